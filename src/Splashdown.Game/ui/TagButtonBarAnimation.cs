using Splashdown.Engine;
using Splashdown.Engine.Timing;
using Splashdown.Engine.Tweens;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>The quality chips of the skin panel: the chosen chip takes the selected look and rises out of the row.</summary>
public sealed class TagButtonBarAnimation : Component
{
    /// <summary>Chip backgrounds: 0 normal, 1 selected.</summary>
    public Sprite?[] buttonSprites = new Sprite?[2];
    public Button? _allButon;
    public Button? _commonButton;
    public Button? _rareButton;
    public Button? _epicButton;
    /// <summary>How far the chosen chip rises, in canvas units.</summary>
    public float _moveY;
    public float _duration = 0.15f;
    private Button? _currentSelectButton;
    // Heights the chips rest at; a chip tapped again before its tween ends must not drift from its row.
    private readonly Dictionary<Button, float> _restY = new();

    public Button? CurrentSelectButton => _currentSelectButton;

    protected override void OnCreate()
    {
        foreach (var chip in new[] { _allButon, _commonButton, _rareButton, _epicButton })
            if (chip != null) _restY[chip] = chip.Rect.AnchoredPosition.Y;
        _allButon?.OnClick.AddListener(() => OnButtonSelected(_allButon));
        _commonButton?.OnClick.AddListener(() => OnButtonSelected(_commonButton));
        _rareButton?.OnClick.AddListener(() => OnButtonSelected(_rareButton));
        _epicButton?.OnClick.AddListener(() => OnButtonSelected(_epicButton));
        if (_allButon != null) OnButtonSelected(_allButon);
    }

    // The row is laid out by hand until then, so the first chip's rise is not undone by the layout's first pass.
    protected override void OnStart() => StartRoutine(EnableLayoutLater());

    public void OnButtonSelected(Button button)
    {
        if (button == _currentSelectButton) return;
        if (_currentSelectButton != null)
        {
            if (_currentSelectButton.GetComponent<Image>() is { } previous) previous.Sprite = buttonSprites[0];
            MoveTo(_currentSelectButton, RestY(_currentSelectButton));
        }
        _currentSelectButton = button;
        if (button.GetComponent<Image>() is { } image) image.Sprite = buttonSprites[1];
        MoveTo(button, RestY(button) + _moveY);
    }

    private float RestY(Button chip) => _restY.TryGetValue(chip, out float y) ? y : chip.Rect.AnchoredPosition.Y;

    private void MoveTo(Button chip, float y)
    {
        Tweening.Kill(chip.Rect);
        chip.Rect.AnchorPosYTo(y, _duration).SetEase(Ease.InOutSine);
    }

    private IEnumerator<Wait> EnableLayoutLater()
    {
        yield return Wait.Seconds(1f);
        if (GetComponent<HorizontalLayoutGroup>() is { } layout) layout.Enabled = true;
    }
}
