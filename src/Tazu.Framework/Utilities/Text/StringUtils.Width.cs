using System.Text;

public partial class StringUtils
{
    private const int FullWidthOffset = 0xFEE0;
    private const char FullWidthSpace = '\u3000';

    /// <summary>Turns the space and the printable ASCII characters into their full-width forms.</summary>
    public static string ToSBC(string input) => MapCharacters(input, c => c switch
    {
        ' ' => FullWidthSpace,
        >= '!' and <= '~' => (char)(c + FullWidthOffset),
        _ => c,
    });

    /// <summary>Turns full-width forms back into ASCII.</summary>
    public static string ToDBC(string input) => MapCharacters(input, c => c switch
    {
        FullWidthSpace => ' ',
        >= '\uFF01' and <= '\uFF5E' => (char)(c - FullWidthOffset),
        _ => c,
    });

    /// <summary>The display width, in which "?" and whatever is not ASCII count double.</summary>
    public static int StrLength(string inputString) => inputString.Sum(Width);

    /// <summary>
    /// Cuts behind the character that passes a display width. An odd <paramref name="len"/> counts as one less, and
    /// asks for "…" behind a text whose UTF-8 form is longer than that.
    /// </summary>
    public static string ClipString(string inputString, int len)
    {
        bool wantsEllipsis = len % 2 == 1;
        int limit = wantsEllipsis ? len - 1 : len;
        int count = 0;
        int width = 0;
        while (count < inputString.Length)
        {
            width += Width(inputString[count++]);
            if (width > limit)
                break;
        }

        string clipped = inputString[..count];
        return wantsEllipsis && Encoding.UTF8.GetByteCount(inputString) > limit ? clipped + "…" : clipped;
    }

    private static int Width(char c) => c == '?' || !char.IsAscii(c) ? 2 : 1;

    private static string MapCharacters(string text, Converter<char, char> map) =>
        new(Array.ConvertAll(text.ToCharArray(), map));
}
