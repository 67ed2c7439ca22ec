using System.Runtime.CompilerServices;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>The font that a <see cref="MyText"/> uses for some languages.</summary>
[TemplateRecord]
public class MyTextConfig
{
    /// <summary>0 in a record that was never made. A text replaces such a default record with a fresh one.</summary>
    public int id;

    /// <summary>The languages that the record is for.</summary>
    public List<Language> languages = [];

    /// <summary>The font settings for those languages.</summary>
    public FontData fontData = FontData.Default;

    /// <summary>A label for tools: the short names of the languages, or "new+" if there is none.</summary>
    public string NameInInspector =>
        languages.Count == 0 ? "new+" : string.Concat(languages.Select(language => $"{language.ToShort()}/"));

    /// <summary>Makes a record without languages, with the given font or else the engine's default.</summary>
    public static MyTextConfig DefaultCfg(FontData? fd)
    {
        var config = new MyTextConfig { fontData = fd ?? FontData.Default };
        config.id = RuntimeHelpers.GetHashCode(config);
        return config;
    }

    /// <summary>The first of the languages, or <see cref="Language.Default"/> if there is none.</summary>
    public Language GetFirstLanguage() => languages.FirstOrDefault(Language.Default);

    /// <summary>The last of the languages, or <see cref="Language.Default"/> if there is none.</summary>
    public Language GetLastLanguage() => languages.LastOrDefault(Language.Default);
}
