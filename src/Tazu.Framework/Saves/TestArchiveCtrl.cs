using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Named copies of the whole save, which a developer can take and go back to.</summary>
public sealed class TestArchiveCtrl : BaseCtrl
{
    /// <summary>The preference key of the id list.</summary>
    public const string TEST_ARCHIVE_IDS = "TEST_ARCHIVE_IDS";

    /// <summary>What stands before the id in the preference key of an archive.</summary>
    public const string TEST_ARCHIVE_DETAIL_ = "TEST_ARCHIVE_DETAIL_";

    /// <summary>The most archives kept.</summary>
    public const int MAX_ARCHIVE_COUNT = 20;

    private readonly ArchiveShelf<ArchiveIDs, ArchiveInfo> _shelf =
        new(TEST_ARCHIVE_IDS, TEST_ARCHIVE_DETAIL_, MAX_ARCHIVE_COUNT);

    /// <summary>Loads the id list. A damaged one is logged and counts as empty.</summary>
    public override void InitCtrl() => _shelf.Load();

    /// <summary>How many archives there are.</summary>
    public int CurArchiveCount() => _shelf.Ids.Count;

    /// <summary>Whether another archive fits.</summary>
    public bool CanSaveArchive() => _shelf.HasRoom;

    /// <summary>The controller's own list of ids, in the order the archives were made.</summary>
    public List<int> GetAllArchiveIDs() => _shelf.Ids;

    /// <summary>Stores the present save under a name, or logs that there is no room.</summary>
    public void AddArchive(string archiveName) => _shelf.Add(id =>
        new ArchiveInfo { id = id, name = archiveName, file = DataSaveTestHelper.GetArchiveDataString() });

    /// <summary>Removes an archive.</summary>
    public void DeleteArchive(int id) => _shelf.Delete(id);

    /// <summary>Writes an archive into the preferences, where the save store finds it when it next loads.</summary>
    public void UseArchive(int id)
    {
        if (GetArchiveJson(id) is { Length: > 0 } archive)
            DataSaveTestHelper.UseArchiveDataString(archive);
        else
            Log.Error("存档数据异常！！");
    }

    /// <summary>An archive's data string, or the empty text.</summary>
    public string GetArchiveJson(int id) => _shelf.Find(id)?.file ?? "";

    /// <summary>An archive's name, or the empty text.</summary>
    public string GetArchiveName(int id) => _shelf.Find(id)?.name ?? "";

    /// <summary>The stored form of the id list.</summary>
    public class ArchiveIDs : ArchiveIdList;

    /// <summary>The stored form of one archive.</summary>
    public class ArchiveInfo
    {
        /// <summary>The archive's id.</summary>
        public int id;

        /// <summary>The name that the developer gave it.</summary>
        public string? name;

        /// <summary>The archive data string, as it was when the archive was made.</summary>
        public string? file;
    }
}
