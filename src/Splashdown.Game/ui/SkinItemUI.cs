/*
 * Draws one skin's state and reports clicks, without deciding anything itself. Initialize binds an
 * index, a SkinInfo and the owning panel, and a click only passes the index to that owner. After
 * that the selection mark changes when SetSelect or UpdateVisual is called from outside. SetUnlock
 * and SetSelect also write to the bound SkinInfo, which is the caller's own object, so the change
 * is seen wherever that object is shared.
 */
using Splashdown.Engine;
using Splashdown.Engine.Assets;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>One skin in the skin panel's grid: quality frame, portrait, name, lock and selection marks.</summary>
public sealed class SkinItemUI : Component, IInitializable<int, SkinInfo, ISkinPanel>
{
    /// <summary>Frames for Common (and none), Rare and Epic.</summary>
    public Sprite?[] _qualitySprites = new Sprite?[3];
    /// <summary>Name colours, indexed as the frames.</summary>
    public Color[] _qualityColors = { Color.White, Color.White, Color.White };
    public Image? _qualityImg;
    public Image? _headImg;
    public Label? _nameTxt;
    public SceneObject? _selectGo;
    /// <summary>The padlock over a skin the player does not own yet.</summary>
    public SceneObject? _lockGo;
    public Button? button;

    private int _index;
    private SkinInfo? _skinInfo;
    private ISkinPanel? _owner;

    public SkinInfo? SkinInfo => _skinInfo;
    public int Index => _index;

    public void Initialize(int index, SkinInfo skinInfo, ISkinPanel owner)
    {
        _index = index;
        _skinInfo = skinInfo;
        _owner = owner;
        int quality = QualitySlot(skinInfo.qualityType);
        if (_qualityImg != null) _qualityImg.Sprite = _qualitySprites[quality];
        // An asset that is not a Sprite becomes null here and leaves the portrait without a
        // picture.
        if (_headImg != null) _headImg.Sprite = AssetStore.Load(skinInfo.sprite) as Sprite;
        if (_nameTxt != null)
        {
            _nameTxt.Text = skinInfo.name;
            _nameTxt.Color = _qualityColors[quality];
        }
        if (button != null)
        {
            // Cleared first so that an item initialised twice does not report one click twice;
            // listeners added elsewhere go too.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OnClick);
        }
        UpdateVisual(skinInfo);
    }

    public void UpdateVisual(SkinInfo skinInfo)
    {
        // A locked skin has its portrait tinted black and its button off, so a click cannot reach
        // SelectSkinByIndex.
        if (_headImg != null) _headImg.Color = skinInfo.isLock ? Color.Black : Color.White;
        if (button != null) button.Interactable = !skinInfo.isLock;
        _lockGo?.SetActive(skinInfo.isLock);
        _selectGo?.SetActive(skinInfo.isSelect);
    }

    public void SetUnlock()
    {
        if (_skinInfo != null) _skinInfo.isLock = false;
        if (_headImg != null) _headImg.Color = Color.White;
        if (button != null) button.Interactable = true;
        _lockGo?.SetActive(false);
    }

    public void SetSelect(bool select)
    {
        if (_skinInfo != null) _skinInfo.isSelect = select;
        _selectGo?.SetActive(select);
    }

    private void OnClick() => _owner?.SelectSkinByIndex(_index);

    /// <summary>
    /// The slot indexes both _qualitySprites and _qualityColors, so each array needs at least three
    /// entries.
    /// </summary>
    private static int QualitySlot(QualityType quality) => quality switch
    {
        QualityType.Epic => 2,
        QualityType.Rare => 1,
        _ => 0,
    };
}
