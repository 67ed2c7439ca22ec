using System.Numerics;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Spreads two colours over a graphic: at angle 0, the first at the top and the second at the foot.</summary>
public class UIGradient : GradientEffect
{
    /// <summary>The direction, in degrees.</summary>
    public float m_angle;

    [TemplateMember]
    private Color m_color1 = Color.White;

    [TemplateMember]
    private Color m_color2 = Color.White;

    [TemplateMember]
    private bool m_ignoreRatio = true;

    /// <summary>Changes the colours, which shows at the next drawing.</summary>
    /// <exception cref="InvalidOperationException">The object has no graphic.</exception>
    public void SetGradientColor(Color color1, Color color2)
    {
        (m_color1, m_color2) = (color1, color2);
        (Graphic ?? throw new InvalidOperationException($"{this} needs a graphic on its object.")).MarkAllDirty();
    }

    /// <inheritdoc cref="SetGradientColor(Color, Color)"/>
    public void SetGradientColor((Color First, Color Second) colors) => SetGradientColor(colors.First, colors.Second);

    private protected override Vector2 DirectionIn(Rect rect)
    {
        Vector2 dir = UIGradientUtils.RotationDir(m_angle);
        return m_ignoreRatio ? dir : UIGradientUtils.CompensateAspectRatio(rect, dir);
    }

    private protected override Color ColorAt(Vector2 place) => UIGradientUtils.Blend(m_color2, m_color1, place.Y);
}
