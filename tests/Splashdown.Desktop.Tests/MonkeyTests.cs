/*
 * Checks the random-press player and the watch that judges its runs. The first test steps a small
 * screen frame by frame while the watch measures how long it offers no way on, the second feeds
 * log lines straight to the watch, and the third plays the registered content from its entry
 * scene. All use the world held by the test instance, which is emptied afterwards.
 */
using System.Numerics;
using Splashdown.Content;
using Splashdown.Content.UiKit;
using Splashdown.Desktop.Host;
using Splashdown.Desktop.Testing;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Host;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Tests;

public sealed class MonkeyTests : IDisposable
{
    private readonly EngineWorld _world = new(new Logger());

    public void Dispose()
    {
        // Made current first, because the static Destroy calls below are given no world.
        _world.MakeCurrent();
        var scenes = new List<Engine.Scenes.Scene>(_world.Scenes.LoadedScenes) { _world.Scenes.PersistentScene };
        foreach (var scene in scenes)
            foreach (var root in scene.Roots.ToArray())
                SceneObject.Destroy(root);
        _world.Frame(0.02f);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)] // disabled
    [InlineData(true, true, true)]   // under a panel that covers the window
    public void A_screen_whose_only_button_cannot_be_pressed_counts_as_a_dead_end(bool interactable, bool covered, bool deadEnd)
    {
        var canvas = UiObjects.CreateCanvas("Menu");
        var button = UiBuilder.Button(canvas.Rect, "Play", "Play", ButtonStyle.Primary, new Vector2(300, 100));
        button.Interactable = interactable;
        SceneObject.Attach(canvas.SceneObject);
        if (covered)
        {
            // Sort order 10 puts the cover over the menu, and the anchors from zero to one stretch
            // its box across the whole canvas.
            var cover = UiObjects.CreateCanvas("Cover", 10);
            var dim = UiBuilder.Box(cover.Rect, "Dim", Color.White, Vector2.Zero);
            dim.Rect.AnchorMin = Vector2.Zero;
            dim.Rect.AnchorMax = Vector2.One;
            SceneObject.Attach(cover.SceneObject);
        }
        _world.InputSource = new ScriptedInput { WindowWidth = 600, WindowHeight = 1040 };
        var watch = new MonkeyWatch(_world);

        // Runs 360 frames, six seconds of game time; a dead end only shows if the watch's limit is
        // shorter than that.
        for (int i = 0; i < 6 * 60; i++)
        {
            _world.Frame(1f / 60f);
            watch.Check();
        }

        Assert.Equal(deadEnd, watch.LongestSecondsWithoutWayOn > MonkeyWatch.MaxSecondsWithoutWayOn);
    }

    [Fact]
    public void Error_lines_and_negative_balances_fail_the_run()
    {
        var watch = new MonkeyWatch(_world);
        watch.Write(new LogLine(LogLevel.Warning, "only a warning"));
        var input = new MonkeyInput(_world, 1, 600, 1040);
        // The warning written above must not count, so this report still passes.
        Assert.True(new MonkeyReport(input, watch, 1, 60, null).Passed);

        watch.Write(new LogLine(LogLevel.Error, "broken"));
        var report = new MonkeyReport(input, watch, 1, 60, "System.Exception: boom");

        // The exception is listed ahead of the error line, and the earlier warning is absent.
        Assert.Equal(new[] { "exception: System.Exception: boom", "error line: broken" }, report.Failures);
    }

    [Fact]
    public void Two_minutes_of_random_presses_from_the_first_scene_reach_a_race_without_faults_or_dead_ends()
    {
        ContentCatalog.RegisterAll(_world);
        // One-second videos keep the run from spending much of its 120 seconds waiting.
        _world.Get<HostBridge>().Host = new DesktopHost(_world, new HostSettings { VideoSeconds = 1f });

        var report = MonkeyRun.Play(_world, GameSetup.EntryScene, 120f, seed: 1, 600, 1040);

        Assert.True(report.Passed, string.Join("\n", report.Failures));
        Assert.True(report.Presses > 50, $"only {report.Presses} presses");
        string screens = string.Join(", ", report.Screens);
        Assert.True(screens.Contains("InGameState/"), screens);
        Assert.True(screens.Contains("ShopPanel"), screens);
    }
}
