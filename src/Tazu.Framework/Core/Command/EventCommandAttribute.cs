namespace Tazu.Framework;

/// <summary>Names an event on which a <see cref="BaseCommand"/> class, and each derived from it, runs.</summary>
/// <param name="eventName">The event that the command runs on.</param>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public class EventCommandAttribute(string eventName) : Attribute
{
    /// <summary>The event that the command runs on.</summary>
    public readonly string eventName = eventName;
}
