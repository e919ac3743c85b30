using System.Diagnostics;
using Raylib_cs;
using Splashdown.Content;
using Splashdown.Content.Scenes;
using Splashdown.Desktop.Rendering;
using Splashdown.Desktop.Ui;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;

namespace Splashdown.Bench;

/// <summary>
/// CPU time and allocation of drawing the UI gallery (layout, text, images, clipping and the batch hand-off)
/// in a real window; needs a display (run under xvfb-run). CPU time is this thread's own (it does not grow when
/// other processes crowd the machine); wall time is printed beside it.
/// </summary>
public sealed class UiBenchmark : IBenchmark
{
    private const int Width = 600, Height = 1040;
    private const int WarmupFrames = 900, MeasuredFrames = 600;

    public string Name => "ui";

    public int Run(string[] args)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The ui benchmark needs a display: run it under xvfb-run.");
            return 3;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Splashdown UI benchmark");
        var world = new EngineWorld();
        ContentCatalog.RegisterAll(world);
        world.InputSource = new ScriptedInput { WindowWidth = Width, WindowHeight = Height };
        world.Scenes.Load(UiGalleryScene.Name);
        var textures = new GpuTextures();
        var pass = new UiDrawPass(textures);
        var drawTimes = new double[MeasuredFrames];
        var wallTimes = new double[MeasuredFrames];
        long drawBytes = 0, frameBytes = 0;
        try
        {
            for (int i = 0; i < WarmupFrames; i++)
                RunFrame(world, pass, out _, out _, out _, out _);
            for (int i = 0; i < MeasuredFrames; i++)
            {
                RunFrame(world, pass, out drawTimes[i], out wallTimes[i], out long drawn, out long framed);
                drawBytes += drawn;
                frameBytes += framed;
            }
        }
        finally
        {
            pass.Dispose();
            textures.Dispose();
            Raylib.CloseWindow();
        }

        Array.Sort(drawTimes);
        Array.Sort(wallTimes);
        Measure.Print("ui_frame_cpu_median_ms", drawTimes[MeasuredFrames / 2], "ms");
        Measure.Print("ui_frame_wall_median_ms", wallTimes[MeasuredFrames / 2], "ms");
        Measure.Print("alloc_bytes_per_frame", drawBytes / (double)MeasuredFrames, "B");
        Measure.Print("ui_world_frame_alloc_bytes_per_frame", frameBytes / (double)MeasuredFrames, "B");
        return 0;
    }

    private static void RunFrame(EngineWorld world, UiDrawPass pass, out double cpuMs, out double wallMs, out long drawBytes, out long frameBytes)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Frame(1f / 60f);
        frameBytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        before = GC.GetAllocatedBytesForCurrentThread();
        double cpuStart = ThreadCpuTime.Milliseconds();
        long start = Stopwatch.GetTimestamp();
        pass.DrawScreen(world, Width, Height);
        wallMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        cpuMs = ThreadCpuTime.Milliseconds() - cpuStart;
        drawBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Raylib.EndDrawing();
    }
}
