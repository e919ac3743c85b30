using Splashdown.Engine.Scenes;

namespace Splashdown.Game;

public interface ISceneLoaderManager
{
    void LoadScene(string sceneName, LoadSceneMode loadSceneMode);
    /// <summary>Loads in single mode; <paramref name="onComplete"/> runs once the scene is live.</summary>
    void LoadSceneAsync(string sceneName, Action? onComplete, bool allowActivation);
}
