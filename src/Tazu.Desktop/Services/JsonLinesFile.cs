using System.Buffers;
using System.Text.Json;
using Tazu.Engine;

namespace Tazu.Desktop;

/// <summary>A file with one JSON object a line. Any thread may append, and a failure is only a warning.</summary>
internal sealed class JsonLinesFile(string path)
{
    private readonly Lock _gate = new();

    public bool Exists => File.Exists(path);

    /// <summary>Writes at once, so that the last line before a crash is in the file.</summary>
    public void Append(string type, params ReadOnlySpan<(string Name, object? Value)> members)
    {
        try
        {
            ArrayBufferWriter<byte> line = Format(type, members);
            lock (_gate)
                WriteOnANewLine(line.WrittenSpan);
        }
        catch (Exception exception)
        {
            // Besides the disk, any getter of a value that the game has handed in may be what failed.
            Log.Warning($"A line for {path} is lost: {exception.Message}");
        }
    }

    private static ArrayBufferWriter<byte> Format(string type, ReadOnlySpan<(string Name, object? Value)> members)
    {
        var line = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTime.UtcNow);
            json.WriteString("type", type);
            foreach ((string name, object? value) in members)
            {
                json.WritePropertyName(name);

                // The lines before the first frame hold only texts, and need not wait for the serializer to set up.
                if (value is string text)
                    json.WriteStringValue(text);
                else
                    JsonSerializer.Serialize(json, value);
            }

            json.WriteEndObject();
        }

        line.Write("\n"u8);
        return line;
    }

    // A full disk may have cut the last line short, which must not spoil this one too.
    private void WriteOnANewLine(ReadOnlySpan<byte> line)
    {
        using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, 0);
        file.Position = Math.Max(file.Length - 1, 0);
        if (file.ReadByte() is not (-1 or '\n'))
            file.Write("\n"u8);
        file.Write(line);
    }
}
