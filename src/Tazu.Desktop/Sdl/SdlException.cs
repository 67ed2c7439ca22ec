namespace Tazu.Desktop;

/// <summary>A call to SDL failed. The message is one line: the function and SDL's reason.</summary>
public sealed class SdlException(string message) : Exception(message);
