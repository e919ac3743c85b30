/*
 * Turns a row of GliderLooks into a scene object whose wing mesh is drawn in code. Build looks the
 * row up, asks the mesh cache for the wing under a key made from the look number, and WingMesh
 * passes a fresh MeshBuilder to the one method for that shape. Those methods work in the root's
 * coordinates, in which -Z is forward and flat outlines are given as (x, z) and extruded upward.
 * They share the builder's Placement, so a method that sets it must reset it before drawing
 * anything meant for root coordinates, such as the bar.
 */
using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Models;

/// <summary>
/// Gliders: one mesh part "Wing" under a root that shares the rider's origin (feet on the ground, facing -Z).
/// The wing spreads above the rider's raised hands, which meet the bar at <see cref="BarHeight"/>. The propeller
/// cap alone has a moving part, "Wing/Rotor", and an animator that spins it.
/// </summary>
public static class GliderModels
{
    public const float BarHeight = 1.0f;
    /// <summary>
    /// Underside of the flat wings, 0.3 above the bar; shapes add their own offsets to it.
    /// </summary>
    private const float WingHeight = 1.3f;
    /// <summary>
    /// Thickness of a flat wing. Trim starts at WingHeight + Cloth, so it lies on the top face
    /// instead of being buried in the wing.
    /// </summary>
    private const float Cloth = 0.025f;
    /// <summary>
    /// Used twice: Build places the rotor here and Propeller ends its pole at this height, so
    /// moving the hub keeps the two joined.
    /// </summary>
    private static readonly Vector3 RotorHub = new(0, 1.32f, 0);
    private static readonly MeshCache Meshes = new();

    public static int LookCount => GliderLooks.All.Length;

    public static GliderLook Look(int look)
    {
        // The check runs before the array is indexed; valid looks are 0 to LookCount - 1. Build
        // goes through this method too, so it gets the same check.
        ModelParts.CheckLook(look, LookCount);
        return GliderLooks.All[look];
    }

    public static SceneObject Build(int look)
    {
        var l = Look(look);
        // Two digits, so look 7 becomes "Glider07". The key must differ per look even where shapes
        // match, because the colours are baked into the mesh and a shared key would mix them up.
        string key = $"Glider{look:00}";
        var root = new SceneObject(key);
        var material = ModelParts.ToyMaterial(key, 0.3f);
        var wing = ModelParts.Mesh("Wing", Meshes.Get(key, () => WingMesh(key, l)), material, root.Transform, Vector3.Zero);
        if (l.Shape == GliderShape.Propeller)
        {
            // Parented to the wing, not the root, which gives the path "Wing/Rotor". The mesh is
            // modelled around its own origin, so placing that origin at the hub lets it spin on
            // the spot.
            ModelParts.Mesh("Rotor", Meshes.Get(key + ".Rotor", () => RotorMesh(key + ".Rotor", l)), material, wing.Transform, RotorHub);
            root.AddComponent<Animator>().Controller = PropAnimation.Rotor;
        }
        return root;
    }

    private static MeshData WingMesh(string name, GliderLook l)
    {
        var b = new MeshBuilder();
        // A new GliderShape needs a case here; without one nothing is added to the builder. Canopy
        // and Sail each serve two shapes through a flag.
        switch (l.Shape)
        {
            case GliderShape.Delta: Delta(b, l); break;
            case GliderShape.Kite: Kite(b, l); break;
            case GliderShape.Canopy: Canopy(b, l, umbrella: false); break;
            case GliderShape.Umbrella: Canopy(b, l, umbrella: true); break;
            case GliderShape.Leaf: Leaf(b, l); break;
            case GliderShape.Balloon: Balloon(b, l); break;
            case GliderShape.Sail: Sail(b, l, stars: false); break;
            case GliderShape.StarSail: Sail(b, l, stars: true); break;
            case GliderShape.Sheet: Sheet(b, l); break;
            case GliderShape.Fan: Fan(b, l); break;
            case GliderShape.Bat: Bat(b, l); break;
            case GliderShape.Bird: Bird(b, l); break;
            case GliderShape.Butterfly: Butterfly(b, l); break;
            case GliderShape.Dragonfly: Dragonfly(b, l); break;
            case GliderShape.Manta: Manta(b, l); break;
            case GliderShape.Jetpack: Jetpack(b, l); break;
            case GliderShape.Propeller: Propeller(b, l); break;
            case GliderShape.Cloud: Cloud(b, l); break;
        }
        return b.Build(name);
    }

    private static void Delta(MeshBuilder b, GliderLook l)
    {
        // An arrowhead: nose at z = -0.5, tips at x = ±0.95, and a notch where the trailing edge
        // comes forward to z = 0.15. The points run nose, +X, back, -X, the same direction as the
        // other wing outlines.
        b.AddExtrusion(stackalloc Vector2[] { new(0, -0.5f), new(0.95f, 0.35f), new(0, 0.15f), new(-0.95f, 0.35f) }, WingHeight, WingHeight + Cloth, l.Main, l.Second);
        Span<Vector2> edge = stackalloc Vector2[] { new(0.02f, -0.46f), new(0.9f, 0.3f), new(0.8f, 0.3f), new(0.02f, -0.33f) };
        for (int s = -1; s <= 1; s += 2)
        {
            // Only the +X strip is written out; scaling X by -1 mirrors it to the other side.
            b.Placement = Matrix4x4.CreateScale(s, 1, 1);
            b.AddExtrusion(edge, WingHeight + Cloth, WingHeight + Cloth + 0.005f, l.Second);
        }
        b.ResetPlacement();
        b.AddCapsule(new Vector3(0, WingHeight - 0.01f, -0.45f), new Vector3(0, WingHeight - 0.01f, 0.2f), 0.022f, l.Third, 6, 1);
        Bar(b, l.Third, WingHeight);
    }

    private static void Kite(MeshBuilder b, GliderLook l)
    {
        b.AddExtrusion(stackalloc Vector2[] { new(0, -0.6f), new(0.6f, 0f), new(0, 0.75f), new(-0.6f, 0f) }, WingHeight, WingHeight + Cloth, l.Main, l.Second);
        // This triangle and the next cover two opposite quarters, front right and back left,
        // leaving the main colour showing in the other two.
        b.AddExtrusion(stackalloc Vector2[] { new(0, -0.6f), new(0.6f, 0f), new(0, 0f) }, WingHeight + Cloth, WingHeight + Cloth + 0.005f, l.Second);
        b.AddExtrusion(stackalloc Vector2[] { new(0, 0f), new(-0.6f, 0f), new(0, 0.75f) }, WingHeight + Cloth, WingHeight + Cloth + 0.005f, l.Second);
        b.AddCapsule(new Vector3(0, WingHeight + 0.035f, -0.6f), new Vector3(0, WingHeight + 0.035f, 0.75f), 0.015f, l.Third, 5, 1);
        b.AddCapsule(new Vector3(-0.6f, WingHeight + 0.035f, 0), new Vector3(0.6f, WingHeight + 0.035f, 0), 0.015f, l.Third, 5, 1);
        for (int i = 0; i < 3; i++)
        {
            // The bows alternate sides while stepping down and back: (0.06, 1.18, 0.9), (-0.06,
            // 1.06, 1.12), (0.06, 0.94, 1.34). The string added after the loop ends at the last
            // bow's height and depth, so change both together.
            var bow = new Vector3(0.06f * (i % 2 == 0 ? 1 : -1), WingHeight - 0.12f - 0.12f * i, 0.9f + 0.22f * i);
            b.AddEllipsoid(bow, new Vector3(0.07f, 0.02f, 0.04f), i % 2 == 0 ? l.Second : l.Third, 3, 6);
        }
        b.AddCapsule(new Vector3(0, WingHeight, 0.75f), new Vector3(0, WingHeight - 0.36f, 1.34f), 0.008f, ModelColors.White, 4, 1);
        Bar(b, l.Third, WingHeight);
    }

    // A parachute or umbrella: a dome of alternating panels over strings (or a shaft) to the hands.
    private static void Canopy(MeshBuilder b, GliderLook l, bool umbrella)
    {
        const int panels = 8;
        // Profile points are (radius, height) from the rim up to the apex, where radius 0 closes
        // the dome.
        var outside = new Vector2[] { new(0.85f, 0f), new(0.78f, 0.16f), new(0.58f, 0.3f), new(0.3f, 0.38f), new(0f, 0.4f) };
        var inside = new Vector2[outside.Length];
        // The lining is the same profile 0.01 lower and in reverse order, apex to rim, which flips
        // the winding so that it faces into the dome.
        for (int i = 0; i < outside.Length; i++) inside[i] = outside[outside.Length - 1 - i] - new Vector2(0, 0.01f);
        var center = new Vector3(0, WingHeight + 0.02f, 0);
        for (int p = 0; p < panels; p++)
        {
            var color = p % 2 == 0 ? l.Main : l.Second;
            // Each panel is a 45 degree slice of the lathe in two segments. The count should stay
            // even, or the first and last panels would share a colour where they meet.
            b.AddLathe(center, outside, color, 2, MathF.Tau * p / panels, MathF.Tau / panels);
            b.AddLathe(center, inside, ModelColors.Shade(color, -0.1f), 2, MathF.Tau * p / panels, MathF.Tau / panels);
        }
        if (umbrella)
        {
            // The shaft starts at 0.95 and is 1.3 + 0.45 - 1.0 = 0.75 long, so it ends at 1.70,
            // exactly where the knob's underside is (centre 1.74, radius 0.04).
            b.AddCylinder(new Vector3(0, BarHeight - 0.05f, 0), 0.018f, 0.018f, WingHeight + 0.45f - BarHeight, l.Third, 6);
            b.AddEllipsoid(center + new Vector3(0, 0.42f, 0), new Vector3(0.04f), l.Third, 3, 6);
            // A half ring of radius 0.06 centred 0.06 to the side, so that one end meets the shaft
            // at x = 0 and forms the hook.
            b.Placement = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.06f, BarHeight - 0.05f, 0);
            b.AddTorus(Vector3.Zero, 0.06f, 0.018f, l.Third, 6, 4, MathF.PI);
            b.ResetPlacement();
            // An umbrella is held by its shaft, so it skips the strings and the bar.
            return;
        }
        for (int s = 0; s < 4; s++)
        {
            // The eighth-turn offset puts the strings at 45, 135, 225 and 315 degrees. The cosine
            // is then about ±0.71 and never near zero, so its sign clearly picks the hand at x =
            // ±0.16, inside the bar's ends at ±0.2.
            float angle = MathF.Tau * s / 4f + MathF.PI / 4f;
            var rim = center + new Vector3(MathF.Cos(angle) * 0.8f, 0f, MathF.Sin(angle) * 0.8f);
            b.AddCapsule(rim, new Vector3(MathF.Cos(angle) > 0 ? 0.16f : -0.16f, BarHeight, 0), 0.007f, l.Third, 3, 1);
        }
        Bar(b, l.Third, 0f);
    }

    private static void Leaf(MeshBuilder b, GliderLook l)
    {
        var outline = new Vector2[18];
        for (int i = 0; i < outline.Length; i++)
        {
            float angle = MathF.Tau * i / outline.Length;
            float c = MathF.Cos(angle);
            // An ellipse pinched toward its tips: the factor is 1 at mid-span (c = 0) and falls to
            // 0.55 at the ends. At 45 degrees the half-depth is 0.36 * 0.707 * 0.775, about 0.20
            // instead of 0.25.
            outline[i] = new Vector2(0.95f * c, 0.36f * MathF.Sin(angle) * (1f - 0.45f * c * c));
        }
        b.AddExtrusion(outline, WingHeight, WingHeight + Cloth, l.Main, l.Second);
        // The midrib runs on to x = 1.05, past the leaf's tip at 0.95, and so forms a stem.
        b.AddCapsule(new Vector3(-0.9f, WingHeight + Cloth, 0), new Vector3(1.05f, WingHeight + Cloth, 0.05f), 0.018f, l.Second, 5, 1);
        for (int i = -2; i <= 2; i++)
        {
            if (i == 0) continue;
            var start = new Vector3(i * 0.3f, WingHeight + Cloth, 0);
            // Multiplying by i makes the veins lean outward on both halves, toward the nearer tip.
            b.AddCapsule(start, start + new Vector3(i * 0.08f, 0, -0.2f), 0.01f, l.Third, 4, 1);
            b.AddCapsule(start, start + new Vector3(i * 0.08f, 0, 0.2f), 0.01f, l.Third, 4, 1);
        }
        Bar(b, l.Second, WingHeight);
    }

    private static void Balloon(MeshBuilder b, GliderLook l)
    {
        // With a half-height of 0.5 the balloon's bottom is at 1.35. The knot spans 1.29 to 1.37
        // and the string ends at 1.30, so each piece overlaps the next without a gap.
        var center = new Vector3(0, 1.85f, 0);
        b.AddEllipsoid(center, new Vector3(0.42f, 0.5f, 0.42f), l.Main, 10, 14);
        b.AddEllipsoid(center + new Vector3(-0.17f, 0.2f, -0.28f), new Vector3(0.07f, 0.1f, 0.04f), l.Second, 3, 6);
        b.AddCylinder(center + new Vector3(0, -0.56f, 0), 0.05f, 0.01f, 0.08f, l.Third, 6);
        b.AddCapsule(new Vector3(0, BarHeight, 0), center + new Vector3(0, -0.55f, 0), 0.008f, ModelColors.White, 4, 1);
        Bar(b, l.Third, 0f);
    }

    private static void Sail(MeshBuilder b, GliderLook l, bool stars)
    {
        var outline = new Vector2[12];
        outline[0] = new Vector2(0, -0.6f);
        for (int i = 0; i <= 10; i++)
        {
            float u = i / 10f * 2f - 1f;
            // Trailing edge from x = -0.95 to 0.95, bowed back: z is 0.3 at the tips (u = ±1) and
            // 0.48 in the middle (u = 0).
            outline[i + 1] = new Vector2(u * 0.95f, 0.3f + 0.18f * (1f - u * u));
        }
        // Leaves the nose at index 0 and turns the eleven edge points round to run from +X to -X,
        // so the outline winds the same way as the other wings.
        Array.Reverse(outline, 1, 11);
        b.AddExtrusion(outline, WingHeight, WingHeight + Cloth, l.Main, l.Second);
        for (int i = 0; i < 3; i++)
        {
            float z = 0.05f + i * 0.14f;
            // The stripes widen toward the back with the sail: half-widths 0.45, 0.625 and 0.8 at
            // z = 0.05, 0.19 and 0.33.
            b.AddExtrusion(Outlines.RoundedRect(new Vector2(0, z), 0.6f - 0.15f * (2 - i) * 0.5f + 0.1f * i, 0.025f, 0.01f, 0), WingHeight + Cloth, WingHeight + Cloth + 0.005f, l.Second);
        }
        // Sine and cosine of unrelated multiples of i scatter the dots without a random source, so
        // the pattern is the same on each build.
        if (stars)
            for (int i = 0; i < 6; i++)
                b.AddEllipsoid(new Vector3(MathF.Sin(i * 2.3f) * 0.5f, WingHeight + Cloth, -0.1f + MathF.Cos(i * 1.7f) * 0.2f), new Vector3(0.035f, 0.01f, 0.035f), l.Second, 2, 5);
        b.AddCapsule(new Vector3(0, WingHeight - 0.01f, -0.6f), new Vector3(0, WingHeight - 0.01f, 0.5f), 0.022f, l.Third, 6, 1);
        Bar(b, l.Third, WingHeight);
    }

    // A ram-air sheet: five cells, the outer ones bent down, on strings to the bar.
    private static void Sheet(MeshBuilder b, GliderLook l)
    {
        for (int cell = -2; cell <= 2; cell++)
        {
            // The negative sign tips the outer edge of each cell down on both sides, and the drop
            // grows with the square of the distance: 0, 0.05 and 0.2 for cells 0, 1 and 2.
            float angle = -cell * 0.28f;
            float x = cell * 0.34f;
            float drop = MathF.Abs(cell) * MathF.Abs(cell) * 0.05f;
            b.Placement = Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(x, WingHeight + 0.1f - drop, 0);
            // In C# -1 % 2 is -1, not 1, so the test compares with 0; cells -2, 0 and 2 then get
            // the main colour and -1 and 1 the second.
            b.AddExtrusion(Outlines.RoundedRect(Vector2.Zero, 0.18f, 0.36f, 0.04f, 1), 0f, 0.06f, cell % 2 == 0 ? l.Main : l.Second, l.Third);
        }
        b.ResetPlacement();
        for (int s = -1; s <= 1; s += 2)
        {
            // The string tops follow the cells: cell 2 is centred at x = 0.68, height 1.2, and
            // cell 1 at x = 0.34, height 1.35. Changing the spacing or drop above means moving
            // these too.
            b.AddCapsule(new Vector3(s * 0.7f, WingHeight - 0.1f, 0), new Vector3(s * 0.16f, BarHeight, 0), 0.007f, l.Third, 3, 1);
            b.AddCapsule(new Vector3(s * 0.34f, WingHeight + 0.05f, 0), new Vector3(s * 0.16f, BarHeight, 0), 0.007f, l.Third, 3, 1);
        }
        Bar(b, l.Third, 0f);
    }

    private static void Fan(MeshBuilder b, GliderLook l)
    {
        var hub = new Vector3(0, WingHeight, 0.25f);
        for (int i = 0; i < 9; i++)
        {
            // Nine feathers spread from -81 to 81 degrees in steps of 20.25; the middle one, i =
            // 4, has angle 0 and points straight forward.
            float angle = -MathF.PI * 0.45f + MathF.PI * 0.9f * i / 8f;
            var dir = new Vector3(MathF.Sin(angle), 0, -MathF.Cos(angle));
            // Centred 0.45 from the hub, which is also the feather's half-length, so its inner end
            // sits on the hub. Turning by -angle brings the feather's local -Z onto dir.
            b.Place(hub + dir * 0.45f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle));
            b.AddEllipsoid(Vector3.Zero, new Vector3(0.11f, 0.015f, 0.45f), i % 2 == 0 ? l.Main : l.Second, 3, 8);
            b.AddEllipsoid(new Vector3(0, 0.012f, -0.3f), new Vector3(0.05f, 0.01f, 0.08f), l.Second, 2, 6);
        }
        b.ResetPlacement();
        b.AddEllipsoid(hub, new Vector3(0.08f, 0.04f, 0.08f), l.Third, 3, 8);
        b.AddCapsule(hub, new Vector3(0, BarHeight, 0), 0.02f, l.Third, 5, 1);
        Bar(b, l.Third, 0f);
    }

    private static void Bat(MeshBuilder b, GliderLook l)
    {
        // Right wing only, as (x, z). The trailing edge alternates between finger tips and points
        // pulled forward, which gives the scalloped outline.
        Span<Vector2> half = stackalloc Vector2[]
        {
            new(0.05f, -0.18f), new(0.55f, -0.34f), new(1.02f, -0.2f), new(0.86f, 0.18f), new(0.72f, 0.08f),
            new(0.56f, 0.34f), new(0.4f, 0.18f), new(0.22f, 0.38f), new(0.05f, 0.22f),
        };
        for (int s = -1; s <= 1; s += 2)
        {
            // Matrices apply left to right: mirror, tilt, then lift. The tilt takes the sign of s
            // so that both tips rise; at x = 1.02 that is about 0.18.
            b.Placement = Matrix4x4.CreateScale(s, 1, 1) * Matrix4x4.CreateRotationZ(s * 0.18f) * Matrix4x4.CreateTranslation(0, WingHeight, 0);
            b.AddExtrusion(half, 0f, Cloth, l.Main, l.Third);
            b.AddCapsule(new Vector3(0.05f, Cloth, -0.16f), new Vector3(0.55f, Cloth, -0.32f), 0.025f, l.Second, 5, 1);
            b.AddCapsule(new Vector3(0.55f, Cloth, -0.32f), new Vector3(1.02f, Cloth, -0.2f), 0.02f, l.Second, 5, 1);
            // This rib and the next two fan out from the wrist at (0.55, -0.32), each stopping
            // 0.02 short of a finger tip of the outline. Move them together with the outline.
            b.AddCapsule(new Vector3(0.55f, Cloth, -0.32f), new Vector3(0.86f, Cloth, 0.16f), 0.015f, l.Second, 4, 1);
            b.AddCapsule(new Vector3(0.55f, Cloth, -0.32f), new Vector3(0.56f, Cloth, 0.32f), 0.015f, l.Second, 4, 1);
            b.AddCapsule(new Vector3(0.55f, Cloth, -0.32f), new Vector3(0.22f, Cloth, 0.36f), 0.015f, l.Second, 4, 1);
        }
        b.ResetPlacement();
        Bar(b, l.Third, WingHeight);
    }

    private static void Bird(MeshBuilder b, GliderLook l)
    {
        Span<Vector2> covert = stackalloc Vector2[] { new(0.04f, -0.2f), new(0.6f, -0.22f), new(0.98f, -0.1f), new(0.96f, 0.05f), new(0.04f, 0.16f) };
        for (int s = -1; s <= 1; s += 2)
        {
            b.Placement = Matrix4x4.CreateScale(s, 1, 1) * Matrix4x4.CreateRotationZ(s * 0.12f) * Matrix4x4.CreateTranslation(0, WingHeight, 0);
            b.AddExtrusion(covert, 0f, 0.05f, l.Main, l.Second);
            for (int f = 0; f < 6; f++)
            {
                float x = 0.14f + f * 0.16f;
                float length = 0.2f + 0.04f * f;
                // Feathers lengthen outward from 0.2 to 0.4, and the centre is set so that the
                // front end stays tucked into the covert: it reaches z = 0.06 for f = 0 and -0.13
                // for f = 5. Spaced 0.16 apart and 0.17 wide, neighbours just overlap.
                var feather = new Vector3(x, 0.02f, 0.1f + length * 0.8f - f * 0.03f);
                b.AddEllipsoid(feather, new Vector3(0.085f, 0.015f, length), f >= 3 ? l.Third : l.Second, 2, 8);
            }
            b.AddEllipsoid(new Vector3(1.04f, 0.02f, -0.02f), new Vector3(0.14f, 0.015f, 0.08f), l.Third, 2, 8);
        }
        b.ResetPlacement();
        Bar(b, l.Third, WingHeight);
    }

    private static void Butterfly(MeshBuilder b, GliderLook l)
    {
        for (int s = -1; s <= 1; s += 2)
        {
            b.Placement = Matrix4x4.CreateScale(s, 1, 1) * Matrix4x4.CreateRotationZ(s * 0.15f) * Matrix4x4.CreateTranslation(0, WingHeight, 0);
            // Multiplying on the left makes this turn act before the mirror, so the forewings
            // sweep forward equally on both sides.
            b.Placement = Matrix4x4.CreateRotationY(0.5f) * b.Placement;
            b.AddExtrusion(Outlines.Ellipse(new Vector2(0.48f, 0f), 0.5f, 0.3f, 14), 0f, Cloth, l.Main, l.Second);
            b.AddEllipsoid(new Vector3(0.8f, Cloth, 0f), new Vector3(0.14f, 0.01f, 0.09f), l.Second, 2, 8);
            b.AddEllipsoid(new Vector3(0.55f, Cloth, 0.05f), new Vector3(0.07f, 0.01f, 0.07f), l.Third, 2, 6);
            b.Placement = Matrix4x4.CreateScale(s, 1, 1) * Matrix4x4.CreateRotationY(-0.6f) * Matrix4x4.CreateRotationZ(s * 0.15f) * Matrix4x4.CreateTranslation(0, WingHeight - 0.01f, 0.1f);
            b.AddExtrusion(Outlines.Ellipse(new Vector2(0.34f, 0f), 0.36f, 0.22f, 12), 0f, Cloth, l.Main, l.Second);
            b.AddEllipsoid(new Vector3(0.45f, Cloth, 0f), new Vector3(0.08f, 0.01f, 0.08f), l.Second, 2, 6);
        }
        b.ResetPlacement();
        b.AddCapsule(new Vector3(0, WingHeight + 0.03f, -0.3f), new Vector3(0, WingHeight + 0.03f, 0.35f), 0.05f, l.Second, 6, 2);
        for (int s = -1; s <= 1; s += 2)
            b.AddCapsule(new Vector3(s * 0.02f, WingHeight + 0.05f, -0.32f), new Vector3(s * 0.14f, WingHeight + 0.1f, -0.55f), 0.008f, l.Second, 3, 1);
        Bar(b, l.Second, WingHeight);
    }

    private static void Dragonfly(MeshBuilder b, GliderLook l)
    {
        for (int s = -1; s <= 1; s += 2)
        {
            for (int pair = 0; pair < 2; pair++)
            {
                float z = pair == 0 ? -0.12f : 0.14f;
                float sweep = pair == 0 ? 0.12f : -0.15f;
                b.Placement = Matrix4x4.CreateScale(s, 1, 1) * Matrix4x4.CreateRotationY(sweep) * Matrix4x4.CreateTranslation(0, WingHeight, z);
                // The ellipse starts at x = 0.02, within the body's radius of 0.045, so the wing
                // root is hidden inside the body.
                b.AddExtrusion(Outlines.Ellipse(new Vector2(0.5f, 0f), 0.48f, 0.1f, 12), 0f, Cloth * 0.6f, l.Main, l.Third);
            }
        }
        b.ResetPlacement();
        b.AddCapsule(new Vector3(0, WingHeight + 0.02f, -0.25f), new Vector3(0, WingHeight + 0.02f, 0.9f), 0.045f, l.Second, 6, 2);
        for (int s = -1; s <= 1; s += 2)
            b.AddEllipsoid(new Vector3(s * 0.06f, WingHeight + 0.05f, -0.3f), new Vector3(0.06f), l.Third, 4, 6);
        Bar(b, l.Second, WingHeight);
    }

    private static void Manta(MeshBuilder b, GliderLook l)
    {
        // Both halves are written out here, so a change to a point needs the same change to its
        // partner with opposite x.
        var outline = new Vector2[] { new(0, -0.35f), new(0.35f, -0.3f), new(0.75f, -0.05f), new(1f, 0.12f), new(0.6f, 0.15f), new(0.22f, 0.38f), new(0, 0.4f), new(-0.22f, 0.38f), new(-0.6f, 0.15f), new(-1f, 0.12f), new(-0.75f, -0.05f), new(-0.35f, -0.3f) };
        b.AddExtrusion(outline, WingHeight, WingHeight + 0.05f, l.Main, l.Third);
        for (int s = -1; s <= 1; s += 2)
        {
            b.AddEllipsoid(new Vector3(s * 0.15f, WingHeight + 0.02f, -0.38f), new Vector3(0.05f, 0.025f, 0.1f), l.Main, 3, 6);
            b.AddEllipsoid(new Vector3(s * 0.12f, WingHeight + 0.06f, -0.25f), new Vector3(0.03f), l.Second, 2, 5);
        }
        b.AddEllipsoid(new Vector3(0, WingHeight + 0.05f, 0), new Vector3(0.25f, 0.05f, 0.3f), ModelColors.Shade(l.Main, -0.12f), 3, 10);
        b.AddCapsule(new Vector3(0, WingHeight + 0.03f, 0.4f), new Vector3(0, WingHeight + 0.03f, 1.05f), 0.02f, l.Third, 4, 1);
        Bar(b, l.Third, WingHeight);
    }

    // Worn on the back rather than held: two tanks with flames pointing down.
    private static void Jetpack(MeshBuilder b, GliderLook l)
    {
        for (int s = -1; s <= 1; s += 2)
        {
            var x = s * 0.1f;
            b.AddCapsule(new Vector3(x, 0.5f, 0.24f), new Vector3(x, 0.72f, 0.24f), 0.08f, l.Main, 10, 2);
            b.AddEllipsoid(new Vector3(x, 0.8f, 0.24f), new Vector3(0.06f), l.Second, 3, 8);
            // Half a turn about X makes local +Y point down. The nozzle then runs from 0.44 to
            // 0.38 and the flame on to 0.44 - 0.06 - 0.26 = 0.12, still above the ground.
            b.Place(new Vector3(x, 0.44f, 0.24f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI));
            b.AddCylinder(Vector3.Zero, 0.05f, 0.07f, 0.06f, l.Second, 8);
            b.AddCylinder(new Vector3(0, 0.06f, 0), 0.06f, 0f, 0.26f, l.Third, 8);
            b.AddCylinder(new Vector3(0, 0.06f, 0), 0.035f, 0f, 0.16f, ModelColors.Coin, 6);
            b.ResetPlacement();
        }
        b.AddExtrusion(Outlines.RoundedRect(new Vector2(0, 0.17f), 0.17f, 0.03f, 0.01f, 0), 0.5f, 0.76f, l.Second);
        for (int s = -1; s <= 1; s += 2)
            b.AddExtrusion(Outlines.RoundedRect(new Vector2(s * 0.3f, 0.27f), 0.05f, 0.05f, 0.02f, 1), 0.66f, 0.7f, l.Main);
    }

    // The pole and cap; the blades are the separate part "Rotor" so the animator can spin them.
    private static void Propeller(MeshBuilder b, GliderLook l)
    {
        // The pole starts at 1.08, inside the cap whose top is at 1.11, and its length is worked
        // out to end at the rotor hub.
        b.AddCylinder(new Vector3(0, 1.08f, 0), 0.02f, 0.02f, RotorHub.Y - 1.08f, l.Third, 6);
        b.AddLathe(new Vector3(0, 1.0f, 0), stackalloc Vector2[] { new(0.2f, 0f), new(0.22f, 0.06f), new(0.16f, 0.1f), new(0f, 0.11f) }, l.Main, 12);
        b.AddEllipsoid(new Vector3(0, 1.0f, -0.2f), new Vector3(0.12f, 0.014f, 0.09f), l.Third, 2, 8);
    }

    private static MeshData RotorMesh(string name, GliderLook l)
    {
        var b = new MeshBuilder();
        b.AddEllipsoid(Vector3.Zero, new Vector3(0.06f, 0.05f, 0.06f), l.Second, 4, 8);
        for (int blade = 0; blade < 3; blade++)
        {
            float angle = MathF.Tau * blade / 3f;
            var dir = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            // Pitch comes first, about the blade's own long axis, then the turn to its direction,
            // then the move outward. With a half-length of 0.38 at distance 0.4, the blade starts
            // 0.02 from the axis, inside the hub.
            b.Placement = Matrix4x4.CreateRotationX(0.25f) * Matrix4x4.CreateRotationY(-angle) * Matrix4x4.CreateTranslation(dir * 0.4f);
            b.AddEllipsoid(Vector3.Zero, new Vector3(0.38f, 0.012f, 0.07f), blade == 0 ? l.Second : l.Main, 2, 10);
        }
        return b.Build(name);
    }

    private static void Cloud(MeshBuilder b, GliderLook l)
    {
        var center = new Vector3(0, WingHeight + 0.1f, 0);
        b.AddEllipsoid(center, new Vector3(0.45f, 0.22f, 0.35f), l.Main, 6, 12);
        b.AddEllipsoid(center + new Vector3(-0.45f, -0.05f, 0.05f), new Vector3(0.3f, 0.18f, 0.28f), l.Second, 5, 10);
        b.AddEllipsoid(center + new Vector3(0.45f, -0.04f, -0.02f), new Vector3(0.32f, 0.17f, 0.28f), l.Second, 5, 10);
        b.AddEllipsoid(center + new Vector3(0.1f, 0.14f, 0.05f), new Vector3(0.26f, 0.18f, 0.24f), l.Main, 5, 10);
        // Stands the bolt upright: the outline's second coordinate becomes height and the
        // extrusion's thickness of 0.03 runs along Z.
        b.Placement = Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.35f, WingHeight - 0.05f, -0.1f);
        b.AddExtrusion(stackalloc Vector2[] { new(0.04f, 0f), new(-0.08f, 0.2f), new(0.01f, 0.2f), new(-0.06f, 0.42f), new(0.1f, 0.14f), new(0.02f, 0.14f), new(0.1f, 0f) }, -0.015f, 0.015f, l.Third);
        b.ResetPlacement();
        for (int s = -1; s <= 1; s += 2)
            b.AddCapsule(new Vector3(s * 0.3f, WingHeight, 0), new Vector3(s * 0.16f, BarHeight, 0), 0.007f, ModelColors.White, 3, 1);
        Bar(b, l.Third, 0f);
    }

    /// <summary>The bar the rider holds, with struts up to a wing at <paramref name="wingHeight"/> (none when 0).</summary>
    private static void Bar(MeshBuilder b, Color color, float wingHeight)
    {
        b.AddCapsule(new Vector3(-0.2f, BarHeight, 0), new Vector3(0.2f, BarHeight, 0), 0.02f, color, 6, 1);
        // Shapes that hang on strings, or have their own handle, pass 0 to get the bar alone.
        // Otherwise the struts lean inward from the bar's ends at x = ±0.2 to ±0.06 at the wing.
        if (wingHeight <= 0f) return;
        for (int s = -1; s <= 1; s += 2)
            b.AddCapsule(new Vector3(s * 0.2f, BarHeight, 0), new Vector3(s * 0.06f, wingHeight, 0.02f), 0.014f, color, 5, 1);
    }
}
