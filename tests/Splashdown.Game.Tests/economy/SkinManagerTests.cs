/*
 * Exercises SkinManager's unlocks, selections, card pack draws, and the saving and loading of its
 * record. Most tests put a record in the store if they need one, call Start, act on the manager
 * and then compare its info list, its SkinData and the stored text. Those views share one index
 * per skin, and 0, 34 and 70 are the starting rider, mat and glider. On Android the record goes
 * through SavedData as JSON; elsewhere it is base64 JSON in the prefs.
 */
using System.Text.Json;
using Splashdown.Content.Skins;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;

namespace Splashdown.Game.Tests.economy;

public sealed class SkinManagerTests : IDisposable
{
    /// <summary>
    /// A literal, so the tests fail if the manager starts storing its record under a different key.
    /// </summary>
    private const string Key = "SkinDatakey";
    private readonly EconomyWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Initialize reads the stored record, so a test that needs one must store it before calling
    /// this. Without arguments it uses a freshly built catalogue and the shared world.
    /// </summary>
    private SkinManager Start(SkinSO? catalogue = null, EconomyWorld? world = null)
    {
        var manager = (world ?? _world).Spawn(new SkinManager { SkinSoConfig = catalogue ?? SkinCatalog.Build() });
        manager.Initialize();
        return manager;
    }

    /// <summary>
    /// Reads the prefs of _world only, so the Android tests load through SavedData instead.
    /// </summary>
    private SkinData? StoredRecord()
    {
        var text = _world.Prefs.GetString(Key);
        return JsonSerializer.Deserialize<SkinData>(Convert.FromBase64String(text));
    }

    private void StoreRaw(string text) => _world.Prefs.SetString(Key, text);

    private void StoreRecord(SkinData data) => StoreRaw(Convert.ToBase64String(JsonSerializer.SerializeToUtf8Bytes(data)));

    /// <summary>
    /// Walks the list upwards, so the result is in ascending order and can be compared with a
    /// literal array.
    /// </summary>
    private static List<int> Unlocked(IReadOnlyList<SkinInfo> infos)
    {
        var owned = new List<int>();
        for (int i = 0; i < infos.Count; i++) if (!infos[i].isLock) owned.Add(i);
        return owned;
    }

    private static List<int> Selected(IReadOnlyList<SkinInfo> infos)
    {
        var selected = new List<int>();
        for (int i = 0; i < infos.Count; i++) if (infos[i].isSelect) selected.Add(i);
        return selected;
    }

    /// <summary>72 common skins (riders 0-33, mats 34-69, gliders 70-71) of which 10 and 50 are epic.</summary>
    private static SkinSO SmallCatalogue()
    {
        var catalogue = new SkinSO();
        for (int i = 0; i < 72; i++)
        {
            var kind = i < 34 ? SkinType.Human : i < 70 ? SkinType.Mat : SkinType.Fly;
            // Neither 10 nor 50 is a starting skin, so both are locked on a first start and an
            // epic draw has exactly two candidates.
            var quality = i is 10 or 50 ? QualityType.Epic : QualityType.Common;
            catalogue.skinInfos.Add(new SkinInfo { name = $"skin {i}", skinType = kind, qualityType = quality });
        }
        return catalogue;
    }

    [Fact]
    public void First_start_owns_and_wears_the_starting_skins_and_stores_them_at_once()
    {
        var shipped = SkinCatalog.Build();
        var manager = Start(shipped);
        var infos = manager.GetSkinInfos();

        Assert.Equal(new[] { 0, 34, 70 }, Unlocked(infos));
        Assert.Equal(new[] { 0, 34, 70 }, Selected(infos));
        Assert.Same(infos[0], manager.GetCurrentHuman());
        Assert.Same(infos[34], manager.GetCurrentMat());
        Assert.Same(infos[70], manager.GetCurrentFly());

        // No broadcast or frame has happened since Start, so Initialize itself must have stored
        // this record.
        var stored = StoredRecord()!;
        Assert.Equal(infos.Count, stored.skinStates.Count);
        Assert.Equal((0, 34, 70), (stored.humanSelectIndex, stored.matSelectIndex, stored.flySelectIndex));
        Assert.Equal(new[] { 0, 34, 70 }, stored.skinStates.FindAll(s => !s.islock).ConvertAll(s => s.idnex));
        // The catalogue passed in stays fully locked while the manager's entries 0, 34 and 70 are
        // unlocked, so the manager must not write its state into the shared catalogue entries.
        Assert.All(shipped.skinInfos, info => Assert.True(info.isLock && !info.isSelect));
        Assert.Equal(0, _world.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void Selecting_a_mat_moves_only_the_mat_selection()
    {
        var manager = Start();
        var raised = new List<int>();
        manager.OnSelectedChange += (_, index) => raised.Add(index);

        // 40 is not among the starting unlocks, so a selection goes through without a prior
        // unlock. It replaces 34, the selected mat, and leaves rider 0 and glider 70 in place.
        manager.SetSelectByIndex(40);

        var infos = manager.GetSkinInfos();
        Assert.Equal(new[] { 0, 40, 70 }, Selected(infos));
        var data = manager.GetSkinData();
        Assert.Equal((0, 40, 70), (data.humanSelectIndex, data.matSelectIndex, data.flySelectIndex));
        Assert.Equal(new[] { 40 }, raised);
    }

    [Fact]
    public void Unlocking_by_index_changes_entry_and_record_and_says_so()
    {
        var manager = Start();
        var raised = new List<int>();
        manager.OnUnlock += (_, index) => raised.Add(index);

        manager.SetUnLockByIndex(55);

        Assert.False(manager.GetSkinInfos()[55].isLock);
        // The info entry and the saved state are separate objects, so an unlock has to change
        // both; a miss here would lose the skin at the next start.
        Assert.False(manager.GetSkinData().skinStates[55].islock);
        Assert.Equal(new[] { 55 }, raised);
    }

    [Fact]
    public void Card_pack_draws_each_locked_skin_of_the_quality_once_then_nothing()
    {
        var manager = Start(SmallCatalogue());
        int unlockEvents = 0, newSkinBroadcasts = 0;
        manager.OnUnlock += (_, _) => unlockEvents++;
        Action onNewSkin = () => newSkinBroadcasts++;
        EventCenter.AddListener(GameEvents.GetNewSkin, onNewSkin);
        try
        {
            var first = manager.CardPackRandomUnlockByType(QualityType.Epic);
            var second = manager.CardPackRandomUnlockByType(QualityType.Epic);
            // Both epic skins are owned by now, so the third draw finds no candidate and returns
            // null.
            var third = manager.CardPackRandomUnlockByType(QualityType.Epic);

            var infos = manager.GetSkinInfos();
            var drawn = new[] { infos.IndexOf(first!), infos.IndexOf(second!) };
            // The draw order is random, so the indexes are sorted before the comparison.
            Array.Sort(drawn);
            Assert.Equal(new[] { 10, 50 }, drawn);
            Assert.Null(third);
            Assert.False(manager.GetSkinData().skinStates[10].islock || manager.GetSkinData().skinStates[50].islock);
            // A draw announces itself through the GetNewSkin broadcast and not through OnUnlock.
            // The empty third draw announces nothing, which leaves two broadcasts for three calls.
            Assert.Equal((0, 2), (unlockEvents, newSkinBroadcasts));
        }
        finally
        {
            // Needs the same delegate that was added, hence the variable; the finally block
            // removes it even when an assertion fails.
            EventCenter.RemoveListener(GameEvents.GetNewSkin, onNewSkin);
        }
    }

    [Fact]
    public void A_restart_sees_the_skins_as_they_were_at_the_last_save_broadcast()
    {
        var manager = Start();
        manager.SetUnLockByIndex(12);
        manager.SetSelectByIndex(12);
        EventCenter.Trigger(GameEvents.SaveData);
        // Skin 80 is unlocked and selected after the broadcast and no frame follows, so the
        // restart must bring back 12 but not 80.
        manager.SetUnLockByIndex(80);
        manager.SetSelectByIndex(80);
        Assert.Equal(1, _world.Log.CountLines("保存数据1"));

        _world.Restart();
        var next = Start();

        Assert.Equal(new[] { 0, 12, 34, 70 }, Unlocked(next.GetSkinInfos()));
        Assert.Same(next.GetSkinInfos()[12], next.GetCurrentHuman());
        Assert.Same(next.GetSkinInfos()[70], next.GetCurrentFly());
    }

    [Fact]
    public void A_record_from_a_shorter_catalogue_keeps_its_unlocks_and_treats_new_entries_as_locked()
    {
        var old = new SkinData { humanSelectIndex = 3, matSelectIndex = 140, flySelectIndex = 45 };
        // The old record has 50 states, with only 0, 3 and 34 unlocked. Rider 3 is therefore a
        // valid selection and has to survive the load.
        for (int i = 0; i < 50; i++) old.skinStates.Add(new SkinState { idnex = i, islock = i is not (0 or 3 or 34) });
        StoreRecord(old);

        var manager = Start();
        var infos = manager.GetSkinInfos();

        // 140 is past the catalogue and glider 45 was never unlocked: both go back to their starting skins, owned
        Assert.Equal(new[] { 0, 3, 34, 70 }, Unlocked(infos));
        Assert.Same(infos[3], manager.GetCurrentHuman());
        Assert.Same(infos[34], manager.GetCurrentMat());
        Assert.Same(infos[70], manager.GetCurrentFly());
        // The state list is extended to the catalogue's length, which is what lets index 90, far
        // beyond the old 50 entries, be unlocked and saved below.
        Assert.Equal(infos.Count, manager.GetSkinData().skinStates.Count);

        manager.SetUnLockByIndex(90);
        EventCenter.Trigger(GameEvents.SaveData);
        var stored = StoredRecord()!;
        Assert.Equal(infos.Count, stored.skinStates.Count);
        Assert.False(stored.skinStates[90].islock);
        // The added states must carry their own position as idnex, or the record would disagree
        // with its order.
        Assert.Equal(90, stored.skinStates[90].idnex);
    }

    /// <summary>
    /// The cases break at different depths: the base64 decoding, the JSON parsing, a null record, a
    /// null list and a null entry inside the list.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all %%")]
    [InlineData("bm90IGpzb24=")]                      // "not json"
    [InlineData("bnVsbA==")]                          // "null"
    [InlineData("eyJza2luU3RhdGVzIjpudWxsfQ==")]      // {"skinStates":null}
    [InlineData("eyJza2luU3RhdGVzIjpbbnVsbF19")]      // {"skinStates":[null]}
    [InlineData("")]
    public void An_unreadable_record_is_kept_aside_and_the_starting_skins_used_with_one_error(string stored)
    {
        StoreRaw(stored);

        var manager = Start();

        Assert.Equal(new[] { 0, 34, 70 }, Unlocked(manager.GetSkinInfos()));
        Assert.Equal(1, _world.Log.Count(LogLevel.Error));
        // The old text is kept unchanged under the second key before the main key receives a
        // complete new record, so the player's data is not lost by the fallback.
        Assert.Equal(stored, _world.Prefs.GetString(SkinManager.DamagedSkinDataKey));
        Assert.Equal(manager.GetSkinInfos().Count, StoredRecord()!.skinStates.Count);
    }

    /// <summary>
    /// Each case is valid JSON of the wrong shape, because it has to be parsed before it can be put
    /// in this store.
    /// </summary>
    [Theory]
    [InlineData("12")]
    [InlineData("\"text\"")]
    [InlineData("null")]
    [InlineData("{\"skinStates\":null}")]
    [InlineData("{\"skinStates\":[null]}")]
    [InlineData("{\"skinStates\":7}")]
    public void On_android_an_unreadable_record_is_kept_aside_in_the_save_data_store_with_one_error(string storedJson)
    {
        // Dispose of this class covers only _world, so each Android test disposes its own world in
        // a finally block.
        var android = new EconomyWorld(PlatformKind.Android);
        try
        {
            // The element belongs to the parsed document, so it is saved before the using
            // statement disposes that document.
            using (var doc = JsonDocument.Parse(storedJson)) SavedData.Save(Key, doc.RootElement);

            var manager = Start(world: android);

            Assert.Equal(new[] { 0, 34, 70 }, Unlocked(manager.GetSkinInfos()));
            Assert.Equal(1, android.Log.Count(LogLevel.Error));
            // GetRawText compares the JSON exactly as written, so even a reformatted copy would
            // fail.
            Assert.Equal(storedJson, SavedData.Load<JsonElement>(SkinManager.DamagedSkinDataKey, default).GetRawText());
            Assert.Equal(manager.GetSkinInfos().Count, SavedData.Load<SkinData?>(Key, null)!.skinStates.Count);
        }
        finally
        {
            android.Dispose();
        }
    }

    [Fact]
    public void On_android_the_record_lives_in_the_save_data_store_and_survives_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("skins-android-").FullName;
        var android = new EconomyWorld(PlatformKind.Android, Path.Combine(folder, SaveDataStore.FileName));
        try
        {
            var manager = Start(world: android);
            Assert.Equal(new[] { 0, 34, 70 }, SavedData.Load<SkinData?>(Key, null)!.skinStates.FindAll(s => !s.islock).ConvertAll(s => s.idnex));
            manager.SetUnLockByIndex(12);
            manager.SetSelectByIndex(12);
            EventCenter.Trigger(GameEvents.SaveData);

            android.Restart();
            var next = Start(world: android);

            Assert.Equal(new[] { 0, 12, 34, 70 }, Unlocked(next.GetSkinInfos()));
            Assert.Same(next.GetSkinInfos()[12], next.GetCurrentHuman());
            // The prefs must hold no copy under the key, so the restart can only have read the
            // save data store.
            Assert.False(android.Prefs.HasKey(Key));
            Assert.Equal(0, android.Log.Count(LogLevel.Error));
        }
        finally
        {
            android.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_manager_that_was_never_initialised_leaves_the_saved_record_alone()
    {
        // Leaves a saved record with skin 5 unlocked, which differs from a first start, so an
        // overwrite would show in the comparison below.
        Start().SetUnLockByIndex(5);
        EventCenter.Trigger(GameEvents.SaveData);
        _world.Restart();
        var before = _world.Prefs.GetString(Key);

        // Spawned without a catalogue and without Initialize, so it has no player state. Saving on
        // the broadcast would replace the good record with an empty one.
        _world.Spawn(new SkinManager());
        EventCenter.Trigger(GameEvents.SaveData);

        Assert.Equal(before, _world.Prefs.GetString(Key));
        // The broadcast before the restart is not counted, because the restarted world begins with
        // a new log.
        Assert.Equal(0, _world.Log.CountLines("保存数据1"));
    }

    [Fact]
    public void Only_an_active_manager_saves_and_each_broadcast_saves_once()
    {
        var manager = Start();
        manager.SceneObject.SetActive(false);
        // The manager is inactive here, so this broadcast must not add a log line.
        EventCenter.Trigger(GameEvents.SaveData);
        manager.SceneObject.SetActive(true);
        manager.SceneObject.SetActive(false);
        // After two rounds of off and on, a listener that was added at each activation but not
        // removed would save twice on the next broadcast.
        manager.SceneObject.SetActive(true);
        EventCenter.Trigger(GameEvents.SaveData);

        Assert.Equal(1, _world.Log.CountLines("保存数据1"));
    }

    /// <summary>
    /// Each row spoils one selection in its own way. Glider 71 is unlocked but of the wrong kind,
    /// mat 40 is of the right kind but locked, and -3 is outside the list.
    /// </summary>
    [Theory]
    [InlineData(71, 34, 70, "Human", 0)] // a glider chosen as the rider
    [InlineData(0, 40, 70, "Mat", 34)]   // a mat never unlocked
    [InlineData(0, 34, -3, "Fly", 70)]
    public void A_stored_selection_of_the_wrong_kind_or_locked_falls_back_to_the_starting_skin_with_one_error(
        int human, int mat, int fly, string kind, int fallback)
    {
        var record = new SkinData { humanSelectIndex = human, matSelectIndex = mat, flySelectIndex = fly };
        // 72 states match SmallCatalogue exactly, so the error counted at the end can only come
        // from the selection and not from a length mismatch.
        for (int i = 0; i < 72; i++) record.skinStates.Add(new SkinState { idnex = i, islock = i is not (0 or 34 or 70 or 71) });
        StoreRecord(record);

        var manager = Start(SmallCatalogue());

        var data = manager.GetSkinData();
        Assert.Equal(fallback, kind switch { "Human" => data.humanSelectIndex, "Mat" => data.matSelectIndex, _ => data.flySelectIndex });
        Assert.Equal(SkinType.Human, manager.GetCurrentHuman().skinType);
        Assert.Equal(SkinType.Mat, manager.GetCurrentMat().skinType);
        Assert.Equal(SkinType.Fly, manager.GetCurrentFly().skinType);
        Assert.Single(_world.Log.Texts(LogLevel.Error));
    }
}
