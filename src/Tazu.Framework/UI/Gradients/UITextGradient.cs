using System.Numerics;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Spreads two colours over each glyph of a text.</summary>
public class UITextGradient : GradientEffect
{
    /// <summary>The colour at the top, at angle 0.</summary>
    public Color m_color1 = Color.White;

    /// <summary>The colour at the bottom, at angle 0.</summary>
    public Color m_color2 = Color.White;

    /// <summary>The direction, in degrees.</summary>
    public float m_angle;

    private protected override bool IsPerGlyph => true;

    private protected override Vector2 DirectionIn(Rect rect) => UIGradientUtils.RotationDir(m_angle);

    private protected override Color ColorAt(Vector2 place) => UIGradientUtils.Blend(m_color2, m_color1, place.Y);
}
