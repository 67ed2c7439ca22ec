/*
 * Turns a flat symbol list into a binary tree by recursion over index ranges. Build parses the
 * whole list; each GrammarParse call lets Scan pick the operator to split at, then parses both
 * sides one level down, until a range holds a single operand. Brackets stay in the ranges and only
 * shift the depth. Two flags collect failures from all branches, and either makes Build return
 * null.
 */
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Builds a condition's tree: each range splits at its last operator of the lowest bracket depth.</summary>
internal sealed class ConditionTreeBuilder
{
    // Far beyond any written condition, and shallow enough for the recursion here and in the game's evaluator.
    private const int MaxLevels = 2000;

    private readonly List<ISymbol> _symbols;
    private bool _hasFailed;
    private bool _isTooDeep;

    private ConditionTreeBuilder(List<ISymbol> symbols) => _symbols = symbols;

    /// <summary>The root, or null after at least one error entry.</summary>
    public static SymbolLinkedNode? Build(List<ISymbol> symbols)
    {
        var builder = new ConditionTreeBuilder(symbols);
        SymbolLinkedNode? root = builder.GrammarParse(0, symbols.Count - 1, level: 0);
        if (builder._isTooDeep)
            Log.Error($"The condition is too long: its operators nest more than {MaxLevels} deep.");
        return builder._hasFailed || builder._isTooDeep ? null : root;
    }

    private SymbolLinkedNode? GrammarParse(int startIndex, int endIndex, int level)
    {
        // Once set, the flag stops the remaining branches, and Build logs it once. Without
        // brackets, n operators put the first operand at level n: 2000 pass, 2001 do not.
        _isTooDeep |= level > MaxLevels;
        // An empty range is not marked as failed: a leading operator gets a null Left.
        if (endIndex < startIndex || _isTooDeep)
            return null;

        (int split, int operands, int lastOperand) = Scan(startIndex, endIndex);
        if (split >= 0)
        {
            return new SymbolLinkedNode
            {
                Operator = ((OperateSymbol)_symbols[split]).Operate,
                Left = GrammarParse(startIndex, split - 1, level + 1),
                Right = GrammarParse(split + 1, endIndex, level + 1),
            };
        }

        if (operands == 1)
        {
            return _symbols[lastOperand] is DigitSymbol number
                ? new SymbolLinkedNode { Value = number.Value }
                : new SymbolLinkedNode { VariableName = ((VariableSymbol)_symbols[lastOperand]).Value };
        }

        Log.Error($"语法分析错误：从【{startIndex}】~【{endIndex}】中包含了{operands}个数字符号，索引为{lastOperand}");
        _hasFailed = true;
        return null;
    }

    private (int Split, int Operands, int LastOperand) Scan(int startIndex, int endIndex)
    {
        // Depth is relative to the range's start and may go negative; only comparisons within the
        // range count.
        int depth = 0, lowestDepth = int.MaxValue;
        int split = -1, operands = 0, lastOperand = -1;
        for (int i = startIndex; i <= endIndex; i++)
        {
            switch (_symbols[i])
            {
                case SeparatorSymbol separator:
                    depth += separator.Bracket == BracketType.Left ? 1 : -1;
                    break;
                // Equal depth lets the later operator win, whatever its kind: A op1 B op2 C
                // becomes (A op1 B) op2 C.
                case OperateSymbol when depth <= lowestDepth:
                    (split, lowestDepth) = (i, depth);
                    break;
                case DigitSymbol or VariableSymbol:
                    operands++;
                    lastOperand = i;
                    break;
            }
        }

        return (split, operands, lastOperand);
    }
}
