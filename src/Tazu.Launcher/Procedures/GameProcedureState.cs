namespace Tazu.Launcher;

/// <summary>The steps of a launch, in the order of a run.</summary>
public enum GameProcedureState
{
    /// <summary>Sets up the controllers and opens the loading window.</summary>
    Launch = 1,

    /// <summary>Asks the backend which versions are current.</summary>
    CheckHotfix = 2,

    /// <summary>Downloads newer resources.</summary>
    DownloadAssets = 3,

    /// <summary>Applies a cloud save that the last run has left waiting.</summary>
    SyncArchive = 4,

    /// <summary>Reads the A/B test value.</summary>
    GetABTestParams = 5,

    /// <summary>Loads the game's code and its first scene.</summary>
    StartGame = 6,

    /// <summary>Never entered by the launcher.</summary>
    ExitGame = 7,
}
