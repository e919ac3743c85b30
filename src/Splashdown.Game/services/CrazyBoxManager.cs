using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// The reward chest's panel: made once from its template on first request, kept across scene loads, shown and
/// hidden through the static operations. Whoever opens it sets <see cref="completeEvent1"/>, the reward.
/// </summary>
public sealed class CrazyBoxManager : Component
{
    public const string HorizontalResource = "CrazyBoxDemo/CrazyBoxCanvas_hor";
    public const string VerticalResource = "CrazyBoxDemo/CrazyBoxCanvas_ver";

    public static CrazyBoxManager? instance;

    public UiEvent completeEvent = new();
    public UiEvent loseEvent = new();
    public Action? completeEvent1;
    public bool blackAD = true;
    public bool dismissOnLose;
    public bool showNativeOnClick;
    public float nativeChance = 0.2f;
    public SceneObject? carzyBoxPanel;

    protected override void OnCreate()
    {
        instance = this;
        if (Transform.Parent == null)
            SceneObject.KeepAcrossSceneLoads();
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    public static void CreateCarzyBox_hor() => CreateAndShow(HorizontalResource);

    public static void CreateCarzyBox_ver() => CreateAndShow(VerticalResource);

    public static void ShowCrazyBox() => Current()?.Show();

    public static void HideCarzyBox() => Current()?.Hide();

    public static void DestroyCarzyBox()
    {
        var current = Current();
        instance = null;
        if (current != null)
            SceneObject.Destroy(current.SceneObject);
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        carzyBoxPanel?.SetActive(true);
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        carzyBoxPanel?.SetActive(false);
    }

    private static void CreateAndShow(string resource)
    {
        if (Current() == null)
        {
            var template = Templates.Get(resource);
            if (template == null)
            {
                Log.Error("未找到资源：" + resource);
                return;
            }
            template.Instantiate();
        }
        ShowCrazyBox();
    }

    // A chest from an earlier run of the world (or one destroyed with its scene) no longer counts.
    private static CrazyBoxManager? Current() => instance.IsAlive() ? instance : null;
}
