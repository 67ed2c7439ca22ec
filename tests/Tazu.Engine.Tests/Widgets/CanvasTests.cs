/*
 * Checks how canvases size, sort, fade and rebuild their widgets, with a TestApp in place of a
 * real screen. A test creates the app, builds a small tree with the Ui helpers and reads the
 * result from the quads of a drawn frame. Draw runs a whole frame itself, so changes made just
 * before it already show in its quads. The allocation test and the tiny-screen test load a
 * complete screen through LoadScreen, which mixes many widget kinds in one template.
 */
using System.Numerics;

namespace Tazu.Engine.Tests;

public class CanvasTests
{
    /// <summary>
    /// The scale blends the width and height ratios against 1080 by 1920, and the canvas size is
    /// the screen size divided by it. For 2160 by 960 the ratios are 2 and 0.5, and halfway between
    /// them lies 1, a geometric mean, where a plain average would give 1.25. A match below 0 or NaN
    /// acts as 0, and 3 acts as 1.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 1080, 1920)]
    [InlineData(540, 1920, 0, 1080, 3840)]
    [InlineData(540, 1920, -0.375f, 1080, 3840)]
    [InlineData(540, 1920, float.NaN, 1080, 3840)]
    [InlineData(540, 1920, 3, 540, 1920)]
    [InlineData(2160, 960, 0.5f, 2160, 960)]
    public void A_root_canvas_has_its_size_before_any_frame(int width, int height, float match, float x, float y)
    {
        using var app = new TestApp();
        app.Resize(width, height);
        Canvas canvas = Ui.NewCanvas();

        canvas.GetComponent<CanvasScaler>()!.Match = match;

        // No frame has run since the resize, so the size must be right without a Step.
        Assert.Equal(new Vector2(x, y), canvas.RectTransform.SizeDelta);
    }

    /// <summary>
    /// Half the screen size gives a scale of 0.5, so the image at 100, 200 is drawn at 50, 100. The
    /// holder's offset and its scale of 4 must show up in neither result.
    /// </summary>
    [Fact]
    public void World_space_stays_screen_pixels_under_a_moved_parent_and_after_a_resize()
    {
        using var app = new TestApp();
        Transform holder = new SceneObject("Holder").Transform;
        Canvas canvas = Ui.NewCanvas();
        canvas.Transform.SetParent(holder);
        (holder.Position, holder.LocalScale) = (new Vector3(7, 9, 0), new Vector3(4));
        Image image = canvas.Add<Image>(100, 200, 300, 400);

        app.Resize(540, 960);

        Assert.Equal(new Rect(50, 100, 150, 200), Assert.Single(app.Draw()).Bounds);
        // The local point 300, 400 is halved to 150, 200 and added to the image's corner at 50,
        // 100.
        Assert.Equal(new Vector3(200, 300, 0), image.Transform.ToWorld(new Vector3(300, 400, 0)));
    }

    [Fact]
    public void Sorting_order_comes_before_hierarchy_order_only_where_it_is_overridden()
    {
        using var app = new TestApp();
        Canvas root = Ui.NewCanvas();
        (int Order, bool Overrides)[] layers = [(200, true), (900, false), (100, true), (-1, true), (0, false)];
        for (int i = 0; i < layers.Length; i++)
        {
            // The x position doubles as the index of the canvas, so the left edges of the quads
            // tell the drawing order.
            Canvas nested = root.Add<Canvas>(x: i);
            (nested.SortingOrder, nested.OverridesSorting) = layers[i];
            nested.Add<Image>();
        }

        // Canvas 3 comes first with -1. Canvases 1 and 4 follow in hierarchy order, since their
        // 900 and 0 do not count, and then come 2 with 100 and 0 with 200.
        Assert.Equal([3, 1, 4, 2, 0], app.Draw().Select(quad => quad.Bounds.X));
    }

    [Fact]
    public void What_is_switched_off_or_transparent_is_not_drawn()
    {
        using var app = new TestApp();
        Canvas root = Ui.NewCanvas();
        // Parent leads back from the inner image to the outer one, so this single switch has to
        // hide both.
        root.Add<Image>().Add<Image>().Transform.Parent!.SceneObject.SetActive(false);
        root.Add<Image>().Enabled = false;
        root.Add<Image>().Color = default;
        // The image itself stays enabled here; the disabled canvas on the same object is what
        // hides it.
        root.Add<Image>().With<Canvas>().Enabled = false;
        // An unselected mark hides its image, which makes this the one quad that appears once it
        // is selected.
        SelectionMark mark = root.Add<Image>().With<SelectionMark>();
        Assert.Empty(app.Draw());

        mark.IsSelected = true;
        Assert.Single(app.Draw());
    }

    [Fact]
    public void Nested_groups_multiply_their_alpha()
    {
        using var app = new TestApp();
        CanvasGroup outer = Ui.NewCanvas().Add<Image>().With<CanvasGroup>();
        // The chained assignment gives both groups 0.5. The outer image keeps half of 255, rounded
        // to 128, and the inner one a quarter, rounded to 64.
        outer.Alpha = outer.Add<Image>().With<CanvasGroup>().Alpha = 0.5f;

        Assert.Equal([128, 64], app.Draw().Select(quad => (int)quad.Corners[0].Color.A));
    }

    /// <summary>
    /// The parent is 200 by 400. With ratio 2, Fit is limited by the width and gives 200 by 100,
    /// while Envelope must cover the height and gives 800 by 400. The centred pivot splits the
    /// difference evenly, so x is (200 - 800) / 2 = -300.
    /// </summary>
    [Theory]
    [InlineData(AspectMode.Fit, 2, 0, 150, 200, 100)]
    [InlineData(AspectMode.Fit, 0.25f, 50, 0, 100, 400)]
    [InlineData(AspectMode.Envelope, 2, -300, 0, 800, 400)]
    [InlineData(AspectMode.Envelope, 0.25f, 0, -200, 200, 800)]
    public void The_fitter_keeps_its_ratio(AspectMode mode, float ratio, float x, float y, float width, float height)
    {
        using var app = new TestApp();
        CanvasGroup parent = Ui.NewCanvas().Add<CanvasGroup>(0, 0, 200, 400);
        AspectRatioFitter fitter = parent.Add<Image>().With<AspectRatioFitter>();
        (fitter.Mode, fitter.Ratio, fitter.RectTransform.Pivot) = (mode, ratio, new Vector2(0.5f));

        Assert.Equal(new Rect(x, y, width, height), Assert.Single(app.Draw()).Bounds);
    }

    /// <summary>
    /// The steps build on each other, so their order matters: setting white costs nothing only
    /// because the image is still white at that point. The first step changes nothing and counts
    /// the initial build.
    /// </summary>
    [Fact]
    public void A_graphic_is_rebuilt_only_when_it_is_dirty()
    {
        using var app = new TestApp();
        Image image = Ui.NewCanvas().Add<Image>();
        ProbeEffect effect = image.With<ProbeEffect>();
        (Action Change, int Rebuilds)[] steps =
        [
            (() => { }, 1),
            (() => image.RectTransform.AnchoredPosition = new Vector2(5), 0),
            (() => image.With<CanvasGroup>().Alpha = 0.5f, 0),
            (() => image.Color = Color.White, 0),
            (() => image.Color = Ui.Red, 1),
            (() => image.RectTransform.SizeDelta = new Vector2(5), 1),
            (image.MarkVerticesDirty, 1),
            (image.MarkAllDirty, 1),
        ];

        foreach ((Action change, int rebuilds) in steps)
        {
            int before = effect.Runs;
            change();
            // The second frame exposes a graphic that stays dirty after its rebuild, because it
            // would be counted twice.
            app.Step(2);
            Assert.Equal(rebuilds, effect.Runs - before);
        }
    }

    [Fact]
    public void An_effect_recolours_while_it_runs_and_one_that_throws_is_logged_once()
    {
        using var app = new TestApp();
        Image image = Ui.NewCanvas().Add<Image>();
        // The throwing effect is added first, so the second one shows that a failure does not stop
        // the effects after it.
        image.With<ProbeEffect>().Action = _ => throw new InvalidOperationException("broken effect");
        ProbeEffect effect = image.With<ProbeEffect>();
        // One vertex is enough, because Quad.Color reads the first corner.
        effect.Action = vertices => vertices[0].Color = (Color32)Ui.Red;
        app.Step();

        Assert.Equal(Ui.Red, Assert.Single(app.Draw()).Color);
        // Two frames have run by now, yet the clean mesh was not built again, so the error appears
        // once.
        Assert.Contains("broken effect", Assert.Single(app.Log.Errors));

        effect.Enabled = false;
        Assert.Equal(Color.White, Assert.Single(app.Draw()).Color);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        using var app = new TestApp();
        Slider bar = LoadScreen(app);
        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // A changing value moves the fill, so the measured frames contain layout work and
                // are not idle.
                bar.Value = i / 100f;
                app.Step();
            }
        }

        // The warm-up lets first-time allocations, such as growing buffers, happen before the
        // count starts.
        Run(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(app.Log.Errors);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(4000, 1)]
    public void A_screen_of_almost_nothing_draws_and_recovers(int width, int height)
    {
        using var app = new TestApp();
        LoadScreen(app);
        Rect[] before = [.. app.Draw().Select(quad => quad.Bounds)];

        app.Resize(width, height);
        app.Click(Vector2.Zero);
        // The length turns infinite or NaN if either coordinate does, so one check covers both.
        Assert.All(app.Draw(), quad => Assert.True(float.IsFinite(quad.Bounds.Max.Length())));

        app.Resize(1080, 1920);
        // Nothing from the tiny size may stick: back at the starting size, each quad must have its
        // old bounds.
        Assert.Equal(before, app.Draw().Select(quad => quad.Bounds));
        Assert.Empty(app.Log.Errors);
    }

    /// <summary>
    /// Loads a screen from files, draws its first frame and returns its slider, so that callers can
    /// drive it. The paths "./Rows" and "./Fill" name children of the object that holds the
    /// component.
    /// </summary>
    private static Slider LoadScreen(TestApp app)
    {
        app.WriteImage("back.png", 64, 64);
        app.WriteResource("bar.sprite", """{ "image": "back.png", "border": [8, 8, 8, 8] }""");
        app.WriteResource("screen.template", """
            { "name": "Screen", "rect": {},
              "components": [{ "class": "Canvas", "extraChannels": "Uv1, Uv3" }, { "class": "CanvasScaler" }],
              "children": [
                { "name": "Back", "rect": {}, "components": [
                  { "class": "Image", "sprite": "back.png" }, { "class": "AspectRatioFitter", "mode": "Envelope" }] },
                { "name": "List", "rect": { "sizeDelta": [500, 300] }, "components": [
                  { "class": "ScrollView", "content": "./Rows" }, { "class": "CanvasGroup", "alpha": 0.5 }],
                  "children": [{ "name": "Rows", "rect": {}, "children": [
                    { "name": "Label", "rect": { "sizeDelta": [0, 50] }, "components": [{ "class": "Text",
                      "content": "a <color=red>b</color>", "fontData": { "size": 90, "shrinksToFit": true } }] }] }] },
                { "name": "Bar", "rect": { "sizeDelta": [800, 40] },
                  "components": [{ "class": "Slider", "fill": "./Fill", "value": 0.5 }],
                  "children": [{ "name": "Fill", "rect": {}, "components": [
                    { "class": "Image", "sprite": "bar.sprite", "isSliced": true }] }] }] }
            """);
        SceneObject screen = Template.Instantiate(Resources.Load<SceneObject>("screen")!);
        // The background gives one quad, the letters a and b give two, as the space draws nothing,
        // and the sliced fill gives 3 by 3.
        Assert.Equal(1 + 2 + 9, app.Draw().Length);
        return screen.Transform.Find("Bar")!.GetComponent<Slider>()!;
    }
}
