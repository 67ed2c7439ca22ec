namespace Tazu.Framework;

/// <summary>What a handler is given: the event's name and, in the derived records, its payload.</summary>
public class BaseEventArgs
{
    /// <summary>The name of the event.</summary>
    public string eventType = "";

    /// <summary>True while the record is being dispatched; a pool lends only records that are not.</summary>
    public bool IsUse { get; set; }

    /// <summary>Makes a record that belongs to the caller, not to a pool.</summary>
    public static BaseEventArgs Create(string type) => new() { eventType = type };
}
