/*
 * Builds slide props as small SceneObject trees: a public method makes a root, hangs mesh children
 * on it through ModelParts and, where something moves, adds an Animator with a shared
 * PropAnimation controller. The private recipes draw the geometry with a MeshBuilder and are
 * handed to Meshes under a string key, so a shape needs a key of its own. Materials are new on
 * each call, which keeps a tint on one prop off its neighbours. Child names such as Spin, Arrows
 * and Jet must match the paths the controllers name.
 */
using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Models;

/// <summary>
/// The things on the slide. Each root stands on the slide surface (y = 0) facing -Z, the way racers come from;
/// moving parts are children that a small animator turns or pulses.
/// </summary>
public static class PropModels
{
    public const float CoinHeight = 0.55f;
    public const float CoinRadius = 0.28f;
    private static readonly MeshCache Meshes = new();
    private static readonly Color BarrierRed = Color.FromHex("#FF4D4D");
    private static readonly Color JetBlue = Color.FromHex("#BFF3FF");

    /// <summary>A gold coin standing on edge, spinning about the vertical ("Spin" part).</summary>
    public static SceneObject Coin()
    {
        var root = new SceneObject("Coin");
        var material = new Material { Name = "Coin", Gloss = 0.9f };
        ModelParts.Mesh("Spin", Meshes.Get("Coin", CoinMesh), material, root.Transform, new Vector3(0, CoinHeight, 0));
        root.AddComponent<Animator>().Controller = PropAnimation.Spinner;
        return root;
    }

    /// <summary>A floating gem in a ring, spinning and bobbing ("Spin" part).</summary>
    public static SceneObject SpecialItem()
    {
        var root = new SceneObject("Special");
        var material = new Material { Name = "Special", Gloss = 0.8f };
        ModelParts.Mesh("Spin", Meshes.Get("Special", SpecialMesh), material, root.Transform, new Vector3(0, CoinHeight, 0));
        root.AddComponent<Animator>().Controller = PropAnimation.Spinner;
        return root;
    }

    /// <summary>A plate lying on the slide with chevrons pointing ahead (-Z) that pulse ("Arrows" part).</summary>
    public static SceneObject SpeedPad()
    {
        var root = new SceneObject("SpeedPad");
        var material = ModelParts.ToyMaterial("SpeedPad", 0.6f);
        ModelParts.Mesh("Plate", Meshes.Get("SpeedPad.Plate", PadPlateMesh), material, root.Transform, Vector3.Zero);
        // Both parts sit at the root's origin because their heights are baked into the meshes: the
        // plate fills 0 to 0.04 and the chevrons 0.04 to 0.05. Pulse leaves the Y scale at 1, so
        // the chevrons stay on the plate.
        ModelParts.Mesh("Arrows", Meshes.Get("SpeedPad.Arrows", PadArrowsMesh), new Material { Name = "SpeedPadArrows", Unlit = true }, root.Transform, Vector3.Zero);
        root.AddComponent<Animator>().Controller = PropAnimation.Pulser;
        return root;
    }

    /// <summary>A striped barrier across the slide, about 1.3 wide and 0.75 high.</summary>
    public static SceneObject Roadblock()
    {
        var root = new SceneObject("Roadblock");
        ModelParts.Mesh("Barrier", Meshes.Get("Roadblock", RoadblockMesh), ModelParts.ToyMaterial("Roadblock"), root.Transform, Vector3.Zero);
        return root;
    }

    /// <summary>The barrier after a racer has broken through it: planks and post stumps strewn about.</summary>
    public static SceneObject RoadblockPieces()
    {
        var root = new SceneObject("RoadblockPieces");
        ModelParts.Mesh("Pieces", Meshes.Get("RoadblockPieces", PiecesMesh), ModelParts.ToyMaterial("RoadblockPieces"), root.Transform, Vector3.Zero);
        return root;
    }

    /// <summary>
    /// A nozzle ring on the slide with a pulsing water column ("Jet"). The empty child "Spout" sits at the nozzle
    /// mouth with its up axis along the jet, for the spray effect to follow.
    /// </summary>
    public static SceneObject Fountain()
    {
        var root = new SceneObject("Fountain");
        ModelParts.Mesh("Nozzle", Meshes.Get("Fountain.Nozzle", NozzleMesh), ModelParts.ToyMaterial("Fountain"), root.Transform, Vector3.Zero);
        // JetMesh starts at its own y = 0, so with the child at the nozzle mouth the Y scale of
        // 0.85 to 1.10 in PropPoses.Spout stretches the 1.25 column upward from there, to between
        // about 1.06 and 1.38 tall.
        ModelParts.Mesh("Jet", Meshes.Get("Fountain.Jet", JetMesh), new Material { Name = "FountainJet", Gloss = 0.9f }, root.Transform, new Vector3(0, 0.16f, 0));
        // A sibling of Jet, not its child, so the column's scaling does not reach whatever follows
        // this pivot.
        ModelParts.Pivot("Spout", root.Transform, new Vector3(0, 0.16f, 0));
        root.AddComponent<Animator>().Controller = PropAnimation.Fountain;
        return root;
    }

    /// <summary>A striped inflatable buoy that racers bounce off.</summary>
    public static SceneObject Obstacle()
    {
        var root = new SceneObject("Obstacle");
        ModelParts.Mesh("Buoy", Meshes.Get("Obstacle", BuoyMesh), ModelParts.ToyMaterial("Obstacle", 0.5f), root.Transform, Vector3.Zero);
        return root;
    }

    private static MeshData CoinMesh()
    {
        var b = new MeshBuilder();
        // Stand the disc on edge: its axis along Z, so it faces the racers and shows its rim as it turns.
        b.Placement = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        // The profile runs from 0 to 0.1 and starts at -0.05, so the disc is centred on the pivot
        // and spins about its middle.
        b.AddLathe(new Vector3(0, -0.05f, 0), stackalloc Vector2[]
        {
            new(CoinRadius * 0.78f, 0f), new(CoinRadius, 0.015f), new(CoinRadius, 0.085f), new(CoinRadius * 0.78f, 0.1f),
        }, ModelColors.CoinRim, 16);
        b.AddCylinder(new Vector3(0, -0.04f, 0), CoinRadius * 0.8f, CoinRadius * 0.8f, 0.08f, ModelColors.Coin, 16);
        b.ResetPlacement();
        // A raised star on both faces.
        for (int side = -1; side <= 1; side += 2)
        {
            // The sign picks the face: +90 degrees about X turns +Y to +Z, and -90 degrees turns
            // it to -Z. The star runs from 0.035 to 0.05 along that axis, so it starts inside the
            // disc, whose face is at 0.04, and ends level with the rim.
            b.Placement = Matrix4x4.CreateRotationX(side * MathF.PI / 2f);
            b.AddExtrusion(Star(5, 0.13f, 0.055f), 0.035f, 0.05f, ModelColors.Shade(ModelColors.Coin, 0.35f), ModelColors.CoinRim);
        }
        return b.Build("Coin");
    }

    private static MeshData SpecialMesh()
    {
        var b = new MeshBuilder();
        b.AddLathe(Vector3.Zero, stackalloc Vector2[] { new(0f, -0.3f), new(0.2f, 0.02f), new(0.2f, 0.02f), new(0.14f, 0.12f), new(0.14f, 0.12f), new(0f, 0.13f) }, ModelColors.Gem, 6);
        b.Placement = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        // The ring's inner radius, 0.34 - 0.03 = 0.31, clears the gem's lowest point at 0.3. The
        // reset must follow before the highlight, which is placed in unrotated coordinates.
        b.AddTorus(Vector3.Zero, 0.34f, 0.03f, ModelColors.GemRim, 16, 4);
        b.ResetPlacement();
        b.AddEllipsoid(new Vector3(-0.07f, 0.06f, -0.13f), new Vector3(0.04f, 0.03f, 0.02f), ModelColors.White, 2, 4);
        return b.Build("Special");
    }

    private static MeshData PadPlateMesh()
    {
        var b = new MeshBuilder();
        b.AddExtrusion(Outlines.RoundedRect(Vector2.Zero, 0.45f, 0.65f, 0.12f, 2), 0f, 0.04f, ModelColors.Secondary, ModelColors.White);
        return b.Build("SpeedPad.Plate");
    }

    private static MeshData PadArrowsMesh()
    {
        var b = new MeshBuilder();
        // Allocated once outside the loop, since stackalloc memory is freed only when the method
        // returns. The tip is at z = -0.2, so the chevron points along -Z.
        Span<Vector2> chevron = stackalloc Vector2[] { new(0f, -0.2f), new(0.3f, 0.08f), new(0.18f, 0.08f), new(0f, -0.06f), new(-0.18f, 0.08f), new(-0.3f, 0.08f) };
        for (int i = 0; i < 3; i++)
        {
            b.Placement = Matrix4x4.CreateTranslation(0, 0, -0.35f + i * 0.3f);
            b.AddExtrusion(chevron, 0.04f, 0.05f, i == 0 ? ModelColors.Coin : ModelColors.White);
        }
        return b.Build("SpeedPad.Arrows");
    }

    private static MeshData RoadblockMesh()
    {
        var b = new MeshBuilder();
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddCylinder(new Vector3(side * 0.6f, 0, 0), 0.06f, 0.05f, 0.75f, ModelColors.White, 6);
            b.AddBox(new Vector3(side * 0.6f, 0.03f, 0), new Vector3(0.16f, 0.06f, 0.34f), BarrierRed);
        }
        for (int row = 0; row < 2; row++)
        {
            float y = 0.36f + row * 0.26f;
            for (int i = 0; i < 6; i++)
            {
                // Planks are 0.22 wide and 0.22 apart, so centres from -0.55 to 0.55 give an
                // unbroken bar 1.32 wide. Changing one number without the other opens gaps or
                // makes overlaps.
                float x = -0.55f + i * 0.22f;
                // Adding the row to the index shifts the colours by one plank, so red sits above
                // white.
                b.AddBox(new Vector3(x, y, -0.06f), new Vector3(0.22f, 0.16f, 0.05f), (i + row) % 2 == 0 ? BarrierRed : ModelColors.White);
            }
        }
        b.AddEllipsoid(new Vector3(-0.6f, 0.8f, 0), new Vector3(0.06f), ModelColors.Coin, 3, 6);
        b.AddEllipsoid(new Vector3(0.6f, 0.8f, 0), new Vector3(0.06f), ModelColors.Coin, 3, 6);
        return b.Build("Roadblock");
    }

    private static MeshData PiecesMesh()
    {
        var b = new MeshBuilder();
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddCylinder(new Vector3(side * 0.6f, 0, 0), 0.06f, 0.055f, 0.22f, ModelColors.White, 6);
            b.AddBox(new Vector3(side * 0.6f, 0.03f, 0), new Vector3(0.16f, 0.06f, 0.34f), BarrierRed);
        }
        for (int i = 0; i < 7; i++)
        {
            // A fixed step of 2.4 radians scatters the planks without random numbers, so the mesh
            // comes out the same each time. Plank 0 lands at x = 0, z = -0.8; plank 1 at about x =
            // 0.37, z = -0.64. The Abs below keeps the debris on the -Z side of the posts.
            float angle = i * 2.4f;
            var at = new Vector3(MathF.Sin(angle) * 0.55f, 0.04f + 0.03f * (i % 2), -0.2f - MathF.Abs(MathF.Cos(angle)) * 0.6f);
            var turn = Quaternion.CreateFromYawPitchRoll(angle, 0.25f * (i % 3), 0.4f * ((i % 2) * 2 - 1));
            b.AddBox(at, new Vector3(0.2f - 0.02f * (i % 3), 0.15f, 0.05f), turn, i % 2 == 0 ? BarrierRed : ModelColors.White);
        }
        return b.Build("RoadblockPieces");
    }

    private static MeshData NozzleMesh()
    {
        var b = new MeshBuilder();
        b.AddLathe(Vector3.Zero, stackalloc Vector2[] { new(0.32f, 0f), new(0.32f, 0.04f), new(0.32f, 0.04f), new(0.16f, 0.09f), new(0.12f, 0.16f), new(0.12f, 0.16f), new(0.07f, 0.16f) }, ModelColors.White, 10);
        b.AddTorus(new Vector3(0, 0.045f, 0), 0.3f, 0.03f, ModelColors.TropicalShell, 10, 3);
        // Radius 0.075 is wider than the 0.07 mouth, so the water closes the hole; its top is at
        // 0.165, just above the lip at 0.16.
        b.AddCylinder(new Vector3(0, 0.1f, 0), 0.075f, 0.075f, 0.065f, ModelColors.Water, 8);
        return b.Build("Fountain.Nozzle");
    }

    private static MeshData JetMesh()
    {
        var b = new MeshBuilder();
        b.AddLathe(Vector3.Zero, stackalloc Vector2[] { new(0.06f, 0f), new(0.09f, 0.5f), new(0.14f, 0.95f), new(0.2f, 1.1f), new(0.14f, 1.22f), new(0f, 1.25f) }, JetBlue, 8);
        return b.Build("Fountain.Jet");
    }

    /// <summary>
    /// Three lathes are used because a lathe call takes a single colour. Neighbours share the
    /// radius at their seam, 0.3 at height 0.3 and 0.22 at height 0.52, so a change on one side
    /// must be made on the other too.
    /// </summary>
    private static MeshData BuoyMesh()
    {
        var b = new MeshBuilder();
        b.AddLathe(Vector3.Zero, stackalloc Vector2[] { new(0f, 0f), new(0.36f, 0f), new(0.36f, 0f), new(0.38f, 0.12f), new(0.3f, 0.3f) }, ModelColors.Primary, 12);
        b.AddLathe(new Vector3(0, 0.3f, 0), stackalloc Vector2[] { new(0.3f, 0f), new(0.22f, 0.22f) }, ModelColors.White, 12);
        b.AddLathe(new Vector3(0, 0.52f, 0), stackalloc Vector2[] { new(0.22f, 0f), new(0.13f, 0.2f), new(0.13f, 0.2f), new(0f, 0.22f) }, ModelColors.Primary, 12);
        b.AddEllipsoid(new Vector3(0, 0.77f, 0), new Vector3(0.07f), ModelColors.White, 3, 6);
        return b.Build("Obstacle");
    }

    /// <summary>
    /// Returns points * 2 corners at equal angles, alternating between the outer and inner radius.
    /// For 5 points the step is 36 degrees: corner 0 is at (0, -outer) and corner 1 at -54 degrees
    /// on the inner radius.
    /// </summary>
    private static Vector2[] Star(int points, float outer, float inner)
    {
        var star = new Vector2[points * 2];
        for (int i = 0; i < star.Length; i++)
        {
            float angle = MathF.PI * i / points - MathF.PI / 2f;
            float r = i % 2 == 0 ? outer : inner;
            star[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
        return star;
    }
}
