using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Rebuilds a graphic's vertices every frame, so that changes to the fields of its effects show.</summary>
public class SetDirty : ScriptComponent
{
    /// <summary>The graphic to rebuild. Without one, nothing happens.</summary>
    public Graphic? m_graphic;

    /// <summary>Chooses the graphic on the same object.</summary>
    public void Reset() => m_graphic = GetComponent<Graphic>();

    /// <inheritdoc/>
    protected override void OnFrame() => m_graphic?.MarkVerticesDirty();
}
