/*
 * Looks assets up or instantiates them by name; ResourceManager returns null on failure.
 */
namespace Splashdown.Game;

public interface IResourceManager : IInitializable
{
    T? InstantiateByName<T>(string? name) where T : class;
    T? LoadByName<T>(string name) where T : class;
}
