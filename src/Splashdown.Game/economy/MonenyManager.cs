using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;

namespace Splashdown.Game;

/// <summary>
/// Coins and gems for the whole run. Balances are read from stored preferences at creation and written
/// back only when the game-wide save event is broadcast; every change asks for that broadcast at the end of its
/// frame, so no balance waits on disk for the next race or purchase.
/// </summary>
public sealed class MonenyManager : SingletonMono<MonenyManager>, IMonenyManager
{
    public const string PlayPrefabs_Coin = "Coin";
    public const string PlayPrefabs_Gem = "Gem";

    private int coin;
    private int gem;
    private Action? _saveListener;

    public event EventHandler<int>? OnCoinChange;
    public event EventHandler<int>? OnGemChange;
    public event EventHandler? OnSpend;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A second wallet is on its way out; letting it listen would let its stale balances overwrite the real ones.
        if (Instance != this) return;

        coin = StoredBalance(PlayPrefabs_Coin);
        gem = StoredBalance(PlayPrefabs_Gem);
        _saveListener = SaveDate;
        EventCenter.AddListener(GameEvents.SaveData, _saveListener);
    }

    protected override void OnDestroyed()
    {
        if (_saveListener != null) EventCenter.RemoveListener(GameEvents.SaveData, _saveListener);
        _saveListener = null;
    }

    public int GetCoin() => coin;

    public int GetGem() => gem;

    public bool SpendCoin(int spend)
    {
        if (IsNegative(spend, nameof(SpendCoin)) || coin < spend) return false;
        coin -= spend;
        ProgressSaver.Request();
        OnCoinChange?.Invoke(this, coin);
        OnSpend?.Invoke(this, EventArgs.Empty);
        return true;
    }

    public bool SpendGem(int spend)
    {
        if (IsNegative(spend, nameof(SpendGem)) || gem < spend) return false;
        gem -= spend;
        ProgressSaver.Request();
        OnGemChange?.Invoke(this, gem);
        OnSpend?.Invoke(this, EventArgs.Empty);
        return true;
    }

    public void AddCoin(int add)
    {
        if (IsNegative(add, nameof(AddCoin))) return;
        coin = SaturatingAdd(coin, add);
        ProgressSaver.Request();
        OnCoinChange?.Invoke(this, coin);
    }

    public void AddGem(int add)
    {
        if (IsNegative(add, nameof(AddGem))) return;
        gem = SaturatingAdd(gem, add);
        ProgressSaver.Request();
        OnGemChange?.Invoke(this, gem);
    }

    // A balance below zero can only come from a damaged or edited file; the player starts that currency afresh.
    private static int StoredBalance(string key)
    {
        int stored = StoredPrefs.GetInt(key, 0);
        if (stored >= 0) return stored;
        Log.Error($"The stored balance \"{key}\" was {stored}; it is 0 from now on.");
        // stored at once, or the same error would greet every start
        StoredPrefs.SetInt(key, 0);
        return 0;
    }

    // A negative amount would turn a spend into a gift or an add into a debt below zero: refuse it loudly.
    private static bool IsNegative(int amount, string operation)
    {
        if (amount >= 0) return false;
        Log.Error($"{nameof(MonenyManager)}.{operation}: negative amount {amount} refused");
        return true;
    }

    private static int SaturatingAdd(int balance, int add) => balance > int.MaxValue - add ? int.MaxValue : balance + add;

    public void SaveDate()
    {
        StoredPrefs.SetInt(PlayPrefabs_Coin, coin);
        StoredPrefs.SetInt(PlayPrefabs_Gem, gem);
        Log.Info("保存数据2");
    }
}
