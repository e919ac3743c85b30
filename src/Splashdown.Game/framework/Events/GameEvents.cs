namespace Splashdown.Game;

/// <summary>The names of the four messages that go through <see cref="EventCenter"/>.</summary>
public static class GameEvents
{
    /// <summary>Save the wallet and the skins.</summary>
    public const string SaveData = "保存数据";
    public const string GetNewSkin = "OnGetNewSkin";
    public const string OpenSkinPanel = "OnOpenSkinPanel";
    public const string MainPanleShow = "OnMainPanleShow";
}
