using System.Numerics;
using Splashdown.Engine;
using EngineMaterial = Splashdown.Engine.Rendering.Material;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// The lit shaders a camera draws with: single and instanced, each plain and fading. Only what fades when in the way
/// takes a fading one, and only while the camera watches a point: everything else is shaded without the fade's
/// per-pixel test.
/// </summary>
internal sealed class LitPrograms : IDisposable
{
    private readonly LitProgram _single = new(LitShaderSource.Vertex, LitShaderSource.Fragment, instanced: false);
    private readonly LitProgram _instanced = new(LitShaderSource.InstancedVertex, LitShaderSource.Fragment, instanced: true);
    private readonly LitProgram _singleFading = new(LitShaderSource.Vertex, LitShaderSource.FadingFragment, instanced: false);
    private readonly LitProgram _instancedFading = new(LitShaderSource.InstancedVertex, LitShaderSource.FadingFragment, instanced: true);
    private bool _watching;

    /// <summary>Light, fog and eye of one camera for every program, and its watched point for the fading ones.</summary>
    public void SetFrame(EngineWorld world, Vector3 eye, Vector3? watched)
    {
        _watching = watched.HasValue;
        _single.SetFrame(world, eye, null);
        _instanced.SetFrame(world, eye, null);
        if (!_watching)
            return;
        _singleFading.SetFrame(world, eye, watched);
        _instancedFading.SetFrame(world, eye, watched);
    }

    public LitProgram Single(EngineMaterial material) => Fades(material) ? _singleFading : _single;

    public LitProgram Instanced(EngineMaterial material) => Fades(material) ? _instancedFading : _instanced;

    /// <summary>Whether the material takes a fading program this frame (the merged program has no fade).</summary>
    public bool Fades(EngineMaterial material) => _watching && material.FadeWhenInTheWay;

    public void Dispose()
    {
        _single.Dispose();
        _instanced.Dispose();
        _singleFading.Dispose();
        _instancedFading.Dispose();
    }
}
