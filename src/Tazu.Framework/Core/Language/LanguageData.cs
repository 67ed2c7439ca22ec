using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>One row of the text table. In a cell, a backslash followed by n stands for a line break.</summary>
public class LanguageData
{
    /// <summary>The id that the row is looked up by.</summary>
    public string Id;

    /// <summary>The text in Simplified Chinese.</summary>
    public string ChineseSimplified;

    /// <summary>The text in Traditional Chinese.</summary>
    public string ChineseTraditional;

    /// <summary>The text in English.</summary>
    public string English;

    /// <summary>The text in Japanese.</summary>
    public string Japanese;

    /// <summary>The text in Korean.</summary>
    public string Korean;

    /// <summary>The text in German.</summary>
    public string German;

    /// <summary>The text in French.</summary>
    public string French;

    /// <summary>The text in Spanish.</summary>
    public string Spanish;

    /// <summary>The text in Italian.</summary>
    public string Italian;

    /// <summary>The text in Portuguese.</summary>
    public string Portuguese;

    /// <summary>The text in Turkish.</summary>
    public string Turkish;

    /// <summary>The text in Indonesian.</summary>
    public string Indonesian;

    /// <summary>The text in Thai.</summary>
    public string Thai;

    /// <summary>The text in Vietnamese.</summary>
    public string Vietnamese;

    /// <summary>The text in Arabic.</summary>
    public string Arabic;

    /// <summary>The text in Russian.</summary>
    public string Russian;

    /// <summary>Fills the cells in the order of <see cref="Language"/>; a missing one shows the id.</summary>
    public LanguageData(string id, string[] array)
    {
        Id = id;
        ChineseSimplified = Cell(0);
        ChineseTraditional = Cell(1);
        English = Cell(2);
        Japanese = Cell(3);
        Korean = Cell(4);
        German = Cell(5);
        French = Cell(6);
        Spanish = Cell(7);
        Italian = Cell(8);
        Portuguese = Cell(9);
        Turkish = Cell(10);
        Indonesian = Cell(11);
        Thai = Cell(12);
        Vietnamese = Cell(13);
        Arabic = Cell(14);
        Russian = Cell(15);

        string Cell(int index)
        {
            if (index < array.Length)
                return array[index];

            Log.Error($"Error:LanguageData key {id},ArrayLength {array.Length} <= Index {index}!");
            return id;
        }
    }

    internal string this[Language language] => language switch
    {
        Language.ChineseSimplified => ChineseSimplified,
        Language.ChineseTraditional => ChineseTraditional,
        Language.Japanese => Japanese,
        Language.Korean => Korean,
        Language.German => German,
        Language.French => French,
        Language.Spanish => Spanish,
        Language.Italian => Italian,
        Language.Portuguese => Portuguese,
        Language.Turkish => Turkish,
        Language.Indonesian => Indonesian,
        Language.Thai => Thai,
        Language.Vietnamese => Vietnamese,
        Language.Arabic => Arabic,
        Language.Russian => Russian,
        _ => English,
    };
}
