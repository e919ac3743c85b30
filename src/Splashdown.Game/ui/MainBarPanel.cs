using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Tweens;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// The bottom tab bar: five tabs and, while the start tab is selected, the big start button. The bar only reports
/// choices; the main stage switches the content panels. Each tab holds under its first child the icon (child 0)
/// and the selection highlight (child 1).
/// </summary>
public sealed class MainBarPanel : UIBase, IMainBarPanel
{
    public const float TabTweenSeconds = 0.3f;
    public const float SelectedIconScale = 1.5f;
    public const float StartButtonPopScale = 0.6f;

    public Button? _realStartButton;
    public Button? _shopButton;
    public Button? _skinButton;
    public Button? _startButton;
    public Button? _skillButton;
    /// <summary>The small "coming soon" page the skill and collection tabs show in place of a content page.</summary>
    public SceneObject? _comingSoon;
    public Button? _colleteButton;

    private Button? _currentSelectButton;
    private UIType _currentShowPlane = UIType.None;

    /// <summary>False until the start tab has been opened once in this process: the very first start page calls no ad.</summary>
    public static bool csh;

    public event EventHandler? OnStartGame;
    public event EventHandler<UIType>? OnShowSkinPanel;
    public event EventHandler<UIType>? OnShowMainPanel;
    public event EventHandler<UIType>? OnShowShopPanel;
    public event EventHandler? OnShowComingSoon;

    /// <summary>The highlighted tab; null before the bar is first shown.</summary>
    public Button? CurrentSelectButton => _currentSelectButton;

    protected override void OnCreate()
    {
        _realStartButton?.OnClick.AddListener(StartGame);
        _shopButton?.OnClick.AddListener(OpenShopPanel);
        _skinButton?.OnClick.AddListener(OpenSkinPanel);
        _startButton?.OnClick.AddListener(OpenStartPanel);
        _skillButton?.OnClick.AddListener(OpenSkillPanel);
        _colleteButton?.OnClick.AddListener(OpenColletePanel);
    }

    /// <summary>Shows the bar and always lands on the start page.</summary>
    public override void Show()
    {
        base.Show();
        OpenStartPanel();
    }

    public UIType GetCurrentShowPanel() => _currentShowPlane;

    public void StartGame() => OnStartGame?.Invoke(this, EventArgs.Empty);

    public void OpenStartPanel()
    {
        var previous = SwitchTo(UIType.MainPanel);
        OnShowMainPanel?.Invoke(this, previous);
        PlayButtonAniamtion(_startButton);
        if (csh)
            OpenAD.Instance.PimAD("OpenPlayScene");
        else
            csh = true;
    }

    public void OpenSkinPanel()
    {
        var previous = SwitchTo(UIType.SkinPanel);
        OnShowSkinPanel?.Invoke(this, previous);
        PlayButtonAniamtion(_skinButton);
        OpenAD.Instance.PimAD("OpenGameUI");
    }

    public void OpenShopPanel()
    {
        var previous = SwitchTo(UIType.ShopPanel);
        OnShowShopPanel?.Invoke(this, previous);
        PlayButtonAniamtion(_shopButton);
        OpenAD.Instance.PimAD("OpenGameUI");
    }

    // The collection and skill tabs have no panel of their own yet; they count as the skin panel.
    public void OpenColletePanel()
    {
        SwitchTo(UIType.SkinPanel);
        OnShowComingSoon?.Invoke(this, EventArgs.Empty);
        PlayButtonAniamtion(_colleteButton);
    }

    public void OpenSkillPanel()
    {
        SwitchTo(UIType.SkinPanel);
        OnShowComingSoon?.Invoke(this, EventArgs.Empty);
        PlayButtonAniamtion(_skillButton);
    }

    private UIType SwitchTo(UIType next)
    {
        var previous = _currentShowPlane;
        _currentShowPlane = next;
        return previous;
    }

    public void PlayButtonAniamtion(Button? selectButton)
    {
        if (selectButton == null)
            return;
        if (_currentSelectButton != null && _currentSelectButton != selectButton)
        {
            var (oldIcon, oldHighlight) = TabParts(_currentSelectButton);
            oldHighlight?.SetActive(false);
            if (oldIcon != null)
            {
                oldIcon.SetActive(true);
                oldIcon.Transform.ScaleTo(1f, TabTweenSeconds).SetEase(Ease.InOutSine);
            }
            _currentSelectButton.Interactable = true;
        }

        var (icon, highlight) = TabParts(selectButton);
        highlight?.SetActive(true);
        if (icon != null)
        {
            icon.SetActive(true);
            icon.Transform.ScaleTo(SelectedIconScale, TabTweenSeconds).SetEase(Ease.InOutSine);
        }
        _currentSelectButton = selectButton;
        selectButton.Interactable = false;

        bool comingSoon = selectButton == _skillButton || selectButton == _colleteButton;
        _comingSoon?.SetActive(comingSoon);
        if (_realStartButton == null)
            return;
        // The big start button is the start tab's alone.
        if (selectButton == _startButton)
        {
            icon?.SetActive(false);
            var start = _realStartButton.SceneObject;
            start.SetActive(true);
            start.Transform.LocalScale = new Vector3(StartButtonPopScale);
            start.Transform.ScaleTo(1f, TabTweenSeconds).SetEase(Ease.InOutSine);
        }
        else
        {
            _realStartButton.SceneObject.SetActive(false);
        }
    }

    private static (SceneObject? Icon, SceneObject? Highlight) TabParts(Button tab)
    {
        var transform = tab.Transform;
        if (transform.ChildCount == 0)
            return (null, null);
        var holder = transform.GetChild(0);
        var icon = holder.ChildCount > 0 ? holder.GetChild(0).SceneObject : null;
        var highlight = holder.ChildCount > 1 ? holder.GetChild(1).SceneObject : null;
        return (icon, highlight);
    }
}
