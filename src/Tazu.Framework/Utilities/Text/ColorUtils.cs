using System.Globalization;
using Tazu.Engine;

/// <summary>Converts colours to and from RRGGBBAA texts, which have no leading "#".</summary>
public static class ColorUtils
{
    /// <summary>Eight upper-case hexadecimal digits. Each channel is clamped to the range from 0 to 1.</summary>
    public static string ColorToHex(Color color) =>
        Convert.ToHexString([ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A)]);

    /// <summary>Reads RRGGBB or RRGGBBAA; <paramref name="a"/> is the alpha of a text that has none.</summary>
    public static Color HexToColor(string hex, float a = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(hex.Length, 6, nameof(hex));
        return new Color(Channel(0), Channel(2), Channel(4), hex.Length > 7 ? Channel(6) : a);

        float Channel(int index) =>
            byte.Parse(hex.AsSpan(index, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture) / 255f;
    }

    // Halves go to the even neighbour here, unlike in the conversion to Color32.
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
