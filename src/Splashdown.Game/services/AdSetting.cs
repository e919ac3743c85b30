namespace Splashdown.Game;

/// <summary>A switch for turning ads off; nothing reads it yet.</summary>
public static class AdSetting
{
    public static bool isCloseAD;
}
