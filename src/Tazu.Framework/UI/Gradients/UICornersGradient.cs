using System.Numerics;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Blends four colours between the corners of a graphic.</summary>
public class UICornersGradient : GradientEffect
{
    /// <summary>The colour at the top left.</summary>
    public Color m_topLeftColor = Color.White;

    /// <summary>The colour at the top right.</summary>
    public Color m_topRightColor = Color.White;

    /// <summary>The colour at the bottom right.</summary>
    public Color m_bottomRightColor = Color.White;

    /// <summary>The colour at the bottom left.</summary>
    public Color m_bottomLeftColor = Color.White;

    private protected override Vector2 DirectionIn(Rect rect) => Vector2.UnitX;

    private protected override Color ColorAt(Vector2 place) =>
        UIGradientUtils.Bilerp(m_bottomLeftColor, m_bottomRightColor, m_topLeftColor, m_topRightColor, place);
}
