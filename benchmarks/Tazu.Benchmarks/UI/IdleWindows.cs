/*
 * Measures what the window system adds to a frame in which nothing happens. One setup places
 * twenty copies of the panel template straight on a canvas, the other opens twenty windows through
 * the UI controller. Both benchmarks then run the same step, so the difference comes from the
 * setup.
 */
using Tazu.Framework;

namespace Tazu.Benchmarks;

/// <summary>An idle frame with twenty open windows, beside one with the same objects on a bare canvas.</summary>
public class IdleWindows
{
    private const int Count = 20;

    private TestApp _app = null!;

    [GlobalSetup(Target = nameof(BareObjects))]
    public void PlaceObjects()
    {
        _app = new TestApp();
        _app.WriteResource($"{WindowFixture.Panel}.template", WindowFixture.PanelTemplate);
        Canvas canvas = new SceneObject("Canvas", withRect: true).AddComponent<Canvas>();
        for (int i = 0; i < Count; i++)
            Template.Instantiate(Resources.Load<SceneObject>(WindowFixture.Panel)!, canvas.Transform);
        _app.Step();
    }

    [GlobalSetup(Target = nameof(Windows))]
    public void OpenWindows()
    {
        _app = new TestApp().WithWindows();
        // Row 1 is the number in Panel's binding attribute, and maxCount has to allow all twenty
        // copies at once.
        BaseEntity.UICtrl.AddRow(1, anim: UIAnimType.Anim1, maxCount: Count, releaseSecs: 5);
        for (int i = 0; i < Count; i++)
            _app.Await(BaseEntity.UICtrl.OpenWindowAsync<Panel>());
        // Lets a second of frames pass, so that the work that follows opening stays out of the
        // idle measurement.
        _app.StepSeconds(1);
    }

    [GlobalCleanup]
    public void Stop() => _app.Dispose();

    [Benchmark(Baseline = true)]
    public void BareObjects() => _app.Step();

    [Benchmark]
    public void Windows() => _app.Step();

    [UIWindowConfigBinding(1)]
    private sealed class Panel : UIWindow
    {
        protected override Task OnAwake()
        {
            SetAudioID(-1, -1);
            return Task.CompletedTask;
        }

        protected override void OnDestroy()
        {
        }
    }
}
