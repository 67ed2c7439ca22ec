/*
 * Keeps preferences in a dictionary and mirrors them to a JSON file in the given folder. The
 * constructor reads the latest file, falls back to the previous one, and otherwise starts empty.
 * From then on reads touch memory alone, and Save writes the whole dictionary through AtomicFile.
 * Set, Remove and Clear raise _hasChanges when they alter something, and a successful Save lowers
 * it. A file that cannot be read is renamed out of the way.
 */
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tazu.Engine;

/// <summary>The preferences in memory and in their JSON file, with the save before the last as a fallback.</summary>
internal sealed class PreferenceStore
{
    private static readonly JsonWriterOptions Readable = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly string _path;
    private readonly string _previousPath;
    private readonly Dictionary<string, object> _values;
    private readonly ArrayBufferWriter<byte> _buffer = new();
    private bool _hasChanges;
    private bool _isBlockedByDamagedFile;

    public PreferenceStore(string folder)
    {
        _path = Path.Combine(folder, "preferences.json");
        _previousPath = Path.Combine(folder, "preferences.previous.json");

        Dictionary<string, object>? latest = Read(_path);
        _values = latest ?? Read(_previousPath) ?? [];
        // Values recovered from the previous file count as unsaved, so the next Save creates the
        // latest file again even if nothing is set.
        _hasChanges = latest is null && _values.Count > 0;
    }

    public object? Get(string key) => _values.GetValueOrDefault(key);

    public void Set(string key, object value)
    {
        // Equals on boxed values compares type and content: 5 over 5 is no change, but "5" over 5
        // is, and so is any value under an absent key.
        _hasChanges |= !value.Equals(Get(key));
        _values[key] = value;
    }

    public void Remove(string key) => _hasChanges |= _values.Remove(key);

    public void Clear()
    {
        _hasChanges |= _values.Count > 0;
        _values.Clear();
    }

    public bool Save()
    {
        if (!_hasChanges)
            return true;

        try
        {
            // Thrown inside the try so that it ends like a failed write: logged, the changes kept
            // pending, and false returned.
            if (_isBlockedByDamagedFile)
                throw new IOException("A damaged file is in the way and could not be set aside.");

            // The file replaced here becomes the previous one. If the latest was set aside at
            // startup, nothing is replaced and the previous save stays as it was.
            AtomicFile.Write(_path, Serialize(), _previousPath);
            _hasChanges = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot save the preferences to {_path}: {exception.Message}");
        }

        return !_hasChanges;
    }

    /// <summary>
    /// The span points into _buffer, so it holds good only until the next call resets that buffer.
    /// </summary>
    private ReadOnlySpan<byte> Serialize()
    {
        _buffer.ResetWrittenCount();
        using var writer = new Utf8JsonWriter(_buffer, Readable);
        writer.WriteStartObject();
        foreach ((string key, object value) in _values)
        {
            if (value is int number)
                writer.WriteNumber(key, number);
            else
                writer.WriteString(key, (string)value);
        }

        writer.WriteEndObject();
        // The writer holds bytes back until it is flushed, so the span must be taken after this.
        writer.Flush();
        return _buffer.WrittenSpan;
    }

    private Dictionary<string, object>? Read(string path)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            Dictionary<string, object> values = [];
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            {
                // Whatever is not a string must be a 32-bit integer. A value such as 1.5 or true
                // throws, and that one entry makes the whole file count as damaged.
                values[entry.Name] = entry.Value.ValueKind == JsonValueKind.String
                    ? entry.Value.GetString()!
                    : entry.Value.GetInt32();
            }

            return values;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException
            or IOException or UnauthorizedAccessException)
        {
            SetAside(path, exception.Message);
            return null;
        }
    }

    private void SetAside(string path, string reason)
    {
        string aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{path}.damaged-{number}")
            .First(candidate => !Path.Exists(candidate));
        try
        {
            File.Move(path, aside);
            Log.Error($"Cannot read the preferences in {path}, which is now {aside}: {reason}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The unreadable file is still in its place, and a save would overwrite it, so Save
            // refuses from now on.
            _isBlockedByDamagedFile = true;
            Log.Error($"Cannot read the preferences in {path}, nor set the file aside: {reason} {exception.Message}");
        }
    }
}
