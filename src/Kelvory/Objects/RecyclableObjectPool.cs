namespace Kelvory;

/// <summary>A pool of plain objects. It adds nothing to their own hooks.</summary>
public class RecyclableObjectPool(RecyclablePoolConfig config) : RecyclablePoolBase<IRecyclable>(config)
{
    /// <inheritdoc/>
    protected override void OnObjectInit(IRecyclable obj)
    {
    }

    /// <inheritdoc/>
    protected override void OnObjectEnqueue(IRecyclable obj)
    {
    }

    /// <inheritdoc/>
    protected override void OnObjectDequeue(IRecyclable obj)
    {
    }

    /// <inheritdoc/>
    protected override void OnObjectDeInit(IRecyclable obj)
    {
    }
}
