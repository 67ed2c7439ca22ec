namespace Tazu.Desktop;

/// <summary>Reads a sound from its start to its end.</summary>
internal interface ISampleReader : IDisposable
{
    /// <summary>The next few whole frames, valid until the next call. Empty at the end.</summary>
    ReadOnlySpan<byte> Read();
}
