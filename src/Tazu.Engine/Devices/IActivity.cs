namespace Tazu.Engine;

/// <summary>The native side of the app. A call throws if the machine cannot serve it.</summary>
public interface IActivity
{
    /// <summary>Starts the maker's native services, and returns at once.</summary>
    void InitYoxaSDK();

    /// <summary>The A/B test value of this player, which may be empty.</summary>
    string GetYoxaABTestValue();

    /// <summary>The installed app's version as "X.Y.Z".</summary>
    string GetVersion();

    /// <summary>Tells the attribution side by which ids the analytics know this player.</summary>
    void SetYoxaAdjustID(string distinctId, string accountId);

    /// <summary>Offers an exported save file for sharing.</summary>
    void ArchiveShare(string path);
}
