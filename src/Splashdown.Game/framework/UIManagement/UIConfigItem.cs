/*
 * Pairs a panel kind with its template; UIConfig indexes these pairs by kind.
 */
using Splashdown.Engine.Scenes;

namespace Splashdown.Game;

public sealed class UIConfigItem
{
    public UIType uIType;
    public ObjectTemplate? prefab;
}
