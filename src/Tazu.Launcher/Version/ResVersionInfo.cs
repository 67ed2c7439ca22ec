namespace Tazu.Launcher;

/// <summary>What the backend says about versions and maintenance.</summary>
public class ResVersionInfo
{
    /// <summary>The platform of the request.</summary>
    public int platform;

    /// <summary>The channel of the request.</summary>
    public string? channel;

    /// <summary>The current versions, and where the bundles are.</summary>
    public UpdateDataRes? version_update_data;

    /// <summary>The server's clock and its maintenance window.</summary>
    public ServerDataRes? server_time;

    /// <summary>Whether the server's own clock is inside the maintenance window.</summary>
    public bool IsServerClosed() => server_time is { server_stop_time: > 0 } times
        && times.server_time >= times.server_stop_time
        && times.server_time < times.server_open_time;

    /// <summary>The server's clock and the two ends of the maintenance window, in the device's time zone.</summary>
    public (DateTime Now, DateTime Stop, DateTime Open) GetServerTime()
    {
        ServerDataRes times = server_time ?? throw new InvalidOperationException("The reply has no server time.");
        return (ToLocal(times.server_time), ToLocal(times.server_stop_time), ToLocal(times.server_open_time));

        static DateTime ToLocal(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds).LocalDateTime;
    }

    /// <summary>Always false: <see cref="UpdateDataRes.strong_version_released"/> is what forces an update.</summary>
    public bool IsForceUpdateVersion() => false;
}

/// <summary>The versions of a <see cref="ResVersionInfo"/>.</summary>
public class UpdateDataRes
{
    /// <summary>The resource version on the bundle server.</summary>
    public int hot_version;

    /// <summary>The address of that version's folder.</summary>
    public string? hot_url;

    /// <summary>The lowest app version that may play; null if any may.</summary>
    public PlayerVersion? strong_version_released;
}

/// <summary>The times of a <see cref="ResVersionInfo"/>, in Unix seconds.</summary>
public class ServerDataRes
{
    /// <summary>When the maintenance ends.</summary>
    public long server_open_time;

    /// <summary>When the maintenance begins; 0 or less if there is none.</summary>
    public long server_stop_time;

    /// <summary>The server's present time.</summary>
    public long server_time;
}
