using Splashdown.Engine;

namespace Splashdown.Game;

/// <summary>Something lying on the slide. It only shows that it was hit; the racer decides what the hit means.</summary>
public class SceneProp : Component
{
    public virtual void OnTrigger()
    {
    }
}
