using System.Diagnostics.CodeAnalysis;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>
/// Parses conditions such as <c>level&gt;=10&amp;(vip=1|days&gt;7)</c>. All operators are equally strong and group
/// from the left; only brackets change that.
/// </summary>
public class SymbolParseHelper
{
    /// <summary>Builds the tree of a condition. Any fault is logged and gives false, with no tree.</summary>
    public static bool TryParse(string? str, [NotNullWhen(true)] ref SymbolLinkedNode? dataNode)
    {
        dataNode = null;
        if (string.IsNullOrWhiteSpace(str))
        {
            Log.Error("字符串为空！！");
            return false;
        }

        List<ISymbol> symbols = [];
        int openBrackets = 0;
        bool hasStrayBracket = false;
        foreach ((SymbolType type, string text) in Tokenize(str))
        {
            ISymbol symbol = CreateSymbol(type);
            if (!symbol.InitSymbol(text))
            {
                Log.Error($"解析[{type}]类型的字符串 [{text}] 出错!");
                return false;
            }

            symbols.Add(symbol);
            if (symbol is SeparatorSymbol separator)
                openBrackets += separator.Bracket == BracketType.Left ? 1 : -1;
            if (openBrackets < 0)
            {
                // Go on, so that the table's author sees the text's other faults in the same run.
                Log.Error("括号格式错误，左右不匹配!!");
                hasStrayBracket = true;
                openBrackets = 0;
            }
        }

        if (openBrackets > 0)
        {
            Log.Error("括号不匹配！");
            return false;
        }

        SymbolLinkedNode? root = ConditionTreeBuilder.Build(symbols);
        dataNode = hasStrayBracket ? null : root;
        return dataNode is not null;
    }

    private static List<(SymbolType Type, string Text)> Tokenize(string text)
    {
        List<(SymbolType, string)> tokens = [];
        for (int start = 0, end; start < text.Length; start = end)
        {
            SymbolType type = GetSymbolTypeByChar(text[start]);
            end = start + 1;
            while (end < text.Length && CanAppend(type, text[end]))
                end++;
            tokens.Add((type, text[start..end]));
        }

        return tokens;
    }

    private static bool CanAppend(SymbolType type, char c) => type switch
    {
        SymbolType.Digit => DigitSymbol.ContainsChar(c),
        SymbolType.Variable => VariableSymbol.ContainsChar(c),
        SymbolType.Operate => OperateSymbol.ContainsChar(c),
        _ => false,
    };

    private static SymbolType GetSymbolTypeByChar(char c)
    {
        if (DigitSymbol.ContainsChar(c))
            return SymbolType.Digit;
        if (VariableSymbol.ContainsChar(c))
            return SymbolType.Variable;
        if (OperateSymbol.ContainsChar(c))
            return SymbolType.Operate;
        if (SeparatorSymbol.ContainsChar(c))
            return SymbolType.Separator;

        // As a number the token is sure to fail, which ends the parse.
        Log.Error($"无法识别的字符：[{c}]");
        return SymbolType.Digit;
    }

    private static ISymbol CreateSymbol(SymbolType type) => type switch
    {
        SymbolType.Digit => new DigitSymbol(),
        SymbolType.Variable => new VariableSymbol(),
        SymbolType.Operate => new OperateSymbol(),
        _ => new SeparatorSymbol(),
    };
}
