/*
 * Checks how sprites, their textures and their atlases are loaded, drawn and released. Tests write
 * small image and JSON files into the app's resources, load them through Resources or through a
 * cache of their own, and look at the quads or the display's texture count. The separate cache
 * lets a test unload one asset while the others stay. Atlas sprites take a longer path: they hold
 * only a tag, and SpriteAtlas.Requested asks a listener for the atlas itself.
 */
using System.Numerics;

namespace Tazu.Engine.Tests;

public class SpriteTests
{
    /// <summary>
    /// The border runs left, bottom, right, top. At width 200 the middle column gets 200 - 10 - 30
    /// = 160, and a density of 2 halves the borders. At width 20 the 40 units of border do not fit,
    /// so they shrink by half and the middle column disappears. The bottom border shrinks by the
    /// same factor, from 16 to 8, although the height has room.
    /// </summary>
    [Theory]
    [InlineData(200, 1, new float[] { 10, 160, 30 }, 16)]
    [InlineData(200, 2, new float[] { 5, 180, 15 }, 8)]
    [InlineData(20, 1, new float[] { 5, 15 }, 8)]
    public void A_sliced_image_keeps_its_borders_until_they_do_not_fit(
        float width, int density, float[] columns, float bottom)
    {
        using var app = new TestApp();
        app.WriteImage("a.png", 80, 64);
        app.WriteResource(
            "a.sprite", $$"""{ "image": "a.png", "border": [10, 16, 30, 8], "pixelsPerUnit": {{density}} }""");
        Image image = Ui.NewCanvas().Add<Image>(width: width);
        (image.Sprite, image.IsSliced) = (Resources.Load<Sprite>("a.sprite"), true);

        Quad[] quads = app.Draw();

        Assert.Equal([.. columns, .. columns, .. columns], quads.Select(quad => quad.Bounds.Width));
        Assert.Equal(bottom, quads[0].Bounds.Height);
        // The first quad is the bottom left corner. V grows downwards, so the lowest 16 of 64 rows
        // are 0.75 to 1, and 10 of 80 columns end at 0.125.
        Assert.Equal((new Vector2(0, 0.75f), new Vector2(0.125f, 1)), quads[0].Uv);

        image.IsSliced = false;
        Assert.Equal((Vector2.Zero, Vector2.One), Assert.Single(app.Draw()).Uv);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Unloading_frees_the_texture_and_blanks_the_image(bool whileDrawing)
    {
        using var app = new TestApp();
        app.WriteImage("a.png", 8, 8);
        app.WriteResource("a.sprite", """{ "image": "a.png" }""");
        AssetCache cache = app.NewCache();
        Canvas canvas = Ui.NewCanvas();
        canvas.Add<Image>().Sprite = (Sprite?)cache.Acquire("a.sprite");
        Assert.NotNull(Assert.Single(app.Draw()).Batch.Texture);

        // The new text is built in the next frame, so its effect releases the sprite in the middle
        // of that frame.
        if (whileDrawing)
            canvas.Add<Text>().With<ProbeEffect>().Action = _ => cache.Release("a.sprite");
        else
            cache.Release("a.sprite");

        Assert.Empty(app.Draw());
        // The second frame shows that the image stays blank and does not bring the released
        // texture back.
        Assert.Empty(app.Draw());
        Assert.Equal(0, app.Devices.Display.TextureCount);
    }

    /// <summary>
    /// The error must begin with the requested file, even if the image it refers to is at fault.
    /// The border case needs 5 + 5 of 8 pixels, and the region case reaches from 4 to 12. Some
    /// cases name the valid a.png, whose texture must not remain after the failure.
    /// </summary>
    [Theory]
    [InlineData("bad.png", "no image")]
    [InlineData("bad.sprite", """{ "image": "missing.png" }""")]
    [InlineData("bad.sprite", """{ "image": "a.png", "border": [5, 0, 5, 0] }""")]
    [InlineData("bad.sprite", """{ "image": "a.png", "region": [4, 0, 8, 8] }""")]
    [InlineData("bad.sprite", """{ "image": "a.png", "pixelsPerUnit": 0 }""")]
    [InlineData("bad.sprite", """{ "atlas": "Icons" }""")]
    [InlineData("bad.spriteatlas", """{ "image": 1 }""")]
    public void A_damaged_file_is_named_and_keeps_no_texture(string path, string content)
    {
        using var app = new TestApp();
        app.WriteImage("a.png", 8, 8);
        app.WriteResource(path, content);

        Assert.Null(Resources.Load<Asset>(path));
        Assert.StartsWith(path, Assert.Single(app.Log.Errors));
        Assert.Equal(0, app.Devices.Display.TextureCount);
    }

    [Fact]
    public void An_atlas_is_requested_once_and_again_after_it_was_unloaded()
    {
        using var app = new TestApp();
        ShowTwoCoins(app);
        app.WriteImage("icons.png", 64, 32);
        app.WriteResource("Icons.spriteatlas", """{ "image": "icons.png" }""");
        // Only the atlas lives in this cache, so clearing it leaves the coin sprite loaded and in
        // need of its atlas again.
        AssetCache cache = app.NewCache();
        List<(string Tag, Action<SpriteAtlas?> Answer)> requests = [];
        List<SpriteAtlas> registered = [];

        // Nobody listens in the first frame, and the request must not get lost for that.
        app.Step();
        SpriteAtlas.Requested += (tag, answer) => requests.Add((tag, answer));
        SpriteAtlas.Registered += registered.Add;
        app.Step();
        Assert.Empty(app.Draw());
        // Two images wait for the same tag, but they share one request.
        Assert.Equal("Icons", Assert.Single(requests).Tag);

        requests[0].Answer((SpriteAtlas?)cache.Acquire("Icons.spriteatlas"));
        Assert.Equal("Icons", Assert.Single(registered).Name);
        // The region starts at 16 of 64 pixels across and is 16 of 32 high, which gives these
        // fractions. Index 1 shows that the second coin is drawn too.
        Assert.Equal((new Vector2(0.25f, 0), new Vector2(0.5f, 0.5f)), app.Draw()[1].Uv);

        cache.Clear();
        Assert.Empty(app.Draw());
        Assert.Equal(2, requests.Count);
    }

    /// <summary>
    /// An answer of null settles the request, so later frames neither ask again nor log an error.
    /// </summary>
    [Fact]
    public void A_tag_without_an_atlas_is_not_requested_every_frame()
    {
        using var app = new TestApp();
        ShowTwoCoins(app);
        int requests = 0;
        SpriteAtlas.Requested += (_, answer) =>
        {
            requests++;
            answer(null);
        };

        app.Step(3);

        Assert.Equal(1, requests);
        Assert.Empty(app.Log.Errors);
    }

    /// <summary>
    /// Both images get the same sprite object, which has a tag and a region but no image of its
    /// own. Nothing is drawn until the atlas arrives.
    /// </summary>
    private static void ShowTwoCoins(TestApp app)
    {
        app.WriteResource("coin.sprite", """{ "atlas": "Icons", "region": [16, 0, 16, 16] }""");
        Canvas canvas = Ui.NewCanvas();
        canvas.Add<Image>().Sprite = canvas.Add<Image>().Sprite = Resources.Load<Sprite>("coin");
    }
}
