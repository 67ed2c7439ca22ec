using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Records kept in the preferences as compact, unencrypted JSON.</summary>
internal static class StoredJson
{
    private const string UnreadableSuffix = ".unreadable";

    public static string ToJson(object record) =>
        JsonSerializerAPI.Serialize(record.GetType(), record, isPretty: false, isEncryption: false);

    public static void Write(string key, object record) => Preferences.SetString(key, ToJson(record));

    /// <summary>The record under a key, or null if there is none. Throws if the text cannot be read.</summary>
    public static object? Read(string key, Type type) => Preferences.GetString(key) is { Length: > 0 } json
        ? JsonSerializerAPI.Deserialize(type, json, isDeserialize: false)
        : null;

    /// <summary>Reads a record, but logs an unreadable text and copies it out of the next write's way.</summary>
    public static object? ReadOrSetAside(string key, Type type)
    {
        try
        {
            return Read(key, type);
        }
        catch (Exception exception)
        {
            // Reading runs the record's constructor and setters, so the failure may be of any kind.
            Log.Error(exception.ToString());
            Preferences.SetString(key + UnreadableSuffix, Preferences.GetString(key));
            return null;
        }
    }
}
