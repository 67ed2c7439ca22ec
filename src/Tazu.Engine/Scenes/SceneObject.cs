using System.Runtime.InteropServices;

namespace Tazu.Engine;

/// <summary>A named node of the scene, or of a template, that carries components.</summary>
public sealed partial class SceneObject : EngineObject
{
    // Components waiting to hear of a change of activity. A nested change uses the stretch beyond its caller's.
    private static readonly List<ScriptComponent> Changed = [];

    private readonly List<Component> _components = new(2);
    private bool _isPersistent;
    private bool _isEnding;

    /// <summary>Creates an active object at the top level of the scene.</summary>
    /// <param name="name">The object's name.</param>
    /// <param name="withRect">Whether its transform is a <see cref="RectTransform"/>, as widgets need.</param>
    public SceneObject(string name, bool withRect = false) : this(name, withRect, parent: null)
    {
        JoinScene(parent: null);
        ActiveInHierarchy = true;
    }

    /// <summary>Creates an object outside the scene, where it gets no notices.</summary>
    internal SceneObject(string name, bool withRect, Transform? parent)
    {
        Name = name;
        Transform = withRect ? new RectTransform() : new Transform();
        Attach(Transform);
        Transform.Link(parent);
    }

    /// <inheritdoc/>
    public override string Name { get; set; }

    /// <summary>The object's pose and its place in the hierarchy.</summary>
    public Transform Transform { get; }

    /// <summary>The object's layer; see <see cref="Layers"/>.</summary>
    public int Layer { get; set; } = Layers.Default;

    /// <summary>False for the objects of a template, which are only there to be copied.</summary>
    public bool IsInScene { get; private set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether the object is in the scene, and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The components in the order they were added, the transform first; valid until one is added.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    /// <summary>Sets the object's own active flag. Its components and descendants get their notices at once.</summary>
    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Adds a component. On an active object, it gets its creation notice before this returns.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)Add(new T());

    /// <inheritdoc cref="AddComponent{T}"/>
    public Component AddComponent(Type type) => type.IsAssignableTo(typeof(Component))
        ? Add((Component)Activator.CreateInstance(type)!)
        : throw new ArgumentException($"{type} is not a component class.", nameof(type));

    /// <summary>
    /// Lets the object survive scene loads. The whole tree that it stands in at the time of a load survives with it.
    /// </summary>
    public void MakePersistent() => _isPersistent = true;

    /// <summary>Destroys the object and its descendants at the end of the frame.</summary>
    public void Destroy()
    {
        if (!_isEnding)
            Host.Current.World.QueueDestruction(this);
    }

    /// <summary>Destroys the object and then its descendants, before returning.</summary>
    public void DestroyNow()
    {
        if (_isEnding)
            return;

        _isEnding = true;

        // Any last notice may add components and children, so this goes on until nothing is left.
        int ended = 1;
        do
        {
            while (ended < _components.Count)
                _components[ended++].End();
        }
        while (DestroyChildren());

        Transform.Unlink();
        Transform.End();
        ActiveInHierarchy = false;
        IsInScene = false;
        IsAlive = false;
    }

    internal override void End() => DestroyNow();

    /// <summary>Moves a tree that was built outside the scene into it, without any notice yet.</summary>
    internal void JoinScene(Transform? parent)
    {
        Transform.Unlink();
        MarkInScene();
        Transform.Link(parent);
    }

    /// <summary>Works out which objects of this tree are active, and then tells their components.</summary>
    internal void RefreshActivity() => RefreshActivity([Transform]);

    /// <summary>Does so for several trees, all of which are up to date before the first notice.</summary>
    internal static void RefreshActivity(ReadOnlySpan<Transform> trees)
    {
        int first = Changed.Count;
        foreach (Transform tree in trees)
            tree.SceneObject.UpdateActivity();
        for (int i = first, end = Changed.Count; i < end; i++)
            Changed[i].Refresh();
        Changed.RemoveRange(first, Changed.Count - first);
    }

    internal bool HoldsPersistentObject()
    {
        foreach (Transform child in Transform.Children)
        {
            if (child.SceneObject.HoldsPersistentObject())
                return true;
        }

        return _isPersistent;
    }

    private Component Add(Component component)
    {
        if (!IsAlive)
            throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");

        Attach(component);
        (component as ScriptComponent)?.Refresh();
        return component;
    }

    private void Attach(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
    }

    private void MarkInScene()
    {
        IsInScene = true;
        foreach (Transform child in Transform.Children)
            child.SceneObject.MarkInScene();
    }

    private void UpdateActivity()
    {
        bool active = IsInScene && ActiveSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
            return;

        ActiveInHierarchy = active;
        AppendComponents(Changed);
        foreach (Transform child in Transform.Children)
            child.SceneObject.UpdateActivity();
    }

    private bool DestroyChildren()
    {
        bool destroyedAny = false;
        foreach (Transform child in Transform.Children.ToArray())
        {
            if (child.Parent == Transform && !child.SceneObject._isEnding)
            {
                child.SceneObject.DestroyNow();
                destroyedAny = true;
            }
        }

        return destroyedAny;
    }
}
