using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>The event bus: handlers are added under a name, and run in that order when the name is raised.</summary>
public sealed class EventCtrl : BaseCtrl
{
    /// <summary>
    /// The handlers of each name, as one combined delegate. Delegates never change, so a dispatch sees the handlers as
    /// they were at its start without copying them.
    /// </summary>
    public Dictionary<string, Delegate> Router { get; } = [];

    /// <summary>Adds a handler behind the others of the event. One that is added twice runs twice.</summary>
    /// <exception cref="InvalidOperationException">The event's handlers are of another delegate type.</exception>
    public void AddListener(string eventType, Action<BaseEventArgs> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (Router.TryGetValue(eventType, out Delegate? handlers) && handlers.GetType() != handler.GetType())
        {
            throw new InvalidOperationException($"Try to add not correct event {eventType}. "
                + $"Current type is {handlers.GetType().Name}, adding type is {handler.GetType().Name}.");
        }

        Router[eventType] = Delegate.Combine(handlers, handler);
    }

    /// <summary>Removes the last registration of a handler, if any. A running dispatch still calls it.</summary>
    /// <exception cref="InvalidOperationException">The event's handlers are of another delegate type.</exception>
    public void RemoveListener(string eventType, Action<BaseEventArgs> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!Router.TryGetValue(eventType, out Delegate? handlers))
            return;

        if (handlers.GetType() != handler.GetType())
        {
            throw new InvalidOperationException($"Remove listener {eventType}\" failed, "
                + $"Current type is {handlers.GetType().FullName}, adding type is {handler.GetType().FullName}.");
        }

        if (Delegate.Remove(handlers, handler) is { } rest)
            Router[eventType] = rest;
        else
            Router.Remove(eventType);
    }

    /// <summary>Raises an event without payload.</summary>
    public void TriggerEvent(string eventName) => TriggerEvent(EventArgsPool.Args0(eventName));

    /// <summary>Raises the event that the record names. A handler that throws is logged, and the next runs.</summary>
    public void TriggerEvent(BaseEventArgs args)
    {
        string name = args.eventType;
        if (!Router.TryGetValue(name, out Delegate? handlers))
            return;

        if (args.IsUse)
            Log.Error("Error:Event [" + name + "] EventArgs isUsing!Check out!!!");

        args.IsUse = true;
        if (handlers.HasSingleTarget)
        {
            Call(handlers, name, args);
        }
        else
        {
            foreach (Delegate handler in Delegate.EnumerateInvocationList(handlers))
                Call(handler, name, args);
        }

        args.IsUse = false;
    }

    /// <summary>Drops every handler of every event.</summary>
    public void Clear() => Router.Clear();

    private static void Call(Delegate handler, string name, BaseEventArgs args)
    {
        try
        {
            if (handler is Action<BaseEventArgs> action)
                action(args);
            else
                Log.Error("TriggerEvent " + name + " error: types of parameters are not match.");
        }
        catch (Exception exception)
        {
            Log.Error("TriggerEvent [" + name + "] error:\n" + exception.StackTrace + "  ");
        }
    }
}
