namespace Tazu.Engine;

/// <summary>How a tween spreads its way over its duration.</summary>
public enum Ease
{
    /// <summary>At an even pace.</summary>
    Linear,

    /// <summary>Draws back a tenth of the way, then speeds to the end.</summary>
    BackIn,

    /// <summary>Shoots a tenth of the way past the end, then settles on it.</summary>
    BackOut,
}
