namespace Tazu.Engine;

/// <summary>An image that the display can draw. Disposing it frees its memory.</summary>
public interface ITexture : IDisposable
{
    /// <summary>The width in pixels.</summary>
    int Width { get; }

    /// <summary>The height in pixels.</summary>
    int Height { get; }
}
