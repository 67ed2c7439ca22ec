/*
 * Draws frames in a real SDL window, either with bare SDL calls or through the whole app host.
 * Each benchmark has its own setup, and only the fields of that side are filled. Both setups write
 * the same image to a temporary folder and draw one frame before anything is timed. Close serves
 * both sides.
 */
using System.Numerics;
using SDL;
using SkiaSharp;
using Tazu.Desktop;
using static SDL.SDL3;

namespace Tazu.Benchmarks;

/// <summary>
/// A frame of a full-screen image, ten labels and a moving bar in the real window, beside a bare SDL loop that draws
/// the same image alone.
/// </summary>
public unsafe class SteadyFrame
{
    private static readonly Vector2 Design = new(1080, 1920);

    private readonly TempFolder _folder = new();
    private DesktopDevices? _devices;
    private Host _host = null!;
    private Slider _bar = null!;
    private SDL_Renderer* _renderer;
    private SDL_Texture* _texture;

    [GlobalSetup(Target = nameof(BareLoop))]
    public void OpenBareWindow()
    {
        SDL_Window* window;
        SDL_Renderer* renderer;
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            || !SDL_CreateWindowAndRenderer("Bare", 540, 960, 0, &window, &renderer))
        {
            throw new InvalidOperationException(SDL_GetError());
        }

        SDL_Surface* image = SDL_LoadPNG(WriteImage());
        _renderer = renderer;
        _texture = SDL_CreateTextureFromSurface(renderer, image);
        // The texture has its own copy of the pixels, so the surface can go at once.
        SDL_DestroySurface(image);
        // BareLoop only returns false when drawing fails, and nobody looks at that during the
        // measurement, so a failure is caught here.
        if (!BareLoop())
            throw new InvalidOperationException(SDL_GetError());
    }

    [GlobalSetup(Target = nameof(Frame))]
    public void OpenApp()
    {
        // Comes before the scene is built, since the sprite is loaded by the name "image" from
        // this same folder.
        WriteImage();
        _devices = DesktopDevices.Open(_folder.Path);
        _host = new Host(
            new HostOptions { DataPath = _folder.Path, ResourcePath = _folder.Path, PackagedPath = _folder.Path },
            _devices.ToSet());

        var canvas = new SceneObject("canvas", withRect: true);
        canvas.AddComponent<Canvas>();
        CanvasScaler scaler = canvas.AddComponent<CanvasScaler>();
        (scaler.Mode, scaler.ReferenceSize) = (ScaleMode.WithScreenSize, Design);

        canvas.Place<Image>(new Rect(Vector2.Zero, Design)).Sprite = Resources.Load<Sprite>("image");
        for (int i = 0; i < 10; i++)
            canvas.Place<Text>(new Rect(90, 400 + i * 100, 900, 80)).Content = $"Downloading part {i} of the update";
        _bar = canvas.Place<Slider>(new Rect(90, 200, 900, 40));
        _bar.Fill = (RectTransform)_bar.SceneObject.Place<Image>(default).Transform;
        Frame();
    }

    [GlobalCleanup]
    public void Close()
    {
        // After the setup for BareLoop there is no host and there are no devices, hence the null
        // checks. The host goes before the devices that it was given, and SDL after both.
        _host?.Dispose();
        _devices?.Dispose();
        SDL_Quit();
        _folder.Dispose();
    }

    [Benchmark(Baseline = true)]
    public bool BareLoop()
    {
        // Takes all waiting events off the queue and ignores them, so that they do not pile up
        // over the run.
        SDL_Event ignored;
        while (SDL_PollEvent(&ignored))
        {
        }

        return SDL_RenderClear(_renderer) && SDL_RenderTexture(_renderer, _texture, null, null)
            && SDL_RenderPresent(_renderer);
    }

    [Benchmark]
    public void Frame()
    {
        // Moves the bar by a hundredth and wraps it below 1, so that each frame has a change to
        // draw; a full pass takes about 100 frames.
        _bar.Value = (_bar.Value + 0.01f) % 1;
        _host.RunFrame();
    }

    private string WriteImage()
    {
        using var bitmap = new SKBitmap((int)Design.X, (int)Design.Y);
        bitmap.Erase(SKColors.SlateBlue);
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return _folder.Write("image.png", png.ToArray());
    }
}
