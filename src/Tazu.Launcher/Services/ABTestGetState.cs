namespace Tazu.Launcher;

/// <summary>How far the read of an A/B test value has come, for game code.</summary>
public enum ABTestGetState
{
    /// <summary>It has not been read.</summary>
    UnGet = 0,

    /// <summary>It was read.</summary>
    Success = 1,

    /// <summary>The read has failed.</summary>
    Fail = 2,
}
