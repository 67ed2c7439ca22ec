/*
 * Checks how text is measured, coloured, placed and batched. Tests set the content and font data
 * of a Text, run a frame, and read the glyph quads or the last request that reached the app's text
 * shaper. That shaper makes glyphs half as wide as the font size, which the expected numbers rely
 * on. Its shape count also tells whether a change caused a new layout or only new vertices.
 */
using System.Numerics;

namespace Tazu.Engine.Tests;

public class TextTests
{
    /// <summary>
    /// At size 40 a glyph is 20 by 40 in a box of 100 by 100. Centred, it starts at (100 - 20) / 2
    /// = 40 and (100 - 40) / 2 = 30.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 0, 60)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 40, 30)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 80, 0)]
    public void A_glyph_is_four_vertices_clockwise_from_the_top_left(
        HorizontalAlignment across, VerticalAlignment down, float x, float y)
    {
        using var app = new TestApp();
        Label("a").FontData = new FontData { Alignment = across, VerticalAlignment = down };

        Assert.Equal(
            [new(x, y + 40), new(x + 20, y + 40), new(x + 20, y), new Vector2(x, y)],
            Assert.Single(app.Draw()).Corners.Select(corner => corner.Position));
    }

    /// <summary>
    /// Twenty letters at size 28 are 14 wide, so 7 fit on a line and 3 lines are 84 high. At 29
    /// only 6 would fit, and 4 lines are too high. Without wrapping, 12 letters fit at 16, being 96
    /// wide. Forty letters would need size 5, but shrinking stops at 10 and the text overflows.
    /// </summary>
    [Theory]
    [InlineData(10, true, true, 40, 2)]
    [InlineData(20, true, false, 40, 4)]
    [InlineData(20, false, false, 40, 1)]
    [InlineData(20, true, true, 28, 3)]
    [InlineData(12, false, true, 16, 1)]
    [InlineData(40, false, true, 10, 1)]
    [InlineData(0, true, true, 40, 0)]
    public void A_text_wraps_and_shrinks_no_more_than_it_must(int length, bool wraps, bool shrinks, int size, int lines)
    {
        using var app = new TestApp();
        Text text = Label(new string('a', length));
        text.FontData = new FontData { Wraps = wraps, ShrinksToFit = shrinks };

        app.Step();

        Assert.Equal((size, lines), ((int)app.Devices.TextShaper.LastRequest.Size, text.LineCount));
    }

    /// <summary>
    /// Each letter of the last argument is the colour of one shown character. A closing tag returns
    /// to the colour around it, and an unclosed one lasts to the end. A tag that is unknown,
    /// unfinished or closes nothing stays visible.
    /// </summary>
    [Theory]
    [InlineData("a<color=#00FF00>b</color>c", "abc", "WGW")]
    [InlineData("<color=red>a<COLOR=\"#00f\">b</color>c</color>d", "abcd", "RBRW")]
    [InlineData("a<color=blue>b", "ab", "WB")]
    [InlineData("<color=red></color></color>", "</color>", "WWWWWWWW")]
    [InlineData("<color=x>", "<color=x>", "WWWWWWWWW")]
    [InlineData("<color=", "<color=", "WWWWWWW")]
    public void Colour_tags_nest_and_broken_ones_stay_as_text(string content, string shown, string colors)
    {
        using var app = new TestApp();
        // A tag replaces the colour but keeps the alpha of the text, so the same 0.2 is expected
        // on each glyph.
        Label(content).Color = Color.White with { A = 0.2f };
        Color[] palette = [Color.White, Ui.Red, Ui.Green, Ui.Blue];

        Assert.Equal(
            colors.Select(initial => palette["WRGB".IndexOf(initial)] with { A = 0.2f }),
            app.Draw().Select(quad => quad.Color));
        Assert.Equal(shown, app.Devices.TextShaper.LastRequest.Text);
    }

    /// <summary>
    /// The steps share one text and depend on their order. Colouring the b leaves the shaped text
    /// at "ab", and equal font data is no change, so neither is shaped again.
    /// </summary>
    [Fact]
    public void A_text_is_shaped_again_only_when_its_glyphs_can_differ()
    {
        using var app = new TestApp();
        HookedText text = Ui.NewCanvas().Add<HookedText>();
        (Action Change, int Layouts)[] steps =
        [
            (() => text.Content = "ab", 1),
            (() => text.Content = "ab", 0),
            (() => text.Content = "a<color=red>b</color>", 0),
            (() => text.FontData = new FontData(), 0),
            (() => text.RectTransform.AnchoredPosition = new Vector2(3.3f), 0),
            (() => text.With<CanvasGroup>().Alpha = 0.5f, 0),
            (() => text.Color = default, 0),
            (text.MarkVerticesDirty, 0),
            (text.MarkAllDirty, 1),
            (() => text.FontData = text.FontData with { Style = FontStyle.Bold }, 1),
            (() => text.RectTransform.SizeDelta = new Vector2(20), 1),
            (() => TextLocale.Language = "ja", 1),
            (() => app.Devices.TextShaper.AtlasVersion++, 1),
            (() => app.Resize(540, 960), 1),
        ];

        foreach ((Action change, int layouts) in steps)
        {
            int before = app.Devices.TextShaper.ShapeCount;
            change();
            app.Step(2);
            Assert.Equal(layouts, app.Devices.TextShaper.ShapeCount - before);
        }

        // There is one entry for each new layout. From the width of 20 on, only one glyph fits on
        // a line, which makes two lines.
        Assert.Equal([1, 1, 1, 2, 2, 2, 2], text.LineCounts);
        Assert.Equal("ja", app.Devices.TextShaper.LastRequest.Language);
    }

    /// <summary>
    /// The scale is 594 / 1080 = 0.55, so size 40 becomes 22 and a glyph is 11 wide. The text
    /// starts at 10.5 * 0.55 + (55 - 33) / 2 = 16.775, which is rounded to 17.
    /// </summary>
    [Fact]
    public void Glyphs_are_shaped_at_screen_size_and_land_on_whole_pixels()
    {
        using var app = new TestApp();
        app.Resize(594, 1056);
        Text text = Label("abc");
        text.FontData = new FontData { Alignment = HorizontalAlignment.Center };
        text.RectTransform.AnchoredPosition = new Vector2(10.5f, 33.3f);

        Assert.Equal(
            [new(17, 51, 11, 22), new(28, 51, 11, 22), new Rect(39, 51, 11, 22)],
            app.Draw().Select(quad => quad.Bounds));
    }

    [Fact]
    public void A_thousand_labels_make_one_batch()
    {
        using var app = new TestApp();
        Canvas canvas = Ui.NewCanvas();
        for (int i = 0; i < 1000; i++)
            canvas.Add<Text>(i, i).Content = "ab";

        // Each label gives two glyph quads, and labels that differ only in position must not split
        // the batch.
        Assert.Equal(2000, app.Draw().Length);
        Assert.Equal(1, app.Devices.Display.LastFrame.Batches.Length);
    }

    /// <summary>
    /// Makes a label in a box of 100 by 100 at the canvas corner, the size that the expected
    /// positions and line breaks assume.
    /// </summary>
    private static Text Label(string content)
    {
        Text text = Ui.NewCanvas().Add<Text>();
        text.Content = content;
        return text;
    }

    private sealed class HookedText : Text
    {
        public List<int> LineCounts { get; } = [];

        /// <summary>
        /// The line count is already up to date when this is called, so each entry describes the
        /// layout just made.
        /// </summary>
        protected override void OnLaidOut() => LineCounts.Add(LineCount);
    }
}
