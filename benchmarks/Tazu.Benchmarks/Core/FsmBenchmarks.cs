/*
 * Flips a two-state machine back and forth, once with Stateless and once with the framework's FSM.
 * The constructor gives both the same states and a counting enter action, and each benchmark call
 * makes one change.
 */
using Stateless;
using Tazu.Framework;

namespace Tazu.Benchmarks;

/// <summary>A change between two states, each with an enter action.</summary>
public class FsmBenchmarks
{
    private readonly StateMachine<Lamp, int> _peer = new(Lamp.Off);
    private readonly FSM<Lamp> _fsm = new("Lamp", 0);
    private int _entries;

    public FsmBenchmarks()
    {
        foreach (Lamp state in Enum.GetValues<Lamp>())
        {
            // Trigger 0 leads from either state to the other, so Fire(0) is permitted every time.
            _peer.Configure(state).Permit(0, Other(state)).OnEntry(() => _entries++);
            _fsm.AddState(new FsmState<Lamp>(state).OnEnter(() => _entries++));
        }

        _fsm.StartFsm();
    }

    private enum Lamp
    {
        Off,
        On,
    }

    [Benchmark(Baseline = true)]
    public void StatelessTransition() => _peer.Fire(0);

    [Benchmark]
    public void SetState() => _fsm.SetState(Other(_fsm.State));

    private static Lamp Other(Lamp state) => state == Lamp.Off ? Lamp.On : Lamp.Off;
}
