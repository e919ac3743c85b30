using System.Diagnostics;
using Raylib_cs;
using Splashdown.Content;
using Splashdown.Content.Scenes;
using Splashdown.Desktop.Rendering;
using Splashdown.Desktop.Ui;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.UI;

namespace Splashdown.Bench;

/// <summary>
/// CPU time and allocation of drawing the UI gallery (layout, text, images, clipping and the batch hand-off)
/// in a real window; needs a display (run under xvfb-run). CPU time is this thread's own (it does not grow when
/// other processes crowd the machine); wall time is printed beside it, and the wall time with the GPU's side (the
/// swap, where software GL draws the batch). Then a label shows characters the atlas has never met, four new ones
/// every frame, to time adding glyphs while playing.
/// </summary>
public sealed class UiBenchmark : IBenchmark
{
    private const int Width = 600, Height = 1040;
    private const int WarmupFrames = 900, MeasuredFrames = 600, NewTextFrames = 120, NewCharactersPerFrame = 4;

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
        var gpuTimes = new double[MeasuredFrames];
        var newTextTimes = new double[NewTextFrames];
        long drawBytes = 0, frameBytes = 0;
        try
        {
            for (int i = 0; i < WarmupFrames; i++)
                RunFrame(world, pass, out _, out _, out _, out _, out _);
            for (int i = 0; i < MeasuredFrames; i++)
            {
                RunFrame(world, pass, out drawTimes[i], out wallTimes[i], out gpuTimes[i], out long drawn, out long framed);
                drawBytes += drawn;
                frameBytes += framed;
            }
            var label = world.Scenes.FindFirstComponent<Label>() ?? throw new InvalidOperationException("The gallery has no label.");
            var unseen = UnseenCharacters(NewTextFrames * NewCharactersPerFrame);
            for (int i = 0; i < NewTextFrames; i++)
            {
                label.Text = unseen.Substring(i * NewCharactersPerFrame, NewCharactersPerFrame);
                RunFrame(world, pass, out _, out _, out newTextTimes[i], out _, out _);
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
        Array.Sort(gpuTimes);
        Array.Sort(newTextTimes);
        Measure.Print("ui_frame_cpu_median_ms", drawTimes[MeasuredFrames / 2], "ms");
        Measure.Print("ui_frame_wall_median_ms", wallTimes[MeasuredFrames / 2], "ms");
        Measure.Print("ui_frame_with_gpu_median_ms", gpuTimes[MeasuredFrames / 2], "ms");
        Measure.Print("new_text_frame_with_gpu_median_ms", newTextTimes[NewTextFrames / 2], "ms");
        Measure.Print("new_text_frame_with_gpu_max_ms", newTextTimes[^1], "ms");
        Measure.Print("alloc_bytes_per_frame", drawBytes / (double)MeasuredFrames, "B");
        Measure.Print("ui_world_frame_alloc_bytes_per_frame", frameBytes / (double)MeasuredFrames, "B");
        return 0;
    }

    /// <summary>Chinese characters the game's own texts never use, so none is in the atlas yet.</summary>
    private static string UnseenCharacters(int count)
    {
        var known = new HashSet<int>(GlyphWarmup.GameCodepoints());
        var text = new System.Text.StringBuilder();
        for (int c = 0x4E00; text.Length < count; c++)
            if (!known.Contains(c)) text.Append((char)c);
        return text.ToString();
    }

    private static void RunFrame(EngineWorld world, UiDrawPass pass, out double cpuMs, out double wallMs, out double withGpuMs, out long drawBytes, out long frameBytes)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Frame(1f / 60f);
        frameBytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        before = GC.GetAllocatedBytesForCurrentThread();
        double cpuStart = Desktop.FrameTiming.CpuClock.ThreadMilliseconds();
        long start = Stopwatch.GetTimestamp();
        pass.DrawScreen(world, Width, Height);
        wallMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        cpuMs = Desktop.FrameTiming.CpuClock.ThreadMilliseconds() - cpuStart;
        drawBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Raylib.EndDrawing();
        withGpuMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
