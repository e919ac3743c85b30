using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Storage;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Desktop.Host;

/// <summary>
/// Short lines above every panel: a standing notice while progress cannot be saved, and a passing line such as
/// "no reward" after a video closed early. Built on first need and kept across scene loads.
/// </summary>
public sealed class ScreenNotices : WorldSubsystem
{
    public const int SortOrder = 1100;
    public const string CannotSaveLine = "进度无法保存";
    public const float FlashSeconds = 3f;

    private Canvas? _canvas;
    private Label? _saveLine;
    private Label? _flashLine;
    private Image? _saveBox;
    private Image? _flashBox;
    private double _flashUntil;

    public string SaveText => _saveBox is { } box && box.SceneObject.ActiveSelf ? _saveLine!.Text : "";
    public string FlashText => _flashBox is { } box && box.SceneObject.ActiveSelf ? _flashLine!.Text : "";

    protected override void OnAttached()
    {
        World.FrameEnding += Update;
        World.Get<PlayerNotices>().Shown += Flash;
    }

    /// <summary>Shows <paramref name="text"/> for a few seconds of real time.</summary>
    public void Flash(string text)
    {
        Build();
        _flashLine!.Text = text;
        _flashBox!.SceneObject.SetActive(true);
        _flashUntil = World.Clock.UnscaledTime + FlashSeconds;
    }

    private void Update()
    {
        bool cannotSave = World.Get<SaveHealth>().CannotSave;
        if (cannotSave) Build();
        if (_canvas == null || !_canvas.IsAlive())
            return;
        if (_saveBox!.SceneObject.ActiveSelf != cannotSave)
            _saveBox.SceneObject.SetActive(cannotSave);
        if (_flashBox!.SceneObject.ActiveSelf && World.Clock.UnscaledTime >= _flashUntil)
            _flashBox.SceneObject.SetActive(false);
    }

    private void Build()
    {
        if (_canvas != null && _canvas.IsAlive())
            return;
        _canvas = UiObjects.CreateCanvas("ScreenNotices", SortOrder);
        // under the row of counters and the settings button, and the passing line under that, above the pages' own
        // headings; on a landscape screen the standing line sits in the top row, right of the counters, and the passing
        // one in the margin above the centred dialogs, as a slim strip, so it covers no dialog's title
        (_saveBox, _saveLine) = Line("CannotSave", CannotSaveLine, new Vector2(0, -190), new Vector2(200, -92), 80f, UiPalette.Fail.WithAlpha(0.9f));
        (_flashBox, _flashLine) = Line("Flash", "", new Vector2(0, -280), new Vector2(200, -30), 52f, UiPalette.Dim.WithAlpha(0.85f));
        _saveBox.SceneObject.SetActive(false);
        _flashBox.SceneObject.SetActive(false);
        SceneObject.Attach(_canvas.SceneObject);
        _canvas.SceneObject.KeepAcrossSceneLoads();
    }

    private (Image Box, Label Text) Line(string name, string text, Vector2 fromTop, Vector2 landscapeFromTop, float landscapeHeight, Color background)
    {
        var box = UiBuilder.Box(_canvas!.Rect, name, background, new Vector2(760, 80));
        box.RaycastTarget = false; // a notice never takes a click meant for the panel under it
        var top = new Vector2(0.5f, 1f);
        var size = new Vector2(760, 80);
        box.Rect.Place(top, size, fromTop, new Vector2(0.5f, 0.5f));
        UiBuilder.InLandscape(box.Rect).Place(top, new Vector2(size.X, landscapeHeight), landscapeFromTop, new Vector2(0.5f, 0.5f));
        var label = UiBuilder.Label(box.Rect, "Text", text, UiSizes.Small, Color.White);
        label.Rect.SizeDelta = new Vector2(740, 70);
        return (box, label);
    }
}
