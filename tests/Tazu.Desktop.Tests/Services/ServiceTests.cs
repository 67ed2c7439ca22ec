/*
 * Checks the desktop services that write analytics and crashes as lines of JSON in the data
 * folder, and the activity that answers from settings. Some tests open DesktopDevices themselves,
 * after NativeEnvironment has chosen SDL's dummy video driver, which needs no display. The others
 * start a WindowedApp and call Application.Services. The results are read back from the files, the
 * log or the return values.
 */
using System.Text.Json;

namespace Tazu.Desktop.Tests;

public class ServiceTests
{
    [Fact]
    public void Events_and_exceptions_become_lines_in_the_data_folder()
    {
        using var app = new TestApp();
        using var environment = new NativeEnvironment();
        environment.Set("SDL_VIDEO_DRIVER", "dummy");
        using var devices = DesktopDevices.Open(Application.DataPath);
        ISystemServices system = devices.ToSet().System;
        // The same services and folder serve both runs, so the second shows what happens once per
        // installation and what once per run.
        for (int run = 0; run < 2; run++)
        {
            system.Analytics.Init("id", "server");
            system.Analytics.EnableAutomaticEvents((AutomaticEvents)35);
            system.Analytics.Track("tap", new Dictionary<string, object?> { ["text"] = "two\nlines", ["count"] = 2 });
            system.CrashReporter.EnableExceptionHandler();
            Log.Error("No exception.");
            Log.Exception(new IOException("Reported."));
            app.Restart();
            // The restart has ended the run, so the handler must no longer listen. If this
            // exception or the plain error above were recorded, the crash file would have more
            // than two lines.
            Log.Exception(new IOException("After the run."));
        }

        // Lines without a name are passed over, as only the named events are compared.
        JsonElement[] events = [.. Lines("analytics.jsonl").Where(line => line.TryGetProperty("name", out _))];
        Assert.Equal(
            "app_install app_start tap app_end app_start tap app_end",
            string.Join(' ', events.Select(line => line.GetProperty("name"))));
        // The third event is the first tap. Its line break stays escaped, which keeps the event on
        // a single line of the file.
        Assert.Equal("""{"text":"two\nlines","count":2}""", events[2].GetProperty("properties").GetRawText());
        Assert.Equal(
            Enumerable.Repeat("System.IO.IOException: Reported.", 2),
            Lines("crashes.jsonl").Select(line => line.GetProperty("text").GetString()));

        IEnumerable<JsonElement> Lines(string file) =>
            File.ReadLines(app.Folder[$"data/{file}"]).Select(line => JsonElement.Parse(line));
    }

    [Fact]
    public void A_line_that_cannot_be_written_is_only_a_warning()
    {
        using var app = new WindowedApp();
        // A directory with the file's name makes writing the second analytics fail. The other
        // warning comes from NaN, which JSON has no number for.
        Directory.CreateDirectory(Path.Combine(Application.DataPath, "second_analytics.jsonl"));
        Application.Services.SecondAnalytics.Init();
        Application.Services.Analytics.Track("tap", new Dictionary<string, object?> { ["ratio"] = double.NaN });

        Assert.Equal(2, app.Log.Warnings.Count(warning => warning.Contains("is lost")));
    }

    [Fact]
    public void A_line_that_was_cut_short_does_not_spoil_the_next()
    {
        using var app = new WindowedApp();
        string file = Path.Combine(Application.DataPath, "analytics.jsonl");
        // The broken text has no line break, so the next event must start a line of its own to be
        // readable.
        File.WriteAllText(file, """{"time":"20""");
        Application.Services.Analytics.Track("tap");

        Assert.Equal("tap", JsonElement.Parse(File.ReadLines(file).Last()).GetProperty("name").GetString());
    }

    [Theory]
    [InlineData("1.2")]
    [InlineData("1.2.3.4")]
    [InlineData(null)]
    public void The_activity_answers_from_settings_and_refuses_a_malformed_version(string? malformed)
    {
        using var app = new TestApp();
        using var environment = new NativeEnvironment();
        environment.Set("SDL_VIDEO_DRIVER", "dummy");
        using var devices = DesktopDevices.Open(Application.DataPath);
        IActivity activity = devices.ToSet().System.Activity;
        (app.Settings["AppVersion"], app.Settings["ABTestValue"]) = ("1.2.3", "b");
        // The settings were changed after the devices were opened, so the activity has to read
        // them when asked.
        Assert.Equal(("1.2.3", "b"), (activity.GetVersion(), activity.GetYoxaABTestValue()));

        // A version needs exactly three parts: two, four or no setting at all must throw.
        app.Settings["AppVersion"] = malformed;
        Assert.Throws<SettingException>(activity.GetVersion);
    }
}
