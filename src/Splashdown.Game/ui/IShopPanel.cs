namespace Splashdown.Game;

public interface IShopPanel : IRegisterReference<ISkinManager>
{
    /// <summary>Raised after a pack has been paid for.</summary>
    event EventHandler<PackType>? OnGetCardPack;
}
