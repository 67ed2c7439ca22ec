namespace Tazu.Framework;

/// <summary>The names of the built-in time rates. Derive from it to add your own.</summary>
public class BaseTimeRateType
{
    /// <summary>The rate over the scaled frame time.</summary>
    public const string Default = nameof(Default);

    /// <summary>The rate over the unscaled frame time.</summary>
    public const string DefaultUnscale = nameof(DefaultUnscale);
}
