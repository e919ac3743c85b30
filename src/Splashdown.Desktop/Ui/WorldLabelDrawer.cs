using System.Numerics;
using Raylib_cs;
using Splashdown.Desktop.Rendering;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Ui;

/// <summary>
/// Draws the world labels inside a camera's 3D view with the UI's glyphs: each line centred on its object, laid in
/// the camera's plane or in the object's own, depth-tested against the scene. Allocates nothing per frame.
/// </summary>
internal sealed class WorldLabelDrawer
{
    private readonly UiAtlas _atlas;

    public WorldLabelDrawer(UiAtlas atlas) => _atlas = atlas;

    public void Draw(List<WorldLabel> labels, Engine.Rendering.Camera camera)
    {
        if (labels.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        // a fixed sign reads backwards from behind, but it must not vanish
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (string.IsNullOrEmpty(label.Text) || label.Height <= 0f) continue;
            Draw(label, label.FacesCamera ? camera.Transform : label.Transform);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void Draw(WorldLabel label, Engine.Transform plane)
    {
        string text = label.Text;
        float width = 0f;
        int glyphs = 0;
        for (int i = 0; i < text.Length;)
        {
            if (!Glyph(text, ref i, out var glyph, out bool visible)) continue;
            width += glyph.Advance;
            if (visible) glyphs++;
        }
        if (glyphs == 0) return;

        // Font pixels to world units; the line's box is centred on the object, Y running down from its top.
        float scale = label.Height / _atlas.BaseSize;
        var right = plane.Right * scale;
        var down = -plane.Up * scale;
        var topLeft = label.Transform.Position - right * (width * 0.5f) - down * (_atlas.BaseSize * 0.5f);
        var color = ColorConvert.ToRaylib(label.Color);

        UiQuads.Begin(_atlas.TextureId, glyphs);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        float x = 0f;
        for (int i = 0; i < text.Length;)
        {
            if (!Glyph(text, ref i, out var glyph, out bool visible)) continue;
            if (visible)
            {
                var corner = topLeft + right * (x + glyph.OffsetX) + down * glyph.OffsetY;
                var across = right * glyph.Width;
                var below = down * glyph.Height;
                var uv = glyph.Uv;
                Vertex(corner, uv.X, uv.Y);
                Vertex(corner + below, uv.X, uv.Y + uv.Height);
                Vertex(corner + below + across, uv.X + uv.Width, uv.Y + uv.Height);
                Vertex(corner + across, uv.X + uv.Width, uv.Y);
            }
            x += glyph.Advance;
        }
        UiQuads.End();
    }

    /// <summary>The next character's glyph ('?' until the atlas has it); false when there is none to show.</summary>
    private bool Glyph(string text, ref int i, out AtlasGlyph glyph, out bool visible)
    {
        int codepoint = UiTextDrawer.Next(text, ref i);
        visible = codepoint != ' ';
        return _atlas.TryGetGlyph(codepoint, out glyph) || _atlas.TryGetGlyph('?', out glyph);
    }

    private static void Vertex(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }
}
