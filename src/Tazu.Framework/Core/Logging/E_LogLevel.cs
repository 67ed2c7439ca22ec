namespace Tazu.Framework;

/// <summary>The levels of <see cref="LogUtils"/>, as the bits of its mask.</summary>
[Flags]
public enum E_LogLevel
{
    /// <summary>No level.</summary>
    NONE = 0,

    /// <summary>Detail for developers.</summary>
    DEBUG = 1,

    /// <summary>The normal course of things.</summary>
    INFO = 2,

    /// <summary>Something is odd, but works.</summary>
    WARNING = 4,

    /// <summary>Something failed.</summary>
    ERROR = 8,

    /// <summary>An exception was caught.</summary>
    EXCEPTION = 16,

    /// <summary>Something failed that the game cannot do without.</summary>
    CRITICAL = 32,

    /// <summary>Assertions, which write nothing.</summary>
    ASSERT = 64,

    /// <summary>Every level.</summary>
    ALL = 255,
}
