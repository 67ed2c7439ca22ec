using System.Numerics;

namespace Tazu.Engine;

/// <summary>A widget that draws quads. They are kept from frame to frame and rebuilt only after a change.</summary>
public abstract class Graphic : Widget
{
    private readonly VertexList _vertices = new();
    private bool _isDirty = true;
    private Rect _builtRect;

    private protected Graphic()
    {
    }

    /// <summary>The colour of the vertices.</summary>
    [TemplateMember]
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>Whether the pointer stops at the graphic's rectangle, even where it is transparent.</summary>
    [TemplateMember]
    public bool CatchesPointer { get; set; } = true;

    /// <summary>Whether the textures that the vertices were built with still exist.</summary>
    private protected virtual bool HasTextures => true;

    /// <summary>Has the vertices built, and the mesh effects run, again before the next drawing.</summary>
    public void MarkVerticesDirty() => _isDirty = true;

    /// <summary>Has the vertices built again, and also whatever they are built from.</summary>
    public virtual void MarkAllDirty() => MarkVerticesDirty();

    internal void Refresh(in Placement placement)
    {
        if (!IsRunning)
            return;

        try
        {
            bool hasNewSource = UpdateSource(placement);
            if (!hasNewSource && !_isDirty && placement.Rect == _builtRect)
                return;

            // Cleared first: an effect may ask for another rebuild, and one that throws must not be retried for ever.
            (_isDirty, _builtRect) = (false, placement.Rect);
            _vertices.Clear();
            Build(_vertices, placement.Rect);
            ApplyEffects();
        }
        catch (Exception exception)
        {
            _vertices.Clear();
            Log.Exception(exception);
        }
    }

    internal void Draw(in Placement placement, DrawList drawList)
    {
        if (IsRunning && HasTextures && placement.Tint.A > 0)
            _vertices.AppendTo(drawList, Align(placement.ToScreen), placement.Tint, placement.Clip);
    }

    /// <summary>Brings up to date what the vertices are built from, and tells whether that has changed.</summary>
    private protected abstract bool UpdateSource(in Placement placement);

    private protected abstract void Build(VertexList vertices, Rect rect);

    /// <summary>Lets the graphic shift itself on the screen as it is drawn.</summary>
    private protected virtual Matrix3x2 Align(Matrix3x2 toScreen) => toScreen;

    /// <summary>Stores a value that the vertices depend on.</summary>
    private protected void Change<T>(ref T stored, T value)
    {
        _isDirty |= !EqualityComparer<T>.Default.Equals(stored, value);
        stored = value;
    }

    private void ApplyEffects()
    {
        foreach (Component component in SceneObject.Components)
        {
            if (component is MeshEffect { IsRunning: true } effect)
                Guard.Run(static call => call.Effect.ModifyMesh(call.Mesh), (Effect: effect, Mesh: _vertices));
        }
    }
}
