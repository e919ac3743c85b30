using System.Numerics;
using Raylib_cs;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>Fills the whole view with the sky gradient seen from a camera.</summary>
internal sealed class SkyDrawer : IDisposable
{
    private readonly Shader _shader;
    private readonly int _viewSizeLoc, _forwardLoc, _rightLoc, _upLoc, _tanHalfFovLoc, _topLoc, _horizonLoc;

    public SkyDrawer()
    {
        _shader = Raylib.LoadShaderFromMemory(SkyShaderSource.Vertex, SkyShaderSource.Fragment);
        _viewSizeLoc = Raylib.GetShaderLocation(_shader, "viewSize");
        _forwardLoc = Raylib.GetShaderLocation(_shader, "camForward");
        _rightLoc = Raylib.GetShaderLocation(_shader, "camRight");
        _upLoc = Raylib.GetShaderLocation(_shader, "camUp");
        _tanHalfFovLoc = Raylib.GetShaderLocation(_shader, "tanHalfFov");
        _topLoc = Raylib.GetShaderLocation(_shader, "skyTop");
        _horizonLoc = Raylib.GetShaderLocation(_shader, "skyHorizon");
    }

    /// <summary>Draws in screen space (outside 3D mode) over a view of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void Draw(RenderEnvironment environment, Vector3 forward, Vector3 up, float fieldOfViewDegrees, int width, int height)
    {
        var (right, trueUp) = Basis(ref forward, up);
        SetUniforms(environment, forward, right, trueUp, fieldOfViewDegrees, width, height);
        Raylib.BeginShaderMode(_shader);
        Raylib.DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    /// <summary>
    /// Inside 3D mode, after the opaque meshes: a quad just inside the far plane, so the depth test leaves
    /// the sky's shading to the pixels nothing else covered (on software GL every shaded pixel counts).
    /// </summary>
    public void DrawBehindScene(RenderEnvironment environment, Camera3D view, float aspect, float farClip, int width, int height)
    {
        var forward = view.Target - view.Position;
        var (right, up) = Basis(ref forward, view.Up);
        SetUniforms(environment, forward, right, up, view.FovY, width, height);
        float distance = farClip * 0.98f;
        float halfHeight = MathF.Tan(view.FovY * (MathF.PI / 360f)) * distance * 1.05f;
        float halfWidth = halfHeight * aspect;
        var centre = view.Position + forward * distance;
        var bottomLeft = centre - right * halfWidth - up * halfHeight;
        var bottomRight = centre + right * halfWidth - up * halfHeight;
        var topRight = centre + right * halfWidth + up * halfHeight;
        var topLeft = centre - right * halfWidth + up * halfHeight;
        Raylib.BeginShaderMode(_shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(bottomLeft.X, bottomLeft.Y, bottomLeft.Z);
        Rlgl.Vertex3f(bottomRight.X, bottomRight.Y, bottomRight.Z);
        Rlgl.Vertex3f(topRight.X, topRight.Y, topRight.Z);
        Rlgl.Vertex3f(topLeft.X, topLeft.Y, topLeft.Z);
        Rlgl.End();
        Raylib.EndShaderMode();
    }

    private static (Vector3 Right, Vector3 Up) Basis(ref Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Normalize(Vector3.Cross(forward, up));
        return (right, Vector3.Cross(right, forward));
    }

    private void SetUniforms(RenderEnvironment environment, Vector3 forward, Vector3 right, Vector3 up, float fieldOfViewDegrees, int width, int height)
    {
        Raylib.SetShaderValue(_shader, _viewSizeLoc, new Vector2(width, height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _forwardLoc, forward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _rightLoc, right, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _upLoc, up, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _tanHalfFovLoc, MathF.Tan(fieldOfViewDegrees * (MathF.PI / 360f)), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _topLoc, Rgb(environment.SkyTop), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _horizonLoc, Rgb(environment.SkyHorizon), ShaderUniformDataType.Vec3);
    }

    private static Vector3 Rgb(Engine.Rendering.Color c) => new(c.R, c.G, c.B);

    public void Dispose() => Raylib.UnloadShader(_shader);
}
