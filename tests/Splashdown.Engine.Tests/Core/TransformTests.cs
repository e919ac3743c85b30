/*
 * Checks the pose arithmetic of Transform and its parent links with worked positions. Most tests
 * spawn a small hierarchy, change a local or world value, and compare the derived one within a
 * small tolerance. World values must follow changes made higher up, and reparenting must also keep
 * the scene's root list in step. No frame is run, so each result has to be ready as soon as it is
 * read.
 */
using System.Numerics;

namespace Splashdown.Engine.Tests.Core;

public class TransformTests : EngineTest
{
    private static readonly Quaternion QuarterTurnY = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Child_world_pose_follows_every_change_of_its_parent()
    {
        var parent = SceneObject.Spawn("parent").Transform;
        var child = SceneObject.Spawn("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, -2);
        AssertNear(new Vector3(0, 0, -2), child.Position);

        parent.LocalPosition = new Vector3(10, 0, 0);
        AssertNear(new Vector3(10, 0, -2), child.Position);

        // A quarter turn about Y carries the child's offset (0, 0, -2) to (-2, 0, 0), so it lands
        // at x = 10 - 2 = 8, and forward turns from -Z to -X.
        parent.LocalRotation = QuarterTurnY;
        AssertNear(new Vector3(8, 0, 0), child.Position);
        AssertNear(new Vector3(-1, 0, 0), child.Forward);

        // Scale stretches the offset before it is turned and moved: 2 becomes 6, and 10 - 6 = 4.
        parent.LocalScale = new Vector3(3, 3, 3);
        AssertNear(new Vector3(4, 0, 0), child.Position);
        AssertNear(new Vector3(3, 3, 3), child.LossyScale);
    }

    [Fact]
    public void Grandchild_is_refreshed_when_the_root_moves_after_a_read()
    {
        var root = SceneObject.Spawn("root").Transform;
        var middle = SceneObject.Spawn("middle", root).Transform;
        var leaf = SceneObject.Spawn("leaf", middle).Transform;
        middle.LocalPosition = Vector3.UnitX;
        // Reads the pose before the root moves. A world pose remembered from this read would be
        // stale afterwards unless the root's change reaches two levels down.
        _ = leaf.Position;

        root.LocalPosition = new Vector3(0, 5, 0);

        AssertNear(new Vector3(1, 5, 0), leaf.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_pose_only_when_asked(bool keepWorldPose)
    {
        var parent = SceneObject.Spawn("parent").Transform;
        parent.Position = new Vector3(5, 0, 0);
        parent.Rotation = QuarterTurnY;
        var obj = SceneObject.Spawn("obj").Transform;
        obj.Position = new Vector3(1, 2, 3);

        // With true the local values are recomputed so the world pose stays. With false the old
        // local values are kept and read in the parent's space: (1, 2, 3) turns to (3, 2, -1) and
        // moves to (8, 2, -1).
        obj.SetParent(parent, keepWorldPose);

        if (keepWorldPose)
        {
            AssertNear(new Vector3(1, 2, 3), obj.Position);
            AssertNear(Vector3.Transform(Transform.LocalForward, Quaternion.Identity), obj.Forward);
        }
        else
        {
            AssertNear(new Vector3(1, 2, 3), obj.LocalPosition);
            AssertNear(parent.TransformPoint(new Vector3(1, 2, 3)), obj.Position);
        }
        // Holds in both cases: an object with a parent is not a root of its scene.
        Assert.DoesNotContain(obj.SceneObject, obj.SceneObject.Scene!.Roots);
    }

    [Fact]
    public void Unparenting_returns_the_object_to_the_roots_of_its_scene()
    {
        var parent = SceneObject.Spawn("parent").Transform;
        var child = SceneObject.Spawn("child", parent).Transform;
        parent.Position = new Vector3(0, 4, 0);

        // No second argument is given, and the check below expects the world position to survive,
        // so the default keeps the world pose.
        child.SetParent(null);

        Assert.Contains(child.SceneObject, child.SceneObject.Scene!.Roots);
        AssertNear(new Vector3(0, 4, 0), child.Position);
    }

    [Fact]
    public void Cycles_are_refused()
    {
        var a = SceneObject.Spawn("a").Transform;
        var b = SceneObject.Spawn("b", a).Transform;
        // A transform may become a child neither of its own descendant nor of itself; either would
        // leave a loop in the parent chain.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a));
    }

    [Fact]
    public void Position_and_inverse_transforms_agree()
    {
        var parent = SceneObject.Spawn("parent").Transform;
        parent.LocalPosition = new Vector3(1, 2, 3);
        parent.LocalRotation = QuarterTurnY;
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = SceneObject.Spawn("child", parent).Transform;

        // Setting the world position has to undo the parent's move, turn and scale in that order:
        // the difference (-5, -2, 4) turns back to (-4, -2, -5) and halves to a local position of
        // (-2, -1, -2.5).
        child.Position = new Vector3(-4, 0, 7);

        AssertNear(new Vector3(-4, 0, 7), child.Position);
        AssertNear(child.LocalPosition, parent.InverseTransformPoint(child.Position));
    }

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, -2f, 0.5f)]
    [InlineData(0f, 1f, 0f)] // straight up: the usual up axis cannot be used
    public void LookAt_points_the_forward_axis_at_the_target(float x, float y, float z)
    {
        var obj = SceneObject.Spawn("eye").Transform;
        obj.Position = new Vector3(3, 1, 2);
        // The target is an offset from the eye, so the expected forward axis is that offset at
        // length one, whatever the eye's own position.
        var target = obj.Position + new Vector3(x, y, z);

        obj.LookAt(target);

        AssertNear(Vector3.Normalize(new Vector3(x, y, z)), obj.Forward);
    }

    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, 45f, 10f)]
    [InlineData(-60f, 200f, 350f)]
    public void Euler_angles_round_trip_through_the_rotation(float pitch, float yaw, float roll)
    {
        var obj = SceneObject.Spawn("obj").Transform;
        obj.EulerAngles = new Vector3(pitch, yaw, roll);
        var again = SceneObject.Spawn("again").Transform;

        again.EulerAngles = obj.EulerAngles;

        // Compares rotations and not angles, since one rotation can be written with different
        // Euler angles. The absolute value is needed because q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(obj.Rotation, again.Rotation)) > 0.9999f);
    }
}
