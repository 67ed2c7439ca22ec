using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tazu.Framework;

/// <summary>The serializer's options, chosen so that what a save writes, the next start reads back.</summary>
internal static class JsonRules
{
    public static JsonSerializerOptions CreateOptions(bool isPretty) => new()
    {
        WriteIndented = isPretty,
        IncludeFields = true,
        // These texts never stand inside HTML, which is all that the default encoder's extra escapes are for.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // One stray NaN must not cost the player a whole record.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver
        {
            Modifiers = { RestoreReadOnlyMembers, RefuseUnlistedSubclasses },
        },
    };

    // Left alone, the serializer writes a readonly list or a property with a private setter and skips it on reading.
    private static void RestoreReadOnlyMembers(JsonTypeInfo contract)
    {
        foreach (JsonPropertyInfo member in contract.Properties)
        {
            if (member is { Get: not null, Set: null })
                member.Set = FindSetter(member.AttributeProvider);
        }
    }

    private static Action<object, object?>? FindSetter(ICustomAttributeProvider? member) => member switch
    {
        FieldInfo field => field.SetValue,
        PropertyInfo { SetMethod: not null } property => property.SetValue,
        PropertyInfo property => FindSetter(property.DeclaringType?.GetField(
            $"<{property.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic)),
        _ => null,
    };

    // Without a tag the text could never be read again. Failing now keeps the last good save in place.
    private static void RefuseUnlistedSubclasses(JsonTypeInfo contract)
    {
        if (contract is { Kind: JsonTypeInfoKind.Object, Type.IsAbstract: true, PolymorphismOptions: null })
        {
            contract.OnSerializing = value => throw new NotSupportedException(
                $"{contract.Type} must list {value.GetType()} with [JsonDerivedType] to be read back.");
        }
    }
}
