namespace Splashdown.Game;

/// <summary>Picks the current scenery from the stored scenery index.</summary>
public sealed class BackGroundManager : SingletonMono<BackGroundManager>
{
    public List<BackGroundInfo> backGroundInfos = new();

    /// <summary>The scenery at the stored index, wrapping round the list (a negative stored value wraps too).</summary>
    public BackGroundInfo GetCurrentBackGroundInfo()
    {
        int index = GamePrefs.GetInt(FieldCommand.Prefabs_CurrentBackgroundIndex, 0);
        int count = backGroundInfos.Count;
        return backGroundInfos[((index % count) + count) % count];
    }
}
