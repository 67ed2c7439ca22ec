using Tazu.Engine;

namespace Tazu.Launcher;

/// <summary>The way to the analytics service, for the launcher and for game code.</summary>
public sealed class AnalyticsMgr
{
    private static bool m_isInit;

    private readonly Dictionary<string, object?> superProperties = [];
    private readonly Dictionary<string, object?> userInfos = [];

    static AnalyticsMgr() => Application.Ended += () => (Instance, m_isInit) = (null!, false);

    private AnalyticsMgr()
    {
    }

    /// <summary>The analytics project's app id; the setting "Analytics:APPID".</summary>
    public static string APPID => LauncherSettings.AnalyticsAppId;

    /// <summary>The receiver's address; the setting "Analytics:SERVER".</summary>
    public static string SERVER => LauncherSettings.AnalyticsServer;

    /// <summary>The one manager; null before <see cref="Init"/>.</summary>
    public static AnalyticsMgr Instance { get; private set; } = null!;

    private static IAnalytics Service => Application.Services.Analytics;

    /// <summary>Creates the manager and starts the service. If that fails, the app runs on and events are refused.</summary>
    public static void Init()
    {
        Instance = new AnalyticsMgr();
        try
        {
            Service.Init(APPID, SERVER);
            SetAdjustDistinctId();
            Service.EnableAutomaticEvents(AutomaticEvents.AppStart | AutomaticEvents.AppEnd | AutomaticEvents.AppInstall);
            m_isInit = true;
            Log.Info("The analytics manager is initialised.");
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
        }
    }

    /// <summary>Hands the distinct id to the native attribution side.</summary>
    public static void SetAdjustDistinctId() => Application.Services.Activity.SetYoxaAdjustID(GetDistinctId(), "");

    /// <summary>The id that this player's events are sent under.</summary>
    public static string GetDistinctId() => Service.DistinctId;

    /// <summary>Whether the service has started. If not, that is an error entry.</summary>
    public bool CheckIsInit()
    {
        if (!m_isInit)
            Log.Error("The analytics manager is not initialised.");
        return m_isInit;
    }

    /// <summary>Sends an event. Whatever is wrong with it is an error entry, and nothing is sent.</summary>
    /// <param name="key">The event's name.</param>
    /// <param name="details">The names and values of its properties, in turn.</param>
    public void Track(string key, params object?[] details)
    {
        if (!CheckIsInit())
            return;

        try
        {
            if (details.Length % 2 != 0)
                Log.Error($"打点位：{key} 的数据不是key-value对应的！");
            else if (details.Length == 0)
                Service.Track(key);
            else
                Service.Track(key, details.Chunk(2).ToDictionary(pair => pair[0]?.ToString()!, pair => pair[1]));
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
        }
    }

    /// <summary>Adds the client's version and platform to every later event.</summary>
    public void SetSuperProperties(string versionName)
    {
        superProperties["client_version"] = versionName;
        SetSuper("platform", "android");
    }

    /// <summary>Adds the A/B test value to every later event, unless it is empty.</summary>
    public void SetSuperProperties_ABTest(string? value)
    {
        if (!string.IsNullOrEmpty(value))
            SetSuper("yoxaABTestValue", value);
    }

    /// <summary>Adds the terrain's id to every later event.</summary>
    public void SetSuperProperties_TerrainId(int terrainId) => SetSuper("sandbox_id", terrainId);

    /// <summary>Adds the resource version to every later event.</summary>
    public void SetSuperProperties_Hotfix(int hotFixVersion) => SetSuper("hotfix", hotFixVersion);

    /// <summary>Sets a property of the player, and sends all that were set so far.</summary>
    public void SetUserInfo(string key, string value) => SetUser(key, value);

    /// <inheritdoc cref="SetUserInfo(string, string)"/>
    public void SetUserInfo(string key, double value) => SetUser(key, value);

    /// <inheritdoc cref="SetUserInfo(string, string)"/>
    public void SetUserInfo(string key, bool value) => SetUser(key, value);

    /// <inheritdoc cref="SetUserInfo(string, string)"/>
    public void SetUserInfo(string key, DateTime value) => SetUser(key, value);

    /// <inheritdoc cref="SetUserInfo(string, string)"/>
    public void SetUserInfo(string key, Dictionary<string, object> value) => SetUser(key, value);

    /// <inheritdoc cref="SetUserInfo(string, string)"/>
    public void SetUserInfo(string key, List<Dictionary<string, object>> value) => SetUser(key, value);

    /// <inheritdoc cref="SetUserInfo(string, string)"/>
    public void SetUserInfo(string key, List<object> value) => SetUser(key, value);

    private void SetSuper(string key, object value)
    {
        superProperties[key] = value;
        Service.SetSuperProperties(superProperties);
    }

    private void SetUser(string key, object value)
    {
        userInfos[key] = value;
        Service.SetUserProperties(userInfos);
    }
}
