using Tazu.Engine;

namespace Tazu.Framework;

public sealed partial class LoaderCtrl
{
    /// <summary>The seconds between two auto-release sweeps.</summary>
    public const int AUTO_RELEASE_CHECK_TIME = 10;

    /// <summary>The key of the sweep's timer.</summary>
    public const string LOADERCTRL_AUTO_RELEASE = nameof(LOADERCTRL_AUTO_RELEASE);

    private readonly HashSet<AssetAutoReleaseHandler> m_autoReleaseHandlers = [];
    private readonly List<AssetAutoReleaseHandler> m_tempHandles = new(64);

    /// <summary>Like <see cref="Load"/>, with a handle that gives the reference back.</summary>
    public T? LoadWithHandler<T>(string path, out AssetReleaseHandler handler) where T : EngineObject =>
        LoadFor<T>(path, handler = AddReleaseHandler(path));

    /// <summary>Like <see cref="Load"/>, with a handle to bind to the component that uses the asset.</summary>
    public T? LoadWithAutoHandler<T>(string path, out AssetAutoReleaseHandler handler) where T : EngineObject =>
        LoadFor<T>(path, handler = AddAutoReleaseHandler(path));

    /// <summary>Like <see cref="LoadAsync"/>, with a handle that gives the reference back. Await it once.</summary>
    public ValueTask<T?> LoadWithHandlerAsync<T>(string path, out AssetReleaseHandler handler)
        where T : EngineObject =>
        LoadForAsync<T>(path, handler = AddReleaseHandler(path)).AsPooled();

    /// <summary>Like <see cref="LoadAsync"/>, with a handle to bind to the asset's user. Await it once.</summary>
    public ValueTask<T?> LoadWithAutoHandlerAsync<T>(string path, out AssetAutoReleaseHandler handler)
        where T : EngineObject =>
        LoadForAsync<T>(path, handler = AddAutoReleaseHandler(path)).AsPooled();

    private static AssetReleaseHandler AddReleaseHandler(string path) => new(path);

    private T? LoadFor<T>(string path, AssetReleaseHandler handler) where T : EngineObject
    {
        AssetObject? entry = Acquire(path);
        if (entry is null)
            handler.Discard();
        return entry?.Object as T;
    }

    private async Task<T?> LoadForAsync<T>(string path, AssetReleaseHandler handler) where T : EngineObject
    {
        try
        {
            return await LoadAsync<T>(path);
        }
        catch
        {
            handler.Discard();
            throw;
        }
    }

    private AssetAutoReleaseHandler AddAutoReleaseHandler(string path)
    {
        var handler = new AssetAutoReleaseHandler(path, AutoReleaseAssetHanlderCB);
        m_autoReleaseHandlers.Add(handler);
        return handler;
    }

    private void AutoReleaseAssetHanlderCB(AssetAutoReleaseHandler handler) => m_autoReleaseHandlers.Remove(handler);

    private void AddAutoReleaseCheckTimer() => BaseEntity.TimerCtrl.AddTimer(
        LOADERCTRL_AUTO_RELEASE, AUTO_RELEASE_CHECK_TIME, repeatCount: -1, CheckAutoRelease,
        destroyOnSceneChange: false);

    // In two walks, because a release takes its handle out of the set.
    private void CheckAutoRelease()
    {
        m_tempHandles.Clear();
        foreach (AssetAutoReleaseHandler handler in m_autoReleaseHandlers)
        {
            if (handler.CanRelease())
                m_tempHandles.Add(handler);
        }

        foreach (AssetAutoReleaseHandler handler in m_tempHandles)
            handler.Release();
    }
}
