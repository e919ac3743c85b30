using Splashdown.Engine;

namespace Splashdown.Game;

/// <summary>A screen of the game. Overrides that still show or hide call the base version.</summary>
public abstract class UIBase : Component
{
    public virtual void Init()
    {
    }

    public virtual void Show() => SceneObject.SetActive(true);

    public virtual void Hide() => SceneObject.SetActive(false);
}
