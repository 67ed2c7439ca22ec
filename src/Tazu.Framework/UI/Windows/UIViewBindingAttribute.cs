using System.Reflection;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>
/// Marks a field of a window or element that is to hold a script component of its root object, which is added if it is
/// missing. Declared as <c>[UIViewBinding] private readonly uiShop ui = null!;</c> it draws no compiler warning.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class UIViewBindingAttribute : Attribute
{
    /// <summary>The members that are looked at: instance members, whatever their access.</summary>
    public static readonly BindingFlags EffectFlags =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<Type, FieldInfo[]> MarkedByClass = [];

    static UIViewBindingAttribute() => Application.Ended += MarkedByClass.Clear;

    /// <summary>Fills the marked fields of an object in the order of their declaration, inherited ones first.</summary>
    public static void BindingView(object target, Type targetType, Transform transform)
    {
        SceneObject root = transform.SceneObject;
        foreach (FieldInfo view in ViewFields(targetType))
            view.SetValue(target, root.GetComponent(view.FieldType) ?? root.AddComponent(view.FieldType));
    }

    /// <summary>Sets the marked fields of an object to null.</summary>
    public static void UnBindingView(object target, Type targetType)
    {
        foreach (FieldInfo view in ViewFields(targetType))
            view.SetValue(target, null);
    }

    private static IEnumerable<FieldInfo> ViewFields(Type type)
    {
        foreach (FieldInfo marked in MarkedFields(type))
        {
            if (marked.FieldType.IsSubclassOf(typeof(ScriptComponent)))
                yield return marked;
            else
                Log.Error($"目标属性类型不继承于{nameof(ScriptComponent)}：{marked.FieldType.Name}");
        }
    }

    // Class by class, because reflection does not show a class the private fields of its bases.
    private static FieldInfo[] MarkedFields(Type type) =>
        MarkedByClass.TryGetValue(type, out FieldInfo[]? known) ? known : MarkedByClass[type] =
        [
            .. type.BaseType is null ? [] : MarkedFields(type.BaseType),
            .. type.GetFields(EffectFlags | BindingFlags.DeclaredOnly).InDeclarationOrder()
                .Where(field => field.IsDefined(typeof(UIViewBindingAttribute))),
        ];
}
