using SDL;
using Tazu.Engine;
using static SDL.SDL3;

namespace Tazu.Desktop;

/// <summary>
/// Pixels in the renderer's memory. Their alpha is straight, because the software renderer does not blend
/// premultiplied triangles.
/// </summary>
internal sealed unsafe class PixelTexture : IDrawableTexture
{
    private readonly DesktopWindow _window;
    private SDL_Texture* _handle;

    public PixelTexture(DesktopWindow window, int width, int height)
    {
        (_window, Width, Height) = (window, width, height);
        _handle = Sdl.Check(SDL_CreateTexture(
            window.Renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height));
        Sdl.Check(SDL_SetTextureBlendMode(_handle, SDL_BlendMode.SDL_BLENDMODE_BLEND));
    }

    public int Width { get; }

    public int Height { get; }

    public SDL_Texture* HandleFor(ReadOnlySpan<DrawVertex> quad) => _handle;

    /// <summary>Fills a rectangle, measured from the top left, with rows of the given width.</summary>
    public void Write(int x, int y, int width, ReadOnlySpan<Color32> pixels)
    {
        var area = new SDL_Rect { x = x, y = y, w = width, h = pixels.Length / width };
        fixed (Color32* first = pixels)
            Sdl.Check(SDL_UpdateTexture(_handle, &area, (nint)first, width * sizeof(Color32)));
    }

    public void Dispose()
    {
        if (_handle != null && _window.Renderer != null)
            SDL_DestroyTexture(_handle);
        _handle = null;
    }
}
