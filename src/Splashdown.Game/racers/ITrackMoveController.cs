namespace Splashdown.Game;

/// <summary>Short sideways nudges, boosts and slow-downs of a sliding racer, asked for by props and collisions.</summary>
public interface ITrackMoveController
{
    void ShortHorizatontalMove(bool isRight);
    void SetHightSpeed(float timemax);
    void SetLowSpeed(float timemax);
}
