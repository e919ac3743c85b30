namespace Splashdown.Game;

/// <summary>The skin catalogue as shipped.</summary>
public sealed class SkinSO
{
    public List<SkinInfo> skinInfos = new();

    /// <summary>A copy whose entries can be changed without touching this catalogue.</summary>
    public SkinSO Copy()
    {
        var copy = new SkinSO { skinInfos = new List<SkinInfo>(skinInfos.Count) };
        foreach (var info in skinInfos) copy.skinInfos.Add(info.Clone());
        return copy;
    }
}
