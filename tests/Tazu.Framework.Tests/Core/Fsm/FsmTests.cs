/*
 * Drives the state machines made by BaseEntity.FsmCtrl through start, state changes, stepping and
 * destruction, inside a simulated app whose frames advance when a test calls app.Step. State
 * actions either append a word to the shared _calls list or throw, so the expected list proves
 * which actions ran and in what order. Start builds the app and initialises the controller, and
 * has to run before a machine is created.
 */
namespace Tazu.Framework.Tests;

public class FsmTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the list starts empty without a
    /// reset.
    /// </summary>
    private readonly List<string> _calls = [];

    private enum Door
    {
        Shut,
        Open,
        Broken,
    }

    [Fact]
    public void A_change_leaves_then_enters_and_only_a_started_machine_steps()
    {
        using TestApp app = Start();
        FSM<Door> fsm = BaseEntity.FsmCtrl.CreateFSM<Door>("Door");
        fsm.isLog = true;
        // The leave action reads fsm.State as it runs and records "to Open", so the new state must
        // be set before the old one is left.
        fsm.AddState(new FsmState<Door>(Door.Shut)
            .OnEnter(Note("never")).OnUpdate(Note("shut")).OnLeave(() => _calls.Add($"to {fsm.State}")));
        fsm.AddState(new FsmState<Door>(Door.Open).OnEnter(Note("enter")).OnUpdate(Note("never")));

        app.Step();
        fsm.StartFsm(InvokeEnterAction: false);
        BaseEntity.TimerCtrl.AutoClearOnLoadScene();
        app.Step();
        fsm.StopFsm();
        fsm.SetState(Door.Open);
        // A change to the current state is not skipped: it is logged as Open=>Open and enters Open
        // a second time.
        fsm.SetState(Door.Open);
        app.Step();
        fsm.EndFsm();

        Assert.Equal(["shut", "to Open", "enter", "enter"], _calls);
        Assert.Equal(["FSM Door.0# : Shut=>Open", "FSM Door.0# : Open=>Open"], app.Log.Infos);
        // EndFsm puts the state back to Shut without entering it, or "never" would be in the list.
        Assert.Equal(Door.Shut, fsm.State);
    }

    [Fact]
    public void Unknown_states_and_failing_actions_are_logged_and_a_duplicate_is_refused()
    {
        using TestApp app = Start();
        FSM<Door> fsm = BaseEntity.FsmCtrl.CreateFSM<Door>("Door");
        fsm.AddState(new FsmState<Door>(Door.Shut).OnEnter(Fail("enter")).OnLeave(Fail("leave")));
        fsm.AddState(new FsmState<Door>(Door.Open).OnEnter(Note("never")));

        fsm.StartFsm();
        // Leaving Shut throws, yet the state still becomes Open; the enter action of Open is
        // skipped, which keeps _calls empty.
        fsm.SetState(Door.Open);
        Assert.Equal(Door.Open, fsm.State);
        fsm.SetState(Door.Broken);
        app.Step();

        Assert.Empty(_calls);
        Assert.Equal(
            ["System.IO.IOException: enter", "System.IO.IOException: leave", "Error unhandled state:Broken"],
            app.Log.Errors.Select(error => error.Split('\n')[0].TrimEnd()));
        Assert.Equal(
            "An item with the same key has already been added. Key: Open",
            Assert.Throws<ArgumentException>(() => fsm.AddState(new FsmState<Door>(Door.Open))).Message);
    }

    [Fact]
    public void Machines_step_in_creation_order_past_a_failing_one_until_destroyed()
    {
        using TestApp app = Start();
        Action[] steps = [Fail("step"), Note("second"), Note("third")];
        Gate[] gates = [.. steps.Select(step =>
        {
            Gate gate = BaseEntity.FsmCtrl.CreateFSM<Gate, Door>("Gate");
            gate.AddState(new FsmState<Door>(Door.Shut).OnUpdate(step));
            gate.StartFsm();
            return gate;
        })];

        app.Step();
        BaseEntity.FsmCtrl.DestroyFsm(gates[1]);
        BaseEntity.FsmCtrl.DestroyFsm<Door>(null);
        app.Step();

        // The first step gives "second" and "third"; with gates[1] destroyed, the next one adds
        // just "third". The throwing machine is stepped both times, hence two errors.
        Assert.Equal(["second", "third", "third"], _calls);
        Assert.Equal(2, app.Log.Errors.Count(error => error.Contains("[ERROR]</color>: System.IO.IOException: step")));
        Assert.Equal([0, 1, 2, 3], gates.Select(gate => gate.Id).Append(BaseEntity.FsmCtrl.GetNewID()));
    }

    private static TestApp Start()
    {
        var app = new TestApp().WithFramework();
        BaseEntity.FsmCtrl.InitCtrl();
        return app;
    }

    private static Action Fail(string message) => () => throw new IOException(message);

    private Action Note(string name) => () => _calls.Add(name);

    private sealed class Gate(string name, int id) : FSM<Door>(name, id);
}
