/*
 * Builds one grid item per entry of the skin manager's list and keeps the grid, the manager and
 * the 3D viewer in step. RegisterReference has to run before Initialize, which reads both
 * references to build the items and load the three selected models. After that, tab choices go
 * through UpdateGroup, which only switches items on and off, while a pressed item comes back
 * through SelectSkinByIndex. Show and Hide also switch the viewer on and off.
 */
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// The skin panel: a grid of every skin filtered by kind and quality, and the 3D viewer of the chosen ones.
/// Pressing an owned skin selects it for its kind.
/// </summary>
public sealed class SkinPanel : UIBase, ISkinPanel
{
    public ObjectTemplate? _skinPrefab;
    public Transform? _root;
    public ScrollView? _scrollRect;
    /// <summary>Shows what the viewer's camera films.</summary>
    public RawImage? _rawImage;
    private ISkinManager? _skinManager;
    private ISkinLooker? _skinLooker;
    public SkinTypeTagButtonBarAnimation? _kindTabs;
    /// <summary>
    /// Holds the items in catalogue order, so a skin index addresses its item directly; the three
    /// lists below hold the same items split by kind.
    /// </summary>
    private List<SkinItemUI> _allSkinItemUIs = new();
    private List<SkinItemUI> _skinItemUIs = new();
    private List<SkinItemUI> _matItemUIs = new();
    private List<SkinItemUI> _flyItemUIs = new();
    /// <summary>
    /// These three are catalogue indices, not positions within a kind's own list.
    /// </summary>
    private int _selectHumanSkinIndex;
    private int _selectMatSkinIndex;
    private int _selectFlySkinIndex;
    private QualityType _currentQualityType = QualityType.None;
    private SkinType _currentSkinType = SkinType.None;

    public SkinType CurrentSkinType => _currentSkinType;
    public QualityType CurrentQualityType => _currentQualityType;
    /// <summary>One item per catalogue entry; position = skin index.</summary>
    public IReadOnlyList<SkinItemUI> AllSkinItems => _allSkinItemUIs;

    public void RegisterReference(ISkinManager skinManager, ISkinLooker skinLooker)
    {
        _skinManager = skinManager;
        _skinLooker = skinLooker;
        if (_rawImage != null && skinLooker.GetCamera() is { } camera) _rawImage.RenderTarget = camera.Target;
    }

    /// <summary>
    /// Can run again: old items are destroyed and the lists replaced. A remembered selection
    /// changes only where an entry is flagged as selected, so a kind without one keeps its earlier
    /// index.
    /// </summary>
    public void Initialize()
    {
        // Walks backwards so that a child leaving the parent cannot shift the ones still to be
        // visited.
        if (_root != null)
            for (int i = _root.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(_root.GetChild(i).SceneObject);
        _allSkinItemUIs = new List<SkinItemUI>();
        _skinItemUIs = new List<SkinItemUI>();
        _matItemUIs = new List<SkinItemUI>();
        _flyItemUIs = new List<SkinItemUI>();

        var infos = _skinManager?.GetSkinInfos();
        if (infos != null && _skinPrefab != null)
        {
            for (int i = 0; i < infos.Count; i++)
            {
                var info = infos[i];
                var item = _skinPrefab.Instantiate<SkinItemUI>(_root);
                if (item == null)
                {
                    Log.Error($"The skin item template '{_skinPrefab.Name}' has no {nameof(SkinItemUI)}; the skin grid stays empty.");
                    break;
                }
                item.Initialize(i, info, this);
                _allSkinItemUIs.Add(item);
                if (info.isSelect) RememberSelected(info.skinType, i);
                ListOf(info.skinType)?.Add(item);
            }
        }

        // The new items are all active: forget the kind shown so that the filter below runs over them.
        _currentSkinType = SkinType.None;
        SetCurrentSkinType(SkinType.Human);
        // Each call loads the model of the kind that the index belongs to; the camera was already
        // pointed at the rider by the line above.
        _skinLooker?.SetSelectSkinByIndex(_selectHumanSkinIndex);
        _skinLooker?.SetSelectSkinByIndex(_selectMatSkinIndex);
        _skinLooker?.SetSelectSkinByIndex(_selectFlySkinIndex);
    }

    public override void Show()
    {
        base.Show();
        EventCenter.Trigger(GameEvents.OpenSkinPanel);
        _skinLooker?.SetWork(true);
        // The viewer opens on the rider; the grid keeps the kind and quality it was left on.
        _skinLooker?.LookAtSkin(SkinType.Human);
        // Items outlive a hide, so each showing redraws them from the SkinInfo they hold.
        foreach (var item in _allSkinItemUIs)
            if (item.SkinInfo != null) item.UpdateVisual(item.SkinInfo);
    }

    public override void Hide()
    {
        base.Hide();
        _skinLooker?.SetWork(false);
    }

    /// <summary>
    /// The manager is told first, then the viewer, then the two item marks. The old mark is cleared
    /// before the new one is set, so choosing the selected skin again (previous 4, index 4) still
    /// ends with item 4 marked.
    /// </summary>
    public void SelectSkinByIndex(int index)
    {
        if (_skinManager == null) return;
        _skinManager.SetSelectByIndex(index);
        _skinLooker?.SetSelectSkinByIndex(index);
        var kind = _skinManager.GetSkinInfos()[index].skinType;
        if (kind == SkinType.None) return;
        int previous = SelectedOf(kind);
        // The remembered index starts at 0 before a kind has a selection; that item may be of another kind.
        if ((uint)previous < (uint)_allSkinItemUIs.Count && _allSkinItemUIs[previous].SkinInfo?.skinType == kind)
            _allSkinItemUIs[previous].SetSelect(false);
        RememberSelected(kind, index);
        if ((uint)index < (uint)_allSkinItemUIs.Count) _allSkinItemUIs[index].SetSelect(true);
    }

    public void SetCurrentSkinType(SkinType skinType)
    {
        UpdateGroup(skinType, _currentQualityType);
        _skinLooker?.LookAtSkin(skinType);
    }

    public void SetCurrentQualityType(QualityType qualityType) => UpdateGroup(_currentSkinType, qualityType);

    /// <summary>
    /// A quality of None lets all qualities of the kind through; a kind without a list, such as
    /// None, leaves the grid empty. Repeating the current pair returns early and leaves the scroll
    /// position alone.
    /// </summary>
    public void UpdateGroup(SkinType skinType, QualityType qualityType)
    {
        if (skinType == _currentSkinType && qualityType == _currentQualityType) return;
        _currentSkinType = skinType;
        _currentQualityType = qualityType;
        // Clears the whole grid first, because the loop below visits only the new kind's items and
        // would leave the previous kind's showing.
        foreach (var item in _allSkinItemUIs) item.SceneObject.SetActive(false);
        var shown = ListOf(skinType);
        if (shown != null)
        {
            foreach (var item in shown)
            {
                bool matches = qualityType == QualityType.None || item.SkinInfo?.qualityType == qualityType;
                item.SceneObject.SetActive(matches);
            }
        }
        if (_scrollRect != null) _scrollRect.VerticalNormalizedPosition = 1f;
    }

    private List<SkinItemUI>? ListOf(SkinType kind) => kind switch
    {
        SkinType.Human => _skinItemUIs,
        SkinType.Mat => _matItemUIs,
        SkinType.Fly => _flyItemUIs,
        _ => null,
    };

    /// <summary>
    /// The last arm serves Fly; SelectSkinByIndex returns on None before it gets here.
    /// </summary>
    private int SelectedOf(SkinType kind) => kind switch
    {
        SkinType.Human => _selectHumanSkinIndex,
        SkinType.Mat => _selectMatSkinIndex,
        _ => _selectFlySkinIndex,
    };

    private void RememberSelected(SkinType kind, int index)
    {
        switch (kind)
        {
            case SkinType.Human: _selectHumanSkinIndex = index; break;
            case SkinType.Mat: _selectMatSkinIndex = index; break;
            case SkinType.Fly: _selectFlySkinIndex = index; break;
        }
    }
}
