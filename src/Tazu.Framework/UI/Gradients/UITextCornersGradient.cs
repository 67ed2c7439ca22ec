namespace Tazu.Framework;

/// <summary>Blends four colours between the corners of each glyph of a text.</summary>
public class UITextCornersGradient : UICornersGradient
{
    private protected override bool IsPerGlyph => true;
}
