using Tazu.Engine;
using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>Applies the cloud save that the last run has downloaded, before the game loads any record.</summary>
public sealed class ProcedureSyncArchive(GameProcedureState state, GameProcedureFSM<GameProcedureState> fsm)
    : GameProcedureBase<GameProcedureState>(fsm, state)
{
    /// <inheritdoc/>
    public override void OnProcedureEnter()
    {
        base.OnProcedureEnter();
        Describe("ui_loading5");
        if (Preferences.GetInt(CloudSaveConst.TempDataKey) == 1)
        {
            // Cleared first, so that a bad save is reported once and not at every start.
            Preferences.SetInt(CloudSaveConst.TempDataKey, 0);
            string archive = Preferences.GetString(CloudSaveConst.TempDataJsonValue);
            if (string.IsNullOrWhiteSpace(archive))
                Log.Error($"Error cloud archive data:{archive}");
            else
                DataSaveTestHelper.UseArchiveDataString(archive);
        }

        dependenceFsm.SetState(GameProcedureState.GetABTestParams);
    }
}
