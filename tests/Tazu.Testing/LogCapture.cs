/*
 * Diverts the engine's static log while an instance lives: the writer is silenced, entries are
 * queued from an event, and disposal undoes both.
 */
using System.Collections.Concurrent;
using Tazu.Engine;

namespace Tazu.Testing;

/// <summary>Collects the engine's log in place of printing it.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly ConcurrentQueue<LogEntry> _entries = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the earlier writer, not
    /// the null one.
    /// </summary>
    private readonly TextWriter _output = Log.Output;

    public LogCapture()
    {
        Log.Output = TextWriter.Null;
        Log.Written += _entries.Enqueue;
    }

    public IReadOnlyList<LogEntry> Entries => [.. _entries];

    public IReadOnlyList<string> Infos => Messages(LogKind.Info);

    public IReadOnlyList<string> Warnings => Messages(LogKind.Warning);

    /// <summary>The messages of the error entries and of the exception entries.</summary>
    public IReadOnlyList<string> Errors => Messages(LogKind.Error, LogKind.Exception);

    public void Clear() => _entries.Clear();

    public override string ToString() => string.Join('\n', _entries);

    public void Dispose()
    {
        // Equal to the delegate added earlier, with the same queue and method, so the removal
        // finds it.
        Log.Written -= _entries.Enqueue;
        Log.Output = _output;
    }

    /// <summary>
    /// Filters a snapshot in queue order, so errors and exceptions stay interleaved as logged.
    /// </summary>
    private string[] Messages(params LogKind[] kinds) =>
        [.. _entries.Where(entry => kinds.Contains(entry.Kind)).Select(entry => entry.Message)];
}
