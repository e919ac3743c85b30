using Splashdown.Game;

namespace Splashdown.Bench;

/// <summary>A rider who never touches the controls: it slides wherever the slide takes it.</summary>
internal sealed class NoSteering : IInput
{
    public bool ClickDown() => false;
    public bool OnClick() => false;
    public float GetXMovement() => 0f;
}
