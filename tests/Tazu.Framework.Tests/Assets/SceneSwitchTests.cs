/*
 * Switches between two empty scenes through BaseEntity.SceneCtrl and checks the order of
 * callbacks, the refusal of overlapping switches and the recovery from failures. The helper Switch
 * uses the overload with callbacks and turns each into a log line, so a test can compare the whole
 * sequence as text. The shorter overloads behave differently: they leave timers alone and are not
 * remembered in CurrentSceneName.
 */
namespace Tazu.Framework.Tests.Assets;

public class SceneSwitchTests
{
    private static SceneCtrl Ctrl => BaseEntity.SceneCtrl;

    [Fact]
    public void A_switch_reports_in_order_and_refuses_all_others_while_it_runs()
    {
        using TestApp app = new TestApp().WithAssets(AddScenes);
        Switch("Town");
        Switch("Cave");
        Ctrl.LoadScene("Cave", "Cave.scene");
        // A refused call returns a task that has already ended, so awaiting it cannot hang; all
        // three forms log the same error.
        Assert.True(Ctrl.LoadSceneAsync("Cave", "Cave.scene").IsCompleted);
        Assert.Equal(Enumerable.Repeat("Error:重复加载场景Cave，正在加载场景Town中。。。", 3), app.Log.Errors);
        // CurrentSceneName names the target from the start of the switch, while Scenes.CurrentName
        // changes only when the scene is in place.
        Assert.Equal((true, "Town", ""), (Ctrl.IsLoadingScene, Ctrl.CurrentSceneName, Scenes.CurrentName));

        app.Step(2);
        Switch("Cave");

        // Loading is already False when the done callback runs, so that callback may start the
        // next switch. "unload Town" appears only once Cave is requested.
        Assert.Equal(
            [
                "begin load scene ab res path1:Town", "load scene path ab res finish!:Town", "start",
                "load scene start!:Town", "progress 1", "done in Town, loading False", "unload Town",
                "begin load scene ab res path1:Cave",
            ],
            app.Log.Infos.Take(8));
    }

    [Fact]
    public void Only_the_switch_with_callbacks_retires_timers_and_is_remembered()
    {
        using TestApp app = new TestApp().WithAssets(AddScenes);
        int ticks = 0;
        // An interval of 0 with -1 repeats ticks once per step, so the count shows whether the
        // timer is still alive.
        BaseEntity.TimerCtrl.AddTimer("tick", 0, -1, () => ticks++, destroyOnSceneChange: true);

        Ctrl.LoadScene("Town", "Town.scene");
        Assert.Equal("Town", Scenes.CurrentName);
        app.Await(Ctrl.LoadSceneAsync("Cave", "Cave.scene"));
        ticks = 0;
        app.Step();
        // The timer has outlived two switches, and the null shows that neither was recorded.
        Assert.Equal(("Cave", null, 1), (Scenes.CurrentName, Ctrl.CurrentSceneName, ticks));

        Switch("Town");
        app.Step(2);
        // Two more steps leave the count at 1, so the switch with callbacks has removed the timer.
        Assert.Equal(("Town", 1), (Scenes.CurrentName, ticks));
    }

    [Fact]
    public void Failed_switches_and_failing_callbacks_block_nothing()
    {
        using var app = new TestApp();
        TestBundles bundles = app.WithPackedAssets(AddScenes);
        // Faults because the bundles are not initialised; the loading flag must be cleared, or
        // later switches would be refused.
        Switch("Town");
        Assert.False(Ctrl.IsLoadingScene);
        bundles.Initialize();
        Switch("Nowhere");
        app.Step();
        // A scene that does not exist must not report done.
        Assert.DoesNotContain(app.Log.Infos, line => line.StartsWith("done", StringComparison.Ordinal));
        app.Log.Clear();

        static void Fail() => throw new InvalidOperationException();
        // All four callbacks throw: start, progress, done and unload.
        Ctrl.LoadSceneAsync("Town", "Town.scene", Fail, _ => Fail(), Fail, Fail);
        app.Step();
        // Needed for the fourth error too, since the unload callback of Town runs only when
        // another switch begins.
        Switch("Cave");
        app.Step();

        Assert.Equal(4, app.Log.Errors.Count);
        Assert.Equal("done in Cave, loading False", app.Log.Infos[^1]);
    }

    private static void AddScenes(TestBundles bundles) =>
        bundles.Write("Town.scene", """{ "objects": [] }""").Write("Cave.scene", """{ "objects": [] }""");

    private static void Switch(string name) => Ctrl.LoadSceneAsync(
        name,
        $"{name}.scene",
        () => Log.Info("start"),
        progress => Log.Info($"progress {progress}"),
        () => Log.Info($"done in {Scenes.CurrentName}, loading {Ctrl.IsLoadingScene}"),
        () => Log.Info($"unload {name}"));
}
