using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Splashdown.Content.Meshes;
using Splashdown.Desktop.Rendering;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using EngineCamera = Splashdown.Engine.Rendering.Camera;
using EngineColor = Splashdown.Engine.Rendering.Color;

namespace Splashdown.Bench;

/// <summary>
/// Frame time of the game's renderer on a race-sized scene (four slides of about 50k triangles, 300 props, six
/// riders, and the race's two cameras) at 1280x720, against the floor: the same visible meshes in the same instanced
/// and merged calls with the same shaders, and the same sky, worked out once, for the camera the player sees. Both
/// run in the same window, in alternating rounds so that both see the same machine load.
/// </summary>
public sealed class RenderBenchmark : IBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Rounds = 9;
    private const int FramesPerRound = 90;

    public string Name => "render";

    /// <summary>Arguments: optionally <c>--screenshot PATH</c> to save one frame of the scene as the game draws it.</summary>
    public int Run(string[] args)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The render benchmark needs a display: run it under xvfb-run -a -s \"-screen 0 1280x1024x24\".");
            return 3;
        }

        string? screenshot = null;
        if (args.Length == 2 && args[0] == "--screenshot") screenshot = args[1];
        else if (args.Length != 0)
        {
            Console.Error.WriteLine("Usage: render [--screenshot PATH]");
            return 2;
        }

        var world = new EngineWorld();
        world.Scenes.Register("RaceLike", RaceLikeScene.Build);
        world.Scenes.Load("RaceLike");
        world.Frame(1f / 60f);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Splashdown render benchmark");
        Raylib.SetTargetFPS(0);
        var textures = new GpuTextures();
        var renderer = new SceneRenderer(textures);
        var bare = new BareLoop(world);
        var passes = Array.Empty<Desktop.IDrawPass>();
        try
        {
            void Ours()
            {
                Raylib.BeginDrawing();
                renderer.Draw(world, Width, Height, passes);
                Raylib.EndDrawing();
            }

            for (int i = 0; i < 60; i++) { Ours(); bare.Frame(); } // shader compiles and uploads happen here
            if (screenshot != null)
            {
                Ours();
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, Path.GetFullPath(screenshot));
                Raylib.UnloadImage(image);
            }

            var ratios = new double[Rounds];
            var ourTimes = new double[Rounds];
            var bareTimes = new double[Rounds];
            for (int r = 0; r < Rounds; r++)
            {
                ourTimes[r] = MillisecondsPerFrame(Ours);
                bareTimes[r] = MillisecondsPerFrame(bare.Frame);
                ratios[r] = ourTimes[r] / bareTimes[r];
            }

            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < FramesPerRound; i++) Ours();
            double allocPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)FramesPerRound;

            double ourMedian = Median(ourTimes);
            Measure.Print("frame_ratio_vs_floor", Median(ratios), "x");
            Measure.Print("fps", 1000.0 / ourMedian, "frames/s");
            Measure.Print("frame_median_ms", ourMedian, "ms");
            Measure.Print("floor_frame_median_ms", Median(bareTimes), "ms");
            Measure.Print("alloc_bytes_per_frame", allocPerFrame, "bytes");
            Measure.Print("meshes_drawn", renderer.LastDrawn, "meshes");
            Measure.Print("meshes_culled", renderer.LastCulled, "meshes");
            Measure.Print("draw_calls", renderer.LastDrawCalls, "calls");
            Measure.Print("triangles_drawn", renderer.FrameTriangles, "triangles");
            Measure.Print("floor_meshes_drawn", bare.Count, "meshes");
            Measure.Print("scene_triangles", RaceLikeScene.CountTriangles(world), "triangles");
            // Software GL shares the processors with everything else running: say how busy they were.
            if (File.Exists("/proc/loadavg") && double.TryParse(File.ReadAllText("/proc/loadavg").Split(' ')[0],
                    System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double load))
                Measure.Print("load_average_1min", load, "runnable");
            return 0;
        }
        finally
        {
            bare.Dispose();
            renderer.Dispose();
            textures.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static double MillisecondsPerFrame(Action frame)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < FramesPerRound; i++) frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / FramesPerRound;
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    /// <summary>
    /// The floor: what the drawing library needs for the very picture the game draws. The visible set, its order, its
    /// instanced runs and its merged runs are worked out once up front from the camera the player sees (the one drawn
    /// last); each frame is one clear and exactly those calls with the same shaders (a merged run sends its parts'
    /// matrices, as the game's does; an outlined model's shells go in colour, then its parts, then the shells' depth),
    /// the sky behind them, with no culling, sorting or other cameras.
    /// </summary>
    private sealed class BareLoop : IDisposable
    {
        private readonly EngineWorld _world;
        private readonly GpuMeshCache _meshes = new();
        private readonly GpuTextures _textures = new();
        private readonly LitPrograms _programs = new();
        private readonly MergedDraws _merged = new();
        private readonly SkyDrawer _sky = new();
        private readonly List<(Mesh Mesh, Engine.Rendering.Material Material, EngineColor Tint, Matrix4x4[] Worlds, DrawItem[]? Merged, Writes Writes)> _calls = new();
        private readonly int _opaqueCalls;
        private readonly Camera3D _view;
        private readonly Vector3? _watched;
        private readonly float _near, _far;

        private enum Writes { ColourAndDepth, Colour, Depth }

        public BareLoop(EngineWorld world)
        {
            _world = world;
            var cameras = new List<EngineCamera>();
            world.Rendering.SortedCameras(cameras);
            var camera = cameras[^1];
            var t = camera.Transform;
            _view = new Camera3D(t.Position, t.Position + t.Forward, t.Up, CameraLens.FieldOfView(camera), CameraProjection.Perspective);
            _watched = camera.Watched;
            _near = CameraLens.Near(camera);
            _far = CameraLens.Far(camera);
            var list = new DrawList();
            list.Build(world.Rendering.Renderers, camera, Width / (float)Height, world.Environment);
            var outlined = list.Outlined;
            for (int start = 0; start < outlined.Length; start = DrawList.EndOfModel(outlined, start))
            {
                int parts = DrawList.EndOfShells(outlined, start);
                Plan(outlined[start..parts], instancing: true, Writes.Colour);
                Plan(outlined[parts..DrawList.EndOfModel(outlined, start)], instancing: true, Writes.ColourAndDepth);
                Plan(outlined[start..parts], instancing: true, Writes.Depth);
            }
            Plan(list.Opaque, instancing: true, Writes.ColourAndDepth);
            _opaqueCalls = _calls.Count;
            Plan(list.Transparent, instancing: false, Writes.Colour);
            Count = list.OpaqueCount + list.OutlinedCount + list.TransparentCount;
        }

        public int Count { get; }

        private void Plan(ReadOnlySpan<DrawItem> items, bool instancing, Writes writes)
        {
            int i = 0;
            while (i < items.Length)
            {
                int end = instancing ? DrawList.EndOfRun(items, i) : i + 1;
                if (end - i < SceneRenderer.MinInstances) end = i + 1;
                int mergeEnd = instancing && end == i + 1 ? SceneRenderer.EndOfMerge(items, i, _meshes) : i + 1;
                if (mergeEnd - i > 1)
                {
                    _calls.Add((default, items[i].Renderer.Material, EngineColor.White, Array.Empty<Matrix4x4>(), items[i..mergeEnd].ToArray(), writes));
                    i = mergeEnd;
                    continue;
                }
                var worlds = new Matrix4x4[end - i];
                for (int k = i; k < end; k++) worlds[k - i] = Matrix4x4.Transpose(items[k].World);
                var renderer = items[i].Renderer;
                _calls.Add((_meshes.Get(items[i].Mesh), renderer.Material, renderer.Tint, worlds, null, writes));
                i = end;
            }
        }

        public void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(ColorConvert.ToRaylib(_world.Environment.SkyHorizon));
            Rlgl.SetClipPlanes(_near, _far);
            Raylib.BeginMode3D(_view);
            _programs.SetFrame(_world, _view.Position, _watched);
            _merged.BeginFrame();
            DrawCalls(0, _opaqueCalls);
            // the race camera clears to the sky, which goes in behind the opaque meshes, as the game draws it
            _sky.DrawBehindScene(_world.Environment, _view, Width / (float)Height, _far, Width, Height);
            DrawCalls(_opaqueCalls, _calls.Count);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        private void DrawCalls(int from, int to)
        {
            var current = Writes.ColourAndDepth;
            for (int c = from; c < to; c++)
            {
                var (mesh, material, tint, worlds, merged, writes) = _calls[c];
                if (writes != current)
                {
                    Write(writes);
                    current = writes;
                }
                if (merged != null)
                {
                    var program = _programs.Merged(material);
                    program.UseBaked(material, _textures);
                    _merged.Draw(merged, program);
                }
                else if (worlds.Length > 1)
                {
                    var instanced = _programs.Instanced(material);
                    instanced.Use(material, tint, _textures);
                    Raylib.DrawMeshInstanced(mesh, instanced.Material, worlds, worlds.Length);
                }
                else
                {
                    var single = _programs.Single(material);
                    single.Use(material, tint, _textures);
                    Raylib.DrawMesh(mesh, single.Material, worlds[0]);
                }
            }
            if (current != Writes.ColourAndDepth)
                Write(Writes.ColourAndDepth);
        }

        private static void Write(Writes writes)
        {
            if (writes == Writes.Colour) Rlgl.DisableDepthMask();
            else Rlgl.EnableDepthMask();
            bool colour = writes != Writes.Depth;
            Rlgl.ColorMask(colour, colour, colour, colour);
        }

        public void Dispose()
        {
            _meshes.Dispose();
            _textures.Dispose();
            _programs.Dispose();
            _merged.Dispose();
            _sky.Dispose();
        }
    }
}
