using Raylib_cs;
using Splashdown.Engine;

namespace Splashdown.Desktop;

/// <summary>A drawing step the window runs each frame: 3D work inside each camera, then screen-space work over everything.</summary>
public interface IDrawPass
{
    /// <summary>Inside a camera's 3D mode, after the scene's meshes.</summary>
    void Draw3D(EngineWorld world, Engine.Rendering.Camera camera, Camera3D view);

    /// <summary>After all cameras, in window pixels.</summary>
    void DrawScreen(EngineWorld world, int width, int height);
}
