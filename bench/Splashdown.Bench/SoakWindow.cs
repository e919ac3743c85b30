using Raylib_cs;
using Splashdown.Desktop.Rendering;
using Splashdown.Engine;

namespace Splashdown.Bench;

/// <summary>
/// The soak's window: the played races drawn as the game draws them, so that what the GPU caches hold is in the
/// process's memory too. Every fourth frame is drawn: the caches still see every scene and every screen, and a race
/// takes a quarter of the drawing time.
/// </summary>
internal sealed class SoakWindow : IDisposable
{
    public const int Width = 600;
    public const int Height = 1040;
    private const int DrawEvery = 4;

    private readonly WindowPicture _picture;
    private int _frame;

    private SoakWindow(WindowPicture picture) => _picture = picture;

    /// <summary>Opens the window; null (and why, on the error stream) without a display.</summary>
    public static SoakWindow? Open()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("soak --window needs a display: run it under xvfb-run -a -s \"-screen 0 1280x1024x24\".");
            return null;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Splashdown soak");
        Raylib.SetTargetFPS(0);
        return new SoakWindow(new WindowPicture());
    }

    public int MeshesHeld => _picture.Renderer.MeshesHeld;
    public int TexturesHeld => _picture.Textures.Count;

    /// <summary>Draws this frame if it is one of the frames drawn.</summary>
    public void Draw(EngineWorld world)
    {
        if (_frame++ % DrawEvery == 0)
            DrawNow(world);
    }

    /// <summary>Draws this frame, so that the GPU caches have caught up with the scenes before a sample is taken.</summary>
    public void DrawNow(EngineWorld world)
    {
        Raylib.BeginDrawing();
        _picture.DrawScene(world);
        _picture.DrawScreen(world);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _picture.Dispose();
        Raylib.CloseWindow();
    }
}
