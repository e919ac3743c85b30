using System.Numerics;
using Raylib_cs;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Fills the whole view with the sky gradient seen from a camera: a grid of quads whose corners carry the colour of
/// their view ray, so the horizon stays where the camera sees it whatever the pitch and roll.
/// </summary>
internal sealed class SkyDrawer : IDisposable
{
    // Rows follow the gradient closely enough that the blend between them cannot be told from the exact curve;
    // a few columns keep a rolled horizon straight.
    private const int Rows = 24;
    private const int Columns = 4;

    private readonly Shader _shader;

    public SkyDrawer() => _shader = Raylib.LoadShaderFromMemory(SkyShaderSource.Vertex, SkyShaderSource.Fragment);

    /// <summary>Draws in screen space (outside 3D mode) over a view of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void Draw(RenderEnvironment environment, Vector3 forward, Vector3 up, float fieldOfViewDegrees, int width, int height)
    {
        var (right, trueUp) = Basis(ref forward, up);
        float tanHalfFov = MathF.Tan(fieldOfViewDegrees * (MathF.PI / 360f));
        float tanHalfWidth = tanHalfFov * width / height;
        // screen y grows downwards, the view's up does not
        var rayCorner = forward - right * tanHalfWidth - trueUp * tanHalfFov;
        DrawGrid(environment, new Vector3(0f, height, 0f), new Vector3(width, 0f, 0f), new Vector3(0f, -height, 0f),
            rayCorner, right * (2f * tanHalfWidth), trueUp * (2f * tanHalfFov), skipBelowHorizon: false);
    }

    /// <summary>
    /// Inside 3D mode, after the opaque meshes: a quad just inside the far plane, so the depth test leaves
    /// the sky to the pixels nothing else covered (on software GL every shaded pixel counts). The camera was cleared
    /// to the horizon colour, which is the sky's colour everywhere below the horizon, so only cells reaching above
    /// it are drawn.
    /// </summary>
    public void DrawBehindScene(RenderEnvironment environment, Camera3D view, float aspect, float farClip, int width, int height)
    {
        var forward = view.Target - view.Position;
        var (right, up) = Basis(ref forward, view.Up);
        float distance = farClip * 0.98f;
        float halfHeight = MathF.Tan(view.FovY * (MathF.PI / 360f)) * distance * 1.05f;
        float halfWidth = halfHeight * aspect;
        var bottomLeft = view.Position + forward * distance - right * halfWidth - up * halfHeight;
        var alongWidth = right * (2f * halfWidth);
        var alongHeight = up * (2f * halfHeight);
        DrawGrid(environment, bottomLeft, alongWidth, alongHeight, bottomLeft - view.Position, alongWidth, alongHeight, skipBelowHorizon: true);
    }

    /// <summary>
    /// Quads from <paramref name="corner"/> across <paramref name="alongU"/> and <paramref name="alongV"/>, each
    /// corner coloured by the view ray found at the same place on the ray grid; with <paramref name="skipBelowHorizon"/>,
    /// cells whose corners all look level or down are left out.
    /// </summary>
    private void DrawGrid(RenderEnvironment environment, Vector3 corner, Vector3 alongU, Vector3 alongV, Vector3 rayCorner, Vector3 rayU, Vector3 rayV,
        bool skipBelowHorizon)
    {
        Raylib.BeginShaderMode(_shader);
        Rlgl.Begin(DrawMode.Quads);
        for (int row = 0; row < Rows; row++)
        {
            float v0 = row / (float)Rows, v1 = (row + 1) / (float)Rows;
            for (int column = 0; column < Columns; column++)
            {
                float u0 = column / (float)Columns, u1 = (column + 1) / (float)Columns;
                if (skipBelowHorizon && LooksLevelOrDown(rayCorner, rayU, rayV, u0, u1, v0, v1))
                    continue;
                Vertex(environment, corner, alongU, alongV, rayCorner, rayU, rayV, u0, v0);
                Vertex(environment, corner, alongU, alongV, rayCorner, rayU, rayV, u1, v0);
                Vertex(environment, corner, alongU, alongV, rayCorner, rayU, rayV, u1, v1);
                Vertex(environment, corner, alongU, alongV, rayCorner, rayU, rayV, u0, v1);
            }
        }
        Rlgl.End();
        Raylib.EndShaderMode();
    }

    private static bool LooksLevelOrDown(Vector3 rayCorner, Vector3 rayU, Vector3 rayV, float u0, float u1, float v0, float v1) =>
        (rayCorner + rayU * u0 + rayV * v0).Y <= 0f && (rayCorner + rayU * u1 + rayV * v0).Y <= 0f &&
        (rayCorner + rayU * u1 + rayV * v1).Y <= 0f && (rayCorner + rayU * u0 + rayV * v1).Y <= 0f;

    private static void Vertex(RenderEnvironment environment, Vector3 corner, Vector3 alongU, Vector3 alongV, Vector3 rayCorner, Vector3 rayU, Vector3 rayV, float u, float v)
    {
        var color = SkyGradient.ColorAt(rayCorner + rayU * u + rayV * v, environment.SkyTop, environment.SkyHorizon);
        var c = ColorConvert.ToRaylib(color);
        Rlgl.Color4ub(c.R, c.G, c.B, 255);
        var position = corner + alongU * u + alongV * v;
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    private static (Vector3 Right, Vector3 Up) Basis(ref Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Normalize(Vector3.Cross(forward, up));
        return (right, Vector3.Cross(right, forward));
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
