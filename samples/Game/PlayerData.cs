/// <summary>The save record. Its public fields are what is stored.</summary>
public sealed class PlayerData : IBaseData
{
    /// <summary>The id that the loading window shows. A real game gets it from its backend.</summary>
    public ulong accountId;

    /// <summary>How many cranes the player has folded.</summary>
    public int cranes;

    /// <summary>The record that the save store has loaded.</summary>
    public static PlayerData Current => BaseEntity.DataSaveCtrl.GetData<PlayerData>()!;

    public override string GetSaveKey() => nameof(PlayerData);

    public override void OnCreate() => accountId = (ulong)Random.Shared.Next(10_000_000, 100_000_000);
}
