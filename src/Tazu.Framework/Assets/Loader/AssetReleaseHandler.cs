using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>One reference to an asset path, which its holder gives back with <see cref="Release"/>.</summary>
/// <param name="resPath">The path that the reference was taken on.</param>
public class AssetReleaseHandler(string? resPath)
{
    private bool _isGivenBack;

    /// <summary>The asset path; null once the reference has gone back.</summary>
    public string? ResPath { get; private set; } = resPath;

    /// <summary>Whether the handle still names a path.</summary>
    public virtual bool CanRelease() => !string.IsNullOrEmpty(ResPath);

    /// <summary>Gives the reference back in the next frame. Further calls do nothing.</summary>
    public virtual void Release()
    {
        if (_isGivenBack)
            return;

        _isGivenBack = true;
        UnloadNextFrameAsync().Forget();
    }

    /// <summary>Forgets the path, without giving anything back.</summary>
    public virtual void Clear() => ResPath = null;

    /// <summary>Retires a handle whose load faulted, and so took no reference.</summary>
    internal virtual void Discard() => Clear();

    // The frame's delay lets a new load of the same path count its reference first, so that the asset stays loaded.
    private async Task UnloadNextFrameAsync()
    {
        await FrameWait.NextFrame;
        if (ResPath is not null)
            BaseEntity.LoaderCtrl.Unload(ResPath);
        Clear();
    }
}
