using Splashdown.Engine;

namespace Splashdown.Game;

/// <summary>
/// A badge that lights when a card pack unlocks a new skin and goes out when the skin panel is opened. It sits on
/// a panel kept for the whole run, so it listens for as long as the process lives.
/// </summary>
public sealed class SimpleRedDot : Component
{
    protected override void OnCreate()
    {
        EventCenter.AddListener(GameEvents.GetNewSkin, () => SceneObject.SetActive(true));
        EventCenter.AddListener(GameEvents.OpenSkinPanel, () => SceneObject.SetActive(false));
        SceneObject.SetActive(false);
    }
}
