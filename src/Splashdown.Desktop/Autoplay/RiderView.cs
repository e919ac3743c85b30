using Splashdown.Engine;
using Splashdown.Engine.Scenes;
using Splashdown.Game;

namespace Splashdown.Desktop.Autoplay;

/// <summary>
/// What a person watching the race sees of their own rider: whether it is sliding on the slide and how far up
/// the left or right wall it rides, and how far a finger has to move to shift it by a given amount. Read only.
/// </summary>
internal sealed class RiderView
{
    private PlayerController? _rider;
    private DesktopInput? _input;

    /// <summary>Looks the rider (a duel's first) up again if the level changed; false when there is none.</summary>
    public bool Find()
    {
        var race = GameManager.Instance.StageManager?.GetStage<LoadGameState>()?.Race;
        if (!_rider.IsAlive()) _rider = race?.Player ?? SceneManager.FindFirst<PlayerController>();
        if (!_input.IsAlive()) _input = race?.Input ?? SceneManager.FindFirst<DesktopInput>();
        return _rider.IsAlive() && _input.IsAlive();
    }

    public bool IsSliding => _rider?.StateMachine?.GetCurrentState() is TrackState;

    /// <summary>Sideways place on the slide, −1 (left wall) to 1 (right wall).</summary>
    public float Side => SideOf(_rider!);

    public static float SideOf(PlayerController rider)
    {
        var depend = rider.Depend;
        return depend.radius > 0f ? depend.splineFollower.MotionOffset.X / depend.radius : 0f;
    }

    /// <summary>Window pixels of drag that move the rider by <paramref name="side"/> (in the units of <see cref="Side"/>).</summary>
    public float PixelsFor(float side)
    {
        float factor = _input!._inputFactor;
        return factor > 0f ? side * _rider!.Depend.radius / factor : 0f;
    }
}
