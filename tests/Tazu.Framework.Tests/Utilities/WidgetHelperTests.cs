using System.Numerics;
using Tazu.Engine.Tests;

namespace Tazu.Framework.Tests.Utilities;

public class WidgetHelperTests
{
    [Fact]
    public void Pointer_callbacks_replace_earlier_ones_and_can_be_removed()
    {
        using var app = new TestApp();
        SceneObject target = Ui.NewCanvas().Add<Image>(width: 300).SceneObject;
        List<string> heard = [];
        target.OnClick(_ => heard.Add("replaced"), "first");
        target.OnClick(args => heard.Add($"click {args}"), "second");
        target.OnClickDown(pointer => heard.Add($"down {pointer.Position.X}"));
        target.OnDrag(pointer => heard.Add($"drag {pointer.Position.X}"));
        target.OnClickUp(pointer => heard.Add($"up {pointer.Position.X}"));
        app.Step();

        Stroke();
        target.RemoveAllEvents();
        Stroke();

        Assert.Equal(["down 10", "drag 200", "up 200", "click second"], heard);
        Assert.Equal("second", target.GetComponent<UIEventListener>()?.args);
        Assert.Empty(app.Log.Errors);

        void Stroke()
        {
            app.Pointer(InputKind.PointerDown, 10, 50);
            app.Pointer(InputKind.PointerMove, 200, 50);
            app.Pointer(InputKind.PointerUp, 200, 50);
        }
    }

    [Theory]
    [InlineData(200, 100, 120, 60)]
    [InlineData(100, 200, 50, 100)]
    [InlineData(110, 100, 110, 100)]
    public void An_image_is_fitted_into_a_target_in_the_shape_of_its_sprite(int width, int height, float x, float y)
    {
        using var app = new TestApp();
        app.WriteImage("a.png", width, height);
        Image image = Ui.NewCanvas().Add<Image>();
        Assert.Throws<ArgumentNullException>(() => image.ResetSize(120, 100));
        image.Sprite = Resources.Load<Sprite>("a.png");

        image.ResetSize(120, 100);

        Assert.Equal(new Vector2(x, y), image.RectTransform.SizeDelta);
    }

    [Fact]
    public void Setting_the_alpha_or_one_side_keeps_the_rest()
    {
        using var app = new TestApp();
        Image image = Ui.NewCanvas().Add<Image>(width: 30, height: 40);
        Text text = image.Add<Text>(width: 30, height: 40);
        image.SetColor(Ui.Red);
        text.SetColor(Ui.Blue);

        image.SetAlpha(0.5f);
        text.SetAlpha(0.25f);
        image.RectTransform.SetSizeDeltaX(1);
        text.RectTransform.SetSizeDeltaY(2);

        Assert.Equal((new Color(1, 0, 0, 0.5f), new Vector2(1, 40)), (image.Color, image.RectTransform.SizeDelta));
        Assert.Equal((new Color(0, 0, 1, 0.25f), new Vector2(30, 2)), (text.Color, text.RectTransform.SizeDelta));
    }
}
