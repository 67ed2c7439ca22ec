using System.Reflection;

namespace Tazu.Engine;

/// <summary>
/// One run of the engine: it owns the state behind the static classes and drives the frame. The thread that creates it
/// is the main thread, and a process has one host at a time.
/// </summary>
public sealed class Host : IDisposable
{
    private static readonly TimeSpan PausedPollInterval = TimeSpan.FromMilliseconds(50);

    private static Host? s_current;

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly DrawList _drawList = new();
    private bool _isPaused;

    /// <summary>Starts a run with an empty scene. The devices stay the caller's to dispose, after the host.</summary>
    public Host(HostOptions options, DeviceSet devices)
    {
        if (s_current is not null)
            throw new InvalidOperationException("The engine is already running in this process.");

        Directory.CreateDirectory(options.DataPath);
        Options = options;
        Devices = devices;
        Clock = new FrameClock(devices.Clock);
        Preferences = new PreferenceStore(options.DataPath);
        ResourceFolder = new AssetFolder(options.ResourcePath);
        Resources = new AssetCache(ResourceFolder.Read);

        s_current = this;
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    /// <summary>Whether the app or the player has asked to quit.</summary>
    public bool IsQuitting { get; internal set; }

    internal static Host Current => s_current ?? throw new InvalidOperationException("The engine is not running.");

    internal static bool IsRunning => s_current is not null;

    internal HostOptions Options { get; }

    internal DeviceSet Devices { get; }

    internal FrameClock Clock { get; }

    internal PreferenceStore Preferences { get; }

    internal AssetFolder ResourceFolder { get; }

    internal AssetCache Resources { get; }

    internal List<Assembly> Assemblies { get; } = [];

    internal World World { get; } = new();

    internal InputState Input { get; } = new();

    internal WidgetStage Widgets { get; } = new();

    internal MainThreadContext MainThread { get; } = new();

    internal WaitQueue NextFrameWaits { get; } = new();

    internal WaitQueue EndOfFrameWaits { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal AudioScene Audio { get; } = new();

    /// <summary>Runs frames at the frame-rate target until the app quits.</summary>
    public void Run()
    {
        while (!IsQuitting)
        {
            RunFrame();
            if (_isPaused)
                Devices.Clock.Sleep(PausedPollInterval);
            else
                Clock.WaitForNextFrame();
        }
    }

    /// <summary>Runs one frame. While the app is paused, it only listens for the resume.</summary>
    public void RunFrame()
    {
        ReadInput();
        if (_isPaused)
            return;

        Clock.BeginFrame();
        NextFrameWaits.Seal();
        Widgets.DispatchPointer(Input);
        MainThread.Drain();
        World.RunStarts();
        World.RunFramePass();
        NextFrameWaits.Resume();
        Routines.Step();
        Tweens.Step(Clock);
        World.RunLatePass();
        Audio.Step();
        Draw();
        EndOfFrameWaits.Seal();
        EndOfFrameWaits.Resume();
        World.RunDestructions();
    }

    /// <summary>Ends the run: gives the quit notice, destroys every object and saves the preferences.</summary>
    public void Dispose()
    {
        if (s_current != this)
            return;

        try
        {
            IsQuitting = true;
            World.IsSwitching = true;
            World.Broadcast(static script => script.Quit());

            // The scene's own objects go first, since their last notices rely on the persistent ones.
            World.DestroyRoots(sparePersistent: true);
            World.DestroyRoots(sparePersistent: false);
            Preferences.Save();
            Application.RaiseEnded();
            Resources.Clear();
        }
        finally
        {
            s_current = null;
            SynchronizationContext.SetSynchronizationContext(_outerContext);
        }
    }

    private void ReadInput()
    {
        Input.BeginFrame();
        while (Devices.Input.TryRead(out InputEvent next))
        {
            if (next.Kind == InputKind.Quit)
                IsQuitting = true;
            else if (next.Kind is InputKind.Pause or InputKind.Resume)
                SetPaused(next.Kind == InputKind.Pause);
            else
                Input.Apply(next);
        }
    }

    private void SetPaused(bool paused)
    {
        if (paused == _isPaused)
            return;

        _isPaused = paused;
        Audio.IsPaused = paused;
        if (paused)
        {
            World.Broadcast(static script => script.Pause());
            Preferences.Save();
        }
        else
        {
            Clock.SkipPause();
            World.Broadcast(static script => script.Resume());
        }
    }

    private void Draw()
    {
        _drawList.Clear();
        Widgets.Draw(_drawList);
        Devices.Display.Present(_drawList);
    }
}
