namespace Tazu.Launcher;

/// <summary>The body of a monitoring report, for game code to send.</summary>
public class MonitoringReq
{
    /// <summary>The player's user id.</summary>
    public ulong uid;

    /// <summary>The kind of report.</summary>
    public int type;

    /// <summary>The amount that is reported.</summary>
    public ulong num;

    /// <summary>Where the report comes from.</summary>
    public int source;

    /// <summary>The report's text.</summary>
    public string? log;
}

/// <summary>The device and the error that a monitoring report is about.</summary>
public class MonitoringInfo
{
    /// <summary>A <see cref="WEbRequestPlatform"/>.</summary>
    public int Platform;

    /// <summary>The channel that the app was distributed through.</summary>
    public string? Channel;

    /// <summary>The device's identifier.</summary>
    public string? DeviceId;

    /// <summary>What went wrong.</summary>
    public string? ErrorLog;

    /// <inheritdoc/>
    public override string ToString() => $"Platform:{Platform},Channel:{Channel},DeviceId:{DeviceId},ErrorLog:{ErrorLog}";
}
