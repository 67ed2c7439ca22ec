namespace Tazu.Engine;

/// <summary>Lets widgets hear of the pointer, through the <see cref="InputModule"/> on the same object.</summary>
public sealed class EventSystem : ScriptComponent
{
    /// <summary>The event system in charge, which is the one that has run longest; null if none runs.</summary>
    public static EventSystem? Current => Host.Current.Widgets.EventSystems is [var first, ..] ? first : null;

    /// <summary>Whether any graphic catches the pointer where it is now.</summary>
    public bool IsPointerOverUI() => Host.Current.Widgets.TopmostAt(Input.MousePosition) is not null;

    /// <inheritdoc/>
    protected override void OnActivated() => Host.Current.Widgets.EventSystems.Add(this);

    /// <inheritdoc/>
    protected override void OnDeactivated() => Host.Current.Widgets.EventSystems.Remove(this);
}
