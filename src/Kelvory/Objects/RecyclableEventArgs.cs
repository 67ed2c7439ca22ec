namespace Kelvory;

/// <summary>A ready-made base for pooled event arguments.</summary>
/// <remarks>It repeats <see cref="RecyclableObject"/> because a class has only one base.</remarks>
public class RecyclableEventArgs : EventArgs, IRecyclable
{
    /// <inheritdoc/>
    public RecycleObjectType ObjectType => RecycleObjectType.Object;

    /// <inheritdoc/>
    public string PoolId { get; set; } = "";

    /// <summary>The object's number within its pool until its first despawn, and -1 from then on.</summary>
    public int ObjectId { get; set; } = -1;

    /// <inheritdoc/>
    public string Name { get; set; } = "";

    /// <inheritdoc/>
    public float UsedTime { get; set; }

    /// <inheritdoc/>
    public virtual void OnObjectInit()
    {
    }

    /// <inheritdoc/>
    public virtual void OnObjectDeInit()
    {
    }

    /// <inheritdoc/>
    public virtual void OnObjectSpawn()
    {
    }

    /// <summary>Resets <see cref="ObjectId"/> and <see cref="UsedTime"/>; an override should call it.</summary>
    public virtual void OnObjectDespawn() => (ObjectId, UsedTime) = (-1, 0);

    /// <summary>Adds to <see cref="UsedTime"/>; an override should call it.</summary>
    public virtual void OnObjectUpdate(float deltaTime) => UsedTime += deltaTime;
}
