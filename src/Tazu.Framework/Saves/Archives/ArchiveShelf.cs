using System.Globalization;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Numbered test saves in the preferences: a list of ids under one key, and a record for each id.</summary>
/// <typeparam name="TIds">The class that the list is stored as.</typeparam>
/// <typeparam name="TInfo">The class that one archive is stored as.</typeparam>
/// <param name="idsKey">The key of the list.</param>
/// <param name="detailPrefix">What stands before the id in the key of an archive.</param>
/// <param name="capacity">The most archives kept.</param>
public sealed class ArchiveShelf<TIds, TInfo>(string idsKey, string detailPrefix, int capacity)
    where TIds : ArchiveIdList, new()
    where TInfo : class
{
    private TIds _list = new();

    /// <summary>The shelf's own list of ids, oldest first; empty until <see cref="Load"/>.</summary>
    public List<int> Ids => _list.ids;

    /// <summary>Whether another archive fits.</summary>
    public bool HasRoom => Ids.Count < capacity;

    /// <summary>Reads the stored ids. A damaged list is logged and counts as empty.</summary>
    public void Load() =>
        _list = StoredJson.ReadOrSetAside(idsKey, typeof(TIds)) is TIds { ids: not null } stored ? stored : new TIds();

    /// <summary>The id that the next archive gets: one more than the largest, and 1 at first.</summary>
    public int NextId()
    {
        int id = Ids.DefaultIfEmpty().Max() + 1;

        // Archives outlive a damaged list, and must not be overwritten for it.
        while (Preferences.HasKey(KeyOf(id)))
            id++;
        return id;
    }

    /// <summary>Stores the archive that is made for the next id, or logs that the shelf is full.</summary>
    public void Add(Func<int, TInfo> createArchive)
    {
        if (!HasRoom)
        {
            Log.Error("无法存档！");
            return;
        }

        int id = NextId();
        StoredJson.Write(KeyOf(id), createArchive(id));
        Ids.Add(id);
        StoredJson.Write(idsKey, _list);
    }

    /// <summary>Removes an archive, whether its id is listed or not.</summary>
    public void Delete(int id)
    {
        Ids.Remove(id);
        StoredJson.Write(idsKey, _list);
        Preferences.DeleteKey(KeyOf(id));
    }

    /// <summary>The archive of an id, or null. Throws if its stored text cannot be read.</summary>
    public TInfo? Find(int id) => (TInfo?)StoredJson.Read(KeyOf(id), typeof(TInfo));

    private string KeyOf(int id) => detailPrefix + id.ToString(CultureInfo.InvariantCulture);
}
