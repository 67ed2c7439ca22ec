/*
 * Checks two kinds of layout: how the canvas and its main group follow the display's safe area,
 * and how PointLayout places generated points. The first test sets up a display, builds the
 * windows on it and lets one frame pass; the second calls the generator directly and reads the
 * children.
 */
using System.Numerics;

namespace Tazu.Framework.Tests.UI;

public class LayoutTests
{
    [Theory]
    [InlineData(1728, 0, 1728, 1, 0)]
    [InlineData(1920, 0, 1920, 0.5, 0)]
    [InlineData(2260, 100, 2160, 0, 0)]
    [InlineData(2440, 0, 2340, -0.375, 100)]
    [InlineData(2440, 40, 2340, -0.375, 60)]
    public void The_canvas_matches_the_safe_area_and_screens_stay_below_a_cut_out(
        int height, float safeBottom, float safeHeight, float match, float cutOut)
    {
        using var app = new TestApp();
        app.Devices.Display.Height = height;
        // The cut-out is what remains above the safe area: 2440 - 40 - 2340 = 60. Space below it,
        // as in the third row, moves nothing.
        app.Devices.Display.SafeArea = new Rect(0, safeBottom, 1080, safeHeight);
        app.WithWindows();
        UICtrl ui = BaseEntity.UICtrl;

        ui.UICanvas.SceneObject.AddComponent<CanvasScalerOpt>();
        app.Step();

        var main = (RectTransform)ui.GetGroupNode(UIGroupEnum.Main);
        // The match follows the safe height, not the screen height. From 1920 upwards it falls by
        // 0.5 for each 240 pixels, so 2340 gives 0.5 - 420 / 480 = -0.375.
        Assert.Equal(match, ui.UICanvasScaler.Match, tolerance: 1e-5f);
        // Shrinking by the cut-out and moving down by half of it lowers the top edge and leaves
        // the bottom edge in place.
        Assert.Equal((new Vector2(0, -cutOut), new Vector2(0, -cutOut / 2)), (main.SizeDelta, main.AnchoredPosition));
        Assert.Equal(Math.Max(height, 1920), CanvasScalerOpt.CanvasSize.Y, tolerance: 0.01f);
        Assert.Contains($"FitHeader ScreenSize:1080,{height}", app.Log.Infos);
    }

    [Theory]
    [InlineData(PointLayoutAlignment.Top, 0, 3, "1:0 2:10 3:20")]
    [InlineData(PointLayoutAlignment.Center, 5, 3, "1:-10 2:0 3:10")]
    [InlineData(PointLayoutAlignment.Bottom, 1, 2, "1:-10 2:0")]
    [InlineData(PointLayoutAlignment.Top, 2, -1, "")]
    public void Points_replace_the_children(PointLayoutAlignment alignment, int children, int count, string points)
    {
        using var app = new TestApp();
        PointLayout layout = new SceneObject("Line").AddComponent<PointLayout>();
        (layout.Alignment, layout.PointCount, layout.Interval) = (alignment, count, new Vector3(0, 10, 0));
        for (int i = 0; i < children; i++)
            new SceneObject("old").Transform.SetParent(layout.Transform);

        // With three points 10 apart, Top starts at 0 and Center at -10; Bottom puts the last
        // point at 0. A count of -1 still clears the old children.
        layout.GeneratePointLayout();

        Transform[] placed = layout.Transform.Children.ToArray();
        Assert.Equal(points, string.Join(' ', placed.Select(point => $"{point.Name}:{point.LocalPosition.Y}")));
    }
}
