namespace Tazu.Engine;

/// <summary>A scene load that was started with <see cref="Scenes.LoadAsync"/>.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneAsset scene) => Scene = scene;

    /// <summary>The scene that is being loaded.</summary>
    public SceneAsset Scene { get; }

    /// <summary>Whether the load has ended.</summary>
    public bool IsDone { get; internal set; }
}
