using System.Globalization;

namespace Tazu.Framework;

/// <summary>A number in a condition: decimal digits that fit 32 bits.</summary>
public sealed class DigitSymbol : ISymbol
{
    /// <summary>The number.</summary>
    public int Value;

    /// <summary>Whether a character can be part of a number.</summary>
    public static bool ContainsChar(char c) => char.IsAsciiDigit(c);

    /// <inheritdoc/>
    public SymbolType Type() => SymbolType.Digit;

    /// <inheritdoc/>
    public bool InitSymbol(string str) =>
        str.All(ContainsChar) && int.TryParse(str, CultureInfo.InvariantCulture, out Value);
}
