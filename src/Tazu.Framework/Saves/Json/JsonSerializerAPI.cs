using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tazu.Framework;

/// <summary>
/// The one way from typed values to JSON and back: public fields and properties under their own names. A value is
/// written and read as its declared class. To hold subclasses, that class lists them with
/// <see cref="JsonDerivedTypeAttribute"/>; a "$type" in a text can choose among those and no others.
/// </summary>
public static class JsonSerializerAPI
{
    private static readonly JsonSerializerOptions Compact = JsonRules.CreateOptions(isPretty: false);

    private static JsonSerializerOptions Pretty => field ??= JsonRules.CreateOptions(isPretty: true);

    /// <summary>Writes a value as JSON, encrypted unless told otherwise. Throws if it cannot be converted.</summary>
    public static string Serialize(Type type, object? value, bool isPretty = false, bool isEncryption = true)
    {
        string json = JsonSerializer.Serialize(value, type, isPretty ? Pretty : Compact);
        return isEncryption ? StringEncryption.EncryptDES(json) : json;
    }

    /// <summary>Reads a new object from JSON. Throws if the text is no JSON or does not fit the type.</summary>
    /// <param name="type">The class to make.</param>
    /// <param name="serializedState">The text.</param>
    /// <param name="isDeserialize">Whether to decrypt the text first; plain JSON is read either way.</param>
    public static object? Deserialize(Type type, string serializedState, bool isDeserialize = true)
    {
        string json = isDeserialize ? StringEncryption.DecryptDES(serializedState) : serializedState;
        return JsonSerializer.Deserialize(json, type, Compact);
    }

    /// <summary>Reads plain JSON leniently: members that do not fit keep the values of a new object.</summary>
    /// <exception cref="JsonException">The text is no JSON.</exception>
    public static T Deserialize<T>(string jsonStr) where T : new()
    {
        using var document = JsonDocument.Parse(jsonStr);
        return TryReadWhatFits(document.RootElement, typeof(T), out object? value) && value is T read ? read : new T();
    }

    private static bool TryReadWhatFits(JsonElement json, Type type, out object? value)
    {
        try
        {
            value = json.Deserialize(type, Compact);
            return true;
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException)
        {
            value = ReadMemberByMember(json, Compact.GetTypeInfo(type));
            return value is not null;
        }
    }

    private static object? ReadMemberByMember(JsonElement json, JsonTypeInfo contract)
    {
        if (json.ValueKind != JsonValueKind.Object
            || contract is not { Kind: JsonTypeInfoKind.Object, CreateObject: { } create })
        {
            return null;
        }

        object record = create();
        foreach (JsonPropertyInfo member in contract.Properties)
        {
            if (member.Set is { } set
                && json.TryGetProperty(member.Name, out JsonElement memberJson)
                && TryReadWhatFits(memberJson, member.PropertyType, out object? value))
            {
                set(record, value);
            }
        }

        return record;
    }
}
