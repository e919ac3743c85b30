/*
 * Counts down in place of a rewarded video and reports how the showing ended through one of two
 * callbacks. Show hands the component its state, builds the widgets and attaches the canvas; after
 * that OnUpdate runs the clock and Close answers the button. Both end in Finish, and the Finished
 * flag lets only the first of them through, so one showing reports at most once. With no video
 * available the clock stands still and Close is the way out.
 */
using System.Globalization;
using System.Numerics;
using Splashdown.Content.Languages;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Host;

/// <summary>
/// A full-window stand-in for a rewarded video: title, countdown and a close button, above every panel.
/// Runs on real time, so a paused game still sees it finish.
/// </summary>
public sealed class RewardedVideoOverlay : Component
{
    public const int SortOrder = 1000;

    private Action? _onFinished;
    private Action? _onClosedEarly;
    private Label? _countdown;
    private float _secondsLeft;
    private bool _available;
    /// <summary>
    /// Starts at a value the clamped countdown cannot reach, so the first update of a running video
    /// fills the empty label.
    /// </summary>
    private int _shownSecond = -1;

    public static RewardedVideoOverlay Show(string method, bool available, float seconds, Action onFinished, Action onClosedEarly)
    {
        var canvas = UiObjects.CreateCanvas("RewardedVideo", SortOrder);
        var overlay = canvas.SceneObject.AddComponent<RewardedVideoOverlay>();
        overlay._onFinished = onFinished;
        overlay._onClosedEarly = onClosedEarly;
        overlay._secondsLeft = seconds;
        overlay._available = available;
        // Build reads _available for the title and the dash, so the fields are set before it.
        overlay.Build(canvas, method);
        SceneObject.Attach(canvas.SceneObject);
        canvas.SceneObject.KeepAcrossSceneLoads();
        return overlay;
    }

    public bool Finished { get; private set; }

    private void Build(Canvas canvas, string method)
    {
        // opaque, as a video would be: nothing of the menu beneath reads through its countdown
        var dim = UiBuilder.Box(canvas.Rect, "Dim", Color.FromHex("#0A1A2A"), Vector2.Zero);
        dim.Rect.AnchorMin = Vector2.Zero;
        dim.Rect.AnchorMax = Vector2.One;
        dim.Rect.SizeDelta = Vector2.Zero;

        var title = UiBuilder.Label(canvas.Rect, "Title", _available ? "广告视频" : "暂无视频", UiSizes.Heading, Color.White);
        title.Rect.AnchoredPosition = new Vector2(0, 260);
        title.Rect.SizeDelta = new Vector2(1000, 100);
        var detail = UiBuilder.Label(canvas.Rect, "Method", RewardedVideoCaption.For(method), UiSizes.Body, Color.White.WithAlpha(0.7f));
        detail.Rect.AnchoredPosition = new Vector2(0, 170);
        detail.Rect.SizeDelta = new Vector2(1000, 70);
        _countdown = UiBuilder.Label(canvas.Rect, "Countdown", "", UiSizes.Title * 2f, Color.White);
        _countdown.Rect.SizeDelta = new Vector2(600, 260);

        var close = UiBuilder.Button(canvas.Rect, "Close", "关闭", ButtonStyle.Secondary, new Vector2(420, UiSizes.ButtonHeight));
        close.Rect.AnchoredPosition = new Vector2(0, -360);
        close.OnClick.AddListener(Close);
        close.SceneObject.AddComponent<BackAction>();
        if (!_available)
            _countdown.Text = "—";
    }

    protected override void OnUpdate()
    {
        if (Finished || !_available)
            return;
        _secondsLeft -= Time.UnscaledDeltaTime;
        // Rounds up, so 2.1 seconds left reads 3 and 0 appears only once the time is up; the clamp
        // keeps a long frame's overshoot, such as -1.5, from showing as a negative number.
        int second = (int)MathF.Ceiling(MathF.Max(0f, _secondsLeft));
        if (second != _shownSecond)
        {
            _shownSecond = second;
            _countdown!.Text = second.ToString(CultureInfo.InvariantCulture);
        }
        if (_secondsLeft <= 0f)
        {
            // Finished is set before the callback runs, so a Close called from inside it returns
            // at once instead of also reporting an early close.
            Finish();
            _onFinished?.Invoke();
        }
    }

    /// <summary>Closing before the end withholds the reward, and says so.</summary>
    public void Close()
    {
        if (Finished)
            return;
        Finish();
        // An unavailable video ends here too, so this callback also runs when no countdown took
        // place.
        _onClosedEarly?.Invoke();
    }

    private void Finish()
    {
        if (Finished)
            return;
        Finished = true;
        SceneObject.Destroy(SceneObject);
    }
}
