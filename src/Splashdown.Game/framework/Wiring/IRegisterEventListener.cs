/*
 * An argument-free wiring call in which an implementer subscribes its event handlers.
 */
namespace Splashdown.Game;

public interface IRegisterEventListener
{
    void RegisterEventListener();
}
