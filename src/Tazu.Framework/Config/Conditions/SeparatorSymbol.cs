namespace Tazu.Framework;

/// <summary>A bracket in a condition.</summary>
public sealed class SeparatorSymbol : ISymbol
{
    /// <summary>Which bracket it is.</summary>
    public BracketType Bracket;

    /// <summary>Whether a character is a bracket.</summary>
    public static bool ContainsChar(char c) => c is '(' or ')';

    /// <inheritdoc/>
    public SymbolType Type() => SymbolType.Separator;

    /// <inheritdoc/>
    public bool InitSymbol(string str)
    {
        Bracket = str switch
        {
            "(" => BracketType.Left,
            ")" => BracketType.Right,
            _ => BracketType.None,
        };
        return Bracket != BracketType.None;
    }
}
