namespace Tazu.Framework;

/// <summary>What a full instance pool with no idle item answers.</summary>
public enum PoolIsFullGetStrategy
{
    /// <summary>Nothing.</summary>
    ReturnNull = 0,

    /// <summary>Its oldest item, although that is in use.</summary>
    ReturnFirst = 1,
}
