/*
 * Tests how props are spread over a track, on straight test pieces in a fresh world. One group of
 * tests calls the position generator directly and checks counts and gaps. The other registers a
 * list of pieces, calls Initialize, which puts out the static props at once, and then steps
 * frames, because moving props and speed pads arrive one frame at a time. The finished layout is
 * read back from scenePropsList and the spline components on each prop.
 */
using System.Numerics;
using Splashdown.Content;
using Splashdown.Content.Track;
using Splashdown.Engine;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Tests.track;

public sealed class ScenePropsManagerTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly ScenePropsManager _props;

    public ScenePropsManagerTests()
    {
        ContentCatalog.RegisterAll(_test.World);
        // The template exists only once the content is registered, so this has to follow
        // RegisterAll.
        _props = _test.World.Templates.Get(ResourceNames.ScenePropsManager)!.Instantiate<ScenePropsManager>()!;
    }

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The piece runs from z = 0 to z = -length, so its length is exact; different x values keep
    /// pieces apart.
    /// </summary>
    private static Spline Straight(string name, float length, float x)
    {
        var spline = SceneObject.Spawn(name).AddComponent<Spline>();
        spline.SetPoints(new[] { new Vector3(x, 0, 0), new Vector3(x, 0, -length) });
        return spline;
    }

    [Theory]
    [InlineData(1000f, 3, 7, 20f)]
    [InlineData(1000f, 5, 5, 20f)]
    [InlineData(50f, 5, 5, 20f)]
    [InlineData(130f, 3, 7, 12.5f)]
    public void Static_props_come_at_one_to_three_spacings_apart_within_the_piece(float length, int min, int max, float spacing)
    {
        _props.minObstacles = min;
        _props.maxObstacles = max;
        _props.minDistanceBetween = spacing;
        // Positions are random, so each case is repeated 40 times to catch a rare bad draw.
        for (int run = 0; run < 40; run++)
        {
            var positions = _props.GeneratePoissonObstaclePositions(length);
            Assert.InRange(positions.Count, 0, max);
            float previous = 0;
            foreach (float p in positions)
            {
                // With previous starting at 0, the first prop also keeps at least one spacing from
                // the start of the piece. For a spacing of 20 each gap lies between 20 and 60.
                Assert.InRange(p - previous, spacing, 3 * spacing);
                Assert.True(p < length);
                previous = p;
            }
            // Fewer than the least count only when the next gap would have passed the end of the piece.
            if (positions.Count < min)
                Assert.True(previous + 3 * spacing >= length);
        }
    }

    [Fact]
    public void Five_wanted_on_a_long_piece_gives_five_and_a_fifty_unit_piece_at_most_two()
    {
        _props.minObstacles = _props.maxObstacles = 5;
        Assert.Equal(5, _props.GeneratePoissonObstaclePositions(1000f).Count);
        for (int run = 0; run < 20; run++)
            Assert.InRange(_props.GeneratePoissonObstaclePositions(50f).Count, 0, 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    public void A_piece_without_length_gets_no_static_props_but_the_count_is_still_drawn(float length)
    {
        // The same seed is played twice: once through the call, once with a single count draw made
        // by hand. If the next number agrees, the empty piece used up the same random draws, so
        // layouts that follow are not shifted.
        var random = _test.World.Random;
        random.Seed(9);
        Assert.Empty(_props.GeneratePoissonObstaclePositions(length));
        int nextAfterCall = random.Range(0, 1000);

        random.Seed(9);
        random.Range(_props.minObstacles, _props.maxObstacles + 1);
        Assert.Equal(random.Range(0, 1000), nextAfterCall);
    }

    [Fact]
    public void Every_piece_but_the_first_gets_its_props_ten_dynamic_and_three_pads_one_per_frame()
    {
        var pieces = new List<Spline>();
        // The third piece is only 40 long, shorter than the range over which moving props and pads
        // are spread.
        for (int i = 0; i < 4; i++) pieces.Add(Straight($"Piece {i}", i == 2 ? 40f : 300f, i * 50f));
        _props.RegisterReference(pieces);
        _props.Initialize();
        int staticProps = _props.scenePropsList.Count;
        Assert.True(staticProps > 0);

        // Frames short enough that the moving props have not gone anywhere yet: placement counts frames, not time.
        const float Instant = 1e-4f;
        _test.Frames(9, Instant);
        // Nine frames bring nine moving props of the 30 wanted (ten on each of three pieces) and
        // nine pads, which is all of them (three on each of three pieces). The next 30 frames add
        // the other 21 moving props and no pad.
        Assert.Equal(staticProps + 9 + 9, _props.scenePropsList.Count);
        _test.Frames(30, Instant);
        Assert.Equal(staticProps + 30 + 9, _props.scenePropsList.Count);

        // per piece and kind (static, dynamic, pad): the distances the props were put at
        var placed = new List<double>[4, 3];
        for (int piece = 0; piece < 4; piece++)
            for (int kind = 0; kind < 3; kind++)
                placed[piece, kind] = new List<double>();
        foreach (var prop in _props.scenePropsList)
        {
            var follower = prop!.GetComponent<SplineFollower>();
            // Static props sit on a SplinePositioner and have no follower; moving props and pads
            // have one. The missing follower therefore picks both the spline and the kind, and
            // static props are recorded at 0, so only their count means anything here.
            var spline = follower?.Spline ?? prop.GetComponent<SplinePositioner>()!.Spline;
            int kind = follower == null ? 0 : prop is AddSpeed ? 2 : 1;
            placed[pieces.IndexOf(spline!), kind].Add(Math.Round(follower?.Distance ?? 0, 1));
        }
        Assert.All(new[] { placed[0, 0], placed[0, 1], placed[0, 2] }, Assert.Empty);
        for (int i = 1; i < 4; i++)
        {
            Assert.Equal(10, placed[i, 1].Count);
            Assert.Equal(3, placed[i, 2].Count);
        }
        // the short piece has its props past its end wherever the follower leaves them; the long ones hold every distance
        foreach (int piece in new[] { 1, 3 })
        {
            Assert.Equal(new double[] { 0, 10, 20, 30, 40, 50, 60, 70, 80, 90 }, placed[piece, 1]);
            Assert.Equal(new double[] { 0, 100, 200 }, placed[piece, 2]);
        }
        Assert.InRange(placed[2, 0].Count, 0, 1);
    }

    [Fact]
    public void The_last_stretch_before_the_jump_gets_no_static_prop_and_the_other_pieces_keep_theirs()
    {
        var pieces = new List<Spline>();
        for (int i = 0; i < 3; i++) pieces.Add(Straight($"Piece {i}", 400f, i * 50f));
        // Twelve are wanted so that props reach far along a 400-unit piece; the fixed seed keeps
        // the last check, which needs one in the middle piece's closing stretch, from depending on
        // chance.
        _props.minObstacles = _props.maxObstacles = 12;
        GameRandom.Seed(3);
        _props.RegisterReference(pieces);
        _props.Initialize();

        var byPiece = new List<double>[3] { new(), new(), new() };
        foreach (var prop in _props.scenePropsList)
        {
            var positioner = prop!.GetComponent<SplinePositioner>()!;
            byPiece[pieces.IndexOf(positioner.Spline!)].Add(positioner.Spline!.DistanceAt(positioner.Percent));
        }
        // Assert.All passes on an empty list, so the last piece must be shown to have props at
        // all.
        Assert.NotEmpty(byPiece[2]);
        Assert.All(byPiece[2], d => Assert.True(d < 400f - ScenePropsManager.EndStretchClear, $"a prop {400f - d:0} before the jump"));
        Assert.Contains(byPiece[1], d => d >= 400f - ScenePropsManager.EndStretchClear);
    }

    [Fact]
    public void A_pad_waits_one_frame_on_its_piece_before_it_goes_to_its_distance()
    {
        var pieces = new List<Spline> { Straight("First", 300, 0), Straight("Second", 300, 50) };
        _props.scenePropStaticePrefabs.Clear();
        _props.scenePropStaticePrefabs.Add(_test.World.Templates.Get(PropTemplates.Obstacle)!);
        _props.RegisterReference(pieces);
        _props.Initialize();
        var pads = new List<AddSpeed>();
        _props.SceneObject.GetComponentsInChildren(pads);
        // Initialize has already made the first pad on the second piece, but it joins
        // scenePropsList only after its frame of waiting.
        Assert.Single(pads);
        Assert.Same(pieces[1], pads[0].GetComponent<SplineFollower>()!.Spline);
        Assert.DoesNotContain(pads[0], _props.scenePropsList);

        _test.Frames(2);
        pads.Clear();
        _props.SceneObject.GetComponentsInChildren(pads);
        // Pads stand 100 apart from 0, so the second one, at index 1, belongs at 100.
        Assert.Equal(100.0, pads[1].GetComponent<SplineFollower>()!.Distance, 3);
    }
}
