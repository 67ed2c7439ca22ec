namespace Tazu.Launcher;

/// <summary>The platforms as the backend numbers them.</summary>
public enum WEbRequestPlatform
{
    /// <summary>A developer's machine.</summary>
    Editor = 1,

    /// <summary>An Android phone.</summary>
    Android = 2,

    /// <summary>An iOS phone.</summary>
    Ios = 3,
}

/// <summary>The body of the version request. The field names are those on the wire.</summary>
public class GetResVersionReq
{
    /// <summary>A <see cref="WEbRequestPlatform"/>.</summary>
    public int platform;

    /// <summary>The channel that the app was distributed through.</summary>
    public string? channel;

    /// <summary>The device's identifier.</summary>
    public string? device_id;

    /// <summary>The installed app's version.</summary>
    public PlayerVersion? strong_version;
}
