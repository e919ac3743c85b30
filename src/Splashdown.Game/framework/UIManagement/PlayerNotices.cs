using Splashdown.Engine;

namespace Splashdown.Game;

/// <summary>Short lines for the player from the game's own logic; the program puts them on screen for a few seconds.</summary>
public sealed class PlayerNotices : WorldSubsystem
{
    public const string LoadFailed = "加载失败";

    public event Action<string>? Shown;

    public void Show(string text) => Shown?.Invoke(text);
}
