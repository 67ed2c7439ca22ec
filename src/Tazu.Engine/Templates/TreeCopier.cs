/*
 * Clones a tree of objects in two passes. CopyTree rebuilds the objects and components and records
 * in _copies which copy stands for which source; CopyMembers then carries the data members over,
 * with CopyValue redirecting references through that map. Each Copy call uses a copier of its own,
 * so the map covers exactly one tree.
 */
using System.Collections;

namespace Tazu.Engine;

/// <summary>Copies a tree of objects, with the data members of its components, to a tree outside the scene.</summary>
internal sealed class TreeCopier
{
    /// <summary>
    /// Ends the recursion for a record that contains itself, which would otherwise overflow the
    /// stack. Components start at depth 0 and each nested record adds one.
    /// </summary>
    private const int MaxRecordDepth = 64;

    private readonly Dictionary<EngineObject, EngineObject> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = [];

    public static SceneObject Copy(SceneObject source)
    {
        // The whole tree comes first, since a member may refer to any part of it.
        var copier = new TreeCopier();
        SceneObject root = copier.CopyTree(source, parent: null);
        foreach ((Component original, Component copy) in copier._components)
            copier.CopyMembers(original, copy, depth: 0);
        return root;
    }

    private SceneObject CopyTree(SceneObject source, Transform? parent)
    {
        var copy = new SceneObject(source.Name, source.Transform is RectTransform, parent) { Layer = source.Layer };
        copy.SetActive(source.ActiveSelf);
        copy.Transform.CopyPose(source.Transform);
        _copies[source] = copy;
        _copies[source.Transform] = copy.Transform;

        // The first component is skipped because the new object comes with its transform, which is
        // posed and mapped above.
        foreach (Component component in source.Components[1..])
        {
            Component twin = copy.AddComponent(component.GetType());
            _copies[component] = twin;
            _components.Add((component, twin));
        }

        foreach (Transform child in source.Transform.Children)
            CopyTree(child.SceneObject, copy.Transform);
        return copy;
    }

    private object CopyMembers(object source, object copy, int depth)
    {
        if (depth > MaxRecordDepth)
            throw new InvalidOperationException($"Cannot copy a {source.GetType()} that contains itself.");

        foreach (DataMember member in DataMember.Of(source.GetType()))
            member.Set(copy, CopyValue(member.Get(source), member.Type, depth));
        return copy;
    }

    /// <summary>
    /// A reference into the tree becomes its copy, while one to an object outside, such as a shared
    /// asset, stays as it is. A record is made from the value's own class, not the member's
    /// declared type, so a derived record keeps its class.
    /// </summary>
    private object? CopyValue(object? value, Type type, int depth) => value is null ? null : ValueKinds.Of(type) switch
    {
        ValueKind.Reference => _copies.GetValueOrDefault((EngineObject)value) ?? value,
        ValueKind.Record => CopyMembers(value, Activator.CreateInstance(value.GetType())!, depth + 1),
        ValueKind.List => CopyList((IList)value, type, depth),
        _ => value,
    };

    private IList CopyList(IList list, Type type, int depth)
    {
        // Items go through CopyValue one by one, so references and records inside lists are
        // redirected and copied too. The depth stays the same, as only records raise it.
        Type itemType = ValueKinds.ItemType(type)!;
        return ValueKinds.MakeList(type, [.. list.Cast<object?>().Select(item => CopyValue(item, itemType, depth))]);
    }
}
