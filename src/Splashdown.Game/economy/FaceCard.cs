using Splashdown.Engine;
using Splashdown.Engine.Assets;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>The face of one card drawn from a pack: quality background, skin icon and skin name.</summary>
public sealed class FaceCard : Component
{
    /// <summary>Card backgrounds for Common, Rare and Epic.</summary>
    public Sprite?[] sprites = new Sprite?[3];
    public SpriteQuad? _bgSprite;
    public SpriteQuad? _iconSprite;
    /// <summary>The name caption; the pack panel hands it over, since text is drawn on the panel, not in 3D.</summary>
    public Label? _nameTxt;

    public void SetInfo(SkinInfo skinInfo)
    {
        switch (skinInfo.qualityType)
        {
            case QualityType.Epic: SetBackground(sprites[2]); break;
            case QualityType.Rare: SetBackground(sprites[1]); break;
            case QualityType.Common: SetBackground(sprites[0]); break;
        }
        if (_nameTxt != null) _nameTxt.Text = skinInfo.name;
        if (_iconSprite != null)
        {
            _iconSprite.SceneObject.SetActive(true);
            _iconSprite.Sprite = AssetStore.Load(skinInfo.sprite) as Sprite;
        }
    }

    /// <summary>A draw that found no locked skin left: a plain card with no icon and no name.</summary>
    public void SetEmpty()
    {
        SetBackground(sprites[0]);
        if (_nameTxt != null) _nameTxt.Text = "";
        _iconSprite?.SceneObject.SetActive(false);
    }

    private void SetBackground(Sprite? sprite)
    {
        if (_bgSprite != null) _bgSprite.Sprite = sprite;
    }
}
