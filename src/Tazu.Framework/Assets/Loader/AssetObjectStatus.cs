namespace Tazu.Framework;

/// <summary>How far the load of an <see cref="AssetObject"/> has come.</summary>
public enum AssetObjectStatus
{
    /// <summary>No load has started.</summary>
    None = 0,

    /// <summary>The load is in flight.</summary>
    Loading = 1,

    /// <summary>The asset is loaded.</summary>
    LoadDone = 2,

    /// <summary>The load gave no asset.</summary>
    Error = 3,
}
