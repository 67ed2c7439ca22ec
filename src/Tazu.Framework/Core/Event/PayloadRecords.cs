namespace Tazu.Framework;

/// <summary>An event's record with one value.</summary>
public class EventArgsOne<T> : BaseEventArgs
{
    /// <summary>The value.</summary>
    public T param1 = default!;

    /// <inheritdoc cref="BaseEventArgs.Create"/>
    public static EventArgsOne<T> Create(string type, T param1) => new() { eventType = type, param1 = param1 };
}

/// <summary>An event's record with two values.</summary>
public class EventArgsTwo<T1, T2> : BaseEventArgs
{
    /// <summary>The first value.</summary>
    public T1 param1 = default!;

    /// <summary>The second value.</summary>
    public T2 param2 = default!;

    /// <inheritdoc cref="BaseEventArgs.Create"/>
    public static EventArgsTwo<T1, T2> Create(string type, T1 param1, T2 param2) =>
        new() { eventType = type, param1 = param1, param2 = param2 };
}

/// <summary>An event's record with three values.</summary>
public class EventArgsThree<T1, T2, T3> : BaseEventArgs
{
    /// <summary>The first value.</summary>
    public T1 param1 = default!;

    /// <summary>The second value.</summary>
    public T2 param2 = default!;

    /// <summary>The third value.</summary>
    public T3 param3 = default!;

    /// <inheritdoc cref="BaseEventArgs.Create"/>
    public static EventArgsThree<T1, T2, T3> Create(string type, T1 param1, T2 param2, T3 param3) =>
        new() { eventType = type, param1 = param1, param2 = param2, param3 = param3 };
}
