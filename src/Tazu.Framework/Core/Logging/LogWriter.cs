using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>The sink of <see cref="LogUtils"/>: the engine's log and, on request, the day's log file.</summary>
[SuppressMessage("Design", "CA1001", Justification = "Game code closes the file with Release.")]
public sealed class LogWriter
{
    private static readonly Lock _locker = new();

    private readonly StreamWriter? _sw;

    /// <summary>Opens the day's file for appending. If that fails, the sink says so and works without one.</summary>
    public LogWriter()
    {
        if (!Application.IsRunning)
            return;

        try
        {
            string folder = Directory.CreateDirectory(Path.Combine(Application.DataPath, "Log")).FullName;
            string name = string.Create(CultureInfo.InvariantCulture, $"Log_{Time.LocalNow:yyyyMMdd}.txt");
            _sw = new StreamWriter(
                new FileStream(Path.Combine(folder, name), FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(exception.Message);
        }
    }

    /// <summary>Writes a line to the engine's log, to the file, or to both. A failure is logged, not thrown.</summary>
    public void WriteLog(string msg, E_LogLevel level, bool writeEditorLog, bool writeFile)
    {
        try
        {
            if (writeEditorLog)
                WriteEntry(msg, level);
            if (!writeFile || _sw is null)
                return;

            lock (_locker)
            {
                _sw.Write(msg + '\n');
                _sw.Flush();
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
        }
    }

    /// <summary>Closes the file for good; a later line for it fails with an error entry.</summary>
    public void Release()
    {
        try
        {
            lock (_locker)
                _sw?.Dispose();
        }
        catch (IOException exception)
        {
            // Closing tries once more to write what a full disk has refused.
            Log.Error(exception.Message);
        }
    }

    private static void WriteEntry(string msg, E_LogLevel level)
    {
        if (level is E_LogLevel.DEBUG or E_LogLevel.INFO)
            Log.Info(msg);
        else if (level is E_LogLevel.WARNING)
            Log.Warning(msg);
        else if (level is E_LogLevel.ERROR or E_LogLevel.EXCEPTION or E_LogLevel.CRITICAL)
            Log.Error(msg);
    }
}
