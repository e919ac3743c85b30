using System.Numerics;
using Splashdown.Content.Models;
using Splashdown.Content.UiKit;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Skins;

/// <summary>
/// Flat portraits of the skins, painted from the same looks as their models (colours, shapes), for the skin grid
/// and the cards of a pack. Each is a transparent square with the figure centred.
/// </summary>
public static class SkinPortraits
{
    public const int Size = 128;
    private static readonly Vector2 Center = new(Size * 0.5f);

    /// <summary>One portrait per catalogue entry, in catalogue order, painted before this returns.</summary>
    public static Sprite[] Paint(SkinSO catalogue)
    {
        var sprites = Blank(catalogue);
        PaintInto(catalogue, sprites);
        return sprites;
    }

    /// <summary>
    /// One portrait per catalogue entry, returned at once with blank pictures that are painted on worker threads.
    /// Painting a hundred portraits is the bulk of building the content, and nothing shows them in the first
    /// moments of a run; each picture tells the renderer when it is done, so it is uploaded again.
    /// </summary>
    public static Sprite[] PaintInBackground(SkinSO catalogue)
    {
        var sprites = Blank(catalogue);
        Task.Run(() => PaintInto(catalogue, sprites));
        return sprites;
    }

    public static Sprite Paint(SkinType kind, int look, string name)
    {
        var canvas = new ShapeCanvas(Size, Size);
        switch (kind)
        {
            case SkinType.Human: PaintRider(canvas, RiderModels.Look(look)); break;
            case SkinType.Mat: PaintMat(canvas, MatModels.Look(look)); break;
            case SkinType.Fly: PaintGlider(canvas, GliderModels.Look(look)); break;
        }
        return new Sprite(canvas.ToTexture(name));
    }

    private static Sprite[] Blank(SkinSO catalogue)
    {
        var infos = catalogue.skinInfos;
        var sprites = new Sprite[infos.Count];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = new Sprite(new TextureData(infos[i].sprite, Size, Size));
        return sprites;
    }

    private static void PaintInto(SkinSO catalogue, Sprite[] sprites)
    {
        var infos = catalogue.skinInfos;
        Parallel.For(0, infos.Count, i =>
        {
            var painted = Paint(infos[i].skinType, SkinModelTemplates.LookOf(catalogue, i), infos[i].sprite).Texture;
            var texture = sprites[i].Texture;
            Buffer.BlockCopy(painted.Pixels, 0, texture.Pixels, 0, texture.Pixels.Length);
            // the pixels must be in place before the renderer can see the new version
            Thread.MemoryBarrier();
            texture.MarkChanged();
        });
    }

    private static void PaintRider(ShapeCanvas c, RiderLook l)
    {
        if (l.Cape is { } cape)
            c.Fill(p => Sdf.RoundedBox(p, new Vector2(64, 104), new Vector2(46, 26), 18f), cape);
        // shoulders and chest, with the trim as a collar
        c.Fill(p => Sdf.RoundedBox(p, new Vector2(64, 112), new Vector2(40, 30), 26f), l.Suit);
        c.Fill(p => Sdf.RoundedBox(p, new Vector2(64, 96), new Vector2(40, 5), 4f), l.Trim);
        c.Fill(p => Sdf.RoundedBox(p, new Vector2(64, 84), new Vector2(16, 8), 5f), l.Trim);
        // head
        c.Fill(p => Sdf.Circle(p, new Vector2(64, 56), 30f), l.Skin);
        // hair as a cap over the top of the head
        c.Fill(p => Sdf.Subtract(Sdf.Circle(p, new Vector2(64, 52), 32f), Sdf.Circle(p, new Vector2(64, 66), 28f)), l.Hair);
        // eyes with a glint, and cheeks
        var eye = Color.FromHex("#1E2D3D");
        c.Fill(p => Sdf.Union(Sdf.Circle(p, new Vector2(53, 60), 4.5f), Sdf.Circle(p, new Vector2(75, 60), 4.5f)), eye);
        c.Fill(p => Sdf.Union(Sdf.Circle(p, new Vector2(54.5f, 58.5f), 1.5f), Sdf.Circle(p, new Vector2(76.5f, 58.5f), 1.5f)), Color.White);
        c.Fill(p => Sdf.Union(Sdf.Circle(p, new Vector2(47, 70), 5f), Sdf.Circle(p, new Vector2(81, 70), 5f)), Color.FromHex("#FF8A8A", 0.45f));
        c.Fill(p => Sdf.Segment(p, new Vector2(58, 73), new Vector2(70, 73), 3f), eye.WithAlpha(0.8f));
        PaintHeadwear(c, l);
    }

    // Caps and hats as the model wears them, so a portrait reads as the same rider; other headwear is a dot of
    // the accent colour (a badge or a clip in the hair).
    private static void PaintHeadwear(ShapeCanvas c, RiderLook l)
    {
        Func<Vector2, float> crown = p => Sdf.Subtract(Sdf.Circle(p, new Vector2(64, 54), 33f), Sdf.RoundedBox(p, new Vector2(64, 72), new Vector2(44, 26), 0f));
        var shade = l.Accent * 0.8f;
        switch (l.Headwear)
        {
            case RiderHeadwear.Cap:
                c.Fill(crown, l.Accent);
                c.Fill(p => Sdf.RoundedBox(p, new Vector2(70, 47), new Vector2(38, 5), 4f), shade);
                break;
            case RiderHeadwear.Beanie:
                c.Fill(crown, l.Accent);
                c.Fill(p => Sdf.RoundedBox(p, new Vector2(64, 44), new Vector2(34, 5), 4f), shade);
                break;
            case RiderHeadwear.SunHat:
                c.Fill(crown, l.Accent);
                c.Fill(p => Sdf.RoundedBox(p, new Vector2(64, 44), new Vector2(52, 5), 5f), shade);
                break;
            default:
                c.Fill(p => Sdf.Circle(p, new Vector2(84, 32), 8f), l.Accent);
                break;
        }
    }

    private static void PaintMat(ShapeCanvas c, MatLook l)
    {
        Func<Vector2, float> shape = MatOutline(l.Shape);
        c.Fill(p => shape(p) - 4f, l.Third);
        c.Fill(shape, l.Main);
        PaintPattern(c, l, shape);
        PaintMatDetails(c, l);
        // a glint on the upper left
        c.Fill(p => MathF.Max(shape(p) + 8f, Sdf.Circle(p, new Vector2(44, 40), 12f)), Color.White.WithAlpha(0.35f));
    }

    private static Func<Vector2, float> MatOutline(MatShape shape)
    {
        switch (shape)
        {
            case MatShape.Ring:
            case MatShape.Donut:
            case MatShape.NeckFloat:
                return p => Sdf.Subtract(Sdf.Circle(p, Center, 50f), Sdf.Circle(p, Center, 20f));
            case MatShape.Surfboard:
            case MatShape.Comet:
                return p => Slanted(p, q => Ellipse(q, new Vector2(22f, 56f)));
            case MatShape.Raft:
            case MatShape.Towel:
                return p => Slanted(p, q => Sdf.RoundedBox(q, Vector2.Zero, new Vector2(34f, 50f), 6f));
            case MatShape.Noodles:
                return p => Slanted(p, q => MathF.Min(MathF.Min(
                    Sdf.RoundedBox(q, new Vector2(-24f, 0f), new Vector2(10f, 54f), 10f),
                    Sdf.RoundedBox(q, Vector2.Zero, new Vector2(10f, 54f), 10f)),
                    Sdf.RoundedBox(q, new Vector2(24f, 0f), new Vector2(10f, 54f), 10f)));
            case MatShape.Banana:
                // a smile-shaped crescent
                return p => Sdf.Subtract(Sdf.Circle(p, new Vector2(64, 34), 56f), Sdf.Circle(p, new Vector2(64, 6), 60f));
            case MatShape.Pizza:
                return p => Sdf.Polygon(p, PizzaSlice) - 4f;
            case MatShape.Watermelon:
                return p => MathF.Max(Sdf.Circle(p, new Vector2(64, 44), 56f), 44f - p.Y);
            case MatShape.Turtle:
            case MatShape.Shell:
            case MatShape.Lotus:
                return p => MathF.Min(Ellipse(p - Center, new Vector2(46f, 40f)), Sdf.Circle(p, new Vector2(64, 18), 11f));
            case MatShape.Crocodile:
                return p => Slanted(p, q => MathF.Min(Ellipse(q, new Vector2(20f, 50f)), Ellipse(q - new Vector2(0f, -48f), new Vector2(12f, 16f))));
            case MatShape.Duck:
                return p => MathF.Min(Ellipse(p - new Vector2(60, 80), new Vector2(46f, 30f)), Sdf.Circle(p, new Vector2(84, 42), 22f));
            case MatShape.Cloud:
                return p => MathF.Min(MathF.Min(Sdf.Circle(p, new Vector2(40, 72), 26f), Sdf.Circle(p, new Vector2(88, 72), 26f)),
                    MathF.Min(Sdf.Circle(p, new Vector2(64, 56), 30f), Sdf.RoundedBox(p, new Vector2(64, 84), new Vector2(48f, 16f), 14f)));
            default:
                return p => Slanted(p, q => Sdf.RoundedBox(q, Vector2.Zero, new Vector2(26f, 54f), 24f));
        }
    }

    private static readonly Vector2[] PizzaSlice = { new(22, 30), new(106, 30), new(64, 112) };

    private static void PaintMatDetails(ShapeCanvas c, MatLook l)
    {
        switch (l.Shape)
        {
            case MatShape.Pizza:
                c.Fill(p => Sdf.RoundedBox(p, new Vector2(64, 30), new Vector2(46f, 9f), 8f), l.Second);
                c.Fill(p => MathF.Min(MathF.Min(Sdf.Circle(p, new Vector2(52, 54), 8f), Sdf.Circle(p, new Vector2(78, 58), 8f)), Sdf.Circle(p, new Vector2(64, 82), 7f)), l.Third);
                break;
            case MatShape.Watermelon:
                c.Fill(p => MathF.Max(Sdf.Subtract(Sdf.Circle(p, new Vector2(64, 44), 56f), Sdf.Circle(p, new Vector2(64, 44), 47f)), 44f - p.Y), l.Second);
                for (int i = 0; i < 5; i++)
                {
                    var seed = new Vector2(40 + i * 12, i % 2 == 0 ? 62 : 74);
                    c.Fill(p => Ellipse(p - seed, new Vector2(3f, 5f)), Color.FromHex("#1E2D3D"));
                }
                break;
            case MatShape.Duck:
                c.Fill(p => Sdf.Polygon(p, DuckBeak), Color.FromHex("#FF8A1F"));
                c.Fill(p => Sdf.Circle(p, new Vector2(90, 38), 4f), Color.FromHex("#1E2D3D"));
                break;
            case MatShape.Turtle:
            case MatShape.Crocodile:
                c.Fill(p => Sdf.Circle(p, new Vector2(60, 18), 3f), Color.FromHex("#1E2D3D"));
                break;
        }
    }

    private static readonly Vector2[] DuckBeak = { new(102, 40), new(120, 46), new(102, 52) };

    /// <summary>Evaluates a shape laid out upright about the centre, turned to lie at a slant.</summary>
    private static float Slanted(Vector2 p, Func<Vector2, float> upright) =>
        upright(Vector2.Transform(p - Center, Matrix3x2.CreateRotation(-0.5f)));

    /// <summary>An approximate distance to an ellipse, good enough for anti-aliased edges.</summary>
    private static float Ellipse(Vector2 q, Vector2 radii)
    {
        var scaled = q / radii;
        return (scaled.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }

    private static void PaintPattern(ShapeCanvas c, MatLook l, Func<Vector2, float> inside)
    {
        switch (l.Pattern)
        {
            case MatPattern.Stripes:
            case MatPattern.Bands:
            case MatPattern.Planks:
                c.Fill(p => MathF.Max(inside(p), MathF.Abs(((p.X + p.Y) % 28f) - 14f) - 5f), l.Second);
                break;
            case MatPattern.Dots:
            case MatPattern.Scales:
                c.Fill(p => MathF.Max(inside(p) + 4f, Vector2.Distance(new Vector2(p.X % 22f, p.Y % 22f), new Vector2(11f)) - 5f), l.Second);
                break;
            case MatPattern.Checker:
                c.Fill(p => MathF.Max(inside(p), ((int)(p.X / 16f) + (int)(p.Y / 16f)) % 2 == 0 ? -1f : 1f), l.Second);
                break;
            case MatPattern.Bolt:
                Vector2[] bolt = { new(70, 24), new(50, 66), new(64, 66), new(56, 104), new(80, 56), new(66, 56) };
                c.Fill(p => MathF.Max(inside(p), Sdf.Polygon(p, bolt)), l.Second);
                break;
        }
    }

    private static void PaintGlider(ShapeCanvas c, GliderLook l)
    {
        var ink = l.Third;
        switch (l.Shape)
        {
            case GliderShape.Canopy:
            case GliderShape.Umbrella:
            case GliderShape.Balloon:
            case GliderShape.Cloud:
                // a dome on lines down to the bar
                c.Fill(p => Sdf.Union(Sdf.Segment(p, new Vector2(24, 62), new Vector2(56, 104), 3f), Sdf.Segment(p, new Vector2(104, 62), new Vector2(72, 104), 3f)), ink);
                c.Fill(p => Dome(p), l.Main);
                c.Fill(p => MathF.Max(Dome(p), MathF.Abs(p.X - 64f) - 9f), l.Second);
                c.Fill(p => Sdf.RoundedBox(p, new Vector2(64, 106), new Vector2(14, 4), 3f), ink);
                return;
            case GliderShape.Propeller:
                c.Fill(p => Sdf.Union(Ellipse(p - new Vector2(36, 40), new Vector2(30f, 9f)), Ellipse(p - new Vector2(92, 40), new Vector2(30f, 9f))), l.Second);
                c.Fill(p => Sdf.Circle(p, new Vector2(64, 40), 9f), ink);
                c.Fill(p => Sdf.Segment(p, new Vector2(64, 40), new Vector2(64, 70), 6f), ink);
                c.Fill(p => MathF.Max(Sdf.Circle(p, new Vector2(64, 100), 34f), p.Y - 100f), l.Main);
                return;
            case GliderShape.Jetpack:
                c.Fill(p => Sdf.Union(Sdf.Polygon(p, FlameLeft), Sdf.Polygon(p, FlameRight)), Color.FromHex("#FFC928"));
                c.Fill(p => Sdf.Union(Sdf.RoundedBox(p, new Vector2(46, 56), new Vector2(15, 36), 14f), Sdf.RoundedBox(p, new Vector2(82, 56), new Vector2(15, 36), 14f)), l.Main);
                c.Fill(p => Sdf.RoundedBox(p, new Vector2(64, 52), new Vector2(8, 24), 4f), ink);
                c.Fill(p => Sdf.Union(Sdf.RoundedBox(p, new Vector2(46, 34), new Vector2(15, 5), 4f), Sdf.RoundedBox(p, new Vector2(82, 34), new Vector2(15, 5), 4f)), l.Second);
                return;
            case GliderShape.Butterfly:
                c.Fill(p => MathF.Min(MathF.Min(Ellipse(p - new Vector2(38, 46), new Vector2(28f, 24f)), Ellipse(p - new Vector2(90, 46), new Vector2(28f, 24f))),
                    MathF.Min(Ellipse(p - new Vector2(44, 84), new Vector2(20f, 18f)), Ellipse(p - new Vector2(84, 84), new Vector2(20f, 18f)))), l.Main);
                c.Fill(p => Sdf.Union(Sdf.Circle(p, new Vector2(36, 46), 10f), Sdf.Circle(p, new Vector2(92, 46), 10f)), l.Second);
                c.Fill(p => Sdf.RoundedBox(p, new Vector2(64, 64), new Vector2(5, 34), 5f), ink);
                return;
            case GliderShape.Dragonfly:
                c.Fill(p => MathF.Min(MathF.Min(Ellipse(p - new Vector2(36, 50), new Vector2(30f, 9f)), Ellipse(p - new Vector2(92, 50), new Vector2(30f, 9f))),
                    MathF.Min(Ellipse(p - new Vector2(38, 70), new Vector2(26f, 8f)), Ellipse(p - new Vector2(90, 70), new Vector2(26f, 8f)))), l.Main.WithAlpha(0.85f));
                c.Fill(p => Sdf.RoundedBox(p, new Vector2(64, 66), new Vector2(5, 40), 5f), l.Second);
                c.Fill(p => Sdf.Circle(p, new Vector2(64, 26), 9f), ink);
                return;
            case GliderShape.Bat:
            case GliderShape.Bird:
            case GliderShape.Manta:
                Wing(c, l, l.Shape == GliderShape.Bat ? BatWing : l.Shape == GliderShape.Bird ? BirdWing : MantaWing);
                return;
            case GliderShape.Kite:
                Wing(c, l, KiteWing);
                return;
            case GliderShape.Sail:
            case GliderShape.StarSail:
                Wing(c, l, SailWing);
                return;
            case GliderShape.Sheet:
            case GliderShape.Fan:
            case GliderShape.Leaf:
                Wing(c, l, l.Shape == GliderShape.Leaf ? LeafWing : SheetWing);
                return;
            default:
                Wing(c, l, DeltaWing);
                return;
        }
    }

    private static float Dome(Vector2 p) => MathF.Max(Sdf.Circle(p, new Vector2(64, 66), 46f), p.Y - 62f);

    private static void Wing(ShapeCanvas c, GliderLook l, Vector2[] outline)
    {
        c.Fill(p => Sdf.Polygon(p, outline) - 3f, l.Third);
        c.Fill(p => Sdf.Polygon(p, outline), l.Main);
        c.Fill(p => MathF.Max(Sdf.Polygon(p, outline), MathF.Abs(p.X - 64f) - 10f), l.Second);
        c.Fill(p => Sdf.Segment(p, new Vector2(42, 104), new Vector2(86, 104), 6f), l.Third);
        c.Fill(p => Sdf.Segment(p, new Vector2(64, 80), new Vector2(64, 104), 4f), l.Third);
    }

    private static readonly Vector2[] DeltaWing = { new(64, 22), new(118, 86), new(64, 76), new(10, 86) };
    private static readonly Vector2[] KiteWing = { new(64, 14), new(104, 52), new(64, 92), new(24, 52) };
    private static readonly Vector2[] SailWing = { new(62, 14), new(104, 84), new(24, 84) };
    private static readonly Vector2[] SheetWing = { new(16, 34), new(112, 34), new(104, 80), new(24, 80) };
    private static readonly Vector2[] LeafWing = { new(64, 14), new(96, 36), new(104, 62), new(64, 88), new(24, 62), new(32, 36) };
    private static readonly Vector2[] BatWing = { new(64, 36), new(88, 28), new(118, 40), new(106, 58), new(96, 52), new(86, 70), new(64, 60), new(42, 70), new(32, 52), new(22, 58), new(10, 40), new(40, 28) };
    private static readonly Vector2[] BirdWing = { new(64, 52), new(90, 30), new(120, 42), new(96, 56), new(64, 72), new(32, 56), new(8, 42), new(38, 30) };
    private static readonly Vector2[] MantaWing = { new(64, 20), new(116, 56), new(72, 74), new(66, 112), new(62, 112), new(56, 74), new(12, 56) };
    private static readonly Vector2[] FlameLeft = { new(36, 88), new(56, 88), new(46, 120) };
    private static readonly Vector2[] FlameRight = { new(72, 88), new(92, 88), new(82, 120) };
}
