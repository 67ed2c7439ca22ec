using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>A state machine whose states are procedures that share one context.</summary>
public class GameProcedureFSM<T>(string name, int id) : FSM<T>(name, id) where T : struct, Enum
{
    /// <summary>What the procedures share.</summary>
    public GameProcedureContext Context { get; } = new();
}
