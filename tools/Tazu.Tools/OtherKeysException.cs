namespace Tazu.Tools;

/// <summary>
/// Settings that hold other keys than a folder, which no command replaces unasked. It has an exit code of its own, so
/// that a script can give its own advice.
/// </summary>
internal sealed class OtherKeysException(string message) : Exception(message)
{
    /// <summary>The exit code of a command that it ends.</summary>
    public const int ExitCode = 3;
}
