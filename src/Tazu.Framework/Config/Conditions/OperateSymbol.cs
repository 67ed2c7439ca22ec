/*
 * Turns one operator token of a condition into its enum value; SymbolParseHelper gathers a run of
 * characters that pass ContainsChar, then hands the whole run to InitSymbol, whose false result
 * ends the parse.
 */
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>An operator in a condition.</summary>
public sealed class OperateSymbol : ISymbol
{
    /// <summary>The operator.</summary>
    public OpearatorType Operate;

    /// <summary>Whether a character can be part of an operator.</summary>
    public static bool ContainsChar(char c) => c is '&' or '|' or '=' or '!' or '>' or '<';

    /// <inheritdoc/>
    public SymbolType Type() => SymbolType.Operate;

    /// <inheritdoc/>
    public bool InitSymbol(string str)
    {
        // The whole run must match, so ">=" is one operator, while "=>" or a doubled "&&" falls
        // through to None.
        Operate = str switch
        {
            "&" => OpearatorType.And,
            "|" => OpearatorType.Or,
            "=" => OpearatorType.Equal,
            "!=" => OpearatorType.NotEqual,
            ">" => OpearatorType.BiggerThan,
            ">=" => OpearatorType.BiggerEqualThan,
            "<" => OpearatorType.SmallThan,
            "<=" => OpearatorType.SmallEqualThan,
            _ => OpearatorType.None,
        };
        // None marks a leaf in the tree, so no written operator maps to it and it can signal
        // failure here.
        if (Operate == OpearatorType.None)
            Log.Error($"不支持的操作符：{str}");
        return Operate != OpearatorType.None;
    }
}
