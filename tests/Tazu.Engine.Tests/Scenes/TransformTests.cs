/*
 * Checks the geometry and the tree of transforms: parenting, Euler angles, sibling order, lookups,
 * anchored rectangles and the camera's projection. Most tests set up a few objects and compare
 * them with values worked out by hand. The rotation test draws samples with CsCheck, and the
 * sibling test runs random moves against a plain list. Vectors that went through a rotation are
 * compared by AssertNear.
 */
using System.Numerics;
using CsCheck;

namespace Tazu.Engine.Tests;

public class TransformTests
{
    [Fact]
    public void Parenting_keeps_the_world_pose_unless_told_otherwise()
    {
        using var app = new TestApp();
        Transform parent = new SceneObject("parent").Transform;
        (parent.LocalPosition, parent.LocalEulerAngles, parent.LocalScale) = (new(10, 0, 0), new(0, 90, 0), new(2));
        Transform kept = new SceneObject("kept").Transform;
        Transform carried = new SceneObject("carried").Transform;
        kept.LocalPosition = carried.LocalPosition = new Vector3(0, 0, 4);

        // The world position (0, 0, 4) is (-10, 0, 4) from the parent. Undoing the turn of 90
        // degrees gives (-4, 0, -10), and undoing the scale of 2 gives the local (-2, 0, -5).
        kept.SetParent(parent);
        // Here the local (0, 0, 4) stays. Scaled it is (0, 0, 8), turned (8, 0, 0), and moved by
        // the parent (18, 0, 0).
        carried.SetParent(parent, keepWorldPose: false);

        AssertNear(new(0, 0, 4), kept.Position);
        AssertNear(new(-2, 0, -5), kept.LocalPosition);
        AssertNear(Vector3.Zero, kept.EulerAngles);
        AssertNear(Vector3.One, kept.WorldScale);
        AssertNear(new(18, 0, 0), carried.Position);
        // kept is already a child of parent, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(kept));
    }

    [Fact]
    public void Euler_angles_read_back_as_the_same_rotation()
    {
        // Half of the generators give multiples of 90 degrees, because at a quarter turn two of
        // the Euler axes can fall together and the angles are no longer unique. Hence rotations
        // are compared, not angles.
        Gen<float> angle = Gen.OneOf(Gen.Int[-4, 4].Select(i => i * 90f), Gen.Int[-360, 360].Select(i => (float)i));
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped. The limit of 0.9999 allows a difference of about 1.6 degrees.
        Gen.Select(angle, angle, angle, (x, y, z) => Rotations.FromEuler(new Vector3(x, y, z))).Sample(
            rotation => MathF.Abs(Quaternion.Dot(rotation, Rotations.FromEuler(Rotations.ToEuler(rotation)))) > 0.9999f,
            iter: 2000);
    }

    [Fact]
    public void Sibling_order_survives_any_mix_of_moves_and_removals()
    {
        using var app = new TestApp();
        Transform parent = new SceneObject("parent").Transform;
        Transform[] all = [.. Enumerable.Range(0, 30).Select(i => new SceneObject($"{i}").Transform)];
        List<Transform> expected = [];
        // The fixed seed makes a failing run repeatable.
        var random = new Random(1);
        for (int step = 0; step < 5000; step++)
        {
            Transform child = all[random.Next(all.Length)];
            // The list is the model of the right order. Remove returns false for a child that is
            // not under the parent, which is then appended to both; otherwise the child is out of
            // the list already and is moved or detached.
            if (!expected.Remove(child))
            {
                child.SetParent(parent);
                expected.Add(child);
            }
            else if (random.Next(20) == 0)
            {
                // The child has just left the list, so Count + 1 is the number of children. With 5
                // children Count is 4, and Next(5) yields the valid indexes 0 to 4.
                int index = random.Next(expected.Count + 1);
                child.SiblingIndex = index;
                expected.Insert(index, child);
                Assert.Equal(expected, parent.Children.ToArray());
            }
            else
            {
                child.SetParent(null);
            }
        }

        Assert.Equal(Enumerable.Range(0, parent.ChildCount), expected.Select(child => child.SiblingIndex));
    }

    [Fact]
    public void Lookups_see_inactive_objects_and_look_past_a_namesake()
    {
        using var app = new TestApp();
        var root = Probe.Create("root");
        Probe.Create("#", root);
        // The second "#" holds the leaf while the first has no children, so the path is found only
        // if the search goes on after the first match.
        var leaf = Probe.Create("leaf", Probe.Create("#", root));
        Camera camera = leaf.SceneObject.AddComponent<Camera>();
        leaf.SceneObject.SetActive(false);

        Assert.Same(leaf.SceneObject, SceneObject.Find("root/#/leaf"));
        // A name without a path is looked for among the direct children only, and leaf is one
        // level deeper.
        Assert.Null(root.Transform.Find("leaf"));
        Assert.Null(root.SceneObject.GetComponentInChildren(typeof(Camera)));
        Assert.Same(camera, root.SceneObject.GetComponentInChildren(typeof(Camera), includeInactive: true));
    }

    [Fact]
    public void A_rectangle_follows_its_anchors()
    {
        using var app = new TestApp();
        var parent = (RectTransform)new SceneObject("parent", withRect: true).Transform;
        var bar = (RectTransform)new SceneObject("bar", withRect: true).Transform;
        parent.SizeDelta = new Vector2(200, 100);
        bar.SetParent(parent, keepWorldPose: false);
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot) = (new(0, 1), new(1, 1), new(0.5f, 1));
        (bar.SizeDelta, bar.AnchoredPosition) = (new(-20, 30), new(0, -5));

        // The anchors span the parent's top edge, so the width is 200 - 20 = 180 and the height 0
        // + 30. With the pivot at the middle of the top, the rectangle runs from (-90, -30) to
        // (90, 0).
        Assert.Equal(new Rect(-90, -30, 180, 30), bar.Rect);
        // The top edge lies 50 above the parent's centre, and the anchored offset of -5 makes 45.
        // Setting the local position to zero afterwards gives 0 - 50 = -50.
        Assert.Equal(new Vector3(0, 45, 0), bar.LocalPosition);
        bar.LocalPosition = Vector3.Zero;
        Assert.Equal(new Vector2(0, -50), bar.AnchoredPosition);
    }

    /// <summary>
    /// An orthographic size of 5 is half the view's height, so a point 5 up is at the top edge at
    /// any distance. With a 90 degree field of view half the height equals the distance: 5 / 5 is
    /// the edge, and 5 / 10 gives 0.5 + 0.25 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 1)]
    [InlineData(false, 5, 1)]
    [InlineData(false, 10, 0.75f)]
    public void A_camera_maps_the_world_to_its_viewport(bool orthographic, float distance, float expectedY)
    {
        using var app = new TestApp();
        Camera camera = new SceneObject("camera").AddComponent<Camera>();
        (camera.IsOrthographic, camera.OrthographicSize, camera.FieldOfView) = (orthographic, 5, 90);
        camera.Transform.Rotation = Rotations.LookingAlong(Vector3.UnitX);

        AssertNear(new(0.5f, expectedY, distance), camera.WorldToViewport(new Vector3(distance, 5, 0)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}");
}
