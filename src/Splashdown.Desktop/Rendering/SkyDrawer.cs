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
        forward = Vector3.Normalize(forward);
        var right = Vector3.Normalize(Vector3.Cross(forward, up));
        up = Vector3.Cross(right, forward);
        Raylib.SetShaderValue(_shader, _viewSizeLoc, new Vector2(width, height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _forwardLoc, forward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _rightLoc, right, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _upLoc, up, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _tanHalfFovLoc, MathF.Tan(fieldOfViewDegrees * (MathF.PI / 360f)), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _topLoc, Rgb(environment.SkyTop), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _horizonLoc, Rgb(environment.SkyHorizon), ShaderUniformDataType.Vec3);
        Raylib.BeginShaderMode(_shader);
        Raylib.DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    private static Vector3 Rgb(Engine.Rendering.Color c) => new(c.R, c.G, c.B);

    public void Dispose() => Raylib.UnloadShader(_shader);
}
