using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game;

/// <summary>Picks the current scenery from the stored scenery index.</summary>
public sealed class BackGroundManager : SingletonMono<BackGroundManager>
{
    /// <summary>
    /// The index grows by one per top-three finish and the settlement reward grows with it; past this (a damaged or
    /// edited file, never real play) the reward would overflow, so such an index wraps at load.
    /// </summary>
    public const int MaxSceneryIndex = 1_000_000;

    public List<BackGroundInfo> backGroundInfos = new();

    /// <summary>The scenery at the stored index, wrapping round the list (a negative stored value wraps too).</summary>
    public BackGroundInfo GetCurrentBackGroundInfo()
    {
        int index = GamePrefs.GetInt(FieldCommand.Prefabs_CurrentBackgroundIndex, 0);
        return backGroundInfos[Wrap(index)];
    }

    /// <summary>Replaces a stored index below zero or past <see cref="MaxSceneryIndex"/> by its place in the list.</summary>
    public void WrapStoredIndex()
    {
        int index = GamePrefs.GetInt(FieldCommand.Prefabs_CurrentBackgroundIndex, 0);
        if (backGroundInfos.Count == 0 || index is >= 0 and <= MaxSceneryIndex)
            return;
        int wrapped = Wrap(index);
        Log.Error($"The stored scenery index {index} is out of range; it is {wrapped} from now on.");
        GamePrefs.SetInt(FieldCommand.Prefabs_CurrentBackgroundIndex, wrapped);
    }

    private int Wrap(int index)
    {
        int count = backGroundInfos.Count;
        return ((index % count) + count) % count;
    }
}
