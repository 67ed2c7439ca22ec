using Tazu.Engine;

namespace Tazu.Desktop;

/// <summary>Shapes texts with the system's fonts.</summary>
internal sealed class DesktopTextShaper(GlyphAtlas atlas) : ITextShaper
{
    // One for the process, as the layout library's own state is.
    private static readonly Lazy<Typesetter> Shared = new(() =>
    {
        var typesetter = new Typesetter();
        typesetter.Run(new TextRequest { Text = "Tazu", Font = "", Size = 20, Language = "" }, target: null);
        return typesetter;
    });

    public int AtlasVersion => atlas.Version;

    /// <summary>Loads the libraries and fonts on another thread; it takes as long as opening a window.</summary>
    public static void BeginLoading() => new Thread(static () =>
    {
        try
        {
            _ = Shared.Value;
        }
        catch (Exception)
        {
            // The first text meets the same fault, on the main thread, where it is logged.
        }
    })
    {
        // A slow or hanging scan of the fonts must not keep a process alive that is refused or quits meanwhile.
        IsBackground = true,
        Name = "Font loading",
    }.Start();

    public TextExtent Measure(in TextRequest request) => LayOut(request, target: null);

    public TextExtent Shape(in TextRequest request, List<PlacedGlyph> glyphs) => LayOut(request, new(atlas, glyphs));

    private static TextExtent LayOut(in TextRequest request, Typesetter.Target? target) =>
        request is { Text.Length: > 0, Size: > 0 and < float.PositiveInfinity }
            ? Shared.Value.Run(request, target)
            : default;
}
