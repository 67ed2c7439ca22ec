using Tazu.Engine;

namespace Kelvory;

/// <summary>Makes its scene object survive scene loads.</summary>
public class RecyclableObjectPoolViewer : ScriptComponent
{
    /// <inheritdoc/>
    protected override void OnCreated() => SceneObject.MakePersistent();
}
