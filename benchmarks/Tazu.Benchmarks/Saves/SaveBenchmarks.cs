/*
 * Compares the framework's save store with serialising the same object and flushing it to one
 * file. Both benchmarks raise the revision first, so the content differs on each call. Start sets
 * the adapter and the saved types before it asks for the data.
 */
using System.Numerics;
using System.Text.Json;
using Tazu.Framework;

namespace Tazu.Benchmarks;

/// <summary>Saving 1 MB of records. The aim is at most twice serialising them and flushing one file.</summary>
public class SaveBenchmarks
{
    /// <summary>
    /// System.Text.Json skips public fields by default. The inventory's members and the X and Y of
    /// Vector2 are fields, so the baseline would otherwise write almost nothing.
    /// </summary>
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    private TestApp _app = null!;
    private Inventory _inventory = null!;

    [GlobalSetup]
    public void Start()
    {
        _app = new TestApp().WithFramework();
        BaseEntity.DataSaveCtrl.SetAdapter(new PlayerPrefsDataSaveAdapter());
        BaseEntity.DataSaveCtrl.SetSaveDataTypes([typeof(Inventory)]);
        // SaveStore depends on this being the instance that the store keeps: it changes the
        // revision here and then saves without passing anything.
        _inventory = BaseEntity.DataSaveCtrl.GetData<Inventory>()!;
    }

    [GlobalCleanup]
    public void Stop() => _app.Dispose();

    [Benchmark(Baseline = true)]
    public void SerializeAndFlush()
    {
        _inventory.revision++;
        using var file = new FileStream(_app.Folder["save.json"], FileMode.Create);
        file.Write(JsonSerializer.SerializeToUtf8Bytes(_inventory, WithFields));
        file.Flush(flushToDisk: true);
    }

    [Benchmark]
    public void SaveStore()
    {
        // Without a change, the store would rightly skip the disk.
        _inventory.revision++;
        BaseEntity.DataSaveCtrl.SaveAllDatas();
    }

    public class Inventory : IBaseData
    {
        public int revision;
        /// <summary>
        /// 13,000 records of about 80 bytes make roughly 1 MB.
        /// </summary>
        public List<Item> items = [];

        public override string GetSaveKey() => nameof(Inventory);

        // About 80 bytes each.
        public override void OnCreate() => items.AddRange(Enumerable.Range(0, 13_000).Select(
            i => new Item(i, $"Item {i}", i % 99, i % 3 == 0, new Vector2(i % 40, 0.5f))));
    }

    public record Item(int Id, string Name, int Count, bool IsNew, Vector2 Place);
}
