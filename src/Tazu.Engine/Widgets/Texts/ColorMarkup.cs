/*
 * Takes the colour tags out of a text in one pass from left to right. Open tags lie on a stack, so
 * a closing tag brings back the colour around it, and a tag left open colours the rest. The plain
 * text and the colour list grow together, so an index into one fits the other, but not the source.
 */
using System.Text;

namespace Tazu.Engine;

/// <summary>A text without its colour tags, and the colours they gave. What is no valid tag stays as text.</summary>
internal readonly struct ColorMarkup
{
    private const string Opening = "<color=";
    private const string Closing = "</color>";
    private const int MaxColorLength = 32;

    /// <summary>
    /// Null if the source has no opening tag; a null entry is a character outside all tags.
    /// </summary>
    private readonly List<Color32?>? _colors;

    public ColorMarkup(string source)
    {
        PlainText = source;
        if (!source.Contains(Opening, StringComparison.OrdinalIgnoreCase))
            return;

        _colors = new List<Color32?>(source.Length);
        var plain = new StringBuilder(source.Length);
        var open = new Stack<Color32>();
        for (ReadOnlySpan<char> rest = source; !rest.IsEmpty;)
        {
            if (TryReadOpening(ref rest, out Color32 color))
            {
                open.Push(color);
            }
            else if (rest.StartsWith(Closing, StringComparison.OrdinalIgnoreCase) && open.TryPop(out _))
            {
                rest = rest[Closing.Length..];
            }
            else
            {
                // Only one character is taken, so a valid tag right after a broken one still
                // counts: "<color=<color=red>x" gives "<color=x" with a red x.
                plain.Append(rest[0]);
                _colors.Add(open.Count > 0 ? open.Peek() : null);
                rest = rest[1..];
            }
        }

        PlainText = plain.ToString();
    }

    public string PlainText { get; }

    /// <summary>The colour of a character of the plain text. A tag's colour still fades with the text's own.</summary>
    public Color ColorAt(int index, Color own) =>
        _colors?[index] is { } tagged ? tagged * (Color.White with { A = own.A }) : own;

    private static bool TryReadOpening(ref ReadOnlySpan<char> rest, out Color32 color)
    {
        color = default;
        if (!rest.StartsWith(Opening, StringComparison.OrdinalIgnoreCase))
            return false;

        ReadOnlySpan<char> tail = rest[Opening.Length..];
        int end = tail[..Math.Min(tail.Length, MaxColorLength)].IndexOf('>');
        if (end < 0 || !TryParseColor(tail[..end].Trim('"'), out color))
            return false;

        // Moved on only on success, since the caller reads the same characters as text otherwise.
        rest = tail[(end + 1)..];
        return true;
    }

    /// <summary>
    /// Short forms double each digit: #0B7 becomes #00BB77.
    /// </summary>
    private static bool TryParseColor(ReadOnlySpan<char> text, out Color32 color) => text switch
    {
        ['#', var r, var g, var b] => Color32.TryParse(['#', r, r, g, g, b, b], out color),
        ['#', var r, var g, var b, var a] => Color32.TryParse(['#', r, r, g, g, b, b, a, a], out color),
        ['#', ..] => Color32.TryParse(text, out color),
        _ => TryFindNamed(text.ToString(), out color),
    };

    private static bool TryFindNamed(string name, out Color32 color)
    {
        // An unknown name does not throw but gives a colour that is not known, which the last line
        // turns down along with system colours such as "Window".
        var named = System.Drawing.Color.FromName(name.Replace("grey", "gray", StringComparison.OrdinalIgnoreCase));
        color = new Color32(named.R, named.G, named.B, named.A);
        return named is { IsKnownColor: true, IsSystemColor: false };
    }
}
