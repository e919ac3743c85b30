/*
 * Exercises the skin panel together with its 3D viewer, both taken from a PacksWorld in which the
 * constructor has already opened the panel. Tests press the real buttons or call the panel
 * directly, then compare the active grid items, selection markers, scroll offset, cameras and
 * models with the skin catalogue. One index identifies a skin throughout: it is its place in the
 * catalogue, in AllSkinItems and in the viewer. Animated parts need frames to be run before they
 * are read, hence the Run and Frame calls.
 */
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Tests.economy;

namespace Splashdown.Game.Tests.ui;

public sealed class SkinPanelTests : IDisposable
{
    private readonly PacksWorld _world = new();

    public SkinPanelTests() => _world.Ui.ShowUI(UIType.SkinPanel);

    public void Dispose() => _world.Dispose();

    private SkinPanel Panel => _world.SkinPanel;
    private List<SkinInfo> Infos => _world.Skins.GetSkinInfos();
    private GroupCaller Caller => Panel.GetComponent<GroupCaller>()!;

    /// <summary>
    /// Returns catalogue indices in grid order, so comparing with Catalogue also checks the order
    /// of the items.
    /// </summary>
    private List<int> ShownItems()
    {
        var shown = new List<int>();
        foreach (var item in Panel.AllSkinItems) if (item.SceneObject.ActiveSelf) shown.Add(item.Index);
        return shown;
    }

    /// <summary>
    /// Works out the expected indices straight from the skin data, independently of the panel's own
    /// filter. QualityType.None matches every quality, while the kind must always match.
    /// </summary>
    private List<int> Catalogue(SkinType kind, QualityType quality)
    {
        var expected = new List<int>();
        for (int i = 0; i < Infos.Count; i++)
            if (Infos[i].skinType == kind && (quality == QualityType.None || Infos[i].qualityType == quality)) expected.Add(i);
        return expected;
    }

    private bool Marked(int index) => Panel.AllSkinItems[index]._selectGo!.ActiveSelf;

    [Theory]
    [InlineData(SkinType.Human, QualityType.None)]
    [InlineData(SkinType.Mat, QualityType.Rare)]
    [InlineData(SkinType.Fly, QualityType.Epic)]
    [InlineData(SkinType.Mat, QualityType.Common)]
    public void The_grid_shows_exactly_the_skins_of_the_kind_and_quality(SkinType kind, QualityType quality)
    {
        Panel.UpdateGroup(kind, quality);

        var expected = Catalogue(kind, quality);
        // Without this, a kind and quality with no skins would pass by comparing two empty lists.
        Assert.NotEmpty(expected);
        Assert.Equal(expected, ShownItems());
    }

    [Fact]
    public void Rare_then_mat_shows_rare_mats_and_all_again_shows_every_mat()
    {
        // The panel opens on the human skins of every quality, which is the starting point for the
        // clicks below.
        Assert.Equal(Catalogue(SkinType.Human, QualityType.None), ShownItems());

        Caller._qualityRareButton!.OnClick.Invoke();
        // Only the kind is pressed here; the rare filter from the previous click has to survive
        // it.
        Caller._typeMatButton!.OnClick.Invoke();
        Assert.Equal(Catalogue(SkinType.Mat, QualityType.Rare), ShownItems());

        Caller._qualityAllButton!.OnClick.Invoke();
        Assert.Equal(Catalogue(SkinType.Mat, QualityType.None), ShownItems());
    }

    [Fact]
    public void Filtering_to_what_is_shown_does_not_scroll_and_a_new_filter_goes_to_the_top()
    {
        // Some frames must pass before the grid has a scroll range; without one, top and bottom
        // would be the same offset and the test would prove nothing.
        _world.Run(0.1f);
        var scroll = Panel._scrollRect!;
        Assert.True(scroll.ScrollRange > 0f);
        // Normalized position 0 is the bottom of the list, whereas an offset of 0 is its top.
        scroll.VerticalNormalizedPosition = 0f;
        float bottom = scroll.Offset;

        Panel.UpdateGroup(SkinType.Human, QualityType.None);
        Assert.Equal(bottom, scroll.Offset);

        Panel.UpdateGroup(SkinType.Human, QualityType.Common);
        Assert.Equal(0f, scroll.Offset);
    }

    [Fact]
    public void A_locked_skin_is_dark_and_cannot_be_chosen_until_it_is_unlocked()
    {
        var item = Panel.AllSkinItems[1];
        Assert.True(Infos[1].isLock);
        Assert.Equal(Color.Black, item._headImg!.Color);
        Assert.False(item.button!.Interactable);
        Assert.True(item._lockGo!.ActiveSelf);

        _world.Skins.SetUnLockByIndex(1);
        // Items are checked only after the panel is shown again, since that is when the new lock
        // state is expected on them.
        Panel.Hide();
        Panel.Show();

        Assert.Equal(Color.White, item._headImg.Color);
        Assert.True(item.button.Interactable);
        Assert.False(item._lockGo.ActiveSelf);
        item.button.OnClick.Invoke();
        Assert.Equal(1, _world.Skins.GetSkinData().humanSelectIndex);
        Assert.True(Marked(1));
        Assert.False(Marked(0));
    }

    [Fact]
    public void Choosing_a_mat_moves_only_the_mat_marker_and_shows_it_in_the_viewer()
    {
        // Skin 40 has to be unlocked and the panel shown again first, because a locked item's
        // button is not interactable.
        _world.Skins.SetUnLockByIndex(40);
        Panel.Show();
        var changes = new List<int>();
        _world.Skins.OnSelectedChange += (_, index) => changes.Add(index);

        Panel.AllSkinItems[40].button!.OnClick.Invoke();

        Assert.Equal(new[] { 40 }, changes);
        Assert.Equal(40, _world.Skins.GetSkinData().matSelectIndex);
        // Each kind keeps its own marker: the mat one goes from 34 to 40, while human 0 and glider
        // 70 stay marked.
        Assert.False(Marked(34));
        Assert.True(Marked(40));
        Assert.True(Marked(0));
        Assert.True(Marked(70));
        Assert.Equal(40, _world.SkinLooker.CurrentMatIndex);
        Assert.True(_world.SkinLooker.ModelOf(40)!.ActiveSelf);
        Assert.False(_world.SkinLooker.ModelOf(34)!.ActiveSelf);
    }

    [Fact]
    public void Showing_the_panel_announces_it_turns_the_viewer_to_the_rider_and_keeps_the_kind_and_quality_filters()
    {
        Panel._kindTabs!._flyButton!.OnClick.Invoke();
        Panel.SetCurrentQualityType(QualityType.Rare);
        Assert.Equal(SkinType.Fly, Panel.CurrentSkinType);
        Assert.Same(Panel._kindTabs._flyButton, Panel._kindTabs.CurrentButton);
        Panel.Hide();
        Assert.False(_world.SkinLooker.SceneObject.ActiveSelf);
        int opened = 0;
        Action onOpen = () => opened++;
        // EventCenter is reached statically rather than through this world, so the listener is
        // removed in the finally block even if Show throws.
        EventCenter.AddListener(GameEvents.OpenSkinPanel, onOpen);
        try
        {
            Panel.Show();
        }
        finally
        {
            EventCenter.RemoveListener(GameEvents.OpenSkinPanel, onOpen);
        }

        Assert.Equal(1, opened);
        Assert.True(_world.SkinLooker.SceneObject.ActiveSelf);
        Assert.Equal(SkinLooker.LivePriority, _world.SkinLooker._humanCamera!.Priority);
        // the grid and its tab stay on the gliders of the quality last chosen
        Assert.Equal(SkinType.Fly, Panel.CurrentSkinType);
        Assert.Equal(QualityType.Rare, Panel.CurrentQualityType);
        Assert.Same(Panel._kindTabs!._flyButton, Panel._kindTabs.CurrentButton);
    }

    /// <summary>
    /// The camera of the chosen kind gets priority 15 and the other two 10; for Mat that reads (10,
    /// 15, 10).
    /// </summary>
    [Theory]
    [InlineData(SkinType.Human, 15, 10, 10)]
    [InlineData(SkinType.Mat, 10, 15, 10)]
    [InlineData(SkinType.Fly, 10, 10, 15)]
    public void Each_kind_makes_its_own_camera_live(SkinType kind, int human, int mat, int fly)
    {
        var looker = _world.SkinLooker;
        looker.LookAtSkin(kind);
        // The priorities are set by LookAtSkin, but the camera brain needs a frame to take up the
        // new live camera.
        _world.Frame();

        Assert.Equal((human, mat, fly), (looker._humanCamera!.Priority, looker._matCamera!.Priority, looker._flyCamera!.Priority));
        var live = kind switch { SkinType.Human => looker._humanCamera, SkinType.Mat => looker._matCamera, _ => looker._flyCamera };
        Assert.Same(live, looker.GetCamera()!.GetComponent<Engine.Cameras.CameraBrain>()!.ActiveCamera);
    }

    [Fact]
    public void The_viewer_makes_a_model_once_and_swaps_models_of_a_kind()
    {
        var looker = _world.SkinLooker;
        var first = looker.ModelOf(70);
        Assert.NotNull(first);

        // Going to 71 and back must reuse the first model of 70, only switching which is active.
        // The fly point therefore ends with two children, not three.
        looker.SetSelectSkinByIndex(71);
        looker.SetSelectSkinByIndex(70);

        Assert.Same(first, looker.ModelOf(70));
        Assert.True(first!.ActiveSelf);
        Assert.False(looker.ModelOf(71)!.ActiveSelf);
        Assert.Equal(2, looker._flyTransform!.ChildCount);
        // The model's child has to share the viewer's layer.
        Assert.Equal(looker.SceneObject.Layer, first.Transform.GetChild(0).SceneObject.Layer);
    }

    [Fact]
    public void Pressing_the_chosen_kind_tab_again_changes_nothing()
    {
        var bar = Panel.GetComponentInChildren<SkinTypeTagButtonBarAnimation>()!;
        // Lets the opening animation of the selected tab end; otherwise a tween still running
        // would fail the check after the repeated click.
        _world.Run(0.3f);
        var rider = bar._skinButton!;
        Assert.Same(rider, bar.CurrentButton);

        rider.OnClick.Invoke();
        Assert.False(Engine.Tweens.Tweening.IsTweening(rider.Rect));

        bar._matButton!.OnClick.Invoke();
        _world.Run(0.3f);
        Assert.Same(bar._matButton, bar.CurrentButton);
        Assert.Equal(SkinTypeTagButtonBarAnimation.SelectedScale, bar._matButton.Rect.LocalScale.X, 3);
        Assert.Equal(1f, rider.Rect.LocalScale.X, 3);
        // The tab's second child is active only while that tab is the chosen one.
        Assert.True(bar._matButton.Transform.GetChild(1).SceneObject.ActiveSelf);
        Assert.False(rider.Transform.GetChild(1).SceneObject.ActiveSelf);
    }

    [Fact]
    public void Quality_chips_rise_when_chosen_and_quick_taps_leave_them_in_their_row()
    {
        var bar = Panel.GetComponentInChildren<TagButtonBarAnimation>()!;
        _world.Run(0.3f);
        float all = bar._allButon!.Rect.AnchoredPosition.Y;
        float rest = bar._rareButton!.Rect.AnchoredPosition.Y;
        // The "all" chip is chosen on opening, so it already stands _moveY above the row, and the
        // unchosen rare chip gives the resting height.
        Assert.Equal(rest + bar._moveY, all, 3);

        bar._allButon.OnClick.Invoke();
        Assert.False(Engine.Tweens.Tweening.IsTweening(bar._allButon.Rect));

        // The taps come one frame apart, so each interrupts chips still moving. Heights must be
        // reached from the fixed row, not from wherever a chip was caught, or the offsets would
        // add up and leave chips out of line.
        bar._rareButton.OnClick.Invoke();
        _world.Frame();
        bar._commonButton!.OnClick.Invoke();
        _world.Frame();
        bar._rareButton.OnClick.Invoke();
        _world.Run(0.3f);

        Assert.Same(bar._rareButton, bar.CurrentSelectButton);
        Assert.Equal(rest + bar._moveY, bar._rareButton.Rect.AnchoredPosition.Y, 3);
        Assert.Equal(rest, bar._commonButton.Rect.AnchoredPosition.Y, 3);
        Assert.Equal(rest, bar._allButon.Rect.AnchoredPosition.Y, 3);
    }
}
