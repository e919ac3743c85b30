using System.Globalization;
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Timing;
using Splashdown.Engine.Tweens;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// A wallet total on screen: set at once whenever the counter is shown, and counted up or down with a grow and a
/// yellow flash when the wallet announces a change while the counter is shown.
/// </summary>
public abstract class CurrencyCounter : Component
{
    public const float CountSeconds = 0.6f;
    public const float PopSeconds = 0.3f;
    public const float PopScale = 1.3f;
    public const float RestoreAfterSeconds = 0.6f;
    public const float RestoreSeconds = 0.2f;
    public static readonly Color FlashColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    protected Tween? _coinTween;
    protected Color _originColor;
    protected Vector3 _originScale;

    private IMonenyManager? _wallet;
    private Label? _animatedText;
    private Action<int>? _writeCount;

    /// <summary>The text that shows the total; set in the template.</summary>
    protected abstract Label? CounterText { get; }

    protected abstract int ReadTotal(IMonenyManager wallet);

    protected abstract void Subscribe(IMonenyManager wallet);

    protected abstract void Unsubscribe(IMonenyManager wallet);

    protected override void OnCreate()
    {
        _wallet = MonenyManager.Instance;
        Subscribe(_wallet);
    }

    protected override void OnEnabled()
    {
        var text = CounterText;
        if (text == null)
            return;
        SettleLook(text);
        if (_wallet != null)
            text.Text = ReadTotal(_wallet).ToString(CultureInfo.InvariantCulture);
    }

    // A change that came while a parent was hidden, or a hide in the middle of the pop, leaves the grow and flash
    // with no restore to follow (the restore routine cannot run on a hidden counter): showing again settles them.
    private void SettleLook(Label text)
    {
        if (_originScale == Vector3.Zero)
            return;
        _coinTween?.Kill();
        _coinTween = null;
        Tweening.Kill(text.Transform);
        Tweening.Kill(text);
        text.Transform.LocalScale = _originScale;
        text.Color = _originColor;
    }

    protected override void OnDestroyed()
    {
        if (_wallet != null)
            Unsubscribe(_wallet);
        _wallet = null;
    }

    // A hidden counter keeps still; the next showing writes the right total anyway.
    protected void OnTotalChanged(int total)
    {
        // Its own flag is not enough: a counter on a hidden bar is not on screen either.
        if (IsActiveAndEnabled)
            PlayCoinAnimation(total);
    }

    public void PlayCoinAnimation(int endValue)
    {
        var text = CounterText;
        if (text == null)
            return;
        if (_originColor == default)
            _originColor = text.Color;
        if (_originScale == Vector3.Zero)
            _originScale = text.Transform.LocalScale;

        _coinTween?.Kill();
        Tweening.Kill(text.Transform);

        if (!int.TryParse(text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int start))
            start = 0;
        _animatedText = text;
        _writeCount ??= WriteCount;
        _coinTween = Tweening.Value(start, endValue, CountSeconds, _writeCount).SetEase(Ease.OutQuad);
        text.Transform.ScaleTo(_originScale * PopScale, PopSeconds).SetEase(Ease.OutBack);
        text.ColorTo(FlashColor, PopSeconds);
        if (IsActiveAndEnabled)
            StartRoutine(RestoreLater(text));
    }

    private void WriteCount(int value)
    {
        if (_animatedText != null)
            _animatedText.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator<Wait> RestoreLater(Label text)
    {
        yield return Wait.RealSeconds(RestoreAfterSeconds);
        text.Transform.ScaleTo(_originScale, RestoreSeconds).SetEase(Ease.InBack);
        text.ColorTo(_originColor, RestoreSeconds);
    }
}
