namespace Tazu.Framework.Tests;

public class EventBinderTests
{
    [Fact]
    public void A_class_binds_its_own_marked_methods_in_order_once_until_disposed()
    {
        using var app = new TestApp().WithFramework();
        var listener = new Listener();

        listener.Init();
        listener.Init();
        Raise("a", "b");
        listener.Dispose();
        listener.Init();
        Raise("a", "b");

        Assert.Equal(["private a", "override", "twice", "twice", "private b"], listener.Calls);
        Assert.Empty(BaseEntity.EventCtrl.Router);
    }

    [Fact]
    public void A_component_is_bound_while_it_lives_and_a_misfit_method_is_reported()
    {
        using var app = new TestApp().WithFramework();
        Counter counter = new SceneObject("Counter").AddComponent<Counter>();

        Raise("a");
        counter.SceneObject.DestroyNow();
        Raise("a");

        Assert.Equal(1, counter.Count);
        Assert.Contains("Counter.Misfit", Assert.Single(app.Log.Errors));
    }

    private static void Raise(params string[] names) => Array.ForEach(names, BaseEntity.EventCtrl.TriggerEvent);

    private sealed class TwiceAttribute(string name) : EventBindingAttribute(name)
    {
        public override Action<BaseEventArgs> CreateDelegate(Action<BaseEventArgs> oldDelegate) => args =>
        {
            oldDelegate(args);
            oldDelegate(args);
        };
    }

    private abstract class ListenerBase : EventBinder
    {
        public List<string> Calls { get; } = [];

        [EventBinding("a")]
        public void Inherited(BaseEventArgs args) => Calls.Add("inherited");

        [EventBinding("a")]
        protected abstract void Overridden(BaseEventArgs args);
    }

    private sealed class Listener : ListenerBase
    {
        [EventBinding("a")]
        [EventBinding("b")]
        private void Private(BaseEventArgs args) => Calls.Add($"private {args.eventType}");

        protected override void Overridden(BaseEventArgs args) => Calls.Add("override");

        [Twice("a")]
        private void Wrapped(BaseEventArgs args) => Calls.Add("twice");
    }

    private sealed class Counter : MonoEventBinder
    {
        public int Count { get; private set; }

        [EventBinding("a")]
        private void Misfit(int amount) => Count += amount;

        [EventBinding("a")]
        private void OnA(BaseEventArgs args) => Count++;
    }
}
