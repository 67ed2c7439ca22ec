using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>The scene and the callbacks of one switch. A callback's fault is logged, and goes no further.</summary>
public sealed class SceneContent
{
    private Action? startLoadAction;
    private Action? endLoadAction;
    private Action? startUnloadAction;
    private Action<float>? loadProgressAction;

    /// <summary>The scene's name; null before the first switch, and empty after a clear.</summary>
    public string? SceneName { get; set; }

    /// <summary>Whether the switch is running.</summary>
    public bool IsLoading { get; set; }

    /// <summary>Stores the name and the callbacks of a switch.</summary>
    public void SetContent(
        string sceneName, Action? startLoad, Action<float>? loadProgress, Action? endLoad, Action? startUnload)
    {
        SceneName = sceneName;
        startLoadAction = startLoad;
        loadProgressAction = loadProgress;
        endLoadAction = endLoad;
        startUnloadAction = startUnload;
    }

    /// <summary>Forgets the name and the callbacks, and leaves <see cref="IsLoading"/> alone.</summary>
    public void ClearContent() => SetContent("", null, null, null, null);

    /// <summary>Reports that the scene's bundle is loaded, and the scene about to be.</summary>
    public void OnStartLoad() => Guard.Run(startLoadAction);

    /// <summary>Reports that the scene is loaded.</summary>
    public void OnEndLoad() => Guard.Run(endLoadAction);

    /// <summary>Reports the progress, from 0 to 1.</summary>
    public void OnLoadProgress(float progress) => Guard.Run(loadProgressAction, progress);

    /// <summary>Reports that the next switch is starting.</summary>
    public void OnStartUnLoad() => Guard.Run(startUnloadAction);
}
