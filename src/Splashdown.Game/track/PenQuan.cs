namespace Splashdown.Game;

/// <summary>A fountain: stays as it is; the racer that hits it is thrown off the slide.</summary>
public sealed class PenQuan : SceneProp
{
    public override void OnTrigger()
    {
    }
}
