/*
 * Checks rigid bodies, their colliders and the trigger events between them. Objects are placed in
 * the world, physics is advanced by a number of fixed steps, and then positions, velocities and
 * TriggerRecorder lists are compared. Contacts are found by the steps, so a move shows up as an
 * event only after one has run. The last test runs whole frames instead, to see what is drawn
 * between steps.
 */
using System.Numerics;
using Splashdown.Engine.Physics;

namespace Splashdown.Engine.Tests.Physics;

using Physics = Splashdown.Engine.Physics.Physics;

public sealed class BodyTests : PhysicsTestWorld
{
    /// <summary>
    /// The recorder sits on the same object as the body and the collider, so it hears the contacts
    /// of both.
    /// </summary>
    private (Rigidbody Body, SphereCollider Collider, TriggerRecorder Recorder) Ball(Vector3 position, bool kinematic)
    {
        var obj = Place("ball", position);
        var collider = obj.AddComponent(new SphereCollider { Radius = 0.5f });
        var body = obj.AddComponent(new Rigidbody { IsKinematic = kinematic });
        return (body, collider, obj.AddComponent<TriggerRecorder>());
    }

    [Fact]
    public void Trigger_enter_fires_once_per_contact_on_both_objects_and_again_after_leaving()
    {
        var pool = Box(new Vector3(0f, 0f, -5f), new Vector3(2f), layer: "WaterPool", trigger: true);
        var poolRecorder = pool.SceneObject.AddComponent<TriggerRecorder>();
        var (body, collider, recorder) = Ball(Vector3.Zero, kinematic: true);

        Steps(2);
        Assert.Empty(recorder.Entered);

        body.MovePosition(new Vector3(0f, 0f, -4.5f));
        Steps(1);
        // Moves within the pool. The contact goes on through all six steps, so it must be reported
        // once and not once per step.
        body.MovePosition(new Vector3(0f, 0f, -5.2f));
        Steps(5);
        Assert.Equal([pool], recorder.Entered);
        Assert.Equal([collider], poolRecorder.Entered);

        // Far outside the pool, which ends the contact; coming back then counts as a new enter.
        body.MovePosition(new Vector3(0f, 0f, -8f));
        Steps(2);
        body.MovePosition(new Vector3(0f, 0f, -5f));
        Steps(2);
        Assert.Equal(2, recorder.Entered.Count);
        Assert.Equal(2, poolRecorder.Entered.Count);
    }

    [Fact]
    public void Solid_colliders_and_colliders_without_bodies_report_no_contacts()
    {
        var wall = Box(Vector3.Zero, new Vector3(2f));
        var wallRecorder = wall.SceneObject.AddComponent<TriggerRecorder>();
        // Overlaps the wall, but neither collider is a trigger, so nothing is reported. The sphere
        // and the trigger box further on do overlap as a trigger pair, but neither of them has a
        // body.
        var (_, _, recorder) = Ball(Vector3.Zero, kinematic: true);
        var loose = Sphere(new Vector3(0f, 0f, -5f), 1f);
        var trigger = Box(new Vector3(0f, 0f, -5f), new Vector3(2f), trigger: true);
        var triggerRecorder = trigger.SceneObject.AddComponent<TriggerRecorder>();

        Steps(3);

        Assert.Empty(recorder.Entered);
        Assert.Empty(wallRecorder.Entered);
        Assert.Empty(triggerRecorder.Entered);
        Assert.False(loose.IsTrigger);
    }

    [Fact]
    public void Dynamic_body_falls_under_gravity_into_a_trigger_and_its_parent_body_object_hears_it()
    {
        Physics.Gravity = new Vector3(0f, -10f, 0f);
        var pool = Box(new Vector3(0f, -3f, 0f), new Vector3(10f, 1f, 10f), layer: "WaterPool", trigger: true);
        var racer = Place("racer", Vector3.Zero);
        var body = racer.AddComponent(new Rigidbody());
        var racerRecorder = racer.AddComponent<TriggerRecorder>();
        // The collider is on a child without a body of its own, so it belongs to the racer's body,
        // and the racer's object gets the event.
        var child = SceneObject.Spawn("collider", racer.Transform);
        var childCollider = child.AddComponent(new SphereCollider { Radius = 0.5f });

        // 40 steps of 0.02 s give a fall of 10 * 0.0004 * 820 = 3.28, enough to pass the pool's
        // centre at -3.
        Steps(40);

        Assert.Equal([pool], racerRecorder.Entered);
        Assert.Same(body, childCollider.AttachedRigidbody);
        Assert.True(body.Position.Y < -3f);
    }

    [Fact]
    public void Gravity_and_drag_integrate_step_by_step()
    {
        Physics.Gravity = new Vector3(0f, -10f, 0f);
        var (body, _, _) = Ball(Vector3.Zero, kinematic: false);
        const float dt = 0.02f;

        Steps(10);
        // Velocity first, then position: after n steps v = g·n·dt and y = g·dt²·n(n+1)/2.
        Assert.Equal(-10f * 10 * dt, body.Velocity.Y, 4);
        // The sum 1 + 2 + ... + 10 is 55, so the body has dropped 0.22; moving before updating the
        // velocity would give 45 and 0.18.
        Assert.Equal(-10f * dt * dt * 55, body.Position.Y, 4);

        body.UseGravity = false;
        body.Drag = 5f;
        body.Velocity = new Vector3(3f, 0f, 0f);
        Steps(1);
        // Drag divides the velocity by 1 + drag * dt, here 3 / 1.1 = 2.727, so even a large drag
        // cannot reverse the motion.
        Assert.Equal(3f / (1f + 5f * dt), body.Velocity.X, 4);
        Assert.Equal(0f, body.Velocity.Y);
    }

    [Fact]
    public void Kinematic_bodies_ignore_gravity_and_velocity_changes_and_move_where_told()
    {
        var (body, _, _) = Ball(new Vector3(1f, 2f, 3f), kinematic: false);
        body.AddVelocityChange(new Vector3(0f, 100f, 0f));
        // The change shows without a step.
        Assert.Equal(100f, body.Velocity.Y);

        // Becoming kinematic must also drop the velocity of 100 gained above, or the body would
        // fly off once it is dynamic again.
        body.IsKinematic = true;
        body.AddVelocityChange(new Vector3(0f, 100f, 0f));
        Steps(5);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(new Vector3(1f, 2f, 3f), body.Position);

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        body.MovePosition(new Vector3(4f, 5f, 6f));
        body.MoveRotation(turn);
        // Both move requests are carried out by a single step.
        Steps(1);
        Assert.Equal(new Vector3(4f, 5f, 6f), body.Position);
        Assert.True(Quaternion.Dot(turn, body.Rotation) > 0.9999f);

        body.IsKinematic = false;
        body.AddVelocityChange(new Vector3(0f, 0f, -12f));
        Steps(1);
        Assert.Equal(-12f, body.Velocity.Z, 4);
        Assert.Equal(6f - 12f * 0.02f, body.Position.Z, 4);
    }

    [Fact]
    public void A_collider_joins_its_body_when_the_body_arrives_later()
    {
        var obj = Place("prop", new Vector3(0f, 0f, -5f));
        var collider = obj.AddComponent(new BoxCollider { Size = new Vector3(2f) });
        Assert.True(Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 10f, global::Splashdown.Engine.Scenes.LayerMask.Everything));
        // Without a body the collider counts as static. Adding the body must take it out of that
        // set, or rays would go on hitting it at its old place.
        Assert.Equal(1, World.Get<PhysicsWorld>().StaticColliderCount);

        obj.AddComponent(new Rigidbody { IsKinematic = true });
        Assert.Equal(0, World.Get<PhysicsWorld>().StaticColliderCount);
        Body(obj).MovePosition(new Vector3(0f, 0f, -20f));

        // The ray reaches 10 units and the box is now 20 away. No step runs in between, so the
        // query has to see the move at once.
        Assert.False(Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 10f, global::Splashdown.Engine.Scenes.LayerMask.Everything));
        Assert.NotNull(collider.AttachedRigidbody);

        static Rigidbody Body(SceneObject o) => o.GetComponent<Rigidbody>()!;
    }
    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void An_interpolated_body_is_drawn_moving_every_frame_between_its_steps_and_a_move_by_code_shows_at_once(int framesPerSecond)
    {
        World.Get<PhysicsWorld>().Gravity = Vector3.Zero;
        var (body, _, _) = Ball(Vector3.Zero, kinematic: false);
        body.Interpolate = true;
        body.Velocity = new Vector3(0f, 0f, -10f);
        float frame = 1f / framesPerSecond;
        float last = 0f;
        // Half a second of frames. Both rates are above the 50 steps per second, so some frames
        // run no step and can show movement only by interpolation.
        for (int i = 0; i < framesPerSecond / 2; i++)
        {
            World.Frame(frame);
            float z = body.Transform.Position.Z;
            // The first two frames are exempt: at 144 frames per second the first step falls in
            // the third, at 3 / 144 = 0.0208 s.
            Assert.True(i < 2 || z < last, $"the body stood still in frame {i}");
            // Never more than one 50-Hz step (0.2 units) behind the true path.
            Assert.InRange(z - (-10f * World.Clock.Time), -1e-3, 0.2 + 1e-3);
            last = z;
        }

        // A position set by code must not be blended with the old one: x has to be 5 in the very
        // next frame, and z at most one step of 0.2 from the new start.
        body.Transform.Position = new Vector3(5f, 0f, 0f);
        World.Frame(frame);
        Assert.InRange(body.Transform.Position.Z, -0.2f - 1e-3f, 0f);
        Assert.Equal(5f, body.Transform.Position.X, 4);
    }
}
