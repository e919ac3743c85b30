using System.Numerics;
using Splashdown.Content.Models;
using Splashdown.Content.Sceneries;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Tests.track;

/// <summary>What a race draws from far off: lighter copies that keep the place and size of what they stand in for.</summary>
public sealed class FarDetailTests
{
    [Theory]
    [InlineData(1, SceneryKind.Tropical)]
    [InlineData(4, SceneryKind.Canyon)]
    [InlineData(8, SceneryKind.Snow)]
    public void Slides_water_and_decorations_have_far_copies_with_a_fraction_of_the_triangles_in_the_same_place(int seed, SceneryKind scenery)
    {
        using var race = new RaceFixture(seed, SceneryStyle.All[(int)scenery]);
        race.Test.Frames(2, 1f / 60f);

        // Triangle totals by kind, for the full meshes and for their far copies.
        var full = new Dictionary<string, int>();
        var far = new Dictionary<string, int>();
        foreach (var renderer in race.Test.World.Rendering.Renderers)
        {
            string name = renderer.SceneObject.Name;
            // Renderers are sorted by the start of their object's name; those that match none of
            // the three prefixes are skipped.
            string? kind = name.StartsWith("Slide segment", StringComparison.Ordinal) ? "slide"
                : name.StartsWith("Water segment", StringComparison.Ordinal) ? "water"
                : name.StartsWith("Decorations", StringComparison.Ordinal) ? "decorations" : null;
            if (kind == null)
                continue;
            var mesh = renderer.Mesh!;
            var lighter = renderer.FarMesh;
            Assert.True(lighter != null, $"{name} has no far copy");
            Assert.True(renderer.FarMeshDistance >= 40f, $"{name} turns light at {renderer.FarMeshDistance}");
            // A single mesh may keep its full count, since a very simple one may have nothing to
            // drop. The totals below demand the actual reduction.
            Assert.True(lighter.TriangleCount <= mesh.TriangleCount, name);
            // The camera culls by the full mesh's box: a far copy jutting out of it could vanish while in view.
            var slack = new Vector3(0.25f);
            // The componentwise minimum equals the widened box's corner only if the far copy does
            // not pass it on any axis. With a full minimum of -5 the limit is -5.25, so -5.2
            // passes and -5.3 fails.
            Assert.True(Vector3.Min(lighter.BoundsMin, mesh.BoundsMin - slack) == mesh.BoundsMin - slack
                && Vector3.Max(lighter.BoundsMax, mesh.BoundsMax + slack) == mesh.BoundsMax + slack, $"{name} juts out in its far copy: {lighter.BoundsMin} {lighter.BoundsMax} vs {mesh.BoundsMin} {mesh.BoundsMax}");
            full[kind] = full.GetValueOrDefault(kind) + mesh.TriangleCount;
            far[kind] = far.GetValueOrDefault(kind) + lighter.TriangleCount;
        }

        // Guards against a renamed object: a kind with no matches would otherwise go unchecked.
        Assert.Equal(new[] { "decorations", "slide", "water" }, full.Keys.Order());
        Assert.True(far["slide"] * 4 < full["slide"], $"slide {far["slide"]} of {full["slide"]}");
        Assert.True(far["water"] * 4 < full["water"], $"water {far["water"]} of {full["water"]}");
        // Whole-number arithmetic for less than 70 percent: of 1000 triangles, 699 pass and 700
        // fail. Slides and water must drop below a quarter.
        Assert.True(far["decorations"] * 10 < full["decorations"] * 7, $"decorations {far["decorations"]} of {full["decorations"]}");
    }

    [Fact]
    public void Riders_their_outlines_and_slide_props_have_lighter_far_copies_that_stay_inside_them()
    {
        using var race = new RaceFixture(3, SceneryStyle.All[(int)SceneryKind.Tropical]);
        race.Test.Frames(2, 1f / 60f);

        var full = new Dictionary<string, int>();
        var far = new Dictionary<string, int>();
        foreach (var renderer in race.Test.World.Rendering.Renderers)
        {
            string material = renderer.Material.Name;
            string? kind = material.StartsWith("Rider", StringComparison.Ordinal) ? "rider"
                : material is "Outline" or "PlayerOutline" ? "outline"
                : material is "Coin" or "Basin" or "Buoy" ? "prop" : null;
            if (kind == null)
                continue;
            var mesh = renderer.Mesh!;
            var lighter = renderer.FarMesh;
            Assert.True(lighter != null, $"{renderer.SceneObject.Name} ({material}) has no far copy");
            Assert.True(lighter.TriangleCount > 0, $"{renderer.SceneObject.Name} ({material}) vanishes from afar");
            Assert.True(lighter.TriangleCount <= mesh.TriangleCount, material);
            // Coarser rings may meet an equator the full mesh steps over, and a coarser corner bends a shell's normal:
            // a little out, which culling never sees.
            var slack = (mesh.BoundsMax - mesh.BoundsMin) * 0.1f + new Vector3(kind == "outline" ? ModelOutline.Width : 0f);
            Assert.True(Vector3.Min(lighter.BoundsMin, mesh.BoundsMin - slack) == mesh.BoundsMin - slack
                && Vector3.Max(lighter.BoundsMax, mesh.BoundsMax + slack) == mesh.BoundsMax + slack, $"{material} {mesh.Name} juts out in its far copy: {lighter.BoundsMin} {lighter.BoundsMax} vs {mesh.BoundsMin} {mesh.BoundsMax}");
            full[kind] = full.GetValueOrDefault(kind) + mesh.TriangleCount;
            far[kind] = far.GetValueOrDefault(kind) + lighter.TriangleCount;
        }

        Assert.Equal(new[] { "outline", "prop", "rider" }, full.Keys.Order());
        // Six racers of seven parts each, and a shell for every part; near shells leave out the eyes, cheeks and
        // lenses (they lie inside the head's outline), as far copies do.
        Assert.True(full["rider"] >= 6 * 7 * 20, $"riders {full["rider"]}");
        Assert.InRange(full["outline"], far["rider"], full["rider"] - 1);
        Assert.Equal(far["rider"], far["outline"]);
        foreach (var kind in new[] { "rider", "prop" })
            Assert.True(far[kind] * 2 < full[kind], $"{kind} {far[kind]} of {full[kind]}");
        // near shells are already traced from a coarser copy of each part
        Assert.True(far["outline"] < full["outline"], $"outline {far["outline"]} of {full["outline"]}");
    }
}
