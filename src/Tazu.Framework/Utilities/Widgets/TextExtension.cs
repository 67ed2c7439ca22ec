using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Sets the content and colour of texts.</summary>
public static class TextExtension
{
    /// <summary>Replaces what the text says.</summary>
    public static void SetText(this Text text, string str) => text.Content = str;

    /// <summary>Replaces the alpha of the text's colour.</summary>
    public static void SetAlpha(this Text text, float alpha) => text.Color = text.Color with { A = alpha };

    /// <summary>Replaces the text's colour.</summary>
    public static void SetColor(this Text text, Color color) => text.Color = color;
}
