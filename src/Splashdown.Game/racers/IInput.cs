namespace Splashdown.Game;

/// <summary>Where a racer's steering comes from: the player's pointer or an opponent's script.</summary>
public interface IInput
{
    /// <summary>A press began in this frame.</summary>
    bool ClickDown();

    /// <summary>A press is held in this frame.</summary>
    bool OnClick();

    /// <summary>Signed sideways displacement of the current press since it began, in slide units; positive steers right.</summary>
    float GetXMovement();

    /// <summary>The press is held steering keys (or the pad) dragging a pretend pointer, not the pointer itself.</summary>
    bool IsKeyDrag() => false;

    /// <summary>The racer begins to steer by this input (on the slide, in the air); the player's keys then steer rather than move the menu focus.</summary>
    void SteeringStarts() { }

    /// <summary>The racer no longer steers (it fell, dived, or the race ended).</summary>
    void SteeringStops() { }
}
