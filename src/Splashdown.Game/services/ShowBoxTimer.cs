using Splashdown.Engine;

namespace Splashdown.Game;

/// <summary>A timer for showing the reward chest on its own; kept for the scenes that carry it, it shows nothing.</summary>
public sealed class ShowBoxTimer : Component
{
    public static ShowBoxTimer? instance;

    public SceneObject? box;
    public float interval;
    public bool areaRestrict;

    protected override void OnCreate()
    {
        instance = this;
        if (Transform.Parent == null)
            SceneObject.KeepAcrossSceneLoads();
    }

    public void ShowBox()
    {
    }
}
