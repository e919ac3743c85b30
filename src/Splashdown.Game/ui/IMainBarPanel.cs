namespace Splashdown.Game;

/// <summary>The bottom tab bar of the main menu. Each switch event carries the content panel that was current before it.</summary>
public interface IMainBarPanel
{
    UIType GetCurrentShowPanel();

    event EventHandler? OnStartGame;
    event EventHandler<UIType>? OnShowSkinPanel;
    event EventHandler<UIType>? OnShowMainPanel;
    event EventHandler<UIType>? OnShowShopPanel;
    /// <summary>The skill or collection tab was chosen: its "coming soon" page stands alone, so the content page goes.</summary>
    event EventHandler? OnShowComingSoon;
}
