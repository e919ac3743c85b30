using System.Numerics;
using Splashdown.Content;
using Splashdown.Engine;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Host;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.Storage;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Tests.EndToEnd;

/// <summary>
/// The whole game headless from its first scene, on a fresh data folder, driven by presses on the real buttons.
/// Rewarded videos pay at once. Time moves in fixed steps; every wait has a limit so a stuck run fails instead of hanging.
/// </summary>
internal sealed class GameRun : IDisposable
{
    public const float Step = 1f / 30f;

    private readonly string _folder;
    private readonly TestWorld _test;

    /// <param name="seed">The world's random source; it picks the track pieces, the opponents and their drift.</param>
    /// <param name="firstPackGiven">A player who already had the first free pack on an earlier start.</param>
    public GameRun(int seed, bool firstPackGiven = false)
    {
        _folder = Path.Combine(Path.GetTempPath(), "splashdown-e2e-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _test = new TestWorld(PrefsStore.Open(PrefsPath));
        World.Random.Seed(seed);
        if (firstPackGiven) World.Prefs.SetInt(MainState.FirstCardPackKey, 1);
        World.Get<SaveDataStore>().Open(Path.Combine(_folder, SaveDataStore.FileName));
        ContentCatalog.RegisterAll(World);
        Host = new PayingHost(World);
        World.Get<HostBridge>().Host = Host;
        Audio = new RecordingAudio();
        World.Get<AudioSystem>().Backend = Audio;
        Input = new ScriptedInput();
        World.InputSource = Input;
        World.Scenes.Load(FieldCommand.Scene_GameEntrance);
    }

    public EngineWorld World => _test.World;
    public PayingHost Host { get; }
    public MemoryLogSink Log => _test.Logs;
    public RecordingAudio Audio { get; }
    public ScriptedInput Input { get; }
    public string PrefsPath => Path.Combine(_folder, PrefsStore.FileName);
    public float Seconds { get; private set; }

    public void Frame()
    {
        World.Frame(Step);
        Seconds += Step;
    }

    public void Run(float seconds)
    {
        float end = Seconds + seconds;
        while (Seconds < end) Frame();
    }

    /// <summary>Runs until <paramref name="done"/> holds; fails the test after <paramref name="limitSeconds"/>.</summary>
    /// <param name="meanwhile">Runs before each frame, for a player who reacts while waiting.</param>
    public void RunUntil(Func<bool> done, float limitSeconds, string what, Action? meanwhile = null)
    {
        float end = Seconds + limitSeconds;
        while (!done())
        {
            if (Seconds > end)
                throw new Xunit.Sdk.XunitException($"Gave up waiting for {what} after {limitSeconds} s; last lines: {Tail()}");
            meanwhile?.Invoke();
            Frame();
        }
    }

    public T? Shown<T>() where T : UIBase
    {
        var found = World.Scenes.FindFirstComponent<T>();
        return found != null && found.IsActiveAndEnabled ? found : null;
    }

    /// <summary>Waits until the button can really be pressed (shown, grown, interactable, on top), then taps it like a finger.</summary>
    public void Tap(Func<Button?> button, string what, float limitSeconds = 10f)
    {
        Vector2 point = default;
        RunUntil(() => PressPoint(button(), out point), limitSeconds, what);
        Input.Press(point.X, point.Y);
        Frame();
        Input.Release();
        Frame();
    }

    /// <summary>Leaves a running race as a player does: the HUD's back button, then the pause's quit.</summary>
    public void QuitRace()
    {
        Tap(() => Shown<InGamePanel>()?._backButton, "the HUD's back button");
        Tap(() => Shown<PausePanel>()?.quitButton, "the pause's quit");
    }

    /// <summary>Waits for the start page to stand still with its time-trial button in reach.</summary>
    public void ReachTheStartPage()
    {
        RunUntil(() => PressPoint(Shown<GameMainPanle>()?._timeTrialButton, out _), 30f, "the start page");
        // the page pops in and the bar's tab settles; a finger waits for it to stand still
        Run(1f);
    }

    /// <summary>Taps the start page's time-trial button and waits for its stopwatch.</summary>
    public void StartTimeTrial()
    {
        Tap(() => Shown<GameMainPanle>()?._timeTrialButton, "the time-trial button");
        RunUntil(() => Shown<TimeTrialHud>() != null, 20f, "the time trial to start");
        // the HUD shown in this frame is laid out in the next
        Frame();
    }

    /// <summary>Lets the slide carry the rider to the pool, reviving after a fall, until the trial's result shows.</summary>
    /// <param name="meanwhile">Runs before each frame, as the trial goes.</param>
    public TimeTrialResultPanel FinishTimeTrial(Action? meanwhile = null)
    {
        RunUntil(() => Shown<TimeTrialResultPanel>() != null, 180f, "the time trial's result", () =>
        {
            meanwhile?.Invoke();
            if (Shown<TrialCrashPanel>() is { } crash && PressPoint(crash.reviveButton, out _))
                Tap(() => crash.reviveButton, "revive");
        });
        return Shown<TimeTrialResultPanel>()!;
    }

    public bool PressPoint(Button? button, out Vector2 point)
    {
        point = default;
        if (button == null || !button.IsActiveAndEnabled || !button.IsInteractable()) return false;
        if (button.Rect.LocalScale.X < 0.9f) return false;
        // as the frame's drawing would, so a panel shown this frame is where the player sees it
        World.Get<UiSystem>().UpdateLayout(Input.WindowWidth, Input.WindowHeight);
        point = button.Rect.ScreenBounds.Center;
        var hit = World.Get<UiSystem>().Raycast(point, out _);
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (ReferenceEquals(t.SceneObject, button.SceneObject)) return true;
        return false;
    }

    private string Tail()
    {
        var lines = Log.Lines;
        var tail = new List<string>();
        for (int i = Math.Max(0, lines.Count - 12); i < lines.Count; i++) tail.Add(lines[i].Text);
        return string.Join(" | ", tail);
    }

    public void Dispose()
    {
        _test.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    /// <summary>Answers every rewarded video with its reward straight away; ad points need no answer. Remembers every call.</summary>
    internal sealed class PayingHost : IHostApplication
    {
        private readonly EngineWorld _world;
        public PayingHost(EngineWorld world) => _world = world;

        private readonly RecordingHost _recorded = new();

        public List<string> Calls => _recorded.Calls;

        public void Call(string method, string[] arguments)
        {
            _recorded.Call(method, arguments);
            if (method == LosePanel.ReviveVideoName || method == SettlementPanel.DoubleVideoName)
                _world.Get<HostBridge>().SendMessage(ADManager.ObjectName, "ADAward", "");
        }
    }

    internal sealed class RecordingAudio : IAudioBackend
    {
        public List<AudioClip> Played { get; } = new();
        public void Play(int voice, AudioClip clip, float volume, bool loop) => Played.Add(clip);
        public void Stop(int voice) { }
        public void SetVolume(int voice, float volume) { }
        public void SetLoop(int voice, bool loop) { }
        public bool Paused { get; private set; }
        public void SetPaused(bool paused) => Paused = paused;
        public void Release(int voice) { }
    }
}
