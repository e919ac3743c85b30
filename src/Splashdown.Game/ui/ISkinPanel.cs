namespace Splashdown.Game;

/// <summary>The skin panel as its items and the main stage see it.</summary>
public interface ISkinPanel : IRegisterReference<ISkinManager, ISkinLooker>, IInitializable
{
    void SelectSkinByIndex(int index);
}
