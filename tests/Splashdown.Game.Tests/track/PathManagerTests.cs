using System.Numerics;
using Splashdown.Content;
using Splashdown.Content.Track;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Splines;

namespace Splashdown.Game.Tests.track;

public sealed class PathManagerTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly PathManager _path;
    private readonly FollowerPlayer _player;
    /// <summary>
    /// Handed to the path manager once in the constructor; opponents that tests add later are still
    /// picked up at its next computation.
    /// </summary>
    private readonly FollowerField _field = new();
    private readonly Material _material = new() { Name = "SceneryShell" };
    private readonly List<int> _rankEvents = new();

    public PathManagerTests()
    {
        ContentCatalog.RegisterAll(_test.World);
        // Seeded before the track is built, so that pieces drawn from the world's random source
        // come out the same on each run.
        _test.World.Random.Seed(3);
        _test.World.Scenes.Load("Level_Tropical");
        _player = new FollowerPlayer();
        _path = _test.World.Templates.Get(ResourceNames.PathManager)!.Instantiate<PathManager>()!;
        _path.RegisterReference(_player, _field, _material);
        _path.Initialize();
        // Subscribed after Initialize, so the list holds only ranks announced from here on, in
        // order.
        _path.OnPlayRankChange += (_, rank) => _rankEvents.Add(rank);
        _player.Follower.Spline = _path.StartSplineComputer();
    }

    public void Dispose() => _test.Dispose();

    private Spline Piece(int index) => _path.paths[index].splineComputer!;

    [Fact]
    public void Three_random_pieces_and_the_end_piece_are_chained_back_from_the_end_point()
    {
        Assert.Equal(4, _path.paths.Count);
        Assert.Equal(PathPieceTemplates.End, _path.paths[3].Name);
        var all = _path.GetAllSplineComputer();
        Assert.Equal(new[] { Piece(0), Piece(1), Piece(2), Piece(3) }, all);
        Assert.Same(Piece(0), _path.StartSplineComputer());

        // Each exit sits 15 above the next entry and 30 behind it, which leaves the gap racers fly
        // across. With an entry facing (0, 0, -1) the offset is (0, 15, 30). The end piece is left
        // out because no piece follows it.
        for (int i = 0; i < 3; i++)
        {
            var entry = _path.paths[i + 1]._prePoint!;
            var expectedExit = entry.Position + new Vector3(0, 15, 0) - 30 * entry.Forward;
            AssertClose(expectedExit, _path.paths[i]._nextPoint!.Position);
            AssertClose(entry.Forward, _path.paths[i]._nextPoint!.Forward);
        }
        // The end piece is hung from the end point with the lift of 15 alone, without the step
        // back of 30.
        var endpoint = SceneManager.FindWithTag(FieldCommand.TAG_ENDPOINT)!.Transform.Position;
        AssertClose(endpoint + new Vector3(0, 15, 0), _path.paths[3]._nextPoint!.Position);

        float total = 0;
        for (int i = 0; i < 4; i++) total += (float)Piece(i).Length;
        Assert.Equal(total, _path.AllDistance, 2);
    }

    [Fact]
    public void Every_piece_the_end_one_too_wears_the_scenery_material()
    {
        for (int i = 0; i < 4; i++)
            Assert.Same(_material, _path.paths[i]._pathmeshRender!.Material);
    }

    [Fact]
    public void Progress_counts_the_pieces_before_the_racer_and_its_way_along_its_own()
    {
        _player.Follower.Spline = Piece(2);
        _player.Follower.SetPercent(0.5);
        var onThird = _field.Add(Piece(3), 0.25);
        // This spline is not one of the track's pieces, so no distance counts before it: half of
        // its 40 units gives 20 over the whole track length.
        var offTrack = _field.Add(SceneObject.Spawn("Elsewhere").AddComponent<Spline>(), 0);
        offTrack.Spline!.SetPoints(new[] { Vector3.Zero, new Vector3(0, 0, -40) });
        offTrack.SetPercent(0.5);

        // The first computation comes on the third frame; with fewer, progress would not be worked
        // out yet.
        _test.Frames(3);

        float all = _path.AllDistance;
        float before2 = (float)(Piece(0).Length + Piece(1).Length);
        Assert.Equal((before2 + 0.5f * (float)Piece(2).Length) / all, _path.GetPlayerProgress(), 4);
        Assert.Equal((before2 + (float)Piece(2).Length + 0.25f * (float)Piece(3).Length) / all, _path.EnemyProgress[0], 4);
        Assert.Equal(20f / all, _path.EnemyProgress[1], 4);
        Assert.Equal(0f, _path.GetBeforeDistanceByIndex(offTrack.Spline));
        // Only the opponent on the end piece is ahead of the player on the third piece; the one
        // off the track has just 20 units to its name.
        Assert.Equal(2, _path.GetPlayerRank());
        Assert.Equal(_path.EnemyProgress[0], _path.GetEnemyProgressByBestOne());
        Assert.Equal(1, _test.Logs.CountLines("之前的：" + before2.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void The_first_computation_announces_the_rank_and_an_unchanged_rank_is_not_announced_again()
    {
        _test.Frames(2);
        Assert.Empty(_rankEvents);

        _test.Frames(1);
        Assert.Equal(new[] { 1 }, _rankEvents);

        _test.Frames(6);
        Assert.Equal(new[] { 1 }, _rankEvents);

        _field.Add(Piece(1), 0.1);
        _test.Frames(3);
        Assert.Equal(new[] { 1, 2 }, _rankEvents);
    }

    /// <summary>
    /// The opponent added after the first computation is ahead of the player, so a second
    /// computation must announce rank 2. The number of events therefore tells whether one ran: 0.29
    /// seconds leaves it at one, 0.3 gives two.
    /// </summary>
    [Theory]
    [InlineData(0.29f, false)]
    [InlineData(0.3f, true)]
    public void A_computation_waits_three_tenths_of_a_second_after_the_last(float later, bool computes)
    {
        _test.Frames(3);
        _field.Add(Piece(1), 0.1);
        _test.World.Frame(later);

        Assert.Equal(computes ? 2 : 1, _rankEvents.Count);
    }

    [Fact]
    public void After_the_player_jumps_into_the_pool_rank_and_progress_stand_still()
    {
        _test.Frames(3);
        // The jump comes before the followers move. Had the computation gone on, the opponent at
        // 0.9 of the end piece would have pushed the player to rank 2 and progress would have left
        // 0.
        _player.Jump();
        _field.Add(Piece(3), 0.9);
        _player.Follower.Spline = Piece(3);
        _player.Follower.SetPercent(0.5);

        _test.Frames(10);

        Assert.Equal(new[] { 1 }, _rankEvents);
        Assert.Equal(0f, _path.GetPlayerProgress());
        Assert.True(_path.isGameOver);
        Assert.Equal(1, _test.Logs.CountLines("计算暂停"));
    }

    [Fact]
    public void A_destroyed_track_stops_listening_for_the_jump()
    {
        Assert.Equal(1, _player.JumpListeners);
        SceneObject.Destroy(_path.SceneObject);
        // Destroying is followed by a frame before the count is read, so the track has had its
        // chance to unsubscribe.
        _test.Frames(1);
        Assert.Equal(0, _player.JumpListeners);
    }

    /// <summary>
    /// Rank is one plus the number of opponents strictly ahead: against 0.5, only 0.7 of the second
    /// row counts, which gives 2, while two equal values leave the player first. With no opponents
    /// the fastest progress is float.MinValue, not 0.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 0.5f, 1, float.MinValue)]
    [InlineData(new[] { 0.5f, 0.7f, 0.2f }, 0.5f, 2, 0.7f)]
    [InlineData(new[] { 0.5f, 0.5f }, 0.5f, 1, 0.5f)]
    [InlineData(new[] { 0.9f, 0.8f, 0.7f, 0.6f, 0.55f }, 0.5f, 6, 0.9f)]
    public void Rank_counts_only_opponents_strictly_ahead(float[] opponents, float player, int rank, float fastest)
    {
        // NaN marks a racer that has not reached the jump, so with NaN throughout, progress alone
        // decides the rank.
        var noArrivals = opponents.Select(_ => double.NaN).ToArray();
        var (gotRank, gotFastest) = PathManager.GetRaceInfo(player, double.NaN, opponents, noArrivals);
        Assert.Equal(rank, gotRank);
        Assert.Equal(fastest, gotFastest);
    }

    [Theory]
    // An opponent stopped at the jump start ranks ahead of a player who has slid past that point.
    [InlineData(new[] { 0.9f, 0.2f }, new[] { 10.0, double.NaN }, 0.95f, double.NaN, 2)]
    // Once the player has jumped, only those who jumped earlier are ahead, wherever the others are.
    [InlineData(new[] { 0.9f, 0.9f, 0.99f }, new[] { 10.0, 20.0, double.NaN }, 0.9f, 15.0, 2)]
    // Jumping in the same instant is a tie, and a tie goes to the player.
    [InlineData(new[] { 0.9f }, new[] { 15.0 }, 0.9f, 15.0, 1)]
    public void Racers_that_reached_the_jump_rank_ahead_in_the_order_they_reached_it(
        float[] opponents, double[] arrivals, float player, double playerArrived, int rank)
    {
        Assert.Equal(rank, PathManager.GetRaceInfo(player, playerArrived, opponents, arrivals).rank);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"expected {expected}, got {actual}");
}
