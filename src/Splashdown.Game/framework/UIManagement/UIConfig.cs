using Splashdown.Engine.Scenes;

namespace Splashdown.Game;

/// <summary>The panel table: which template makes which kind of panel. The first entry of a kind wins.</summary>
public sealed class UIConfig
{
    public UIConfigItem[] uiList = Array.Empty<UIConfigItem>();
    private Dictionary<UIType, ObjectTemplate?>? uiDic;

    public IReadOnlyDictionary<UIType, ObjectTemplate?> UIDic
    {
        get
        {
            if (uiDic != null)
                return uiDic;
            uiDic = new Dictionary<UIType, ObjectTemplate?>();
            foreach (var item in uiList)
                uiDic.TryAdd(item.uIType, item.prefab);
            return uiDic;
        }
    }
}
