namespace Tazu.Framework.Tests;

public class EventCtrlTests
{
    private readonly List<string> _calls = [];

    private static EventCtrl Bus => BaseEntity.EventCtrl;

    [Fact]
    public void Handlers_run_once_for_each_registration_and_removal_takes_the_last()
    {
        using var app = new TestApp().WithFramework();
        Action<BaseEventArgs> a = Note("a"), b = Note("b");
        Bus.AddListener("e", a);
        Bus.AddListener("e", b);
        Bus.AddListener("e", a);

        Bus.TriggerEvent("e");
        Bus.RemoveListener("e", a);
        Bus.TriggerEvent("e");
        Bus.RemoveListener("e", a);
        Bus.RemoveListener("e", b);
        Bus.RemoveListener("e", b);
        Bus.TriggerEvent("e");

        Assert.Equal(["a", "b", "a", "a", "b"], _calls);
        Assert.False(Bus.Router.ContainsKey("e"));
        Assert.Empty(app.Log.Entries);
    }

    [Fact]
    public void A_dispatch_calls_the_handlers_it_began_with_even_after_one_fails()
    {
        using var app = new TestApp().WithFramework();
        var failure = new IOException();
        Action<BaseEventArgs> removed = Note("removed");
        Bus.AddListener("e", _ =>
        {
            Bus.RemoveListener("e", removed);
            Bus.AddListener("e", Note("added"));
            throw failure;
        });
        Bus.AddListener("e", removed);

        Bus.TriggerEvent("e");

        Assert.Equal(["removed"], _calls);
        Assert.Equal([$"TriggerEvent [e] error:\n{failure.StackTrace}  "], app.Log.Errors);
    }

    [Fact]
    public void A_pooled_record_is_skipped_only_while_it_is_dispatched_and_ends_with_the_run()
    {
        using var app = new TestApp().WithFramework();
        EventArgsOne<int> outer = EventArgsPool.Args1("unused", 0);
        Bus.AddListener("inner", args => _calls.Add($"inner {((EventArgsOne<int>)args).param1}"));
        Bus.AddListener("outer", args =>
        {
            Bus.TriggerEvent(EventArgsPool.Args1("inner", 2));
            _calls.Add($"{args.eventType} {((EventArgsOne<int>)args).param1}");
        });

        Bus.TriggerEvent(EventArgsPool.Args1("outer", 1));

        Assert.Equal(["inner 2", "outer 1"], _calls);
        Assert.Same(outer, EventArgsPool.Args1("again", 3));
        Assert.NotSame(outer, EventArgsPool<int>.Args("from its own pool", 3));
        app.Restart();
        Assert.NotSame(outer, EventArgsPool.Args1("again", 3));
    }

    [Fact]
    public void A_record_raised_during_its_own_dispatch_is_reported_and_dispatched()
    {
        using var app = new TestApp().WithFramework();
        Bus.AddListener("e", args =>
        {
            _calls.Add("call");
            if (_calls.Count == 1)
                Bus.TriggerEvent(args);
        });

        Bus.TriggerEvent(EventArgsThree<int, int, int>.Create("e", 1, 2, 3));

        Assert.Equal(2, _calls.Count);
        Assert.Equal(["Error:Event [e] EventArgs isUsing!Check out!!!"], app.Log.Errors);
    }

    [Fact]
    public void Handlers_of_another_delegate_type_are_refused_or_skipped()
    {
        using var app = new TestApp().WithFramework();
        Bus.Router["e"] = new Action(() => _calls.Add("foreign"));

        Assert.Equal(
            "Try to add not correct event e. Current type is Action, adding type is Action`1.",
            Assert.Throws<InvalidOperationException>(() => Bus.AddListener("e", Note("a"))).Message);
        Assert.StartsWith(
            "Remove listener e\" failed, Current type is System.Action, adding type is System.Action`1[",
            Assert.Throws<InvalidOperationException>(() => Bus.RemoveListener("e", Note("a"))).Message);
        Bus.TriggerEvent("e");

        Assert.Empty(_calls);
        Assert.Equal(["TriggerEvent e error: types of parameters are not match."], app.Log.Errors);
    }

    private Action<BaseEventArgs> Note(string name) => _ => _calls.Add(name);
}
