/*
 * Turns a look number into a scene object ready to animate. Build fetches the row from MatLooks,
 * asks the shared mesh cache for the body and hangs it under a new root with an animator; on a
 * cache miss BodyMesh runs the recipe for the row's shape. Recipes add primitives to one
 * MeshBuilder, and the flat decks then get a painted pattern on top. A builder placement affects
 * what is added after it, so each recipe that sets one resets it before going on.
 */
using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Models;

/// <summary>
/// Slide mats: one mesh part "Body" under a root that sits on the slide, the rider's seat at the origin
/// (about 0.09 up), the nose toward -Z. The root carries the mat animator (walk and idle, driven by "Speed").
/// </summary>
public static class MatModels
{
    public const float SeatHeight = 0.09f;
    /// <summary>
    /// Height at which most flat decks end and patterns begin. Changing the seat height moves those
    /// decks with their patterns, but not the rounded shapes, whose heights are written out in
    /// their recipes.
    /// </summary>
    private const float Top = SeatHeight;
    /// <summary>
    /// Static, so a body built for one mat is reused by later mats of the same look for as long as
    /// the program runs.
    /// </summary>
    private static readonly MeshCache Meshes = new();
    private static readonly Color[] SprinkleColors =
        { Color.FromHex("#FFFFFF"), Color.FromHex("#3D7BFF"), Color.FromHex("#FFE066"), Color.FromHex("#33D17A") };

    public static int LookCount => MatLooks.All.Length;

    /// <summary>
    /// The index is checked against the table length before the array is read, and Build relies on
    /// this check too.
    /// </summary>
    public static MatLook Look(int look)
    {
        ModelParts.CheckLook(look, LookCount);
        return MatLooks.All[look];
    }

    public static SceneObject Build(int look)
    {
        var l = Look(look);
        // Two-digit form, so look 7 gives "Mat07". The same key names the root, the cached mesh
        // and the material, and has to be unique per look or two mats would share one body.
        string key = $"Mat{look:00}";
        var root = new SceneObject(key);
        // The lambda runs only when the cache has no mesh for this key; later calls get the stored
        // instance, so the mesh must not be edited per mat.
        ModelParts.Mesh("Body", Meshes.Get(key, () => BodyMesh(key, l)), ModelParts.ToyMaterial(key, 0.45f), root.Transform, Vector3.Zero);
        root.AddComponent<Animator>().Controller = MatAnimation.Controller;
        return root;
    }

    /// <summary>
    /// Runs one recipe in mat space, with y up, the nose at negative z and the underside near y 0.
    /// A shape without a case here adds no geometry, so a new MatShape member needs its own recipe.
    /// </summary>
    private static MeshData BodyMesh(string name, MatLook l)
    {
        var b = new MeshBuilder();
        // The main colour blended 18% toward ink, so the rim of a deck stands apart from its top.
        var side = ModelColors.Shade(l.Main, -0.18f);
        switch (l.Shape)
        {
            case MatShape.Board:
                b.AddExtrusion(Outlines.RoundedRect(new Vector2(0, -0.1f), 0.31f, 0.65f, 0.18f), 0.01f, Top, l.Main, side);
                // The pattern area is smaller than the deck, 0.24 by 0.55 against half sizes of
                // 0.31 by 0.65, which leaves a plain border around it.
                AddPattern(b, l, 0.24f, 0.55f, -0.1f);
                break;
            case MatShape.Surfboard:
                b.AddExtrusion(Outlines.Ellipse(new Vector2(0, -0.12f), 0.3f, 0.72f, 20, 1.5f), 0.01f, Top, l.Main, side);
                AddPattern(b, l, 0.2f, 0.5f, -0.05f);
                break;
            case MatShape.Towel:
                b.AddExtrusion(Outlines.RoundedRect(new Vector2(0, -0.1f), 0.32f, 0.66f, 0.03f, 1), 0.005f, 0.03f, l.Main, side);
                // The towel is only 0.03 thick, so the bands are given that height instead of Top;
                // otherwise they would float above the cloth.
                AddBands(b, l, 0.32f, 0.6f, -0.1f, 0.03f);
                break;
            case MatShape.Ring:
                // The centre height equals the tube radius, 0.13, so the ring rests on y 0.
                b.AddTorus(new Vector3(0, 0.13f, -0.05f), 0.36f, 0.13f, l.Main, 16, 8);
                b.AddCylinder(new Vector3(0.36f, 0.25f, -0.05f), 0.025f, 0.02f, 0.05f, l.Second, 6);
                break;
            case MatShape.Donut:
                b.AddTorus(new Vector3(0, 0.13f, -0.05f), 0.36f, 0.13f, l.Main, 16, 8);
                // Icing: a thinner tube raised by 0.035. Its top reaches 0.275 against the dough's
                // 0.26, while its outer edge stops at 0.47 against 0.49, so it covers the top and
                // leaves the dough visible at the sides.
                b.AddTorus(new Vector3(0, 0.165f, -0.05f), 0.36f, 0.11f, l.Second, 16, 6);
                for (int i = 0; i < 10; i++)
                {
                    float angle = MathF.Tau * i / 10f + 0.3f;
                    var at = new Vector3(MathF.Cos(angle) * (0.36f + 0.04f * MathF.Sin(i * 2.1f)), 0.272f, -0.05f + MathF.Sin(angle) * 0.36f);
                    // Half of the sprinkle's length, in a direction taken from the index. Sines of
                    // the index stand in for random numbers, so the scatter looks uneven yet comes
                    // out the same on each build.
                    var along = new Vector3(MathF.Cos(i * 1.7f), 0, MathF.Sin(i * 1.7f)) * 0.025f;
                    b.AddCapsule(at - along, at + along, 0.011f, SprinkleColors[i % SprinkleColors.Length], 4, 1);
                }
                break;
            case MatShape.Raft:
                // Four tubes at x -0.24, -0.08, 0.08 and 0.24; the spacing of 0.16 is twice the
                // radius, so neighbours just touch.
                for (int i = 0; i < 4; i++)
                    b.AddCapsule(new Vector3(-0.24f + i * 0.16f, 0.08f, -0.62f), new Vector3(-0.24f + i * 0.16f, 0.08f, 0.3f), 0.08f, i % 2 == 0 ? l.Main : l.Second, 10, 2);
                b.AddCapsule(new Vector3(-0.22f, 0.13f, 0.42f), new Vector3(0.22f, 0.13f, 0.42f), 0.11f, l.Second, 10, 2);
                break;
            case MatShape.Noodles:
                for (int i = 0; i < 3; i++)
                    b.AddCapsule(new Vector3(-0.16f + i * 0.16f, 0.07f, -0.7f), new Vector3(-0.16f + i * 0.16f, 0.07f, 0.45f), 0.07f, i == 0 ? l.Main : i == 1 ? l.Second : l.Third, 10, 2);
                break;
            case MatShape.Banana:
                AddBanana(b, l);
                break;
            case MatShape.Pizza:
                b.AddExtrusion(stackalloc Vector2[] { new(0, -0.85f), new(0.36f, 0.4f), new(-0.36f, 0.4f) }, 0.01f, Top, l.Main, ModelColors.Shade(l.Third, 0.2f));
                b.AddCapsule(new Vector3(-0.36f, 0.08f, 0.43f), new Vector3(0.36f, 0.08f, 0.43f), 0.08f, l.Third, 8, 2);
                AddDisc(b, new Vector3(0.1f, Top, 0.15f), 0.075f, l.Second);
                AddDisc(b, new Vector3(-0.13f, Top, 0.05f), 0.07f, l.Second);
                AddDisc(b, new Vector3(0.02f, Top, -0.3f), 0.06f, l.Second);
                break;
            case MatShape.Watermelon:
                b.AddExtrusion(Outlines.Ellipse(new Vector2(0, -0.1f), 0.4f, 0.75f, 20), 0.01f, Top - 0.025f, l.Second, ModelColors.Shade(l.Second, -0.15f));
                // The flesh starts at 0.06, below the rind's top at 0.065, so the two overlap and
                // no gap shows. Its smaller outline leaves a rim of rind around it.
                b.AddExtrusion(Outlines.Ellipse(new Vector2(0, -0.1f), 0.34f, 0.68f, 20), Top - 0.03f, Top, l.Main, ModelColors.White);
                for (int i = 0; i < 7; i++)
                {
                    // Steps of 2.4 radians keep successive seeds from lining up, and the last
                    // factor grows from 0.3 to about 1.16, spreading them lengthwise. Seed 0 lands
                    // at x 0, z 0.05.
                    var seed = new Vector3(MathF.Sin(i * 2.4f) * 0.2f, Top, -0.1f + MathF.Cos(i * 2.4f) * 0.5f * (i / 7f + 0.3f));
                    b.AddEllipsoid(seed, new Vector3(0.022f, 0.008f, 0.035f), l.Third, 2, 5);
                }
                break;
            case MatShape.NeckFloat:
                AddNeckFloat(b, l);
                break;
            case MatShape.Turtle:
                // The profile pairs radius with height, from the rim inward; the final radius of 0
                // closes the shell on its axis.
                b.AddLathe(new Vector3(0, 0.02f, -0.05f), stackalloc Vector2[] { new(0.42f, 0f), new(0.42f, 0.02f), new(0.36f, 0.07f), new(0.22f, 0.11f), new(0f, 0.12f) }, l.Main, 14);
                for (int i = 0; i < 6; i++)
                {
                    // Six plates, 60 degrees apart. Their tops reach 0.13 where the shell is about
                    // 0.124 high, so they only just show; lowering them would bury them.
                    float angle = MathF.Tau * i / 6f;
                    b.AddEllipsoid(new Vector3(MathF.Cos(angle) * 0.24f, 0.105f, -0.05f + MathF.Sin(angle) * 0.24f), new Vector3(0.08f, 0.025f, 0.08f), l.Second, 3, 6);
                }
                b.AddEllipsoid(new Vector3(0, 0.08f, -0.55f), new Vector3(0.12f, 0.1f, 0.13f), l.Second, 5, 8);
                // The step of 2 skips zero, so s is -1 and then 1 and each part is mirrored across
                // the centre line.
                for (int s = -1; s <= 1; s += 2)
                {
                    b.AddEllipsoid(new Vector3(s * 0.08f, 0.13f, -0.63f), new Vector3(0.025f), ModelColors.Ink, 2, 4);
                    b.AddEllipsoid(new Vector3(s * 0.42f, 0.04f, -0.3f), new Vector3(0.14f, 0.03f, 0.07f), l.Second, 3, 6);
                    b.AddEllipsoid(new Vector3(s * 0.36f, 0.04f, 0.28f), new Vector3(0.1f, 0.03f, 0.06f), l.Second, 3, 6);
                }
                break;
            case MatShape.Crocodile:
                b.AddEllipsoid(new Vector3(0, 0.06f, -0.05f), new Vector3(0.3f, 0.065f, 0.8f), l.Main, 6, 12);
                b.AddEllipsoid(new Vector3(0, 0.05f, -0.85f), new Vector3(0.16f, 0.045f, 0.22f), l.Main, 4, 8);
                for (int s = -1; s <= 1; s += 2)
                {
                    b.AddEllipsoid(new Vector3(s * 0.12f, 0.11f, -0.6f), new Vector3(0.06f), ModelColors.White, 3, 6);
                    b.AddEllipsoid(new Vector3(s * 0.12f, 0.12f, -0.65f), new Vector3(0.028f), ModelColors.Ink, 2, 4);
                    for (int t = 0; t < 3; t++)
                        b.AddCylinder(new Vector3(s * 0.04f, 0.1f, 0.2f + t * 0.17f), 0.035f, 0f, 0.06f, l.Second, 4);
                }
                break;
            case MatShape.Lotus:
                b.AddExtrusion(Outlines.Notched(new Vector2(0, -0.05f), 0.55f, 22, 0.5f), 0.01f, 0.05f, l.Main, side);
                var bloom = new Vector3(0, 0.06f, 0.38f);
                for (int i = 0; i < 6; i++)
                {
                    float angle = MathF.Tau * i / 6f;
                    var dir = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
                    // The absolute direction widens each petal along the way it points: at angle 0
                    // the radii are 0.08, 0.06 and 0.05.
                    b.AddEllipsoid(bloom + dir * 0.07f + new Vector3(0, 0.04f, 0), new Vector3(0.05f, 0.06f, 0.05f) + new Vector3(MathF.Abs(dir.X), 0, MathF.Abs(dir.Z)) * 0.03f, l.Second, 3, 6);
                }
                b.AddEllipsoid(bloom + new Vector3(0, 0.08f, 0), new Vector3(0.04f), l.Third, 3, 6);
                break;
            case MatShape.Duck:
                b.AddEllipsoid(new Vector3(0, 0.1f, 0), new Vector3(0.34f, 0.1f, 0.6f), l.Main, 6, 12);
                b.AddEllipsoid(new Vector3(0, 0.2f, 0.55f), new Vector3(0.14f, 0.1f, 0.12f), l.Main, 4, 8);
                b.AddEllipsoid(new Vector3(0, 0.36f, -0.58f), new Vector3(0.17f), l.Main, 6, 10);
                b.AddEllipsoid(new Vector3(0, 0.33f, -0.77f), new Vector3(0.1f, 0.04f, 0.08f), l.Second, 3, 8);
                for (int s = -1; s <= 1; s += 2)
                    b.AddEllipsoid(new Vector3(s * 0.08f, 0.42f, -0.72f), new Vector3(0.028f), l.Third, 2, 5);
                // Neck that bridges the body and the raised head, which would otherwise be
                // separate blobs.
                b.AddCapsule(new Vector3(0, 0.1f, -0.45f), new Vector3(0, 0.3f, -0.55f), 0.1f, l.Main, 8, 1);
                break;
            case MatShape.Cloud:
                for (int i = 0; i < 7; i++)
                {
                    // Puffs run from z -0.6 to 0.54 while x alternates sides; the ellipsoid after
                    // the loop fills the middle under the rider.
                    float z = -0.6f + i * 0.19f;
                    float x = (i % 2 == 0 ? -0.14f : 0.14f);
                    b.AddEllipsoid(new Vector3(x, 0.08f, z), new Vector3(0.22f, 0.08f + 0.02f * (i % 3), 0.2f), i % 3 == 1 ? l.Second : l.Main, 5, 10);
                }
                b.AddEllipsoid(new Vector3(0, 0.1f, -0.05f), new Vector3(0.26f, 0.06f, 0.5f), l.Main, 5, 10);
                break;
            case MatShape.Shell:
                // One hinge point at the back plus 13 arc points, which span 12 equal steps.
                var fan = new Vector2[14];
                fan[0] = new Vector2(0, 0.45f);
                for (int i = 0; i < 13; i++)
                {
                    // Runs from pi to two pi, where the sine is negative, so the fan opens toward
                    // the nose. Point 6 falls at x 0, z -0.3; odd points reach 0.05 further and
                    // scallop the edge.
                    float angle = MathF.PI + MathF.PI * i / 12f;
                    float reach = 0.75f + 0.05f * (i % 2);
                    fan[i + 1] = new Vector2(0, 0.45f) + new Vector2(MathF.Cos(angle) * 0.45f, MathF.Sin(angle) * reach);
                }
                b.AddExtrusion(fan, 0.01f, Top, l.Main, side);
                for (int i = 0; i < 7; i++)
                {
                    // The half step centres each rib in its seventh of the fan, so the first sits
                    // about 13 degrees in from the edge.
                    float angle = MathF.PI + MathF.PI * (i + 0.5f) / 7f;
                    var tip = new Vector3(MathF.Cos(angle) * 0.4f, Top, 0.45f + MathF.Sin(angle) * 0.66f);
                    b.AddCapsule(new Vector3(0, Top, 0.4f), tip, 0.018f, l.Second, 4, 1);
                }
                b.AddEllipsoid(new Vector3(0, Top + 0.04f, 0.38f), new Vector3(0.06f), l.Third, 4, 6);
                break;
            case MatShape.Comet:
                b.AddExtrusion(Outlines.Ellipse(new Vector2(0, -0.2f), 0.3f, 0.55f, 18, 0.4f), 0.01f, Top, l.Main, side);
                for (int i = -1; i <= 1; i++)
                {
                    // The right-hand rotation applies first: the cone leans sideways about Z, then
                    // the quarter turn about X lays its upward axis along positive z, behind the
                    // mat. The outer two lean toward the middle one.
                    b.Place(new Vector3(i * 0.15f, 0.05f, 0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * 0.25f));
                    b.AddCylinder(Vector3.Zero, 0.11f - 0.02f * MathF.Abs(i), 0f, 0.55f - 0.1f * MathF.Abs(i), i == 0 ? l.Second : l.Third, 7);
                }
                // Without this the disc below would be placed in the last cone's tilted frame.
                b.ResetPlacement();
                AddDisc(b, new Vector3(0, Top, -0.35f), 0.09f, l.Second);
                break;
        }
        return b.Build(name);
    }

    /// <summary>
    /// Paints a deck whose surface is at Top, within the given half sizes around centerZ. Plain has
    /// no case and so adds nothing.
    /// </summary>
    private static void AddPattern(MeshBuilder b, MatLook l, float halfWidth, float halfLength, float centerZ)
    {
        // Raises the paint slightly above the deck, since surfaces at the same height would
        // flicker against each other.
        const float lift = 0.006f;
        switch (l.Pattern)
        {
            case MatPattern.Stripes:
                for (int i = -1; i <= 1; i++)
                    b.AddExtrusion(Outlines.RoundedRect(new Vector2(i * halfWidth * 0.55f, centerZ), 0.03f, halfLength * 0.9f, 0.025f, 1), Top, Top + lift, i == 0 ? l.Second : l.Third);
                break;
            case MatPattern.Dots:
                // Subtracting 2.5 centres the six rows on centerZ. Even rows shift by -0.04 and
                // odd rows by 0.04, which staggers the dots.
                for (int row = 0; row < 6; row++)
                    for (int col = 0; col < 3; col++)
                        AddDisc(b, new Vector3((col - 1) * halfWidth * 0.65f + (row % 2) * 0.08f - 0.04f, Top, centerZ + (row - 2.5f) * halfLength * 0.36f), 0.045f, l.Second);
                break;
            case MatPattern.Checker:
                // Four columns across the full width: 0.12 each on a board. Only squares with an
                // even row and column sum are added; the deck colour shows through as the others.
                float cell = halfWidth * 2f / 4f;
                for (int row = 0; row < 8; row++)
                    for (int col = 0; col < 4; col++)
                        if ((row + col) % 2 == 0)
                            b.AddExtrusion(Outlines.RoundedRect(new Vector2(-halfWidth + cell * (col + 0.5f), centerZ - halfLength + halfLength * 2f / 8f * (row + 0.5f)), cell * 0.5f, halfLength / 8f, 0.005f, 0), Top, Top + lift, l.Second);
                break;
            case MatPattern.Bands:
                AddBands(b, l, halfWidth, halfLength, centerZ, Top);
                break;
            case MatPattern.Planks:
                // These thin strips are the seams, not the planks: five of them divide the deck
                // into six boards.
                for (int i = -2; i <= 2; i++)
                    b.AddExtrusion(Outlines.RoundedRect(new Vector2(i * halfWidth * 0.42f, centerZ), 0.008f, halfLength, 0.004f, 0), Top, Top + lift, l.Second);
                break;
            case MatPattern.Bolt:
                // The outline below has fixed coordinates around its own origin, so it is moved to
                // centerZ rather than scaled to the deck.
                b.Placement = Matrix4x4.CreateTranslation(0, 0, centerZ);
                b.AddExtrusion(stackalloc Vector2[] { new(0.06f, -0.5f), new(-0.12f, -0.02f), new(0.02f, -0.02f), new(-0.07f, 0.45f), new(0.13f, -0.1f), new(-0.01f, -0.1f), new(0.1f, -0.5f) }, Top, Top + lift, l.Second);
                b.ResetPlacement();
                break;
            case MatPattern.Scales:
                // Centres lie on the deck surface, so half of each ellipsoid is sunk and 0.02
                // stands out. Rows 0, 3 and 6 take the third colour.
                for (int row = 0; row < 7; row++)
                    for (int col = 0; col < 3; col++)
                        b.AddEllipsoid(new Vector3((col - 1) * halfWidth * 0.62f + (row % 2) * 0.07f - 0.035f, Top, centerZ + (row - 3f) * halfLength * 0.3f), new Vector3(0.07f, 0.02f, 0.06f), row % 3 == 0 ? l.Third : l.Second, 2, 6);
                break;
        }
    }

    private static void AddBands(MeshBuilder b, MatLook l, float halfWidth, float halfLength, float centerZ, float top)
    {
        // Ordered from nose to tail. The main colour takes the third slot, so on the deck that
        // band shows only by its slight height.
        var colors = new[] { l.Second, l.Third, l.Main, l.Second };
        for (int i = 0; i < 4; i++)
        {
            // Centre of each quarter of the length. With a board's values, -0.1 and 0.55, the
            // bands sit at -0.5125, -0.2375, 0.0375 and 0.3125.
            float z = centerZ - halfLength + halfLength * 2f * (i + 0.5f) / 4f;
            b.AddExtrusion(Outlines.RoundedRect(new Vector2(0, z), halfWidth, halfLength * 0.12f, 0.01f, 0), top, top + 0.006f, colors[i]);
        }
    }

    private static void AddDisc(MeshBuilder b, Vector3 center, float radius, Color color) =>
        b.AddCylinder(center, radius, radius, 0.008f, color, 8);

    /// <summary>
    /// Bends the body along a parabola by chaining six capsules between seven points, with each
    /// capsule's rounded ends covering the joint to the next.
    /// </summary>
    private static void AddBanana(MeshBuilder b, MatLook l)
    {
        const int steps = 6;
        Span<Vector3> points = stackalloc Vector3[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            // Maps the index to -1 through 1; the float cast avoids integer division. The height
            // is then 0.14 in the middle and 0.36 at both tips.
            float u = i / (float)steps * 2f - 1f;
            points[i] = new Vector3(0, 0.14f + 0.22f * u * u, -0.1f + u * 0.72f);
        }
        for (int i = 0; i < steps; i++)
        {
            // Taken at the middle of the segment so that both halves taper alike: the radius is
            // about 0.148 beside the centre and 0.093 at the ends.
            float u = (i + 0.5f) / steps * 2f - 1f;
            b.AddCapsule(points[i], points[i + 1], 0.15f * (1f - 0.55f * u * u), l.Main, 10, 2);
        }
        b.AddEllipsoid(points[0], new Vector3(0.045f), l.Second, 3, 6);
        b.AddEllipsoid(points[steps], new Vector3(0.05f), l.Second, 3, 6);
        b.AddCapsule(new Vector3(-0.12f, 0.32f, -0.35f), new Vector3(0.12f, 0.32f, -0.35f), 0.025f, l.Third, 6, 1);
    }

    private static void AddNeckFloat(MeshBuilder b, MatLook l)
    {
        b.AddTorus(new Vector3(0, 0.12f, 0), 0.33f, 0.12f, l.Main, 16, 8);
        Span<Vector3> neck = stackalloc Vector3[] { new(0, 0.15f, -0.36f), new(0, 0.38f, -0.5f), new(0, 0.6f, -0.46f), new(0, 0.7f, -0.56f) };
        // One capsule per pair of neighbouring points, so four points give three, thinning from
        // 0.075 to 0.055 toward the head.
        for (int i = 0; i < neck.Length - 1; i++)
            b.AddCapsule(neck[i], neck[i + 1], 0.075f - 0.01f * i, l.Main, 8, 1);
        var head = neck[^1];
        b.AddEllipsoid(head, new Vector3(0.09f, 0.08f, 0.11f), l.Main, 5, 8);
        // Turns the cone's upward axis to the nose; the extra 0.4 radians tips the beak slightly
        // downward.
        b.Place(head + new Vector3(0, -0.01f, -0.08f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f - 0.4f));
        b.AddCylinder(Vector3.Zero, 0.04f, 0f, 0.12f, l.Second, 6);
        b.ResetPlacement();
        for (int s = -1; s <= 1; s += 2)
            b.AddEllipsoid(head + new Vector3(s * 0.075f, 0.025f, -0.03f), new Vector3(0.018f), l.Third, 2, 4);
        b.AddEllipsoid(new Vector3(0, 0.2f, 0.38f), new Vector3(0.12f, 0.1f, 0.1f), l.Main, 4, 8);
    }
}
