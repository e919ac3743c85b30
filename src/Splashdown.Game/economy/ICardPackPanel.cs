namespace Splashdown.Game;

/// <summary>The card pack panel: opened for a pack type, tells when the player has seen every card.</summary>
public interface ICardPackPanel : IInitializable<PackType>, IRegisterReference<CardAnimationLooker, ISkinManager>
{
    event EventHandler? OnAnimationPlayOver;
}
