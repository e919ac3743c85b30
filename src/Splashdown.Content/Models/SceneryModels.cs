/*
 * Builds the scenery props from code, as scene objects whose roots stand at ground level. The
 * public methods turn a scenery, variant or size into a cache key and pass a private mesh method
 * as the factory for that key. Single wraps a one-mesh prop in a root object, while Pool assembles
 * three children with different materials and adds an animator. Mesh methods depend only on their
 * arguments and constants, so whatever changes the geometry must also appear in the key. Several
 * of them set a placement on the builder, which stays in force for later shapes until it is
 * replaced or reset.
 */
using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Models;

/// <summary>
/// Pieces to dress the three sceneries with: ground, plants, rocks and buttes, the pool at the end of the slide, the
/// supports under it and the start tower. Every root stands on the ground at y = 0.
/// </summary>
public static class SceneryModels
{
    public const float GroundTileSize = 20f;
    /// <summary>
    /// Height of the deck's underside; the walking surface is 0.18 higher. Posts, rails and roof
    /// are measured from it, so they move along when it changes.
    /// </summary>
    public const float StartTowerHeight = 6f;
    /// <summary>
    /// Supports come in steps of this size, which lets pillars of nearly equal height share one
    /// mesh.
    /// </summary>
    private const float SupportStep = 0.25f;
    private static readonly MeshCache Meshes = new();
    private static readonly Color Trunk = Color.FromHex("#B5793F");
    private static readonly Color Coconut = Color.FromHex("#8A5A2B");
    private static readonly Color Wood = Color.FromHex("#D69A63");

    /// <summary>
    /// Tropical has no case of its own and takes the fallback, as would a new scenery until it gets
    /// one.
    /// </summary>
    public static Color GroundColor(Scenery s) => s switch
    {
        Scenery.Canyon => ModelColors.Rock,
        Scenery.Snow => ModelColors.Snow,
        _ => ModelColors.Sand,
    };

    /// <summary>Colour of the slide shell, supports and tower trim in a scenery.</summary>
    public static Color ShellColor(Scenery s) => s switch
    {
        Scenery.Canyon => ModelColors.CanyonShell,
        Scenery.Snow => ModelColors.SnowShell,
        _ => ModelColors.TropicalShell,
    };

    /// <summary>A square of ground <see cref="GroundTileSize"/> across, centred on its root, softly patched in two tones.</summary>
    public static SceneObject GroundTile(Scenery s) =>
        Single($"Ground{s}", Meshes.Get($"Ground{s}", () => GroundMesh(s)), 0.05f);

    /// <summary>
    /// Variants from zero up wrap round to three shapes: 4 gives 4 % 3 = 1 and so the key Palm1.
    /// The same reduced number goes to the mesh method, which keeps key and shape in step.
    /// </summary>
    public static SceneObject PalmTree(int variant) =>
        Single("Palm", Meshes.Get($"Palm{variant % 3}", () => PalmMesh(variant % 3)), 0.25f);

    /// <summary>
    /// The scenery belongs in the key because it decides both the rock's colour and whether it gets
    /// a snow cap.
    /// </summary>
    public static SceneObject Rock(Scenery s, int variant) =>
        Single("Rock", Meshes.Get($"Rock{s}{variant % 3}", () => RockMesh(s, variant % 3)), 0.15f);

    /// <summary>
    /// The flag is written into the key as text, for example PineTrue1, so snowy and bare trees
    /// don't mix.
    /// </summary>
    public static SceneObject Pine(bool snowy, int variant) =>
        Single("Pine", Meshes.Get($"Pine{snowy}{variant % 3}", () => PineMesh(snowy, variant % 3)), 0.2f);

    /// <summary>A flat-topped canyon butte of stacked rock layers, 4 to 7 units high.</summary>
    public static SceneObject Mesa(int variant) =>
        Single("Mesa", Meshes.Get($"Mesa{variant % 3}", () => MesaMesh(variant % 3)), 0.1f);

    public static SceneObject Cactus(int variant) =>
        Single("Cactus", Meshes.Get($"Cactus{variant % 3}", () => CactusMesh(variant % 3)), 0.2f);

    public static SceneObject SnowMound(int variant) =>
        Single("SnowMound", Meshes.Get($"SnowMound{variant % 3}", () => SnowMoundMesh(variant % 3)), 0.3f);

    /// <summary>
    /// A round pool of <paramref name="radius"/> with a rim: the water surface is the child "Water" (its top at
    /// <see cref="PoolWaterHeight"/>), the foam rings the child "Foam", which breathes slowly.
    /// </summary>
    public static SceneObject Pool(float radius = 8f)
    {
        // The radius enters the key with one decimal, so 8 gives Pool8.0. Radii that format alike
        // share the meshes built for the first of them.
        string key = $"Pool{radius:0.0}";
        var root = new SceneObject("Pool");
        ModelParts.Mesh("Rim", Meshes.Get(key + ".Rim", () => PoolRimMesh(radius)), ModelParts.ToyMaterial("PoolRim"), root.Transform, Vector3.Zero);
        ModelParts.Mesh("Water", Meshes.Get(key + ".Water", () => PoolWaterMesh(radius)), new Material { Name = "PoolWater", Gloss = 0.9f }, root.Transform, Vector3.Zero);
        // The foam mesh is modelled around y = 0 and its child is lifted to the surface, so its
        // pivot lies at water level.
        ModelParts.Mesh("Foam", Meshes.Get(key + ".Foam", () => FoamMesh(radius)), new Material { Name = "PoolFoam", Unlit = true }, root.Transform, new Vector3(0, PoolWaterHeight, 0));
        root.AddComponent<Animator>().Controller = PropAnimation.Foam;
        return root;
    }

    /// <summary>
    /// Used for both the water cylinder's height and the foam's offset, so the two stay together.
    /// It must stay below the rim's 0.5 inner lip.
    /// </summary>
    public const float PoolWaterHeight = 0.35f;

    /// <summary>A pillar from the ground up to <paramref name="height"/>, where the slide rests (rounded to a quarter unit).</summary>
    public static SceneObject SlideSupport(Scenery s, float height)
    {
        // A height of 1.1 is 4.4 steps, rounds to 4 and gives 1.0. Exact halves go to the even
        // step, so 1.125 also gives 1.0. Zero, negative or very small heights end at one step,
        // 0.25. The pillar can thus differ from the request by up to 0.125 above that minimum.
        float rounded = MathF.Max(SupportStep, MathF.Round(height / SupportStep) * SupportStep);
        return Single("Support", Meshes.Get($"Support{s}{rounded:0.00}", () => SupportMesh(s, rounded)), 0.3f);
    }

    /// <summary>The tower racers start from: four legs, a deck <see cref="StartTowerHeight"/> up with rails, a striped roof.</summary>
    public static SceneObject StartTower(Scenery s) =>
        Single("StartTower", Meshes.Get($"StartTower{s}", () => TowerMesh(s)), 0.3f);

    /// <summary>
    /// The root stays free of geometry, so callers can place it while the mesh child keeps a zero
    /// offset.
    /// </summary>
    private static SceneObject Single(string name, MeshData mesh, float gloss)
    {
        var root = new SceneObject(name);
        ModelParts.Mesh("Mesh", mesh, ModelParts.ToyMaterial(name, gloss), root.Transform, Vector3.Zero);
        return root;
    }

    private static MeshData GroundMesh(Scenery s)
    {
        var b = new MeshBuilder();
        var baseColor = GroundColor(s);
        const int cells = 4;
        float cell = GroundTileSize / cells;
        for (int x = 0; x < cells; x++)
        {
            for (int z = 0; z < cells; z++)
            {
                // The remainder runs from 0 to 3, giving shades from -0.03 to 0.045. For x = 1, z
                // = 2 it is 13 % 4 = 1, so -0.005. Cells with equal x + z get the same tone, which
                // makes the patches run diagonally.
                float shade = ((x * 7 + z * 3) % 4) * 0.025f - 0.03f;
                // Subtracting half the tile centres the grid on the root: the four cell centres
                // fall at -7.5, -2.5, 2.5 and 7.5.
                var center = new Vector3((x + 0.5f) * cell - GroundTileSize / 2f, 0, (z + 0.5f) * cell - GroundTileSize / 2f);
                b.AddPlane(center, cell, cell, ModelColors.Shade(baseColor, shade));
            }
        }
        return b.Build($"Ground{s}");
    }

    private static MeshData PalmMesh(int variant)
    {
        var b = new MeshBuilder();
        float height = 3.2f + variant * 0.6f;
        float lean = 0.35f + 0.15f * variant;
        const int pieces = 5;
        // Declared outside the loop because the fronds and coconuts attach to the value left by
        // the last piece.
        var top = Vector3.Zero;
        for (int i = 0; i < pieces; i++)
        {
            float u0 = i / (float)pieces, u1 = (i + 1) / (float)pieces;
            // The sideways offset grows with the square of the height fraction, so the trunk
            // starts upright and bends more toward the crown. Variant 0 ends 0.35 * 3.2 * 0.4 =
            // 0.448 off centre. Each piece starts where the previous one ended.
            var a = new Vector3(lean * u0 * u0 * height * 0.4f, u0 * height, 0);
            top = new Vector3(lean * u1 * u1 * height * 0.4f, u1 * height, 0);
            b.Place(a, MeshBuilder.FromUpTo(top - a));
            // The extra 0.05 of length pushes each piece into the next and covers the gap at the
            // bend. The radii shrink by 0.015 per piece, down to 0.08 at the top.
            b.AddCylinder(Vector3.Zero, 0.16f - 0.015f * i, 0.14f - 0.015f * i, Vector3.Distance(a, top) + 0.05f, i % 2 == 0 ? Trunk : ModelColors.Shade(Trunk, 0.15f), 6);
        }
        b.ResetPlacement();
        Span<Vector2> frond = stackalloc Vector2[] { new(0f, -0.08f), new(0.7f, -0.2f), new(1.5f, 0f), new(0.7f, 0.2f), new(0f, 0.08f) };
        for (int f = 0; f < 7; f++)
        {
            float yaw = MathF.Tau * f / 7f + variant;
            // Order matters: the frond droops about its own base, then turns round the trunk, then
            // moves to the top. Translating first would swing it about the ground origin. Droop
            // alternates between 0.45 and 0.55 radians.
            b.Placement = Matrix4x4.CreateRotationZ(-0.45f - 0.1f * (f % 2)) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(top);
            b.AddExtrusion(frond, -0.02f, 0.02f, f % 2 == 0 ? ModelColors.Palm : ModelColors.Shade(ModelColors.Palm, 0.15f));
        }
        // The coconuts are given in root coordinates through top, so the last frond's placement
        // has to go first.
        b.ResetPlacement();
        for (int c = 0; c < 3; c++)
        {
            float angle = MathF.Tau * c / 3f;
            b.AddEllipsoid(top + new Vector3(MathF.Cos(angle) * 0.14f, -0.12f, MathF.Sin(angle) * 0.14f), new Vector3(0.12f), Coconut, 4, 6);
        }
        return b.Build($"Palm{variant}");
    }

    private static MeshData RockMesh(Scenery s, int variant)
    {
        var b = new MeshBuilder();
        var color = s switch
        {
            Scenery.Canyon => ModelColors.Shade(ModelColors.Rock, -0.1f),
            Scenery.Snow => Color.FromHex("#A9C4DE"),
            _ => Color.FromHex("#D9B98A"),
        };
        float size = 0.8f + 0.4f * variant;
        // The centre is 0.35 of size up with a vertical radius of 0.6, so the rock sinks 0.25 of
        // size into the ground and shows no gap beneath it.
        b.AddEllipsoid(new Vector3(0, size * 0.35f, 0), new Vector3(size, size * 0.6f, size * 0.8f), color, 4, 6);
        b.AddEllipsoid(new Vector3(size * 0.6f, size * 0.25f, size * 0.3f), new Vector3(size * 0.55f, size * 0.45f, size * 0.5f), ModelColors.Shade(color, 0.1f), 3, 5);
        // The cap peaks at 0.78 + 0.22 = 1.0 of size, just above the rock's own top at 0.95, so
        // the snow shows.
        if (s == Scenery.Snow)
            b.AddEllipsoid(new Vector3(0, size * 0.78f, 0), new Vector3(size * 0.75f, size * 0.22f, size * 0.6f), ModelColors.Snow, 3, 6);
        return b.Build($"Rock{s}{variant}");
    }

    private static MeshData PineMesh(bool snowy, int variant)
    {
        var b = new MeshBuilder();
        float scale = 1f + 0.25f * variant;
        b.AddCylinder(Vector3.Zero, 0.18f * scale, 0.14f * scale, 0.7f * scale, Trunk, 6);
        for (int tier = 0; tier < 3; tier++)
        {
            // Tiers start 0.75 apart but are 1.2 high, so each cone overlaps the one below by
            // 0.45, all times scale.
            float y = (0.5f + tier * 0.75f) * scale;
            float radius = (1.1f - tier * 0.28f) * scale;
            b.AddCylinder(new Vector3(0, y, 0), radius, 0f, 1.2f * scale, tier % 2 == 0 ? ModelColors.Pine : ModelColors.Shade(ModelColors.Pine, 0.12f), 8);
            // At 0.75 of its 1.2 height the green cone has narrowed to 0.375 of its radius. The
            // snow cone starts there at 0.38 and ends 0.01 higher, so it just encloses the tip.
            if (snowy)
                b.AddCylinder(new Vector3(0, y + 0.75f * scale, 0), radius * 0.38f, 0f, 0.46f * scale, ModelColors.Snow, 8);
        }
        return b.Build($"Pine{snowy}{variant}");
    }

    private static MeshData MesaMesh(int variant)
    {
        var b = new MeshBuilder();
        float y = 0f;
        for (int layer = 0; layer < 4; layer++)
        {
            // The variant shifts a repeating pattern of 1, 1.35 and 1.7. Variant 0 stacks 1 + 1.35
            // + 1.7 + 1 = 5.05, variant 2 reaches 5.75.
            float height = 1f + 0.35f * ((layer + variant) % 3);
            float radius = 3.2f - 0.45f * layer + 0.3f * variant;
            // Each layer shifts 0.2 along x but loses 0.45 of radius, so it still steps in by 0.25
            // on the side it shifts toward.
            var outline = Outlines.Ellipse(new Vector2(0.2f * layer, 0.1f * variant), radius, radius * 0.7f, 9);
            var color = layer % 2 == 0 ? ModelColors.Rock : ModelColors.Shade(ModelColors.Rock, 0.22f);
            b.AddExtrusion(outline, y, y + height, ModelColors.Shade(color, 0.15f), color);
            // Carries the top of this layer over as the base of the next, leaving no gap in the
            // stack.
            y += height;
        }
        return b.Build($"Mesa{variant}");
    }

    private static MeshData CactusMesh(int variant)
    {
        var b = new MeshBuilder();
        var green = ModelColors.Shade(ModelColors.Palm, -0.1f);
        float height = 1.8f + 0.4f * variant;
        b.AddCapsule(new Vector3(0, 0.25f, 0), new Vector3(0, height, 0), 0.25f, green, 8, 2);
        for (int side = -1; side <= 1; side += 2)
        {
            // Variant 1 has both arms at 0.45 of the height. The others set them unevenly: variant
            // 0, 1.8 high, has the left elbow at 0.55 (0.99) and the right at 0.35 (0.63); variant
            // 2 reverses the sides.
            float elbow = height * (0.45f + 0.1f * side * (variant - 1));
            var bend = new Vector3(side * 0.55f, elbow, 0);
            b.AddCapsule(new Vector3(0, elbow - 0.1f, 0), bend, 0.15f, green, 6, 1);
            // Starts at the very point where the sloping piece ended, so the two capsules join
            // into one bent arm.
            b.AddCapsule(bend, bend + new Vector3(0, 0.6f, 0), 0.15f, green, 6, 2);
        }
        b.AddEllipsoid(new Vector3(0, height + 0.25f, 0), new Vector3(0.12f, 0.08f, 0.12f), ModelColors.SnowShell, 3, 6);
        return b.Build($"Cactus{variant}");
    }

    private static MeshData SnowMoundMesh(int variant)
    {
        var b = new MeshBuilder();
        float size = 1.2f + 0.5f * variant;
        // Centred on the ground, so only the upper half shows: the visible height is 0.45 of size,
        // or 0.54 for variant 0.
        b.AddEllipsoid(Vector3.Zero, new Vector3(size, size * 0.45f, size * 0.8f), ModelColors.Snow, 5, 10);
        b.AddEllipsoid(new Vector3(size * 0.7f, 0, size * 0.3f), new Vector3(size * 0.6f, size * 0.3f, size * 0.5f), Color.FromHex("#E3EEFF"), 4, 8);
        return b.Build($"SnowMound{variant}");
    }

    private static MeshData PoolRimMesh(float radius)
    {
        var b = new MeshBuilder();
        // The profile climbs the outer wall, crests at 0.6 and drops inside to y = 0.1, below the
        // water surface. The inner wall leans in to radius - 0.05, so the water cylinder at full
        // radius cuts into it and leaves no gap at the edge.
        b.AddLathe(Vector3.Zero, stackalloc Vector2[]
        {
            new(radius + 0.6f, 0f), new(radius + 0.6f, 0.5f), new(radius + 0.6f, 0.5f), new(radius + 0.3f, 0.6f), new(radius, 0.5f), new(radius, 0.5f), new(radius - 0.05f, 0.1f),
        }, ModelColors.White, 32);
        return b.Build($"Pool{radius:0.0}.Rim");
    }

    private static MeshData PoolWaterMesh(float radius)
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, radius, radius, PoolWaterHeight, ModelColors.Pool, 32);
        return b.Build($"Pool{radius:0.0}.Water");
    }

    private static MeshData FoamMesh(float radius)
    {
        var b = new MeshBuilder();
        // The large ring follows the rim with a fixed inset of 0.35, so the radius has to be well
        // above that. The two small rings scale with the pool and share an off-centre middle, (2,
        // -1.6) in x and z for radius 8.
        b.AddTorus(Vector3.Zero, radius - 0.35f, 0.12f, ModelColors.Foam, 32, 3);
        b.AddTorus(new Vector3(radius * 0.25f, 0, -radius * 0.2f), radius * 0.22f, 0.08f, ModelColors.Foam, 18, 3);
        b.AddTorus(new Vector3(radius * 0.25f, 0, -radius * 0.2f), radius * 0.12f, 0.06f, ModelColors.Foam, 14, 3);
        return b.Build($"Pool{radius:0.0}.Foam");
    }

    private static MeshData SupportMesh(Scenery s, float height)
    {
        var b = new MeshBuilder();
        var shell = ShellColor(s);
        b.AddCylinder(Vector3.Zero, 0.45f, 0.38f, 0.25f, ModelColors.White, 10);
        // The column fills the space between the 0.25 foot and the 0.2 head, hence height - 0.45.
        // At the minimum height of 0.25 that would be -0.2, so the length is held at 0.05.
        b.AddCylinder(new Vector3(0, 0.25f, 0), 0.22f, 0.2f, MathF.Max(0.05f, height - 0.45f), shell, 10);
        // Starts 0.2 below the height and is 0.2 tall, so its top lies exactly where the slide
        // rests.
        b.AddCylinder(new Vector3(0, height - 0.2f, 0), 0.34f, 0.4f, 0.2f, ModelColors.White, 10);
        return b.Build($"Support{s}{height:0.00}");
    }

    private static MeshData TowerMesh(Scenery s)
    {
        var b = new MeshBuilder();
        var shell = ShellColor(s);
        const float half = 1.6f;
        const float h = StartTowerHeight;
        for (int x = -1; x <= 1; x += 2)
        {
            for (int z = -1; z <= 1; z += 2)
            {
                b.AddCylinder(new Vector3(x * half, 0, z * half), 0.2f, 0.16f, h, ModelColors.White, 8);
                // The posts start 0.03 inside the 0.18 thick deck and end at h + 1.85, the height
                // of the roof's edge.
                b.AddCylinder(new Vector3(x * half, h + 0.15f, z * half), 0.1f, 0.1f, 1.7f, shell, 6);
            }
        }
        // Cross braces on the two sides the camera sees.
        for (int side = -1; side <= 1; side += 2)
        {
            // Together with the next capsule this forms an X between the front and back legs of
            // one side.
            b.AddCapsule(new Vector3(side * half, 0.5f, -half), new Vector3(side * half, h - 0.5f, half), 0.07f, shell, 6, 1);
            b.AddCapsule(new Vector3(side * half, 0.5f, half), new Vector3(side * half, h - 0.5f, -half), 0.07f, shell, 6, 1);
        }
        b.AddExtrusion(Outlines.RoundedRect(Vector2.Zero, half + 0.35f, half + 0.35f, 0.2f, 2), h, h + 0.18f, Wood, ModelColors.White);
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddBox(new Vector3(side * half, h + 0.9f, 0), new Vector3(0.08f, 0.08f, half * 2f), ModelColors.White);
            // With the box above, the two passes put a rail on all four sides, 0.9 over the deck's
            // underside.
            b.AddBox(new Vector3(0, h + 0.9f, -side * half), new Vector3(half * 2f, 0.08f, 0.08f), ModelColors.White);
        }
        const int panels = 8;
        Span<Vector2> roof = stackalloc Vector2[] { new(half + 0.7f, 0f), new(half * 0.5f, 0.7f), new(0f, 0.9f) };
        // Each panel is a lathe of one segment sweeping 45 degrees, since a lathe call takes a
        // single colour. The panel count must be even, or two panels of the same colour would meet
        // where the circle closes.
        for (int p = 0; p < panels; p++)
            b.AddLathe(new Vector3(0, h + 1.85f, 0), roof, p % 2 == 0 ? shell : ModelColors.White, 1, MathF.Tau * p / panels + MathF.PI / panels, MathF.Tau / panels);
        // The roof peaks at h + 1.85 + 0.9 = h + 2.75, so the ball's centre sits just above the
        // tip and covers it.
        b.AddEllipsoid(new Vector3(0, h + 2.8f, 0), new Vector3(0.18f), ModelColors.Coin, 4, 6);
        return b.Build($"StartTower{s}");
    }
}
