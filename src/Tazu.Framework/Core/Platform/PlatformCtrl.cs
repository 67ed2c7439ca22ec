using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Tells which kind of machine the game runs on.</summary>
public sealed class PlatformCtrl : BaseCtrl
{
    /// <summary>The running platform. Overwriting it changes what this controller answers, and nothing else.</summary>
    public PlatformCode CurrentPlatform { get; set; }

    /// <summary>Whether the platform is a developer's desktop.</summary>
    public bool IsEditor => CurrentPlatform is PlatformCode.MacEditor or PlatformCode.WindowsEditor;

    /// <summary>Whether the platform is Android.</summary>
    public bool IsAndroid => CurrentPlatform == PlatformCode.AndroidPlayer;

    /// <summary>Whether the platform is iOS.</summary>
    public bool IsIOS => CurrentPlatform == PlatformCode.IosPlayer;

    /// <inheritdoc/>
    protected override void OnCreated() => CurrentPlatform = Application.Services.Platform;
}
