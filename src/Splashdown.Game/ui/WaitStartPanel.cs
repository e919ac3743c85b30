/*
 * Shows the countdown on one Image whose sprite is swapped at each step. Three, Tow, One and GO
 * each hand their sprite to ShowStep, which replaces the picture and replays the same pop, and
 * Over hides the panel. Nothing here keeps time or checks the order of steps; the caller does the
 * pacing.
 */
using Splashdown.Engine.Tweens;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>The 3, 2, 1, GO countdown: one picture in the middle that pops in at each step.</summary>
public sealed class WaitStartPanel : UIBase, IWaitStart
{
    public const float PopGrowSeconds = 0.2f;
    public const float PopSettleSeconds = 0.1f;
    public const float PopOvershoot = 1.2f;

    public Sprite? _three;
    public Sprite? _two;
    public Sprite? _one;
    public Sprite? _go;
    public Image? _countdownImage;
    public FirstRaceHint? steeringHint;

    protected override void OnCreate()
    {
        _countdownImage ??= GetComponentInChildren<Image>(true);
    }

    public void Three() => ShowStep(_three);

    public void Tow() => ShowStep(_two);

    public void One() => ShowStep(_one);

    public void GO() => ShowStep(_go);

    public void Over() => Hide();

    /// <summary>This countdown goes without the fresh save's steering hint (see <see cref="FirstRaceHint.Withhold"/>).</summary>
    public void WithholdSteeringHint() => steeringHint?.Withhold();

    private void ShowStep(Sprite? sprite)
    {
        // With no image found the step is skipped silently, so the countdown can go on without a
        // picture.
        if (_countdownImage == null)
            return;
        _countdownImage.Sprite = sprite;
        PlayPopAnimation();
    }

    private void PlayPopAnimation()
    {
        var image = _countdownImage!;
        // Sizes the rect from the sprite, so ShowStep must assign the sprite first.
        image.SetNativeSize();
        var rect = image.Rect;
        rect.LocalScale = System.Numerics.Vector2.Zero;
        // Scale runs from 0 to 1.2 in 0.2 s, then to 1 in 0.1 s: 0.3 s a pop.
        Tweening.Sequence()
            .Append(rect.ScaleTo(PopOvershoot, PopGrowSeconds).SetEase(Ease.OutBack))
            .Append(rect.ScaleTo(1f, PopSettleSeconds).SetEase(Ease.InOutQuad))
            .SetTarget(rect);
    }
}
