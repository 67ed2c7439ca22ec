using System.Numerics;

namespace Tazu.Framework;

/// <summary>
/// Lends argument records, so that raising an event allocates nothing. A record counts as free until it is being
/// dispatched: pass it straight to <see cref="EventCtrl.TriggerEvent(BaseEventArgs)"/> and do not keep it.
/// </summary>
public static class EventArgsPool
{
    /// <summary>Lends a record without payload.</summary>
    public static BaseEventArgs Args0(string eventName) => RecordPool<BaseEventArgs>.Lend(eventName);

    /// <summary>Lends a record that carries an int.</summary>
    public static EventArgsOne<int> Args1(string eventName, int val) => Lend(eventName, val);

    /// <summary>Lends a record that carries a long.</summary>
    public static EventArgsOne<long> Args1(string eventName, long val) => Lend(eventName, val);

    /// <summary>Lends a record that carries a float.</summary>
    public static EventArgsOne<float> Args1(string eventName, float val) => Lend(eventName, val);

    /// <summary>Lends a record that carries a double.</summary>
    public static EventArgsOne<double> Args1(string eventName, double val) => Lend(eventName, val);

    /// <summary>Lends a record that carries a bool.</summary>
    public static EventArgsOne<bool> Args1(string eventName, bool val) => Lend(eventName, val);

    /// <summary>Lends a record that carries a text.</summary>
    public static EventArgsOne<string> Args1(string eventName, string val) => Lend(eventName, val);

    /// <summary>Lends a record that carries a two-component vector.</summary>
    public static EventArgsOne<Vector2> Args1(string eventName, Vector2 val) => Lend(eventName, val);

    /// <summary>Lends a record that carries a three-component vector.</summary>
    public static EventArgsOne<Vector3> Args1(string eventName, Vector3 val) => Lend(eventName, val);

    internal static EventArgsOne<T> Lend<T>(string eventName, T val)
    {
        EventArgsOne<T> args = RecordPool<EventArgsOne<T>>.Lend(eventName);
        args.param1 = val;
        return args;
    }
}

/// <summary>The <see cref="EventArgsPool"/> for one value of any type.</summary>
public static class EventArgsPool<T>
{
    /// <summary>Lends an <see cref="EventArgsOne{T}"/>.</summary>
    public static BaseEventArgs Args(string eventName, T val) => EventArgsPool.Lend(eventName, val);
}

/// <summary>The <see cref="EventArgsPool"/> for two values of any types.</summary>
public static class EventArgsPool<T1, T2>
{
    /// <summary>Lends an <see cref="EventArgsTwo{T1, T2}"/>.</summary>
    public static BaseEventArgs Args2(string eventName, T1 v0, T2 v1)
    {
        EventArgsTwo<T1, T2> args = RecordPool<EventArgsTwo<T1, T2>>.Lend(eventName);
        args.param1 = v0;
        args.param2 = v1;
        return args;
    }
}
