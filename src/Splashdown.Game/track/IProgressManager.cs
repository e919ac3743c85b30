using Splashdown.Engine.Rendering;

namespace Splashdown.Game;

/// <summary>How far along the track the player and the opponents are, and the player's rank.</summary>
public interface IProgressManager : IRegisterReference<IPlayerController, IEnemyManager, Material>, IInitializable
{
    float GetPlayerProgress();
    float GetEnemyProgressByBestOne();
    int GetPlayerRank();

    event EventHandler<int>? OnPlayRankChange;
}
