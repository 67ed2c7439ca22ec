namespace Tazu.Engine;

/// <summary>A colour of four channels from 0 to 1, with straight alpha.</summary>
/// <param name="R">Red.</param>
/// <param name="G">Green.</param>
/// <param name="B">Blue.</param>
/// <param name="A">Opacity.</param>
public record struct Color(float R, float G, float B, float A = 1)
{
    /// <summary>Opaque white, which leaves a colour as it is when multiplied with it.</summary>
    public static Color White => new(1, 1, 1);

    /// <summary>Multiplies channel by channel.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>The colour at <paramref name="t"/> of the way from one to the other; not clamped.</summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        from.R + (to.R - from.R) * t,
        from.G + (to.G - from.G) * t,
        from.B + (to.B - from.B) * t,
        from.A + (to.A - from.A) * t);
}
