using Tazu.Engine;

namespace Kelvory;

/// <summary>The game's one manager of recyclable components. Reach it through <see cref="Instance"/>.</summary>
public class RecyclableGOPoolKit : RecyclableGOPoolManagerBase
{
    private static RecyclableGOPoolKit? s_instance;

    /// <summary>The manager. It is made on first use, survives scene loads, and is made anew if destroyed.</summary>
    public static RecyclableGOPoolKit Instance =>
        Exists(s_instance) ? s_instance : s_instance = CreateInstance<RecyclableGOPoolKit>(nameof(RecyclableGOPoolKit));

    /// <inheritdoc/>
    public override RecyclablePoolConfig GetDefaultPrefabPoolConfig(
        string? poolPrefix, SceneObject prefabAsset, Func<RecyclableMonoBehaviour?>? spawnFunc) => new()
        {
            ObjectType = RecycleObjectType.RecyclableGameObject,
            ReferenceType = typeof(SceneObject),
            PoolId = $"RecyclableGOPool_{poolPrefix}_{prefabAsset.InstanceId}",
            SpawnFunc = spawnFunc,
        };

    /// <inheritdoc/>
    protected override void OnCreated() => YieldTo(s_instance, "RecyclableGOPoolManager");
}
