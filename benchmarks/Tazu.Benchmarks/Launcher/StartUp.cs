namespace Tazu.Benchmarks;

/// <summary>From the start of the process until the loading window is on the screen, beside a bare window.</summary>
/// <remarks>
/// It finds the built app beside its own assembly, so it runs in the runner's process rather than in the program the
/// runner builds elsewhere. It is the only class to do so, and what it times is other processes.
/// </remarks>
[InProcess]
[WarmupCount(2)]
[IterationCount(15)]
public class StartUp
{
    private VirtualScreen _screen = null!;
    private ChildProcess _backend = null!;
    private string _address = "";
    private TempFolder _data = null!;
    private ChildProcess _process = null!;

    [GlobalSetup]
    public void Prepare()
    {
        _screen = new VirtualScreen(540, 1024);
        _backend = Built.StartBackend(out _address);
    }

    [GlobalCleanup]
    public void Close()
    {
        _backend.Dispose();
        _screen.Dispose();
    }

    [IterationSetup]
    public void ClearTheScreen()
    {
        _data = new TempFolder();
        _backend.WaitUntil(() => !IsDrawn(), "outlive the last window");
    }

    [IterationCleanup(Target = nameof(BareWindow))]
    public void StopBareWindow()
    {
        Console.WriteLine($"// Peak memory of the bare window: {_process.PeakMemory >> 20} MB");
        Stop();
    }

    [IterationCleanup(Target = nameof(LoadingWindow))]
    public void StopApp()
    {
        long atFirstFrame = _process.PeakMemory;
        _process.WaitForLine("Sample game started");
        Console.WriteLine(
            $"// Peak memory of the app: {atFirstFrame >> 20} MB, and {_process.PeakMemory >> 20} MB in the game");
        Stop();
    }

    [Benchmark(Baseline = true)]
    public void BareWindow() => Show(Built.StartOnDisplay(_screen.Name, Built.PathOf("bare-window/Tazu.BareWindow")));

    [Benchmark]
    public void LoadingWindow() => Show(Built.StartApp(_screen.Name, _data.Path, _address));

    private void Show(ChildProcess process)
    {
        _process = process;
        process.WaitUntil(IsDrawn, "draw");
    }

    // An empty screen and an empty window are both black.
    private bool IsDrawn() => !_screen.IsBlackInTheMiddle();

    private void Stop()
    {
        _process.Dispose();
        _data.Dispose();
    }
}
