using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Tweens;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// On a fresh save's first countdown, a hand sweeps left and right across the slide under a line saying that
/// dragging steers. Shown once: when the countdown closes the save remembers it.
/// </summary>
public sealed class FirstRaceHint : Component
{
    public const string ShownKey = "FirstRaceHintShown";
    public const string Caption = "拖动鼠标或按住 ←/→、A/D 转向";

    public RectTransform? hand;
    /// <summary>The hand and its caption, switched on only when the hint shows.</summary>
    public SceneObject? parts;
    public float sweep = 260f;
    public float sweepsPerSecond = 0.8f;

    private bool _showing;
    private Tween? _sweeping;

    public bool Showing => _showing;

    protected override void OnEnabled()
    {
        _showing = !GamePrefs.GetBool(ShownKey);
        parts?.SetActive(_showing);
        PlaceHand(0f);
        if (_showing)
            _sweeping = Tweening.Value(0f, 1f, 1f / sweepsPerSecond, PlaceHand).SetEase(Ease.Linear).SetLoops(-1).SetUnscaledTime().SetTarget(this);
    }

    /// <summary>
    /// Hides the hint for this countdown without remembering it as seen: in a duel each seat has keys of its own
    /// (the ready prompt names them), so the solo wording would send the second player's arrows to the first rider.
    /// </summary>
    public void Withhold()
    {
        _sweeping?.Kill();
        _sweeping = null;
        _showing = false;
        parts?.SetActive(false);
    }

    protected override void OnDisabled()
    {
        _sweeping?.Kill();
        _sweeping = null;
        if (_showing)
            GamePrefs.SetBool(ShownKey, true);
        _showing = false;
    }

    /// <summary>Puts the hand at <paramref name="phase"/> of one sweep (0 to 1: middle, right, middle, left).</summary>
    private void PlaceHand(float phase)
    {
        if (hand == null)
            return;
        float x = MathF.Sin(phase * MathF.Tau) * sweep;
        hand.AnchoredPosition = new Vector2(x, hand.AnchoredPosition.Y);
    }
}
