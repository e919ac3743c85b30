/*
 * Checks the models as built trees, as animated objects and as raw triangles. The budget test
 * takes each kind and look from ModelCatalogue, builds it outside any world and sums its meshes,
 * with AssertWoundOutward judging each one. The state tests attach a model to a TestWorld, set
 * flags or triggers, then run frames before reading the animator, since the frames are what apply
 * a change. The remaining tests cover part paths, mesh sharing, look ranges and the polygon
 * triangulator.
 */
using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Content.Models;
using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Tests.Content;

public class ModelTests
{
    /// <summary>
    /// Yields kind and look, not the factory, so that each case stays a plain string and number;
    /// the test looks the factory up again.
    /// </summary>
    public static TheoryData<string, int> EveryModel()
    {
        var data = new TheoryData<string, int>();
        foreach (var (kind, factory) in ModelCatalogue.All)
            for (int look = 0; look < factory.Count; look++)
                data.Add(kind, look);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryModel))]
    public void Model_stays_in_budget_with_every_face_pointing_outward(string kind, int look)
    {
        var factory = ModelCatalogue.Find(kind);
        var root = factory.Build(look);
        Assert.Null(root.Transform.Parent);
        // Building must not place the model in a world; callers do that with SceneObject.Attach.
        Assert.False(root.IsInWorld);

        var renderers = new List<MeshRenderer>();
        // Inactive parts count too, so a hidden part cannot slip past the budget.
        root.GetComponentsInChildren(renderers, includeInactive: true);
        Assert.NotEmpty(renderers);
        int triangles = 0;
        foreach (var renderer in renderers)
        {
            var mesh = renderer.Mesh!;
            Assert.True(mesh.Positions.Length <= MeshData.MaxVertices);
            Assert.Equal(mesh.Positions.Length, mesh.Normals.Length);
            triangles += mesh.TriangleCount;
            AssertWoundOutward(mesh);
        }
        Assert.True(triangles <= factory.TriangleBudget, $"{kind} {look} has {triangles} triangles (budget {factory.TriangleBudget}).");
    }

    [Theory]
    [InlineData("Slider", "Slider")]
    [InlineData("Fly", "Fly")]
    [InlineData("IsStatic", "Static")]
    [InlineData("Slider,Jump", "Jump")]
    [InlineData("Slider,Swing", "Swing")]
    [InlineData("Slider,IdleSwing", "IdleSwing")]
    public void Rider_animator_follows_the_latest_race_stage(string flags, string expectedState)
    {
        using var world = new TestWorld();
        var rider = SceneObject.Attach(RiderModels.Build(0));
        var animator = rider.GetComponent<Animator>()!;
        // Flags add up and none is cleared, so with "Slider,Jump" both are true and Jump must win.
        foreach (var flag in flags.Split(',')) animator.SetBool(flag, true);
        world.Frames(2);
        Assert.Equal(expectedState, animator.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void Rider_stands_again_when_a_slide_ends_in_a_fall()
    {
        using var world = new TestWorld();
        var animator = SceneObject.Attach(RiderModels.Build(2)).GetComponent<Animator>()!;
        animator.SetBool(RiderAnimation.Slider, true);
        world.Frames(2);
        // Both flags change before the next frame, so the animator goes from sliding to standing
        // without running a frame with neither set.
        animator.SetBool(RiderAnimation.Slider, false);
        animator.SetBool(RiderAnimation.IsStatic, true);
        world.Frames(2);
        Assert.Equal("Static", animator.GetCurrentStateInfo(0).Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Skin_enter_plays_to_its_end_and_returns_to_standing(bool standing)
    {
        using var world = new TestWorld();
        var rider = SceneObject.Attach(RiderModels.Build(5));
        var animator = rider.GetComponent<Animator>()!;
        animator.SetBool(RiderAnimation.IsStatic, standing);
        animator.SetTrigger(RiderAnimation.SkinEnter);
        // Eleven frames must still be inside the clip and fourteen past its end; the rider then
        // stands whether or not IsStatic was set.
        world.Frames(11);
        Assert.Equal("SkinEnter", animator.GetCurrentStateInfo(0).Name);
        world.Frames(3);
        Assert.Equal("Static", animator.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void Sliding_rider_sits_low_with_legs_forward_and_flying_rider_reaches_up()
    {
        using var world = new TestWorld();
        var rider = SceneObject.Attach(RiderModels.Build(0));
        var animator = rider.GetComponent<Animator>()!;
        var hips = rider.Transform.Find(RiderRig.Hips)!;
        var legL = rider.Transform.Find(RiderRig.LegL)!;
        var armR = rider.Transform.Find(RiderRig.ArmR)!;
        var head = rider.Transform.Find(RiderRig.Head)!;
        // The foot and hand are points in the leg's and arm's own space; TransformPoint carries
        // them through the current pose.
        var foot = new Vector3(0, -0.29f, 0);
        var hand = new Vector3(0.055f, -0.255f, 0);
        // One frame poses the rider first, so the sliding height is compared with a real standing
        // height.
        world.Frames(1);
        float standingHips = hips.Position.Y;

        animator.SetBool(RiderAnimation.Slider, true);
        world.Frames(2);
        Assert.True(hips.Position.Y < standingHips - 0.1f);
        Assert.True(legL.TransformPoint(foot).Z < hips.Position.Z - 0.2f, "feet point forward (-Z) while sliding");

        animator.SetBool(RiderAnimation.Slider, false);
        animator.SetBool(RiderAnimation.Fly, true);
        world.Frames(2);
        Assert.True(armR.TransformPoint(hand).Y > head.Position.Y, "hands reach above the neck while flying");
    }

    [Fact]
    public void Every_part_an_animator_moves_exists_on_its_model()
    {
        int animated = 0;
        foreach (var (_, factory) in ModelCatalogue.All)
        {
            for (int look = 0; look < factory.Count; look++)
            {
                var model = factory.Build(look);
                var controller = model.GetComponent<Animator>()?.Controller;
                if (controller == null) continue;
                animated++;
                foreach (var path in controller.PartPaths)
                    Assert.True(model.Transform.Find(path) != null, $"{model.Name} lacks '{path}'");
            }
        }
        // Guards against a pass with nothing checked: the count must reach at least the looks of
        // riders, mats and packs together.
        Assert.True(animated >= RiderModels.LookCount + MatModels.LookCount + CardPackModels.LookCount);
        Assert.NotNull(PropModels.Fountain().Transform.Find("Spout"));
    }

    [Fact]
    public void Card_pack_opens_in_one_pass_then_draws_and_closes()
    {
        using var world = new TestWorld();
        var animator = SceneObject.Attach(CardPackModels.Build(1)).GetComponent<Animator>()!;
        world.Frames(1);
        Assert.Equal("Pack_Idle", animator.GetCurrentStateInfo(0).Name);

        animator.SetTrigger(CardPackAnimation.Open);
        world.Frames(1);
        Assert.Equal(CardPackAnimation.OpeningState, animator.GetCurrentStateInfo(0).Name);
        // Nothing is triggered here: the opening must finish by itself and settle in Pack_Open, as
        // the draw does below.
        world.Frames(12);
        Assert.Equal("Pack_Open", animator.GetCurrentStateInfo(0).Name);

        animator.SetTrigger(CardPackAnimation.DrawCard);
        world.Frames(1);
        Assert.Equal("Pack_DrawCard", animator.GetCurrentStateInfo(0).Name);
        world.Frames(6);
        Assert.Equal("Pack_Open", animator.GetCurrentStateInfo(0).Name);

        animator.SetTrigger(CardPackAnimation.Close);
        world.Frames(1);
        Assert.Equal("Pack_Close", animator.GetCurrentStateInfo(0).Name);
        // Reset is sent while the pack is in Pack_Close and must reach idle within one frame.
        animator.SetTrigger(CardPackAnimation.Reset);
        world.Frames(1);
        Assert.Equal("Pack_Idle", animator.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void Mat_slides_only_while_walking_and_faster_with_speed()
    {
        using var world = new TestWorld();
        var slow = SceneObject.Attach(MatModels.Build(0)).GetComponent<Animator>()!;
        var fast = SceneObject.Attach(MatModels.Build(1)).GetComponent<Animator>()!;
        slow.SetBool(MatAnimation.Walk, true);
        fast.SetBool(MatAnimation.Walk, true);
        fast.SetFloat(MatAnimation.Speed, 2f);
        world.Frames(3);
        Assert.Equal("Walk", slow.GetCurrentStateInfo(0).Name);
        // Both started walking in the same frame, so at speed 2 the fast mat has covered twice the
        // slow one's share of the clip.
        Assert.Equal(2f * slow.GetCurrentStateInfo(0).NormalizedTime, fast.GetCurrentStateInfo(0).NormalizedTime, 3);

        slow.SetBool(MatAnimation.Walk, false);
        world.Frames(1);
        Assert.Equal("Idle", slow.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void Builds_are_fresh_trees_that_share_their_meshes()
    {
        var first = RiderModels.Build(3);
        var second = RiderModels.Build(3);
        Assert.NotSame(first, second);
        // The first renderer of each tree stands for the rest: the mesh is one shared object,
        // while the materials are separate, so a change to one model's material does not reach the
        // other.
        Assert.Same(first.GetComponentInChildren<MeshRenderer>(true)!.Mesh, second.GetComponentInChildren<MeshRenderer>(true)!.Mesh);
        Assert.NotSame(first.GetComponentInChildren<MeshRenderer>(true)!.Material, second.GetComponentInChildren<MeshRenderer>(true)!.Material);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    public void Looks_outside_the_range_are_refused(int pastTheEnd)
    {
        (int Count, Func<int, SceneObject> Build)[] builders =
        {
            (RiderModels.LookCount, RiderModels.Build), (MatModels.LookCount, MatModels.Build), (GliderModels.LookCount, GliderModels.Build),
            (CardPackModels.LookCount, CardPackModels.Build), (CardModels.LookCount, CardModels.Build),
        };
        foreach (var (count, build) in builders)
        {
            // -1 is used as it stands; 0 becomes count + 0, the first look past the end.
            int look = pastTheEnd < 0 ? pastTheEnd : count + pastTheEnd;
            Assert.Throws<ArgumentOutOfRangeException>(() => build(look));
        }
    }

    [Fact]
    public void Concave_outline_is_filled_exactly_once()
    {
        // An arrow: concave at both shoulders.
        Vector2[] arrow = { new(0, -1), new(-0.6f, -0.2f), new(-0.25f, -0.2f), new(-0.25f, 1), new(0.25f, 1), new(0.25f, -0.2f), new(0.6f, -0.2f) };
        Assert.True(PolygonTriangulator.SignedArea(arrow) > 0f);
        // A simple polygon of n corners splits into n - 2 triangles: 7 corners give 5 triangles
        // and 15 indices.
        var triangles = new int[(arrow.Length - 2) * 3];
        PolygonTriangulator.Triangulate(arrow, triangles);
        float area = 0f;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            float twice = PolygonTriangulator.SignedArea(new[] { arrow[triangles[t]], arrow[triangles[t + 1]], arrow[triangles[t + 2]] });
            Assert.True(twice > 0f, "every triangle keeps the outline's winding");
            area += twice;
        }
        // A gap would make the sum too small and an overlap too large; both sides use SignedArea,
        // so its scale does not matter.
        Assert.Equal(PolygonTriangulator.SignedArea(arrow), area, 4);
    }

    // Each triangle's winding agrees with the normals of its corners (so none is culled from the front), and
    // the mesh as a whole encloses positive volume (its normals point away from its inside); a flat sheet only
    // has the first check.
    private static void AssertWoundOutward(MeshData mesh)
    {
        var p = mesh.Positions;
        var n = mesh.Normals;
        var i = mesh.Indices;
        var center = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        var extent = mesh.BoundsMax - mesh.BoundsMin;
        // Scales with the mesh: a 1 by 1 by 1 box has a squared diagonal of 3, so the limit is
        // 3e-6.
        float sliver = 1e-6f * extent.LengthSquared();
        float volume = 0f;
        for (int t = 0; t < i.Length; t += 3)
        {
            var a = p[i[t]];
            var face = Vector3.Cross(p[i[t + 1]] - a, p[i[t + 2]] - a);
            // A near-zero cross product has no dependable direction, so slivers are left out of
            // both checks.
            if (face.Length() < sliver) continue;
            // The sum needs no normalising, as only the sign of the dot product is used.
            var corners = n[i[t]] + n[i[t + 1]] + n[i[t + 2]];
            Assert.True(Vector3.Dot(face, corners) > 0f, $"{mesh.Name}: triangle {t / 3} winds against its normals");
            // Six times the signed volume of the tetrahedron from the centre to this triangle,
            // positive when the face looks away from the centre. Faces in concave parts may
            // subtract, as long as the total stays positive.
            volume += Vector3.Dot(face, (a + p[i[t + 1]] + p[i[t + 2]]) / 3f - center);
        }
        // A flat sheet's centre lies in its own plane, so its volume is near zero and the sign
        // means nothing.
        bool flat = MathF.Min(extent.X, MathF.Min(extent.Y, extent.Z)) < 1e-4f;
        if (!flat) Assert.True(volume > 0f, $"{mesh.Name}: faces point inward on the whole");
    }
}
