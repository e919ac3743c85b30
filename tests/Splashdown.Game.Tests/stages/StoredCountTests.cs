/*
 * Plants damaged values in the game's stored preferences, runs the whole game to its first menu
 * and looks at what was logged and written back. The results are read through a PrefsStore opened
 * afresh on the same file, so a value mended only in memory would not pass.
 */
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;
using Splashdown.Game.Tests.EndToEnd;

namespace Splashdown.Game.Tests.stages;

/// <summary>
/// Stored values only a damaged or edited file holds, met at the first menu: one error each, and the mended value on
/// disk at once, so the next start is quiet.
/// </summary>
public sealed class StoredCountTests : IDisposable
{
    private readonly GameRun _run = new(seed: 1, firstPackGiven: true);

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Each row gives the key, the stored value and the mended one. Values below the range go to 0,
    /// even int.MinValue, and a voucher count above it comes down to Vouchers.Max.
    /// </summary>
    public static TheoryData<string, int, int> Counts() => new()
    {
        { MonenyManager.PlayPrefabs_Coin, -40, 0 },
        { MonenyManager.PlayPrefabs_Gem, int.MinValue, 0 },
        { FieldCommand.Prefabs_RewardRedemptionVoucher, int.MaxValue, Vouchers.Max },
        { FieldCommand.Prefabs_RewardRedemptionVoucher, -3, 0 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_count_out_of_range_is_mended_once_and_stored(string key, int stored, int mended)
    {
        _run.World.Prefs.SetInt(key, stored);
        _run.RunUntil(() => _run.PressPoint(_run.Shown<MainBarPanel>()?._realStartButton, out _), 30f, "the menu");

        // Counts from the start of the run, so start-up as a whole may log nothing at error level
        // besides the one mending.
        Assert.Equal(1, _run.Log.Count(LogLevel.Error));
        Assert.Equal(mended, PrefsStore.Open(_run.PrefsPath).GetInt(key));
    }

    [Fact]
    public void A_skin_record_shorter_than_the_catalogue_is_stored_at_full_length()
    {
        var shortRecord = new SkinData { humanSelectIndex = SkinManager.DefaultHumanIndex, matSelectIndex = SkinManager.DefaultMatIndex, flySelectIndex = SkinManager.DefaultFlyIndex };
        // Fills indexes 0 up to DefaultFlyIndex, with the default skins unlocked and the rest
        // locked. The record is well formed apart from its length.
        for (int i = 0; i <= SkinManager.DefaultFlyIndex; i++) shortRecord.skinStates.Add(new SkinState { idnex = i, islock = i is not (SkinManager.DefaultHumanIndex or SkinManager.DefaultMatIndex or SkinManager.DefaultFlyIndex) });
        // GamePrefs is static and works on the current world, so the game's world has to be
        // current before the record is written.
        _run.World.MakeCurrent();
        GamePrefs.SetObj(SkinManager.skinDataKey, shortRecord);
        _run.RunUntil(() => _run.PressPoint(_run.Shown<MainBarPanel>()?._realStartButton, out _), 30f, "the menu");

        int catalogue = SkinManager.Instance.GetSkinInfos().Count;
        // Guards the test itself: if the catalogue were no longer than the record, equal counts at
        // the end would prove nothing.
        Assert.True(catalogue > shortRecord.skinStates.Count);
        // what the next start reads
        new Engine.EngineWorld(prefs: PrefsStore.Open(_run.PrefsPath)).MakeCurrent();
        Assert.True(GamePrefs.TryGetObj(SkinManager.skinDataKey, out SkinData? stored));
        // Makes the game's world current again after reading through the temporary one, so that
        // the rest, disposal included, runs against the right world.
        _run.World.MakeCurrent();
        Assert.Equal(catalogue, stored!.skinStates.Count);
    }
}
