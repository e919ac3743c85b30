namespace Splashdown.Game;

/// <summary>One plain object per type, made on first access under a lock.</summary>
public abstract class SimpleSingleton<T> where T : class, new()
{
    private static T? _instance;
    private static readonly object _lock = new();

    public static T Instance
    {
        get
        {
            if (_instance == null)
            {
                lock (_lock)
                {
                    _instance ??= new T();
                }
            }
            return _instance;
        }
    }
}
