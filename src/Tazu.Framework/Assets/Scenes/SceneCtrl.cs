using Tazu.Bundles;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Switches the running scene. While a switch with callbacks runs, every other switch is refused.</summary>
public sealed class SceneCtrl : BaseCtrl
{
    private readonly SceneContent content = new();
    private SceneLoad? loadSceneOperation;

    /// <summary>Whether a switch with callbacks is running.</summary>
    public bool IsLoadingScene => content.IsLoading;

    /// <summary>The scene of the last switch with callbacks; null before the first.</summary>
    public string? CurrentSceneName => content.SceneName;

    /// <summary>Switches at once, leaving timers and pools as they are.</summary>
    public void LoadScene(string sceneName, string scenePath)
    {
        if (CheckIsLoadingScene(sceneName))
            return;

        BundleManager.LoadSceneBundle(scenePath);
        Scenes.Load(sceneName);
    }

    /// <summary>Switches, leaving timers and pools as they are. The scene opens a frame after the task ends.</summary>
    public async Task LoadSceneAsync(string sceneName, string scenePath)
    {
        if (CheckIsLoadingScene(sceneName))
            return;

        await BundleManager.LoadSceneBundleAsync(scenePath);
        Scenes.LoadAsync(sceneName);
    }

    /// <summary>Cleans up timers and pools, then switches. A switch that fails is logged, and is never done.</summary>
    /// <param name="sceneName">The scene's name.</param>
    /// <param name="scenePath">The scene's asset path.</param>
    /// <param name="onStart">Runs inside this call, after the scene's bundle has been loaded.</param>
    /// <param name="onProgress">Gets 1 just before <paramref name="onDone"/> runs.</param>
    /// <param name="onDone">Runs in a later frame, when the scene has opened.</param>
    /// <param name="onUnload">Runs first thing in the next switch with callbacks.</param>
    public void LoadSceneAsync(
        string sceneName,
        string scenePath,
        Action? onStart,
        Action<float>? onProgress,
        Action? onDone,
        Action? onUnload)
    {
        if (CheckIsLoadingScene(sceneName))
            return;

        try
        {
            content.OnStartUnLoad();
            BaseEntity.TimerCtrl.AutoClearOnLoadScene();
            BaseEntity.GameObjectPool.AutoClearOnLoadScene();
            content.SetContent(sceneName, onStart, onProgress, onDone, onUnload);
            content.IsLoading = true;

            Log.Info($"begin load scene ab res path1:{sceneName}");
            BundleManager.LoadSceneBundle(scenePath);
            Log.Info($"load scene path ab res finish!:{sceneName}");
            content.OnStartLoad();
            Log.Info($"load scene start!:{sceneName}");
            loadSceneOperation = Scenes.LoadAsync(sceneName);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        // With no operation to end it, the mark would refuse every later switch.
        content.IsLoading = loadSceneOperation is not null;
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (loadSceneOperation is not { IsDone: true })
            return;

        content.OnLoadProgress(1);
        content.IsLoading = false;
        loadSceneOperation = null;
        content.OnEndLoad();
    }

    private bool CheckIsLoadingScene(string sceneName)
    {
        if (content.IsLoading)
            Log.Error($"Error:重复加载场景{sceneName}，正在加载场景{content.SceneName}中。。。");
        return content.IsLoading;
    }
}
