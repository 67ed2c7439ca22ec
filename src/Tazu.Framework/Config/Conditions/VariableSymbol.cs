namespace Tazu.Framework;

/// <summary>A name in a condition: ASCII letters, digits and underscores, not beginning with a digit.</summary>
public sealed class VariableSymbol : ISymbol
{
    /// <summary>The name.</summary>
    public string? Value;

    /// <summary>Whether a character can be part of a name.</summary>
    public static bool ContainsChar(char c) => Identifier.CanHold(c);

    /// <inheritdoc/>
    public SymbolType Type() => SymbolType.Variable;

    /// <inheritdoc/>
    public bool InitSymbol(string str)
    {
        Value = Identifier.IsValid(str) ? str : null;
        return Value is not null;
    }
}
