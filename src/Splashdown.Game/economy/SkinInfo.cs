namespace Splashdown.Game;

/// <summary>One catalogue entry. Its position in the catalogue list is its skin index everywhere in the game.</summary>
public sealed class SkinInfo
{
    public string name = "";
    public SkinType skinType = SkinType.None;
    public QualityType qualityType = QualityType.None;
    /// <summary>Name of the icon sprite in the asset registry.</summary>
    public string sprite = "";
    /// <summary>True while the player does not own it; replaced from the saved record at start.</summary>
    public bool isLock = true;
    public bool isSelect;
    /// <summary>Name of the object template of the model put on a racer.</summary>
    public string prefab = "";

    public SkinInfo Clone() => (SkinInfo)MemberwiseClone();
}
