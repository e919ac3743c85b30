namespace Splashdown.Game;

/// <summary>
/// The second duel rider's look: the first player's mat and glider, but the next rider skin of the catalogue, so the
/// two riders on the slide can be told apart.
/// </summary>
public sealed class SecondRiderSkins : ISkinManager
{
    private readonly ISkinManager _inner;

    public SecondRiderSkins(ISkinManager inner) => _inner = inner;

    public event EventHandler<int>? OnUnlock
    {
        add => _inner.OnUnlock += value;
        remove => _inner.OnUnlock -= value;
    }

    public event EventHandler<int>? OnSelectedChange
    {
        add => _inner.OnSelectedChange += value;
        remove => _inner.OnSelectedChange -= value;
    }

    public void Initialize() => _inner.Initialize();
    public List<SkinInfo> GetSkinInfos() => _inner.GetSkinInfos();
    public SkinData GetSkinData() => _inner.GetSkinData();
    public void SetUnLockByIndex(int index) => _inner.SetUnLockByIndex(index);
    public void SetSelectByIndex(int index) => _inner.SetSelectByIndex(index);
    public SkinInfo GetCurrentMat() => _inner.GetCurrentMat();
    public SkinInfo GetCurrentFly() => _inner.GetCurrentFly();
    public SkinInfo? CardPackRandomUnlockByType(QualityType qualityType) => _inner.CardPackRandomUnlockByType(qualityType);

    public SkinInfo GetCurrentHuman()
    {
        var current = _inner.GetCurrentHuman();
        var infos = _inner.GetSkinInfos();
        int at = infos.IndexOf(current);
        for (int step = 1; step < infos.Count; step++)
        {
            var next = infos[(at + step) % infos.Count];
            if (next.skinType == current.skinType) return next;
        }
        return current;
    }
}
