namespace Splashdown.Game;

/// <summary>The working skin catalogue with the player's unlocks and selections.</summary>
public interface ISkinManager : IInitializable
{
    /// <summary>The working catalogue itself (shared, not a copy).</summary>
    List<SkinInfo> GetSkinInfos();
    SkinData GetSkinData();
    void SetUnLockByIndex(int index);
    void SetSelectByIndex(int index);

    event EventHandler<int>? OnUnlock;
    event EventHandler<int>? OnSelectedChange;

    SkinInfo GetCurrentMat();
    SkinInfo GetCurrentHuman();
    SkinInfo GetCurrentFly();

    /// <summary>Unlocks one random locked skin of the quality; null when none is left.</summary>
    SkinInfo? CardPackRandomUnlockByType(QualityType qualityType);
}
