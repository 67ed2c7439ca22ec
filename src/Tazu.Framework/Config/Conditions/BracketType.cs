namespace Tazu.Framework;

/// <summary>The side of a bracket in a condition.</summary>
public enum BracketType
{
    /// <summary>No bracket.</summary>
    None = 0,

    /// <summary>An opening bracket.</summary>
    Left = 1,

    /// <summary>A closing bracket.</summary>
    Right = 2,
}
