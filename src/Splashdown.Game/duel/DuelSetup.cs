using Splashdown.Engine;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// A duel in the loaded level: the time trial's track for the scenery, no opponents, and two riders made from the
/// player's template, each on its own input seat and cameras. The riders pass through each other: the bump rays look
/// for opponents only.
/// </summary>
public sealed class DuelSetup
{
    /// <summary>How far up its wall each rider starts, the first on the left and the second on the right, so both are seen.</summary>
    public const float StartLane = 0.35f;

    public DuelSetup(BackGroundInfo scenery, int sceneryIndex, ISkinManager skins, Component placementHost, RandomSource? random = null)
    {
        Race = new RaceSetup(scenery, skins, placementHost, opponents: 0);
        Race.Input.seat = SteeringSeat.First;
        // a pad or a roadblock the leader takes is still there for the other rider, or the lead would grow by itself
        Race.Props.MeetEach(2);
        var secondInput = RaceSetup.Make<DesktopInput>(ResourceNames.DesktopInput);
        secondInput.seat = SteeringSeat.Second;
        var secondPlayer = RaceSetup.Make<PlayerController>(ResourceNames.PlayerController);
        var secondCameras = RaceSetup.Make<CameraManager>(ResourceNames.CameraManager);
        RaceSetup.RegisterPlayerAndCameras(secondPlayer, secondInput, Race.Path.StartSplineComputer()!, secondCameras, new SecondRiderSkins(skins));
        secondPlayer.Initialize();
        secondCameras.Initialize();
        secondPlayer.SetStartDisntace(RaceSetup.PlayerStartDistance);

        Race.Player.StateMachine!.GetState<TrackState>()!.StartInLane(-StartLane);
        secondPlayer.StateMachine!.GetState<TrackState>()!.StartInLane(StartLane);
        First = new DuelRider(SteeringSeat.First, Race.Input, Race.Player, Race.Cameras);
        Second = new DuelRider(SteeringSeat.Second, secondInput, secondPlayer, secondCameras);
        First.LeaveOut(Engine.Scenes.Layers.NameToLayer(FieldCommand.LAYER_UnseenByFirst));
        Second.LeaveOut(Engine.Scenes.Layers.NameToLayer(FieldCommand.LAYER_UnseenBySecond));
        Run = RaceSetup.Make<DuelRun>(DuelRun.TemplateName);
        Run.RegisterReference(First, Second, Race.Path, sceneryIndex, random);
        Run.GetComponent<SplitScreen>()?.RegisterReference(Run);
    }

    public RaceSetup Race { get; }
    public DuelRider First { get; }
    public DuelRider Second { get; }
    public DuelRun Run { get; }

    /// <summary>The end of the countdown: both riders leave the start and both stopwatches run.</summary>
    public void Go()
    {
        Race.Go();
        Second.Player.TriggerStartGo();
        Run.Go();
    }
}
