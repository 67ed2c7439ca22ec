namespace Tazu.Framework;

/// <summary>The frame time that a time rate scales.</summary>
public enum TimeDefineType
{
    /// <summary>The engine's scaled frame time.</summary>
    Default = 0,

    /// <summary>The engine's unscaled frame time.</summary>
    UnScaled = 1,
}
