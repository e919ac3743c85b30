using Raylib_cs;
using Splashdown.Engine;

namespace Splashdown.Desktop.Rendering;

/// <summary>Particles after each camera's solid meshes, limited to the layers that camera draws.</summary>
internal sealed class ParticlePass : IDrawPass, IDisposable
{
    private readonly ParticleDrawer _drawer = new();

    public void Draw3D(EngineWorld world, Engine.Rendering.Camera camera, Camera3D view) => _drawer.Draw(world, view, camera.CullingMask);

    public void DrawScreen(EngineWorld world, int width, int height)
    {
    }

    public void Dispose() => _drawer.Dispose();
}
