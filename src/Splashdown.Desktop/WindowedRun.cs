using Raylib_cs;
using Splashdown.Desktop.Input;
using Splashdown.Desktop.Rendering;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Desktop;

/// <summary>The game in its window: one world frame, then drawing, until the window closes or the frame budget runs out.</summary>
internal sealed class WindowedRun
{
    public const string Title = "Splashdown";

    private readonly DesktopOptions _options;
    private readonly List<IDrawPass> _passes = new();

    public WindowedRun(DesktopOptions options) => _options = options;

    public int Run(EngineWorld world, string firstScene)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: on software GL it more than doubles the frame time of a race.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(_options.Width, _options.Height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        if (_options.Fullscreen)
            Raylib.ToggleFullscreen();
        world.InputSource = new RaylibInputSource();
        var textures = new GpuTextures();
        var renderer = new SceneRenderer(textures);
        try
        {
            world.Scenes.Load(firstScene);
            int frame = 0;
            while (!Raylib.WindowShouldClose())
            {
                float dt = _options.FixedDelta ?? Raylib.GetFrameTime();
                world.Frame(dt);

                int width = Raylib.GetScreenWidth();
                int height = Raylib.GetScreenHeight();
                Raylib.BeginDrawing();
                renderer.Draw(world, width, height, _passes);
                for (int i = 0; i < _passes.Count; i++)
                    _passes[i].DrawScreen(world, width, height);
                Raylib.EndDrawing();

                frame++;
                if (_options.Frames is int limit && frame >= limit)
                    break;
            }

            if (_options.ScreenshotPath != null)
                SaveScreenshot(world, _options.ScreenshotPath);
        }
        finally
        {
            renderer.Dispose(); // GPU resources go before the GL context does
            textures.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static void SaveScreenshot(EngineWorld world, string path)
    {
        string fullPath = Path.GetFullPath(path);
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, fullPath);
        Raylib.UnloadImage(image);
        if (saved)
            world.Logger.Write(LogLevel.Info, $"Screenshot saved to {fullPath}");
        else
            world.Logger.Write(LogLevel.Error, $"Could not save the screenshot to {fullPath}");
    }
}
