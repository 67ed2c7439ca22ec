namespace Tazu.Launcher;

/// <summary>The group of an experiment that a player is in, for game code.</summary>
public enum ABTestGroup
{
    /// <summary>The first group.</summary>
    GroupA = 0,

    /// <summary>The second group.</summary>
    GroupB = 1,
}
