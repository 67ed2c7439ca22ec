namespace Tazu.Engine;

/// <summary>A part of a <see cref="Engine.SceneObject"/>. Game code derives <see cref="ScriptComponent"/>.</summary>
public abstract class Component : EngineObject
{
    private protected Component()
    {
    }

    /// <summary>The object that carries this component. It is set after construction, before any notice.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The transform of the object that carries this component.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <inheritdoc/>
    public override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// <inheritdoc cref="SceneObject.GetComponent{T}"/>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    internal override void End() => IsAlive = false;
}
