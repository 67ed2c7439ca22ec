using System.Numerics;

namespace Tazu.Framework;

/// <summary>
/// Lends argument records, so that raising an event allocates nothing. A record counts as free until it is being
/// dispatched: pass it straight to <see cref="EventCtrl.TriggerEvent(BaseEventArgs)"/> and do not keep it.
/// </summary>
public static class EventArgsPool
{
    private static readonly RecordPool<BaseEventArgs> arg0 = new();
    private static readonly RecordPool<EventArgsOne<int>> arg1_Int = new();
    private static readonly RecordPool<EventArgsOne<float>> arg1_Float = new();
    private static readonly RecordPool<EventArgsOne<long>> arg1_Long = new();
    private static readonly RecordPool<EventArgsOne<double>> arg1_Double = new();
    private static readonly RecordPool<EventArgsOne<bool>> arg1_Bool = new();
    private static readonly RecordPool<EventArgsOne<string>> arg1_String = new();
    private static readonly RecordPool<EventArgsOne<Vector2>> arg1_Vector2 = new();
    private static readonly RecordPool<EventArgsOne<Vector3>> arg1_Vector3 = new();

    /// <summary>Lends a record without payload.</summary>
    public static BaseEventArgs Args0(string eventName) => arg0.Lend(eventName);

    /// <summary>Lends a record that carries an int.</summary>
    public static EventArgsOne<int> Args1(string eventName, int val) => Lend(arg1_Int, eventName, val);

    /// <summary>Lends a record that carries a long.</summary>
    public static EventArgsOne<long> Args1(string eventName, long val) => Lend(arg1_Long, eventName, val);

    /// <summary>Lends a record that carries a float.</summary>
    public static EventArgsOne<float> Args1(string eventName, float val) => Lend(arg1_Float, eventName, val);

    /// <summary>Lends a record that carries a double.</summary>
    public static EventArgsOne<double> Args1(string eventName, double val) => Lend(arg1_Double, eventName, val);

    /// <summary>Lends a record that carries a bool.</summary>
    public static EventArgsOne<bool> Args1(string eventName, bool val) => Lend(arg1_Bool, eventName, val);

    /// <summary>Lends a record that carries a text.</summary>
    public static EventArgsOne<string> Args1(string eventName, string val) => Lend(arg1_String, eventName, val);

    /// <summary>Lends a record that carries a two-component vector.</summary>
    public static EventArgsOne<Vector2> Args1(string eventName, Vector2 val) => Lend(arg1_Vector2, eventName, val);

    /// <summary>Lends a record that carries a three-component vector.</summary>
    public static EventArgsOne<Vector3> Args1(string eventName, Vector3 val) => Lend(arg1_Vector3, eventName, val);

    internal static EventArgsOne<T> Lend<T>(RecordPool<EventArgsOne<T>> pool, string eventName, T val)
    {
        EventArgsOne<T> args = pool.Lend(eventName);
        args.param1 = val;
        return args;
    }
}

/// <summary>The <see cref="EventArgsPool"/> for one value of any type.</summary>
public static class EventArgsPool<T>
{
    private static readonly RecordPool<EventArgsOne<T>> arg1 = new();

    /// <summary>Lends an <see cref="EventArgsOne{T}"/>.</summary>
    public static BaseEventArgs Args(string eventName, T val) => EventArgsPool.Lend(arg1, eventName, val);
}

/// <summary>The <see cref="EventArgsPool"/> for two values of any types.</summary>
public static class EventArgsPool<T1, T2>
{
    private static readonly RecordPool<EventArgsTwo<T1, T2>> arg1 = new();

    /// <summary>Lends an <see cref="EventArgsTwo{T1, T2}"/>.</summary>
    public static BaseEventArgs Args2(string eventName, T1 v0, T2 v1)
    {
        EventArgsTwo<T1, T2> args = arg1.Lend(eventName);
        args.param1 = v0;
        args.param2 = v1;
        return args;
    }
}
