using Tazu.Engine;

namespace Kelvory;

/// <summary>A pool of recyclable components. It parks idle ones under the transform in the extra arguments.</summary>
public class RecyclableGameObjectPool(RecyclablePoolConfig config) : RecyclablePoolBase<RecyclableMonoBehaviour>(config)
{
    private Transform? _cachedRoot;

    /// <inheritdoc/>
    protected override void OnInitByParams(object?[]? args) => _cachedRoot = CachedRootArgument.Read(args);

    /// <inheritdoc/>
    protected override void OnObjectInit(RecyclableMonoBehaviour obj) => (obj.Pool, obj.PoolId) = (this, PoolId);

    /// <inheritdoc/>
    protected override void OnObjectEnqueue(RecyclableMonoBehaviour obj) => obj.Transform.SetParent(_cachedRoot);

    /// <inheritdoc/>
    protected override void OnObjectDequeue(RecyclableMonoBehaviour obj) => obj.Transform.SetParent(null);

    /// <inheritdoc/>
    protected override void OnObjectDeInit(RecyclableMonoBehaviour obj) => obj.SceneObject.Destroy();
}
