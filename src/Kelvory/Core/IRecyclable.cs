namespace Kelvory;

/// <summary>A pooled object that hears of each step of its life. It keeps its own time in use.</summary>
public interface IRecyclable
{
    /// <summary>The kind of object that this is.</summary>
    RecycleObjectType ObjectType { get; }

    /// <summary>The id of the pool that made the object.</summary>
    string PoolId { get; set; }

    /// <summary>The object's number within its pool, from 1. The pool writes it only once.</summary>
    int ObjectId { get; set; }

    /// <summary>The object's name: at first the pool's id, an underscore and the object's number.</summary>
    string Name { get; set; }

    /// <summary>Seconds spent in use. The pool only reads it: the object adds to it and resets it.</summary>
    float UsedTime { get; set; }

    /// <summary>The object was just made.</summary>
    void OnObjectInit();

    /// <summary>The pool is about to drop the object for good.</summary>
    void OnObjectDeInit();

    /// <summary>The object is being handed out.</summary>
    void OnObjectSpawn();

    /// <summary>The object is being taken back.</summary>
    void OnObjectDespawn();

    /// <summary>The pool is updating while the object is in use.</summary>
    void OnObjectUpdate(float deltaTime);
}
