using System.Diagnostics.CodeAnalysis;

namespace Tazu.Engine;

/// <summary>Whatever the engine can destroy while code still refers to it: scene objects, components, assets.</summary>
public abstract class EngineObject
{
    private static int s_lastId;

    private protected EngineObject()
    {
    }

    /// <summary>A number that no other object of this process has.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref s_lastId);

    /// <summary>False once the object has been destroyed or unloaded.</summary>
    public bool IsAlive { get; private protected set; } = true;

    /// <summary>The object's name. A component goes by the name of its scene object.</summary>
    public abstract string Name { get; set; }

    /// <summary>Whether the reference is neither null nor to a destroyed object.</summary>
    public static bool Exists([NotNullWhen(true)] EngineObject? candidate) => candidate is { IsAlive: true };

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Ends the object's life and frees what it holds. A second call does nothing.</summary>
    internal abstract void End();
}
