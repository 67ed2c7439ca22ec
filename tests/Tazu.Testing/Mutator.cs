using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tazu.Testing;

/// <summary>Makes hostile variants of good inputs. The same seed gives the same variants.</summary>
public sealed class Mutator(int seed)
{
    /// <summary>The name at the end of every path by which a variant tries to leave its folder.</summary>
    public const string Escape = "tazu-escape";

    private static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static readonly string[] OddNumbers =
    [
        "0", "-0", "1", "-1", "2", "0.5", "1e-45", "1e30", "-1e30", "3.4e38", "-3.4e38", "1e39", "1e999", "65536",
        "1073741824", "2147483647", "-2147483648", "2147483648", "9223372036854775807", "-9223372036854775808",
    ];

    private static readonly string[] OddTexts =
    [
        "", " ", "\0", "\t", "\r\n", "\n", "\\", "\"", ",", "{", "}", "[", "]", "(", ")", "{}", "{0}", "{9,-99}", "|*|",
        "null", "NaN", "-Infinity", "%s", "$type", "\uFEFF", "\uD800", "\uDC00", @"\uD800", "\u202E", "\u2067", "٣",
        "😀", "<color=#FF0000>", "</color>", ".", "..", "/", "./", "../..", $"../{Escape}", $"../../{Escape}",
        $"../../../../{Escape}", $"..\\..\\{Escape}", $"/{Escape}", $"file:///{Escape}", new string('a', 300),
    ];

    private static readonly byte[][] OddBytes =
    [
        [0xFF], [0x80], [0, 0], [0xFF, 0xFF], [0, 0, 0, 0], [0xFF, 0xFF, 0xFF, 0xFF], [0xFF, 0xFF, 0xFF, 0x7F],
        [0x7F, 0xFF, 0xFF, 0xFF], [0, 0, 0, 0x80], [0xED, 0xA0, 0x80],
    ];

    private readonly Dictionary<string, List<JsonNode?>> _donors = [];

    public Random Random { get; } = new(seed);

    public bool OneIn(int count) => Random.Next(count) == 0;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Random.Next(choices.Count)];

    /// <summary>Changes, inserts, repeats or cuts bytes in a few places.</summary>
    public byte[] Bytes(byte[] original) => Splice(original, () => Random.Next(4) switch
    {
        0 => Encoding.UTF8.GetBytes(OddText()),
        1 => Pick(OddBytes),
        _ => [(byte)Random.Next(256)],
    });

    /// <summary>Like <see cref="Bytes"/>, by UTF-16 units, so that the result may hold half a surrogate pair.</summary>
    public string Text(string original) => new(Splice(original.ToCharArray(), () => Random.Next(8) switch
    {
        < 3 => OddText().ToCharArray(),
        3 => [(char)Random.Next(char.MaxValue + 1)],
        _ => [(char)Random.Next(128)],
    }));

    /// <summary>Takes in values that <see cref="Structure"/> may put under the same name in any document.</summary>
    public void Learn(string json)
    {
        foreach ((JsonNode owner, int index) in Slots(Parse(json)))
        {
            string name = NameOf(owner, index);
            _donors.TryAdd(name, []);
            _donors[name].Add(owner[index]);
        }
    }

    /// <summary>Drops, adds, renames or replaces a few values of a JSON document, which stays well-formed.</summary>
    public string Structure(string json)
    {
        JsonNode root = Parse(json);
        for (int left = EditCount(); left > 0 && Slots(root).ToArray() is [_, ..] slots; left--)
        {
            (JsonNode owner, int index) = Pick(slots);
            Edit(owner, index);
        }

        return root.ToJsonString();
    }

    /// <summary>Mutates a JSON document: mostly by its structure, else by its bytes.</summary>
    public byte[] Json(string json) =>
        OneIn(3) ? Bytes(Encoding.UTF8.GetBytes(json)) : Encoding.UTF8.GetBytes(Structure(json));

    private static JsonNode Parse(string json) => JsonNode.Parse(json, documentOptions: Lenient)!;

    private static IEnumerable<(JsonNode Owner, int Index)> Slots(JsonNode? node)
    {
        int count = node switch { JsonObject members => members.Count, JsonArray items => items.Count, _ => 0 };
        return Enumerable.Range(0, count).SelectMany(index => Slots(node![index]).Prepend((node, index)));
    }

    // An item of a list goes by the name of the list.
    private static string NameOf(JsonNode owner, int index) => owner switch
    {
        JsonObject members => members.GetAt(index).Key,
        { Parent: JsonObject } => $"{owner.GetPropertyName()}[]",
        _ => "[]",
    };

    // Mostly one, or next to nothing would get past the first check.
    private int EditCount() => OneIn(3) ? Random.Next(2, 6) : 1;

    private string OddText() => Pick(OneIn(3) ? OddNumbers : OddTexts);

    private T[] Splice<T>(T[] original, Func<T[]> makePiece)
    {
        T[] mutant = original;
        for (int left = EditCount(); left > 0; left--)
        {
            int start = Random.Next(mutant.Length + 1);
            int end = Math.Min(mutant.Length, start + Random.Next(1, OneIn(4) ? 64 : 4));
            T[] piece = makePiece();
            (T[] Put, int Resume) edit = Random.Next(16) switch
            {
                0 => ([], mutant.Length),
                1 or 2 => ([], end),
                3 or 4 => (Repeat(mutant[start..end]), start),
                < 8 => (piece, start),
                _ => (piece, Math.Min(mutant.Length, start + piece.Length)),
            };
            mutant = [.. mutant.AsSpan(..start), .. edit.Put, .. mutant.AsSpan(edit.Resume..)];
        }

        return mutant;
    }

    private T[] Repeat<T>(T[] piece) =>
        [.. Enumerable.Repeat(piece, OneIn(20) ? Random.Next(3000) : 1).SelectMany(items => items)];

    private void Edit(JsonNode owner, int index)
    {
        JsonNode? value = owner[index];
        JsonNode? donor = (_donors.TryGetValue(NameOf(owner, index), out var known) ? Pick(known) : value)?.DeepClone();
        switch (Random.Next(10), owner)
        {
            case (0, JsonObject members):
                members.RemoveAt(index);
                break;
            case (0, JsonArray items):
                items.RemoveAt(index);
                break;
            case (1, JsonObject members):
                members.TryAdd(Text(NameOf(owner, index)), donor);
                break;
            case (2, JsonObject members) when _donors.Count > 0:
                (string name, List<JsonNode?> values) = Pick([.. _donors]);
                members[name] = Pick(values)?.DeepClone();
                break;
            case ( < 5, JsonArray items):
                items.Insert(index, donor);
                break;
            case ( < 6, _):
                owner[index] = donor;
                break;
            default:
                owner[index] = OddValue(OneIn(5) ? null : value);
                break;
        }
    }

    /// <summary>An odd value of the same kind as a number, a text or a flag, and of any kind for the rest.</summary>
    private JsonNode? OddValue(JsonNode? value) => value?.GetValueKind() switch
    {
        JsonValueKind.Number => JsonNode.Parse(Pick(OddNumbers)),
        JsonValueKind.String => OneIn(2) ? OddText() : Text(value.GetValue<string>()),
        JsonValueKind.True or JsonValueKind.False => !value.GetValue<bool>(),
        _ => JsonNode.Parse(Pick(["null", "true", "7", "\"\"", "[]", "{}", "[null]", "[[]]", "[{}]"])),
    };
}
