using System.Text.Json;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// Applies the player's saved unlocks and selections to a working copy of the shipped catalogue, changes them
/// on request and writes the record back at each save broadcast.
/// </summary>
public sealed class SkinManager : SingletonMono<SkinManager>, ISkinManager
{
    public const string skinDataKey = "SkinDatakey";

    /// <summary>Where an unreadable record is kept, in the same store, so that a bad save never wipes it for good.</summary>
    public const string DamagedSkinDataKey = skinDataKey + ".damaged";

    // Positions of the rider, mat and glider a new player starts with.
    public const int DefaultHumanIndex = 0;
    public const int DefaultMatIndex = 34;
    public const int DefaultFlyIndex = 70;

    private SkinSO _skinSoConfig = new();
    private SkinSO _skinSO = new();
    private SkinData? _skinData;
    private readonly List<int> _candidates = new();
    private Action? _saveListener;
    private bool _useSaveDataStore;

    public event EventHandler<int>? OnUnlock;
    public event EventHandler<int>? OnSelectedChange;

    /// <summary>The shipped catalogue, set by the object template; never modified.</summary>
    public SkinSO SkinSoConfig { get => _skinSoConfig; init => _skinSoConfig = value; }

    private SkinData Record => _skinData ?? throw new InvalidOperationException($"{nameof(SkinManager)} is used before {nameof(Initialize)}.");

    protected override void OnEnabled()
    {
        _saveListener ??= SaveData;
        EventCenter.AddListener(GameEvents.SaveData, _saveListener);
    }

    protected override void OnDisabled()
    {
        if (_saveListener != null) EventCenter.RemoveListener(GameEvents.SaveData, _saveListener);
    }

    public void Initialize()
    {
        _skinSO = _skinSoConfig.Copy();
        // Phones keep the record in the save-data store, every other platform in stored preferences.
        _useSaveDataStore = Platform.Current == PlatformKind.Android;
        _skinData = LoadData();
        var infos = _skinSO.skinInfos;
        for (int i = 0; i < infos.Count; i++)
        {
            infos[i].isLock = _skinData.skinStates[i].islock;
            if (i == _skinData.humanSelectIndex || i == _skinData.matSelectIndex || i == _skinData.flySelectIndex)
                infos[i].isSelect = true;
        }
    }

    public List<SkinInfo> GetSkinInfos() => _skinSO.skinInfos;

    public SkinData GetSkinData() => Record;

    public void SaveData()
    {
        // Before Initialize there is no record: writing would replace the player's saved skins with nothing.
        if (_skinData == null) return;
        WriteRecord(_skinData);
        Log.Info("保存数据1");
    }

    public void SetSelectByIndex(int index)
    {
        var record = Record;
        var infos = _skinSO.skinInfos;
        int previous = 0;
        switch (infos[index].skinType)
        {
            case SkinType.Human:
                previous = record.humanSelectIndex;
                record.humanSelectIndex = index;
                break;
            case SkinType.Mat:
                previous = record.matSelectIndex;
                record.matSelectIndex = index;
                break;
            case SkinType.Fly:
                previous = record.flySelectIndex;
                record.flySelectIndex = index;
                break;
        }
        infos[previous].isSelect = false;
        infos[index].isSelect = true;
        ProgressSaver.Request();
        OnSelectedChange?.Invoke(this, index);
    }

    public void SetUnLockByIndex(int index)
    {
        _skinSO.skinInfos[index].isLock = false;
        Record.skinStates[index].islock = false;
        ProgressSaver.Request();
        OnUnlock?.Invoke(this, index);
    }

    public SkinInfo GetCurrentMat() => _skinSO.skinInfos[Record.matSelectIndex];

    public SkinInfo GetCurrentHuman() => _skinSO.skinInfos[Record.humanSelectIndex];

    public SkinInfo GetCurrentFly() => _skinSO.skinInfos[Record.flySelectIndex];

    public SkinInfo? CardPackRandomUnlockByType(QualityType qualityType)
    {
        var record = Record;
        var infos = _skinSO.skinInfos;
        _candidates.Clear();
        for (int i = 0; i < infos.Count; i++)
            if (infos[i].qualityType == qualityType && infos[i].isLock) _candidates.Add(i);
        if (_candidates.Count == 0) return null;

        int index = _candidates[GameRandom.Range(0, _candidates.Count)];
        infos[index].isLock = false;
        record.skinStates[index].islock = false;
        ProgressSaver.Request();
        EventCenter.Trigger(GameEvents.GetNewSkin);
        return infos[index];
    }

    private SkinData LoadData()
    {
        int count = _skinSO.skinInfos.Count;
        bool stored = _useSaveDataStore ? SavedData.KeyExists(skinDataKey) : GamePrefs.HasKey(skinDataKey);
        var data = stored ? ReadStoredRecord() : null;
        if (data == null)
        {
            data = DefaultRecord(count);
            WriteRecord(data);
        }
        // A mended record is stored at once, or the same mending (and its error) would come back at every start.
        if (FitToCatalogue(data, count)) WriteRecord(data);
        return data;
    }

    private SkinData? ReadStoredRecord()
    {
        SkinData? data;
        bool read = _useSaveDataStore ? SavedData.TryLoad(skinDataKey, out data) : GamePrefs.TryGetObj(skinDataKey, out data);
        if (read && data != null && IsComplete(data)) return data;
        KeepDamagedRecordAside();
        Log.Error($"The saved skins under \"{skinDataKey}\" cannot be read; kept aside under \"{DamagedSkinDataKey}\", starting from the default skins.");
        return null;
    }

    private void KeepDamagedRecordAside()
    {
        if (_useSaveDataStore) SavedData.Save(DamagedSkinDataKey, SavedData.Load<JsonElement>(skinDataKey, default));
        else GamePrefs.SetString(DamagedSkinDataKey, GamePrefs.GetString(skinDataKey));
    }

    private void WriteRecord(SkinData data)
    {
        if (_useSaveDataStore) SavedData.Save(skinDataKey, data);
        else GamePrefs.SetObj(skinDataKey, data);
    }

    private static bool IsComplete(SkinData data)
    {
        if (data.skinStates == null) return false;
        foreach (var state in data.skinStates) if (state == null) return false;
        return true;
    }

    private static SkinData DefaultRecord(int count)
    {
        var data = new SkinData();
        for (int i = 0; i < count; i++) data.skinStates.Add(new SkinState { idnex = i, islock = true });
        data.humanSelectIndex = DefaultHumanIndex;
        data.matSelectIndex = DefaultMatIndex;
        data.flySelectIndex = DefaultFlyIndex;
        Own(data, DefaultHumanIndex);
        Own(data, DefaultMatIndex);
        Own(data, DefaultFlyIndex);
        return data;
    }

    // A catalogue shorter than the starting positions (a test or a cut-down build) simply lacks that skin.
    private static void Own(SkinData data, int index)
    {
        if (index < data.skinStates.Count) data.skinStates[index].islock = false;
    }

    // A record saved with an older, shorter catalogue gets locked states for the new entries. A selection the
    // catalogue no longer has, of the wrong kind (a glider as the rider) or still locked falls back to the starting
    // skin of its kind, so every index read later is in range and every racer wears what the player owns.
    // True when anything had to change.
    private bool FitToCatalogue(SkinData data, int count)
    {
        bool mended = data.skinStates.Count < count;
        for (int i = data.skinStates.Count; i < count; i++) data.skinStates.Add(new SkinState { idnex = i, islock = true });
        var selections = (data.humanSelectIndex, data.matSelectIndex, data.flySelectIndex);
        data.humanSelectIndex = CheckedSelection(data, data.humanSelectIndex, SkinType.Human, DefaultHumanIndex);
        data.matSelectIndex = CheckedSelection(data, data.matSelectIndex, SkinType.Mat, DefaultMatIndex);
        data.flySelectIndex = CheckedSelection(data, data.flySelectIndex, SkinType.Fly, DefaultFlyIndex);
        return mended || selections != (data.humanSelectIndex, data.matSelectIndex, data.flySelectIndex);
    }

    private int CheckedSelection(SkinData data, int selected, SkinType kind, int fallback)
    {
        var infos = _skinSO.skinInfos;
        string? problem = null;
        if (selected < 0 || selected >= infos.Count) problem = "is outside the catalogue";
        else if (infos[selected].skinType != kind) problem = $"is a {infos[selected].skinType} skin";
        else if (data.skinStates[selected].islock) problem = "is not unlocked";
        if (problem == null) return selected;
        Log.Error($"The saved {kind} selection {selected} {problem}; using the starting skin {fallback}.");
        Own(data, fallback);
        return fallback;
    }
}
