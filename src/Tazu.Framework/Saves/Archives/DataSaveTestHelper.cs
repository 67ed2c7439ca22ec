using System.Text;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>
/// The archive data string: the whole save as one text of keys and values, each followed by
/// <see cref="DataSeparator"/>. Exports, test archives and cloud saves all carry this text.
/// </summary>
public static class DataSaveTestHelper
{
    /// <summary>The preference that lists the save keys, for archives made before the records are loaded.</summary>
    public const string EDITOR_DATA_TYPE_KEY = "EDITOR_DATA_TYPE_KEY";

    /// <summary>What follows each key and each value of an archive data string.</summary>
    public const string DataSeparator = "|*|";

    /// <summary>What follows each key in the list of save keys.</summary>
    public const string TypeNameSeparator = "|S|";

    // JSON can hold a bar only inside a string, where this escape means the same to every reader.
    private const string EscapedDataSeparator = @"\u007C*\u007C";

    /// <summary>Stores the records' save keys under <see cref="EDITOR_DATA_TYPE_KEY"/>.</summary>
    public static void SaveDataKeysInEditor(IEnumerable<IBaseData> dataList) => Preferences.SetString(
        EDITOR_DATA_TYPE_KEY, string.Concat(dataList.Select(record => record.GetSaveKey() + TypeNameSeparator)));

    /// <summary>The live records if they are loaded, else the stored ones; empty, with an error, if unknown.</summary>
    public static string GetArchiveDataString()
    {
        if (BaseEntity.DataSaveCtrl is { IsInit: true } store)
            return Join(store.GetAllDatas().Select(record => (record.GetSaveKey(), StoredJson.ToJson(record))));

        string keys = Preferences.GetString(EDITOR_DATA_TYPE_KEY);
        if (keys.Length == 0)
            Log.Error("存档未初始化过，至少运行一次游戏！");
        return Join(keys
            .Split(TypeNameSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(key => (key, Preferences.GetString(key))));
    }

    /// <summary>Writes an archive's values into the preferences. Records already loaded do not change.</summary>
    public static void UseArchiveDataString(string json)
    {
        ReadOnlySpan<string> pieces = Split(json);
        for (int i = 0; i + 1 < pieces.Length; i += 2)
            Preferences.SetString(pieces[i], pieces[i + 1]);
    }

    /// <summary>Whether every key has a value, which may be empty. If not, that is logged.</summary>
    public static bool CheckJsonFormat(string? json)
    {
        if (json is null)
        {
            Log.Error("There is no archive data string to check.");
            return false;
        }

        bool isPaired = Split(json).Length % 2 == 0;
        if (!isPaired)
            Log.Error("存档数据有问题，Key和value数量对不上");
        return isPaired;
    }

    /// <summary>Writes the save to a file. If it is empty or malformed, gives false and writes nothing.</summary>
    public static bool SaveArchive(string path)
    {
        string archive = GetArchiveDataString();
        if (archive.Length == 0 || !CheckJsonFormat(archive))
            return false;

        FileUtils.WriteString(path, archive);
        return true;
    }

    private static string Join(IEnumerable<(string Key, string Json)> records)
    {
        var archive = new StringBuilder();
        foreach ((string key, string json) in records)
        {
            archive.Append(key).Append(DataSeparator);
            archive.Append(json.Replace(DataSeparator, EscapedDataSeparator)).Append(DataSeparator);
        }

        return archive.ToString();
    }

    // Only the last empty piece goes: dropping an empty value would put the next key in its place.
    private static ReadOnlySpan<string> Split(string archive)
    {
        ReadOnlySpan<string> pieces = archive.Split(DataSeparator);
        return pieces is [.. var rest, ""] ? rest : pieces;
    }
}
