namespace Tazu.Engine;

/// <summary>How a <see cref="WebRequest"/> ended.</summary>
/// <param name="Code">The HTTP status; 0 if no reply came, and 200 for a local file that was read.</param>
/// <param name="Text">The reply read as UTF-8; empty after a failure.</param>
/// <param name="Error">What went wrong, or null.</param>
public readonly record struct WebResponse(long Code, string Text, string? Error)
{
    /// <summary>Whether the whole reply arrived with a status of success.</summary>
    public bool Succeeded => Error is null;
}
