namespace Tazu.Engine;

/// <summary>A component of the user interface. It takes effect while its object is on a <see cref="Canvas"/>.</summary>
public abstract class Widget : ScriptComponent
{
    private protected Widget()
    {
    }

    /// <summary>The rectangle of the widget's object.</summary>
    /// <exception cref="InvalidOperationException">The object was made without a rectangle.</exception>
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{this} is on an object that has no rectangle.");

    /// <summary>False lets pointer notices pass on to an ancestor, although the widget is a receiver.</summary>
    internal virtual bool TakesPointer => true;

    /// <summary>
    /// Changes what the object and its descendants inherit, or lays the descendants out. It runs in the middle of a
    /// walk over the hierarchy, so it must not reach game code.
    /// </summary>
    internal virtual void Arrange(ref Placement placement)
    {
    }
}
