using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>Switches scenes, one asynchronous load at a time, and reports the running load's progress.</summary>
public sealed class SceneLoaderManager : SingletonMono<SceneLoaderManager>, ISceneLoaderManager, IProgress
{
    private const string BusyWarning = "Already loading a scene, please wait.";
    private const float ActivationThreshold = 0.9f;

    private SceneLoadOperation? _currentAsyncOperation;
    private string? _loadingScene;

    /// <summary>
    /// An asynchronous load or its completion handler failed (the error is logged): raised once, after the loader is
    /// free again, so that whoever waits on the load can take the player somewhere that works.
    /// </summary>
    public event Action<string>? LoadFailed;

    public float LoadingProgress { get; private set; }
    public bool IsLoading { get; private set; }

    public void LoadScene(string sceneName, LoadSceneMode loadSceneMode)
    {
        if (IsLoading)
        {
            Log.Warning(BusyWarning);
            return;
        }
        SceneManager.LoadScene(sceneName, loadSceneMode);
    }

    /// <summary>A request made while another asynchronous load runs is dropped with a warning; its callback never runs.</summary>
    public void LoadSceneAsync(string sceneName, Action? onComplete, bool allowActivation)
    {
        if (IsLoading)
        {
            Log.Warning(BusyWarning);
            return;
        }
        StartRoutine(LoadRoutine(sceneName, onComplete, allowActivation));
    }

    private IEnumerator<Wait> LoadRoutine(string sceneName, Action? onComplete, bool allowActivation)
    {
        IsLoading = true;
        LoadingProgress = 0f;
        _loadingScene = sceneName;
        _currentAsyncOperation = SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Single);
        if (_currentAsyncOperation == null)
        {
            // Unknown scene (the engine has logged it): give up so that later loads are not refused forever.
            IsLoading = false;
            _loadingScene = null;
            LoadFailed?.Invoke(sceneName);
            yield break;
        }
        _currentAsyncOperation.AllowSceneActivation = allowActivation;

        while (!_currentAsyncOperation.IsDone)
        {
            LoadingProgress = _currentAsyncOperation.Progress;
            if (_currentAsyncOperation.Progress >= ActivationThreshold)
            {
                LoadingProgress = 1f;
                if (allowActivation)
                    _currentAsyncOperation.AllowSceneActivation = true;
            }
            yield return Wait.Frame;
        }

        var error = _currentAsyncOperation.Error;
        IsLoading = false;
        LoadingProgress = 1f;
        _currentAsyncOperation = null;
        if (error != null)
        {
            _loadingScene = null;
            LoadFailed?.Invoke(sceneName);
            yield break;
        }
        onComplete?.Invoke();
        _loadingScene = null;
    }

    // The completion handler threw inside the loading routine (logged by the routine runner).
    protected override void OnRoutineFailed(Exception error)
    {
        IsLoading = false;
        _currentAsyncOperation = null;
        string scene = _loadingScene ?? "?";
        _loadingScene = null;
        LoadFailed?.Invoke(scene);
    }
}
