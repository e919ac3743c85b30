namespace Splashdown.Game;

/// <summary>Second wiring step: a service builds its data, creates its objects and starts its work.</summary>
public interface IInitializable
{
    void Initialize();
}
