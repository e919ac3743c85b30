using Raylib_cs;
using Splashdown.Engine;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Everything that draws the world into the window, in the game's order: the cameras' 3D scenes (with particles and
/// the UI's world-space parts), then the screen passes (the UI and the mute sign). Owns the GPU caches they share.
/// </summary>
internal sealed class WindowPicture : IDisposable
{
    private readonly GpuTextures _textures = new();
    private readonly SceneRenderer _renderer;
    private readonly ParticlePass _particles = new();
    private readonly Ui.UiDrawPass _ui;
    private readonly List<IDrawPass> _passes = new();

    public WindowPicture()
    {
        _renderer = new SceneRenderer(_textures);
        _ui = new Ui.UiDrawPass(_textures);
        _passes.Add(_particles);
        _passes.Add(_ui);
        _passes.Add(new Ui.MuteSignPass());
    }

    public SceneRenderer Renderer => _renderer;
    public GpuTextures Textures => _textures;

    /// <summary>Whether the window can be drawn into: minimised windows may report any size, even zero.</summary>
    public static bool Visible => !Raylib.IsWindowMinimized() && Raylib.GetScreenWidth() > 0 && Raylib.GetScreenHeight() > 0;

    /// <summary>The GPU work a first frame would otherwise do: the UI atlas and the meshes of the scenes loaded so far.</summary>
    public void Prepare(EngineWorld world)
    {
        _ui.Prepare();
        _renderer.UploadNewMeshes(world);
    }

    public void DrawScene(EngineWorld world) => _renderer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _passes);

    public void DrawScreen(EngineWorld world)
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        for (int i = 0; i < _passes.Count; i++)
            _passes[i].DrawScreen(world, width, height);
    }

    /// <summary>Frees the GPU resources; call before the window closes.</summary>
    public void Dispose()
    {
        _renderer.Dispose();
        _particles.Dispose();
        _ui.Dispose();
        _textures.Dispose();
    }
}
