using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game;

/// <summary>Makes each panel from its template the first time it is asked for and keeps it for the run.</summary>
public sealed class UIManager : SingletonMono<UIManager>, IUIManager
{
    public Transform? _uiRoot;
    private UIConfig? _uiConfig;
    private readonly Dictionary<UIType, UIBase> uiDict = new();

    public void RegisterReference(UIConfig uIConfig) => _uiConfig = uIConfig;

    public UIBase? ShowUI(UIType uIType)
    {
        if (!uiDict.TryGetValue(uIType, out var panel))
        {
            panel = Create(uIType);
            if (panel == null)
                return null;
        }
        panel.Show();
        return panel;
    }

    public void HideUI(UIType uIType)
    {
        if (uiDict.TryGetValue(uIType, out var panel))
            panel.Hide();
    }

    public UIBase? GetUI(UIType uIType)
    {
        if (uiDict.TryGetValue(uIType, out var panel))
            return panel;
        panel = Create(uIType);
        panel?.SceneObject.SetActive(false);
        return panel;
    }

    private UIBase? Create(UIType uIType)
    {
        ObjectTemplate? template = null;
        if (_uiConfig == null || !_uiConfig.UIDic.TryGetValue(uIType, out template) || template == null)
        {
            Log.Error(string.Format("未找到配置项：{0}", uIType));
            return null;
        }
        var copy = template.Instantiate(_uiRoot);
        var panel = copy.GetComponent<UIBase>();
        if (panel == null)
        {
            // A template without a panel would fail later with an unexplained null; say which one it is. Its copy
            // goes, or every retry would leave one more behind.
            Log.Error(string.Format("未找到配置项：{0}", uIType) + $" (template {template.Name} has no panel)");
            SceneObject.Destroy(copy);
            return null;
        }
        uiDict[uIType] = panel;
        return panel;
    }
}
