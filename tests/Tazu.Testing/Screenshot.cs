using System.Buffers.Binary;
using Tazu.Engine;

namespace Tazu.Testing;

/// <summary>The pixels of a window, counted from its bottom left as the engine counts them.</summary>
public sealed class Screenshot
{
    private const int HeaderSizeOffset = 0;
    private const int RowSizeOffset = 48;
    private const int PaletteCountOffset = 76;
    private const int PaletteEntrySize = 12;

    private readonly byte[] _dump;
    private readonly int _rowSize;
    private readonly int _bottomLeft;

    /// <summary>Cuts a window, given from the screen's top left, out of a 32-bit screen dump in XWD format.</summary>
    internal Screenshot(byte[] dump, int left, int top, int width, int height)
    {
        (_dump, Width, Height) = (dump, width, height);
        _rowSize = Field(RowSizeOffset);
        int pixels = Field(HeaderSizeOffset) + Field(PaletteCountOffset) * PaletteEntrySize;
        _bottomLeft = pixels + (top + height - 1) * _rowSize + left * 4;

        int Field(int offset) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(offset));
    }

    public int Width { get; }

    public int Height { get; }

    public Color32 this[int x, int y]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)x, (uint)Width, nameof(x));
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)y, (uint)Height, nameof(y));
            int blue = _bottomLeft - y * _rowSize + x * 4;
            return new Color32(_dump[blue + 2], _dump[blue + 1], _dump[blue]);
        }
    }

    /// <summary>The pixels of an area, row by row.</summary>
    public IEnumerable<Color32> Within(Rect area) =>
        from y in Enumerable.Range((int)area.Y, (int)area.Height)
        from x in Enumerable.Range((int)area.X, (int)area.Width)
        select this[x, y];

    /// <summary>Whether a pixel has a colour, give or take what renderers round differently.</summary>
    public bool Shows(int x, int y, Color32 expected, int tolerance = 3)
    {
        Color32 actual = this[x, y];
        return Math.Abs(actual.R - expected.R) <= tolerance
            && Math.Abs(actual.G - expected.G) <= tolerance
            && Math.Abs(actual.B - expected.B) <= tolerance;
    }
}
