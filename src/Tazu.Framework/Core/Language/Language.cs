namespace Tazu.Framework;

/// <summary>The languages of the text table, in the order of its columns.</summary>
public enum Language
{
    /// <summary>Simplified Chinese.</summary>
    ChineseSimplified = 0,

    /// <summary>Traditional Chinese.</summary>
    ChineseTraditional = 1,

    /// <summary>English.</summary>
    English = 2,

    /// <summary>Japanese.</summary>
    Japanese = 3,

    /// <summary>Korean.</summary>
    Korean = 4,

    /// <summary>German.</summary>
    German = 5,

    /// <summary>French.</summary>
    French = 6,

    /// <summary>Spanish.</summary>
    Spanish = 7,

    /// <summary>Italian.</summary>
    Italian = 8,

    /// <summary>Portuguese.</summary>
    Portuguese = 9,

    /// <summary>Turkish.</summary>
    Turkish = 10,

    /// <summary>Indonesian.</summary>
    Indonesian = 11,

    /// <summary>Thai.</summary>
    Thai = 12,

    /// <summary>Vietnamese.</summary>
    Vietnamese = 13,

    /// <summary>Arabic.</summary>
    Arabic = 14,

    /// <summary>Russian.</summary>
    Russian = 15,

    /// <summary>In a look-up, the current language.</summary>
    Default = 999,
}
