using Tazu.Engine;

namespace Kelvory;

/// <summary>The component by which a scene object is pooled. Derive it, or let it relay its hooks.</summary>
public class RecyclableMonoBehaviour : ScriptComponent, IRecyclable
{
    /// <summary>The message that <see cref="OnObjectInit"/> sends.</summary>
    public static readonly string MessageOnInit = nameof(OnObjectInit);

    /// <summary>The message that <see cref="OnObjectDeInit"/> sends.</summary>
    public static readonly string MessageOnDeInit = nameof(OnObjectDeInit);

    /// <summary>The message that <see cref="OnObjectSpawn"/> sends.</summary>
    public static readonly string MessageOnSpawn = nameof(OnObjectSpawn);

    /// <summary>The message that <see cref="OnObjectDespawn"/> sends.</summary>
    public static readonly string MessageOnDespawn = nameof(OnObjectDespawn);

    /// <summary>Whether the hooks call the methods of the same name on the object's other components.</summary>
    public bool EnableMessage;

    /// <inheritdoc/>
    public RecycleObjectType ObjectType => RecycleObjectType.RecyclableGameObject;

    /// <summary>The pool that made the object.</summary>
    public RecyclableGameObjectPool? Pool { get; set; }

    /// <inheritdoc/>
    public string PoolId { get; set; } = "";

    /// <inheritdoc/>
    public int ObjectId { get; set; }

    /// <summary>The instance id of the object's template until its first despawn, and 0 from then on.</summary>
    public int PrefabHash { get; set; }

    /// <inheritdoc/>
    public float UsedTime { get; set; }

    /// <summary>Goes back to the pool that made the object. False if it has none or is not in use.</summary>
    public bool DespawnSelf() => Pool?.DespawnObject(this) ?? false;

    /// <inheritdoc/>
    public virtual void OnObjectInit() => Relay(MessageOnInit);

    /// <inheritdoc/>
    public virtual void OnObjectDeInit() => Relay(MessageOnDeInit);

    /// <inheritdoc/>
    public virtual void OnObjectSpawn() => Relay(MessageOnSpawn);

    /// <summary>Resets <see cref="PrefabHash"/> and <see cref="UsedTime"/>; an override should call it.</summary>
    public virtual void OnObjectDespawn()
    {
        PrefabHash = 0;
        UsedTime = 0;
        Relay(MessageOnDespawn);
    }

    /// <summary>Adds to <see cref="UsedTime"/>; an override should call it.</summary>
    public virtual void OnObjectUpdate(float deltaTime) => UsedTime += deltaTime;

    private void Relay(string message)
    {
        if (EnableMessage)
            SceneObject.SendMessage(message, except: this);
    }
}
