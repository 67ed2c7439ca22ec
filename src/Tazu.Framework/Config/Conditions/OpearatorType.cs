namespace Tazu.Framework;

/// <summary>An operator of a condition.</summary>
public enum OpearatorType
{
    /// <summary>No operator: the node is a leaf.</summary>
    None = 0,

    /// <summary>Written "&amp;".</summary>
    And = 1,

    /// <summary>Written "|".</summary>
    Or = 2,

    /// <summary>Written "=".</summary>
    Equal = 3,

    /// <summary>Written "!=".</summary>
    NotEqual = 4,

    /// <summary>Written "&gt;".</summary>
    BiggerThan = 5,

    /// <summary>Written "&gt;=".</summary>
    BiggerEqualThan = 6,

    /// <summary>Written "&lt;".</summary>
    SmallThan = 7,

    /// <summary>Written "&lt;=".</summary>
    SmallEqualThan = 8,
}
