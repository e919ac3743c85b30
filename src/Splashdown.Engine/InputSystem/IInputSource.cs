namespace Splashdown.Engine.InputSystem;

/// <summary>Fills the frame's input snapshot: the desktop backend, a test script or the autoplayer.</summary>
public interface IInputSource
{
    void Poll(ref InputState state);
}
