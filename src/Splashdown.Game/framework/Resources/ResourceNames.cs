namespace Splashdown.Game;

/// <summary>
/// The names the game looks its templates and assets up by in the resource table; the content registers them under
/// these same names.
/// </summary>
public static class ResourceNames
{
    public const string UIManager = "UIManager";
    public const string UIConfig = "UIConfig";
    public const string SkinManager = "SkinManager";
    public const string BackGroundManager = "BackGroundManager";
    public const string MonenyManager = "MonenyManager";
    public const string AudioManager = "AudioManager";
    public const string SkinLooker = "SkinLooker";
    public const string CardAnimationLooker = "CardAnimationLooker";

    public const string DesktopInput = "DesktopInput";
    public const string PathManager = "PathManager";
    public const string PlayerController = "PlayerController";
    public const string CameraManager = "CameraManager";
    public const string EnemyManager = "EnemyManager";
    public const string EnemyAIManager = "EnemyAIManager";
    public const string ScenePropsManager = "ScenePropsManager";
}
