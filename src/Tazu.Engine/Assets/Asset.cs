namespace Tazu.Engine;

/// <summary>Content that was loaded from a file and is shared by all who use it.</summary>
public abstract class Asset : EngineObject
{
    private protected Asset()
    {
    }

    /// <summary>The name of the asset's file, without folder and extension.</summary>
    public override string Name { get; set; } = "";

    /// <summary>Frees what the asset holds outside managed memory.</summary>
    protected virtual void OnUnloaded()
    {
    }

    internal sealed override void End()
    {
        if (!IsAlive)
            return;

        IsAlive = false;
        OnUnloaded();
    }
}
