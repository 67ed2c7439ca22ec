namespace Tazu.Soak.Game;

/// <summary>A game that says which save it has found, and then does nothing but save.</summary>
public sealed class Saver : ScriptComponent
{
    private const int SavesPerFrame = 10;

    private static DataSaveCtrl Saves => BaseEntity.DataSaveCtrl;

    private static int Number => Saves.GetData<FirstLedger>()!.number;

    protected override void OnStart()
    {
        Saves.SetAdapter(new PlayerPrefsDataSaveAdapter());
        Saves.SetSaveDataTypes(typeof(FirstLedger), typeof(SecondLedger));
        bool isWhole = Saves.GetAllDatas().Cast<Ledger>().All(ledger => ledger.IsWholly(Number));
        Log.Info($"Saver found a {(isWhole ? "whole" : "mixed")} save: {Number}");
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < SavesPerFrame; i++)
        {
            Saves.SaveAllDatas();

            // After a save that has worked, this has nothing to write and only says so.
            if (Preferences.Save())
                Log.Info($"Saver saved: {Number}");
        }
    }
}
