using System.Numerics;
using Splashdown.Engine;
using EngineMaterial = Splashdown.Engine.Rendering.Material;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// The lit shaders a camera draws with: single, instanced and merged, the first two each plain and fading, and every
/// one with and without a texture. Only what fades when in the way takes a fading one, and only while the camera
/// watches a point: everything else is shaded without the fade's per-pixel test.
/// </summary>
internal sealed class LitPrograms : IDisposable
{
    private readonly LitProgramPair _single = new(LitShaderSource.Vertex, LitShaderSource.Fragment, LitShaderSource.UntexturedFragment, instanced: false);
    private readonly LitProgramPair _instanced = new(LitShaderSource.InstancedVertex, LitShaderSource.Fragment, LitShaderSource.UntexturedFragment, instanced: true);
    private readonly LitProgramPair _merged = new(LitShaderSource.MergedVertex, LitShaderSource.Fragment, LitShaderSource.UntexturedFragment, instanced: false);
    private readonly LitProgramPair _singleFading = new(LitShaderSource.Vertex, LitShaderSource.FadingFragment, LitShaderSource.UntexturedFadingFragment, instanced: false);
    private readonly LitProgramPair _instancedFading = new(LitShaderSource.InstancedVertex, LitShaderSource.FadingFragment, LitShaderSource.UntexturedFadingFragment, instanced: true);
    private bool _watching;

    /// <summary>Light, fog and eye of one camera for every program, and its watched point for the fading ones.</summary>
    public void SetFrame(EngineWorld world, Vector3 eye, Vector3? watched)
    {
        _watching = watched.HasValue;
        _single.SetFrame(world, eye, null);
        _instanced.SetFrame(world, eye, null);
        _merged.SetFrame(world, eye, null);
        if (!_watching)
            return;
        _singleFading.SetFrame(world, eye, watched);
        _instancedFading.SetFrame(world, eye, watched);
    }

    public LitProgram Single(EngineMaterial material) => (Fades(material) ? _singleFading : _single).For(material);

    public LitProgram Instanced(EngineMaterial material) => (Fades(material) ? _instancedFading : _instanced).For(material);

    /// <summary>The program of a merged draw of meshes shaded like <paramref name="material"/> (it has no fade).</summary>
    public LitProgram Merged(EngineMaterial material) => _merged.For(material);

    /// <summary>Whether the material takes a fading program this frame (the merged program has no fade).</summary>
    public bool Fades(EngineMaterial material) => _watching && material.FadeWhenInTheWay;

    public void Dispose()
    {
        _single.Dispose();
        _instanced.Dispose();
        _merged.Dispose();
        _singleFading.Dispose();
        _instancedFading.Dispose();
    }
}
