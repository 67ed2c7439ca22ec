namespace Tazu.Framework;

/// <summary>Whether a table column holds single values or arrays.</summary>
public enum FieldArrayType
{
    /// <summary>One value.</summary>
    None = 0,

    /// <summary>A one-dimensional array.</summary>
    Array = 1,

    /// <summary>An array of rows.</summary>
    Array2D = 2,
}
