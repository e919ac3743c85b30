using System.Numerics;
using Splashdown.Content.Sceneries;
using Splashdown.Engine;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game.Tests.track;

/// <summary>The hills under the track: close enough below that a miss ends soon, never in the way of a glide.</summary>
public sealed class GroundTests
{
    private const float Step = 1f / 60f;

    public static TheoryData<int, SceneryKind> Races => new() { { 1, SceneryKind.Tropical }, { 4, SceneryKind.Canyon }, { 8, SceneryKind.Snow } };

    [Theory]
    [MemberData(nameof(Races))]
    public void The_ground_keeps_its_clearance_under_every_slide_and_gap_and_no_more(int seed, SceneryKind scenery)
    {
        using var race = new RaceFixture(seed, SceneryStyle.All[(int)scenery]);
        race.Test.Frames(2, Step);
        var ground = race.Test.World.Scenes.FindFirstComponent<SceneryGround>()!;
        Assert.True(ground.ChunkCount > 1, "the hills are one mesh or none");

        // the canyon's river runs at the foot of its hills, cut down to the flat ground
        Assert.Equal(scenery == SceneryKind.Canyon, ground.EnsureBuilt().River.Count > 1);
        foreach (var bend in ground.EnsureBuilt().River)
            Assert.Equal(0f, ground.EnsureBuilt().Height(bend.X, bend.Y));

        var death = LayerMask.Named(FieldCommand.LAYER_DEATH);
        foreach (var point in TrackFootprint.Collect(race.Test.World))
        {
            Assert.True(Physics.Raycast(point, -Vector3.UnitY, out var hit, 400f, death), $"nothing below {point}");
            Assert.True(hit.Distance >= MathF.Min(SceneryTerrain.Clearance, point.Y) - 0.5f, $"ground {hit.Distance:0.0} below {point}");
            if (point.Y > SceneryTerrain.Clearance + 20f)
                Assert.True(hit.Distance <= SceneryTerrain.Clearance + 10f, $"ground {hit.Distance:0.0} below {point}, too far for a quick end");
        }
    }

    [Theory]
    [MemberData(nameof(Races))]
    public void Ground_ruled_out_as_flat_is_flat_everywhere_in_it(int seed, SceneryKind scenery)
    {
        using var race = new RaceFixture(seed, SceneryStyle.All[(int)scenery]);
        race.Test.Frames(2, Step);
        var terrain = race.Test.World.Scenes.FindFirstComponent<SceneryGround>()!.EnsureBuilt();
        const float side = SceneryGround.CellSize * SceneryGround.ChunkCells;
        int flat = 0, rising = 0;
        foreach (var point in terrain.Track.Where((_, i) => i % 10 == 0))
        {
            // squares beside the track, near enough to rise and far enough to be flat
            for (float off = 0f; off <= 3f * side; off += side / 2f)
            {
                var min = new Vector2(point.X + off, point.Z - side / 2f);
                var max = min + new Vector2(side);
                if (terrain.MayRiseIn(min, max))
                {
                    rising++;
                    continue;
                }
                flat++;
                for (float x = min.X; x <= max.X; x += SceneryGround.CellSize)
                for (float z = min.Y; z <= max.Y; z += SceneryGround.CellSize)
                    Assert.Equal(0f, terrain.Height(x, z));
            }
        }
        Assert.True(flat > 0 && rising > 0, $"{flat} flat and {rising} rising squares: the check saw only one kind");
    }

    /// <summary>
    /// The first flight of a real race, steered off to one side the moment it starts (or not at all): a straight
    /// glide lands on the next piece; one turned away dies soon after it sinks below that piece's entry.
    /// </summary>
    [Theory]
    [InlineData(1, SceneryKind.Tropical, 0f)]
    [InlineData(1, SceneryKind.Tropical, 90f)]
    [InlineData(4, SceneryKind.Canyon, -90f)]
    [InlineData(8, SceneryKind.Snow, 90f)]
    [InlineData(8, SceneryKind.Snow, 0f)]
    public void A_glide_across_the_gap_lands_and_one_turned_away_dies_within_five_seconds_of_leaving_reach(int seed, SceneryKind scenery, float turn)
    {
        using var race = new RaceFixture(seed, SceneryStyle.All[(int)scenery]);
        race.Test.Frames(60, Step);
        race.Go();
        var machine = race.Player.StateMachine!;
        int frame = 0;
        for (; frame < 120 * 60 && machine.GetCurrentState() is not FlyState; frame++)
            race.Test.World.Frame(Step);
        Assert.IsType<FlyState>(machine.GetCurrentState());

        var body = race.Player.Transform;
        var pieces = race.Path.paths;
        int current = race.Path.GetComputerIndex(race.PlayerFollower.Spline!);
        float reachLevel = pieces[current + 1].splineComputer!.EvaluatePosition(0).Y;
        var euler = body.EulerAngles;
        body.EulerAngles = new Vector3(euler.X, euler.Y + turn, euler.Z);

        double? leftReach = null;
        for (int i = 0; i < 40 * 60; i++)
        {
            race.Test.World.Frame(Step);
            if (leftReach == null && body.Position.Y < reachLevel - 2f)
                leftReach = race.Test.World.Clock.Time;
            if (machine.GetCurrentState() is not FlyState)
                break;
        }

        if (turn == 0f)
        {
            Assert.IsType<TrackState>(machine.GetCurrentState());
            Assert.Equal(0, race.Test.Logs.CountLines("角色死亡"));
            return;
        }
        // Beside the slide the hills may meet the rider before it even sinks out of reach.
        Assert.IsType<DieState>(machine.GetCurrentState());
        if (leftReach != null)
            Assert.InRange(race.Test.World.Clock.Time - leftReach.Value, 0.0, 5.0);
    }
}
