using Splashdown.Content.Panels;
using Splashdown.Content.Panels.Packs;
using Splashdown.Content.Panels.Race;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Host;
using Splashdown.Engine.Storage;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Tests.ui;

/// <summary>
/// A fresh world (a <see cref="TestWorld"/>) with the race panels behind a panel manager on a canvas, a reward
/// receiver and a host that records the calls it gets. Time moves in fixed 0.05 s frames.
/// </summary>
internal sealed class RaceFlowWorld : IDisposable
{
    public const float Step = 0.05f;

    private readonly List<Action> _cleanup = new();
    private readonly TestWorld _test = new();

    public RaceFlowWorld()
    {
        RacePanelTemplates.Register(World);
        PacksPanelTemplates.Register(World);
        Host = new RecordingHost();
        World.Get<HostBridge>().Host = Host;

        var canvas = UiObjects.CreateCanvas("UIRoot");
        SceneObject.Attach(canvas.SceneObject);
        UIManager = canvas.SceneObject.AddComponent<UIManager>();
        UIManager._uiRoot = canvas.Transform;
        UIManager.RegisterReference(PanelTable.Build(World));
        SceneObject.Attach(new SceneObject(ADManager.ObjectName, new ADManager()));
        Wallet = SceneObject.Spawn(nameof(MonenyManager)).AddComponent<MonenyManager>();
        World.Get<UiSystem>().UpdateLayout(1080, 1920);
    }

    public EngineWorld World => _test.World;
    public MemoryLogSink Log => _test.Logs;
    public PrefsStore Prefs => _test.Prefs;
    public RecordingHost Host { get; }
    public UIManager UIManager { get; }
    public MonenyManager Wallet { get; }

    public T Show<T>(UIType type) where T : UIBase => (T)UIManager.ShowUI(type)!;

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < frames; i++) World.Frame(Step);
    }

    /// <summary>Listens to a hub event until the world is disposed; returns how often it was raised.</summary>
    public Func<int> CountHubEvent(string eventName)
    {
        int count = 0;
        Action listener = () => count++;
        EventCenter.AddListener(eventName, listener);
        _cleanup.Add(() => EventCenter.RemoveListener(eventName, listener));
        return () => count;
    }

    public void Dispose()
    {
        foreach (var action in _cleanup) action();
        _test.Dispose();
    }
}
