namespace Tazu.Framework;

/// <summary>One token of a condition, with its meaning.</summary>
public interface ISymbol
{
    /// <summary>The class of the symbol.</summary>
    SymbolType Type();

    /// <summary>Fills the symbol from its token and gives whether the token is valid.</summary>
    bool InitSymbol(string str);
}
