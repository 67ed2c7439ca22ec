namespace Tazu.App;

/// <summary>The app cannot start. The message is the one line that tells its user why.</summary>
internal sealed class StartException(string message) : Exception(message.ReplaceLineEndings(" "));
