/*
 * Polls the audio system's mute flag each update and redraws the label, track and knob only when
 * it differs from what was last drawn. Toggle changes just the flag, so clicks and outside changes
 * reach the visuals by the same path.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>The settings' sound switch: a click turns the sound off or on; it also shows a mute made elsewhere (the M key).</summary>
public sealed class SoundSwitch : Component
{
    public const string OnText = "开";
    public const string OffText = "关";

    public Button? button;
    public Label? stateTxt;
    public Image? track;
    public RectTransform? knob;
    public Color onColor = Color.White;
    public Color offColor = Color.White;
    public float knobTravel = 60f;

    private bool _shownMuted;
    private bool _shown;

    private AudioSystem Audio => World.Get<AudioSystem>();

    protected override void OnCreate() => button?.OnClick.AddListener(Toggle);

    public void Toggle() => Audio.Muted = !Audio.Muted;

    /// <summary>
    /// Forces a redraw on the next update, even if the flag still equals the remembered one.
    /// </summary>
    protected override void OnEnabled() => _shown = false;

    protected override void OnUpdate()
    {
        bool muted = Audio.Muted;
        if (_shown && muted == _shownMuted)
            return;
        _shown = true;
        _shownMuted = muted;
        if (stateTxt != null)
            stateTxt.Text = muted ? OffText : OnText;
        if (track != null)
            track.Color = muted ? offColor : onColor;
        // Only X moves: with a travel of 60 the knob sits at 60 when on and -60 when muted.
        if (knob != null)
            knob.AnchoredPosition = new Vector2(muted ? -knobTravel : knobTravel, knob.AnchoredPosition.Y);
    }
}
