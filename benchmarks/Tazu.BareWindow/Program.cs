/*
 * Paints one line of text into a bitmap, uploads it as a texture, then redraws that texture on
 * white about every 16 ms. The loop's condition does the drawing, so the loop ends only when an
 * SDL call returns false, and the program then throws SDL's error.
 */
using SDL;
using SkiaSharp;
using Topten.RichTextKit;
using static SDL.SDL3;

// A window with one shaped label. It stays open until it is killed.
unsafe
{
    SDL_Window* window;
    SDL_Renderer* renderer;
    if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
        || !SDL_CreateWindowAndRenderer("Bare", 540, 960, 0, &window, &renderer))
    {
        throw new InvalidOperationException(SDL_GetError());
    }

    var label = new TextBlock();
    label.AddText("Checking the version…", new Style { FontFamily = "Noto Sans", FontSize = 20 });
    using var pixels = new SKBitmap(256, 32, SKColorType.Rgba8888, SKAlphaType.Premul);
    using (var canvas = new SKCanvas(pixels))
    {
        canvas.Clear();
        label.Paint(canvas);
    }

    SDL_Texture* texture = SDL_CreateTextureFromSurface(
        renderer, SDL_CreateSurfaceFrom(256, 32, SDL_PIXELFORMAT_RGBA32, pixels.GetPixels(), pixels.RowBytes));
    // Centred across the window: (540 - 256) / 2 = 142.
    var place = new SDL_FRect { x = 142, y = 800, w = 256, h = 32 };
    while (SDL_SetRenderDrawColor(renderer, 255, 255, 255, 255) && SDL_RenderClear(renderer)
        && SDL_RenderTexture(renderer, texture, null, &place) && SDL_RenderPresent(renderer))
    {
        SDL_PumpEvents();
        SDL_Delay(16);
    }

    throw new InvalidOperationException(SDL_GetError());
}
