using System.Text.Json;
using Tazu.Engine;
using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>A tester's save files, kept in the preferences. One of them can be put in place for the game to use.</summary>
public sealed class ProtoTestArchiveCtrl : ScriptComponent
{
    /// <summary>The preference that holds the ids.</summary>
    public const string TEST_ARCHIVE_IDS = "PROTO_TEST_ARCHIVE_IDS";

    /// <summary>What stands before the id in the preference key of a save.</summary>
    public const string TEST_ARCHIVE_DETAIL_ = "PROTO_TEST_ARCHIVE_DETAIL_";

    /// <summary>The most saves kept.</summary>
    public const int MAX_ARCHIVE_COUNT = 20;

    private readonly ArchiveShelf<ProtoArchiveIDs, ProtoArchiveInfo> _shelf =
        new(TEST_ARCHIVE_IDS, TEST_ARCHIVE_DETAIL_, MAX_ARCHIVE_COUNT);

    static ProtoTestArchiveCtrl() => Application.Ended += () => Instance = null!;

    /// <summary>The component; null before the start scene is created. It still works after that scene is gone.</summary>
    public static ProtoTestArchiveCtrl Instance { get; private set; } = null!;

    /// <summary>How many saves are stored.</summary>
    public int CurArchiveCount() => _shelf.Ids.Count;

    /// <summary>The component's own list of ids, oldest first.</summary>
    public List<int> GetAllArchiveIDs() => _shelf.Ids;

    /// <summary>Whether another save fits.</summary>
    public bool CanSaveArchive() => _shelf.HasRoom;

    /// <summary>The id that the next save gets.</summary>
    public int GetNewID() => _shelf.NextId();

    /// <summary>Stores a save, or logs that there is no room.</summary>
    public void AddArchive(string archiveName, byte[] archiveData) =>
        _shelf.Add(id => new ProtoArchiveInfo { id = id, name = archiveName, file = archiveData });

    /// <summary>Removes a save.</summary>
    public void DeleteArchive(int id) => _shelf.Delete(id);

    /// <summary>The save of an id; null if there is none, or, with an error entry, if it is damaged.</summary>
    public ProtoArchiveInfo? GetArchiveInfo(int id)
    {
        try
        {
            return _shelf.Find(id);
        }
        catch (JsonException exception)
        {
            // The list window must still open, or the damaged save could never be deleted.
            Log.Error($"The test save {id} is damaged: {exception.Message}");
            return null;
        }
    }

    /// <summary>The bytes of a save; empty if there are none.</summary>
    public byte[] GetArchiveData(int id) => GetArchiveInfo(id)?.file ?? [];

    /// <summary>The name of a save; empty if there is none.</summary>
    public string GetArchiveName(int id) => GetArchiveInfo(id)?.name ?? "";

    /// <summary>Writes a save to the game's save file, and tells game code to take its save from there.</summary>
    public void UseArchive(int id)
    {
        byte[] data = GetArchiveData(id);
        if (data.Length == 0)
        {
            Log.Error("存档数据异常！！");
            return;
        }

        AtomicFile.Write(Path.Combine(Application.DataPath, "Ys19Ko.bin"), data);
        Preferences.SetInt("KEY_USE_LOCAL_DATA", 1);
    }

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        Instance = this;
        _shelf.Load();
    }
}
