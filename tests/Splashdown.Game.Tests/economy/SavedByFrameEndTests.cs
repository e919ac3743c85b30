/*
 * Checks that coin and skin changes made inside a frame reach the prefs file when that frame ends,
 * and not before. The constructor builds a world on a real file in a temporary folder, with a skin
 * manager and a wallet in it. DuringNextFrame runs the changes inside a component's update, and
 * OnDisk then opens the file afresh, so state held only in memory cannot satisfy an assertion.
 */
using System.Text.Json;
using Splashdown.Content.Skins;
using Splashdown.Engine;
using Splashdown.Engine.Storage;

namespace Splashdown.Game.Tests.economy;

/// <summary>What a restart finds on disk right after the frame in which the player's progress changed.</summary>
public sealed class SavedByFrameEndTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("frame-end-save-").FullName;
    private readonly EconomyWorld _world;
    private readonly SkinManager _skins;
    private readonly MonenyManager _wallet;

    public SavedByFrameEndTests()
    {
        _world = new EconomyWorld(prefsPath: PrefsPath);
        // Stored before the wallet is spawned, so every test counts from 1000.
        _world.Prefs.SetInt(MonenyManager.PlayPrefabs_Coin, 1000);
        // the skin manager listens first, as in the game: its write used to land before the wallet had its say
        _skins = _world.Spawn(new SkinManager { SkinSoConfig = SkinCatalog.Build() });
        _skins.Initialize();
        _wallet = _world.Spawn(new MonenyManager());
        // One frame passes before the test body, so the starting state is already on disk; the
        // mid-frame test relies on reading 1000 there.
        _world.Frame();
    }

    private string PrefsPath => Path.Combine(_folder, PrefsStore.FileName);

    public void Dispose()
    {
        _world.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private sealed class InFrame : Component
    {
        public Action? Work;

        protected override void OnUpdate()
        {
            // Cleared after running, because the component stays in the world and would otherwise
            // repeat the work in later frames.
            Work?.Invoke();
            Work = null;
        }
    }

    private void DuringNextFrame(Action work)
    {
        _world.Spawn(new InFrame { Work = work });
        _world.Frame();
    }

    private (int Coins, SkinData Skins) OnDisk()
    {
        var stored = PrefsStore.Open(PrefsPath);
        var record = JsonSerializer.Deserialize<SkinData>(Convert.FromBase64String(stored.GetString(SkinManager.skinDataKey)))!;
        return (stored.GetInt(MonenyManager.PlayPrefabs_Coin), record);
    }

    [Fact]
    public void A_payout_with_the_save_broadcast_is_on_disk_with_the_new_balance_after_its_frame()
    {
        DuringNextFrame(() =>
        {
            _wallet.AddCoin(75);
            EventCenter.Trigger(GameEvents.SaveData);
        });

        Assert.Equal(1075, OnDisk().Coins);
        Assert.Equal(1, _world.Log.CountLines("保存数据2"));
    }

    [Fact]
    public void A_pack_bought_without_a_broadcast_lands_with_its_spend_in_one_write()
    {
        int unlocked = -1;
        DuringNextFrame(() =>
        {
            _wallet.SpendCoin(200);
            var skin = _skins.CardPackRandomUnlockByType(QualityType.Common)!;
            // The index in the info list also addresses the stored skinStates, as both keep
            // catalogue order.
            unlocked = _skins.GetSkinInfos().IndexOf(skin);
        });

        var (coins, skins) = OnDisk();
        Assert.Equal(800, coins);
        Assert.False(skins.skinStates[unlocked].islock);
    }

    [Fact]
    public void A_selection_is_on_disk_after_its_frame_and_a_quiet_frame_writes_nothing()
    {
        DuringNextFrame(() => _skins.SetSelectByIndex(40));
        Assert.Equal(40, OnDisk().Skins.matSelectIndex);

        var written = File.GetLastWriteTimeUtc(PrefsPath);
        // Backdating the file by an hour makes a write in the quiet frame visible even if it came
        // too soon after the last one to change the timestamp.
        File.SetLastWriteTimeUtc(PrefsPath, written.AddHours(-1));
        _world.Frame();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(PrefsPath));
    }

    [Fact]
    public void Until_the_frame_ends_the_file_keeps_the_state_before_it()
    {
        // -1 cannot pass for a balance, so the assertion also fails if the callback never ran.
        int coinsOnDiskMidFrame = -1;
        DuringNextFrame(() =>
        {
            _wallet.AddCoin(5);
            // two broadcasts in one frame: the second would write the new balance at once if writes did not wait
            EventCenter.Trigger(GameEvents.SaveData);
            EventCenter.Trigger(GameEvents.SaveData);
            coinsOnDiskMidFrame = PrefsStore.Open(PrefsPath).GetInt(MonenyManager.PlayPrefabs_Coin);
        });

        Assert.Equal(1000, coinsOnDiskMidFrame);
        Assert.Equal(1005, OnDisk().Coins);
    }
}
