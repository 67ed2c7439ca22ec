using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Tells the local time, corrected for a device clock that the player has changed.</summary>
public sealed class DateTimeCtrl : BaseCtrl
{
    /// <summary>The corrected local time; the device's own where there is no trusted clock.</summary>
    public DateTime Now => Time.LocalNow.AddSeconds(-(Application.Services.TrustedClock?.OffsetSeconds ?? 0));

    /// <summary>Has the trusted clock measure its offset again. It does so only on Android.</summary>
    public void UpdateClockOffset()
    {
        if (Application.Services.Platform == PlatformCode.AndroidPlayer)
            Application.Services.TrustedClock?.Refresh();
    }
}
