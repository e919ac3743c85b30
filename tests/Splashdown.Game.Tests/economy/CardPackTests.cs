/*
 * Opens card packs on the real skin catalogue, panel and 3D pack scene of PacksWorld, and checks
 * draws, saving, taps and timing frame by frame. Open draws the skins into PendingSkins and leaves
 * the looker in Begin; time alone brings OpenCardPack, a tap there starts the opening that ends in
 * TuKa, and the tap that shows the last card brings Close. Tests that need cards therefore call
 * Open, then TapToFirstCard, then tap once for each card. A pack may hold a bonus card, so counts
 * are read from PendingSkins before the taps empty it.
 */
using Splashdown.Content.Panels.Packs;
using Splashdown.Engine;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Tests.economy;

public sealed class CardPackTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so skins unlocked by one test
    /// are locked again in the next.
    /// </summary>
    private readonly PacksWorld _world = new();

    public void Dispose() => _world.Dispose();

    private CardPackPanel Panel => _world.CardPanel;
    private CardAnimationLooker Looker => _world.PackLooker;

    /// <summary>Hands out a new skin of every quality asked for and remembers the order of the asks.</summary>
    private sealed class RecordingSkins : ISkinManager
    {
        public readonly List<QualityType> Asked = new();
        public event EventHandler<int>? OnUnlock { add { } remove { } }
        public event EventHandler<int>? OnSelectedChange { add { } remove { } }
        public void Initialize() { }
        public List<SkinInfo> GetSkinInfos() => new();
        public SkinData GetSkinData() => new();
        public void SetUnLockByIndex(int index) { }
        public void SetSelectByIndex(int index) { }
        public SkinInfo GetCurrentMat() => new();
        public SkinInfo GetCurrentHuman() => new();
        public SkinInfo GetCurrentFly() => new();

        /// <summary>
        /// Never returns null, so the panel must queue exactly as many skins as it asked for. The
        /// real manager has no skin to give once a quality is fully unlocked.
        /// </summary>
        public SkinInfo? CardPackRandomUnlockByType(QualityType qualityType)
        {
            Asked.Add(qualityType);
            return new SkinInfo { qualityType = qualityType };
        }
    }

    /// <summary>
    /// The pack type must be set before the panel is shown. On return the skins are drawn and
    /// queued, but no frame has run and no card is visible.
    /// </summary>
    private void Open(PackType pack)
    {
        Panel.Initialize(pack);
        _world.Ui.ShowUI(UIType.CardPackPanel);
    }

    /// <summary>
    /// Looks at the state before each frame, so a state already reached costs no time. Gives up
    /// after 600 frames, 10 seconds of game time, and then fails with the state it was stuck in.
    /// </summary>
    private void RunUntil(CardAnimationState state)
    {
        for (int i = 0; i < 600 && Looker.CardAnimationState != state; i++) _world.Frame();
        Assert.Equal(state, Looker.CardAnimationState);
    }

    /// <summary>
    /// Needs a pack just opened. It waits for OpenCardPack first because a tap during Begin is
    /// ignored, and it ends with no card shown: the next tap reveals the first one.
    /// </summary>
    private void TapToFirstCard()
    {
        RunUntil(CardAnimationState.OpenCardPack);
        Panel.OnBgClick();
        RunUntil(CardAnimationState.TuKa);
    }

    private int ShownCards()
    {
        int n = 0;
        foreach (var card in Looker.Cards) if (card.ActiveSelf) n++;
        return n;
    }

    /// <summary>
    /// Each row holds the pack, the qualities it draws every time in this order, and the quality of
    /// the possible extra card, which comes last.
    /// </summary>
    public static TheoryData<PackType, QualityType[], QualityType> Packs => new()
    {
        { PackType.Orange, new[] { QualityType.Common, QualityType.Common }, QualityType.Rare },
        { PackType.Blue, new[] { QualityType.Common, QualityType.Rare, QualityType.Rare }, QualityType.Epic },
        { PackType.Red, new[] { QualityType.Rare, QualityType.Rare, QualityType.Epic, QualityType.Epic }, QualityType.Epic },
    };

    /// <summary>
    /// Swaps the recorder in for the real skin manager and calls the draw directly, so neither
    /// animation nor saved skins play a part.
    /// </summary>
    [Theory]
    [MemberData(nameof(Packs))]
    public void A_pack_draws_its_qualities_in_order_and_sometimes_one_bonus(PackType pack, QualityType[] always, QualityType bonus)
    {
        var skins = new RecordingSkins();
        Panel.RegisterReference(Looker, skins);
        var withBonus = always.Append(bonus).ToArray();
        int bonuses = 0;
        const int opens = 60;
        for (int seed = 0; seed < opens; seed++)
        {
            // Fixed seeds 0 to 59 give the same number of bonuses on every run, so the range check
            // at the end cannot fail by chance.
            GameRandom.Seed(seed);
            skins.Asked.Clear();
            Panel.GetCardPackLogic(pack);

            // The length alone tells the two cases apart, as a red pack's bonus is Epic like its
            // last regular card: four asks mean no bonus, five mean one. A wrong count falls to
            // the regular list and fails there.
            bool hadBonus = skins.Asked.Count == withBonus.Length;
            Assert.Equal(hadBonus ? withBonus : always, skins.Asked);
            // No tap empties the queue between seeds, so this holds only if each draw starts from
            // an empty queue.
            Assert.Equal(skins.Asked.Count, Panel.PendingSkins.Count);
            if (hadBonus) bonuses++;
        }
        // one pack in three: far from never and far from always
        Assert.InRange(bonuses, opens / 6, opens / 2);
    }

    [Fact]
    public void Opening_unlocks_and_saves_every_drawn_skin_once_before_any_card_is_shown()
    {
        int saves = 0;
        List<SkinInfo?>? queuedAtSave = null;
        Action onSave = () =>
        {
            saves++;
            // A copy, because the panel's own queue shrinks as cards are revealed.
            queuedAtSave = Panel.PendingSkins.ToList();
        };
        EventCenter.AddListener(GameEvents.SaveData, onSave);
        try
        {
            Open(PackType.Red);
        }
        finally
        {
            EventCenter.RemoveListener(GameEvents.SaveData, onSave);
        }

        Assert.Equal(1, saves);
        Assert.Equal(1, _world.Economy.Log.CountLines("保存数据1"));
        Assert.NotNull(queuedAtSave);
        Assert.Equal(0, ShownCards());
        // what the store holds already has every drawn skin, so closing the panel now loses nothing
        Assert.True(GamePrefs.TryGetObj<SkinData>(SkinManager.skinDataKey, out var stored));
        var infos = _world.Skins.GetSkinInfos();
        foreach (var skin in queuedAtSave!)
        {
            Assert.NotNull(skin);
            Assert.False(skin!.isLock);
            // Stored states have no names of their own here: they are matched to skins by position
            // in the catalogue list.
            Assert.False(stored!.skinStates[infos.IndexOf(skin)].islock);
        }
    }

    [Fact]
    public void The_first_tap_opens_the_pack_and_each_later_tap_reveals_one_card()
    {
        GameRandom.Seed(3);
        Open(PackType.Blue);
        int cards = Panel.PendingSkins.Count;
        Assert.Equal(CardAnimationState.Begin, Looker.CardAnimationState);
        Panel.OnBgClick();
        Assert.Equal(CardAnimationState.Begin, Looker.CardAnimationState);

        // Begin ends by itself within these 96 frames; the tap before them neither shortened it
        // nor was remembered.
        _world.Run(1.6f);
        Assert.Equal(CardAnimationState.OpenCardPack, Looker.CardAnimationState);
        // The first tap starts the opening and the second falls into it. Neither may take a skin
        // from the queue, or a card would be lost unseen.
        Panel.OnBgClick();
        Panel.OnBgClick();
        Assert.Equal(CardAnimationState.OpenCardPack, Looker.CardAnimationState);
        Assert.Equal(cards, Panel.PendingSkins.Count);
        Assert.Equal(0, ShownCards());

        bool sawOpening = false;
        while (Looker.CardAnimationState == CardAnimationState.OpenCardPack)
        {
            // The animator is read after every frame because its opening state is over by the time
            // the looker reaches TuKa.
            _world.Frame();
            var state = Looker._packAnimator!.GetCurrentStateInfo(0);
            if (state.IsName(CardAnimationLooker.OpeningStateName)) sawOpening = true;
        }
        Assert.True(sawOpening);
        Assert.Equal(CardAnimationState.TuKa, Looker.CardAnimationState);

        int vibrationsBefore = _world.Economy.Log.CountLines("震动");
        // No frame runs between these taps, so each card must become active within the tap itself,
        // without waiting for the one before to settle.
        for (int shown = 1; shown <= cards; shown++)
        {
            Panel.OnBgClick();
            Assert.Equal(shown, ShownCards());
            Assert.Equal(cards - shown, Panel.PendingSkins.Count);
        }
        Assert.Equal(CardAnimationState.Close, Looker.CardAnimationState);
        // cards drawn in one frame ask for a vibration each, and the throttle lets one through
        Assert.Equal(vibrationsBefore + 1, _world.Economy.Log.CountLines("震动"));
        Panel.OnBgClick();
        Assert.Equal(cards, ShownCards());
    }

    /// <summary>
    /// Continue appears about 1.5 seconds after the last card, bracketed by the checks at 1.45 and
    /// 1.55, and is fully opaque by 2.6 seconds.
    /// </summary>
    [Fact]
    public void After_the_last_card_the_tap_area_goes_and_continue_fades_in_later_then_closes_the_panel()
    {
        Open(PackType.Orange);
        TapToFirstCard();
        while (Panel.PendingSkins.Count > 0) Panel.OnBgClick();
        var continueButton = Panel._continueButton!.SceneObject;

        Assert.False(Panel._bgButton!.SceneObject.ActiveSelf);
        _world.Run(1.45f);
        Assert.False(continueButton.ActiveSelf);
        _world.Run(0.1f);
        Assert.True(continueButton.ActiveSelf);
        var group = continueButton.GetComponent<TransparencyGroup>()!;
        Assert.InRange(group.Alpha, 0f, 0.2f);
        _world.Run(1.05f);
        Assert.Equal(1f, group.Alpha);

        int over = 0;
        Panel.OnAnimationPlayOver += (_, _) => over++;
        Panel._continueButton.OnClick.Invoke();
        Assert.Equal(1, over);
        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.False(Looker.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_draw_that_finds_no_locked_skin_shows_an_empty_card()
    {
        var infos = _world.Skins.GetSkinInfos();
        // With every Epic skin unlocked, a red pack still finds its two Rare skins at 0 and 1, but
        // nothing for the Epic draws from 2 on.
        for (int i = 0; i < infos.Count; i++)
            if (infos[i].qualityType == QualityType.Epic) _world.Skins.SetUnLockByIndex(i);
        GameRandom.Seed(1);
        Open(PackType.Red);
        var drawn = Panel.PendingSkins.ToList();
        Assert.NotNull(drawn[0]);
        Assert.Null(drawn[2]);

        TapToFirstCard();
        for (int i = 0; i < drawn.Count; i++) Panel.OnBgClick();

        // Cards are revealed in the order of the draw, so card i must show drawn[i]. A null still
        // takes up a card, with its icon hidden and the first background sprite instead of the
        // second.
        for (int i = 0; i < drawn.Count; i++)
        {
            var face = Looker.Cards[i].GetComponent<FaceCard>()!;
            bool empty = drawn[i] == null;
            Assert.Equal(empty ? "" : drawn[i]!.name, face._nameTxt!.Text);
            Assert.Equal(!empty, face._iconSprite!.SceneObject.ActiveSelf);
            Assert.Same(empty ? face.sprites[0] : face.sprites[1], face._bgSprite!.Sprite);
        }
        Assert.Equal(CardAnimationState.Close, Looker.CardAnimationState);
    }

    [Theory]
    [InlineData(PackType.Orange, 0)]
    [InlineData(PackType.Blue, 1)]
    [InlineData(PackType.Red, 2)]
    public void The_pack_wears_the_material_of_its_type(PackType pack, int material)
    {
        Open(pack);
        foreach (var renderer in Looker._packMeshRenderers) Assert.Same(Looker._packMaterial[material], renderer.Material);
    }

    /// <summary>
    /// Hides the panel one frame into the opening animation. The next pack must start again from
    /// Begin, with nothing left of the interrupted one.
    /// </summary>
    [Fact]
    public void A_pack_closed_while_opening_opens_normally_next_time()
    {
        Open(PackType.Orange);
        RunUntil(CardAnimationState.OpenCardPack);
        Panel.OnBgClick();
        _world.Frame();
        Panel.Hide();

        Open(PackType.Blue);
        Assert.Equal(CardAnimationState.Begin, Looker.CardAnimationState);
        Assert.Equal(0, ShownCards());
        TapToFirstCard();
        Panel.OnBgClick();
        Assert.Equal(1, ShownCards());
    }

    /// <summary>
    /// Continue is due about 1.5 seconds after the last card. Closed at 0.5, a timer left running
    /// would show it 1 second into the next opening, which the 1.5 seconds run there would catch.
    /// </summary>
    [Fact]
    public void A_panel_closed_before_continue_showed_does_not_show_it_early_next_time()
    {
        Open(PackType.Orange);
        TapToFirstCard();
        while (Panel.PendingSkins.Count > 0) Panel.OnBgClick();
        _world.Run(0.5f);
        Panel.Hide();

        Open(PackType.Orange);
        _world.Run(1.5f);
        Assert.False(Panel._continueButton!.SceneObject.ActiveSelf);
        Assert.True(Panel._bgButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Card_names_sit_over_their_settled_cards_and_hide_with_them()
    {
        GameRandom.Seed(2);
        Open(PackType.Blue);
        int cards = Panel.PendingSkins.Count;
        TapToFirstCard();
        while (Panel.PendingSkins.Count > 0) Panel.OnBgClick();
        _world.Run(1.2f);

        var labels = Panel._cardNames!._labels;
        for (int i = 0; i < labels.Length; i++) Assert.Equal(i < cards, labels[i].SceneObject.ActiveSelf);
        // the drawn cards run left to right, centred across the middle of the picture, above its centre
        float middleSlot = (cards - 1) * 0.5f;
        // With three cards the middle slot is 1, so the signs run -1, 0, 1; with four it is 1.5
        // and they run -1, -1, 1, 1. Rounding X keeps a tiny offset of the middle card from
        // counting as a side.
        for (int i = 0; i < cards; i++)
        {
            var at = labels[i].Rect.AnchoredPosition;
            Assert.Equal(MathF.Sign(i - middleSlot), MathF.Sign(MathF.Round(at.X)));
            Assert.True(at.Y > 0f);
            if (i > 0) Assert.True(at.X > labels[i - 1].Rect.AnchoredPosition.X);
        }
        // At least two cards give the order check a pair to compare. The outer two names must then
        // lie equally far from the centre, to the nearest whole unit.
        Assert.InRange(cards, 2, CardAnimationLookerTemplate.CardCount - 1);
        Assert.Equal(0f, labels[0].Rect.AnchoredPosition.X + labels[cards - 1].Rect.AnchoredPosition.X, 0);

        Panel.Hide();
        Open(PackType.Orange);
        _world.Frame();
        // The new pack has shown no card yet, so names left over from the last one would be seen
        // here.
        foreach (var label in labels) Assert.False(label.SceneObject.ActiveSelf);
    }
}
