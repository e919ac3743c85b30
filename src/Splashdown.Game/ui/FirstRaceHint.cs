using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Timing;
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
    private float _time;

    public bool Showing => _showing;

    protected override void OnEnabled()
    {
        _showing = !GamePrefs.GetBool(ShownKey);
        _time = 0f;
        parts?.SetActive(_showing);
        Place();
    }

    protected override void OnUpdate()
    {
        if (!_showing)
            return;
        _time += Time.UnscaledDeltaTime;
        Place();
    }

    protected override void OnDisabled()
    {
        if (_showing)
            GamePrefs.SetBool(ShownKey, true);
        _showing = false;
    }

    private void Place()
    {
        if (hand == null)
            return;
        float x = MathF.Sin(_time * sweepsPerSecond * MathF.Tau) * sweep;
        hand.AnchoredPosition = new Vector2(x, hand.AnchoredPosition.Y);
    }
}
