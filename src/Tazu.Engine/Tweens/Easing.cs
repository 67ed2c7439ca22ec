namespace Tazu.Engine;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
internal static class Easing
{
    // With this much pull, the cubic's turning point lies a tenth of the way outside.
    private const float BackPull = 1.70158f;

    /// <summary>The share of the way that is covered at a share of the time.</summary>
    public static float At(this Ease ease, float time) => ease switch
    {
        Ease.BackIn => BackIn(time),
        Ease.BackOut => 1 - BackIn(1 - time),
        _ => time,
    };

    private static float BackIn(float time) => time * time * (time + BackPull * (time - 1));
}
