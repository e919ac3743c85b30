using System.Numerics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Tweens;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>The result after the dive into the pool: rank medal for a top-three finish, pass or fail caption, continue.</summary>
public sealed class GameCompletePanel : UIBase, IContinue, IGameCompletePanel
{
    public const string PassText = "过关！";
    public const string FailText = "失败！";
    public const string CheerText = "离领奖台只差一点，再冲一次！";
    /// <summary>A failed race's place under the caption.</summary>
    public const string PlaceFormat = "第 {0} 名";
    public const float PopSeconds = 0.3f;

    public Sprite?[] paimingSprite = new Sprite?[3];
    public Image? paimignImg;
    public Image? tishiImg;
    public Label? tishiTxt;
    public Button? continueButton;
    /// <summary>Where the medal stands on a pass: the rank in words and a line of cheer, so a fail is not a blank card.</summary>
    public Label? failRankTxt;
    public Label? cheerTxt;
    /// <summary>Caption colours; the caption's text says pass or fail, the colour makes it read at a glance.</summary>
    public Color passColor = Color.White;
    public Color failColor = Color.White;

    public event EventHandler? OnContinue;

    private int _paiming;

    protected override void OnCreate()
    {
        continueButton?.OnClick.AddListener(RaiseContinue);
    }

    public void Initialize(int paiming)
    {
        _paiming = paiming;
        bool passed = paiming <= 3;
        if (tishiTxt != null)
        {
            tishiTxt.Text = passed ? PassText : FailText;
            tishiTxt.Color = passed ? passColor : failColor;
        }
        if (failRankTxt != null)
        {
            failRankTxt.SceneObject.SetActive(!passed);
            failRankTxt.SetFormat(PlaceFormat, paiming);
        }
        cheerTxt?.SceneObject.SetActive(!passed);
        if (paimignImg == null)
            return;
        paimignImg.SceneObject.SetActive(passed);
        if (passed)
            paimignImg.Sprite = paimingSprite[paiming - 1];
    }

    public override void Show()
    {
        base.Show();
        PlayAnimation(_paiming < 4);
        EventCenter.Trigger(GameEvents.SaveData);
    }

    public void PlayAnimation(bool iswin)
    {
        // a second showing restarts the entrance instead of racing the first one
        Tweening.Kill(this);
        var sequence = Tweening.Sequence().SetTarget(this);
        if (paimignImg != null)
        {
            paimignImg.Rect.LocalScale = Vector2.Zero;
            if (iswin) sequence.Append(PopIn(paimignImg.Rect));
        }
        if (tishiImg != null)
        {
            tishiImg.Rect.LocalScale = Vector2.Zero;
            sequence.Append(PopIn(tishiImg.Rect));
        }
        if (continueButton != null)
        {
            continueButton.Rect.LocalScale = Vector2.Zero;
            sequence.Append(PopIn(continueButton.Rect));
        }
    }

    private static Tween PopIn(RectTransform rect) => rect.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack);

    private void RaiseContinue() => OnContinue?.Invoke(this, EventArgs.Empty);
}
