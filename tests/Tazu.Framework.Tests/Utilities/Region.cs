using System.Globalization;

namespace Tazu.Framework.Tests.Utilities;

/// <summary>Puts the process into a time zone and the thread into a culture, until disposed.</summary>
internal sealed class Region : IDisposable
{
    private readonly string? _zone = Environment.GetEnvironmentVariable("TZ");
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public Region(string zone = "Europe/Berlin", string culture = "en-US")
    {
        // Throws for a zone that the machine lacks, which would otherwise pass silently for UTC.
        Enter(TimeZoneInfo.FindSystemTimeZoneById(zone).Id, new CultureInfo(culture));
    }

    public void Dispose() => Enter(_zone, _culture);

    private static void Enter(string? zone, CultureInfo culture)
    {
        Environment.SetEnvironmentVariable("TZ", zone);
        TimeZoneInfo.ClearCachedData();
        CultureInfo.CurrentCulture = culture;
    }
}
