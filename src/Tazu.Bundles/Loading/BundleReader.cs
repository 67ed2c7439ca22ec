using Tazu.Engine;

namespace Tazu.Bundles;

/// <summary>Reads the assets of one package out of its bundles. Safe to use from any thread.</summary>
internal sealed class BundleReader
{
    private readonly Dictionary<string, Slot> _slots = [];
    private readonly BundleStore _store;

    public BundleReader(BundleStore store, IEnumerable<Bundle> bundles)
    {
        _store = store;
        foreach (Bundle bundle in bundles)
        {
            var slot = new Slot(bundle);
            foreach (string path in bundle.Assets.Keys)
                _slots.Add(path, slot);
        }
    }

    /// <summary>The bytes of an asset; null if there is none, and with an error entry if it is damaged.</summary>
    public byte[]? Read(string path)
    {
        if (!_slots.TryGetValue(path, out Slot? slot))
            return null;

        try
        {
            return Open(slot).Extract(path, slot.Bundle.Assets[path]);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            Log.Error($"{path}: {slot.Bundle.Location()}: {exception.Message}");
            return null;
        }
    }

    // Assets come out of the very array that was hashed, so a file that changes afterwards changes nothing.
    private BundleArchive Open(Slot slot)
    {
        lock (slot.Gate)
        {
            if (slot.Recent.TryGetTarget(out BundleArchive? archive))
                return archive;

            archive = new BundleArchive(
                _store.Read(slot.Bundle) ?? throw new InvalidDataException("The bundle is damaged or missing."));
            slot.Recent.SetTarget(archive);
            return archive;
        }
    }

    private sealed class Slot(Bundle bundle)
    {
        public Bundle Bundle => bundle;

        public Lock Gate { get; } = new();

        /// <summary>Weak: a burst of loads shares one read and one hash, and yet no bundle stays in memory.</summary>
        public WeakReference<BundleArchive?> Recent { get; } = new(null);
    }
}
