namespace Splashdown.Game;

/// <summary>Layer, tag, scene and stored-preference names shared by the game and its scene data.</summary>
public static class FieldCommand
{
    public const string LAYER_DEATH = "Death";
    public const string LAYER_Pool = "Pool";
    public const string LAYER_EndLine = "End";
    public const string LAYER_ENEMY = "Enemy";
    public const string LAYER_PLAYER = "Player";
    public const string LAYER_PROPS = "Props";
    public const string LAYER_Path = "Path";
    /// <summary>What stands in the scenery (slide supports, trees): racers pass through it, the fly camera keeps out.</summary>
    public const string LAYER_Scenery = "Scenery";
    public const string LAYER_PathArea = "PathArea";
    public const string LAYER_Water = "WaterPool";
    public const string LAYER_JumpWater = "JumpWater";
    public const string LAYER_VisualSkinLooker = "VisualSkinLooker";
    /// <summary>What a duel's first or second rider has taken: drawn in the other rider's half of the screen only.</summary>
    public const string LAYER_UnseenByFirst = "UnseenByFirst";
    public const string LAYER_UnseenBySecond = "UnseenBySecond";

    public const string TAG_ENDPOINT = "Endpoint";

    public const string Scene_GameEntrance = "GameEntrance";
    public const string Scene_GameMain = "GameMain";

    /// <summary>
    /// Despite the prefix this is a preference key; changing its text leaves values saved under the
    /// old one unread.
    /// </summary>
    public const string Prefabs_CurrentBackgroundIndex = "BackgroundIndex";
    public const string Prefabs_RewardRedemptionVoucher = "RewardRedemptionVoucher";
}
