/*
 * Paints one square picture per catalogue entry from the look its 3D model uses. Both
 * catalogue-wide entry points first create blank sprites in catalogue order and then fill them
 * through PaintInto, either before returning or on a background task. PaintInto works out each
 * entry's look, paints it with the single-portrait Paint, and copies the pixels into the blank
 * sprite. Paint branches by kind to the rider, mat or glider painter, which stack filled shapes
 * from back to front, so the order of the Fill calls decides what covers what.
 */
using System.Numerics;
using SkiaSharp;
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
    /// <summary>
    /// The coordinates in the painters are plain numbers laid out for a square of 128, with 64 as
    /// the middle and y growing downwards. Changing the size alone would not scale the figures.
    /// </summary>
    public const int Size = 128;
    private static readonly Vector2 Center = new(Size * 0.5f);

    /// <summary>One portrait per catalogue entry, in catalogue order, painted before this returns.</summary>
    public static Sprite[] Paint(SkinSO catalogue)
    {
        // Uses the same two steps as the background version, but Parallel.For blocks until all
        // entries are done, so the sprites are complete on return.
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
        // The workers go on reading the catalogue after this method has returned, so the caller
        // must leave its entries unchanged. The task is not handed back; the change mark on each
        // texture is the signal that its picture has arrived.
        Task.Run(() => PaintInto(catalogue, sprites));
        return sprites;
    }

    /// <summary>
    /// Paints a single portrait with its own painter, so calls can run side by side. The look must
    /// already be wrapped to the kind's range, as LookOf does. A kind without a case gets no shapes
    /// but still yields a sprite.
    /// </summary>
    public static Sprite Paint(SkinType kind, int look, string name)
    {
        using var painter = new SpritePainter(Size, Size);
        switch (kind)
        {
            case SkinType.Human: PaintRider(painter, RiderModels.Look(look)); break;
            case SkinType.Mat: PaintMat(painter, MatModels.Look(look)); break;
            case SkinType.Fly: PaintGlider(painter, GliderModels.Look(look)); break;
        }
        return new Sprite(painter.ToTexture(name));
    }

    /// <summary>
    /// Sprite i belongs to entry i, and PaintInto relies on that match. The textures must have the
    /// same size as the painter's, because finished pixels are copied over them whole.
    /// </summary>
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
        // Each iteration writes only to sprite i and merely reads the catalogue and the shared
        // outline arrays, so the iterations need no lock.
        Parallel.For(0, infos.Count, i =>
        {
            var painted = Paint(infos[i].skinType, SkinModelTemplates.LookOf(catalogue, i), infos[i].sprite).Texture;
            var texture = sprites[i].Texture;
            // The pixels are copied into the existing texture instead of swapping the sprite,
            // because callers already hold and have registered the blank sprites. BlockCopy counts
            // in bytes, so passing the array length relies on one byte per element.
            Buffer.BlockCopy(painted.Pixels, 0, texture.Pixels, 0, texture.Pixels.Length);
            // the pixels must be in place before the renderer can see the new version
            Thread.MemoryBarrier();
            texture.MarkChanged();
        });
    }

    private static void PaintRider(SpritePainter c, RiderLook l)
    {
        // The cape is optional and goes first, so the shoulders cover all but its edges.
        if (l.Cape is { } cape)
            c.Fill(Shapes.RoundedBox(new Vector2(64, 104), new Vector2(46, 26), 18f), cape);
        // shoulders and chest, with the trim as a collar
        c.Fill(Shapes.RoundedBox(new Vector2(64, 112), new Vector2(40, 30), 26f), l.Suit);
        c.Fill(Shapes.RoundedBox(new Vector2(64, 96), new Vector2(40, 5), 4f), l.Trim);
        // The neck piece is centred at y 84 while the head reaches down to 86. The head is painted
        // afterwards and hides the upper part, so the two join without a gap.
        c.Fill(Shapes.RoundedBox(new Vector2(64, 84), new Vector2(16, 8), 5f), l.Trim);
        // head
        c.Fill(Shapes.Circle(new Vector2(64, 56), 30f), l.Skin);
        // hair as a cap over the top of the head
        c.Fill(Shapes.Subtract(Shapes.Circle(new Vector2(64, 52), 32f), Shapes.Circle(new Vector2(64, 66), 28f)), l.Hair);
        // eyes with a glint, and cheeks
        var eye = Color.FromHex("#1E2D3D");
        c.Fill(Shapes.Union(Shapes.Circle(new Vector2(53, 60), 4.5f), Shapes.Circle(new Vector2(75, 60), 4.5f)), eye);
        // Each glint sits 1.5 right of and 1.5 above the middle of its eye, on the same side for
        // both, as if lit from one direction.
        c.Fill(Shapes.Union(Shapes.Circle(new Vector2(54.5f, 58.5f), 1.5f), Shapes.Circle(new Vector2(76.5f, 58.5f), 1.5f)), Color.White);
        c.Fill(Shapes.Union(Shapes.Circle(new Vector2(47, 70), 5f), Shapes.Circle(new Vector2(81, 70), 5f)), Color.FromHex("#FF8A8A", 0.45f));
        c.Fill(Shapes.Segment(new Vector2(58, 73), new Vector2(70, 73), 3f), eye.WithAlpha(0.8f));
        // Headwear comes last so that it covers the hair already painted.
        PaintHeadwear(c, l);
    }

    // Caps, hats, the dive helmet and the hoods as the model wears them, so a portrait reads as the same rider;
    // other headwear is a dot of the accent colour (a badge or a clip in the hair).
    private static void PaintHeadwear(SpritePainter c, RiderLook l)
    {
        var shade = l.Accent * 0.8f;
        switch (l.Headwear)
        {
            case RiderHeadwear.Cap:
                c.Fill(Crown(), l.Accent);
                // The peak is centred at x 70, six to the right of the head, so it juts out to one
                // side. The beanie and sun hat below keep theirs centred and differ in width.
                c.Fill(Shapes.RoundedBox(new Vector2(70, 47), new Vector2(38, 5), 4f), shade);
                break;
            case RiderHeadwear.Beanie:
                c.Fill(Crown(), l.Accent);
                c.Fill(Shapes.RoundedBox(new Vector2(64, 44), new Vector2(34, 5), 4f), shade);
                break;
            case RiderHeadwear.SunHat:
                c.Fill(Crown(), l.Accent);
                c.Fill(Shapes.RoundedBox(new Vector2(64, 44), new Vector2(52, 5), 5f), shade);
                break;
            case RiderHeadwear.DiveHelmet:
                // the shell round the whole head, the face looking out through a porthole rim, the snorkel on top
                c.Fill(Shapes.RoundedBox(new Vector2(64, 20), new Vector2(5, 8), 3f), l.Trim);
                // The opening is centred 4 lower than the shell, which makes the shell thicker on
                // top: 18 above the face (y 16 to 34) against 10 below it (86 to 96). The shell
                // also covers the foot of the snorkel, which is why the snorkel is painted before
                // it.
                c.Fill(Shapes.Subtract(Shapes.Circle(new Vector2(64, 56), 40f), Shapes.Circle(new Vector2(64, 60), 26f)), l.Accent);
                c.Fill(Shapes.Subtract(Shapes.Circle(new Vector2(64, 60), 30f), Shapes.Circle(new Vector2(64, 60), 25f)), shade);
                break;
            case RiderHeadwear.SharkHood:
            case RiderHeadwear.FrogHood:
                // The hood starts at y 16, above the hair's top at 20, and its opening starts at
                // 37. The hair over the brow disappears while the eyes and cheeks stay visible
                // inside the opening.
                c.Fill(Shapes.Subtract(Shapes.Circle(new Vector2(64, 54), 38f), Shapes.Circle(new Vector2(64, 62), 25f)), l.Accent);
                break;
            case RiderHeadwear.FurHood:
                c.Fill(Shapes.Subtract(Shapes.Circle(new Vector2(64, 54), 38f), Shapes.Circle(new Vector2(64, 62), 25f)), l.Skin * 0.85f);
                break;
            default:
                // Reached by every headwear value without a case above, so a newly added one shows
                // as this dot until it gets its own shape.
                c.Fill(Shapes.Circle(new Vector2(84, 32), 8f), l.Accent);
                break;
        }
    }

    /// <summary>The top of a head above the brow line, as hats cover it.</summary>
    private static SKPath Crown() => Shapes.Subtract(Shapes.Circle(new Vector2(64, 54), 33f), Shapes.Rect(20f, 46f, 108f, 98f));

    private static void PaintMat(SpritePainter c, MatLook l)
    {
        var shape = MatOutline(l.Shape);
        // The grown copy lies underneath, so only its rim shows round the main shape. Pattern and
        // details follow on top, and the same outline is passed on so that the pattern stays
        // inside it.
        c.Fill(Shapes.Grow(shape, 4f), l.Third);
        c.Fill(shape, l.Main);
        PaintPattern(c, l, shape);
        PaintMatDetails(c, l);
        // a glint on the upper left
        c.Fill(Shapes.Intersect(Shapes.Shrink(shape, 8f), Shapes.Circle(new Vector2(44, 40), 12f)), Color.White.WithAlpha(0.35f));
    }

    /// <summary>
    /// Gives the silhouette from which the rim, pattern and glint are all derived. Several shapes
    /// share one outline and are told apart by colours, pattern or PaintMatDetails; a shape without
    /// a case becomes a slanted rounded mat.
    /// </summary>
    private static SKPath MatOutline(MatShape shape)
    {
        switch (shape)
        {
            case MatShape.Ring:
            case MatShape.Donut:
            case MatShape.NeckFloat:
                return Shapes.Subtract(Shapes.Circle(Center, 50f), Shapes.Circle(Center, 20f));
            case MatShape.Surfboard:
            case MatShape.Comet:
                return Slanted(Shapes.Ellipse(Center, new Vector2(22f, 56f)));
            case MatShape.Raft:
            case MatShape.Towel:
                return Slanted(Shapes.RoundedBox(Center, new Vector2(34f, 50f), 6f));
            case MatShape.Noodles:
                return Slanted(Shapes.Union(
                    Shapes.RoundedBox(Center + new Vector2(-24f, 0f), new Vector2(10f, 54f), 10f),
                    Shapes.RoundedBox(Center, new Vector2(10f, 54f), 10f),
                    Shapes.RoundedBox(Center + new Vector2(24f, 0f), new Vector2(10f, 54f), 10f)));
            case MatShape.Banana:
                // a smile-shaped crescent
                return Shapes.Subtract(Shapes.Circle(new Vector2(64, 34), 56f), Shapes.Circle(new Vector2(64, 6), 60f));
            case MatShape.Pizza:
                return Shapes.Grow(Shapes.Polygon(PizzaSlice), 4f);
            case MatShape.Watermelon:
                // A circle of radius 56 round y 44, cut at that same height, leaves the lower half
                // from y 44 to 100. PaintMatDetails repeats this circle for the rind, so the two
                // must change together.
                return Shapes.Intersect(Shapes.Circle(new Vector2(64, 44), 56f), BelowMelonCut());
            case MatShape.Turtle:
            case MatShape.Shell:
            case MatShape.Lotus:
                return Shapes.Union(Shapes.Ellipse(Center, new Vector2(46f, 40f)), Shapes.Circle(new Vector2(64, 18), 11f));
            case MatShape.Crocodile:
                return Slanted(Shapes.Union(Shapes.Ellipse(Center, new Vector2(20f, 50f)), Shapes.Ellipse(Center + new Vector2(0f, -48f), new Vector2(12f, 16f))));
            case MatShape.Duck:
                return Shapes.Union(Shapes.Ellipse(new Vector2(60, 80), new Vector2(46f, 30f)), Shapes.Circle(new Vector2(84, 42), 22f));
            case MatShape.Cloud:
                return Shapes.Union(Shapes.Circle(new Vector2(40, 72), 26f), Shapes.Circle(new Vector2(88, 72), 26f),
                    Shapes.Circle(new Vector2(64, 56), 30f), Shapes.RoundedBox(new Vector2(64, 84), new Vector2(48f, 16f), 14f));
            default:
                return Slanted(Shapes.RoundedBox(Center, new Vector2(26f, 54f), 24f));
        }
    }

    private static readonly Vector2[] PizzaSlice = { new(22, 30), new(106, 30), new(64, 112) };

    /// <summary>Everything below the flat edge of the melon slice.</summary>
    private static SKPath BelowMelonCut() => Shapes.Rect(0f, 44f, Size, Size);

    /// <summary>
    /// Adds features at fixed coordinates that match the outlines in MatOutline, so moving an
    /// outline means moving its details as well. Shapes without a case get none.
    /// </summary>
    private static void PaintMatDetails(SpritePainter c, MatLook l)
    {
        switch (l.Shape)
        {
            case MatShape.Pizza:
                c.Fill(Shapes.RoundedBox(new Vector2(64, 30), new Vector2(46f, 9f), 8f), l.Second);
                c.Fill(Shapes.Union(Shapes.Circle(new Vector2(52, 54), 8f), Shapes.Circle(new Vector2(78, 58), 8f), Shapes.Circle(new Vector2(64, 82), 7f)), l.Third);
                break;
            case MatShape.Watermelon:
                // The rind is the ring between radius 47 and 56, cut by the same flat edge as the
                // slice, which makes it 9 wide along the curve only.
                c.Fill(Shapes.Intersect(Shapes.Subtract(Shapes.Circle(new Vector2(64, 44), 56f), Shapes.Circle(new Vector2(64, 44), 47f)), BelowMelonCut()), l.Second);
                for (int i = 0; i < 5; i++)
                {
                    // Five seeds in a zigzag: x runs 40, 52, 64, 76, 88 while y alternates 62, 74,
                    // 62, 74, 62.
                    var seed = new Vector2(40 + i * 12, i % 2 == 0 ? 62 : 74);
                    c.Fill(Shapes.Ellipse(seed, new Vector2(3f, 5f)), Color.FromHex("#1E2D3D"));
                }
                break;
            case MatShape.Duck:
                c.Fill(Shapes.Polygon(DuckBeak), Color.FromHex("#FF8A1F"));
                c.Fill(Shapes.Circle(new Vector2(90, 38), 4f), Color.FromHex("#1E2D3D"));
                break;
            case MatShape.Turtle:
            case MatShape.Crocodile:
                c.Fill(Shapes.Circle(new Vector2(60, 18), 3f), Color.FromHex("#1E2D3D"));
                break;
        }
    }

    /// <summary>
    /// The head ends at x 106, so a beak starting at 102 overlaps it by 4 and sticks out to 120.
    /// </summary>
    private static readonly Vector2[] DuckBeak = { new(102, 40), new(120, 46), new(102, 52) };

    /// <summary>A shape laid out upright about the centre, turned to lie at a slant.</summary>
    private static SKPath Slanted(SKPath upright) => Shapes.Turned(upright, 0.5f, Center);

    /// <summary>
    /// Paints the second colour over the main one, clipped to the outline so that nothing spills
    /// onto the rim or the transparent background. A pattern without a case leaves the mat plain.
    /// </summary>
    private static void PaintPattern(SpritePainter c, MatLook l, SKPath inside)
    {
        switch (l.Pattern)
        {
            case MatPattern.Stripes:
            case MatPattern.Bands:
            case MatPattern.Planks:
                c.Fill(Shapes.Intersect(inside, Shapes.DiagonalBands(28f, 9f, 19f, Size)), l.Second);
                break;
            case MatPattern.Dots:
            case MatPattern.Scales:
                // Shrinking the outline first keeps the dots 4 clear of the edge. The offset of 11
                // is half a cell, which centres each dot.
                c.Fill(Shapes.Intersect(Shapes.Shrink(inside, 4f), Grid(22f, (x, y, cell) => Shapes.Circle(new Vector2(x + 11f, y + 11f), 5f))), l.Second);
                break;
            case MatPattern.Checker:
                // Column plus row is even on every other cell in both directions, so returning no
                // shape for odd sums gives the checkerboard.
                c.Fill(Shapes.Intersect(inside, Grid(16f, (x, y, cell) => cell % 2 == 0 ? Shapes.Rect(x, y, x + 16f, y + 16f) : null)), l.Second);
                break;
            case MatPattern.Bolt:
                Vector2[] bolt = { new(70, 24), new(50, 66), new(64, 66), new(56, 104), new(80, 56), new(66, 56) };
                c.Fill(Shapes.Intersect(inside, Shapes.Polygon(bolt)), l.Second);
                break;
        }
    }

    /// <summary>One shape (or none) per cell of a square grid over the portrait; a cell's number is its column plus its row.</summary>
    private static SKPath Grid(float cell, Func<float, float, int, SKPath?> shapeAt)
    {
        var shapes = new List<SKPath>();
        // Rounded up so that the last row and column reach the far edge: cells of 22 give 6 per
        // side, the last ending at 132. Callers intersect the result with an outline, which trims
        // the excess.
        int cells = (int)MathF.Ceiling(Size / cell);
        for (int row = 0; row < cells; row++)
            for (int column = 0; column < cells; column++)
                if (shapeAt(column * cell, row * cell, column + row) is { } shape)
                    shapes.Add(shape);
        return Shapes.Union(shapes.ToArray());
    }

    /// <summary>
    /// Shapes with parts of their own are painted here in full; the others only choose an outline
    /// and leave the painting to Wing. A shape without a case falls back to the delta wing.
    /// </summary>
    private static void PaintGlider(SpritePainter c, GliderLook l)
    {
        var ink = l.Third;
        switch (l.Shape)
        {
            case GliderShape.Canopy:
            case GliderShape.Umbrella:
            case GliderShape.Balloon:
            case GliderShape.Cloud:
                // a dome on lines down to the bar
                c.Fill(Shapes.Union(Shapes.Segment(new Vector2(24, 62), new Vector2(56, 104), 3f), Shapes.Segment(new Vector2(104, 62), new Vector2(72, 104), 3f)), ink);
                // The dome covers the upper ends of the lines, which start at its flat edge at y
                // 62. There it spans about x 18 to 110, so both starting points, 24 and 104, lie
                // under it.
                c.Fill(Dome(), l.Main);
                c.Fill(Shapes.Intersect(Dome(), MiddleBand(9f)), l.Second);
                c.Fill(Shapes.RoundedBox(new Vector2(64, 106), new Vector2(14, 4), 3f), ink);
                return;
            case GliderShape.Propeller:
                c.Fill(Shapes.Union(Shapes.Ellipse(new Vector2(36, 40), new Vector2(30f, 9f)), Shapes.Ellipse(new Vector2(92, 40), new Vector2(30f, 9f))), l.Second);
                c.Fill(Shapes.Circle(new Vector2(64, 40), 9f), ink);
                c.Fill(Shapes.Segment(new Vector2(64, 40), new Vector2(64, 70), 6f), ink);
                // Half a disc from y 66 to 100 forms the cap. The stem runs down to 70 and is
                // painted earlier, so its lower end is tucked under the cap.
                c.Fill(Shapes.Intersect(Shapes.Circle(new Vector2(64, 100), 34f), Shapes.Rect(0f, 0f, Size, 100f)), l.Main);
                return;
            case GliderShape.Jetpack:
                // The flames start at y 88 and the tanks reach down to 92, so painting the flames
                // first hides their flat tops.
                c.Fill(Shapes.Union(Shapes.Polygon(FlameLeft), Shapes.Polygon(FlameRight)), Color.FromHex("#FFC928"));
                c.Fill(Shapes.Union(Shapes.RoundedBox(new Vector2(46, 56), new Vector2(15, 36), 14f), Shapes.RoundedBox(new Vector2(82, 56), new Vector2(15, 36), 14f)), l.Main);
                c.Fill(Shapes.RoundedBox(new Vector2(64, 52), new Vector2(8, 24), 4f), ink);
                c.Fill(Shapes.Union(Shapes.RoundedBox(new Vector2(46, 34), new Vector2(15, 5), 4f), Shapes.RoundedBox(new Vector2(82, 34), new Vector2(15, 5), 4f)), l.Second);
                return;
            case GliderShape.Butterfly:
                c.Fill(Shapes.Union(Shapes.Ellipse(new Vector2(38, 46), new Vector2(28f, 24f)), Shapes.Ellipse(new Vector2(90, 46), new Vector2(28f, 24f)),
                    Shapes.Ellipse(new Vector2(44, 84), new Vector2(20f, 18f)), Shapes.Ellipse(new Vector2(84, 84), new Vector2(20f, 18f))), l.Main);
                c.Fill(Shapes.Union(Shapes.Circle(new Vector2(36, 46), 10f), Shapes.Circle(new Vector2(92, 46), 10f)), l.Second);
                // The body goes on after the wings to cover the middle, where left and right meet.
                c.Fill(Shapes.RoundedBox(new Vector2(64, 64), new Vector2(5, 34), 5f), ink);
                return;
            case GliderShape.Dragonfly:
                c.Fill(Shapes.Union(Shapes.Ellipse(new Vector2(36, 50), new Vector2(30f, 9f)), Shapes.Ellipse(new Vector2(92, 50), new Vector2(30f, 9f)),
                    Shapes.Ellipse(new Vector2(38, 70), new Vector2(26f, 8f)), Shapes.Ellipse(new Vector2(90, 70), new Vector2(26f, 8f))), l.Main.WithAlpha(0.85f));
                c.Fill(Shapes.RoundedBox(new Vector2(64, 66), new Vector2(5, 40), 5f), l.Second);
                c.Fill(Shapes.Circle(new Vector2(64, 26), 9f), ink);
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

    /// <summary>
    /// The part above y 62 of a circle round (64, 66), so slightly less than half of it. The canopy
    /// case uses it twice, once to fill and once to clip the middle stripe.
    /// </summary>
    private static SKPath Dome() => Shapes.Intersect(Shapes.Circle(new Vector2(64, 66), 46f), Shapes.Rect(0f, 0f, Size, 62f));

    /// <summary>A vertical band down the middle of the portrait, <paramref name="halfWidth"/> either side.</summary>
    private static SKPath MiddleBand(float halfWidth) => Shapes.Rect(64f - halfWidth, 0f, 64f + halfWidth, Size);

    /// <summary>
    /// Common painting for gliders defined by an outline alone: a rim 3 wide, the main colour, a
    /// stripe from x 54 to 74 clipped to the wing, then the bar and its strut. Bar and strut keep
    /// the same place for all outlines, so a new outline should reach down to about y 80 in the
    /// middle to meet the strut.
    /// </summary>
    private static void Wing(SpritePainter c, GliderLook l, Vector2[] outline)
    {
        var wing = Shapes.Polygon(outline);
        c.Fill(Shapes.Grow(wing, 3f), l.Third);
        c.Fill(wing, l.Main);
        c.Fill(Shapes.Intersect(wing, MiddleBand(10f)), l.Second);
        c.Fill(Shapes.Segment(new Vector2(42, 104), new Vector2(86, 104), 6f), l.Third);
        c.Fill(Shapes.Segment(new Vector2(64, 80), new Vector2(64, 104), 4f), l.Third);
    }

    /// <summary>
    /// Corner points in order round each wing, in portrait coordinates. All but the sail mirror
    /// about x 64, where Wing puts its stripe and strut. The arrays are shared by the painting
    /// threads, so they must never be written to.
    /// </summary>
    private static readonly Vector2[] DeltaWing = { new(64, 22), new(118, 86), new(64, 76), new(10, 86) };
    private static readonly Vector2[] KiteWing = { new(64, 14), new(104, 52), new(64, 92), new(24, 52) };
    private static readonly Vector2[] SailWing = { new(62, 14), new(104, 84), new(24, 84) };
    private static readonly Vector2[] SheetWing = { new(16, 34), new(112, 34), new(104, 80), new(24, 80) };
    private static readonly Vector2[] LeafWing = { new(64, 14), new(96, 36), new(104, 62), new(64, 88), new(24, 62), new(32, 36) };
    private static readonly Vector2[] BatWing = { new(64, 36), new(88, 28), new(118, 40), new(106, 58), new(96, 52), new(86, 70), new(64, 60), new(42, 70), new(32, 52), new(22, 58), new(10, 40), new(40, 28) };
    private static readonly Vector2[] BirdWing = { new(64, 52), new(90, 30), new(120, 42), new(96, 56), new(64, 72), new(32, 56), new(8, 42), new(38, 30) };
    /// <summary>
    /// The two points at y 112, only 4 apart, form the end of the thin tail, which runs down past
    /// the bar at y 104.
    /// </summary>
    private static readonly Vector2[] MantaWing = { new(64, 20), new(116, 56), new(72, 74), new(66, 112), new(62, 112), new(56, 74), new(12, 56) };
    /// <summary>
    /// The two flames mirror each other about x 64, with tips at 46 and 82, the same x as the tanks
    /// they hang from.
    /// </summary>
    private static readonly Vector2[] FlameLeft = { new(36, 88), new(56, 88), new(46, 120) };
    private static readonly Vector2[] FlameRight = { new(72, 88), new(92, 88), new(82, 120) };
}
