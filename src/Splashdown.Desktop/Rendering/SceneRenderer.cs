using System.Numerics;
using Raylib_cs;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using EngineCamera = Splashdown.Engine.Rendering.Camera;
using EngineColor = Splashdown.Engine.Rendering.Color;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Draws every live camera of the world in ascending depth, into the window or its render target (skipping a window
/// camera that a later one clears away): outlined models one by one, the other visible opaque meshes grouped by
/// material (many copies of one mesh in a single instanced call, small meshes shaded alike merged into one; a
/// renderer's lighter far mesh where the camera is far enough away), the sky behind them, transparent meshes far to
/// near, then the 3D passes.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // What raylib uses when nobody asks otherwise; restored after each camera so other 3D drawing is unaffected.
    private const float DefaultNearClip = 0.01f;
    private const float DefaultFarClip = 1000f;
    // Below this many copies separate calls cost less than filling and uploading the instance buffer.
    public const int MinInstances = 4;

    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextures _textures;
    private readonly SkyDrawer _sky = new();
    private readonly DrawList _drawList = new();
    private readonly MergedDraws _merged = new();
    private readonly List<EngineCamera> _cameras = new();
    private readonly LitPrograms _programs = new();
    private Matrix4x4[] _instanceMatrices = new Matrix4x4[64];
    private int _renderersSeen = -1;
    private Scene? _activeSceneSeen;
    private int _scenesSeen;

    public SceneRenderer(GpuTextures textures) => _textures = textures;

    /// <summary>Meshes drawn, meshes culled and draw calls made by the last camera drawn.</summary>
    public int LastDrawn { get; private set; }
    public int LastCulled { get; private set; }
    public int LastDrawCalls { get; private set; }

    /// <summary>Meshes held on the GPU.</summary>
    public int MeshesHeld => _meshes.Count;

    /// <summary>Draw calls and triangles sent over every camera of the last frame, for the frame log.</summary>
    public int FrameDrawCalls { get; private set; }
    public int FrameTriangles { get; private set; }

    public void Draw(EngineWorld world, int width, int height, IReadOnlyList<IDrawPass> passes)
    {
        if (width <= 0 || height <= 0)
            return;
        FrameDrawCalls = FrameTriangles = 0;
        UploadNewMeshes(world);
        // Under a screen-filling panel the new meshes still go up (above), the cameras wait for it to go.
        if (world.Rendering.SceneCovered)
        {
            Raylib.ClearBackground(ColorConvert.ToRaylib(world.Environment.SkyHorizon));
            return;
        }
        _merged.BeginFrame();
        world.Rendering.SortedCameras(_cameras);
        if (_cameras.Count == 0)
        {
            _sky.Draw(world.Environment, -Vector3.UnitZ, Vector3.UnitY, CameraLens.DefaultFieldOfView, width, height);
            return;
        }
        for (int i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            var target = camera.Target;
            if (CameraOverdraw.IsHidden(_cameras, i))
                continue;
            if (target == null)
            {
                DrawWindowCamera(world, camera, width, height, passes);
                continue;
            }
            if (target.Width <= 0 || target.Height <= 0)
                continue;
            Raylib.BeginTextureMode(_textures.GetTarget(target));
            DrawCamera(world, camera, target.Width, target.Height, passes);
            Raylib.EndTextureMode();
        }
    }

    /// <summary>
    /// When a scene comes or goes, only the meshes of live renderers are kept (and the new ones uploaded, behind the
    /// load), and textures nothing drew since the last change are released. Other changes to the renderers (a scene
    /// being built over frames, objects switched on) upload their new meshes in that frame rather than in the frame
    /// where they first come into view.
    /// </summary>
    public void UploadNewMeshes(EngineWorld world)
    {
        var scenes = world.Scenes;
        var renderers = world.Rendering.Renderers;
        if (!ReferenceEquals(scenes.ActiveScene, _activeSceneSeen) || scenes.LoadedScenes.Count != _scenesSeen)
        {
            _activeSceneSeen = scenes.ActiveScene;
            _scenesSeen = scenes.LoadedScenes.Count;
            _renderersSeen = renderers.Count;
            _meshes.KeepOnly(renderers);
            _textures.Sweep();
            return;
        }
        if (renderers.Count == _renderersSeen)
            return;
        _renderersSeen = renderers.Count;
        _meshes.UploadAll(renderers);
    }

    /// <summary>
    /// A window camera drawing into a part of the window (one half of a split screen) draws through a viewport of that
    /// part, with its clear held inside it by a scissor and its projection shaped to it.
    /// </summary>
    private void DrawWindowCamera(EngineWorld world, EngineCamera camera, int width, int height, IReadOnlyList<IDrawPass> passes)
    {
        var share = camera.Viewport;
        if (share == ViewRect.Whole)
        {
            DrawCamera(world, camera, width, height, passes);
            return;
        }
        int left = (int)MathF.Round(share.X * width), top = (int)MathF.Round(share.Y * height);
        int right = (int)MathF.Round((share.X + share.Width) * width), bottom = (int)MathF.Round((share.Y + share.Height) * height);
        int viewWidth = Math.Min(right, width) - Math.Max(left, 0), viewHeight = Math.Min(bottom, height) - Math.Max(top, 0);
        if (viewWidth <= 0 || viewHeight <= 0)
            return;
        left = Math.Max(left, 0);
        top = Math.Max(top, 0);
        Raylib.BeginScissorMode(left, top, viewWidth, viewHeight);
        // GL counts viewport rows from the bottom of the window
        Rlgl.Viewport(left, height - top - viewHeight, viewWidth, viewHeight);
        DrawCamera(world, camera, viewWidth, viewHeight, passes);
        Raylib.EndScissorMode();
        Rlgl.Viewport(0, 0, width, height);
    }

    private void DrawCamera(EngineWorld world, EngineCamera camera, int width, int height, IReadOnlyList<IDrawPass> passes)
    {
        var view = ToRaylib(camera);
        float aspect = width / (float)height;
        Clear(world.Environment, camera);
        _drawList.Build(world.Rendering.Renderers, camera, aspect, world.Environment);
        LastDrawn = _drawList.OpaqueCount + _drawList.OutlinedCount + _drawList.TransparentCount;
        LastCulled = _drawList.CulledCount;
        LastDrawCalls = 0;

        float far = CameraLens.Far(camera);
        Rlgl.SetClipPlanes(CameraLens.Near(camera), far);
        Raylib.BeginMode3D(view);
        ShapeProjection(view, aspect, CameraLens.Near(camera), far);
        _programs.SetFrame(world, view.Position, camera.Watched);
        DrawOutlinedModels(_drawList.Outlined);
        DrawItems(_drawList.Opaque, allowInstancing: true);
        if (camera.ClearToSky && !camera.DepthOnly)
            _sky.DrawBehindScene(world.Environment, view, aspect, far, width, height);
        if (_drawList.TransparentCount > 0)
        {
            // Transparent surfaces test depth but do not write it, so one never hides another behind it.
            Rlgl.DisableDepthMask();
            DrawItems(_drawList.Transparent, allowInstancing: false);
            Rlgl.EnableDepthMask();
        }
        for (int i = 0; i < passes.Count; i++)
            passes[i].Draw3D(world, camera, view);
        Raylib.EndMode3D();
        Rlgl.SetClipPlanes(DefaultNearClip, DefaultFarClip);
        FrameDrawCalls += LastDrawCalls;
    }

    /// <summary>Colour and depth before a camera draws; the sky itself goes in after the opaque meshes.</summary>
    private static void Clear(RenderEnvironment environment, EngineCamera camera)
    {
        if (camera.DepthOnly)
        {
            // Keep what earlier cameras drew: a clear with colour writes masked off only resets depth.
            Rlgl.DrawRenderBatchActive();
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
            return;
        }
        Raylib.ClearBackground(ColorConvert.ToRaylib(camera.ClearToSky ? environment.SkyHorizon : camera.BackgroundColor));
    }

    /// <summary>
    /// The projection for this view's own shape: the 3D mode shapes it to the whole window, which a camera drawing
    /// into part of the window would see squashed.
    /// </summary>
    private static void ShapeProjection(Camera3D view, float aspect, float near, float far)
    {
        double top = near * Math.Tan(view.FovY * (Math.PI / 360.0));
        double right = top * aspect;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Frustum(-right, right, -top, top, near, far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    private static Camera3D ToRaylib(EngineCamera camera)
    {
        var t = camera.Transform;
        var position = t.Position;
        return new Camera3D(position, position + t.Forward, t.Up, CameraLens.FieldOfView(camera), CameraProjection.Perspective);
    }

    /// <summary>
    /// Each outlined model on its own: its shells without writing depth, then its parts, which cover the shells
    /// wherever the model lies over itself, so only the rim round the whole model stays; then the shells' depth alone,
    /// so that what is drawn later behind the rim (the slide, the sky, another model) leaves it be.
    /// </summary>
    private void DrawOutlinedModels(ReadOnlySpan<DrawItem> items)
    {
        for (int start = 0; start < items.Length;)
        {
            int parts = DrawList.EndOfShells(items, start);
            int end = DrawList.EndOfModel(items, start);
            var shells = items[start..parts];
            Rlgl.DisableDepthMask();
            DrawItems(shells, allowInstancing: true);
            Rlgl.EnableDepthMask();
            DrawItems(items[parts..end], allowInstancing: true);
            Rlgl.ColorMask(false, false, false, false);
            DrawItems(shells, allowInstancing: true);
            Rlgl.ColorMask(true, true, true, true);
            start = end;
        }
    }

    private void DrawItems(ReadOnlySpan<DrawItem> items, bool allowInstancing)
    {
        int i = 0;
        while (i < items.Length)
        {
            var renderer = items[i].Renderer;
            var mesh = _meshes.Get(items[i].Mesh);
            int runEnd = allowInstancing ? DrawList.EndOfRun(items, i) : i + 1;
            if (mesh.VertexCount == 0)
            {
                i = runEnd;
                continue;
            }
            if (runEnd - i >= MinInstances)
            {
                DrawInstanced(items[i..runEnd], mesh);
                i = runEnd;
                continue;
            }
            int mergeEnd = allowInstancing && !_programs.Fades(renderer.Material) ? EndOfMerge(items, i, _meshes) : i + 1;
            if (mergeEnd - i > 1)
            {
                var merged = _programs.Merged(renderer.Material);
                merged.UseBaked(renderer.Material, _textures);
                LastDrawCalls += _merged.Draw(items[i..mergeEnd], merged);
                for (int k = i; k < mergeEnd; k++)
                    FrameTriangles += items[k].Mesh.TriangleCount;
                i = mergeEnd;
                continue;
            }
            var single = _programs.Single(renderer.Material);
            single.Use(renderer.Material, renderer.Tint, _textures);
            Raylib.DrawMesh(mesh, single.Material, Matrix4x4.Transpose(items[i].World));
            LastDrawCalls++;
            FrameTriangles += mesh.TriangleCount;
            i++;
        }
    }

    /// <summary>
    /// Index after the small meshes from <paramref name="start"/> on that are shaded alike and are not copies enough
    /// for an instanced call; they can be drawn merged.
    /// </summary>
    public static int EndOfMerge(ReadOnlySpan<DrawItem> items, int start, GpuMeshCache meshes)
    {
        var first = items[start].Renderer.Material;
        int end = start;
        while (end < items.Length)
        {
            var renderer = items[end].Renderer;
            if (!MergedDraws.Fits(items[end].Mesh) || !MaterialLook.SameShading(renderer.Material, first)
                || meshes.Get(items[end].Mesh).VertexCount == 0 || DrawList.EndOfRun(items, end) - end >= MinInstances)
                break;
            end++;
        }
        return end;
    }

    private void DrawInstanced(ReadOnlySpan<DrawItem> run, Mesh mesh)
    {
        if (_instanceMatrices.Length < run.Length)
            _instanceMatrices = new Matrix4x4[Math.Max(run.Length, _instanceMatrices.Length * 2)];
        for (int k = 0; k < run.Length; k++)
            _instanceMatrices[k] = Matrix4x4.Transpose(run[k].World);
        var renderer = run[0].Renderer;
        var instanced = _programs.Instanced(renderer.Material);
        instanced.Use(renderer.Material, renderer.Tint, _textures);
        Raylib.DrawMeshInstanced(mesh, instanced.Material, _instanceMatrices, run.Length);
        LastDrawCalls++;
        FrameTriangles += mesh.TriangleCount * run.Length;
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _merged.Dispose();
        _sky.Dispose();
        _programs.Dispose();
    }
}
