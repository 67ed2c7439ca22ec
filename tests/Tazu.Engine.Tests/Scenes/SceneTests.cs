/*
 * Checks how scenes are opened by name: the order of creation, what a load replaces, loads asked
 * for from within notices, and how errors are reported. WithScene makes the app, writes a scene
 * file as JSON and loads it as a SceneAsset; the test then opens it with Scenes.Load, or with
 * LoadAsync, which finishes during a later Step. Results are read from Probe.Heard,
 * SceneObject.Find and the error log.
 */
namespace Tazu.Engine.Tests;

public class SceneTests
{
    /// <summary>
    /// A JSON property without outer braces, to be spliced into an object in the scene texts below.
    /// </summary>
    private const string Probed = """ "components": [{ "class": "Tazu.Engine.Tests.Probe" }] """;

    [Fact]
    public void All_objects_are_created_before_any_starts_and_both_in_scene_order()
    {
        using TestApp app = WithScene("First", $$"""
            { "name": "a", {{Probed}}, "children": [{ "name": "a1", {{Probed}} }] }, { "name": "b", {{Probed}} }
            """);
        Assert.True(Scenes.Load("First"));
        app.Step();

        // Scene order is depth first: a, its child a1, then b. Created goes through the whole
        // scene before the first Start.
        Assert.Equal("a.Created a1.Created b.Created a.Start a1.Start b.Start", Probe.Heard(app, "Created", "Start"));
    }

    [Fact]
    public void A_load_replaces_all_but_the_trees_that_hold_a_persistent_object()
    {
        using TestApp app = WithScene("Second", """{ "name": "new" }""");
        var root = Probe.Create("BaseRoot");
        var camera = Probe.Create("UICamera", root);
        // Only the canvas is made persistent, yet its parent and its sibling UICamera survive as
        // well, because the tree is kept as a whole.
        Probe.Create("UICanvas", root).SceneObject.MakePersistent();
        var old = Probe.Create("old");

        SceneLoad load = Scenes.LoadAsync("Second")!;
        // LoadAsync changes nothing by itself; the old scene stays until the next frame.
        Assert.True(old.IsAlive && !load.IsDone);
        app.Step();

        Assert.True(load.IsDone && camera.IsRunning && !old.IsAlive);
        Assert.NotNull(SceneObject.Find("new"));
        Assert.Equal("Second", Scenes.CurrentName);
    }

    /// <summary>
    /// Seeker sits on a and looks for b, which stands later in the file. It can succeed only if b
    /// already exists and is active when a hears Created.
    /// </summary>
    [Fact]
    public void The_whole_scene_is_active_at_its_first_notice()
    {
        using TestApp app = WithScene("First", $$"""
            { "name": "a", "components": [{ "class": "Tazu.Engine.Tests.Seeker" }] }, { "name": "b", {{Probed}} }
            """);

        Scenes.Load("First");

        Assert.NotNull(SceneObject.Find("a")!.GetComponent<Seeker>()!.Found);
    }

    [Fact]
    public void A_load_from_a_notice_of_another_load_follows_it_and_mixes_no_scenes()
    {
        using TestApp app = WithScene("First", """{ "name": "first" }""");
        app.WriteResource("Second.scene", """{ "objects": [{ "name": "second" }] }""");
        Resources.Load<SceneAsset>("Second");
        // The request for Second comes while First is replacing the old scene. It has to wait its
        // turn and then replace First, so that only "second" is left after the frame.
        Probe.Create("old").Once("Destroyed", () => Scenes.Load("Second"));

        Scenes.Load("First");
        app.Step();

        Assert.Null(SceneObject.Find("first"));
        Assert.NotNull(SceneObject.Find("second"));
    }

    [Fact]
    public void No_scene_opens_once_the_run_is_ending()
    {
        using TestApp app = WithScene("First", $$"""{ "name": "new", {{Probed}} }""");
        var kept = Probe.Create("kept");
        kept.SceneObject.MakePersistent();
        // Persistent objects are destroyed last on Restart, so this load is asked for when the run
        // is nearly over. Had the scene opened, new.Created would show up in the result.
        kept.Once("Destroyed", () => Scenes.Load("First"));

        app.Restart();

        Assert.Equal("kept.Created kept.Destroyed", Probe.Heard(app, "Created", "Destroyed"));
    }

    [Fact]
    public void A_component_whose_constructor_throws_is_named_and_the_rest_of_the_scene_loads()
    {
        using TestApp app = WithScene("Odd", """
            { "name": "a", "components": [{ "class": "Tazu.Engine.Tests.Unmakeable" }, { "class": "Camera" }] }
            """);

        Scenes.Load("Odd");

        // The error gives the file, the JSON path of the component, its class and the message of
        // the exception. The Camera after it in the list is still added.
        Assert.Matches(@"^Odd.scene: \$.objects\[0].components\[0]: .*Unmakeable.*too early", app.Log.Errors.Single());
        Assert.NotNull(SceneObject.Find("a")!.GetComponent<Camera>());
    }

    [Fact]
    public void An_unknown_scene_is_an_error_and_changes_nothing()
    {
        using var app = new TestApp();
        var probe = Probe.Create("a");

        Assert.False(Scenes.Load("Nowhere"));
        Assert.Null(Scenes.LoadAsync("Nowhere"));
        Assert.True(probe.IsAlive);
        // Load and LoadAsync log one error each, besides returning false and null.
        Assert.Equal(2, app.Log.Errors.Count(error => error.Contains("'Nowhere'")));
    }

    /// <summary>
    /// The names cover a class that does not exist, one from the .NET library, one from the
    /// registered assembly that is no component, a component's name with its assembly added, and
    /// Transform, which a scene may not list as a component.
    /// </summary>
    [Theory]
    [InlineData("No.Such.Class")]
    [InlineData("System.Diagnostics.Process")]
    [InlineData("Tazu.Engine.Tests.SceneTests")]
    [InlineData("Tazu.Engine.Tests.Probe, Tazu.Engine.Tests")]
    [InlineData("Transform")]
    public void A_class_that_is_no_component_is_named_and_the_rest_of_the_scene_loads(string className)
    {
        using TestApp app = WithScene("Odd", $$"""
            { "name": "a", "components": [{ "class": "{{className}}" }, { "class": "Camera" }] }
            """);
        Scenes.Load("Odd");

        Assert.Equal(
            $"Odd.scene: $.objects[0].components[0]: there is no component class '{className}'",
            Assert.Single(app.Log.Errors));
        Assert.NotNull(SceneObject.Find("a")!.GetComponent<Camera>());
    }

    /// <summary>
    /// Takes the scene's objects as comma-separated JSON without the surrounding array. The test
    /// assembly is registered before the scene is read, so that class names from it can be found.
    /// The caller owns the app and must dispose of it.
    /// </summary>
    private static TestApp WithScene(string name, string objects)
    {
        var app = new TestApp();
        ClassCatalog.Add(typeof(Probe).Assembly);
        app.WriteResource($"{name}.scene", $$"""{ "objects": [{{objects}}] }""");
        Resources.Load<SceneAsset>(name);
        return app;
    }
}

public sealed class Seeker : ScriptComponent
{
    public Component? Found { get; private set; }

    /// <summary>
    /// GetComponentInChildren passes over inactive objects unless told otherwise, so a value here
    /// also shows that b was active.
    /// </summary>
    protected override void OnCreated() => Found = SceneObject.Find("b")!.GetComponentInChildren(typeof(Probe));
}

public sealed class Unmakeable : ScriptComponent
{
    public Unmakeable() => throw new InvalidOperationException("too early");
}
