/*
 * Presses the buttons of a ShopPanel and checks what reaches the wallet, the stored preferences,
 * the log and the host. The constructor wires the panel by hand on a small canvas, next to a
 * wallet and an ad manager living in the same economy world. A pack click is judged by the pack
 * announced through OnGetCardPack and the balances left, a video click by the name the host
 * records and the reward paid later. xUnit builds a new instance per case, so the list of bought
 * packs starts empty.
 */
using Splashdown.Engine;
using Splashdown.Engine.Host;
using Splashdown.Engine.Storage;
using Splashdown.Engine.UI;
using Splashdown.Game.Tests.economy;

namespace Splashdown.Game.Tests.ui;

public sealed class ShopPanelTests : IDisposable
{
    private readonly EconomyWorld _economy = new();
    private readonly RecordingHost _host = new();
    private readonly MonenyManager _wallet;
    private readonly ShopPanel _shop;
    private readonly List<PackType> _bought = new();

    public ShopPanelTests()
    {
        _economy.World.Get<HostBridge>().Host = _host;
        _wallet = _economy.Spawn(new MonenyManager());
        // The object must carry this name because the video test addresses its ADAward message to
        // it.
        _economy.Spawn(new ADManager()).SceneObject.Name = ADManager.ObjectName;
        var canvas = UiObjects.CreateCanvas("Shop");
        _shop = new ShopPanel
        {
            _getCoinButton = UiObjects.Create<Button>("Coin", canvas.Rect),
            _getGemButton = UiObjects.Create<Button>("Gem", canvas.Rect),
            _getCommandButton = UiObjects.Create<Button>("Orange", canvas.Rect),
            _getRareButton = UiObjects.Create<Button>("Blue", canvas.Rect),
            _getEpicButton = UiObjects.Create<Button>("Red", canvas.Rect),
        };
        // The buttons are already assigned when the panel joins the canvas, and the canvas enters
        // the scene after that, so start-up code finds them in place.
        canvas.SceneObject.AddComponent(_shop);
        SceneObject.Attach(canvas.SceneObject);
        _shop.OnGetCardPack += (_, pack) => _bought.Add(pack);
    }

    public void Dispose() => _economy.Dispose();

    /// <summary>
    /// Any pack other than Orange or Blue falls through to the epic button, so a new pack type
    /// would press Red's button without an error.
    /// </summary>
    private Button Buy(PackType pack) => pack switch
    {
        PackType.Orange => _shop._getCommandButton!,
        PackType.Blue => _shop._getRareButton!,
        _ => _shop._getEpicButton!,
    };

    /// <summary>
    /// The rows pin the prices at 200 coins for Orange, 30 gems for Blue and 60 gems for Red: 75
    /// gems less 60 leaves 15. Each refused row is one short of its price and keeps both balances.
    /// </summary>
    [Theory]
    [InlineData(PackType.Orange, 199, 100, false, 199, 100)]
    [InlineData(PackType.Orange, 200, 0, true, 0, 0)]
    [InlineData(PackType.Blue, 0, 29, false, 0, 29)]
    [InlineData(PackType.Blue, 500, 30, true, 500, 0)]
    [InlineData(PackType.Red, 1000, 59, false, 1000, 59)]
    [InlineData(PackType.Red, 0, 75, true, 0, 15)]
    public void A_pack_is_paid_for_or_silently_refused(PackType pack, int coins, int gems, bool bought, int coinsAfter, int gemsAfter)
    {
        _wallet.AddCoin(coins);
        _wallet.AddGem(gems);
        // Counted after the wallet is filled, so only lines written by the click itself could
        // break the final comparison.
        int lines = _economy.Log.Lines.Count;

        Buy(pack).OnClick.Invoke();

        Assert.Equal(bought ? new[] { pack } : Array.Empty<PackType>(), _bought);
        Assert.Equal(coinsAfter, _wallet.GetCoin());
        Assert.Equal(gemsAfter, _wallet.GetGem());
        Assert.Equal(lines, _economy.Log.Lines.Count);
    }

    [Fact]
    public void Both_spends_run_even_when_one_price_is_zero()
    {
        _wallet.AddGem(30);
        var changes = new List<string>();
        // The handlers are added after the 30 gems, which keeps that top-up out of the list.
        _wallet.OnCoinChange += (_, total) => changes.Add($"coin {total}");
        _wallet.OnGemChange += (_, total) => changes.Add($"gem {total}");

        Buy(PackType.Blue).OnClick.Invoke();

        Assert.Equal(new[] { "coin 0", "gem 0" }, changes);
    }

    [Theory]
    [InlineData(true, "GetCoin", 300, 0)]
    [InlineData(false, "GetGem", 0, 50)]
    public void A_watched_video_pays_its_reward_and_saves_the_wallet(bool coinVideo, string video, int coins, int gems)
    {
        (coinVideo ? _shop._getCoinButton : _shop._getGemButton)!.OnClick.Invoke();

        Assert.Equal(new[] { video }, _host.Calls);
        // The click only requests the video; the balance stays at zero until the ADAward message
        // arrives.
        Assert.Equal(0, _wallet.GetCoin() + _wallet.GetGem());

        _economy.World.Get<HostBridge>().SendMessage(ADManager.ObjectName, "ADAward", "");

        Assert.Equal(coins, _wallet.GetCoin());
        Assert.Equal(gems, _wallet.GetGem());
        Assert.Equal(coins, StoredPrefs.GetInt(MonenyManager.PlayPrefabs_Coin));
        Assert.Equal(gems, StoredPrefs.GetInt(MonenyManager.PlayPrefabs_Gem));
        Assert.Equal(coinVideo ? 1 : 0, _economy.Log.CountLines("获取金币"));
    }
}
