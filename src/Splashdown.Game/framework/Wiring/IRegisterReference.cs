namespace Splashdown.Game;

/// <summary>First wiring step: a service stores its collaborators; it starts no work yet.</summary>
public interface IRegisterReference
{
    void RegisterReference();
}
