/*
 * Puts a wallet, a coin display and two buttons on a canvas so that the settings panel and the
 * reward chest can be opened without the real menu. OnStart creates the services first, then the
 * menu, then whatever the flags ask for. The chest button and the automatic run share Offer, and
 * OnUpdate copies the wallet's coins to the label, so a reward shows up without any event.
 */
using System.Globalization;
using System.Numerics;
using Splashdown.Content.Panels.Services;
using Splashdown.Content.Skins;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Scenes.Lab;

/// <summary>
/// A stand-in menu for looking at the settings panel and the reward chest: a coin count, the gear button and a
/// chest button. It can open either by itself and tap the chest a given number of times, for screenshots.
/// </summary>
public sealed class ServicesLabDriver : Component
{
    /// <summary>
    /// Delay between offering the chest and the first automatic tap. With three taps they fall at
    /// about 0.7, 0.82 and 0.94 s.
    /// </summary>
    public const float FirstTapSeconds = 0.7f;
    public const float TapSeconds = 0.12f;

    public bool OpenSettings;
    public bool OpenChest;
    public int ChestTaps;

    private IMonenyManager? _wallet;
    private Label? _coins;

    protected override void OnStart()
    {
        // Comes first because the reward receiver must exist before a rewarded video can be
        // requested.
        SceneObject.Spawn(nameof(AddADManager)).AddComponent<AddADManager>();
        // Stays null when the template is missing; the label then keeps its "0" and Offer does
        // nothing.
        _wallet = Templates.Get(ResourceNames.MonenyManager)?.Instantiate<MonenyManager>();
        BuildMenu();
        if (OpenSettings)
            SettingsPanel.Open();
        // Independent of OpenSettings: with both flags set, the settings panel opens first and the
        // chest is offered after it.
        if (OpenChest)
            StartRoutine(OfferAndTap());
    }

    protected override void OnUpdate()
    {
        if (_coins != null && _wallet != null)
            _coins.Text = _wallet.GetCoin().ToString(CultureInfo.InvariantCulture);
    }

    private void BuildMenu()
    {
        var canvas = UiObjects.CreateCanvas("LabMenu");
        var pill = UiBuilder.Box(canvas.Rect, "Coins", Color.FromHex("#0A1A2A", 0.42f), new Vector2(300f, 96f));
        pill.Sprite = UiSprites.Rounded(44f);
        pill.Type = ImageType.Sliced;
        // Anchored to the top left corner with y pointing up, so the negative margin moves the
        // pill down into the screen.
        pill.Rect.Place(new Vector2(0f, 1f), pill.Rect.SizeDelta, new Vector2(UiSizes.Margin, -UiSizes.Margin));
        var coin = UiBuilder.Icon(pill.Rect, "Icon", UiSprites.CoinIcon, 80f);
        coin.Rect.Place(new Vector2(0f, 0.5f), coin.Rect.SizeDelta, new Vector2(10f, 0f));
        _coins = UiBuilder.Label(pill.Rect, "Amount", "0", UiSizes.Body, Color.White, TextAlignment.Left);
        _coins.Rect.Stretch(110f, 16f, 0f, 0f);

        SettingsButton.Add(canvas.Rect);
        var chest = UiBuilder.Button(canvas.Rect, "ChestButton", "幸运宝箱", ButtonStyle.Primary, new Vector2(520f, UiSizes.PrimaryButtonHeight));
        chest.Rect.AnchoredPosition = new Vector2(0f, -760f);
        chest.OnClick.AddListener(Offer);
        SceneObject.Attach(canvas.SceneObject);
    }

    private void Offer()
    {
        if (_wallet != null)
            RewardChest.Offer(_wallet);
    }

    private IEnumerator<Wait> OfferAndTap()
    {
        Offer();
        yield return Wait.RealSeconds(FirstTapSeconds);
        for (int i = 0; i < ChestTaps; i++)
        {
            // The chest is looked up afresh for each tap. If none is found, the tap is skipped but
            // still counts towards ChestTaps.
            SceneManager.FindFirst<CrazyBox>()?.OnClickBox();
            yield return Wait.RealSeconds(TapSeconds);
        }
    }
}
