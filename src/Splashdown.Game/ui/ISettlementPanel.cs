namespace Splashdown.Game;

/// <summary>The reward screen after a race; it opens a free card pack through the card pack panel it is given.</summary>
public interface ISettlementPanel : IRegisterReference<CardPackPanel>, IInitializable
{
    event EventHandler? OnBack;
}
