using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>A time rate: a scale over one of the engine's two frame times.</summary>
public struct TimeRateConfig
{
    /// <summary>The frame time that is scaled.</summary>
    public TimeDefineType type;

    /// <summary>The factor on that frame time.</summary>
    public float scale;

    /// <summary>This frame's seconds at this rate.</summary>
    public readonly float DeltaTime =>
        (type == TimeDefineType.UnScaled ? Time.UnscaledDeltaTime : Time.DeltaTime) * scale;

    /// <inheritdoc cref="type"/>
    public readonly TimeDefineType Type => type;

    /// <inheritdoc cref="scale"/>
    public readonly float TimeScale => scale;
}
