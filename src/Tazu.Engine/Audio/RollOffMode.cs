namespace Tazu.Engine;

/// <summary>How a 3D sound grows fainter between its minimum and its maximum distance.</summary>
public enum RollOffMode
{
    /// <summary>Half as loud at twice the distance, as in the open air; no fainter beyond the maximum.</summary>
    Inverse,

    /// <summary>Evenly, down to silence at the maximum.</summary>
    Linear,
}
