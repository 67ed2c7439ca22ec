/*
 * Checks which life notices a component hears, in what order, and what happens when a handler
 * changes the scene or throws. Each test makes a TestApp, builds Probe components, advances frames
 * with Step or ends the run with Restart, and compares names such as "a.Created" that Probe.Heard
 * reads back. Probe.Once hooks an action to one notice, which lets a test act in the middle of a
 * pass. Two tests that read Heard twice expect only what came since the previous reading.
 */
namespace Tazu.Engine.Tests;

public class NoticeTests
{
    [Fact]
    public void A_component_hears_its_whole_life_in_order()
    {
        using var app = new TestApp();
        var probe = Probe.Create("a");
        app.Step();
        // Turning the component off sends Deactivated at once, so the frame that follows adds
        // nothing. Turning it on again sends Activated but no second Start.
        probe.Enabled = false;
        app.Step();
        probe.Enabled = true;
        // Destroy only marks the object. It stays alive until the end of the next frame, and so
        // still hears one more Frame and Late.
        probe.SceneObject.Destroy();
        Assert.True(probe.IsAlive);
        // The first of these frames ends the object; the second shows that nothing is heard
        // afterwards.
        app.Step(2);

        Assert.Equal(
            "a.Created a.Activated a.Start a.Frame a.Late a.Deactivated "
            + "a.Activated a.Frame a.Late a.Deactivated a.Destroyed",
            Probe.Heard(app));
        Assert.False(probe.IsAlive || probe.SceneObject.IsAlive || probe.Transform.IsAlive);
    }

    [Fact]
    public void Creation_waits_for_activity_and_what_was_never_created_is_not_told_of_its_end()
    {
        using var app = new TestApp();
        var shelf = new SceneObject("shelf");
        shelf.SetActive(false);
        Probe Shelved(string name)
        {
            // The item goes onto the inactive shelf before it gets its Probe, so the component has
            // no active moment in which it could be created.
            var item = new SceneObject(name);
            item.Transform.SetParent(shelf.Transform);
            return item.AddComponent<Probe>();
        }

        Probe taken = Shelved("taken");
        Shelved("left");
        app.Step();
        Assert.Equal("", Probe.Heard(app));

        // Moving to the root makes the object active, and both notices arrive without a Step. The
        // other item dies with the shelf and hears nothing, because it never heard Created.
        taken.Transform.SetParent(null);
        shelf.DestroyNow();
        Assert.Equal("taken.Created taken.Activated", Probe.Heard(app));
    }

    /// <summary>
    /// The change happens in b's Frame, after a's turn and before c's. Destroying a therefore shows
    /// only in the next frame, destroying c takes effect in this one, and a new d waits for the
    /// next. Moving a under c does not alter the order of calls.
    /// </summary>
    [Theory]
    [InlineData("destroy earlier", "a b c", "b c")]
    [InlineData("destroy self", "a b c", "a c")]
    [InlineData("destroy later", "a b", "a b")]
    [InlineData("create", "a b c", "a b c d")]
    [InlineData("move earlier under later", "a b c", "a b c")]
    [InlineData("toggle all", "a b c", "a b c")]
    public void Changes_during_a_pass_neither_skip_nor_repeat_anyone(string change, string thisFrame, string nextFrame)
    {
        using var app = new TestApp();
        Probe[] probes = [Probe.Create("a"), Probe.Create("b"), Probe.Create("c")];
        probes[1].Once("Frame", change switch
        {
            "destroy earlier" => probes[0].SceneObject.DestroyNow,
            "destroy self" => probes[1].SceneObject.DestroyNow,
            "destroy later" => probes[2].SceneObject.DestroyNow,
            "create" => () => Probe.Create("d"),
            "move earlier under later" => () => probes[0].Transform.SetParent(probes[2].Transform),
            _ => () => Array.ForEach(probes, Toggle),
        });

        foreach (string expected in new[] { thisFrame, nextFrame })
        {
            app.Step();
            // The names come back as "a.Frame b.Frame c.Frame", and removing the suffix leaves the
            // form used in the cases.
            Assert.Equal(expected, Probe.Heard(app, "Frame").Replace(".Frame", ""));
        }

        static void Toggle(Probe probe)
        {
            // Going off and on within the pass must neither give a second Frame to those already
            // called nor cost c its turn.
            probe.SceneObject.SetActive(false);
            probe.SceneObject.SetActive(true);
        }
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("Frame")]
    [InlineData("Late")]
    [InlineData("Destroyed")]
    public void A_notice_that_throws_is_logged_and_the_others_still_come(string notice)
    {
        using var app = new TestApp();
        var parent = Probe.Create("a");
        Probe.Create("b", parent);
        parent.Once(notice, () => throw new InvalidOperationException("broken"));
        // The deferred Destroy lets a single Step cover every notice in the cases, from Start to
        // Destroyed.
        parent.SceneObject.Destroy();
        app.Step();

        Assert.Contains("broken", Assert.Single(app.Log.Errors));
        // The failing notice still counts as heard by a, and its child b hears it afterwards.
        Assert.Equal($"a.{notice} b.{notice}", Probe.Heard(app, notice));
    }

    [Fact]
    public void A_last_notice_may_rescue_a_child_add_one_or_destroy_the_parent()
    {
        using var app = new TestApp();
        var parent = Probe.Create("parent");
        var dying = Probe.Create("dying", parent);
        var rescued = Probe.Create("rescued", dying);
        // The handler runs while dying is being destroyed. The rescued child leaves the tree in
        // time and lives on, the added one still hears its end, and destroying the parent from
        // here does not tell dying a second time.
        dying.Once("Destroyed", () =>
        {
            rescued.Transform.SetParent(null);
            Probe.Create("added", dying);
            parent.SceneObject.DestroyNow();
        });
        dying.SceneObject.DestroyNow();

        Assert.Equal("dying.Destroyed parent.Destroyed added.Destroyed", Probe.Heard(app, "Destroyed"));
        Assert.True(rescued.IsRunning);
    }

    [Fact]
    public void A_component_that_a_dying_child_adds_to_its_dying_parent_ends_with_it()
    {
        using var app = new TestApp();
        var parent = Probe.Create("parent");
        Probe? late = null;
        // The child's last notice comes while the parent is already going down, so the new
        // component joins an object that is about to end. By the time DestroyNow returns, it must
        // be neither alive nor running.
        Probe.Create("child", parent).Once("Destroyed", () => late = parent.SceneObject.AddComponent<Probe>());

        parent.SceneObject.DestroyNow();

        Assert.Equal((false, false), (late!.IsAlive, late.IsRunning));
    }

    [Fact]
    public void Activation_waits_for_the_end_of_the_creation_notice()
    {
        using var app = new TestApp();
        var sceneObject = new SceneObject("a");
        sceneObject.SetActive(false);
        Probe probe = sceneObject.AddComponent<Probe>();
        probe.Once("Created", () =>
        {
            // Setting Enabled inside Created must not send Activated early. Heard also returns
            // plain log messages, so "ready" marks the end of the handler and has to stand before
            // a.Activated.
            probe.Enabled = true;
            Log.Info("ready");
        });

        sceneObject.SetActive(true);

        Assert.Equal("a.Created ready a.Activated", Probe.Heard(app));
    }

    [Fact]
    public void Quitting_tells_everyone_and_then_destroys_the_persistent_objects_last()
    {
        using var app = new TestApp();
        Probe.Create("kept").SceneObject.MakePersistent();
        Probe.Create("plain");
        // Restart ends the first run. Both objects hear Quit before either is destroyed, and kept
        // goes last although it was created first.
        app.Restart();

        Assert.Equal("kept.Quit plain.Quit plain.Destroyed kept.Destroyed", Probe.Heard(app, "Quit", "Destroyed"));
    }

    [Fact]
    public void A_message_reaches_private_and_inherited_methods_but_not_the_sender()
    {
        using var app = new TestApp();
        var sceneObject = new SceneObject("a");
        Listener sender = sceneObject.AddComponent<Listener>();
        // Ping is private to the base class, and .NET reflection on a derived type does not return
        // private methods of its base. The heir is reached only if the base types are searched
        // too.
        Listener heir = sceneObject.AddComponent<ListenerHeir>();
        sceneObject.AddComponent<Probe>();
        sceneObject.SendMessage(Listener.Message, except: sender);

        Assert.Equal((0, 1), (sender.Calls, heir.Calls));
        Assert.Empty(app.Log.Errors);
    }

    private class Listener : ScriptComponent
    {
        /// <summary>
        /// The constant gives the tests the name of a private method, which they could not write
        /// with nameof themselves.
        /// </summary>
        public const string Message = nameof(Ping);

        public int Calls { get; private set; }

        private void Ping() => Calls++;
    }

    private sealed class ListenerHeir : Listener;
}
