namespace Splashdown.Game.Tests.racers;

/// <summary>Steering set by the test: a press that begins, a press held, and the displacement since it began.</summary>
internal sealed class FakeInput : IInput
{
    public bool Down;
    public bool Held;
    public float X;

    public bool ClickDown() => Down;
    public bool OnClick() => Held;
    public float GetXMovement() => X;

    public void Press(float x = 0f) { Down = true; Held = true; X = x; }
    public void Drag(float x) { Down = false; Held = true; X = x; }
    public void Release() { Down = false; Held = false; X = 0f; }
}
