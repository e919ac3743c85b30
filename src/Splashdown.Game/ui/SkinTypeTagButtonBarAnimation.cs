/*
 * Keeps one of three kind tabs highlighted. OnCreate hooks the assigned buttons' clicks to
 * PlayAnimation and lights _skinButton as the start. PlayAnimation puts the tab held in
 * _currentButton back to normal, stores the new one and styles it, so at most one tab is lit. Only
 * the look changes here; SkinPanel calls PlayAnimation itself when it brings its grid back to the
 * rider.
 */
using Splashdown.Engine;
using Splashdown.Engine.Tweens;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>The kind tabs of the skin panel: the chosen tab takes the selected look and grows, the previous one shrinks back.</summary>
public sealed class SkinTypeTagButtonBarAnimation : Component
{
    public const float Duration = 0.15f;
    public const float SelectedScale = 1.3f;

    /// <summary>Tab backgrounds: 0 normal, 1 selected.</summary>
    public Sprite?[] _buttonSprite = new Sprite?[2];
    public Button? _skinButton;
    public Button? _matButton;
    public Button? _flyButton;
    private Button? _currentButton;

    public Button? CurrentButton => _currentButton;

    protected override void OnCreate()
    {
        _skinButton?.OnClick.AddListener(() => PlayAnimation(_skinButton));
        _matButton?.OnClick.AddListener(() => PlayAnimation(_matButton));
        _flyButton?.OnClick.AddListener(() => PlayAnimation(_flyButton));
        if (_skinButton != null) PlayAnimation(_skinButton);
    }

    public void PlayAnimation(Button button)
    {
        // Pressing the lit tab again ends here; going on would shrink and regrow the same tab.
        if (button == _currentButton) return;
        if (_currentButton != null) Style(_currentButton, _buttonSprite[0], selected: false, 1f);
        _currentButton = button;
        Style(button, _buttonSprite[1], selected: true, SelectedScale);
    }

    // Child 0 is the tab's icon, child 1 its selected-only decoration.
    private static void Style(Button tab, Sprite? sprite, bool selected, float scale)
    {
        if (tab.GetComponent<Image>() is { } image) image.Sprite = sprite;
        var t = tab.Transform;
        // The child counts are checked first, so a tab with one child simply has no decoration and
        // a tab with none is scaled alone.
        if (t.ChildCount > 1) t.GetChild(1).SceneObject.SetActive(selected);
        tab.Rect.ScaleTo(scale, Duration).SetEase(Ease.InOutSine);
        if (t.ChildCount > 0 && t.GetChild(0).SceneObject.GetComponent<RectTransform>() is { } icon)
            icon.ScaleTo(scale, Duration).SetEase(Ease.InOutSine);
    }
}
