using System.Numerics;
using Splashdown.Engine;
using EngineMaterial = Splashdown.Engine.Rendering.Material;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// One lit program in two forms over the same vertex stage: with the texture fetch for textured materials, and
/// without it for the rest (most surfaces), which a software rasteriser shades noticeably faster.
/// </summary>
internal sealed class LitProgramPair : IDisposable
{
    private readonly LitProgram _textured;
    private readonly LitProgram _untextured;

    public LitProgramPair(string vertexSource, string texturedFragment, string untexturedFragment, bool instanced)
    {
        _textured = new LitProgram(vertexSource, texturedFragment, instanced);
        _untextured = new LitProgram(vertexSource, untexturedFragment, instanced);
    }

    public LitProgram For(EngineMaterial material) => material.Texture != null ? _textured : _untextured;

    public void SetFrame(EngineWorld world, Vector3 eye, Vector3? watched)
    {
        _textured.SetFrame(world, eye, watched);
        _untextured.SetFrame(world, eye, watched);
    }

    public void Dispose()
    {
        _textured.Dispose();
        _untextured.Dispose();
    }
}
