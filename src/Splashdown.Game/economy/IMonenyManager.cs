namespace Splashdown.Game;

/// <summary>The player's coins and gems. Every change is announced after the balance has changed.</summary>
public interface IMonenyManager
{
    int GetCoin();
    int GetGem();
    bool SpendGem(int spend);
    bool SpendCoin(int spend);
    void AddCoin(int add);
    void AddGem(int add);

    /// <summary>Raised with the new coin balance.</summary>
    event EventHandler<int>? OnCoinChange;
    /// <summary>Raised with the new gem balance.</summary>
    event EventHandler<int>? OnGemChange;
    /// <summary>Raised after a successful spend of either currency, after its change event.</summary>
    event EventHandler? OnSpend;
}
