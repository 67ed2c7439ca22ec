/*
 * Supplies the records that the save tests store, and the steps that load them. Load installs the
 * adapter, registers the two classes and returns the store's own instances, so changing them
 * changes what the next save writes. TrackedRecord notes the store's callbacks for the tests to
 * compare.
 */
namespace Tazu.Framework.Tests;

public abstract class TrackedRecord : IBaseData
{
    /// <summary>
    /// Not public, and absent from the saved text: a new Wallet is written as {"gold":0}.
    /// </summary>
    internal List<string> Calls { get; } = [];

    public override void OnCreate() => Calls.Add(nameof(OnCreate));

    public override void OnSerialize() => Calls.Add(nameof(OnSerialize));

    public override void OnDeserialize() => Calls.Add(nameof(OnDeserialize));
}

public class Wallet : TrackedRecord
{
    public int gold;

    public override string GetSaveKey() => nameof(Wallet);
}

/// <summary>A record whose key is not its class's name, and which a cycle can make unwritable.</summary>
public class Profile : TrackedRecord
{
    public string name = "";
    public Profile? friend;

    public override string GetSaveKey() => "profile_v2";
}

internal static class SampleRecords
{
    public static (Profile Profile, Wallet Wallet) Load()
    {
        DataSaveCtrl store = BaseEntity.DataSaveCtrl;
        // The adapter comes first, because registering the types already looks for their saved
        // texts.
        store.SetAdapter(new PlayerPrefsDataSaveAdapter());
        store.SetSaveDataTypes([typeof(Profile), typeof(Wallet)]);
        return (store.GetData<Profile>()!, store.GetData<Wallet>()!);
    }

    /// <summary>
    /// Returns new instances; records taken before the restart no longer belong to the running
    /// store.
    /// </summary>
    public static (Profile Profile, Wallet Wallet) RestartAndLoad(this TestApp app)
    {
        app.Restart();
        app.WithFramework();
        return Load();
    }
}
