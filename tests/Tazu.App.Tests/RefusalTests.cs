/*
 * Checks launches that the app must refuse: bad settings, a data folder in use and a missing
 * display. Each test starts the app as a child process with one thing wrong and hands it to
 * AssertRefuses. That helper holds the common rule of exit code 1 and a single error line, which
 * also rules out a stack trace.
 */
using System.Diagnostics;

namespace Tazu.App.Tests;

public class RefusalTests
{
    [Theory]
    [InlineData("--Backend:AESIV=too-secret", "The setting Backend:AESIV must be 16 ASCII characters long.")]
    [InlineData("--Saves:PrefsKey=", "The setting Saves:PrefsKey is missing.")]
    [InlineData("--Bundles:PublicKey=too-secret", "The setting Bundles:PublicKey must be")]
    [InlineData("--appversion=1.x", "The setting AppVersion must have the form X.Y.Z.")]
    [InlineData("--DataDir=/dev/null/data", "Cannot write to the data folder /dev/null/data")]
    [InlineData("too-secret", "Argument 3 is not of the form --Key=value.")]
    public void A_bad_setting_is_named_in_one_line_without_its_value(string argument, string expected)
    {
        using var player = new Player();
        using ChildProcess app = Built.StartApp(player.Screen.Name, player.DataDir, settings: argument);

        AssertRefuses(app, expected);
        // A rejected value may be a secret, so the message names the setting and must not repeat
        // what was given.
        Assert.DoesNotContain("too-secret", app.ToString());
    }

    [Fact]
    public void A_second_instance_on_the_same_data_folder_is_refused()
    {
        using var player = new Player();
        // This instance keeps running and holds the data folder while the second one starts.
        player.Start();
        using ChildProcess second = Built.StartApp(player.Screen.Name, player.DataDir);

        AssertRefuses(second, $"Tazu is already running on the data folder {player.DataDir}.");
    }

    [Fact]
    public void Without_a_display_there_is_one_line_and_no_stack_trace()
    {
        using var data = new TempFolder();
        using ChildProcess app = Built.StartApp(display: "", data.Path);

        AssertRefuses(app, "Tazu needs a display");
    }

    [Fact]
    public void A_font_scan_that_never_ends_does_not_keep_a_refused_app_alive()
    {
        using var data = new TempFolder();
        string fonts = data["fonts"];
        Directory.CreateDirectory(fonts);
        // Opening a pipe waits for a writer, and none comes: the scan of this folder hangs for good.
        using (Process pipe = Process.Start("mkfifo", [Path.Combine(fonts, "hangs.ttf")]))
        {
            pipe.WaitForExit();
            // Without the pipe the scan would simply finish, and the test would pass without
            // proving anything.
            Assert.Equal(0, pipe.ExitCode);
        }

        ProcessStartInfo start = Built.AppStart(display: "", data["data"]);
        // Points fontconfig at a configuration whose one font folder holds the pipe. Its cache
        // also lies in the temporary folder.
        start.Environment["FONTCONFIG_FILE"] = data.Write("fonts.conf", $"""
            <?xml version="1.0"?>
            <fontconfig><dir>{fonts}</dir><cachedir>{data["font cache"]}</cachedir></fontconfig>
            """);
        using var app = new ChildProcess(start);

        AssertRefuses(app, "Tazu needs a display");
    }

    private static void AssertRefuses(ChildProcess app, string expected)
    {
        Assert.Equal(1, app.WaitForExit());
        // Only the start is compared, so an expected text may leave out the details that follow.
        Assert.StartsWith(expected, Assert.Single(app.Errors));
    }
}
