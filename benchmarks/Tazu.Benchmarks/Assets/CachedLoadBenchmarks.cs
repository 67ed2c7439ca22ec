/*
 * Compares loading and unloading an asset that is already in memory with raising and lowering a
 * count in a dictionary. Setup packs 100 small texts into bundles, starts the framework and loads
 * each text once. Those first references are held for the whole run, so the pair in LoadAndUnload
 * never gives back the last one.
 */
using Tazu.Framework;

namespace Tazu.Benchmarks.Assets;

/// <summary>Taking and giving back a reference to one of 100 loaded assets, beside counts in a dictionary.</summary>
public class CachedLoadBenchmarks
{
    private readonly Dictionary<string, Counter> _counters = [];
    private readonly string _path = PathOf(50);
    private TestApp _app = null!;

    [GlobalSetup]
    public void Setup()
    {
        _app = new TestApp();
        string[] paths = [.. Enumerable.Range(0, 100).Select(PathOf)];
        var bundles = new TestBundles(_app);
        Array.ForEach(paths, path => bundles.Write(path, path));
        bundles.PackIntoApp().Initialize();
        _app.WithFramework();
        foreach (string path in paths)
            _counters.Add(path, new Counter(BaseEntity.LoaderCtrl.Load<TextAsset>(path)!));
    }

    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    [Benchmark(Baseline = true)]
    public TextAsset DictionaryCounts()
    {
        Counter counter = _counters[_path];
        counter.References++;
        // Looks the counter up a second time, because Unload is given only the path and cannot
        // reuse what Load found.
        _counters[_path].References--;
        return counter.Asset;
    }

    [Benchmark]
    public TextAsset? LoadAndUnload()
    {
        TextAsset? asset = BaseEntity.LoaderCtrl.Load<TextAsset>(_path);
        BaseEntity.LoaderCtrl.Unload(_path);
        return asset;
    }

    private static string PathOf(int number) => $"Assets/ResBundles/Texts/{number}.txt";

    private sealed class Counter(TextAsset asset)
    {
        public TextAsset Asset => asset;

        public int References { get; set; }
    }
}
