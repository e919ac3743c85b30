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
/// Frame time of the game's renderer on a race-sized scene (four slides of about 50k triangles, 300 props)
/// at 1280x720, against a bare loop that draws the same GPU meshes with the same shader and nothing else,
/// both in the same window, in alternating rounds so that both see the same machine load.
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
            Measure.Print("frame_ratio_vs_bare", Median(ratios), "x");
            Measure.Print("fps", 1000.0 / ourMedian, "frames/s");
            Measure.Print("frame_median_ms", ourMedian, "ms");
            Measure.Print("bare_frame_median_ms", Median(bareTimes), "ms");
            Measure.Print("alloc_bytes_per_frame", allocPerFrame, "bytes");
            Measure.Print("meshes_drawn", renderer.LastDrawn, "meshes");
            Measure.Print("meshes_culled", renderer.LastCulled, "meshes");
            Measure.Print("draw_calls", renderer.LastDrawCalls, "calls");
            Measure.Print("bare_meshes_drawn", bare.Count, "meshes");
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
    /// The least a program could do: one clear, the lit shader's light set once, and every mesh of the scene
    /// drawn with its colour and texture, without culling or sorting.
    /// </summary>
    private sealed class BareLoop : IDisposable
    {
        private readonly GpuMeshCache _meshes = new();
        private readonly GpuTextures _textures = new();
        private readonly List<(Mesh Mesh, Matrix4x4 World, Raylib_cs.Color Color, Texture2D? Texture)> _items = new();
        private readonly Shader _shader;
        private Raylib_cs.Material _material;
        private readonly Texture2D _white;
        private readonly Camera3D _view;

        public unsafe BareLoop(EngineWorld world)
        {
            _shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
            _material = Raylib.LoadMaterialDefault();
            _material.Shader = _shader;
            _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
            Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "uvScale"), Vector2.One, ShaderUniformDataType.Vec2);
            var env = world.Environment;
            Set("lightDir", Vector3.Normalize(world.Rendering.Lights[0].Transform.Forward));
            Set("lightColor", Vector3.One);
            Set("ambient", new Vector3(env.Ambient.R, env.Ambient.G, env.Ambient.B));
            Set("fogColor", new Vector3(env.FogColor.R, env.FogColor.G, env.FogColor.B));
            Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "fogRange"), new Vector2(env.FogStart, env.FogEnd), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "gloss"), 0.5f, ShaderUniformDataType.Float);
            var camera = world.Rendering.Cameras[0];
            var t = camera.Transform;
            _view = new Camera3D(t.Position, t.Position + t.Forward, t.Up, camera.FieldOfView, CameraProjection.Perspective);
            Set("viewPos", t.Position);
            foreach (var r in world.Rendering.Renderers)
            {
                var texture = r.Material.Texture != null ? _textures.Get(r.Material.Texture) : (Texture2D?)null;
                _items.Add((_meshes.Get(r.Mesh!), Matrix4x4.Transpose(r.Transform.LocalToWorld), ColorConvert.ToRaylib(r.Material.BaseColor), texture));
            }
        }

        public int Count => _items.Count;

        private void Set(string name, Vector3 value) =>
            Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, name), value, ShaderUniformDataType.Vec3);

        public unsafe void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(191, 233, 255, 255));
            Raylib.BeginMode3D(_view);
            ref var albedo = ref _material.Maps[(int)MaterialMapIndex.Albedo];
            foreach (var item in _items)
            {
                albedo.Color = item.Color;
                albedo.Texture = item.Texture ?? _white;
                Raylib.DrawMesh(item.Mesh, _material, item.World);
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            _meshes.Dispose();
            _textures.Dispose();
            Raylib.UnloadShader(_shader);
        }
    }
}
