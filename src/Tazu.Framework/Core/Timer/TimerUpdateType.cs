namespace Tazu.Framework;

/// <summary>The pass of the frame that advances a timer.</summary>
public enum TimerUpdateType
{
    /// <summary>The per-frame pass.</summary>
    Update = 0,

    /// <summary>No pass: such a timer is never advanced.</summary>
    FixUpdate = 1,

    /// <summary>The late pass.</summary>
    LateUpdate = 2,
}
