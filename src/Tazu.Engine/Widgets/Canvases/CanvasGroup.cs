namespace Tazu.Engine;

/// <summary>Fades an object and its descendants as one. They catch the pointer however faint they are.</summary>
public sealed class CanvasGroup : Widget
{
    /// <summary>The opacity, kept between 0 and 1. Nested groups multiply.</summary>
    [TemplateMember]
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    internal override void Arrange(ref Placement placement) => placement.Tint.A *= Alpha;
}
