using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>A component whose methods with an <see cref="EventBindingAttribute"/> are bound while it lives.</summary>
public class MonoEventBinder : ScriptComponent
{
    private readonly EventBinder m_binder = new();

    /// <summary>Binds the marked methods; an override must call this.</summary>
    protected override void OnCreated() => m_binder.Init(this);

    /// <summary>Unbinds the marked methods; an override must call this.</summary>
    protected override void OnDestroyed() => m_binder.Dispose();
}
