using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>The stored form of the ids of the test saves.</summary>
public class ProtoArchiveIDs : ArchiveIdList;

/// <summary>One stored test save.</summary>
public class ProtoArchiveInfo
{
    /// <summary>The save's id, from 1.</summary>
    public int id;

    /// <summary>The name that the list shows.</summary>
    public string? name;

    /// <summary>The content of the save file.</summary>
    public byte[]? file;
}
