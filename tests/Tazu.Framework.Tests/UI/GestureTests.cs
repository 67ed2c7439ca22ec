/*
 * Draws strokes with injected pointer events and checks when the gesture checkers raise their
 * event. Watch registers a checker with one segment of 100 pixels for each letter, and Draw turns
 * each character of a stroke into one input event and three frames. The "Drawn" event is what the
 * tests observe, either by the sample at which it comes or by how often it comes.
 */
using System.Numerics;

namespace Tazu.Framework.Tests.UI;

public class GestureTests
{
    // A stroke has a character for each sample: a move of 40 pixels (R, U or L), a rest (.), or no touch (_).
    [Theory]
    [InlineData("R", 30, ".RRR", new[] { 3 })]
    [InlineData("R", 30, ".RRRRRRR", new[] { 3, 7 })]
    [InlineData("R", 30, ".R.RRRRRR", new int[0])]
    [InlineData("R", 90, ".R.RR", new[] { 4 })]
    [InlineData("RU", 30, ".RRRUUUUU", new[] { 8 })]
    [InlineData("RU", 30, ".RRUUUUUU", new int[0])]
    [InlineData("R", 30, ".L_________.RRR", new int[0])]
    [InlineData("R", 30, ".L_____._____.RRR", new[] { 16 })]
    public void A_gesture_is_raised_at_the_sample_that_completes_it(
        string segments, float tolerance, string stroke, int[] expected)
    {
        using TestApp app = new TestApp().WithFramework();
        // It shares the event name with the real checker, so if a checker without segments ever
        // completed, the expected samples would no longer match.
        BaseEntity.Gesture.AddChecker(new GestureChecker("without segments", "Drawn"));
        Watch("gesture", segments, tolerance);
        List<int> raised = [];
        int sample = 0;
        // The counter rises only after a character's frames, so the number noted is the index of
        // that character: in ".RRR" the third move, at index 3, brings 120 pixels and completes
        // the segment.
        BaseEntity.EventCtrl.AddListener("Drawn", _ => raised.Add(sample));

        Draw(app, stroke, () => sample++);

        // In the last two rows L spoils the gesture. Nine lifted samples do not clear it, while
        // ten do, even with a touch between the two groups of five.
        Assert.Equal(expected, raised);
        Assert.Empty(app.Log.Errors);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void A_handler_may_remove_gestures_and_a_second_finger_spoils_them(bool hasSecondFinger, int expected)
    {
        using TestApp app = new TestApp().WithFramework();
        Watch("same name", "R", 30);
        Watch("same name", "R", 30);
        int raised = 0;
        BaseEntity.EventCtrl.AddListener("Drawn", _ =>
        {
            // Nine moves let one checker complete twice, as at 3 and 7 above, so the two would
            // give four if the removal had no effect.
            raised++;
            BaseEntity.Gesture.RemoveChecker("same name");
        });
        // The second finger goes down before the stroke and is never lifted, so it is present
        // throughout.
        if (hasSecondFinger)
            app.Devices.Input.Inject(new InputEvent(InputKind.PointerDown, Vector2.One, PointerId: 2));

        Draw(app, ".RRRRRRRRR");

        Assert.Equal(expected, raised);
    }

    private static void Watch(string name, string segments, float tolerance)
    {
        var checker = new GestureChecker(name, "Drawn");
        // Two moves of 40 make only 80 of the 100 pixels, which is why a turn after ".RR" comes
        // too early.
        foreach (char segment in segments)
            checker.AddGestureData(Move(segment), 100, tolerance);
        BaseEntity.Gesture.AddChecker(checker);
    }

    private static void Draw(TestApp app, string stroke, Action? afterSample = null)
    {
        var position = new Vector2(300, 300);
        foreach (char step in stroke)
        {
            position += Move(step);
            InputKind kind = step == '_' ? InputKind.PointerUp : InputKind.PointerDown;
            app.Devices.Input.Inject(new InputEvent(kind, position));

            // Three such frames make one sample, but only if the time left over is dropped.
            app.Step(3, seconds: 0.02f);
            afterSample?.Invoke();
        }
    }

    /// <summary>
    /// The switch binds tighter than the multiplication, so the 40 applies to every arm. A rest and
    /// a lift both give zero.
    /// </summary>
    private static Vector2 Move(char step) => 40 * step switch
    {
        'R' => Vector2.UnitX,
        'L' => -Vector2.UnitX,
        'U' => Vector2.UnitY,
        _ => Vector2.Zero,
    };
}
