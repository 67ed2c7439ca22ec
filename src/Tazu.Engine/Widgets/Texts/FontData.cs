namespace Tazu.Engine;

/// <summary>How a <see cref="Text"/> is set. Texts can share one; make a changed copy using <c>with</c>.</summary>
[TemplateRecord]
public sealed record FontData
{
    /// <summary>The settings of a new text.</summary>
    public static FontData Default { get; } = new();

    /// <summary>A font family of the machine, or empty for the default.</summary>
    [TemplateMember]
    public string Font { get; init => field = value ?? ""; } = "";

    /// <summary>The font size in canvas units.</summary>
    [TemplateMember]
    public float Size { get; init; } = 40;

    /// <summary>The weight and slant.</summary>
    [TemplateMember]
    public FontStyle Style { get; init; }

    /// <summary>A factor on the font's own line height.</summary>
    [TemplateMember]
    public float LineSpacing { get; init; } = 1;

    /// <summary>Where each line stands in the width of the rectangle.</summary>
    [TemplateMember]
    public HorizontalAlignment Alignment { get; init; }

    /// <summary>Where the lines stand in the height of the rectangle.</summary>
    [TemplateMember]
    public VerticalAlignment VerticalAlignment { get; init; }

    /// <summary>Whether a line that is wider than the rectangle is broken.</summary>
    [TemplateMember]
    public bool Wraps { get; init; } = true;

    /// <summary>Whether a text that overflows its rectangle is set smaller, down to <see cref="MinSize"/>.</summary>
    [TemplateMember]
    public bool ShrinksToFit { get; init; }

    /// <summary>The smallest size that a text shrinks to.</summary>
    [TemplateMember]
    public float MinSize { get; init; } = 10;
}

/// <summary>Where the lines of a text stand in the height of its rectangle.</summary>
public enum VerticalAlignment
{
    /// <summary>At the top edge.</summary>
    Top,

    /// <summary>In the middle.</summary>
    Middle,

    /// <summary>At the bottom edge.</summary>
    Bottom,
}
