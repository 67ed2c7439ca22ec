namespace Tazu.Engine;

/// <summary>The device that shows the frames. All measures are pixels from the bottom left.</summary>
public interface IDisplay
{
    /// <summary>The width of the drawing surface.</summary>
    int Width { get; }

    /// <summary>The height of the drawing surface.</summary>
    int Height { get; }

    /// <summary>The part of the surface that no cut-out or system bar covers.</summary>
    Rect SafeArea { get; }

    /// <summary>Whether the screen is kept from going to sleep.</summary>
    bool NeverSleeps { get; set; }

    /// <summary>Makes a texture from the bytes of a PNG file.</summary>
    /// <exception cref="InvalidDataException">The image is damaged or too large.</exception>
    ITexture LoadTexture(ReadOnlySpan<byte> png);

    /// <summary>Clears the surface, draws the list from first to last, and shows the result.</summary>
    void Present(DrawList drawList);
}
