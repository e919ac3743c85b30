using Splashdown.Engine.Scenes;

namespace Splashdown.Game;

/// <summary>How one opponent looks: its rider, mat and glider models, and the opponent wearing them.</summary>
public sealed class EnemyInfo
{
    public ObjectTemplate? humanPrefab;
    public ObjectTemplate? matPrefab;
    public ObjectTemplate? flyPrefab;
    public EnemyController? owmer;
}
