namespace Tazu.Engine;

/// <summary>Integers and texts by key, kept across runs. Saved on request, on pause and on quit.</summary>
public static class Preferences
{
    private static PreferenceStore Store => Host.Current.Preferences;

    /// <summary>The integer under a key, or the default if the key is absent or holds a text.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.Get(key) as int? ?? defaultValue;

    /// <summary>The text under a key, or the default if the key is absent or holds an integer.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.Get(key) as string ?? defaultValue;

    /// <summary>Stores an integer.</summary>
    public static void SetInt(string key, int value) => Store.Set(key, value);

    /// <summary>Stores a text; null counts as empty.</summary>
    public static void SetString(string key, string? value) => Store.Set(key, value ?? "");

    /// <summary>Whether anything is stored under a key.</summary>
    public static bool HasKey(string key) => Store.Get(key) is not null;

    /// <summary>Removes what is stored under a key.</summary>
    public static void DeleteKey(string key) => Store.Remove(key);

    /// <summary>Removes everything.</summary>
    public static void DeleteAll() => Store.Clear();

    /// <summary>Writes the changes to the disk.</summary>
    /// <returns>False, with an error entry and the last save intact, if that failed.</returns>
    public static bool Save() => Store.Save();
}
