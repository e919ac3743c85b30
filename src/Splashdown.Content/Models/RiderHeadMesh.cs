/*
 * Builds a rider's head by adding simple solids to one MeshBuilder: a skin sphere, then face,
 * hair, eyewear and headwear, as the RiderLook chooses. The choices affect one another: eyewear
 * decides which eyes are drawn, headwear decides how much hair is drawn, and a dive helmet
 * recolours the visor. The steps share the builder's Placement, so a step that turns or moves it
 * resets it before the next one adds parts in plain neck-pivot coordinates. Domes, hoods and the
 * dive helmet are lathes over one profile helper, which sweeps a sphere's latitude up to its pole.
 */
using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Models;

/// <summary>
/// A rider's head as one mesh: the face, hair, eyewear and headwear share it so a rider costs one draw call
/// per part. Coordinates are from the neck pivot; the face looks toward -Z.
/// </summary>
internal static class RiderHeadMesh
{
    /// <summary>
    /// The face and eyewear use literal coordinates fitted to this radius and to Center, so
    /// changing either means moving those parts by hand; hair and most headwear are derived from
    /// them.
    /// </summary>
    public const float Radius = 0.21f;
    /// <summary>
    /// Leaves 0.1 between the head sphere and the dive helmet's shell.
    /// </summary>
    private const float HelmetRadius = 0.31f;
    /// <summary>
    /// With a radius of 0.21 the sphere runs from y = -0.02 to y = 0.40, so its underside dips just
    /// below the neck pivot and leaves no gap there.
    /// </summary>
    public static readonly Vector3 Center = new(0, 0.19f, 0);
    private static readonly Color LensBlue = Color.FromHex("#7FE0FF");
    private static readonly Color Ivory = Color.FromHex("#FFF3D6");
    private static readonly Color Visor = Color.FromHex("#FFC928");

    /// <summary>
    /// The caller supplies the builder, so one from FarCopy.Builder turns this same recipe into the
    /// lighter far mesh. Whatever the builder already holds would end up in the head too.
    /// </summary>
    public static MeshData Build(MeshBuilder b, string name, RiderLook l)
    {
        b.AddEllipsoid(Center, new Vector3(Radius), l.Skin, 7, 12);
        AddFace(b, l);
        AddHair(b, l);
        AddEyewear(b, l);
        AddHeadwear(b, l);
        return b.Build(name);
    }

    private static void AddFace(MeshBuilder b, RiderLook l)
    {
        // These four styles cover both eyes, so drawing them would waste triangles and could let
        // them poke through the lenses. An eye patch is handled per side below.
        bool eyesHidden = l.Eyewear is RiderEyewear.Goggles or RiderEyewear.Shades or RiderEyewear.Visor or RiderEyewear.Snorkel;
        if (!eyesHidden)
        {
            // Runs for side -1 and then +1, the mirroring loop used throughout. The face looks
            // toward -Z, so +X is the rider's own right.
            for (int side = -1; side <= 1; side += 2)
            {
                // Leaves out the eye at +X, where AddEyewear puts the patch; the two must stay on
                // the same side.
                if (l.Eyewear == RiderEyewear.EyePatch && side > 0) continue;
                b.AddEllipsoid(new Vector3(side * 0.075f, 0.205f, -0.19f), new Vector3(0.028f, 0.04f, 0.02f), ModelColors.Ink, 3, 6);
                // The glint is shifted by +0.01 on both sides, not mirrored, so both eyes seem lit
                // from one direction. Its front reaches z = -0.215, just ahead of the eye's -0.21,
                // which keeps it visible.
                b.AddEllipsoid(new Vector3(side * 0.075f + 0.01f, 0.22f, -0.205f), new Vector3(0.01f), ModelColors.White, 2, 3);
            }
        }
        for (int side = -1; side <= 1; side += 2)
            b.AddEllipsoid(new Vector3(side * 0.13f, 0.14f, -0.155f), new Vector3(0.035f, 0.022f, 0.012f), ModelColors.Blush, 2, 5);
        // Smile: an open ring turned into the face plane, its lower arc showing.
        b.Placement = Matrix4x4.CreateRotationY(-0.25f * MathF.PI) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0.165f, -0.198f);
        // Matrices apply left to right: the turn about Y, half of the 0.5 pi passed here, comes
        // first and centres the arc on +Z, then the quarter turn about X carries +Z to straight
        // down. Change the arc and that turn together or the smile goes lopsided.
        b.AddTorus(Vector3.Zero, 0.045f, 0.011f, ModelColors.Ink, 5, 3, 0.5f * MathF.PI);
        b.ResetPlacement();
    }

    private static void AddHair(MeshBuilder b, RiderLook l)
    {
        // These four enclose the head, and hair such as a ponytail or bun would stick out through
        // them.
        if (l.HairStyle == RiderHair.None || l.Headwear is RiderHeadwear.DiveHelmet or RiderHeadwear.SharkHood or RiderHeadwear.FrogHood or RiderHeadwear.FurHood)
            return;
        // Cap of hair, tilted so it sits on the forehead in front and reaches the nape at the back.
        AddDome(b, Center, Radius + 0.012f, -0.15f, 0.35f, l.Hair, 4, 10);
        // Hats that cover the crown of the head. Hair that sits on top is dropped under them,
        // while a ponytail or long hair still shows below the brim.
        bool hatted = l.Headwear is RiderHeadwear.Cap or RiderHeadwear.SunHat or RiderHeadwear.Beanie or RiderHeadwear.CaptainHat
            or RiderHeadwear.PirateHat or RiderHeadwear.VikingHelmet;
        switch (l.HairStyle)
        {
            // The guard applies to both styles. Without a hat they fall through to their own cases
            // further down.
            case RiderHair.Tuft or RiderHair.Bun when hatted:
                break;
            case RiderHair.Tuft:
                // Two cones lean apart, this one toward +X and the next toward -X, with their
                // bases sunk slightly into the head so no gap shows.
                b.Place(Center + new Vector3(0.02f, Radius - 0.02f, -0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.35f));
                b.AddCylinder(Vector3.Zero, 0.06f, 0f, 0.13f, l.Hair, 6);
                b.Place(Center + new Vector3(-0.05f, Radius - 0.03f, 0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f));
                b.AddCylinder(Vector3.Zero, 0.05f, 0f, 0.1f, l.Hair, 6);
                b.ResetPlacement();
                break;
            case RiderHair.Ponytail:
                b.AddEllipsoid(Center + new Vector3(0, -0.02f, 0.24f), new Vector3(0.07f, 0.12f, 0.07f), l.Hair, 4, 6);
                break;
            case RiderHair.Long:
                // Slightly wider than the head, and hanging to y = -0.11, below the neck pivot.
                // Its front stops at z = -0.08, which keeps it off the face.
                b.AddEllipsoid(Center + new Vector3(0, -0.1f, 0.08f), new Vector3(0.215f, 0.2f, 0.16f), l.Hair, 4, 8);
                break;
            case RiderHair.Bun:
                b.AddEllipsoid(Center + new Vector3(0, Radius + 0.02f, 0.06f), new Vector3(0.085f), l.Hair, 4, 6);
                break;
        }
    }

    private static void AddEyewear(MeshBuilder b, RiderLook l)
    {
        switch (l.Eyewear)
        {
            case RiderEyewear.Goggles:
                AddStrap(b, 0.205f, l.Trim);
                for (int side = -1; side <= 1; side += 2)
                {
                    b.AddEllipsoid(new Vector3(side * 0.075f, 0.205f, -0.197f), new Vector3(0.062f, 0.055f, 0.03f), l.Trim, 3, 6);
                    // The lens is smaller than the frame but reaches further forward, z = -0.232
                    // against -0.227, so it shows through with a rim of trim around it. The
                    // snorkel mask below uses the same trick with 0.005 to spare.
                    b.AddEllipsoid(new Vector3(side * 0.075f, 0.205f, -0.212f), new Vector3(0.045f, 0.04f, 0.02f), LensBlue, 2, 6);
                }
                break;
            case RiderEyewear.Snorkel:
                AddStrap(b, 0.205f, l.Accent);
                b.AddEllipsoid(new Vector3(0, 0.205f, -0.195f), new Vector3(0.15f, 0.065f, 0.04f), l.Accent, 4, 10);
                b.AddEllipsoid(new Vector3(0, 0.205f, -0.215f), new Vector3(0.125f, 0.048f, 0.025f), LensBlue, 3, 10);
                // The tube runs up the +X side and ends at y = 0.44, above the top of the bare
                // head at 0.40.
                b.AddCapsule(new Vector3(0.17f, 0.08f, -0.1f), new Vector3(0.2f, 0.44f, 0.02f), 0.022f, l.Accent, 6, 1);
                break;
            case RiderEyewear.Shades:
                for (int side = -1; side <= 1; side += 2)
                    b.AddEllipsoid(new Vector3(side * 0.075f, 0.205f, -0.2f), new Vector3(0.058f, 0.042f, 0.02f), ModelColors.Ink, 2, 6);
                // The bridge spans x = -0.03 to 0.03 and the lenses begin at 0.017 from the
                // middle, so its ends are buried in them.
                b.AddCapsule(new Vector3(-0.03f, 0.215f, -0.212f), new Vector3(0.03f, 0.215f, -0.212f), 0.01f, ModelColors.Ink, 4, 1);
                break;
            case RiderEyewear.Visor:
                b.AddEllipsoid(new Vector3(0, 0.205f, -0.15f), new Vector3(0.2f, 0.07f, 0.075f), l.Headwear == RiderHeadwear.DiveHelmet ? Visor : LensBlue, 4, 12);
                break;
            case RiderEyewear.EyePatch:
                b.AddEllipsoid(new Vector3(0.075f, 0.205f, -0.193f), new Vector3(0.045f, 0.045f, 0.02f), ModelColors.Ink, 3, 6);
                b.Placement = Matrix4x4.CreateRotationZ(-0.45f) * Matrix4x4.CreateTranslation(Center);
                b.AddTorus(Vector3.Zero, Radius + 0.004f, 0.008f, ModelColors.Ink, 8, 3);
                b.ResetPlacement();
                break;
        }
    }

    private static void AddHeadwear(MeshBuilder b, RiderLook l)
    {
        var a = l.Accent;
        var top = Center + new Vector3(0, Radius, 0);
        switch (l.Headwear)
        {
            case RiderHeadwear.Cap:
                // Hat domes must stay larger than the hair dome beneath: 0.23 here against 0.222
                // for the hair. Bring the two closer and hair starts to show through.
                AddDome(b, Center, Radius + 0.02f, 0.05f, 0.25f, a, 4, 12);
                b.AddEllipsoid(Center + new Vector3(0, 0.08f, -0.2f), new Vector3(0.13f, 0.016f, 0.12f), ModelColors.Shade(a, -0.15f), 3, 10);
                b.AddEllipsoid(top + new Vector3(0, 0.012f, 0), new Vector3(0.025f), l.Trim, 2, 6);
                break;
            case RiderHeadwear.SunHat:
                AddBrimmedHat(b, Center.Y + 0.1f, 0.36f, 0.17f, 0.14f, a);
                b.AddTorus(new Vector3(0, Center.Y + 0.13f, 0), 0.178f, 0.022f, l.Trim, 10, 3);
                break;
            case RiderHeadwear.Beanie:
                AddDome(b, Center, Radius + 0.02f, 0.1f, 0.15f, a, 4, 12);
                // Uses the same 0.15 tilt as the dome above, so the cuff stays parallel to the
                // beanie's rim.
                b.Placement = Matrix4x4.CreateRotationX(0.15f) * Matrix4x4.CreateTranslation(Center + new Vector3(0, 0.02f, 0));
                b.AddTorus(Vector3.Zero, Radius + 0.015f, 0.03f, ModelColors.Shade(a, 0.35f), 10, 3);
                b.ResetPlacement();
                b.AddEllipsoid(top + new Vector3(0, 0.04f, 0.02f), new Vector3(0.05f), ModelColors.White, 4, 6);
                break;
            case RiderHeadwear.CaptainHat:
                b.AddLathe(new Vector3(0, Center.Y + 0.08f, 0), stackalloc Vector2[] { new(0.2f, 0f), new(0.24f, 0.1f), new(0.25f, 0.13f), new(0.25f, 0.13f), new(0f, 0.14f) }, ModelColors.White, 12);
                b.AddTorus(new Vector3(0, Center.Y + 0.105f, 0), 0.217f, 0.025f, a, 10, 3);
                b.AddEllipsoid(Center + new Vector3(0, 0.08f, -0.2f), new Vector3(0.13f, 0.016f, 0.1f), a, 3, 10);
                b.AddEllipsoid(Center + new Vector3(0, 0.145f, -0.22f), new Vector3(0.028f), ModelColors.Coin, 2, 6);
                break;
            case RiderHeadwear.PirateHat:
                // A tricorne: a crown with three brim flaps turned up around it, one pointing forward.
                AddDome(b, Center, Radius + 0.02f, 0.15f, 0.1f, a, 3, 10);
                for (int flap = 0; flap < 3; flap++)
                {
                    float angle = MathF.Tau * flap / 3f;
                    var outward = new Vector3(MathF.Sin(angle), 0, -MathF.Cos(angle));
                    // The lean about X tips the flap's top toward local -Z, and the turn about Y
                    // then points local -Z along outward. Flap 0 faces straight ahead; flap 1, at
                    // 120 degrees, faces (0.87, 0, 0.5), behind and to the side.
                    b.Placement = Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateRotationY(-angle) * Matrix4x4.CreateTranslation(Center + outward * 0.2f + new Vector3(0, 0.12f, 0));
                    b.AddEllipsoid(Vector3.Zero, new Vector3(0.2f, 0.1f, 0.03f), a, 2, 8);
                }
                b.ResetPlacement();
                b.AddEllipsoid(Center + new Vector3(0, 0.14f, -0.235f), new Vector3(0.04f, 0.04f, 0.015f), ModelColors.White, 3, 6);
                break;
            case RiderHeadwear.VikingHelmet:
                AddDome(b, Center, Radius + 0.022f, 0.05f, 0f, a, 4, 12);
                b.AddTorus(new Vector3(0, Center.Y + 0.055f, 0), Radius + 0.012f, 0.025f, l.Trim, 10, 3);
                for (int side = -1; side <= 1; side += 2)
                {
                    // The angle's sign follows -side, so each horn leans away from the head; its
                    // base centre lies inside the helmet shell.
                    b.Place(Center + new Vector3(side * 0.19f, 0.1f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 0.75f));
                    b.AddCylinder(Vector3.Zero, 0.055f, 0f, 0.24f, Ivory, 6);
                }
                b.ResetPlacement();
                break;
            case RiderHeadwear.Crown:
                AddCrown(b, top + new Vector3(0, -0.05f, 0), a);
                break;
            case RiderHeadwear.Headband:
                b.Placement = Matrix4x4.CreateRotationX(0.2f) * Matrix4x4.CreateTranslation(Center + new Vector3(0, 0.08f, 0));
                // The 0.2 tilt lifts the band in front and lowers it at the back to about 0.04
                // above Center, close to where the two loose tails begin.
                b.AddTorus(Vector3.Zero, 0.195f, 0.026f, a, 10, 3);
                b.ResetPlacement();
                b.AddCapsule(Center + new Vector3(0.03f, 0.03f, 0.22f), Center + new Vector3(0.1f, -0.1f, 0.28f), 0.02f, a, 5, 1);
                b.AddCapsule(Center + new Vector3(-0.02f, 0.03f, 0.22f), Center + new Vector3(-0.04f, -0.13f, 0.26f), 0.02f, a, 5, 1);
                break;
            case RiderHeadwear.DiveHelmet:
                // The helmet shell opens toward the face; a thick rim frames it like a porthole.
                // The shell wraps round from the back to just short of the face, which looks out through the rim.
                b.Placement = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(Center);
                b.AddLathe(Vector3.Zero, DomeProfile(stackalloc Vector2[7], HelmetRadius, -0.55f), a, 12);
                // Follows the shell's open edge at latitude -0.55: sin 0.55 is about 0.52 and cos
                // 0.55 about 0.85, hence the 0.52 and 0.83 factors. Change the latitude and both
                // must change with it.
                b.AddTorus(new Vector3(0, -HelmetRadius * 0.52f, 0), HelmetRadius * 0.83f, 0.035f, ModelColors.Shade(a, -0.2f), 14, 5);
                b.ResetPlacement();
                b.AddCylinder(Center + new Vector3(0, HelmetRadius - 0.02f, 0.06f), 0.035f, 0.025f, 0.08f, l.Trim, 6);
                break;
            case RiderHeadwear.SharkHood:
                AddHood(b, a);
                b.Placement = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(top + new Vector3(0.015f, 0.02f, 0));
                // The quarter turn about Z makes the outline's x the fin's height and sends its
                // 0.03 thickness toward -X. The 0.015 shift in the placement then centres the fin
                // on the head.
                b.AddExtrusion(stackalloc Vector2[] { new(0, -0.07f), new(0.17f, 0.09f), new(0.13f, 0.1f), new(0, 0.12f) }, 0f, 0.03f, a, ModelColors.Shade(a, -0.15f));
                b.ResetPlacement();
                break;
            case RiderHeadwear.FrogHood:
                AddHood(b, a);
                for (int side = -1; side <= 1; side += 2)
                {
                    b.AddEllipsoid(top + new Vector3(side * 0.1f, 0.015f, -0.06f), new Vector3(0.07f), a, 4, 6);
                    // White and pupil each reach further forward than the part behind: z = -0.13
                    // for the bulge, -0.14 for the white and -0.153 for the pupil.
                    b.AddEllipsoid(top + new Vector3(side * 0.1f, 0.025f, -0.115f), new Vector3(0.035f, 0.04f, 0.025f), ModelColors.White, 2, 5);
                    b.AddEllipsoid(top + new Vector3(side * 0.1f, 0.025f, -0.135f), new Vector3(0.018f), ModelColors.Ink, 2, 4);
                }
                break;
            case RiderHeadwear.FurHood:
                AddHood(b, l.Skin);
                for (int side = -1; side <= 1; side += 2)
                {
                    b.Place(Center + new Vector3(side * 0.16f, 0.14f, 0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 0.6f));
                    b.AddCylinder(Vector3.Zero, 0.045f, 0f, 0.14f, a, 6);
                }
                b.ResetPlacement();
                break;
            case RiderHeadwear.Antenna:
                b.AddCylinder(top + new Vector3(0, -0.02f, 0), 0.012f, 0.012f, 0.14f, ModelColors.Ink, 5);
                b.AddEllipsoid(top + new Vector3(0, 0.14f, 0), new Vector3(0.04f), a, 4, 6);
                for (int side = -1; side <= 1; side += 2)
                {
                    b.Place(Center + new Vector3(side * (Radius - 0.01f), 0.01f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * MathF.PI / 2f));
                    b.AddCylinder(Vector3.Zero, 0.06f, 0.045f, 0.05f, l.Trim, 8);
                }
                b.ResetPlacement();
                break;
            case RiderHeadwear.Flower:
                var flower = Center + new Vector3(-0.17f, 0.12f, -0.06f);
                for (int p = 0; p < 5; p++)
                {
                    float angle = MathF.Tau * p / 5f;
                    // Petals circle in the YZ plane because the flower sits on the side of the
                    // head at -X; its centre is pushed further out that way than the petals.
                    var offset = new Vector3(0, MathF.Cos(angle), MathF.Sin(angle)) * 0.045f;
                    b.AddEllipsoid(flower + offset + new Vector3(-0.01f, 0, 0), new Vector3(0.02f, 0.035f, 0.035f), a, 3, 6);
                }
                b.AddEllipsoid(flower + new Vector3(-0.025f, 0, 0), new Vector3(0.025f), ModelColors.Coin, 3, 6);
                break;
            case RiderHeadwear.Horns:
                for (int side = -1; side <= 1; side += 2)
                {
                    // A quaternion product applies its right factor first, unlike the matrices
                    // here: the horn leans back about X, then spreads outward about Z.
                    b.Place(Center + new Vector3(side * 0.12f, 0.15f, 0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 0.5f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f));
                    b.AddCylinder(Vector3.Zero, 0.05f, 0f, 0.17f, a, 6);
                }
                b.ResetPlacement();
                break;
        }
    }

    /// <summary>A sphere cap from <paramref name="fromLatitude"/> (radians, 0 = equator) to the pole, its pole tilted back (toward +Z) by <paramref name="tilt"/> radians so the rim rises in front.</summary>
    private static void AddDome(MeshBuilder b, Vector3 center, float radius, float fromLatitude, float tilt, Color color, int rows, int segments)
    {
        // Takes rows + 1 points, so rows must be at least 1; zero would divide by zero in
        // DomeProfile.
        Span<Vector2> profile = stackalloc Vector2[rows + 1];
        DomeProfile(profile, radius, fromLatitude);
        // Tilting before translating turns the dome about its own centre. The tilt adds to the
        // rim's latitude in front and subtracts at the back: the hair's -0.15 with tilt 0.35 gives
        // 0.20 over the forehead and -0.50 at the nape.
        b.Placement = Matrix4x4.CreateRotationX(tilt) * Matrix4x4.CreateTranslation(center);
        b.AddLathe(Vector3.Zero, profile, color, segments);
        b.ResetPlacement();
    }

    /// <summary>
    /// Fills the span with (radius, height) pairs from the rim to the pole and returns that same
    /// span, so a caller can pass a stackalloc buffer straight on to AddLathe.
    /// </summary>
    private static Span<Vector2> DomeProfile(Span<Vector2> profile, float radius, float fromLatitude)
    {
        int rows = profile.Length - 1;
        for (int i = 0; i <= rows; i++)
        {
            float latitude = fromLatitude + (MathF.PI / 2f - fromLatitude) * i / rows;
            profile[i] = new Vector2(radius * MathF.Cos(latitude), radius * MathF.Sin(latitude));
        }
        // The cosine at the pole is not exactly zero in floats, so the last point is put on the
        // axis to close the top.
        profile[rows].X = 0f;
        return profile;
    }

    // A hood reaching below the ears, open toward the face.
    private static void AddHood(MeshBuilder b, Color color)
    {
        // Tilts the pole 1 radian, about 57 degrees, backward. The shell covers about 110 degrees
        // from its pole, so its front edge stops some 53 degrees forward of straight up and leaves
        // the face, at 147 degrees, open.
        b.Placement = Matrix4x4.CreateRotationX(1.0f) * Matrix4x4.CreateTranslation(Center + new Vector3(0, 0, 0.01f));
        b.AddLathe(Vector3.Zero, DomeProfile(stackalloc Vector2[7], Radius + 0.03f, -0.35f), color, 10);
        b.ResetPlacement();
    }

    private static void AddBrimmedHat(MeshBuilder b, float baseHeight, float brimRadius, float crownRadius, float crownHeight, Color color)
    {
        // The profile runs out along the brim's underside, back in over its top, then up the crown
        // to radius 0, which closes the hat. The repeated point adds no surface.
        b.AddLathe(new Vector3(0, baseHeight, 0), stackalloc Vector2[]
        {
            new(crownRadius + 0.02f, 0f), new(brimRadius, -0.01f), new(brimRadius, 0.015f),
            new(crownRadius + 0.02f, 0.025f), new(crownRadius + 0.02f, 0.025f), new(crownRadius, crownHeight), new(0f, crownHeight + 0.035f),
        }, color, 12);
    }

    private static void AddCrown(MeshBuilder b, Vector3 baseCenter, Color gold)
    {
        b.AddCylinder(baseCenter, 0.13f, 0.15f, 0.08f, gold, 10);
        for (int p = 0; p < 5; p++)
        {
            // The quarter turn back puts the first spike at the front, toward -Z; the other four
            // follow at 72 degree steps.
            float angle = MathF.Tau * p / 5f - MathF.PI / 2f;
            var dir = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            b.AddCylinder(baseCenter + dir * 0.135f + new Vector3(0, 0.075f, 0), 0.035f, 0f, 0.08f, gold, 5);
            b.AddEllipsoid(baseCenter + dir * 0.148f + new Vector3(0, 0.04f, 0), new Vector3(0.02f), ModelColors.Fail, 2, 4);
        }
    }

    /// <summary>
    /// The ring's outer edge is at 0.23, beyond the hair dome's 0.222, so the strap shows over
    /// hair.
    /// </summary>
    private static void AddStrap(MeshBuilder b, float height, Color color) =>
        b.AddTorus(new Vector3(0, height, 0), Radius + 0.006f, 0.014f, color, 10, 3);
}
