using System.Reflection;

namespace Tazu.Framework;

/// <summary>Marks a method that takes a <see cref="BaseEventArgs"/> for an <see cref="EventBinder"/> to bind.</summary>
/// <param name="eventName">The event that the method answers.</param>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public class EventBindingAttribute(string eventName) : Attribute
{
    /// <summary>The methods that are looked at: a class's own instance methods, whatever their access.</summary>
    public static readonly BindingFlags EffectFlags =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The event that the method answers.</summary>
    public readonly string eventName = eventName;

    /// <summary>The handler to register for the marked method. A derived marker may wrap it.</summary>
    public virtual Action<BaseEventArgs> CreateDelegate(Action<BaseEventArgs> oldDelegate) => oldDelegate;
}
