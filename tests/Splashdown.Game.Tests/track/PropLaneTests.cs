/*
 * Slides an unsteered rider past one fountain on a 200-unit S-bend, each case with its own slide
 * heading and wall lane, and judges the pass by distance, the collision log, the state and the
 * fountain's final lane.
 */
using Splashdown.Content;
using Splashdown.Content.Track;
using Splashdown.Game.Tests.racers;

namespace Splashdown.Game.Tests.track;

public sealed class PropLaneTests
{
    public static TheoryData<float, float> HeadingsAndLanes()
    {
        var data = new TheoryData<float, float>();
        // Steps of 7.5 are exact in a float, so the loop does reach 90: 13 headings with two lanes
        // each give 26 cases.
        for (float heading = 0f; heading <= 90f; heading += 7.5f)
        {
            data.Add(heading, -2.4f);
            data.Add(heading, 2.4f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(HeadingsAndLanes))]
    public void A_rider_on_the_centre_line_passes_a_wall_fountain_at_any_heading(float heading, float lane)
    {
        using var f = new RacerFixture(slideLength: 200f, profile: PathPieceTemplates.Profile(PathPieceTemplates.SBend), slideYaw: heading);
        ContentCatalog.RegisterAll(f.World);
        var fountain = f.World.Templates.Get(PropTemplates.Fountain)!.Instantiate();
        var wall = fountain.GetComponent<WallLane>()!;
        wall.laneX = lane;
        ScenePropsManager.PlaceStaticProp(fountain, f.Slide, 40f);

        f.Start();
        f.Frames(240, 1f / 60f);

        // The fountain stands at 40, so 60 proves the pass; without this, a rider that stopped
        // early would also log no hit.
        Assert.True(f.Player.GetDistance() > 60f, "the rider did not pass the fountain's spot");
        Assert.Equal(0, f.Logs.CountLines("撞到了喷泉"));
        Assert.Equal(nameof(TrackState), f.CurrentStateName);
        // Never further up the wall than it needs: the template's lane or just out of the sweep's way.
        Assert.InRange(MathF.Abs(wall.PlacedX), 2.4f, 3.2f);
    }
}
