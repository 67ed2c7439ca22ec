using Tazu.Engine;

namespace Tazu.Desktop;

/// <summary>Shapes texts with the system's fonts, none of which is looked for before the first text.</summary>
internal sealed class DesktopTextShaper(GlyphAtlas atlas) : ITextShaper
{
    private Typesetter? _typesetter;

    public int AtlasVersion => atlas.Version;

    public TextExtent Measure(in TextRequest request) => LayOut(request, glyphs: null);

    public TextExtent Shape(in TextRequest request, List<PlacedGlyph> glyphs) => LayOut(request, glyphs);

    private TextExtent LayOut(in TextRequest request, List<PlacedGlyph>? glyphs) =>
        request is { Text.Length: > 0, Size: > 0 and < float.PositiveInfinity }
            ? (_typesetter ??= new Typesetter(atlas)).Run(request, glyphs)
            : default;
}
