namespace Tazu.Engine;

/// <summary>The content of a file that the engine has no other use for, such as a table or an assembly.</summary>
public sealed class TextAsset : Asset
{
    internal TextAsset(byte[] bytes) => Bytes = bytes;

    /// <summary>The file as it is stored.</summary>
    public byte[] Bytes { get; }

    /// <summary>The file read as UTF-8.</summary>
    public string Text => field ??= Utf8Text.Decode(Bytes);
}
