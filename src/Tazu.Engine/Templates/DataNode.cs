/*
 * Wraps a JSON element together with its path from the root, such as $.objects[0].name, and reads
 * it strictly. Parse makes the root node, the indexer, Members and Items give child nodes with a
 * longer path, and the As methods turn a node into a plain value. A value of the wrong kind ends
 * in an InvalidDataException from Malformed, which puts the path before the problem.
 */
using System.Text.Json;

namespace Tazu.Engine;

/// <summary>A value of a JSON file that knows its place, so that every complaint can name that place.</summary>
internal readonly record struct DataNode(JsonElement Element, string Place)
{
    /// <summary>
    /// Comments and trailing commas are accepted, but a name given twice in one object is refused,
    /// so a lookup by name has just one possible answer.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        MaxDepth = 128,
    };

    public bool IsNull => Element.ValueKind == JsonValueKind.Null;

    /// <summary>The member of an object, or null if it has none of that name.</summary>
    public DataNode? this[string name] =>
        Expect(JsonValueKind.Object, "an object").TryGetProperty(name, out JsonElement member)
            ? new DataNode(member, $"{Place}.{name}")
            : null;

    /// <exception cref="InvalidDataException">The file is not JSON.</exception>
    public static DataNode Parse(AssetFile file)
    {
        try
        {
            // Through a text, which drops a byte-order mark and leaves no invalid UTF-8 for later reads to meet.
            return new DataNode(JsonElement.Parse(Utf8Text.Decode(file.Bytes), Options), "$");
        }
        catch (JsonException exception) when (exception.LineNumber is { } line)
        {
            long? column = exception.BytePositionInLine + 1;
            throw new InvalidDataException($"line {line + 1}, column {column}: not valid JSON");
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException(exception.Message);
        }
    }

    /// <summary>
    /// Only absence counts as missing. A member written as null passes here and is refused by the
    /// As method that reads it.
    /// </summary>
    public DataNode Required(string name) => this[name] ?? throw Malformed($"\"{name}\" is missing");

    /// <summary>
    /// As an iterator, this checks for an object only when the caller starts to enumerate, not at
    /// the call.
    /// </summary>
    public IEnumerable<(string Name, DataNode Value)> Members()
    {
        foreach (JsonProperty member in Expect(JsonValueKind.Object, "an object").EnumerateObject())
            yield return (member.Name, new DataNode(member.Value, $"{Place}.{member.Name}"));
    }

    /// <summary>Refuses any other member than these, which is most likely a misspelling of one of them.</summary>
    public void AllowOnly(params ReadOnlySpan<string> names)
    {
        foreach ((string name, DataNode value) in Members())
        {
            if (!names.Contains(name))
                throw value.Malformed($"expected one of {string.Join(", ", names)}");
        }
    }

    public DataNode[] Items()
    {
        // A lambda in a struct cannot capture the struct's own members, so the path goes through a
        // local.
        string place = Place;
        JsonElement list = Expect(JsonValueKind.Array, "a list");
        return [.. list.EnumerateArray().Select((item, index) => new DataNode(item, $"{place}[{index}]"))];
    }

    /// <summary>The texts in this value, at any depth.</summary>
    public IEnumerable<string> Texts() => Element.ValueKind switch
    {
        JsonValueKind.String => [AsText()],
        JsonValueKind.Array => Items().SelectMany(item => item.Texts()),
        JsonValueKind.Object => Members().SelectMany(member => member.Value.Texts()),
        _ => [],
    };

    public string AsText()
    {
        try
        {
            return Expect(JsonValueKind.String, "a text").GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw Malformed("the text holds half of a surrogate pair");
        }
    }

    public bool AsFlag() => Element.ValueKind is JsonValueKind.True or JsonValueKind.False
        ? Element.GetBoolean()
        : throw Malformed("expected true or false");

    /// <summary>
    /// The number must be written as an integer and fit: 1.5, 1e3 and 3000000000 are all refused.
    /// </summary>
    public int AsInt() => Expect(JsonValueKind.Number, "a number").TryGetInt32(out int value)
        ? value
        : throw Malformed("expected a whole number of 32 bits");

    public long AsLong() => Expect(JsonValueKind.Number, "a number").TryGetInt64(out long value)
        ? value
        : throw Malformed("expected a whole number of 64 bits");

    /// <summary>
    /// GetDouble gives infinity for a number such as 1e999 instead of throwing, so the result is
    /// checked.
    /// </summary>
    public double AsDouble() => Finite(Expect(JsonValueKind.Number, "a number").GetDouble());

    /// <summary>
    /// Checked again after narrowing, since 1e39 is a finite double but an infinite float.
    /// </summary>
    public float AsFloat() => (float)Finite((float)AsDouble());

    public float[] AsFloats(int count) => Items() is { } items && items.Length == count
        ? [.. items.Select(item => item.AsFloat())]
        : throw Malformed($"expected {count} numbers");

    public InvalidDataException Malformed(string problem) => new($"{Place}: {problem}");

    private double Finite(double value) => double.IsFinite(value) ? value : throw Malformed("the number is too large");

    private JsonElement Expect(JsonValueKind kind, string description) =>
        Element.ValueKind == kind ? Element : throw Malformed($"expected {description}");
}
