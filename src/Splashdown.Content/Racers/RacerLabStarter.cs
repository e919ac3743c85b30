using Splashdown.Content.Skins;
using Splashdown.Content.Sounds;
using Splashdown.Engine;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;
using Splashdown.Game;

namespace Splashdown.Content.Racers;

/// <summary>
/// Sets up the racer lab the way a race is wired: skins, sound, the pointer input and the player from their
/// templates, the camera rig on the first piece, then the start distance and, a moment later, the start signal.
/// </summary>
public sealed class RacerLabStarter : Component
{
    public const float StartDistance = 3f;
    public const float StartDelay = 1f;

    public Spline? firstPiece;
    public CameraManager? cameraManager;

    public PlayerController? Player { get; private set; }

    protected override void OnStart()
    {
        var skins = SceneManager.FindFirst<SkinManager>() ?? World.Templates.Instantiate<SkinManager>(ResourceNames.SkinManager);
        skins.Initialize();
        if (!SceneManager.FindFirst<AudioManager>().IsAlive())
            World.Templates.Instantiate<AudioManager>(ResourceNames.AudioManager);

        var input = World.Templates.Instantiate<DesktopInput>(ResourceNames.DesktopInput);
        var player = World.Templates.Instantiate<PlayerController>(ResourceNames.PlayerController);
        RaceSetup.RegisterPlayerAndCameras(player, input, firstPiece!, cameraManager!, skins);
        player.Initialize();
        cameraManager!.Initialize();
        player.SetStartDisntace(StartDistance);
        Player = player;
        StartRoutine(StartAfterDelay());
    }

    private IEnumerator<Wait> StartAfterDelay()
    {
        yield return Wait.Seconds(StartDelay);
        Player!.TriggerStartGo();
    }
}
