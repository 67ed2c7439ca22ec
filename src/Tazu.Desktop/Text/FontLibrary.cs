using SkiaSharp;
using Tazu.Engine;
using Topten.RichTextKit;

namespace Tazu.Desktop;

/// <summary>Finds the system's fonts: the one that a text names, and others for the characters that it lacks.</summary>
internal sealed class FontLibrary : FontMapper, ICharacterMatcher
{
    private const string DefaultFamily = "Noto Sans";

    private readonly Dictionary<(string Family, FontStyle Style), SKTypeface?> _families = [];
    private readonly Dictionary<(int Character, FontStyle Style), SKTypeface?> _substitutes = [];
    private readonly HashSet<string> _reported = [];
    private SKTypeface? _selected;
    private FontStyle _style;
    private string _language = "";

    /// <summary>Chooses the fonts for the layouts that follow. Null if the machine has no font at all.</summary>
    public SKTypeface? Select(in TextRequest request)
    {
        // The layout library asks one matcher per process, and tells it nothing of the language.
        FontFallback.CharacterMatcher = this;
        (_style, _language) = (request.Style, request.Language);
        return _selected = (request.Font is "" ? null : Find(request.Font)) ?? Find(DefaultFamily) ?? Substitute('a');
    }

    /// <summary>Says, once, that a character is drawn as an empty box.</summary>
    public void ReportMissing(int character)
    {
        string name = $"U+{character:X4}";
        if (_reported.Add(name))
            Log.Warning($"No installed font has the character {name}.");
    }

    public override SKTypeface? TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => _selected;

    public SKTypeface? MatchCharacter(
        string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character)
    {
        SKTypeface? preferred = FamilyFor(character) is { } family ? Find(family) : null;
        return preferred is not null && HasGlyph(preferred, character) ? preferred : Substitute(character);
    }

    private static bool HasGlyph(SKTypeface typeface, int character)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(character);
    }

    private static string HanFamily(string language) => language.ToLowerInvariant().Split('-') switch
    {
        ["ja", ..] => "Noto Sans CJK JP",
        ["ko", ..] => "Noto Sans CJK KR",
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => "Noto Sans CJK TC",
        _ => "Noto Sans CJK SC",
    };

    // Left to the system, Chinese would get Japanese forms, and the look would vary with what else is installed.
    private string? FamilyFor(int character) => character switch
    {
        (>= 0x0600 and <= 0x06FF) or (>= 0x0750 and <= 0x077F) or (>= 0xFB50 and <= 0xFDFF)
            or (>= 0xFE70 and <= 0xFEFC) => "Noto Sans Arabic",
        >= 0x0E00 and <= 0x0E7F => "Noto Sans Thai",
        (>= 0x1100 and <= 0x11FF) or (>= 0x2E80 and <= 0x9FFF) or (>= 0xAC00 and <= 0xD7FF)
            or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFFEF)
            or (>= 0x20000 and <= 0x3FFFF) => HanFamily(_language),
        _ => null,
    };

    private SKTypeface? Find(string family)
    {
        if (!_families.TryGetValue((family, _style), out SKTypeface? typeface))
        {
            typeface = _families[(family, _style)] = SKFontManager.Default.MatchFamily(family, SystemStyle());
            if (typeface is null && _reported.Add(family))
                Log.Error($"The font \"{family}\" is not installed.");
        }

        return typeface;
    }

    private SKTypeface? Substitute(int character)
    {
        if (!_substitutes.TryGetValue((character, _style), out SKTypeface? typeface))
        {
            typeface = SKFontManager.Default.MatchCharacter(DefaultFamily, SystemStyle(), null, character);
            _substitutes[(character, _style)] = typeface;
        }

        return typeface;
    }

    private SKFontStyle SystemStyle() => _style switch
    {
        FontStyle.Bold => SKFontStyle.Bold,
        FontStyle.Italic => SKFontStyle.Italic,
        FontStyle.BoldItalic => SKFontStyle.BoldItalic,
        _ => SKFontStyle.Normal,
    };
}
