namespace Splashdown.Game;

/// <summary>The start page behind the start tab; each showing tells its preview to refresh.</summary>
public sealed class GameMainPanle : UIBase, IGameMainPanle
{
    private ISkinManager? _skinManager;

    public void RegisterReference(ISkinManager instance) => _skinManager = instance;

    public override void Show()
    {
        base.Show();
        EventCenter.Trigger(GameEvents.MainPanleShow);
    }

    public override void Hide() => base.Hide();

    /// <summary>The preview refreshes itself from the skin manager; nothing to set up here.</summary>
    public void InitSkinLooker()
    {
    }
}
