/*
 * Attaches the click listeners once, at creation, skipping buttons that are not assigned. The
 * handlers read _skinPanel at click time, so it may be set later, and a click without a panel does
 * nothing.
 */
using Splashdown.Engine;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>Wires the skin panel's kind tabs and quality chips to its filters.</summary>
public sealed class GroupCaller : Component
{
    public SkinPanel? _skinPanel;
    public Button? _typeHuamnButton;
    public Button? _typeMatButton;
    public Button? _typeFlyButton;
    public Button? _qualityAllButton;
    public Button? _qualityCommonButton;
    public Button? _qualityRareButton;
    public Button? _qualityEpicButton;

    protected override void OnCreate()
    {
        _typeHuamnButton?.OnClick.AddListener(() => _skinPanel?.SetCurrentSkinType(SkinType.Human));
        _typeMatButton?.OnClick.AddListener(() => _skinPanel?.SetCurrentSkinType(SkinType.Mat));
        _typeFlyButton?.OnClick.AddListener(() => _skinPanel?.SetCurrentSkinType(SkinType.Fly));
        _qualityAllButton?.OnClick.AddListener(() => FilterQuality(QualityType.None));
        _qualityCommonButton?.OnClick.AddListener(() => FilterQuality(QualityType.Common));
        _qualityRareButton?.OnClick.AddListener(() => FilterQuality(QualityType.Rare));
        _qualityEpicButton?.OnClick.AddListener(() => FilterQuality(QualityType.Epic));
    }

    private void FilterQuality(QualityType quality)
    {
        // The panel's current kind is passed back with the new quality, so a chip changes only the
        // quality: with Mat current, the Rare chip asks for Mat and Rare.
        if (_skinPanel != null) _skinPanel.UpdateGroup(_skinPanel.CurrentSkinType, quality);
    }
}
