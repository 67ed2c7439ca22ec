namespace Tazu.Desktop;

/// <summary>No window can be opened. The message is one line, fit to be shown to the player as it is.</summary>
public sealed class NoDisplayException(SdlException cause)
    : Exception($"Tazu needs a display to open its window on, and found none ({cause.Message}).", cause);
