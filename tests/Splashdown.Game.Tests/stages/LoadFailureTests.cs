/*
 * Runs the whole game through GameRun with one loading step made to throw, then checks the way
 * back to the menu. Break plants the fault before the game gets going: in a scene builder, in a
 * template's factory or in the sound backend. The test then waits for the start page, presses a
 * start button and waits for the menu's button to be pressable again. Errors are counted from just
 * before the press, so start-up messages do not matter.
 */
using Splashdown.Content.Sceneries;
using Splashdown.Engine.Assets;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;
using Splashdown.Game.Tests.EndToEnd;

namespace Splashdown.Game.Tests.stages;

/// <summary>
/// Each step between the start button and the race failing in turn, in the whole game: one error, the menu back
/// within two seconds with its notice, and never a loading panel without end.
/// </summary>
public sealed class LoadFailureTests : IDisposable
{
    private readonly GameRun _run = new(seed: 3, firstPackGiven: true);

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The flag picks the button to press: the time-trial template is used only by a time trial, so
    /// that step has to start from its own button.
    /// </summary>
    public static TheoryData<string, bool> Steps() => new()
    {
        { "level scene", false },
        { "race template", false },
        { "time-trial template", true },
        { "race HUD", false },
        { "countdown", false },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_failing_loading_step_brings_the_menu_back_with_a_notice_and_one_error(string step, bool timeTrial)
    {
        Break(step);
        var notices = new List<string>();
        _run.World.Get<PlayerNotices>().Shown += notices.Add;
        // PressPoint serves as the test for a usable button, which is stricter than the panel
        // merely being there. The further second lets the page settle before the errors are
        // counted.
        _run.RunUntil(() => _run.PressPoint(_run.Shown<GameMainPanle>()?._timeTrialButton, out _), 30f, "the start page");
        _run.Run(1f);
        int errorsBefore = _run.Log.Count(LogLevel.Error);

        if (timeTrial) _run.Tap(() => _run.Shown<GameMainPanle>()?._timeTrialButton, "the time-trial button");
        else _run.Tap(() => _run.Shown<MainBarPanel>()?._realStartButton, "the start button");
        // Both halves are needed: the loading panel must be gone and the start button must be
        // pressable, which a leftover cover would prevent.
        _run.RunUntil(() => _run.Shown<LoadingPanel>() == null && _run.PressPoint(_run.Shown<MainBarPanel>()?._realStartButton, out _), 2f, "the menu after the failure");

        Assert.Equal(1, _run.Log.Count(LogLevel.Error) - errorsBefore);
        Assert.Equal(new[] { PlayerNotices.LoadFailed }, notices);
        Assert.IsType<MainState>(GameManager.Instance.StageManager!.GetCurrentStage());
        Assert.Null(_run.Shown<InGamePanel>());
        Assert.False(_run.World.Rendering.SceneCovered, "the menu's scene stays undrawn after the failed load");
    }

    /// <summary>
    /// A name without a case breaks nothing. The race would then load normally and the wait for the
    /// menu would fail, so a new row in Steps needs its case here.
    /// </summary>
    private void Break(string step)
    {
        var world = _run.World;
        // The cases below alter this loaded object in place, so they depend on the game getting
        // the same instance from the registry.
        var resources = (ResourceConfig)world.Get<AssetRegistry>().Load(ResourceManager.ResourceConfig_Paht)!;
        switch (step)
        {
            case "level scene":
                world.Scenes.Register(SceneryStyle.All[0].LevelScene, _ => throw new InvalidOperationException("a broken level"));
                break;
            case "race template":
                Throwing(resources, ResourceNames.ScenePropsManager);
                break;
            case "time-trial template":
                Throwing(resources, TimeTrialRun.TemplateName);
                break;
            case "race HUD":
                // The panel prefabs lie one level deeper: the UIConfig is itself an entry of the
                // resource list, and the one replaced in it is the WaitStartPanel.
                var panels = (UIConfig)resources.resourceList.Single(r => r.name == ResourceNames.UIConfig).resource!;
                panels.uiList.Single(p => p.uIType == UIType.WaitStartPanel).prefab = new ObjectTemplate("Broken", () => throw new InvalidOperationException("a broken panel"));
                break;
            case "countdown":
                world.Get<AudioSystem>().Backend = new FailingTimer();
                break;
        }
    }

    /// <summary>
    /// The factory throws when the template is instantiated, so the failure comes in the middle of
    /// loading. Single makes an absent or doubled name fail at once.
    /// </summary>
    private static void Throwing(ResourceConfig resources, string name) =>
        resources.resourceList.Single(r => r.name == name).resource = new ObjectTemplate(name, () => throw new InvalidOperationException("a broken template"));

    /// <summary>Sound that fails on the countdown's tick only.</summary>
    private sealed class FailingTimer : IAudioBackend
    {
        public void Play(int voice, AudioClip clip, float volume, bool loop)
        {
            // The clip is looked up at each Play, because this backend is installed before the
            // game has run. Other clips pass silently, so the menu's sounds cause no error and the
            // failure waits for the countdown.
            if (clip.Name == AudioManager.Instance._allAudioClips[AudioManager.TimerClip]?.Name) throw new IOException("the sound device is gone");
        }

        public void Stop(int voice) { }
        public void SetVolume(int voice, float volume) { }
        public void SetLoop(int voice, bool loop) { }
        public void Release(int voice) { }
        public void SetPaused(bool paused) { }
    }
}
