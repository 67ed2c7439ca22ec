namespace Tazu.Framework;

/// <summary>What a scene switch with callbacks does to an instance pool.</summary>
public enum PoolAutoClearType
{
    /// <summary>Nothing.</summary>
    Never = 0,

    /// <summary>Destroys its items and removes the pool.</summary>
    DestroyOnLoadNewScene = 1,

    /// <summary>Gives back the items that are in use.</summary>
    PushInPoolOnLoadNewScene = 2,
}
