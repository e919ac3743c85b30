/*
 * Checks rays, box sweeps and overlap queries against distances and normals worked out by hand,
 * and against each other. The tests place colliders through the base class and then ask the static
 * Physics class, mostly without running a frame in between, so the answers must reflect the
 * colliders' present state. Two randomised tests compare separate routes to one answer: static
 * against moving colliders, and a box against a mesh of that box. The last test drives the
 * PhysicsWorld instance and whole frames to measure allocation.
 */
using System.Numerics;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Scenes;

namespace Splashdown.Engine.Tests.Physics;

using Physics = Splashdown.Engine.Physics.Physics;

public sealed class QueryTests : PhysicsTestWorld
{
    /// <summary>
    /// Rays start near the origin and look down -Z, so a shape with a reach of 1 placed here is met
    /// at distance 9.
    /// </summary>
    private static readonly Vector3 Target = new(0f, 0f, -10f);
    private static readonly Vector3 Ahead = -Vector3.UnitZ;

    // Every shape is placed so that its face towards the caster lies on the plane z = -9.
    [Theory]
    [InlineData("box", "Path", "Path", 20f, 0f, true)]
    [InlineData("sphere", "Path", "Path", 20f, 0f, true)]
    [InlineData("capsule", "Path", "Path", 20f, 0f, true)]
    [InlineData("mesh", "Path", "Path", 20f, 0f, true)]
    [InlineData("box", "Path", "Death", 20f, 0f, false)]
    [InlineData("mesh", "Props", "Path", 20f, 0f, false)]
    [InlineData("box", "Path", "Path", 8.9f, 0f, false)]
    [InlineData("sphere", "Path", "Path", 9.1f, 0f, true)]
    [InlineData("mesh", "Path", "Path", 8.9f, 0f, false)]
    [InlineData("capsule", "Path", "Path", 20f, 0.9f, true)]
    [InlineData("capsule", "Path", "Path", 20f, 2.1f, false)]
    [InlineData("box", "Path", "Path", 20f, 1.1f, false)]
    public void Ray_hits_the_front_face_by_shape_layer_and_distance(string shape, string layer, string maskLayer, float maxDistance, float height, bool expected)
    {
        // The height rows probe the outline. The capsule is 4 tall with radius 1, so at 0.9 the
        // ray still meets its straight side with a +Z normal, while 2.1 passes over its top at 2.
        // The box ends at 1, so 1.1 misses. The distance rows bracket 9 from both sides: 8.9 falls
        // short and 9.1 reaches.
        var collider = MakeShape(shape, Target, layer);
        var origin = new Vector3(0f, height, 0f);

        bool hit = Physics.Raycast(origin, Ahead, out var result, maxDistance, LayerMask.Named(maskLayer));

        Assert.Equal(expected, hit);
        // A row that expects a miss has no collider, point or normal to compare.
        if (!expected) return;
        Assert.Same(collider, result.Collider);
        Assert.Equal(9f, result.Distance, 3);
        AssertNear(new Vector3(0f, height, -9f), result.Point);
        AssertNear(Vector3.UnitZ, result.Normal);
    }

    /// <summary>
    /// The swept box has half size 0.5, so its centre stops at 10 - 1 - 0.5 = 8.5. The distance is
    /// measured from the centre's start, while the contact point lies on the shape's front at z =
    /// -9.
    /// </summary>
    [Theory]
    [InlineData("box", 8.5f)]
    [InlineData("sphere", 8.5f)]
    [InlineData("capsule", 8.5f)]
    [InlineData("mesh", 8.5f)]
    public void Box_sweep_stops_where_its_front_face_meets_the_shape(string shape, float expected)
    {
        var collider = MakeShape(shape, Target, "Props");

        bool hit = Physics.BoxCast(Vector3.Zero, new Vector3(0.5f), Ahead, out var result, Quaternion.Identity, 20f, LayerMask.Named("Props"));

        Assert.True(hit);
        Assert.Same(collider, result.Collider);
        Assert.Equal(expected, result.Distance, 3);
        AssertNear(Vector3.UnitZ, result.Normal);
        // X and Y are left unchecked because two flat faces meet over an area, where no single
        // point is the contact.
        Assert.Equal(-9f, result.Point.Z, 3);
    }

    /// <summary>
    /// An expected value of -1 marks a miss. At side offset 1.2 the box edge is 1.2 - 0.5 = 0.7
    /// from the sphere's centre line, so dz = 0.71414; at 1.6 the gap is 1.1, more than the radius.
    /// For two boxes the half widths add up to 0.5 + 1 = 1.5, so 1.49 grazes and 1.51 passes.
    /// </summary>
    [Theory]
    // A sphere off to the side touches the box's front edge: √(0.7² + dz²) = 1.
    [InlineData("sphere-side", 1.2f, 0f, 10f - 0.71414f - 0.5f)]
    [InlineData("sphere-side", 1.6f, 0f, -1f)]
    [InlineData("capsule-side", 1.2f, 0f, 10f - 0.71414f - 0.5f)]
    [InlineData("capsule-lying", 0f, 90f, 10f - 2f - 0.5f)] // its length points at the caster
    // A box turned 45° about Y reaches forward by half its diagonal.
    [InlineData("turned-caster", 0f, 45f, 10f - 1f - 0.70711f)]
    [InlineData("turned-target", 0f, 45f, 10f - 1.41421f - 0.5f)]
    [InlineData("box-side", 1.49f, 0f, 8.5f)]
    [InlineData("box-side", 1.51f, 0f, -1f)]
    public void Box_sweep_handles_glancing_and_turned_boxes(string layout, float sideOffset, float degrees, float expected)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        var position = Target + new Vector3(sideOffset, 0f, 0f);
        // "turned-caster" and "box-side" both take the default arm. A discard gives the switch no
        // target type, so the cast on the first arm is what gives the arms Collider as their
        // common type.
        _ = layout switch
        {
            "sphere-side" => (Collider)Sphere(position, 1f),
            "capsule-side" => Capsule(position, 1f, 4f),
            "capsule-lying" => Place("capsule", position, rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)).AddComponent(new CapsuleCollider { Radius = 1f, Height = 4f }),
            "turned-target" => Box(position, new Vector3(2f), rotation: turn),
            _ => Box(position, new Vector3(2f)),
        };
        // The caster is turned in just one layout. Its half diagonal is 0.5 × √2 = 0.70711, which
        // replaces the usual 0.5 in the expected distance.
        var casterRotation = layout == "turned-caster" ? turn : Quaternion.Identity;

        bool hit = Physics.BoxCast(Vector3.Zero, new Vector3(0.5f), Ahead, out var result, casterRotation, 20f, LayerMask.Everything);

        Assert.Equal(expected >= 0f, hit);
        if (hit) Assert.Equal(expected, result.Distance, 3);
    }

    [Theory]
    [InlineData(10f, 0f, -0.5f, 8.686f)] // a ray just right of a 45°-turned box's front corner meets its right front face
    [InlineData(0f, 0f, -9.5f, 0f)]       // a ray that starts inside a solid hits it at once
    public void Ray_against_turned_box_and_from_inside(float degrees, float x, float z, float expected)
    {
        // The angle is fixed at 45°; the degrees argument acts as a switch, and a positive value
        // also makes the test ignore x and z. The box's front corner is at 10 - 1.41421 = 8.58579,
        // and its right face falls back one unit per unit sideways, so a ray at x = 0.1 travels
        // 8.68579.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 45f * MathF.PI / 180f);
        Box(Target, new Vector3(2f), rotation: degrees > 0 ? turn : null);
        var origin = degrees > 0 ? new Vector3(0.1f, 0f, 0f) : new Vector3(x, 0f, z);

        Assert.True(Physics.Raycast(origin, Ahead, out var result, 20f, LayerMask.Everything));

        Assert.Equal(expected, result.Distance, 3);
        // The turned face looks halfway between +X and +Z. A ray that starts inside has no entry
        // face, so the expected normal points straight back against the ray.
        if (degrees > 0) AssertNear(Vector3.Normalize(new Vector3(1f, 0f, 1f)), result.Normal);
        else AssertNear(-Ahead, result.Normal);
    }

    /// <summary>
    /// Front faces lie at distances 4 (trigger), 11 (moving sphere) and 19 (far box). Leaving out
    /// triggers exposes the sphere, and moving the sphere behind the far box exposes that box.
    /// </summary>
    [Fact]
    public void Nearest_of_static_and_moving_colliders_wins_and_triggers_can_be_skipped()
    {
        var far = Box(new Vector3(0, 0, -20), new Vector3(2f));
        var trigger = Box(new Vector3(0, 0, -5), new Vector3(2f), trigger: true);
        var moving = Sphere(new Vector3(0, 0, -12), 1f);
        moving.Moving = true;

        Assert.True(Physics.Raycast(Vector3.Zero, Ahead, out var withTriggers, 50f, LayerMask.Everything));
        Assert.True(Physics.Raycast(Vector3.Zero, Ahead, out var solidOnly, 50f, LayerMask.Everything, hitTriggers: false));
        // No frame runs between this move and the next ray, so the query has to use the sphere's
        // new place at once.
        moving.Transform.Position = new Vector3(0, 0, -30);
        Assert.True(Physics.Raycast(Vector3.Zero, Ahead, out var afterMove, 50f, LayerMask.Everything, hitTriggers: false));

        Assert.Same(trigger, withTriggers.Collider);
        Assert.Same(moving, solidOnly.Collider);
        Assert.Equal(11f, solidOnly.Distance, 3);
        Assert.Same(far, afterMove.Collider);
    }

    /// <summary>
    /// Each step changes a static collider in another way (position, size, parent, mesh contents,
    /// mesh reference) and casts again with no frame between. An answer kept from an earlier cast
    /// would fail the next assertion.
    /// </summary>
    [Fact]
    public void Static_colliders_are_found_where_they_are_now()
    {
        var box = Box(Target, new Vector3(2f));
        var quad = Quad(new Vector3(0, -5, -3), 1f);
        Assert.True(Physics.Raycast(Vector3.Zero, Ahead, 20f, LayerMask.Everything));

        box.Transform.Position = new Vector3(10f, 0f, -10f);
        Assert.False(Physics.Raycast(Vector3.Zero, Ahead, 20f, LayerMask.Everything));

        // At x = 10 the width of 22 spans -1 to 21, so the box covers the ray at x = 0 again
        // without having moved.
        box.Size = new Vector3(22f, 2f, 2f);
        Assert.True(Physics.Raycast(Vector3.Zero, Ahead, out var widened, 20f, LayerMask.Everything));
        Assert.Same(box, widened.Collider);

        var parent = Place("parent", Vector3.Zero);
        box.Transform.SetParent(parent.Transform);
        // The box's own local position stays as it is; moving the parent is what lifts it to y =
        // 30, out of the ray's path.
        parent.Transform.Position = new Vector3(0f, 30f, 0f);
        Assert.False(Physics.Raycast(Vector3.Zero, Ahead, 20f, LayerMask.Everything));
        parent.Transform.Position = Vector3.Zero;

        // The mesh is edited in place, then replaced by a bigger one; both show at once.
        var positions = quad.Mesh!.Positions;
        // Array elements are changed directly, which raises no signal by itself, so MarkChanged
        // has to follow. The quad sits at y = -5, so raising its vertices by 5 puts it in the
        // ray's path at z = -3, ahead of the box at 9.
        for (int i = 0; i < positions.Length; i++) positions[i] += new Vector3(0f, 5f, 0f);
        quad.Mesh.MarkChanged();
        Assert.True(Physics.Raycast(Vector3.Zero, Ahead, out var edited, 20f, LayerMask.Everything));
        Assert.Same(quad, edited.Collider);
        Assert.Equal(3f, edited.Distance, 3);

        quad.Mesh = QuadMesh(0.2f);
        // This ray runs at y = -4.5, half a unit above the new quad's centre. The smaller quad
        // ends 0.2 above its centre and is missed; one of half size 1 in that place would have
        // been hit.
        Assert.False(Physics.Raycast(new Vector3(0f, 0.5f, 0f) - new Vector3(0, 5, 0), Ahead, out var _, 20f, LayerMask.Everything));
    }

    [Fact]
    public void Disabled_and_destroyed_colliders_are_not_hit()
    {
        var box = Box(Target, new Vector3(2f));
        box.Enabled = false;
        Assert.False(Physics.Raycast(Vector3.Zero, Ahead, 20f, LayerMask.Everything));
        box.Enabled = true;
        Assert.True(Physics.Raycast(Vector3.Zero, Ahead, 20f, LayerMask.Everything));
        SceneObject.Destroy(box.SceneObject);
        // The frame runs before the last cast, so this test makes no claim about rays cast between
        // Destroy and that frame.
        World.Frame(0.01f);
        Assert.False(Physics.Raycast(Vector3.Zero, Ahead, 20f, LayerMask.Everything));
    }

    /// <summary>
    /// The last two rows aim straight at the box, 4 units ahead, so nothing but the distance can
    /// make them miss. NaN needs its own rows because every ordered comparison with it is false,
    /// which lets it slip past a plain range check.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 20f)]
    [InlineData(float.NaN, 0f, 0f, 20f)]
    [InlineData(0f, 0f, -1f, -1f)]
    [InlineData(0f, 0f, -1f, float.NaN)]
    public void Degenerate_direction_or_distance_hits_nothing(float dx, float dy, float dz, float maxDistance)
    {
        Box(Vector3.Zero, new Vector3(2f));
        var direction = new Vector3(dx, dy, dz);

        Assert.False(Physics.Raycast(new Vector3(0, 0, 5), direction, maxDistance, LayerMask.Everything));
        Assert.False(Physics.BoxCast(new Vector3(0, 0, 5), new Vector3(0.5f), direction, out _, Quaternion.Identity, maxDistance, LayerMask.Everything));
    }

    /// <summary>
    /// The query sphere of radius 1.5 reaches each shape narrowly: the box face is at 1, the
    /// sphere's surface at 1, the capsule's at 1.9 - 0.5 = 1.4 and the quad at 1.4. The extra
    /// sphere at y = 5 comes no nearer than 4.
    /// </summary>
    [Fact]
    public void Overlap_queries_find_each_touching_shape_once()
    {
        var box = Box(new Vector3(2f, 0f, 0f), new Vector3(2f));
        var sphere = Sphere(new Vector3(-2f, 0f, 0f), 1f, trigger: true);
        var capsule = Capsule(new Vector3(0f, 0f, 1.9f), 0.5f, 4f);
        var mesh = Quad(new Vector3(0f, 0f, -1.4f), 1f);
        Sphere(new Vector3(0f, 5f, 0f), 1f);
        var results = new List<Collider>();

        int count = Physics.OverlapSphere(Vector3.Zero, 1.5f, results, LayerMask.Everything);
        Assert.Equal(4, count);
        Assert.Contains(box, results);
        Assert.Contains(sphere, results);
        Assert.Contains(capsule, results);
        Assert.Contains(mesh, results);

        // The list is reused without being cleared, so the returned count must cover this query's
        // matches alone. Skipping the trigger sphere leaves three.
        Assert.Equal(3, Physics.OverlapSphere(Vector3.Zero, 1.5f, results, LayerMask.Everything, hitTriggers: false));
        // The query box spans x from -0.1 to 1.1, just past the box's face at 1, and stops short
        // of the other three shapes.
        Assert.Equal(1, Physics.OverlapBox(new Vector3(0.5f, 0f, 0f), new Vector3(0.6f), Quaternion.Identity, results, LayerMask.Everything));
        Assert.Same(box, results[0]);
    }

    [Fact]
    public void Hierarchy_answers_match_testing_every_collider_directly()
    {
        // Fixed seeds give the same scene and the same rays on each run, so a failure can be
        // repeated.
        var random = new Random(7);
        var colliders = new List<Collider>();
        for (int i = 0; i < 300; i++)
        {
            var position = new Vector3(random.NextSingle() * 60 - 30, random.NextSingle() * 60 - 30, random.NextSingle() * 60 - 30);
            colliders.Add(i % 3 == 0 ? Sphere(position, 0.5f + random.NextSingle())
                : i % 3 == 1 ? Box(position, new Vector3(1f + random.NextSingle() * 2), rotation: Quaternion.CreateFromYawPitchRoll(i, i * 0.5f, 0f))
                : Quad(position, 1f + random.NextSingle()));
        }
        var rays = new (Vector3 Origin, Vector3 Direction)[200];
        // Directions are left unnormalised, with components between -0.5 and 0.5, so the casts
        // also have to cope with lengths other than 1. Origins range 10 units beyond the
        // colliders' positions on each side.
        for (int r = 0; r < rays.Length; r++)
            rays[r] = (new Vector3(random.NextSingle() * 80 - 40, random.NextSingle() * 80 - 40, random.NextSingle() * 80 - 40),
                new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));

        var fromHierarchy = CastAll(rays);
        // The Moving flag is all that changes between the two passes, so a difference in the
        // results must come from how static and moving colliders are searched.
        foreach (var collider in colliders) collider.Moving = true;
        var direct = CastAll(rays);

        Assert.Equal(direct, fromHierarchy);
        // Two lists of misses would also be equal, so a minimum number of ray and sweep hits is
        // required.
        Assert.InRange(direct.Count(h => h.Ray != null), 10, 200);
        Assert.InRange(direct.Count(h => h.Sweep != null), 10, 200);
    }

    [Fact]
    public void A_box_and_a_mesh_of_the_same_box_give_the_same_answers()
    {
        var turn = Quaternion.CreateFromYawPitchRoll(0.4f, 0.7f, 0.2f);
        var position = new Vector3(1f, 2f, -3f);
        // Box and shell share one pose and size, with half extents (1, 0.5, 1.5). Their separate
        // layers let each query see one of them alone.
        Box(position, new Vector3(2f, 1f, 3f), "Solid", turn);
        Place("shell", position, "Shell", turn).AddComponent(new MeshCollider { Mesh = CubeMesh(new Vector3(1f, 0.5f, 1.5f)) });
        var random = new Random(3);
        int hits = 0, sweeps = 0;
        for (int i = 0; i < 300; i++)
        {
            // Starts lie 4 to 8 units from the centre. The target reaches at most about 1.87 and
            // the swept box about 0.62, so no cast begins in contact, where a solid and a hollow
            // shell could differ.
            var origin = position + RandomDirection(random) * (4f + random.NextSingle() * 4f);
            // The line to the centre is at least 4 long and the added offset is 2, so the sum
            // cannot shrink to zero before it is normalised. The offset makes some casts miss.
            var direction = Vector3.Normalize(position - origin + RandomDirection(random) * 2f);
            var casterTurn = Quaternion.CreateFromYawPitchRoll(random.NextSingle(), random.NextSingle(), 0f);

            bool rayBox = Physics.Raycast(origin, direction, out var boxRay, 20f, LayerMask.Named("Solid"));
            bool rayMesh = Physics.Raycast(origin, direction, out var meshRay, 20f, LayerMask.Named("Shell"));
            bool sweepBox = Physics.BoxCast(origin, new Vector3(0.3f, 0.5f, 0.2f), direction, out var boxSweep, casterTurn, 20f, LayerMask.Named("Solid"));
            bool sweepMesh = Physics.BoxCast(origin, new Vector3(0.3f, 0.5f, 0.2f), direction, out var meshSweep, casterTurn, 20f, LayerMask.Named("Shell"));

            Assert.Equal(rayBox, rayMesh);
            Assert.Equal(sweepBox, sweepMesh);
            if (rayBox)
            {
                Assert.Equal(boxRay.Distance, meshRay.Distance, 3);
                Assert.True(Vector3.Distance(boxRay.Normal, meshRay.Normal) < 1e-3f);
                hits++;
            }
            if (!sweepBox) continue;
            Assert.Equal(boxSweep.Distance, meshSweep.Distance, 3);
            sweeps++;
        }
        // These bounds keep the loop from passing on misses alone, which would compare no
        // distances.
        Assert.InRange(hits, 50, 300);
        Assert.InRange(sweeps, 50, 300);
    }

    private static Vector3 RandomDirection(Random random) =>
        Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));

    /// <summary>
    /// The bits of the corner number choose the signs: bit 0 for X, bit 1 for Y, bit 2 for Z, so
    /// corner 5 is (+X, -Y, +Z). The triangles, two per face, are wound so that Cross(b - a, c - a)
    /// points outwards; for 0, 2, 1 that is -Z.
    /// </summary>
    private static Rendering.MeshData CubeMesh(Vector3 half)
    {
        var positions = new Vector3[8];
        for (int i = 0; i < 8; i++)
            positions[i] = new Vector3((i & 1) != 0 ? half.X : -half.X, (i & 2) != 0 ? half.Y : -half.Y, (i & 4) != 0 ? half.Z : -half.Z);
        ushort[] indices =
        [
            0, 2, 1, 1, 2, 3, 4, 5, 6, 5, 7, 6, 0, 1, 4, 1, 5, 4,
            2, 6, 3, 3, 6, 7, 0, 4, 2, 2, 4, 6, 1, 3, 5, 3, 7, 5,
        ];
        // The vertex normals are left at zero, so the normals the caller compares cannot be taken
        // from them.
        return new Rendering.MeshData("cube", positions, new Vector3[8], new Vector2[8], new Rendering.Color[8], indices);
    }

    /// <summary>
    /// The scene mixes solids, triggers, a mesh and a kinematic body, so that queries, movement and
    /// trigger contacts are all exercised while allocation is counted.
    /// </summary>
    [Fact]
    public void Queries_and_steps_allocate_nothing_once_warm()
    {
        for (int i = 0; i < 20; i++)
        {
            Box(new Vector3(i, 0f, -10f), new Vector3(1f), trigger: i % 2 == 0);
            Capsule(new Vector3(i, 3f, -10f), 0.5f, 2f);
        }
        Quad(new Vector3(0f, 0f, -20f), 30f);
        var racer = Place("racer", Vector3.Zero);
        racer.AddComponent(new SphereCollider());
        racer.AddComponent(new Rigidbody { IsKinematic = true });
        var physics = World.Get<PhysicsWorld>();
        // The scene holds 42 colliders, so a capacity of 64 keeps the list from growing during the
        // measurement.
        var results = new List<Collider>(64);

        void Run()
        {
            for (int i = 0; i < 20; i++)
            {
                racer.Transform.Position = new Vector3(i, 0f, -10f);
                physics.Raycast(new Vector3(i, 3f, 0f), Ahead, out _, 50f, LayerMask.Everything);
                physics.BoxCast(new Vector3(i, 1f, 0f), new Vector3(0.5f), Ahead, out _, Quaternion.Identity, 50f, LayerMask.Everything);
                physics.OverlapSphere(new Vector3(i, 0f, -10f), 2f, results, LayerMask.Everything);
                World.Frame(World.Clock.FixedDeltaTime);
            }
        }

        // The first pass pays the one-time costs, such as buffers that grow to size. The second
        // repeats exactly the same work, and it alone is measured.
        Run();
        // The counter covers the current thread alone, so work done on other threads would not
        // show up here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run();
        long physicsAndFrames = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, physicsAndFrames);
    }

    private static List<(Collider? Ray, float RayDistance, Collider? Sweep, float SweepDistance)> CastAll((Vector3 Origin, Vector3 Direction)[] rays)
    {
        var results = new List<(Collider?, float, Collider?, float)>();
        foreach (var (origin, direction) in rays)
        {
            bool hit = Physics.Raycast(origin, direction, out var ray, 100f, LayerMask.Everything);
            bool swept = Physics.BoxCast(origin, new Vector3(0.4f), direction, out var sweep, Quaternion.Identity, 100f, LayerMask.Everything);
            // Distances are rounded because the callers compare whole lists exactly, and two
            // search paths may differ in the last bits. They are recorded for misses too, so a
            // miss must report the same distance in both passes.
            results.Add((hit ? ray.Collider : null, MathF.Round(ray.Distance, 3), swept ? sweep.Collider : null, MathF.Round(sweep.Distance, 3)));
        }
        return results;
    }

    /// <summary>
    /// Positions and normals share one tolerance: the two vectors must lie less than 0.001 apart.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
