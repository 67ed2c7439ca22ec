namespace Tazu.Framework;

/// <summary>The stored form of the ids on an <see cref="ArchiveShelf{TIds, TInfo}"/>.</summary>
public class ArchiveIdList
{
    /// <summary>The ids, in the order the archives were made.</summary>
    public List<int> ids = [];
}
