/*
 * Checks what the desktop tells the app about itself, and what the app hands to the desktop:
 * device id, language, clipboard, free space and web addresses. The first two tests open
 * DesktopDevices on SDL's dummy video driver, and the others go through Application.Services in a
 * WindowedApp. Variables such as LANG and PATH are set through NativeEnvironment before the call
 * that depends on them, and restored at the end.
 */
using SDL;

namespace Tazu.Desktop.Tests;

public class SystemTests
{
    [Fact]
    public void The_device_id_is_kept_in_the_data_folder_and_made_anew_when_damaged()
    {
        using var folder = new TempFolder();
        using var environment = new NativeEnvironment();
        environment.Set("SDL_VIDEO_DRIVER", "dummy");

        string first = IdIn("a");
        Assert.Equal(first, IdIn("a"));
        Assert.NotEqual(first, IdIn("b"));

        folder.Write("a/device_id.txt", "\0\0");
        Assert.Matches("^[0-9a-f]{32}$", IdIn("a"));

        // Opens and disposes the devices on each call, so an id that comes back the same must have
        // been read from the folder.
        string IdIn(string data)
        {
            using var devices = DesktopDevices.Open(folder[data]);
            return devices.ToSet().System.DeviceId;
        }
    }

    [Theory]
    [InlineData("zh_TW.UTF-8", "zh-TW")]
    [InlineData("de", "de")]
    [InlineData("C", "")]
    public void The_language_is_the_sessions(string locale, string expected)
    {
        using var environment = new NativeEnvironment();
        environment.Set("SDL_VIDEO_DRIVER", "dummy");
        // This variable can name languages too, so a value from the machine would disturb the
        // result.
        environment.Set("LANGUAGE", null);
        environment.Set("LANG", locale);
        using var devices = DesktopDevices.Open("unused");

        Assert.Equal(expected, devices.ToSet().System.Language);
    }

    [Fact]
    public void Texts_reach_the_clipboard_and_a_folder_to_come_has_free_space()
    {
        using var app = new WindowedApp();
        Application.Services.CopyToClipboard("编号 42");

        Assert.Equal("编号 42", SDL3.SDL_GetClipboardText());
        // The folder does not exist yet. The bounds rule out zero and long.MaxValue, which would
        // not be a real measurement.
        Assert.InRange(Application.Services.GetFreeSpace(app.Folder["not/yet"]), 1, long.MaxValue - 1);
    }

    [Fact]
    public void Only_web_addresses_are_handed_to_the_desktop()
    {
        using var app = new WindowedApp();
        using var environment = new NativeEnvironment();
        string opened = app.Folder["opened"];
        // A script named like the desktop's opener, which appends the address it is given to a
        // file.
        string opener = app.Folder.Write("xdg-open", $"#!/bin/sh\necho \"$1\" >> '{opened}'\n");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // With only this folder on the path, the script is found and the real opener is not. The
        // script still runs, as it names its shell in full and echo is built into it.
        environment.Set("PATH", app.Folder.Path);

        string[] refused = ["file:///etc/passwd", "/bin/sh", "--help", "market://details", ""];
        // The web address comes last, so the refused ones have been dealt with by the time its
        // line appears.
        foreach (string url in refused.Append("https://example.org/get?v=2"))
            Application.Services.OpenUrl(url);
        // The opener is a process of its own, so the test waits until a complete line is there.
        app.RunUntil(() => File.Exists(opened) && File.ReadAllText(opened).EndsWith('\n'));

        Assert.Equal(["https://example.org/get?v=2"], File.ReadAllLines(opened));
        Assert.Equal(refused.Length, app.Log.Errors.Count);
    }
}
