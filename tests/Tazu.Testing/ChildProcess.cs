using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tazu.Testing;

/// <summary>A program that runs beside the test, with its output collected. Disposing it kills it.</summary>
public sealed class ChildProcess : IDisposable
{
    /// <summary>How long a wait lasts that is given no patience of its own.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly ConcurrentQueue<string> _output = new();
    private readonly ConcurrentQueue<string> _errors = new();
    private readonly Process _process;

    public ChildProcess(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Keep(_output, line.Data);
        _process.ErrorDataReceived += (_, line) => Keep(_errors, line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public IReadOnlyList<string> Output => [.. _output];

    /// <summary>The lines of standard error.</summary>
    public IReadOnlyList<string> Errors => [.. _errors];

    /// <summary>The most memory that the running process has had resident, in bytes.</summary>
    public long PeakMemory
    {
        get
        {
            _process.Refresh();
            return _process.PeakWorkingSet64;
        }
    }

    /// <summary>Waits for the first line of output that holds a text, and gives it.</summary>
    public string WaitForLine(string text)
    {
        string? Find() => _output.FirstOrDefault(line => line.Contains(text, StringComparison.Ordinal));
        WaitUntil(() => Find() is not null, $"print \"{text}\"");
        return Find()!;
    }

    /// <summary>Waits for a condition, and fails with the output if the process ends or takes too long.</summary>
    public void WaitUntil(Func<bool> condition, string description) =>
        WaitUntil(condition, () => description, Patience);

    /// <summary>Waits for a condition as long as given, and fails with what the description says by then.</summary>
    public void WaitUntil(Func<bool> condition, Func<string> description, TimeSpan patience)
    {
        long start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (_process.HasExited)
                _process.WaitForExit();
            if ((_process.HasExited || Stopwatch.GetElapsedTime(start) > patience) && !condition())
                throw new TimeoutException($"The process did not {description()}. Its output:\n{this}");
            Thread.Sleep(2);
        }
    }

    /// <summary>Waits for the process to end by itself, and gives its exit code.</summary>
    public int WaitForExit()
    {
        WaitUntil(() => _process.HasExited, "end");

        // Only this form also waits for the last lines of output.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Sends SIGTERM and gives the exit code.</summary>
    public int Terminate()
    {
        using (Process kill = Process.Start("sh", ["-c", $"kill {_process.Id}"]))
            kill.WaitForExit();
        return WaitForExit();
    }

    /// <summary>Sends SIGKILL, and waits for the last lines of output.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public override string ToString() => string.Join('\n', _output.Concat(_errors));

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}
