using Tazu.Engine;

public static partial class UnitUtils
{
    private static OrderedDictionary<int, string> DigitGroupCount2UnitDic = DefaultUnits();

    static UnitUtils() => Application.Ended += () => DigitGroupCount2UnitDic = DefaultUnits();

    /// <summary>The suffix for a count of thousand-groups; "zz" for a count that has none.</summary>
    public static string GetUnitByDigitGroupCount(int digitGroupCount) =>
        DigitGroupCount2UnitDic.GetValueOrDefault(digitGroupCount, "zz");

    /// <summary>The first count of thousand-groups that has exactly this suffix, or 0.</summary>
    public static int GetDigitGroupCountByUnit(string unit) =>
        DigitGroupCount2UnitDic.FirstOrDefault(entry => entry.Value == unit).Key;

    /// <summary>All suffixes, in the order in which their counts were added.</summary>
    public static string[] GetAllUnits() => [.. DigitGroupCount2UnitDic.Values];

    /// <summary>Replaces or adds the suffix for a count of thousand-groups.</summary>
    public static void SetUnit(int digitGroupCount, string unit) => DigitGroupCount2UnitDic[digitGroupCount] = unit;

    private static OrderedDictionary<int, string> DefaultUnits()
    {
        string[] units =
        [
            "", "k", "M", "B", "T", "q", "Q", "s", "o", "N", "S", "O", "d", "U", "D", "Td", "qd", "Qd", "sd", "Sd",
            "Od", "Nd", "V", "Uv", "Dv", "Tv", "av", "aw", "ax", "ay", "az", "ba", "bb", "bc", "bd", "be", "bf", "bg",
            "bh", "bi", "bj", "bk", "bl", "bm", "bn", "bo", "bp", "bq", "br", "bs", "bt", "bu", "bv", "bw", "bx", "by",
            "bz", "ca", "cb", "cc", "cd",
        ];
        return new(units.Select((unit, groups) => KeyValuePair.Create(groups, unit)));
    }
}
