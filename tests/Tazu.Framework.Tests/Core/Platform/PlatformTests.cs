/*
 * Checks that platform codes map to the right flags and that the corrected clock follows the
 * trusted one. The code is set before WithFramework, because the platform is read when the
 * framework is created.
 */
namespace Tazu.Framework.Tests;

public class PlatformTests
{
    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(7, true, false, false)]
    [InlineData(8, false, true, false)]
    [InlineData(11, false, false, true)]
    public void The_platform_is_read_at_creation_and_only_Android_refreshes_the_clock(
        int code, bool editor, bool ios, bool android)
    {
        using var app = new TestApp();
        app.Devices.System.Platform = (PlatformCode)code;
        app.WithFramework();
        Assert.Equal(Time.LocalNow, BaseEntity.DateTime.Now);

        app.Devices.System.TrustedClock = new FastClock();
        BaseEntity.DateTime.UpdateClockOffset();

        PlatformCtrl platform = BaseEntity.Platform;
        Assert.Equal((editor, ios, android), (platform.IsEditor, platform.IsIOS, platform.IsAndroid));
        // The offset is subtracted from local time. UpdateClockOffset calls Refresh on Android
        // alone, so 30 becomes 90 there and stays 30 elsewhere.
        Assert.Equal(Time.LocalNow.AddSeconds(android ? -90 : -30), BaseEntity.DateTime.Now);
    }

    private sealed class FastClock : ITrustedClock
    {
        public double OffsetSeconds { get; private set; } = 30;

        public void Refresh() => OffsetSeconds = 90;
    }
}
