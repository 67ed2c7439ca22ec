namespace Tazu.Framework;

/// <summary>A node of a parsed condition: an operator with its sides, or a leaf with a number or a name.</summary>
public class SymbolLinkedNode
{
    /// <summary>The operator, or <see cref="OpearatorType.None"/> in a leaf.</summary>
    public OpearatorType Operator;

    /// <summary>The left side; null in a leaf and where the text begins with the operator.</summary>
    public SymbolLinkedNode? Left;

    /// <summary>The right side; null in a leaf and where the text ends with the operator.</summary>
    public SymbolLinkedNode? Right;

    /// <summary>The number of a number leaf, otherwise 0.</summary>
    public int Value;

    /// <summary>The name of a variable leaf, otherwise null.</summary>
    public string? VariableName;
}
