namespace Splashdown.Game;

/// <summary>The kinds of panel; each has one template in <see cref="UIConfig"/>.</summary>
public enum UIType
{
    MainBar = 0,
    SettlementPanel = 1,
    WaitStartPanel = 2,
    GameCompletePanel = 3,
    InGamePanel = 4,
    SkinPanel = 5,
    MainPanel = 6,
    LosePanel = 7,
    ShopPanel = 8,
    CardPackPanel = 9,
    LoadingPanel = 10,
    None = 11,
    TimeTrialHud = 12,
    TimeTrialResult = 13,
    RecordsPanel = 14,
    TrialCrashPanel = 15,
    PausePanel = 16,
    DuelReadyPanel = 17,
    DuelHud = 18,
    DuelResult = 19,
}
