using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Writes lines with a time and a level to the engine's log. Its first use opens the day's log file.</summary>
public class LogUtils
{
    private static E_LogLevel s_mask = E_LogLevel.ALL;
    private static LogWriter? _logWriter;

    static LogUtils() => Application.Ended += Reset;

    /// <summary>The mask: a line is dropped unless the bit of its level is set here.</summary>
    public static E_LogLevel CurrentLogLevels
    {
        get
        {
            OpenWriter();
            return s_mask;
        }
        set
        {
            OpenWriter();
            s_mask = value;
        }
    }

    /// <summary>Logs detail for developers. This level never lists the stack.</summary>
    public static void Debug(string? message, bool isShowStack = true)
    {
        if (IsOn(E_LogLevel.DEBUG))
            Log($"<color=blue>[DEBUG]</color>: {message}", E_LogLevel.DEBUG);
    }

    /// <summary>Logs the normal course of things. This level never lists the stack.</summary>
    public static void Info(string? message, bool isShowStack = true)
    {
        if (IsOn(E_LogLevel.INFO))
            Log($"<color=green>[INFO]</color>: {message}", E_LogLevel.INFO);
    }

    /// <summary>Logs a warning. This level never lists the stack.</summary>
    public static void Warning(string? message, bool isShowStack = true)
    {
        if (IsOn(E_LogLevel.WARNING))
            Log($"<color=yellow>[WARNING]</color>: {message}", E_LogLevel.WARNING);
    }

    /// <summary>Logs an error, followed by the caller's stack unless that is turned off.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Error(string? message, bool isShowStack = true)
    {
        if (IsOn(E_LogLevel.ERROR))
            Log($"<color=red>[ERROR]</color>: {message}\n{(isShowStack ? ListStack() : "")}", E_LogLevel.ERROR);
    }

    /// <summary>Logs a critical error, followed by the caller's stack unless that is turned off.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Critical(string? message, bool isShowStack = true)
    {
        if (IsOn(E_LogLevel.CRITICAL))
            Log($"<color=red>[CRITICAL]</color>: {message}\n{(isShowStack ? ListStack() : "")}", E_LogLevel.CRITICAL);
    }

    /// <summary>Logs an exception's message with the stack trace of its innermost cause.</summary>
    public static void Except(Exception ex, string? message = null)
    {
        if (!IsOn(E_LogLevel.EXCEPTION))
            return;

        Exception cause = ex;
        while (cause.InnerException is not null)
            cause = cause.InnerException;
        Log($"<color=red>[EXCEPTION]</color>: {message}\n{ex.Message}{cause.StackTrace}\n", E_LogLevel.CRITICAL);
    }

    /// <summary>Accepts an assertion. It is never checked and writes nothing.</summary>
    public static void Assert(bool condition, string msg = "") => OpenWriter();

    /// <summary>Clears the bits of the mask that are not in <paramref name="level"/>. It never sets one.</summary>
    public static void SetLogMask(E_LogLevel level) => CurrentLogLevels &= level;

    /// <summary>Closes the log file for the rest of the run.</summary>
    public static void Release() => OpenWriter().Release();

    private static bool IsOn(E_LogLevel level) => (CurrentLogLevels & level) != 0;

    // A sink made between runs has no file, so it must not become the next run's.
    private static LogWriter OpenWriter() => Application.IsRunning ? _logWriter ??= new() : new();

    private static void Log(string message, E_LogLevel level)
    {
        DateTime now = Application.IsRunning ? Time.LocalNow : DateTime.Now;
        string line = string.Create(CultureInfo.InvariantCulture, $"[{now:yyyy-MM-dd HH:mm:ss,fff}]{message}");
        OpenWriter().WriteLog(line, level, writeEditorLog: true, writeFile: false);
    }

    // Neither this nor its callers may be inlined: the listing skips exactly their two frames.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string ListStack()
    {
        var stack = new StackTrace(skipFrames: 2);
        var listing = new StringBuilder();
        for (int i = 0; i < stack.FrameCount; i++)
        {
            MethodBase? method = stack.GetFrame(i)?.GetMethod();
            listing.Append(CultureInfo.InvariantCulture, $"[{i}]: {method?.DeclaringType?.FullName}.{method?.Name}\n");
        }

        return listing.ToString();
    }

    private static void Reset()
    {
        _logWriter?.Release();
        _logWriter = null;
        s_mask = E_LogLevel.ALL;
    }
}
