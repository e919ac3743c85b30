using Splashdown.Engine.Timing;
using Splashdown.Engine.Tweens;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// Opens a card pack: draws and unlocks its skins at once (and saves), then lets the player reveal them one tap
/// at a time in the pack scene, and offers continue after the last card.
/// </summary>
public sealed class CardPackPanel : UIBase, ICardPackPanel
{
    public const float ContinueDelay = 1.5f;
    public const float ContinueFadeDuration = 1f;

    public RawImage? _rawImage;
    public Button? _bgButton;
    public Button? _continueButton;
    /// <summary>Puts the card names on the panel over the cards of the pack scene.</summary>
    public CardNameOverlay? _cardNames;
    private CardAnimationLooker? _cardAnimationLooker;
    private ISkinManager? _skinManager;
    // An entry is null where a draw found no locked skin of its quality left.
    private Queue<SkinInfo?> _skinInfos = new();

    public event EventHandler? OnAnimationPlayOver;

    public CardAnimationLooker? Looker => _cardAnimationLooker;

    /// <summary>Skins drawn and not yet revealed, in drawing order.</summary>
    public IReadOnlyCollection<SkinInfo?> PendingSkins => _skinInfos;

    public void RegisterReference(CardAnimationLooker cardAnimationLooker, ISkinManager skinManager)
    {
        _cardAnimationLooker = cardAnimationLooker;
        _skinManager = skinManager;
        if (_rawImage != null && cardAnimationLooker._camera != null) _rawImage.RenderTarget = cardAnimationLooker._camera.Target;
        _cardNames?.Bind(cardAnimationLooker);
    }

    protected override void OnCreate()
    {
        _bgButton?.OnClick.AddListener(OnBgClick);
        _continueButton?.OnClick.AddListener(OnContinueClick);
    }

    public void Initialize(PackType packType)
    {
        // A panel closed before its continue button came must not show it early in the next opening.
        CancelInvoke(nameof(ShowContinueButton));
        _cardAnimationLooker?.SetWork(true);
        _bgButton?.SceneObject.SetActive(true);
        _continueButton?.SceneObject.SetActive(false);
        GetCardPackLogic(packType);
        _cardAnimationLooker?.Initialize(packType);
    }

    /// <summary>
    /// Opens over whatever panel asked for it (the shop, the settlement), even one made after this panel: panels
    /// draw in the order they were made, and a pack drawn underneath could be neither seen nor tapped open.
    /// </summary>
    public override void Show()
    {
        Transform.SetAsLastSibling();
        base.Show();
    }

    public override void Hide()
    {
        base.Hide();
        _cardAnimationLooker?.SetWork(false);
    }

    /// <summary>Draws the pack's skins in order, unlocking each, then broadcasts the save.</summary>
    public void GetCardPackLogic(PackType packType)
    {
        _skinInfos = new Queue<SkinInfo?>();
        switch (packType)
        {
            case PackType.Orange:
                Draw(QualityType.Common, QualityType.Common);
                DrawBonus(QualityType.Rare);
                break;
            case PackType.Blue:
                Draw(QualityType.Common, QualityType.Rare, QualityType.Rare);
                DrawBonus(QualityType.Epic);
                break;
            case PackType.Red:
                Draw(QualityType.Rare, QualityType.Rare, QualityType.Epic, QualityType.Epic);
                DrawBonus(QualityType.Epic);
                break;
        }
        EventCenter.Trigger(GameEvents.SaveData);
    }

    public void OnBgClick()
    {
        var looker = _cardAnimationLooker;
        if (looker == null) return;
        if (looker.CardAnimationState == CardAnimationState.OpenCardPack) looker.OpenCardPack();
        if (looker.CardAnimationState != CardAnimationState.TuKa || _skinInfos.Count == 0) return;
        var skin = _skinInfos.Dequeue();
        bool isLast = _skinInfos.Count == 0;
        looker.TouchCardBag(skin, isLast);
        if (!isLast) return;
        _bgButton?.SceneObject.SetActive(false);
        Invoke(nameof(ShowContinueButton), ContinueDelay);
    }

    private void ShowContinueButton()
    {
        if (_continueButton == null) return;
        var button = _continueButton.SceneObject;
        button.SetActive(true);
        var group = button.GetComponent<TransparencyGroup>() ?? button.AddComponent<TransparencyGroup>();
        group.Alpha = 0f;
        group.FadeTo(1f, ContinueFadeDuration);
    }

    private void OnContinueClick()
    {
        Hide();
        OnAnimationPlayOver?.Invoke(this, EventArgs.Empty);
    }

    private void Draw(params QualityType[] qualities)
    {
        foreach (var quality in qualities) _skinInfos.Enqueue(_skinManager?.CardPackRandomUnlockByType(quality));
    }

    // One pack in three carries an extra card.
    private void DrawBonus(QualityType quality)
    {
        if (GameRandom.Range(0, 3) == 0) Draw(quality);
    }
}
