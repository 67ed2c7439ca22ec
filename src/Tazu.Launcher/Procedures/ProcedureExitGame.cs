namespace Tazu.Launcher;

/// <summary>The state of a launch that was given up. It only logs its entry.</summary>
public sealed class ProcedureExitGame(GameProcedureState state, GameProcedureFSM<GameProcedureState> fsm)
    : GameProcedureBase<GameProcedureState>(fsm, state);
