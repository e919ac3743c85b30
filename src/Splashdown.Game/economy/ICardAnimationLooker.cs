namespace Splashdown.Game;

/// <summary>The 3D pack scene shown inside the card pack panel.</summary>
public interface ICardAnimationLooker : IInitializable<PackType>
{
    void OpenCardPack();
    void TouchCardBag(SkinInfo? skinInfo, bool isLast);
    void SetWork(bool isWork);
}
