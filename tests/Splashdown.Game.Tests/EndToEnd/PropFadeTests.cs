using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Tests.EndToEnd;

/// <summary>
/// Pillars and scenery props are not dodged by the race cameras' pull-in; they are drawn see-through where they
/// come between the lens and the rider. In a real race, the camera the player sees watches the player on the slide
/// and in flight, and the props it may look through are the ones marked to fade (the slide and ground are not).
/// </summary>
public sealed class PropFadeTests : IDisposable
{
    private readonly GameRun _run = new(seed: 9, firstPackGiven: true);
    private readonly List<Camera> _cameras = new();

    public void Dispose() => _run.Dispose();

    private Camera SeenCamera()
    {
        _run.World.Rendering.SortedCameras(_cameras);
        for (int i = _cameras.Count - 1; i >= 0; i--)
            if (_cameras[i].Target == null) return _cameras[i];
        throw new Xunit.Sdk.XunitException("no camera draws the window");
    }

    private void AssertWatchesThePlayer(string phase)
    {
        var player = _run.World.Scenes.FindFirstComponent<PlayerController>()!;
        var watched = SeenCamera().Watched;
        Assert.True(watched.HasValue, $"the seen camera watches nothing {phase}");
        Assert.True(Vector3.Distance(watched!.Value, player.Transform.Position + Vector3.UnitY) < 0.01f,
            $"{phase}: the camera watches {watched} while the player is at {player.Transform.Position}");
    }

    [Fact]
    public void The_seen_race_camera_watches_the_player_sliding_and_flying_and_only_props_fade_in_its_way()
    {
        _run.RunUntil(() => _run.PressPoint(_run.Shown<MainBarPanel>()?._realStartButton, out _), 30f, "the menu");
        _run.Tap(() => _run.Shown<MainBarPanel>()?._realStartButton, "the start button");
        _run.RunUntil(() => GameManager.Instance.StageManager!.GetCurrentStage() is InGameState, 20f, "the race stage");
        _run.Run(5f);
        AssertWatchesThePlayer("on the slide");

        var fading = new List<string>();
        var solid = new List<string>();
        var renderers = _run.World.Rendering.Renderers;
        foreach (var renderer in renderers)
            (renderer.Material.FadeWhenInTheWay ? fading : solid).Add(renderer.SceneObject.Name);
        Assert.Contains("Pillars", fading);
        Assert.Contains(fading, name => name.StartsWith("Decorations", StringComparison.Ordinal));
        Assert.DoesNotContain("Pillars", solid);
        Assert.DoesNotContain(solid, name => name.StartsWith("Decorations", StringComparison.Ordinal));
        Assert.All(fading, name => Assert.True(name == "Pillars" || name.StartsWith("Decorations", StringComparison.Ordinal), $"{name} fades"));

        var cameras = _run.World.Scenes.FindFirstComponent<CameraManager>()!;
        _run.RunUntil(() => cameras.FlyCamera.SceneObject.ActiveSelf && cameras.FlyCamera.Depth == CameraManager.SeenDepth, 90f, "a flight");
        _run.Run(0.5f);
        AssertWatchesThePlayer("in flight");
    }
}
