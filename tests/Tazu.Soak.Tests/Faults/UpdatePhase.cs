namespace Tazu.Soak.Tests.Faults;

/// <summary>How far an update has come, going by the files alone.</summary>
internal enum UpdatePhase
{
    NotBegun,
    Fetching,

    /// <summary>Every byte is there, but the old manifest is still in place.</summary>
    Fetched,

    /// <summary>The new manifest is in place, but the launcher has not recorded the version.</summary>
    Swapped,
    Over,
}
