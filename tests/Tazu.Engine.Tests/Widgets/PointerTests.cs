/*
 * Checks which widget receives a press, click, drag or wheel step, and what buttons, sliders and
 * scroll views do with it. Tests feed input events through the app's Send, Pointer and Click, then
 * compare what a Listener heard, the state of a widget or the drawn quads. NewCanvas supplies the
 * raycaster, event system and input module that this path needs. A press has to be sent before its
 * move and release, and the pointer id ties the three together. NewList builds the scroll view
 * that the list tests share.
 */
using System.Numerics;
using static Tazu.Engine.InputKind;

namespace Tazu.Engine.Tests;

public class PointerTests
{
    /// <summary>
    /// The middle of a widget that Ui.Add places with its default position and size, on a screen
    /// where a unit is a pixel.
    /// </summary>
    private static readonly Vector2 Inside = new(50);

    /// <summary>
    /// Both images lie under the click, and the cover decides whether the upper one takes it. A
    /// click that is not caught must reach the lower image, and the other listener must hear
    /// nothing at all.
    /// </summary>
    [Theory]
    [InlineData("plain", true)]
    [InlineData("transparent", true)]
    [InlineData("reversed but wanted", true)]
    [InlineData("reversed", false)]
    [InlineData("not catching", false)]
    [InlineData("no raycaster", false)]
    [InlineData("sorted below", false)]
    [InlineData("scaled to nothing", false)]
    public void The_topmost_graphic_that_catches_takes_the_click(string cover, bool isCaught)
    {
        using var app = new TestApp();
        Canvas root = Ui.NewCanvas();
        Listener below = root.Add<Image>().With<Listener>();
        Canvas layer = root.Add<Canvas>();
        Raycaster raycaster = layer.With<Raycaster>();
        Image image = layer.Add<Image>(50, 50);
        Listener above = image.With<Listener>();
        // Turning about the centre keeps the image over the same area, so the reversed cases still
        // lie under the click.
        image.RectTransform.Pivot = new Vector2(0.5f);
        // A transparent image is not drawn, but it still catches the pointer.
        image.Color = cover == "transparent" ? default : Color.White;
        image.CatchesPointer = cover != "not catching";
        image.Transform.LocalEulerAngles = new Vector3(0, cover.Contains("reversed") ? 180 : 0, 0);
        image.Transform.LocalScale = new Vector3(cover == "scaled to nothing" ? 0 : 1);
        // The nested canvas has its own raycaster, and the one on the root does not stand in for
        // it when it is off.
        raycaster.Enabled = cover != "no raycaster";
        raycaster.IgnoresReversedGraphics = cover != "reversed but wanted";
        (layer.OverridesSorting, layer.SortingOrder) = (cover == "sorted below", -1);

        app.Click(Inside);

        Assert.Equal(["down", "up", "click"], (isCaught ? above : below).Heard);
        Assert.Empty((isCaught ? below : above).Heard);
    }

    /// <summary>
    /// The text has no receiver, so the notices go up to the inner listener and stop there. Moving
    /// 5 pixels is no drag, while moving 30 is one and still ends in a click, because the release
    /// is over the widget. The release at 500 is outside, so the click is missing.
    /// </summary>
    [Theory]
    [InlineData(55, "down up click")]
    [InlineData(80, "down drag:30 up click")]
    [InlineData(500, "down drag:450 up")]
    public void Notices_bubble_to_the_nearest_receiver_and_follow_the_press(float endX, string heard)
    {
        using var app = new TestApp();
        Listener outer = Ui.NewCanvas().Add<Listener>();
        Listener inner = outer.Add<Listener>();
        inner.Add<Text>();

        var end = new Vector2(endX, 50);
        app.Send(new InputEvent(PointerDown, Inside), new InputEvent(PointerMove, end), new InputEvent(PointerUp, end));

        Assert.Equal(heard, string.Join(' ', inner.Heard));
        Assert.Empty(outer.Heard);
    }

    [Fact]
    public void A_button_looks_pressed_and_survives_a_listener_that_throws_or_destroys_it()
    {
        using var app = new TestApp();
        Button button = Ui.NewCanvas().Add<Image>().With<Button>();
        button.PressedTint = Ui.Red;
        app.Pointer(PointerDown, 50, 50);
        Assert.Equal(Ui.Red, Assert.Single(app.Draw()).Color);
        app.Pointer(PointerUp, 50, 50);
        Assert.Equal(Color.White, Assert.Single(app.Draw()).Color);

        // The first listener throws so that the second proves the rest are still called. That one
        // destroys the button during its own click.
        button.Clicked += () => throw new InvalidOperationException("broken listener");
        button.Clicked += button.SceneObject.DestroyNow;
        app.Click(Inside);

        Assert.Contains("broken listener", Assert.Single(app.Log.Errors));
        Assert.Empty(app.Draw());
    }

    /// <summary>
    /// Finger 1 is lifted while the app is paused, so its press ends with an up but no click.
    /// Finger 2 stays down throughout, and its later release must still count as a click.
    /// </summary>
    [Fact]
    public void A_press_that_ends_during_a_pause_is_no_click_and_leaves_other_fingers_alone()
    {
        using var app = new TestApp();
        Canvas canvas = Ui.NewCanvas();
        Listener first = canvas.Add<Image>().With<Listener>();
        Listener second = canvas.Add<Image>(x: 200).With<Listener>();
        app.Pointer(PointerDown, 50, 50, id: 1);
        app.Pointer(PointerDown, 250, 50, id: 2);

        app.Send(new InputEvent(Pause), new InputEvent(PointerUp, Inside, 1));
        app.Send(new InputEvent(Resume));
        app.Pointer(PointerUp, 250, 50, id: 2);

        Assert.Equal(["down", "up"], first.Heard);
        Assert.Equal(["down", "up", "click"], second.Heard);
    }

    /// <summary>
    /// The first up switches the module off and on while a second lost press is still waiting.
    /// Exactly two ups must arrive, so the restart may neither drop a press nor end it twice.
    /// </summary>
    [Fact]
    public void A_receiver_may_restart_the_input_module_while_lost_presses_are_ended()
    {
        using var app = new TestApp();
        Listener listener = Ui.NewCanvas().Add<Image>().With<Listener>();
        InputModule module = EventSystem.Current!.GetComponent<InputModule>()!;
        app.Pointer(PointerDown, 50, 50, id: 1);
        app.Pointer(PointerDown, 50, 50, id: 2);
        listener.Released = () =>
        {
            // The hook removes itself before the restart, so an up that arrives during or after it
            // cannot start another.
            listener.Released = null;
            module.Enabled = false;
            module.Enabled = true;
        };

        app.Send(new InputEvent(Pause), new InputEvent(PointerUp, Inside, 1), new InputEvent(PointerUp, Inside, 2));
        app.Send(new InputEvent(Resume));

        Assert.Equal(["down", "down", "up", "up"], listener.Heard);
    }

    [Fact]
    public void Queries_see_the_widgets_as_they_stand_before_any_is_drawn()
    {
        using var app = new TestApp();
        Canvas root = Ui.NewCanvas();
        app.Pointer(PointerMove, 50, 50);
        // The pointer is already in place but the canvas has no widgets yet, so this is the
        // baseline for the query below.
        Assert.False(EventSystem.Current!.IsPointerOverUI());

        Raycaster group = root.Add<Canvas>().With<Raycaster>();
        Image panel = group.Add<Image>();
        Text label = panel.Add<Text>();
        // This image belongs to the root canvas, so the nested raycaster must leave it out of its
        // result.
        root.Add<Image>();

        Assert.True(EventSystem.Current.IsPointerOverUI());
        // Hits are listed from front to back, and a child lies in front of its parent. No frame
        // has run since the widgets were added.
        Assert.Equal([label, panel], group.Raycast(Inside));
        Assert.Empty(group.Raycast(new Vector2(150)));
    }

    /// <summary>
    /// The slider spans x 100 to 300, so 150 gives (150 - 100) / 200 = 0.25. At 900 the pointer has
    /// left the slider, but the press still steers it and the value stops at 1.
    /// </summary>
    [Theory]
    [InlineData(true, 150, 0.25f)]
    [InlineData(true, 900, 1)]
    [InlineData(false, 150, 0.5f)]
    public void A_slider_fills_to_its_value_and_follows_the_pointer_if_it_may(bool isInteractive, float x, float value)
    {
        using var app = new TestApp();
        Slider slider = Ui.NewCanvas().Add<Image>(100, 0, 200, 100).With<Slider>();
        // The fill starts with no size, so the width checked below can only come from the slider.
        slider.Fill = slider.Add<Image>(0, 0, 0, 0).RectTransform;
        (slider.Value, slider.IsInteractive) = (0.5f, isInteractive);

        app.Pointer(PointerDown, 250, 50);
        app.Pointer(PointerMove, x, 50);

        Assert.Equal(value, slider.Value);
        // Quad 0 is the slider's own image, and its child, the fill, is drawn after it.
        Assert.Equal(new Rect(100, 0, 200 * value, 100), app.Draw()[1].Bounds);
    }

    /// <summary>
    /// The view spans y 500 to 750 and rows stack down from the top, 100 high with gaps of 10. The
    /// inactive row leaves no gap, so row 2 follows row 0 at 540. Row 3 spans 430 to 530: the click
    /// at 490 hits its clipped part and is ignored, and the one at 510 counts.
    /// </summary>
    [Fact]
    public void A_scroll_view_stacks_its_active_rows_and_clips_drawing_and_clicks()
    {
        using var app = new TestApp();
        (ScrollView view, List<int> clicks) = NewList();
        view.Content!.GetChild(1).SceneObject.SetActive(false);

        Quad[] rows = app.Draw();
        app.Click(new Vector2(50, 490));
        app.Click(new Vector2(50, 510));

        Assert.Equal([650, 540, 430, 320], rows.Select(row => row.Bounds.Y));
        Assert.All(rows, row => Assert.Equal((400, new Rect(0, 500, 400, 250)), (row.Bounds.Width, row.Batch.Clip)));
        Assert.Equal([3], clicks);
    }

    /// <summary>
    /// At this size a pixel is two units, so the 40 pixels from 300 to 340 scroll by 80. Row 0
    /// starts at 325 and moves up with the pointer to 365.
    /// </summary>
    [Fact]
    public void Dragging_a_row_scrolls_with_the_pointer_and_does_not_click()
    {
        using var app = new TestApp();
        app.Resize(540, 960);
        (ScrollView view, List<int> clicks) = NewList();

        // A progress bar on the row must not keep the drag for itself.
        view.Content!.GetChild(1).Add<Image>(width: 400).With<Slider>();
        app.Pointer(PointerDown, 50, 300);
        app.Pointer(PointerMove, 50, 330);
        // Once the drag goes to the view, the button must drop its pressed look without waiting
        // for the release.
        Assert.False(view.Content.GetChild(1).GetComponent<Button>()!.IsPressed);
        app.Pointer(PointerUp, 50, 340);

        Assert.Equal(80, view.Offset);
        Assert.Equal(365, app.Draw()[0].Bounds.Y);
        Assert.Empty(clicks);
    }

    /// <summary>
    /// One step is 120 units. Five rows and four gaps are 540 high and the view shows 250, so the
    /// offset stops at 290, and scrolling up from the start leaves it at 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 120)]
    [InlineData(-9, 290)]
    [InlineData(1, 0)]
    public void The_wheel_scrolls_as_far_as_the_list_goes(float steps, float offset)
    {
        using var app = new TestApp();
        (ScrollView view, _) = NewList();

        app.Send(new InputEvent(Wheel, new Vector2(50, 700), WheelSteps: steps));

        Assert.Equal(offset, view.Offset);
    }

    private static (ScrollView View, List<int> Clicks) NewList()
    {
        ScrollView view = Ui.NewCanvas().Add<ScrollView>(0, 500, 400, 250);
        (view.Content, view.Spacing) = (view.Add<CanvasGroup>().RectTransform, 10);
        List<int> clicks = [];
        // A foreach variable is new in each round, so each handler keeps its own row number. The
        // variable of a for loop would be shared, and each click would report 5.
        foreach (int row in Enumerable.Range(0, 5))
            view.Content.Add<Image>().With<Button>().Clicked += () => clicks.Add(row);
        return (view, clicks);
    }

    /// <summary>
    /// Writes down the notices it gets in order, so that a test can compare the whole sequence.
    /// </summary>
    private sealed class Listener : ScriptComponent, IPressReceiver, IClickReceiver, IDragReceiver
    {
        public List<string> Heard { get; } = [];

        public Action? Released { get; set; }

        public void OnPointerDown(PointerEvent pointer) => Heard.Add("down");

        public void OnPointerUp(PointerEvent pointer)
        {
            // The entry is made before the hook runs, so ups raised from inside the hook are
            // listed after it.
            Heard.Add("up");
            Released?.Invoke();
        }

        public void OnClick(PointerEvent pointer) => Heard.Add("click");

        public void OnDrag(PointerEvent pointer) => Heard.Add($"drag:{pointer.Delta.X}");
    }
}
