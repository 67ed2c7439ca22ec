using System.Diagnostics;
using SDL;
using Tazu.Engine;

namespace Tazu.Desktop;

/// <summary>The machine's own clocks.</summary>
internal sealed class DesktopClock : IClock
{
    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(0);

    public DateTime LocalNow => DateTime.Now;

    // Thread.Sleep counts in whole milliseconds, which would space the frames unevenly.
    public void Sleep(TimeSpan duration) => SDL3.SDL_DelayNS((ulong)Math.Max(0, duration.TotalNanoseconds));
}
