using System.Runtime.CompilerServices;
using Splashdown.Content;
using Splashdown.Content.Sceneries;
using Splashdown.Desktop.Rendering;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Game;
using Splashdown.TestSupport;

namespace Splashdown.Desktop.Tests;

/// <summary>What the draw list lets go of once the race it drew is over.</summary>
public sealed class DrawListReleaseTests
{
    private const float FrameSeconds = 1f / 60f;
    private const int FramesPerRace = 30;

    private readonly EngineWorld _world = new();
    private readonly DrawList _list = new();

    public DrawListReleaseTests() => ContentCatalog.RegisterAll(_world);

    [Fact]
    public void ARaceDrawnAndLeftIsNotKeptAliveByTheListOfTheNextRace()
    {
        // Five opponents, then a race without any (as a time trial is): the second race draws fewer outlined riders,
        // so slots of the first race's list are not filled again.
        var drawn = RaceDrawnAndEnded(opponents: RaceSetup.OpponentCount);
        var next = RaceDrawnAndEnded(opponents: 0);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.True(drawn.Count > 0, "the first race drew nothing");
        int kept = drawn.Count(part => part.IsAlive);
        Assert.True(kept == 0, $"{kept} of the {drawn.Count} objects the first race drew are still reachable after the next race");
        Assert.Contains(next, part => part.IsAlive); // the race still on screen keeps what it shows
    }

    /// <summary>
    /// A race set up in its freshly loaded level, run and drawn by its race camera frame after frame, then ended as the
    /// race stage ends it; weak references to the objects of everything the list drew. Nothing else is kept.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<WeakReference> RaceDrawnAndEnded(int opponents)
    {
        var race = new HeadlessRace(_world, 3, SceneryStyle.All[0], opponents).Race;
        var cameras = new List<Camera>();
        for (int frame = 0; frame < FramesPerRace; frame++)
        {
            _world.Frame(FrameSeconds);
            _world.Rendering.SortedCameras(cameras);
            _list.Build(_world.Rendering.Renderers, cameras[^1], 16f / 9f, _world.Environment);
        }
        var drawn = new List<WeakReference>();
        foreach (var items in new[] { _list.Opaque.ToArray(), _list.Outlined.ToArray(), _list.Transparent.ToArray() })
            foreach (var item in items)
                drawn.Add(new WeakReference(item.Renderer.SceneObject));
        race.Opponents.DestoryEnemyPool();
        return drawn;
    }
}
