/*
 * Exercises the helpers for scene objects, transforms, cameras and ground plane maths. Most tests
 * start a TestApp, build a small hierarchy with Child and check either the objects reached or the
 * errors in app.Log. Positions and angles are compared through AssertNear, because they pass
 * through floating point rotation.
 */
using System.Numerics;

namespace Tazu.Framework.Tests.Utilities;

public class SceneHelperTests
{
    [Fact]
    public void Every_way_to_get_or_add_a_component_reaches_the_same_one()
    {
        using var app = new TestApp();
        var root = new SceneObject("root");
        // Builds root/a/b. Paths are relative to the object they are asked of, so b is reached as
        // a/b, without the root's name.
        SceneObject leaf = Child(Child(root, "a"), "b");

        Marker script = root.GetOrAddComponent<Marker>();
        Marker? added = root.GetOrAddComponent<Marker>("a/b");

        // All of these must find the component added above instead of adding a second. An empty
        // path means the object itself.
        Assert.All(
            [root.GetOrAddComponent(script.GetType()), root.Transform.GetOrAddComponent<Marker>(),
                script.GetOrAddComponent<Marker>(), root.GetOrAddComponent<Marker>("")],
            found => Assert.Same(script, found));
        Assert.Same(leaf, added?.SceneObject);
        Assert.Same(added, script.GetComponentByPath<Marker>("a/b"));
    }

    [Fact]
    public void Missing_paths_and_components_are_logged()
    {
        using var app = new TestApp();
        var root = new SceneObject("root");
        Child(root, "a");

        // A missing path gives null and an error; get-or-add creates components, not objects. The
        // third call finds the object but no camera on it, which has a message of its own.
        Assert.Null(root.GetOrAddComponent<Marker>("x"));
        Assert.Null(root.GetComponentByPath<Marker>("x"));
        Assert.Null(root.GetComponentByPath<Camera>("a"));
        Assert.Equal(
            [
                "GetOrAddComponent not Find GameObject at Path:x",
                "GetComponentByPath not Find GameObject at Path: x",
                "GetComponentByPath not Find [ Tazu.Engine.Camera ] Component at Path:a ",
            ],
            app.Log.Errors);
    }

    [Fact]
    public void Layers_and_searches_reach_inactive_descendants_and_prefer_a_direct_child()
    {
        using var app = new TestApp();
        var root = new SceneObject("root");
        SceneObject branch = Child(root, "branch");
        // There are two objects named twin: one under branch that has a child deep, and one
        // directly under root that has none.
        SceneObject deep = Child(Child(branch, "twin"), "deep");
        SceneObject twin = Child(root, "twin");
        // Switching branch off makes everything below it inactive, which neither the layer change
        // nor the search may take as a reason to skip it.
        branch.Transform.SetActive(false);

        root.SetLayerRecursively(7);

        Assert.Equal((7, 7, false), (root.Layer, deep.Layer, deep.ActiveInHierarchy));
        // Branch was added first, so a plain depth-first search would meet its twin before the
        // direct child.
        Assert.Same(twin.Transform, root.Transform.FindChildByChild("twin"));
        // The direct twin has no deep, so the search must go on into branch instead of giving up.
        Assert.Same(deep.Transform, root.Transform.FindChildByChild("twin/deep"));
        // The search covers descendants only, not the object it starts from.
        Assert.Null(root.Transform.FindChildByChild("root"));
    }

    /// <summary>
    /// Each row pairs the middle part of the helper names with the property they change. The flag
    /// is false for Euler, where only the Set helpers are tested.
    /// </summary>
    [Theory]
    [InlineData("Position", nameof(Transform.Position), true)]
    [InlineData("LocalPosition", nameof(Transform.LocalPosition), true)]
    [InlineData("LocalScale", nameof(Transform.LocalScale), true)]
    [InlineData("LocalEuler", nameof(Transform.LocalEulerAngles), true)]
    [InlineData("Euler", nameof(Transform.EulerAngles), false)]
    public void An_axis_helper_changes_its_own_axis_only(string helper, string property, bool canAdd)
    {
        using var app = new TestApp();
        // The parent is moved and turned so that local and world values differ. Under an untouched
        // parent, a helper that mixed them up would still pass.
        var parent = new SceneObject("parent");
        (parent.Transform.Position, parent.Transform.EulerAngles) = (new Vector3(1, 2, 3), new Vector3(5, 15, 25));
        Transform transform = Child(parent, "child").Transform;
        var vector = typeof(Transform).GetProperty(property)!;

        foreach (string verb in canAdd ? ["Set", "Add"] : new[] { "Set" })
        {
            for (int axis = 0; axis < 3; axis++)
            {
                var expected = new Vector3(10, 20, 30);
                // The vector is reset before each call, so that one axis cannot carry its change
                // over to the next.
                vector.SetValue(transform, expected);
                // The method name is put together from its parts, such as SetLocalPositionX.
                // Renaming a helper therefore breaks this at run time, not when compiling.
                typeof(TransformExtension).GetMethod(verb + helper + "XYZ"[axis])!.Invoke(null, [transform, 7f]);
                expected[axis] = verb == "Set" ? 7 : expected[axis] + 7;
                AssertNear(expected, (Vector3)vector.GetValue(transform)!);
            }
        }
    }

    [Fact]
    public void Looking_at_a_ground_point_turns_about_the_vertical_unless_standing_on_it()
    {
        using var app = new TestApp();
        Transform transform = new SceneObject("walker").Transform;
        transform.Position = new Vector3(1, 9, 2);

        // The point's second number is world z. From x 1, z 2 the target lies straight along +X, a
        // turn of 90 degrees, and the height of 9 must not tilt the walker.
        transform.LookAt2D(new Vector2(5, 2));
        // This is the spot the walker stands on, which gives no direction, so the earlier turn has
        // to remain.
        transform.LookAt2D(new Vector2(1, 2));

        AssertNear(new Vector3(0, 90, 0), transform.EulerAngles);
    }

    [Fact]
    public void The_view_includes_its_edge_and_needs_a_live_camera()
    {
        using var app = new TestApp();
        Camera camera = new SceneObject("camera").AddComponent<Camera>();
        camera.IsOrthographic = true;

        // The upper edge lies at y = 5 and counts as inside, while 5.001 is out.
        Assert.True(camera.IsWorldPosInSreenView(new Vector3(0, 5, -1)));
        Assert.False(camera.IsWorldPosInSreenView(new Vector3(0, 5.001f, 1)));
        Assert.False(camera.IsWorldPosInSreenView(new Vector3(-99, 0, 1)));
        // A destroyed camera has to be treated like a missing one: the answer is false, with an
        // error in the log.
        camera.SceneObject.DestroyNow();
        Assert.False(camera.IsWorldPosInSreenView(Vector3.UnitZ));
        Assert.Equal(["Camera is null !"], app.Log.Errors);
    }

    [Fact]
    public void Ground_plane_maths_handles_ordinary_and_degenerate_input()
    {
        var centre = new Vector2(1, 1);

        // Only x and z count: 3 and 4 give 5, and the difference of 12 in height is ignored.
        Assert.Equal(5, new Vector3(0, 5, 0).Distance2D(new Vector3(3, -7, 4)));
        // The factor is not limited to 1. Twice the way from x = 1 to x = 11 ends at 21.
        AssertNear(new Vector3(21, 1, 1), Vector3.One.GetBetweenPoint(new Vector3(11, 1, 1), 2));
        Assert.Equal(Vector3.One, Vector3.One.GetBetweenPoint(Vector3.One));
        // The lengths 2 and 3 must not matter, since only the directions define the rotation.
        AssertNear(
            Vector3.UnitX,
            Vector3.Transform(Vector3.UnitZ, MathUtils.Vector3ToRotation(Vector3.UnitZ * 2, Vector3.UnitX * 3)));
        // A zero vector has no direction, and normalizing it would give NaN, so no rotation is the
        // answer.
        Assert.Equal(Quaternion.Identity, MathUtils.Vector3ToRotation(Vector3.Zero, Vector3.UnitX));
        // The angle is in degrees and runs from x towards the second axis: 90 at radius 2 leads
        // from (1, 1) to (1, 3). ToVector3 then puts its argument in as height.
        AssertNear(new Vector3(1, 4, 3), MathUtils.GetPosFromCenter(centre, 2, 90).ToVector3(4));
        // Random points lie on the circle itself, not anywhere within it.
        Assert.Equal(2, Vector2.Distance(centre, MathUtils.GetRandomPosFromCenter(centre, 2)), precision: 4);
        Assert.Equal((0.2f, 0f), (MathUtils.SimpleFloatSub(0.3f, 0.1f), MathUtils.SimpleFloatSub(1.0000005f, 1)));
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"Expected {expected}, but was {actual}.");

    private sealed class Marker : ScriptComponent;
}
