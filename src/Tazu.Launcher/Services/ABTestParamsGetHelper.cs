using Tazu.Engine;

namespace Tazu.Launcher;

/// <summary>Holds the A/B test value that the launcher has read from the native side.</summary>
public static class ABTestParamsGetHelper
{
    /// <summary>Where a game keeps its <see cref="ABTestScriptableObject"/>, if it has one.</summary>
    public const string ABTestAssetPath = "Assets/Editor/ABTestScriptableObject.asset";

    static ABTestParamsGetHelper() => Application.Ended += () => (ABTestParams, IsABTestReady) = ("", false);

    /// <summary>The value; empty until it is read, and if the read has failed.</summary>
    public static string ABTestParams { get; set; } = "";

    /// <summary>Whether the launcher has done its read.</summary>
    public static bool IsABTestReady { get; set; }

    /// <summary>Reads the value into <see cref="ABTestParams"/>.</summary>
    public static void GetYoxaABTestValue() => ABTestParams = Application.Services.Activity.GetYoxaABTestValue();
}
