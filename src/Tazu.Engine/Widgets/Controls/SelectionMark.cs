namespace Tazu.Engine;

/// <summary>Shows the graphics of its object and its descendants only while something is selected.</summary>
public sealed class SelectionMark : Widget
{
    /// <summary>Whether the mark is shown.</summary>
    [TemplateMember]
    public bool IsSelected { get; set; }

    internal override void Arrange(ref Placement placement) => placement.IsHidden |= !IsSelected;
}
