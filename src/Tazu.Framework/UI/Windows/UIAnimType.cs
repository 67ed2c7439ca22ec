namespace Tazu.Framework;

/// <summary>How a window comes and goes.</summary>
public enum UIAnimType
{
    /// <summary>At once.</summary>
    None = 0,

    /// <summary>It slides down into place as it fades in, and up again as it fades out.</summary>
    Anim1 = 1,
}
