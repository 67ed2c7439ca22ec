using System.Buffers;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tazu.Framework;

/// <summary>Removes tags: a name, attributes whose values are words or quoted, and an optional slash.</summary>
/// <remarks>
/// A quoted value runs to the first quote behind which the tag can be finished, however far off that is. A regular
/// expression, even one that never backtracks, looks that far again for each tag. So one pass from the back works out
/// for every position where a tag that has got there would end, and one pass from the front cuts the tags out.
/// </remarks>
internal static partial class HtmlTags
{
    private const int None = 0;

    /// <summary>A tag up to the first letter of its name, behind any prefix. The rest reads as an attribute.</summary>
    [GeneratedRegex(@"<(/\s*)?!?(\w+:)?\w")]
    private static partial Regex Opening { get; }

    public static string Remove(string html)
    {
        int[] ends = ArrayPool<int>.Shared.Rent(html.Length + 1);
        char[] kept = ArrayPool<char>.Shared.Rent(html.Length);
        FindEnds(html, ends);

        int read = 0;
        int written = 0;
        foreach (ValueMatch opening in Opening.EnumerateMatches(html))
        {
            int end = ends[opening.Index + opening.Length];
            if (opening.Index >= read && end != None)
            {
                KeepUpTo(opening.Index);
                read = end;
            }
        }

        KeepUpTo(html.Length);
        string text = new(kept, 0, written);
        ArrayPool<char>.Shared.Return(kept);
        ArrayPool<int>.Shared.Return(ends);
        return text;

        void KeepUpTo(int index)
        {
            html.CopyTo(read, kept, written, index - read);
            written += index - read;
        }
    }

    private static void FindEnds(string html, Span<int> ends)
    {
        // Where the tag ends if the text behind position i is met between attributes, behind an attribute's name,
        // behind "=", behind the closing slash, or within either kind of quotes.
        int between = None, named = None, assigned = None, closing = None, inDouble = None, inSingle = None;
        ends[html.Length] = None;
        for (int i = html.Length - 1; i >= 0; i--)
        {
            char c = html[i];
            int behind = between;
            (between, named, assigned, closing) = c switch
            {
                '>' => (i + 1, i + 1, None, i + 1),
                '/' => (closing, closing, None, None),
                '=' => (None, assigned, None, None),
                '"' => (None, inDouble, inDouble, None),
                '\'' => (None, inSingle, inSingle, None),
                _ when IsWordCharacter(c) => (named, named, between, None),
                _ when char.IsWhiteSpace(c) => (between, named, assigned, closing),
                _ => (None, None, None, None),
            };

            if (c is '"' or '\'' && behind != None)
            {
                // An escaped quote closes a value only when no later one does.
                ref int quoted = ref c == '"' ? ref inDouble : ref inSingle;
                if (quoted == None || html.AsSpan(0, i) is not [.., '\\'])
                    quoted = behind;
            }
            else if (c == '\a')
            {
                // The bell is the one character that no value holds.
                inDouble = inSingle = None;
            }

            ends[i] = between;
        }
    }

    private static bool IsWordCharacter(char c) => char.IsLetterOrDigit(c)
        || char.GetUnicodeCategory(c) is UnicodeCategory.ConnectorPunctuation or UnicodeCategory.NonSpacingMark;
}
