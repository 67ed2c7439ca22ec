namespace Kelvory.Tests;

/// <summary>An object that reports its hooks to its <see cref="RecordingPool"/>.</summary>
internal sealed class Probe : RecyclableObject
{
    public RecordingPool? Pool { get; set; }

    /// <summary>The id that the pool gave it, which a despawn would otherwise wipe.</summary>
    public int Number { get; set; }

    public override void OnObjectInit() => Pool?.Record("init", this);

    public override void OnObjectDeInit() => Pool?.Record("deinit", this);

    public override void OnObjectSpawn() => Pool?.Record("spawn", this);

    public override void OnObjectDespawn()
    {
        base.OnObjectDespawn();
        Pool?.Record("despawn", this);
    }

    public override void OnObjectUpdate(float deltaTime)
    {
        base.OnObjectUpdate(deltaTime);
        Pool?.Record("update", this);
    }
}
