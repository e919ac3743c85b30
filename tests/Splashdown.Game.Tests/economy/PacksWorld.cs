using Splashdown.Content.Panels;
using Splashdown.Content.Panels.Packs;
using Splashdown.Content.Skins;
using Splashdown.Engine;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Tests.economy;

/// <summary>
/// The skin and card pack panels as the main stage sets them up: the shipped catalogue, the panel manager with
/// the real templates, both 3D scenes and the sound service, on a fresh world with in-memory prefs.
/// </summary>
public sealed class PacksWorld : IDisposable
{
    public const float Step = 1f / 60f;
    private readonly EconomyWorld _economy = new();

    public PacksWorld()
    {
        var world = _economy.World;
        EconomyTemplates.Register(world);
        PacksPanelTemplates.Register(world);
        // the sound service (and the wallet it listens to) are made here, so they go when the test ends
        _economy.Spawn(new MonenyManager());
        _economy.Spawn(new AudioManager());

        Skins = world.Templates.Get(ResourceNames.SkinManager)!.Instantiate<SkinManager>()!;
        Skins.Initialize();

        var canvas = UiObjects.CreateCanvas("TestCanvas");
        SceneObject.Attach(canvas.SceneObject);
        Ui = _economy.Spawn(new UIManager { _uiRoot = canvas.Transform });
        Ui.RegisterReference(PanelTable.Build(world));

        SkinLooker = world.Templates.Get(ResourceNames.SkinLooker)!.Instantiate<SkinLooker>()!;
        SkinLooker.SetWork(false);
        PackLooker = world.Templates.Get(ResourceNames.CardAnimationLooker)!.Instantiate<CardAnimationLooker>()!;
        PackLooker.SetWork(false);

        SkinPanel = (SkinPanel)Ui.GetUI(UIType.SkinPanel)!;
        SkinPanel.RegisterReference(Skins, SkinLooker);
        SkinPanel.Initialize();
        CardPanel = (CardPackPanel)Ui.GetUI(UIType.CardPackPanel)!;
        CardPanel.RegisterReference(PackLooker, Skins);
    }

    public EconomyWorld Economy => _economy;
    public SkinManager Skins { get; }
    public UIManager Ui { get; }
    public SkinLooker SkinLooker { get; }
    public CardAnimationLooker PackLooker { get; }
    public SkinPanel SkinPanel { get; }
    public CardPackPanel CardPanel { get; }

    public void Run(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Step - 0.001f);
        for (int i = 0; i < frames; i++) _economy.World.Frame(Step);
    }

    public void Frame() => _economy.World.Frame(Step);

    public void Dispose() => _economy.Dispose();
}
