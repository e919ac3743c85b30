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

    /// <summary>One portrait per catalogue entry, in catalogue order.</summary>
    public static Sprite[] Paint(SkinSO catalogue)
    {
        var infos = catalogue.skinInfos;
        var sprites = new Sprite[infos.Count];
        // Painting a hundred portraits is the bulk of building the content; they are independent of each other.
        Parallel.For(0, infos.Count, i => sprites[i] = Paint(infos[i].skinType, SkinModelTemplates.LookOf(catalogue, i), infos[i].sprite));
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
        // a dot of the accent colour: headwear, a badge or a clip in the hair
        c.Fill(p => Sdf.Circle(p, new Vector2(84, 32), 8f), l.Accent);
    }

    private static void PaintMat(ShapeCanvas c, MatLook l)
    {
        bool round = l.Shape is MatShape.Ring or MatShape.Donut or MatShape.NeckFloat or MatShape.Lotus or MatShape.Shell;
        if (round)
        {
            c.Fill(p => Sdf.Subtract(Sdf.Circle(p, Center, 50f), Sdf.Circle(p, Center, 22f)), l.Main);
            c.Fill(p => Sdf.Subtract(Sdf.Circle(p, Center + new Vector2(-8, -8), 40f), Sdf.Circle(p, Center + new Vector2(-8, -8), 34f)), Color.White.WithAlpha(0.35f));
            PaintPattern(c, l, p => Sdf.Subtract(Sdf.Circle(p, Center, 50f), Sdf.Circle(p, Center, 22f)));
            return;
        }
        // the board seen from above at a slant, nose up
        Func<Vector2, float> board = p =>
        {
            var q = Vector2.Transform(p - Center, Matrix3x2.CreateRotation(-0.5f));
            return Sdf.RoundedBox(q, Vector2.Zero, new Vector2(26, 54), 24f);
        };
        c.Fill(p => board(p) - 4f, l.Third);
        c.Fill(board, l.Main);
        PaintPattern(c, l, board);
        c.Fill(p => Sdf.Segment(p, new Vector2(44, 40), new Vector2(58, 28), 6f), Color.White.WithAlpha(0.55f));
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
        switch (l.Shape)
        {
            case GliderShape.Canopy:
            case GliderShape.Balloon:
            case GliderShape.Cloud:
            case GliderShape.Propeller:
                // a dome with panels, on lines down to the bar
                c.Fill(p => Sdf.Union(Sdf.Segment(p, new Vector2(24, 62), new Vector2(56, 104), 3f), Sdf.Segment(p, new Vector2(104, 62), new Vector2(72, 104), 3f)), l.Third);
                c.Fill(p => MathF.Max(Sdf.Circle(p, new Vector2(64, 66), 46f), p.Y - 62f), l.Main);
                c.Fill(p => MathF.Max(MathF.Max(Sdf.Circle(p, new Vector2(64, 66), 46f), p.Y - 62f), MathF.Abs(p.X - 64f) - 9f), l.Second);
                c.Fill(p => Sdf.RoundedBox(p, new Vector2(64, 106), new Vector2(14, 4), 3f), l.Third);
                break;
            default:
                Vector2[] wing = { new(64, 22), new(118, 92), new(64, 78), new(10, 92) };
                Vector2[] stripe = { new(64, 22), new(82, 83), new(64, 78), new(46, 83) };
                c.Fill(p => Sdf.Polygon(p, wing) - 3f, l.Third);
                c.Fill(p => Sdf.Polygon(p, wing), l.Main);
                c.Fill(p => Sdf.Polygon(p, stripe), l.Second);
                c.Fill(p => Sdf.Segment(p, new Vector2(40, 100), new Vector2(88, 100), 6f), l.Third);
                c.Fill(p => Sdf.Segment(p, new Vector2(64, 78), new Vector2(64, 100), 4f), l.Third);
                break;
        }
    }
}
