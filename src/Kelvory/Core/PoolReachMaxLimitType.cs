namespace Kelvory;

/// <summary>What a spawn does when no object is idle and the pool has reached its cap.</summary>
public enum PoolReachMaxLimitType
{
    /// <summary>There is no cap: it makes a new object.</summary>
    Default = 0,

    /// <summary>It hands out nothing.</summary>
    RejectNull = 1,

    /// <summary>It takes back the object longest in use and hands it out again.</summary>
    RecycleOldest = 2,
}
