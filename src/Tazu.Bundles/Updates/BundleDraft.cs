using System.Security.Cryptography;

namespace Tazu.Bundles;

/// <summary>The file that a bundle arrives in, hashed as it is written. It goes on after what it holds.</summary>
internal sealed class BundleDraft(string path, Bundle bundle, DownloadProgress progress) : IDisposable
{
    private readonly FileStream _file =
        new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);

    private readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    private long _hashed;

    public long Length => _file.Length;

    /// <summary>Keeps that many bytes of what an earlier attempt has left, and drops the rest.</summary>
    public void Keep(long length)
    {
        if (length < Length)
            _file.SetLength(length);

        Span<byte> buffer = stackalloc byte[16 << 10];
        while (_hashed < length)
        {
            Span<byte> piece = buffer[..(int)Math.Min(buffer.Length, length - _hashed)];
            _file.ReadExactly(piece);
            Count(piece);
        }
    }

    public void Append(ReadOnlySpan<byte> bytes)
    {
        _file.Write(bytes);
        Count(bytes);
        progress.AddReceived(bytes.Length);
    }

    /// <summary>Checks that the file is the bundle, and flushes it to the disk.</summary>
    public void Seal()
    {
        // A plain IOException, so that the draft stays: an end that comes too early may be a dropped connection.
        if (_hashed < bundle.Size)
            throw new IOException($"The bundle {bundle.Location()} is short: {_hashed} of {bundle.Size} bytes came.");
        if (!bundle.HasHash(_hash.GetCurrentHash()))
            throw new InvalidDataException($"The bundle {bundle.Location()} does not have the manifest's hash.");

        _file.Flush(flushToDisk: true);
    }

    public void Discard()
    {
        progress.AddDone(-_hashed);
        Dispose();
        File.Delete(path);
    }

    public void Dispose()
    {
        _file.Dispose();
        _hash.Dispose();
    }

    private void Count(ReadOnlySpan<byte> bytes)
    {
        _hash.AppendData(bytes);
        _hashed += bytes.Length;
        progress.AddDone(bytes.Length);
    }
}
