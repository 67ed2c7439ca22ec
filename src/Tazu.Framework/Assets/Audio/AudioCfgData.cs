namespace Tazu.Framework;

/// <summary>The configuration row of one sound or piece of music.</summary>
public sealed class AudioCfgData(int id, int maxCount, string resPath)
{
    /// <summary>The id that it is played by.</summary>
    public int id { get; set; } = id;

    /// <summary>The most sources to keep for it, in 2D and in 3D each. The constructor makes it at least 1.</summary>
    public int maxCount { get; set; } = Math.Max(maxCount, 1);

    /// <summary>The asset path of its template, which has an <see cref="AudioController"/> at the top.</summary>
    public string resPath { get; set; } = resPath;
}
