namespace Tazu.Framework;

/// <summary>The class of a token in a condition.</summary>
public enum SymbolType
{
    /// <summary>No class.</summary>
    None = 0,

    /// <summary>A number.</summary>
    Digit = 1,

    /// <summary>A name.</summary>
    Variable = 2,

    /// <summary>An operator.</summary>
    Operate = 3,

    /// <summary>A bracket.</summary>
    Separator = 4,
}
