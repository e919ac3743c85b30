/*
 * Wires the skin and card pack panels by hand in OnStart, then lets OnUpdate do nothing but time
 * the automatic taps. The order in OnStart matters: the skins and both lookers exist before the
 * panels that take them, and the panel table is registered before GetUI asks for a panel. The two
 * methods share _cards, which is null until OnStart has fetched it.
 */
using Splashdown.Content.Panels;
using Splashdown.Content.Panels.Packs;
using Splashdown.Content.Skins;
using Splashdown.Engine;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Scenes.Lab;

/// <summary>
/// Sets up what the skin and card pack panels need (skins, panel manager, both 3D scenes), as the main stage
/// would, and shows one of them. With <see cref="AutoTap"/> the pack is tapped through on its own, for screenshots.
/// </summary>
public sealed class PacksLabDriver : Component
{
    public bool ShowPack { get; set; }
    public bool AutoTap { get; set; }
    public float TapEvery { get; set; } = 0.6f;
    private CardPackPanel? _cards;
    /// <summary>
    /// The first tap waits 2.2 seconds, later ones TapEvery; by default they fall near 2.2, 2.8 and
    /// 3.4 seconds, counted only while the pack panel is active.
    /// </summary>
    private float _nextTap = 2.2f;

    protected override void OnStart()
    {
        var world = World;
        var skins = world.Templates.Instantiate<SkinManager>(ResourceNames.SkinManager);
        skins.Initialize();

        var canvas = UiObjects.CreateCanvas("LabCanvas");
        SceneObject.Attach(canvas.SceneObject);
        var ui = SceneObject.Spawn("UIManager").AddComponent(new UIManager { _uiRoot = canvas.Transform });
        ui.RegisterReference(PanelTable.Build(world));

        var skinLooker = world.Templates.Instantiate<SkinLooker>(ResourceNames.SkinLooker);
        skinLooker.SetWork(false);
        var packLooker = world.Templates.Instantiate<CardAnimationLooker>(ResourceNames.CardAnimationLooker);
        packLooker.SetWork(false);

        var skinPanel = (SkinPanel)ui.GetUI(UIType.SkinPanel)!;
        skinPanel.RegisterReference(skins, skinLooker);
        skinPanel.Initialize();
        _cards = (CardPackPanel)ui.GetUI(UIType.CardPackPanel)!;
        _cards.RegisterReference(packLooker, skins);
        _cards.OnAnimationPlayOver += (_, _) => ui.ShowUI(UIType.SkinPanel);

        if (ShowPack)
        {
            _cards.Initialize(PackType.Red);
            ui.ShowUI(UIType.CardPackPanel);
        }
        else
        {
            ui.ShowUI(UIType.SkinPanel);
        }
    }

    protected override void OnUpdate()
    {
        if (!AutoTap || _cards == null || !_cards.SceneObject.ActiveSelf) return;
        _nextTap -= Engine.Timing.Time.DeltaTime;
        if (_nextTap > 0f) return;
        // Starts a whole new interval and drops any overshoot, so a long frame gives one tap, not
        // several.
        _nextTap = TapEvery;
        _cards.OnBgClick();
    }
}
