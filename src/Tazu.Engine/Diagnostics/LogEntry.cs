namespace Tazu.Engine;

/// <summary>How serious a log entry is.</summary>
public enum LogKind
{
    /// <summary>A plain entry.</summary>
    Info,

    /// <summary>Something is odd, but works.</summary>
    Warning,

    /// <summary>Something failed.</summary>
    Error,

    /// <summary>An exception was caught; the message is its full text.</summary>
    Exception,
}

/// <summary>One entry of the <see cref="Log"/>.</summary>
/// <param name="Kind">How serious it is.</param>
/// <param name="Message">The text as it was given.</param>
public readonly record struct LogEntry(LogKind Kind, string Message)
{
    /// <summary>The entry as it is printed: plain entries as they are, the others behind their kind.</summary>
    public override string ToString() => Kind == LogKind.Info ? Message : $"[{Kind}] {Message}";
}
