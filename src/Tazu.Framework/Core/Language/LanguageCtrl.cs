using System.Globalization;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Holds the text table and the current language, and answers the text of an id.</summary>
public sealed class LanguageCtrl : BaseCtrl
{
    private const string PreferenceKey = "Language";

    private readonly Dictionary<string, LanguageData> languageData = new(512);

    /// <summary>The language of look-ups and of letter forms. Setting it neither stores nor announces it.</summary>
    public Language CurrentLanguage
    {
        get;
        set
        {
            field = value;
            TextLocale.Language = LanguageTags.ToTag(value);
        }
    } = Language.English;

    /// <summary>Chooses the language that the player stored or, failing that, the device's.</summary>
    public override void InitCtrl()
    {
        // Parsing alone would also accept numbers, lists and padded names.
        string stored = Preferences.GetString(PreferenceKey);
        CurrentLanguage = Enum.IsDefined(typeof(Language), stored)
            ? Enum.Parse<Language>(stored)
            : LanguageTags.FromTag(Application.Services.Language);
    }

    /// <summary>Sets and stores the language, and raises <see cref="EventDefines.Event_Change_Language"/>.</summary>
    public void ChangeLanguage(Language _type)
    {
        CurrentLanguage = _type;
        Preferences.SetString(PreferenceKey, _type.ToString());
        BaseEntity.EventCtrl.TriggerEvent(EventDefines.Event_Change_Language);
    }

    /// <summary>Adds a row. One with the same id is replaced, with a warning.</summary>
    public void AddData(LanguageData data)
    {
        if (languageData.ContainsKey(data.Id))
            Log.Warning($"Warning:Add Same language key :{data.Id}");
        languageData[data.Id] = data;
    }

    /// <summary>The text of an id in a language, by default the current; the id itself if no row has it.</summary>
    public string GetById(string id, Language lang = Language.Default)
    {
        if (languageData.TryGetValue(id, out LanguageData? row))
            return row[lang == Language.Default ? CurrentLanguage : lang].Replace("\\n", "\n");

        Log.Warning($"语言表没有{id}编号");
        return id;
    }

    /// <summary>The text of an id with its placeholders filled; unfilled, with an error, if they don't fit.</summary>
    /// <remarks>C# reads a lone constant 0 as a <see cref="Language"/>; pass it as <c>[0]</c>.</remarks>
    public string GetById(string id, params object?[] args)
    {
        string text = GetById(id);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, args);
        }
        catch (FormatException)
        {
            Log.Error($"string【{text}】 params number != {args.Length}!");
            return text;
        }
    }
}
