using Tazu.Engine;
using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>Gives the native side time to learn the A/B test value, and reads it.</summary>
public sealed class ProcedureGetABTestParams(GameProcedureState state, GameProcedureFSM<GameProcedureState> fsm)
    : GameProcedureBase<GameProcedureState>(fsm, state)
{
    private const float WaitSeconds = 3;

    /// <inheritdoc/>
    public override void OnProcedureEnter()
    {
        base.OnProcedureEnter();
        BaseEntity.TimerCtrl.Delay(WaitSeconds, ReadValue, destroyOnSceneChange: false);
    }

    /// <inheritdoc/>
    public override void OnProcedureUpdate()
    {
        if (ABTestParamsGetHelper.IsABTestReady)
            dependenceFsm.SetState(GameProcedureState.StartGame);
    }

    private static void ReadValue()
    {
        try
        {
            ABTestParamsGetHelper.GetYoxaABTestValue();
        }
        catch (Exception fault)
        {
            // An experiment is not worth the launch: the value stays empty.
            Log.Exception(fault);
        }

        ABTestParamsGetHelper.IsABTestReady = true;
    }
}
