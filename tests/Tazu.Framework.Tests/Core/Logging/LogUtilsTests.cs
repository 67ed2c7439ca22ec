/*
 * Pins down the logging layer: level mask, line format, stack traces and the daily file. Most
 * checks go through the static LogUtils and read the entries captured by the app, while the file
 * test drives a LogWriter directly. StartOnMarchFifth fixes the clock first, because both the time
 * stamp and the file name are derived from it.
 */
namespace Tazu.Framework.Tests;

public class LogUtilsTests
{
    private const string Stamp = "[2024-03-05 14:07:09,042]";
    private const string LogFile = "data/Log/Log_20240305.txt";

    [Theory]
    [InlineData(E_LogLevel.DEBUG, LogKind.Info, "<color=blue>[DEBUG]</color>: hi")]
    [InlineData(E_LogLevel.INFO, LogKind.Info, "<color=green>[INFO]</color>: hi")]
    [InlineData(E_LogLevel.WARNING, LogKind.Warning, "<color=yellow>[WARNING]</color>: hi")]
    [InlineData(E_LogLevel.ERROR, LogKind.Error, "<color=red>[ERROR]</color>: hi\n")]
    [InlineData(E_LogLevel.CRITICAL, LogKind.Error, "<color=red>[CRITICAL]</color>: hi\n")]
    [InlineData(E_LogLevel.EXCEPTION, LogKind.Error, "<color=red>[EXCEPTION]</color>: hi\nboom\n")]
    public void The_mask_lets_one_level_through_in_its_format(E_LogLevel level, LogKind kind, string text)
    {
        using TestApp app = StartOnMarchFifth();
        LogUtils.SetLogMask(level);
        // The first mask stays in force for the run: if ALL took effect here, the seven calls
        // below would give more than one entry.
        LogUtils.SetLogMask(E_LogLevel.ALL);

        LogUtils.Debug("hi");
        LogUtils.Info("hi");
        LogUtils.Warning("hi");
        LogUtils.Error("hi", false);
        LogUtils.Critical("hi", false);
        LogUtils.Except(new IOException("boom"), "hi");
        LogUtils.Assert(false, "hi");

        Assert.Equal([new LogEntry(kind, Stamp + text)], app.Log.Entries);
        // The day's file exists but stays empty, so these calls reach the log entries alone.
        Assert.Equal(0, new FileInfo(app.Folder[LogFile]).Length);
    }

    [Fact]
    public void Stacks_begin_at_the_caller_or_at_the_innermost_cause()
    {
        using TestApp app = StartOnMarchFifth();
        // The exception has to be really thrown, since StackTrace is null on one that was merely
        // constructed.
        Exception cause = Assert.Throws<FormatException>(() => int.Parse("x"));

        LogUtils.Error("hi");
        LogUtils.Except(new IOException("outer", new IOException("middle", cause)));

        string caller = $"{GetType().FullName}.{nameof(Stacks_begin_at_the_caller_or_at_the_innermost_cause)}";
        Assert.Contains($": hi\n[0]: {caller}\n[1]: ", app.Log.Errors[0]);
        // The text pairs the outermost message with the innermost stack; "middle" does not appear.
        Assert.EndsWith($": \nouter{cause.StackTrace}\n", app.Log.Errors[1]);
    }

    [Fact]
    public void Sinks_append_to_the_file_of_their_first_day_until_released()
    {
        using TestApp app = StartOnMarchFifth();
        app.Folder.Write(LogFile, "earlier\n");
        var writer = new LogWriter();
        // The date moves on after the writer is created, yet its lines still go to the first day's
        // file, after the text already there.
        app.Devices.Clock.Sleep(TimeSpan.FromDays(1));

        writer.WriteLog("一", E_LogLevel.INFO, writeEditorLog: false, writeFile: true);
        writer.WriteLog("two", E_LogLevel.ASSERT, writeEditorLog: true, writeFile: true);
        // "一" asked for no editor log, and an ASSERT line gives no entry even when it asks for
        // one; both still reach the file.
        Assert.Empty(app.Log.Entries);
        writer.Release();
        writer.WriteLog("late", E_LogLevel.INFO, writeEditorLog: true, writeFile: true);

        Assert.Equal("earlier\n一\ntwo\n", File.ReadAllText(app.Folder[LogFile]));
        // After Release, "late" still gives its Info entry, but the file write fails, which adds
        // the Error entry and leaves the file unchanged.
        Assert.Equal([LogKind.Info, LogKind.Error], app.Log.Entries.Select(entry => entry.Kind));
    }

    [Fact]
    public void Each_run_starts_afresh_and_works_without_a_file_after_one_error()
    {
        using TestApp app = StartOnMarchFifth();
        LogUtils.SetLogMask(E_LogLevel.NONE);
        // The restart drops the NONE mask, so both messages below appear. A plain file in place of
        // the log folder makes opening the log fail, which is reported once and not again for
        // "two".
        app.Restart(() =>
        {
            Directory.Delete(app.Folder["data/Log"], recursive: true);
            app.Folder.Write("data/Log", "a file where the folder should be");
        });

        LogUtils.Info("one");
        LogUtils.Info("two");

        Assert.Equal([LogKind.Error, LogKind.Info, LogKind.Info], app.Log.Entries.Select(entry => entry.Kind));
    }

    private static TestApp StartOnMarchFifth()
    {
        var app = new TestApp();
        app.Devices.Clock.LocalNow = new DateTime(2024, 3, 5, 14, 7, 9, 42);
        return app;
    }
}
