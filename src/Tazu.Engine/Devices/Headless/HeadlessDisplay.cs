using System.Buffers.Binary;

namespace Tazu.Engine.Headless;

/// <summary>A display of any size that draws nothing and keeps the last frame to look at.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    private Rect? _safeArea;

    /// <inheritdoc/>
    public int Width { get; set; } = 1080;

    /// <inheritdoc/>
    public int Height { get; set; } = 1920;

    /// <summary>The whole surface, unless it is set.</summary>
    public Rect SafeArea
    {
        get => _safeArea ?? new Rect(0, 0, Width, Height);
        set => _safeArea = value;
    }

    /// <inheritdoc/>
    public bool NeverSleeps { get; set; }

    /// <summary>What the last frame drew.</summary>
    public DrawList LastFrame { get; private set; } = new();

    /// <summary>How many textures have been loaded and not disposed.</summary>
    public int TextureCount { get; private set; }

    /// <summary>Reads only the image's size, from its header.</summary>
    public ITexture LoadTexture(ReadOnlySpan<byte> png)
    {
        if (png.Length < 24 || !png[1..].StartsWith("PNG"u8) || !png[12..].StartsWith("IHDR"u8))
            throw new InvalidDataException("not a PNG image");

        int width = BinaryPrimitives.ReadInt32BigEndian(png[16..]);
        int height = BinaryPrimitives.ReadInt32BigEndian(png[20..]);
        if (width <= 0 || height <= 0)
            throw new InvalidDataException("the image has no size");

        TextureCount++;
        return new HeadlessTexture(width, height, () => TextureCount--);
    }

    /// <inheritdoc/>
    public void Present(DrawList drawList) => LastFrame = drawList;
}
