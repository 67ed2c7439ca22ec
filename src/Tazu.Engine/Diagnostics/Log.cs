namespace Tazu.Engine;

/// <summary>The engine's log. It works from any thread, and before the engine runs.</summary>
public static class Log
{
    private static readonly Lock Gate = new();

    /// <summary>Raised for every entry, one at a time, on the thread that wrote it.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Where entries are printed: standard output, which flushes by line, unless replaced.</summary>
    public static TextWriter Output { get; set; } = Console.Out;

    /// <summary>Writes a plain entry.</summary>
    public static void Info(string? message) => Write(LogKind.Info, message);

    /// <summary>Writes a warning entry.</summary>
    public static void Warning(string? message) => Write(LogKind.Warning, message);

    /// <summary>Writes an error entry.</summary>
    public static void Error(string? message) => Write(LogKind.Error, message);

    /// <summary>Writes an exception entry with the exception's type, message and stack trace.</summary>
    public static void Exception(Exception exception) => Write(LogKind.Exception, exception.ToString());

    private static void Write(LogKind kind, string? message)
    {
        var entry = new LogEntry(kind, message ?? "");
        lock (Gate)
        {
            Print(entry);
            foreach (Action<LogEntry> listener in Delegate.EnumerateInvocationList(Written))
            {
                try
                {
                    listener(entry);
                }
                catch (Exception exception)
                {
                    // Only printed: as an entry it would reach the same listener again.
                    Print(new LogEntry(LogKind.Exception, exception.ToString()));
                }
            }
        }
    }

    private static void Print(LogEntry entry)
    {
        try
        {
            Output.WriteLine(entry.ToString());
        }
        catch (IOException)
        {
            // The output may be a file on a full disk. That must not fail the code that reports the full disk.
        }
    }
}
