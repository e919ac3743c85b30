using System.Numerics;
using Modules.DesignPatterns.ObjectPools;
using Splashdown.Content;
using Splashdown.Content.Skins;
using Splashdown.Engine;
using Splashdown.Engine.Splines;

namespace Splashdown.Game.Tests.racers;

/// <summary>
/// Two straight level pieces, a player follower placed by hand, and opponents from the real pool and template,
/// made by the opponent manager from the real skin catalogue.
/// </summary>
internal sealed class OpponentFixture : IDisposable
{
    public const float PieceLength = 400f;

    public OpponentFixture()
    {
        ContentCatalog.RegisterAll(Test.World);
        ResourceManager.Instance.Initialize();
        First = Piece("First", Vector3.Zero);
        Second = Piece("Second", new Vector3(0, -15, -PieceLength - 30));
        Player = SceneObject.Spawn("PlayerFollower").AddComponent<SplineFollower>();
        Player.Follow = false;
        Player.Spline = First;
        var skins = Test.World.Templates.Get(ResourceNames.SkinManager)!.Instantiate<SkinManager>()!;
        skins.Initialize();
        Manager = SceneObject.Spawn("EnemyManager").AddComponent<EnemyManager>();
        Manager.RegisterReference(First, skins);
        Manager.Initialize();
        Director = SceneObject.Spawn("EnemyAIManager").AddComponent<EnemyAIManager>();
        Director.RegisterReference(Player);
        Director.Initialize();
    }

    public TestWorld Test { get; } = new();
    public Spline First { get; }
    public Spline Second { get; }
    public SplineFollower Player { get; }
    public EnemyManager Manager { get; }
    public EnemyAIManager Director { get; }

    private static Spline Piece(string name, Vector3 start)
    {
        var spline = SceneObject.Spawn(name).AddComponent<Spline>();
        spline.SetPoints(new[] { start, start + new Vector3(0, 0, -PieceLength) });
        return spline;
    }

    public EnemyController Sliding()
    {
        var enemy = Manager.CreateEnemy();
        enemy.TriggerStartGo();
        return enemy;
    }

    public void PutPlayer(Spline piece, float distance)
    {
        Player.Spline = piece;
        Player.SetDistance(distance);
    }

    public void Dispose()
    {
        // The pool outlives this world; it exists once an opponent has been made.
        if (Manager.EnemyControllersList.Count > 0)
            Manager.DestoryEnemyPool();
    }
}
