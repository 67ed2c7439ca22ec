/*
 * Turns a template or scene file into a tree of objects with their components filled in.
 * ReadObject first recurses through the nodes, creating objects and components and noting in
 * _components which node describes which component; FillComponents then sets the members from that
 * list. Each reader serves one file, as the list is not cleared. A malformed structure throws and
 * ends the load, while a component that cannot be made is reported and left out.
 */
using System.Reflection;

namespace Tazu.Engine;

/// <summary>Builds the tree of a template or scene file, outside the scene.</summary>
internal sealed class TemplateReader
{
    private readonly AssetFile _file;
    private readonly List<(Component Component, DataNode Members)> _components = [];

    private TemplateReader(AssetFile file) => _file = file;

    public static SceneObject ReadTemplate(AssetFile file)
    {
        var reader = new TemplateReader(file);
        SceneObject root = reader.ReadObject(DataNode.Parse(file), parent: null);
        reader.FillComponents();
        return root;
    }

    /// <summary>Gives an object whose children are the scene's top-level objects.</summary>
    public static SceneObject ReadScene(AssetFile file)
    {
        var scene = DataNode.Parse(file);
        scene.AllowOnly("objects");

        var reader = new TemplateReader(file);
        var container = new SceneObject(file.Path, withRect: false, parent: null);
        foreach (DataNode root in scene.Required("objects").Items())
            reader.ReadObject(root, container.Transform);
        reader.FillComponents();
        return container;
    }

    private SceneObject ReadObject(DataNode node, Transform? parent)
    {
        node.AllowOnly("name", "active", "layer", "transform", "rect", "components", "children");
        if (node["rect"] is not null && node["transform"] is not null)
            throw node.Malformed("an object has either a \"rect\" or a \"transform\"");

        // The presence of "rect" decides the kind of transform, which is fixed at construction.
        // The layer is the object's own, else its parent's: a child without one under a parent on
        // layer 5 gets 5.
        var sceneObject = new SceneObject(node.Required("name").AsText(), node["rect"] is not null, parent)
        {
            Layer = node["layer"]?.AsInt() ?? parent?.SceneObject.Layer ?? Layers.Default,
        };
        sceneObject.SetActive(node["active"]?.AsFlag() ?? true);
        // The pose is filled like any component's members. Queued here, it is set before the
        // object's other components and before its children.
        if ((node["rect"] ?? node["transform"]) is { } pose)
            _components.Add((sceneObject.Transform, pose));

        foreach (DataNode component in node["components"]?.Items() ?? [])
            ReadComponent(component, sceneObject);
        foreach (DataNode child in node["children"]?.Items() ?? [])
            ReadObject(child, sceneObject.Transform);
        return sceneObject;
    }

    private void ReadComponent(DataNode node, SceneObject owner)
    {
        // A missing class name throws, whereas a name that the catalog does not find costs only
        // this component.
        string className = node.Required(MemberReader.ClassKey).AsText();
        if (ClassCatalog.Find(className, typeof(Component)) is not { } type)
        {
            _file.Report(node, $"there is no component class '{className}'");
            return;
        }

        try
        {
            // The pair is queued only if the component was made, so the members of a failed one
            // are not read at all.
            _components.Add((owner.AddComponent(type), node));
        }
        catch (TargetInvocationException exception)
        {
            // Reflection wraps what a constructor throws, so the real error is the inner
            // exception.
            _file.Report(node, $"the constructor of '{className}' failed: {exception.InnerException}");
        }
    }

    // After the whole tree is built, since a member may refer to an object further down the file.
    private void FillComponents()
    {
        foreach ((Component component, DataNode members) in _components)
            new MemberReader(_file, component.Transform).Fill(component, members);
    }
}
