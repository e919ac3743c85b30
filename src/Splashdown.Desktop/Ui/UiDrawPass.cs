/*
 * Turns the UI's canvases into rlgl quads each frame. DrawScreen brings the atlas up to date, lays
 * the UI out and passes itself to each canvas as the sink for clips and graphics; Draw then picks
 * the routine for the graphic's kind. Images try the shared atlas before a texture of their own,
 * while labels go to the text drawer. The refresh comes first because glyphs and sprites requested
 * while drawing reach the GPU at a later one. The clip stack and caption source are state that
 * DrawScreen sets up for those callbacks.
 */
using System.Numerics;
using Raylib_cs;
using Splashdown.Desktop.Rendering;
using Splashdown.Engine;
using Splashdown.Engine.UI;
using Image = Splashdown.Engine.UI.Image;

namespace Splashdown.Desktop.Ui;

/// <summary>
/// Draws every canvas over the 3D view, bottom canvas first and each in hierarchy order; inside each camera it draws
/// the world labels with the same glyphs.
/// </summary>
public sealed class UiDrawPass : IDrawPass, IUiDrawSink, IDisposable
{
    /// <summary>
    /// Caps how many rectangles are remembered, not how deep clips may nest: deeper pushes are
    /// still counted and applied.
    /// </summary>
    private const int MaxClipDepth = 32;

    private readonly GpuTextures _textures;
    private readonly UiAtlas _atlas = new();
    private readonly UiTextDrawer _text;
    private readonly WorldLabelDrawer _worldLabels;
    private readonly UiRect[] _clips = new UiRect[MaxClipDepth];
    private readonly Vector2[] _fan = new Vector2[FillGeometry.MaxRadialPoints];
    private int _clipDepth;
    private Captions? _captions;

    public UiDrawPass(GpuTextures textures)
    {
        _textures = textures;
        _text = new UiTextDrawer(_atlas);
        _worldLabels = new WorldLabelDrawer(_atlas);
    }

    /// <summary>Takes the start-up atlas and sends it to the GPU, so that the first frame does not.</summary>
    public void Prepare() => _atlas.Refresh();

    public void Draw3D(EngineWorld world, Engine.Rendering.Camera camera, Camera3D view)
    {
        _worldLabels.Draw(world.Rendering.Labels, camera);
    }

    public void DrawScreen(EngineWorld world, int width, int height)
    {
        _atlas.Refresh();
        _captions = world.Get<Captions>();
        var ui = world.Get<UiSystem>();
        ui.UpdateLayout(width, height);
        // flips and mirrored fans must not vanish to face culling
        Rlgl.DrawRenderBatchActive();
        // Rlgl applies state when a batch is sent, not when vertices are queued, so the flush
        // above sends earlier geometry with culling still on.
        Rlgl.DisableBackfaceCulling();
        var canvases = ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            _clipDepth = 0;
            canvases[i].Draw(this);
        }
        FocusRing.Draw(world);
        // Flushing while culling is off lets the queued mirrored quads through; re-enabling it
        // first would drop them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void PushClip(UiRect screenClip)
    {
        // The new rectangle replaces the scissor without being intersected with the one below it,
        // so nesting has to be worked out by the caller.
        if (_clipDepth < MaxClipDepth) _clips[_clipDepth] = screenClip;
        _clipDepth++;
        Scissor(screenClip);
    }

    public void PopClip()
    {
        _clipDepth--;
        // Leaving an inner clip restores the outer one: popping from depth 2 leaves 1 and
        // reapplies _clips[0]. Min keeps the index inside the array past the cap.
        if (_clipDepth > 0) Scissor(_clips[Math.Min(_clipDepth, MaxClipDepth) - 1]);
        else Raylib.EndScissorMode();
    }

    public void Draw(Graphic graphic, float alpha)
    {
        switch (graphic)
        {
            case Image image:
                DrawImage(image, alpha);
                break;
            case RawImage raw:
                DrawRawImage(raw, alpha);
                break;
            case Label label:
                _text.Draw(label, _captions?.Show(label) ?? label.Text, alpha);
                break;
        }
    }

    private void DrawImage(Image image, float alpha)
    {
        var color = Tint(image, alpha);
        if (color.A == 0) return;
        var toScreen = image.Rect.LocalToScreen;
        var local = image.DrawnRect();
        var sprite = image.Sprite;
        uint texture;
        Vector2 uvOrigin, uvPerPixel;
        UiRect region;
        if (sprite == null)
        {
            // A zero scale collapses the texture coordinates onto the white spot, so the tint
            // comes out flat and the region's size has no effect.
            texture = _atlas.TextureId;
            uvOrigin = _atlas.WhiteUv.Min;
            uvPerPixel = Vector2.Zero;
            region = new UiRect(0, 0, 1, 1);
        }
        else
        {
            var size = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
            region = sprite.Region;
            // Both branches give a mapping from sprite pixels to texture coordinates. A
            // 64-pixel-wide sprite placed at U 0.5 with width 0.125 puts pixel 16 at 0.5 + 16 ×
            // 0.125 / 64 = 0.53125.
            if (_atlas.TryGetSprite(sprite.Texture, out var place))
            {
                texture = _atlas.TextureId;
                uvOrigin = place.Min;
                uvPerPixel = place.Size / size;
            }
            else
            {
                texture = _textures.Get(sprite.Texture).Id;
                uvOrigin = Vector2.Zero;
                uvPerPixel = Vector2.One / size;
            }
        }
        var uv = new UiRect(uvOrigin.X + region.X * uvPerPixel.X, uvOrigin.Y + region.Y * uvPerPixel.Y, region.Width * uvPerPixel.X, region.Height * uvPerPixel.Y);

        switch (image.Type)
        {
            case ImageType.Sliced when sprite != null && sprite.HasBorder:
                UiQuads.Sliced(texture, uvOrigin, uvPerPixel, region, sprite.Border, local, toScreen, color);
                break;
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                int count = FillGeometry.Radial(image.FillAmount, image.FillFromEnd, _fan);
                UiQuads.Fan(texture, _fan.AsSpan(0, count), local, uv, toScreen, color);
                break;
            case ImageType.Filled:
                var part = FillGeometry.Linear(image.FillMethod, image.FillFromEnd, image.FillAmount);
                var partLocal = new UiRect(local.X + part.X * local.Width, local.Y + part.Y * local.Height, part.Width * local.Width, part.Height * local.Height);
                // V runs down while Y runs up: filling the bottom 0.3 (part.Y 0, height 0.3) must
                // read V from 0.7 to 1 of the region.
                var partUv = new UiRect(uv.X + part.X * uv.Width, uv.Y + (1f - part.Y - part.Height) * uv.Height, part.Width * uv.Width, part.Height * uv.Height);
                UiQuads.Quad(texture, partLocal, partUv, toScreen, color);
                break;
            default:
                UiQuads.Quad(texture, local, uv, toScreen, color);
                break;
        }
    }

    private void DrawRawImage(RawImage raw, float alpha)
    {
        var color = Tint(raw, alpha);
        if (color.A == 0) return;
        var uv = raw.ShownUv();
        uint texture;
        // A render target wins over a texture; with neither, rlgl's white default texture leaves
        // the plain tint.
        if (raw.RenderTarget != null)
        {
            texture = _textures.GetTarget(raw.RenderTarget).Texture.Id;
            // render textures are stored bottom row first
            uv = new UiRect(uv.X, 1f - uv.Y, uv.Width, -uv.Height);
        }
        else if (raw.Texture != null) texture = _textures.Get(raw.Texture).Id;
        else texture = Rlgl.GetTextureIdDefault();
        UiQuads.Quad(texture, raw.Rect.Rect, uv, raw.Rect.LocalToScreen, color);
    }

    private static Raylib_cs.Color Tint(Graphic graphic, float alpha)
    {
        var c = graphic.Color * graphic.StateTint;
        return ColorConvert.ToRaylib(c.WithAlpha(c.A * alpha));
    }

    private static void Scissor(UiRect clip)
    {
        // Edges round outwards so that partly covered pixels stay visible: X 10.4 with width 5.2
        // spans 10 to 16, six pixels.
        int x = (int)MathF.Floor(clip.X), y = (int)MathF.Floor(clip.Y);
        int right = (int)MathF.Ceiling(clip.X + clip.Width), bottom = (int)MathF.Ceiling(clip.Y + clip.Height);
        Raylib.BeginScissorMode(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }

    public void Dispose() => _atlas.Dispose();
}
