using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>A text shown by its language id. As a fixed label, its words and font follow the language.</summary>
public class MyText : Text
{
    /// <summary>The language id of the text that is shown.</summary>
    public string? showTextId;

    /// <summary>Whether this is a fixed label, which shows its id's text at its start and in each language.</summary>
    public bool isStaticText;

    /// <summary>The font for languages that no override lists. Unless given, it is the font at creation.</summary>
    public MyTextConfig? defaultConfig;

    /// <summary>The fonts for certain languages. The first that lists a language is used.</summary>
    public List<MyTextConfig> overrideConfigs = [];

    /// <summary>How many lines the text had at its last layout.</summary>
    public int VisibleLines => LineCount;

    /// <summary>Shows the text of an id in the current language, formatted. An empty id is ignored.</summary>
    public void SetTextID(string? textID, params object?[] args)
    {
        if (string.IsNullOrEmpty(textID))
            return;

        showTextId = textID;
        Content = BaseEntity.LanguageCtrl.GetById(textID, args);
    }

    /// <summary>Shows a text as it is. A fixed label goes back to its id at the next change of language.</summary>
    public void SetText(string? text) => Content = text;

    /// <summary>Shows <see cref="showTextId"/> in the current language, with that language's font.</summary>
    public void OnChangeLanguage(BaseEventArgs? args)
    {
        SetTextID(showTextId);
        FontData = GetFontData(BaseEntity.LanguageCtrl.CurrentLanguage);
    }

    /// <summary>Makes <see cref="defaultConfig"/> from the present font, unless it has been made.</summary>
    public void InitDefaultCfg()
    {
        if (defaultConfig is null or { id: 0 })
            defaultConfig = MyTextConfig.DefaultCfg(FontData);
    }

    /// <inheritdoc/>
    protected override void OnCreated() => InitDefaultCfg();

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (!isStaticText || !Exists(BaseEntity.EventCtrl))
            return;

        OnChangeLanguage(null);
        BaseEntity.EventCtrl.AddListener(EventDefines.Event_Change_Language, OnChangeLanguage);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (Exists(BaseEntity.EventCtrl))
            BaseEntity.EventCtrl.RemoveListener(EventDefines.Event_Change_Language, OnChangeLanguage);
    }

    private FontData GetFontData(Language language) =>
        (overrideConfigs.Find(config => config.languages.Contains(language)) ?? defaultConfig)?.fontData ?? FontData;
}
