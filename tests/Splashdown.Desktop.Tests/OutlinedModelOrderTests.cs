/*
 * Sets up a race without a window, builds the draw list from the race camera and checks how riders
 * are sorted into its opaque, outlined and transparent parts. Outlined items form one unbroken run
 * per model, with shells before the model's own parts. Fading a rival must move it out of the
 * outlined items and into the transparent ones.
 */
using Splashdown.Content;
using Splashdown.Content.Models;
using Splashdown.Content.Sceneries;
using Splashdown.Desktop.Rendering;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Game;
using Splashdown.TestSupport;

namespace Splashdown.Desktop.Tests;

/// <summary>The draw order of outlined riders in a race as the race camera sees it.</summary>
public sealed class OutlinedModelOrderTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly RaceSetup _race;

    public OutlinedModelOrderTests()
    {
        ContentCatalog.RegisterAll(_world);
        _race = new HeadlessRace(_world, 3, SceneryStyle.All[0]).Race;
        for (int i = 0; i < 2; i++)
            _world.Frame(1f / 60f);
    }

    [Fact]
    public void EachRiderIsDrawnWholeItsShellsFirstAndOnlyThePlayersAreBright()
    {
        var list = new DrawList();
        list.Build(_world.Rendering.Renderers, RaceCamera(), 16f / 9f, _world.Environment);

        // Nothing that belongs to an outlined model may also be in the opaque list.
        foreach (var item in list.Opaque)
            Assert.Null(item.Renderer.OutlinedModel);
        var playerParts = new List<MeshRenderer>();
        _race.Player.SceneObject.GetComponentsInChildren(playerParts);
        var outlined = list.Outlined;
        var seen = new HashSet<SceneObject>();
        int models = 0;
        // Steps from model to model, as the end index is exclusive: a model with 3 shells and 4
        // parts starting at 0 has its parts at 3 and the next model at 7.
        for (int start = 0; start < outlined.Length; start = DrawList.EndOfModel(outlined, start), models++)
        {
            var model = outlined[start].Renderer.OutlinedModel!;
            // A model met twice means its items were split by another model's.
            Assert.True(seen.Add(model), $"{model.Name} comes back after another model");
            int parts = DrawList.EndOfShells(outlined, start);
            int end = DrawList.EndOfModel(outlined, start);
            // The range includes both ends, so each model needs at least one shell and at least
            // one part after its shells.
            Assert.InRange(parts, start + 1, end - 1);
            // The run's first item decides whose model it is, and with it the shell colour
            // expected below.
            bool player = playerParts.Contains(outlined[start].Renderer);
            for (int k = start; k < end; k++)
            {
                var renderer = outlined[k].Renderer;
                Assert.Same(model, renderer.OutlinedModel);
                Assert.Equal(k < parts, renderer.Material.OutlineShell);
                if (k < parts)
                    Assert.Equal(player ? ModelOutline.Bright : ModelOutline.Ink, renderer.Material.BaseColor);
            }
        }
        // Keeps the loop from passing on an empty list, and ensures a rival is checked besides the
        // player.
        Assert.True(models >= 2, $"the race camera sees {models} outlined riders");
    }

    [Fact]
    public void AFadedRivalIsDrawnSeeThroughWithoutItsOutline()
    {
        var rival = _race.Opponents.EnemyControllersList[0];
        var parts = new List<MeshRenderer>();
        rival.SceneObject.GetComponentsInChildren(parts);
        // as the flight camera fades a rival that comes close
        foreach (var part in parts)
            part.Tint = part.Tint.WithAlpha(0.5f);
        var list = new DrawList();
        list.Build(_world.Rendering.Renderers, RaceCamera(), 16f / 9f, _world.Environment);

        int seeThrough = 0;
        foreach (var item in list.Transparent)
        {
            Assert.False(item.Renderer.Material.OutlineShell, "a see-through shell darkens the faded rival");
            if (parts.Contains(item.Renderer)) seeThrough++;
        }
        foreach (var item in list.Outlined)
            Assert.DoesNotContain(item.Renderer, parts);
        // Without this the checks above would also pass with the rival out of the camera's sight.
        Assert.True(seeThrough > 0, "the faded rival is not in view");
    }

    private Camera RaceCamera()
    {
        var cameras = new List<Camera>();
        _world.Rendering.SortedCameras(cameras);
        // The last camera in sorted order is taken as the race view.
        return cameras[^1];
    }

    // The opponent pool lives for the whole process; a race ends by destroying it.
    public void Dispose() => _race.Opponents.DestoryEnemyPool();
}
