using System.Text;
using Topten.RichTextKit;

namespace Tazu.Desktop;

/// <summary>
/// Mends the order of a right-to-left passage inside a left-to-right paragraph. The layout library ends the passage at
/// each number in it, and so puts the words before and after the number on the wrong sides.
/// </summary>
internal static class RunOrder
{
    /// <summary>The runs of a line without the blanks at its end, each with the left edge that it belongs at.</summary>
    public static (FontRun Run, float Left)[] Of(TextLine line)
    {
        (FontRun Run, float Left)[] runs =
        [
            .. line.Runs.Where(run => run.RunKind == FontRunKind.Normal).Select(run => (run, run.XCoord)),
        ];
        for (int start = 0, end; start < runs.Length; start = end + 1)
        {
            end = start;
            while (end < runs.Length && IsInPassage(runs[end].Run))
                end++;
            if (end > start && runs[start].Left < runs[end - 1].Left)
                LayRightToLeft(runs[start..end].Min(run => run.Left), runs.AsSpan(start..end));
        }

        return runs;
    }

    private static bool IsInPassage(FontRun run) =>
        run.Direction == TextDirection.RTL
        || (Rune.IsDigit(new Rune(run.CodePoints[0])) && FollowsRightToLeft(run));

    // Not by FontRun.PreviousRun, which throws at the start of a wrapped line.
    private static bool FollowsRightToLeft(FontRun run) =>
        run.Line.TextBlock.FontRuns.Any(other => other.End == run.Start && other.Direction == TextDirection.RTL);

    private static void LayRightToLeft(float left, Span<(FontRun Run, float Left)> passage)
    {
        for (int i = passage.Length - 1; i >= 0; i--)
        {
            passage[i].Left = left;
            left += passage[i].Run.Width;
        }
    }
}
