/*
 * Draws boxes, pictures and text in a window and checks the pixels of a screenshot, both with
 * OpenGL and with the software renderer. A test places its elements on the canvas of a
 * WindowedApp, with AddPicture making image files on the way, and then calls Show. Two tests look
 * at no pixels: one loads broken images and expects errors, the other measures the memory that
 * repeated frames allocate. In canvas and screenshot alike y grows upwards, while the rows of an
 * image count from its top.
 */
using SDL;
using SkiaSharp;

namespace Tazu.Desktop.Tests;

public class DrawingTests
{
    private static readonly Color32 Black = new(0, 0, 0);
    private static readonly Color32 White = new(255, 255, 255);
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Green = new(0, 255, 0);
    private static readonly Color32 Blue = new(0, 0, 255);

    [Theory]
    [InlineData(true, "opengl")]
    [InlineData(false, "software")]
    public void Order_clipping_and_a_fade_show_in_the_pixels(bool hasOpenGL, string renderer)
    {
        using var app = new WindowedApp(hasOpenGL);
        app.AddBox(new Rect(10, 10, 100, 100), Red);
        app.AddBox(new Rect(60, 60, 100, 100), Green);

        ScrollView view = app.Canvas.Place<ScrollView>(new Rect(200, 300, 100, 50));
        // Reaches 50 units beyond the view on the left and below, and further on the other sides,
        // so only clipping can confine it to the view's 100 by 50.
        app.AddBox(new Rect(-50, -50, 200, 200), Blue, view);

        app.AddBox(new Rect(10, 600, 100, 100), Blue);
        CanvasGroup group = app.Canvas.Place<CanvasGroup>(new Rect(10, 600, 100, 100));
        app.AddBox(new Rect(0, 0, 100, 100), Red, group);
        group.Alpha = 0.25f;
        Screenshot shot = app.Show();

        // Without this, both cases could run on the same renderer unnoticed.
        Assert.Equal(renderer, RendererName());
        // What is placed later covers what came before, so green wins from (60, 60) on. A box 100
        // wide that starts at 60 has its last pixel at 159.
        Assert.Equal([Red, Green, Green, Black], [shot[59, 59], shot[60, 60], shot[159, 159], shot[160, 160]]);
        Assert.Equal([Blue, Blue], [shot[200, 300], shot[299, 349]]);
        Assert.All([shot[199, 320], shot[300, 320], shot[250, 299], shot[250, 350]], p => Assert.Equal(Black, p));
        // Red at a quarter over blue: 255 * 0.25 is about 64, and 255 * 0.75 about 191.
        Assert.True(shot.Shows(50, 650, new Color32(64, 0, 191)), $"{shot[50, 650]}");

        group.Alpha = 0;
        Assert.Equal(Blue, app.Show()[50, 650]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_huge_image_is_drawn_and_impossible_geometry_is_left_out(bool hasOpenGL)
    {
        using var app = new WindowedApp(hasOpenGL);
        AddPicture(app, new Rect(10, -8e6f, 50, 16e6f), 4, (x, _) => x < 2 ? SKColors.Red : SKColors.Blue);
        // Each image row is 100 units high, and the middle lies at -2000 + 2200 = 200. The red
        // upper half is therefore above 200, which is why 350 is red and 50 is blue below.
        AddPicture(app, new Rect(100, -2000, 50, 4400), 44, (_, y) => y < 22 ? SKColors.Red : SKColors.Blue);
        // Boxes get these as their height and texts as their width. They must be skipped without a
        // log entry and without harm to the pictures beside them.
        foreach (float size in new[] { 5e10f, float.PositiveInfinity, float.NaN })
        {
            app.AddBox(new Rect(200, 0, 50, size), Green);
            app.Canvas.Place<Text>(new Rect(300, 0, size, 50)).Content = "Tazu";
        }

        Screenshot shot = app.Show();

        Assert.Equal([Red, Blue, Black], [shot[12, 500], shot[58, 500], shot[220, 500]]);
        Assert.Equal([Blue, Red], [shot[120, 50], shot[120, 350]]);
        Assert.Empty(app.Log.Entries);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Images_stand_upright_keep_thin_lines_when_small_and_have_no_fringe_or_seam(bool hasOpenGL)
    {
        using var app = new WindowedApp(hasOpenGL);
        AddPicture(app, new Rect(10, 10, 32, 32), 32, (x, y) => x < 16 && y < 16 ? SKColors.Red : SKColors.Blue);

        // One line in eight is white. Sampled from the whole image, every line would be missed.
        AddPicture(app, new Rect(100, 10, 32, 32), 256, (x, _) => x % 8 == 0 ? SKColors.White : SKColors.Black);

        // White on white, amid transparent black: any pixel that is not white is a fringe.
        var sheet = new Rect(10, 200, 300, 200);
        app.AddBox(sheet, White);
        // The half-pixel offsets put the edges between pixels, and the second area also shrinks 32
        // image pixels to 13. Both make the sampler mix white with its transparent neighbours.
        foreach (Rect area in new[] { new Rect(20.5f, 210.5f, 150, 150), new Rect(200.5f, 210.5f, 13, 13) })
            AddPicture(app, area, 32, (x, y) => x + y is > 20 and < 41 ? SKColors.White : SKColors.Empty);

        // Each picture starts where the last one ends: 10.5 + 20.4 = 30.9, and 30.9 + 20.4 = 51.3.
        // The background is black here, so a seam would show as a darker pixel.
        foreach (float x in new[] { 10.5f, 30.9f, 51.3f })
            AddPicture(app, new Rect(x, 500, 20.4f, 20), 32, (_, _) => SKColors.White);
        Screenshot shot = app.Show();

        Assert.Equal([Red, Blue, Blue], [shot[12, 40], shot[40, 40], shot[12, 12]]);
        // Eight image pixels fall on one screen pixel, and one of them is white: 255 / 8 is about
        // 32.
        Assert.All(shot.Within(new Rect(100, 10, 32, 32)), pixel => Assert.InRange(pixel.R, 28, 36));
        Assert.All(shot.Within(sheet), pixel => Assert.InRange(pixel.R, 252, 255));
        Assert.All(shot.Within(new Rect(12, 510, 58, 1)), pixel => Assert.Equal(White, pixel));
    }

    [Fact]
    public void A_damaged_or_enormous_image_is_an_error_that_names_it()
    {
        using var app = new WindowedApp();
        // A busy pattern compresses poorly, so half of the file lacks pixel data and not just its
        // end marker.
        byte[] png = WindowedApp.Png(64, 64, (x, y) => new SKColor((byte)(x * y), (byte)(x * 37), (byte)y));
        app.Folder.Write("cut.png", png[..(png.Length / 2)]);
        app.Folder.Write("empty.png", []);
        app.Folder.Write("text.png", "no image");
        // A valid file whose width alone is too much.
        app.Folder.Write("wide.png", WindowedApp.Png(9000, 1, (_, _) => SKColors.Red));

        foreach (string name in new[] { "cut", "empty", "text", "wide" })
        {
            app.Log.Clear();
            Assert.Null(Resources.Load<Sprite>(name));
            Assert.Contains(name, Assert.Single(app.Log.Errors));
        }
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        using var app = new WindowedApp();
        AddPicture(app, new Rect(0, 0, 540, 960), 32, (_, _) => SKColors.Blue);
        app.Canvas.Place<Text>(new Rect(10, 100, 500, 60)).Content = "Downloading";
        Slider bar = app.Canvas.Place<Slider>(new Rect(10, 10, 500, 20));
        bar.Fill = (RectTransform)app.AddBox(default, Red, bar).Transform;
        // The first round pays for what is made once, such as compiled methods and cached glyphs.
        // The second repeats the same values and is the one measured.
        RunFrames();

        long before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void RunFrames()
        {
            for (int i = 1; i <= 20; i++)
            {
                // The bar moves in each frame, from 0.05 to 1, so drawing a change must be free of
                // allocations too.
                bar.Value = i / 20f;
                app.Host.RunFrame();
            }
        }
    }

    /// <summary>
    /// Writes a square image with the given number of pixels per side and stretches it over the
    /// area. The unique name keeps pictures in one folder from replacing each other.
    /// </summary>
    private static void AddPicture(WindowedApp app, Rect area, int side, Func<int, int, SKColor> pixel)
    {
        string name = Guid.NewGuid().ToString();
        app.Folder.Write($"{name}.png", WindowedApp.Png(side, side, pixel));
        app.Canvas.Place<Image>(area).Sprite = Resources.Load<Sprite>(name);
    }

    private static unsafe string? RendererName()
    {
        using SDLOpaquePointerArray<SDL_Window> windows = SDL3.SDL_GetWindows()!;
        // Takes the first window that SDL lists, so the app's window must be the only one open.
        return SDL3.SDL_GetRendererName(SDL3.SDL_GetRenderer(windows[0]));
    }
}
