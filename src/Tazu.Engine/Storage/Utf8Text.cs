/*
 * Turns UTF-8 bytes into a string; GetString alone would keep the mark as a leading U+FEFF
 * character.
 */
using System.Text;

namespace Tazu.Engine;

internal static class Utf8Text
{
    /// <summary>Decodes UTF-8, dropping a byte-order mark.</summary>
    public static string Decode(ReadOnlySpan<byte> bytes)
    {
        ReadOnlySpan<byte> mark = Encoding.UTF8.Preamble;
        return Encoding.UTF8.GetString(bytes.StartsWith(mark) ? bytes[mark.Length..] : bytes);
    }
}
