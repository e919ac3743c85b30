using System.Numerics;
using Raylib_cs;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Ui;

/// <summary>Textured quads and fans in a widget's local space (Y up), mapped to the window by its matrix and batched by rlgl.</summary>
internal static class UiQuads
{
    /// <summary>
    /// One quad: <paramref name="local"/> in the widget's space, <paramref name="uv"/> in texture coordinates
    /// (V from the top of the picture).
    /// </summary>
    public static void Quad(uint texture, UiRect local, UiRect uv, in Matrix3x2 toScreen, Color color)
    {
        Begin(texture, 1);
        Add(local, uv, toScreen, color);
        End();
    }

    /// <summary>Starts a run of up to <paramref name="quads"/> quads from one texture (a label's glyphs).</summary>
    public static void Begin(uint texture, int quads)
    {
        Rlgl.CheckRenderBatchLimit(4 * quads);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One quad of the current run.</summary>
    public static void Add(UiRect local, UiRect uv, in Matrix3x2 toScreen, Color color)
    {
        if (local.Width <= 0f || local.Height <= 0f) return;
        var topLeft = Vector2.Transform(new Vector2(local.X, local.Y + local.Height), toScreen);
        var bottomLeft = Vector2.Transform(new Vector2(local.X, local.Y), toScreen);
        var bottomRight = Vector2.Transform(new Vector2(local.X + local.Width, local.Y), toScreen);
        var topRight = Vector2.Transform(new Vector2(local.X + local.Width, local.Y + local.Height), toScreen);

        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(uv.X, uv.Y + uv.Height);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(uv.X + uv.Width, uv.Y + uv.Height);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(uv.X + uv.Width, uv.Y);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
    }

    /// <summary>
    /// Nine-slice: borders (in texture pixels, drawn at one canvas unit per pixel, shrunk when the rectangle is
    /// too small for them) keep their size; edges and middle stretch. Texture pixels map to texture coordinates
    /// as <paramref name="uvOrigin"/> + pixel × <paramref name="uvPerPixel"/> (the sprite's place in an atlas).
    /// </summary>
    public static void Sliced(uint texture, Vector2 uvOrigin, Vector2 uvPerPixel, UiRect region, SpriteBorder border, UiRect local, in Matrix3x2 toScreen, Color color)
    {
        float left = border.Left, right = border.Right, top = border.Top, bottom = border.Bottom;
        float fitX = left + right > local.Width && left + right > 0 ? local.Width / (left + right) : 1f;
        float fitY = top + bottom > local.Height && top + bottom > 0 ? local.Height / (top + bottom) : 1f;
        float fit = MathF.Min(fitX, fitY);

        Span<float> xs = stackalloc float[] { local.X, local.X + left * fit, local.X + local.Width - right * fit, local.X + local.Width };
        Span<float> ys = stackalloc float[] { local.Y, local.Y + bottom * fit, local.Y + local.Height - top * fit, local.Y + local.Height };
        // texture V runs downwards: the bottom edge of the picture is at the region's far side
        Span<float> us = stackalloc float[] { region.X, region.X + left, region.X + region.Width - right, region.X + region.Width };
        Span<float> vs = stackalloc float[] { region.Y + region.Height, region.Y + region.Height - bottom, region.Y + top, region.Y };
        Begin(texture, 9);
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var part = new UiRect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                var uv = new UiRect(uvOrigin.X + us[column] * uvPerPixel.X, uvOrigin.Y + vs[row + 1] * uvPerPixel.Y,
                    (us[column + 1] - us[column]) * uvPerPixel.X, (vs[row] - vs[row + 1]) * uvPerPixel.Y);
                Add(part, uv, toScreen, color);
            }
        }
        End();
    }

    /// <summary>A triangle fan over <paramref name="unitPoints"/> (unit coordinates of <paramref name="local"/>), textured from <paramref name="uv"/>.</summary>
    public static void Fan(uint texture, ReadOnlySpan<Vector2> unitPoints, UiRect local, UiRect uv, in Matrix3x2 toScreen, Color color)
    {
        if (unitPoints.Length < 3) return;
        // each triangle goes out as a quad with its last corner doubled: switching rlgl to triangles would drop the texture
        Begin(texture, unitPoints.Length - 2);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 1; i + 1 < unitPoints.Length; i++)
        {
            Vertex(unitPoints[0], local, uv, toScreen);
            Vertex(unitPoints[i], local, uv, toScreen);
            Vertex(unitPoints[i + 1], local, uv, toScreen);
            Vertex(unitPoints[i + 1], local, uv, toScreen);
        }
        End();
    }

    private static void Vertex(Vector2 unit, UiRect local, UiRect uv, in Matrix3x2 toScreen)
    {
        var p = Vector2.Transform(new Vector2(local.X + unit.X * local.Width, local.Y + unit.Y * local.Height), toScreen);
        Rlgl.TexCoord2f(uv.X + unit.X * uv.Width, uv.Y + (1f - unit.Y) * uv.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
