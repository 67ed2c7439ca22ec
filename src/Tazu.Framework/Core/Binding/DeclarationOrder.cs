using System.Reflection;

namespace Tazu.Framework;

/// <summary>Reflection promises no order, but the compiler numbers members as they are declared.</summary>
internal static class DeclarationOrder
{
    /// <summary>Sorts members of one assembly in place.</summary>
    public static T[] InDeclarationOrder<T>(this T[] members) where T : MemberInfo
    {
        Array.Sort(members, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        return members;
    }
}
