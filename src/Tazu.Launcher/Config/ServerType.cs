namespace Tazu.Launcher;

/// <summary>Which backend the version request goes to.</summary>
public enum ServerType
{
    /// <summary>Has no address.</summary>
    LocalServer = 0,

    /// <summary>A server on the maker's local network; the setting "Backend:SucaiServer".</summary>
    SucaiServer = 1,

    /// <summary>The test server; the setting "Backend:TestServer".</summary>
    TestServer = 2,

    /// <summary>The production server; the setting "Backend:ProduceServer".</summary>
    ProduceServer = 3,

    /// <summary>Has no address.</summary>
    BuildServer = 4,
}
