using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// A sprite shown in the 3D world on the quad of the mesh renderer beside it. The renderer gets a material of
/// its own, so cards showing different icons never share one. No sprite hides the quad.
/// </summary>
public sealed class SpriteQuad : Component
{
    private Sprite? _sprite;
    private Material? _material;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            Apply();
        }
    }

    private MeshRenderer? Renderer => GetComponent<MeshRenderer>();

    protected override void OnCreate() => Apply();

    private void Apply()
    {
        var renderer = Renderer;
        if (renderer == null) return;
        if (_sprite == null)
        {
            renderer.Enabled = false;
            return;
        }
        _material ??= renderer.Material.Clone(SceneObject.Name);
        var texture = _sprite.Texture;
        var region = _sprite.Region;
        _material.Texture = texture;
        _material.TextureScale = new System.Numerics.Vector2(region.Width / texture.Width, region.Height / texture.Height);
        _material.TextureOffset = new System.Numerics.Vector2(region.X / texture.Width, region.Y / texture.Height);
        renderer.Material = _material;
        renderer.Enabled = true;
    }
}
