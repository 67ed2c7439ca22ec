namespace Tazu.Engine;

/// <summary>Changes the vertices of the graphic on the same object whenever they have been built.</summary>
public abstract class MeshEffect : Widget
{
    /// <summary>Creates the effect.</summary>
    protected MeshEffect()
    {
    }

    /// <summary>The graphic that the effect works on, or null if the object has none.</summary>
    public Graphic? Graphic => GetComponent<Graphic>();

    /// <summary>Changes the vertices in place. Running effects are called in the order they were added.</summary>
    public abstract void ModifyMesh(VertexList vertices);

    /// <summary>Has the graphic rebuilt with the effect. An override must call this.</summary>
    protected override void OnActivated() => Graphic?.MarkVerticesDirty();

    /// <summary>Has the graphic rebuilt without the effect. An override must call this.</summary>
    protected override void OnDeactivated() => Graphic?.MarkVerticesDirty();
}
