using System.Numerics;

namespace Tazu.Engine;

/// <summary>The device that breaks a text into lines, orders and shapes it, and keeps its glyphs in an atlas.</summary>
public interface ITextShaper
{
    /// <summary>
    /// Changes when the atlas was emptied to make room, which happens only between two frames. Every glyph placed
    /// before is void then, and its text must be shaped again.
    /// </summary>
    int AtlasVersion { get; }

    /// <summary>The extent of a text, without drawing any glyph.</summary>
    TextExtent Measure(in TextRequest request);

    /// <summary>Appends the visible glyphs of a text and gives its extent.</summary>
    TextExtent Shape(in TextRequest request, List<PlacedGlyph> glyphs);
}

/// <summary>The weight and slant of a font.</summary>
public enum FontStyle
{
    /// <summary>Regular and upright.</summary>
    Normal,

    /// <summary>Heavy and upright.</summary>
    Bold,

    /// <summary>Regular and slanted.</summary>
    Italic,

    /// <summary>Heavy and slanted.</summary>
    BoldItalic,
}

/// <summary>Where each line stands in the width of its text.</summary>
public enum HorizontalAlignment
{
    /// <summary>At the left edge.</summary>
    Left,

    /// <summary>In the middle.</summary>
    Center,

    /// <summary>At the right edge.</summary>
    Right,
}

/// <summary>A text to lay out. All measures are screen pixels.</summary>
/// <param name="Text">The characters, free of markup. The first strong one sets a paragraph's direction.</param>
/// <param name="Font">A font family, or empty for the default. Characters that it lacks come from other fonts.</param>
/// <param name="Size">The font size.</param>
/// <param name="Style">The weight and slant.</param>
/// <param name="LineSpacing">A factor on the font's own line height.</param>
/// <param name="Width">The width that lines are aligned in.</param>
/// <param name="Wraps">Whether a line that is longer than the width is broken.</param>
/// <param name="Alignment">Where each line stands in the width.</param>
/// <param name="Language">A tag such as "ja" or "zh-Hant" that chooses among the forms of Han characters.</param>
public readonly record struct TextRequest(
    string Text,
    string Font,
    float Size,
    FontStyle Style,
    float LineSpacing,
    float Width,
    bool Wraps,
    HorizontalAlignment Alignment,
    string Language);

/// <summary>How much room a text takes.</summary>
/// <param name="Size">The width of its longest line and the height of all its lines.</param>
/// <param name="LineCount">How many lines it has; 0 for the empty text.</param>
public readonly record struct TextExtent(Vector2 Size, int LineCount);

/// <summary>One glyph of a shaped text.</summary>
/// <param name="Bounds">Its quad in pixels, y upwards, with the top left corner of the text as the origin.</param>
/// <param name="Texture">The page of the atlas that holds it, in white.</param>
/// <param name="UvMin">The top left corner of its image in the texture.</param>
/// <param name="UvMax">The bottom right corner of its image in the texture.</param>
/// <param name="TextIndex">The index in the text of the first character that it stands for.</param>
public readonly record struct PlacedGlyph(Rect Bounds, ITexture Texture, Vector2 UvMin, Vector2 UvMax, int TextIndex);
