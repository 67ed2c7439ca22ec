namespace Tazu.Launcher;

/// <summary>Preference keys for a developer's tools. The launcher reads neither.</summary>
public static class YoxaGameConfigConst
{
    /// <summary>The key of the stand-alone flag on a developer's machine.</summary>
    public const string IsStandAloneInEditor = nameof(IsStandAloneInEditor);

    /// <summary>The key of the flag that sends a developer's machine to the test server.</summary>
    public const string ConnectTestServerInEditor = nameof(ConnectTestServerInEditor);
}
