/*
 * Checks the gradient effects by the corner colours of the quads that are drawn. The first test
 * builds an image or a text from a JSON template, so the effects are also created and filled by
 * their serialised names. The second changes a live gradient in code, and the third calls the
 * vertex blending directly. Corners turns a quad into four hex colours, in the order top left, top
 * right, bottom right, bottom left.
 */
using System.Numerics;
using Tazu.Engine.Tests;

namespace Tazu.Framework.Tests.UI;

public class GradientTests
{
    /// <summary>
    /// A fragment of members without braces, so that a row can append more, such as an angle.
    /// </summary>
    private const string TwoColours = """ "m_color1": "#FF0000", "m_color2": "#0000FF" """;

    /// <summary>
    /// The bottom left colour is left out, and the rows expect white there.
    /// </summary>
    private const string FourColours = """
        "m_topLeftColor": "#FF0000", "m_topRightColor": "#00FF00", "m_bottomRightColor": "#0000FF"
        """;

    [Theory]
    [InlineData("UIGradient", TwoColours, "FF0000 FF0000 0000FF 0000FF")]
    [InlineData("UIGradient", TwoColours + """, "m_angle": 90""", "0000FF FF0000 FF0000 0000FF")]
    [InlineData("UIGradient", TwoColours + """, "m_angle": 45, "m_ignoreRatio": false""",
        "4600B9 FF0000 B90046 0000FF")]
    [InlineData("UIGradient", TwoColours + """, "enabled": false""", "FFFFFF FFFFFF FFFFFF FFFFFF")]
    [InlineData("UICornersGradient", FourColours, "FF0000 00FF00 0000FF FFFFFF")]
    [InlineData("UITextGradient", TwoColours, "FF0000 FF0000 0000FF 0000FF")]
    [InlineData("UITextCornersGradient", FourColours, "FF0000 00FF00 0000FF FFFFFF")]
    public void Effects_colour_the_corners_of_an_image_or_of_each_glyph(string effect, string members, string corners)
    {
        using TestApp app = new TestApp().WithFramework();
        bool isText = effect.Contains("Text");
        string graphic = isText ? """ "class": "Text", "content": "abc" """ : """ "class": "Image" """;
        // The pivot is off centre, so a gradient measured from the pivot instead of the rectangle
        // would miss these corners. The rectangle is no square either, which matters in the row
        // that respects the ratio: its mixed corners are 46 and B9, not two equal halves.
        app.WriteResource("Shaded.template", $$"""
            { "name": "Shaded", "rect": { "sizeDelta": [200, 100], "pivot": [0.2, 0.9] },
              "components": [{ {{graphic}} }, { "class": "Tazu.Framework.{{effect}}", {{members}} }] }
            """);
        Template.Instantiate(Resources.Load<SceneObject>("Shaded")!, Ui.NewCanvas().Transform);

        // A text gives one quad for each of its three glyphs, and each shows the whole gradient.
        Assert.Equal(Enumerable.Repeat(corners, isText ? 3 : 1), app.Draw().Select(Corners));
    }

    [Fact]
    public void New_colours_show_at_once_and_changed_fields_only_with_a_refresher()
    {
        using var app = new TestApp();
        Image image = Ui.NewCanvas().Add<Image>();
        // The image's own colour multiplies the gradient: red FF becomes 80, while green stays FF.
        image.Color = new Color32(0x80, 0xFF, 0xFF);
        UIGradient gradient = image.With<UIGradient>();
        SetDirty refresher = image.With<SetDirty>();
        app.Step();

        gradient.SetGradientColor((Ui.Red, Ui.Green));
        Assert.Equal("800000 800000 00FF00 00FF00", Corners(app.Draw()[0]));
        gradient.m_angle = 180;
        // Writing the field does not mark the image for rebuilding, so the old colours are still
        // drawn until the refresher is reset.
        Assert.Equal("800000 800000 00FF00 00FF00", Corners(app.Draw()[0]));
        refresher.Reset();
        Assert.Equal("00FF00 00FF00 800000 800000", Corners(app.Draw()[0]));
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void A_blended_vertex_has_truncated_colours_and_no_fourth_components()
    {
        var far = new Vertex { Position = new Vector3(4), Color = new Color32(255, 3, 0), Uv0 = Vector4.One };
        // Starts with a second coordinate set that neither end has, to show that the blend
        // overwrites it.
        var blend = new Vertex { Uv1 = Vector4.One };

        UIGradientUtils.Lerp(default, far, 0.5f, ref blend);

        var uv = new Vector4(0.5f, 0.5f, 0.5f, 0);
        // Half of 255 is 127.5 and half of 3 is 1.5, cut to 127 and 1. The alpha is halved as
        // well, from 255 to 127.
        Assert.Equal(new Vertex { Position = new Vector3(2), Color = new Color32(127, 1, 0, 127), Uv0 = uv }, blend);
    }

    private static string Corners(Quad quad) =>
        string.Join(' ', quad.Corners.Select(corner => $"{corner.Color.R:X2}{corner.Color.G:X2}{corner.Color.B:X2}"));
}
