using Tazu.Engine;

namespace Tazu.Launcher;

/// <summary>The start scene's component that starts the second analytics service.</summary>
public sealed class SecondAnalyticsMgr : ScriptComponent, ITrackingConsentListener
{
    static SecondAnalyticsMgr() => Application.Ended += () => Instance = null!;

    /// <summary>The component; null before the start scene is created.</summary>
    public static SecondAnalyticsMgr Instance { get; private set; } = null!;

    /// <summary>Starts the service, on a phone only.</summary>
    public void Init()
    {
        if (Application.Services.Platform is PlatformCode.IosPlayer or PlatformCode.AndroidPlayer)
            StartService();
    }

    /// <inheritdoc/>
    public void OnConsentNotDetermined() => StartService();

    /// <inheritdoc/>
    public void OnConsentRestricted() => StartService();

    /// <inheritdoc/>
    public void OnConsentDenied() => StartService();

    /// <inheritdoc/>
    public void OnConsentAuthorized() => StartService();

    /// <inheritdoc/>
    protected override void OnCreated() => Instance = this;

    private static void StartService() => Application.Services.SecondAnalytics.Init();
}
