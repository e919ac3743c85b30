using System.Numerics;
using Splashdown.Desktop.Host;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Desktop.Testing;

/// <summary>
/// Watches a robustness run frame by frame: error lines, the wallet's balances, the screens reached, and how long
/// the player has gone without a way on (a button that can be pressed, or a race under way).
/// </summary>
internal sealed class MonkeyWatch : ILogSink
{
    public const float MaxSecondsWithoutWayOn = 5f;
    private const int KeptErrorTexts = 10;

    private readonly EngineWorld _world;
    private readonly ReachableButtons _buttons;
    private readonly List<Vector2> _buttonCentres = new();
    private readonly List<UIBase> _panels = new();
    private MonenyManager? _wallet;
    private float _secondsWithoutWayOn;
    private string _lastScreen = "";
    private Type? _lastStage;
    private readonly List<Type> _shown = new();
    private readonly List<Type> _lastShown = new();

    public MonkeyWatch(EngineWorld world)
    {
        _world = world;
        _buttons = new ReachableButtons(world);
    }

    public int ErrorLines { get; private set; }
    public List<string> ErrorTexts { get; } = new();
    public int MinCoin { get; private set; } = int.MaxValue;
    public int MinGem { get; private set; } = int.MaxValue;
    public bool WalletSeen => _wallet != null;
    public float LongestSecondsWithoutWayOn { get; private set; }
    /// <summary>Where the longest stretch without a way on ended, to say where the player was stuck.</summary>
    public string StuckScreen { get; private set; } = "";
    public SortedSet<string> Screens { get; } = new(StringComparer.Ordinal);
    /// <summary>The screen at the last check.</summary>
    public string Screen => _lastScreen;

    public void Write(in LogLine line)
    {
        if (line.Level != LogLevel.Error) return;
        ErrorLines++;
        if (ErrorTexts.Count < KeptErrorTexts) ErrorTexts.Add(line.Text);
    }

    /// <summary>Call after every frame.</summary>
    public void Check()
    {
        CheckWallet();
        string screen = CurrentScreen(out bool racing);
        Screens.Add(screen);
        _buttons.Collect(_buttonCentres);
        if (racing || _buttonCentres.Count > 0)
        {
            _secondsWithoutWayOn = 0f;
            return;
        }
        _secondsWithoutWayOn += _world.Clock.UnscaledDeltaTime;
        if (_secondsWithoutWayOn > LongestSecondsWithoutWayOn)
        {
            LongestSecondsWithoutWayOn = _secondsWithoutWayOn;
            StuckScreen = screen;
        }
    }

    private void CheckWallet()
    {
        if (!_wallet.IsAlive()) _wallet = SceneManager.FindFirst<MonenyManager>();
        if (_wallet == null) return;
        MinCoin = Math.Min(MinCoin, _wallet.GetCoin());
        MinGem = Math.Min(MinGem, _wallet.GetGem());
    }

    /// <summary>The stage and the panels shown, bottom to top, as a short name ("InGameState/InGamePanel+LosePanel").</summary>
    private string CurrentScreen(out bool racing)
    {
        var stage = SceneManager.FindFirst<GameManager>()?.StageManager?.GetCurrentStage();
        racing = stage is InGameState;
        var stageType = stage?.GetType();
        CollectShownPanels(_shown);
        // The name is built only when the screen changes, so a long run does not make a string every frame.
        if (stageType != _lastStage || !SameTypes(_shown, _lastShown) || _lastScreen.Length == 0)
        {
            _lastStage = stageType;
            _lastShown.Clear();
            _lastShown.AddRange(_shown);
            var names = new string[_shown.Count];
            for (int i = 0; i < names.Length; i++) names[i] = _shown[i].Name;
            _lastScreen = (stageType?.Name ?? "-") + "/" + (names.Length == 0 ? "-" : string.Join("+", names));
        }
        return _lastScreen;
    }

    private void CollectShownPanels(List<Type> into)
    {
        into.Clear();
        var canvases = _world.Get<UiSystem>().Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i].SceneObject;
            if (!canvas.ActiveInHierarchy) continue;
            if (canvas.GetComponent<RewardedVideoOverlay>() != null) into.Add(typeof(RewardedVideoOverlay));
            _panels.Clear();
            canvas.GetComponentsInChildren(_panels);
            for (int j = 0; j < _panels.Count; j++)
                if (_panels[j].IsActiveAndEnabled) into.Add(_panels[j].GetType());
        }
    }

    private static bool SameTypes(List<Type> a, List<Type> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (a[i] != b[i]) return false;
        return true;
    }
}
