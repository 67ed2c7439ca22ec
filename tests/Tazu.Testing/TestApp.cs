using System.Diagnostics;
using System.Numerics;
using Tazu.Engine;
using Tazu.Engine.Headless;

namespace Tazu.Testing;

/// <summary>
/// A fresh engine on the headless devices, with a temporary folder and a captured log. Tests that use it are not
/// async: their thread is the main thread, and they step the frames themselves. Create it inside the test method,
/// because the test runner replaces the synchronization context between the constructor and the method.
/// </summary>
public sealed class TestApp : IDisposable
{
    /// <summary>A frame time that adds up without rounding.</summary>
    public const float FrameTime = 1 / 64f;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly HostOptions _options;

    /// <param name="configure">Changes the folders, which otherwise lie in <see cref="Folder"/>.</param>
    public TestApp(Func<HostOptions, HostOptions>? configure = null)
    {
        _options = new HostOptions
        {
            DataPath = Folder["data"],
            ResourcePath = Folder["resources"],
            PackagedPath = Folder["packaged"],
            Settings = Settings,
        };
        _options = configure?.Invoke(_options) ?? _options;
        Host = new Host(_options, Devices.ToSet());
    }

    public TempFolder Folder { get; } = new();

    public LogCapture Log { get; } = new();

    public HeadlessDevices Devices { get; } = new();

    /// <summary>The engine's settings; a change shows at once.</summary>
    public Dictionary<string, string?> Settings { get; } = [];

    public Host Host { get; private set; }

    /// <summary>Runs frames of the given length.</summary>
    public void Step(int frames = 1, float seconds = FrameTime)
    {
        for (int i = 0; i < frames; i++)
        {
            Devices.Clock.Sleep(TimeSpan.FromSeconds(seconds));
            Host.RunFrame();
        }
    }

    /// <summary>Runs ordinary frames until that much time has passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Runs frames until a condition holds, leaving real time for files and the network to answer.</summary>
    public void StepUntil(Func<bool> condition)
    {
        long start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
                throw new TimeoutException($"The condition never held. The log:\n{Log}");
            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames until a task ends, and throws if it faulted.</summary>
    public void Await(Task task)
    {
        StepUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <summary>Runs frames until a task ends, and gives its result.</summary>
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await{T}(Task{T})"/>
    public T Await<T>(ValueTask<T> task) => Await(task.AsTask());

    /// <summary>Injects events and runs the frame that reads them.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (InputEvent input in events)
            Devices.Input.Inject(input);
        Step();
    }

    /// <summary>Presses and releases the mouse at a point of the screen, a frame each.</summary>
    public void Click(Vector2 position)
    {
        Send(new InputEvent(InputKind.PointerDown, position));
        Send(new InputEvent(InputKind.PointerUp, position));
    }

    /// <summary>Writes a file into the resource folder.</summary>
    public void WriteResource(string path, string text) => Folder.Write($"resources/{path}", text);

    /// <summary>Quits and starts again on the same folders, devices and settings.</summary>
    /// <param name="whileStopped">What happens between the two runs.</param>
    /// <param name="devices">The devices of the new run, for a test of a real one.</param>
    public void Restart(Action? whileStopped = null, DeviceSet? devices = null)
    {
        Host.Dispose();
        whileStopped?.Invoke();
        Host = new Host(_options, devices ?? Devices.ToSet());
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        Folder.Dispose();
    }
}
