/*
 * Rebuilds the start page's models from the current selection in SkinManager. Resfrsh empties the
 * three points and then instantiates one template under each. It runs on every enable and on each
 * MainPanleShow event, which is listened to from OnStart until OnDestroyed, so disabling the
 * component does not stop the event's refreshes.
 */
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game;

/// <summary>The start page's preview: copies of the selected rider, mat and glider under their three points.</summary>
public sealed class StartLooker : Component
{
    public Transform? _humanPoint;
    public Transform? _matPoint;
    public Transform? _flyPoint;

    private Action? _refresh;

    protected override void OnEnabled() => Resfrsh();

    protected override void OnStart()
    {
        _refresh = Resfrsh;
        EventCenter.AddListener(GameEvents.MainPanleShow, _refresh);
    }

    protected override void OnDestroyed()
    {
        // Null means OnStart never ran, so there is no listener to remove.
        if (_refresh != null)
            EventCenter.RemoveListener(GameEvents.MainPanleShow, _refresh);
        _refresh = null;
    }

    public void Resfrsh()
    {
        ClearChildren(_humanPoint);
        ClearChildren(_matPoint);
        ClearChildren(_flyPoint);
        var skins = SkinManager.Instance;
        Place(skins.GetCurrentFly(), _flyPoint);
        Place(skins.GetCurrentHuman(), _humanPoint);
        Place(skins.GetCurrentMat(), _matPoint);
    }

    private static void ClearChildren(Transform? point)
    {
        if (point == null)
            return;
        // Counting down keeps the remaining indexes valid even if a destroyed child leaves the
        // list at once.
        for (int i = point.ChildCount - 1; i >= 0; i--)
            SceneObject.Destroy(point.GetChild(i).SceneObject);
    }

    private static void Place(SkinInfo skin, Transform? point)
    {
        // Without a point the piece is skipped before its template is looked up, so no warning is
        // logged.
        if (point == null)
            return;
        var template = Templates.Get(skin.prefab);
        if (template == null)
        {
            // The preview simply goes without a piece whose model is missing.
            Log.Warning($"未找到资源：{skin.prefab}");
            return;
        }
        template.Instantiate(point);
    }
}
