namespace Tazu.Engine;

/// <summary>The second analytics service, which brings its own settings and needs only to be started.</summary>
public interface ISecondAnalytics
{
    /// <summary>Starts the service.</summary>
    void Init();
}

/// <summary>Hears how the player has answered the system's question about tracking.</summary>
public interface ITrackingConsentListener
{
    /// <summary>The player has not answered.</summary>
    void OnConsentNotDetermined();

    /// <summary>The device does not let the player decide.</summary>
    void OnConsentRestricted();

    /// <summary>The player has refused.</summary>
    void OnConsentDenied();

    /// <summary>The player has agreed.</summary>
    void OnConsentAuthorized();
}
