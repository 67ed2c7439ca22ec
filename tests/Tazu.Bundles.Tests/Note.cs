namespace Tazu.Bundles.Tests;

/// <summary>A component that refers to assets, and says which assembly it came from.</summary>
public sealed class Note : ScriptComponent
{
    public TextAsset? Text;
    public SceneObject? Template;

    protected override void OnCreated() => Log.Info($"Loaded from bytes: {GetType().Assembly.Location.Length == 0}");
}
