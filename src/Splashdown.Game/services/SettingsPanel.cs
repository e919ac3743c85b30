using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// The settings and about panel, home of the compliance items. Made from its template on the first
/// <see cref="Open"/> and kept for the run; each opening asks the host again about every item.
/// </summary>
public sealed class SettingsPanel : Component
{
    public const string TemplateName = "SettingsPanel";

    private static SettingsPanel? _instance;

    public Button? _closeButton;

    /// <summary>Shows the panel, making it first if needed; null only when its template is missing.</summary>
    public static SettingsPanel? Open()
    {
        if (!_instance.IsAlive())
        {
            var template = Templates.Get(TemplateName);
            if (template == null)
            {
                Log.Error("未找到资源：" + TemplateName);
                return null;
            }
            template.Instantiate();
        }
        _instance!.Show();
        return _instance;
    }

    public bool IsShown => SceneObject.ActiveSelf;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnCreate()
    {
        _instance = this;
        if (Transform.Parent == null)
            SceneObject.KeepAcrossSceneLoads();
        _closeButton?.OnClick.AddListener(Hide);
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }
}
