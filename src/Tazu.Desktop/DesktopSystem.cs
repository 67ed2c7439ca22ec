using System.Runtime.InteropServices;
using System.Text;
using SDL;
using Tazu.Engine;
using static SDL.SDL3;

namespace Tazu.Desktop;

/// <summary>The services of a desktop session.</summary>
internal sealed unsafe class DesktopSystem(string dataPath, PlatformCode platform) : ISystemServices
{
    private const string DeviceIdFile = "device_id.txt";

    public PlatformCode Platform => platform;

    /// <summary>
    /// Kept after the first read, so the id stays the same for the whole run even when it could not
    /// be saved.
    /// </summary>
    public string DeviceId => field ??= ReadOrMakeDeviceId();

    public string Language => field ??= ReadLanguage();

    public ITrustedClock? TrustedClock => null;

    public IActivity Activity { get; } = new DesktopActivity();

    public IAnalytics Analytics => field ??= new DesktopAnalytics(LinesIn("analytics.jsonl"), this);

    public ISecondAnalytics SecondAnalytics => field ??= new DesktopSecondAnalytics(LinesIn("second_analytics.jsonl"));

    public ICrashReporter CrashReporter => field ??= new DesktopCrashReporter(LinesIn("crashes.jsonl"));

    public void CopyToClipboard(string text) => Sdl.WarnIfFailed(SDL_SetClipboardText(text));

    public void OpenUrl(string url)
    {
        // The address may come from the backend, and the desktop would as readily open a file or start a program.
        if (Uri.TryCreate(url, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https")
            Sdl.WarnIfFailed(SDL_OpenURL(address.AbsoluteUri));
        else
            Log.Error($"\"{url}\" was not opened: it is not an http or https address.");
    }

    public long GetFreeSpace(string folder)
    {
        // The folder may not have been made yet, so this climbs to the nearest one that exists:
        // with only /a present, /a/b/c ends at /a. A root has no parent, which ends the loop.
        var existing = new DirectoryInfo(folder);
        while (existing is { Exists: false, Parent: { } parent })
            existing = parent;
        return new DriveInfo(existing.FullName).AvailableFreeSpace;
    }

    private static string ReadLanguage()
    {
        SDL_Locale** locales = SDL_GetPreferredLocales(null);
        if (locales == null)
            return "";

        // The list ends with a null pointer, so an empty one gives a default locale and the result
        // "". The texts belong to the list and must be copied before it is freed. "en" with "GB"
        // gives "en-GB", and without a country just "en".
        SDL_Locale first = locales[0] == null ? default : *locales[0];
        string language = Marshal.PtrToStringUTF8((nint)first.language) ?? "";
        string? country = Marshal.PtrToStringUTF8((nint)first.country);
        SDL_free(locales);
        return country is null ? language : $"{language}-{country}";
    }

    private JsonLinesFile LinesIn(string name) => new(Path.Combine(dataPath, name));

    private string ReadOrMakeDeviceId()
    {
        string path = Path.Combine(dataPath, DeviceIdFile);
        string fresh = Guid.NewGuid().ToString("N");
        try
        {
            // A file that holds no valid id counts as missing and is overwritten.
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out Guid kept))
                return kept.ToString("N");

            Directory.CreateDirectory(dataPath);
            AtomicFile.Write(path, Encoding.ASCII.GetBytes(fresh));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The device id holds for this run only: {error.Message}");
        }

        return fresh;
    }
}
