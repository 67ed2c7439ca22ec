using System.Collections;
using System.Numerics;

namespace Tazu.Engine;

/// <summary>The kinds of value that a template can hold. Nothing else is ever made from a file.</summary>
internal enum ValueKind
{
    Unsupported,
    Plain,
    Reference,
    List,
    Record,
}

internal static class ValueKinds
{
    private static readonly HashSet<Type> PlainTypes =
    [
        typeof(bool), typeof(int), typeof(long), typeof(float), typeof(double), typeof(string),
        typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion), typeof(Rect),
        typeof(Color), typeof(Color32),
    ];

    public static ValueKind Of(Type type)
    {
        if (type.IsEnum || PlainTypes.Contains(type))
            return ValueKind.Plain;
        if (type.IsAssignableTo(typeof(EngineObject)))
            return ValueKind.Reference;
        if (ItemType(type) is { } item)
            return Of(item) == ValueKind.Unsupported ? ValueKind.Unsupported : ValueKind.List;
        return type.IsDefined(typeof(TemplateRecordAttribute), inherit: false)
            ? ValueKind.Record
            : ValueKind.Unsupported;
    }

    /// <summary>The type of the items of an array or a <see cref="List{T}"/>; null for any other type.</summary>
    public static Type? ItemType(Type type)
    {
        if (type.IsSZArray)
            return type.GetElementType();
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : null;
    }

    public static IList MakeList(Type type, object?[] items)
    {
        var array = Array.CreateInstance(ItemType(type)!, items.Length);
        Array.Copy(items, array, items.Length);
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }
}
