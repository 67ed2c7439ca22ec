namespace Tazu.Framework;

/// <summary>Lists an assembly's controller classes, which spares start-up a search through all its types.</summary>
/// <param name="classes">Classes derived from <see cref="BaseCtrl"/>, in the order of their registration.</param>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class CtrlTableAttribute(params Type[] classes) : Attribute
{
    /// <summary>The controller classes, in the order of their registration.</summary>
    public IReadOnlyList<Type> Classes { get; } = classes;
}
