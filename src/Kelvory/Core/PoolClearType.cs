namespace Kelvory;

/// <summary>What <see cref="IAbstractPool{T}.ClearAll"/> does.</summary>
public enum PoolClearType
{
    /// <summary>It destroys every object.</summary>
    Default = 0,

    /// <summary>It takes every object back and keeps <see cref="RecyclablePoolConfig.InitCreateCount"/> idle.</summary>
    ClearToLimit = 1,
}
