/*
 * Looks panels up by kind; showing or getting makes a missing one, hiding doesn't.
 */
namespace Splashdown.Game;

public interface IUIManager : IRegisterReference<UIConfig>
{
    UIBase? ShowUI(UIType uIType);
    void HideUI(UIType uIType);
    UIBase? GetUI(UIType uIType);
}
