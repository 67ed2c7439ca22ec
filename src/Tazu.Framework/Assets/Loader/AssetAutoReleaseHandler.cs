using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>A reference that the loader's sweep gives back once the component it is bound to is destroyed.</summary>
/// <param name="resPath">The path that the reference was taken on.</param>
/// <param name="releaseDelegate">Is told when the handle is released.</param>
public class AssetAutoReleaseHandler(string? resPath, AssetAutoReleaseHandler.ReleaseDelegate? releaseDelegate)
    : AssetReleaseHandler(resPath)
{
    private ReleaseDelegate? _releaseDelegate = releaseDelegate;

    /// <summary>Is told that a handle is being released.</summary>
    public delegate void ReleaseDelegate(AssetAutoReleaseHandler handler);

    /// <summary>Whether the handle is bound to a component.</summary>
    public bool IsBinded { get; private set; }

    /// <summary>The component whose life the reference shares.</summary>
    public Component? Component { get; private set; }

    /// <summary>Whether the handle is bound, and its component destroyed.</summary>
    public override bool CanRelease() => IsBinded && !EngineObject.Exists(Component);

    /// <summary>Gives the reference back in the next frame. An unbound handle logs an error instead.</summary>
    public override void Release()
    {
        if (IsBinded)
            GiveBack();
        else
            Log.Error("Error AssetAutoReleaseHandler not binded !!");
    }

    /// <summary>Forgets the component and the path, without giving anything back.</summary>
    public override void Clear()
    {
        IsBinded = false;
        Component = null;
        base.Clear();
    }

    /// <summary>Binds the handle, once. With no living component, the reference goes back in the next frame.</summary>
    public void BindComponent(Component? component)
    {
        if (IsBinded)
            Log.Error($"Error AssetHandler [{ResPath}] is binded to {Component}!!");
        else if (EngineObject.Exists(component))
            (Component, IsBinded) = (component, true);
        else
            GiveBack();
    }

    internal void AddReleaseDelegate(ReleaseDelegate callback) => _releaseDelegate += callback;

    internal override void Discard()
    {
        CallReleaseDelegate();
        base.Discard();
    }

    private void GiveBack()
    {
        CallReleaseDelegate();
        base.Release();
    }

    private void CallReleaseDelegate()
    {
        ReleaseDelegate? callback = _releaseDelegate;
        _releaseDelegate = null;
        Guard.Run(static call => call.Callback?.Invoke(call.Handler), (Callback: callback, Handler: this));
    }
}
