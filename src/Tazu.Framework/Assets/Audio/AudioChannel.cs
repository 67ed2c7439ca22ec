namespace Tazu.Framework;

/// <summary>The kinds of audio that can be muted apart.</summary>
public enum AudioChannel
{
    /// <summary>Background music.</summary>
    BGM = 0,

    /// <summary>Sounds that are equally loud everywhere.</summary>
    Audio2D = 1,

    /// <summary>Sounds that come from a place in the world.</summary>
    Audio3D = 2,
}
