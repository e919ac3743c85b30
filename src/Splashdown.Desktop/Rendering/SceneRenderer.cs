using System.Numerics;
using Raylib_cs;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using EngineCamera = Splashdown.Engine.Rendering.Camera;
using EngineColor = Splashdown.Engine.Rendering.Color;
using EngineMaterial = Splashdown.Engine.Rendering.Material;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Draws every live camera of the world in ascending depth, into the window or its render target: sky,
/// visible opaque meshes grouped by material, transparent meshes far to near, then the 3D passes.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // What raylib uses when nobody asks otherwise; restored after each camera so other 3D drawing is unaffected.
    private const float DefaultNearClip = 0.01f;
    private const float DefaultFarClip = 1000f;

    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextures _textures;
    private readonly SkyDrawer _sky = new();
    private readonly DrawList _drawList = new();
    private readonly List<EngineCamera> _cameras = new();
    private readonly Shader _shader;
    private Raylib_cs.Material _material;
    private readonly Texture2D _defaultTexture;
    private readonly int _lightDirLoc, _lightColorLoc, _ambientLoc, _viewPosLoc, _fogColorLoc, _fogRangeLoc, _uvOffsetLoc, _uvScaleLoc, _glossLoc, _unlitLoc;
    private EngineMaterial? _boundMaterial;

    public unsafe SceneRenderer(GpuTextures textures)
    {
        _textures = textures;
        _shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _defaultTexture = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        _lightDirLoc = Raylib.GetShaderLocation(_shader, "lightDir");
        _lightColorLoc = Raylib.GetShaderLocation(_shader, "lightColor");
        _ambientLoc = Raylib.GetShaderLocation(_shader, "ambient");
        _viewPosLoc = Raylib.GetShaderLocation(_shader, "viewPos");
        _fogColorLoc = Raylib.GetShaderLocation(_shader, "fogColor");
        _fogRangeLoc = Raylib.GetShaderLocation(_shader, "fogRange");
        _uvOffsetLoc = Raylib.GetShaderLocation(_shader, "uvOffset");
        _uvScaleLoc = Raylib.GetShaderLocation(_shader, "uvScale");
        _glossLoc = Raylib.GetShaderLocation(_shader, "gloss");
        _unlitLoc = Raylib.GetShaderLocation(_shader, "unlit");
    }

    /// <summary>Meshes drawn and meshes culled by the last camera drawn.</summary>
    public int LastDrawn { get; private set; }
    public int LastCulled { get; private set; }

    public void Draw(EngineWorld world, int width, int height, IReadOnlyList<IDrawPass> passes)
    {
        if (width <= 0 || height <= 0)
            return;
        world.Rendering.SortedCameras(_cameras);
        if (_cameras.Count == 0)
        {
            _sky.Draw(world.Environment, -Vector3.UnitZ, Vector3.UnitY, 60f, width, height);
            return;
        }
        for (int i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            var target = camera.Target;
            if (target == null)
            {
                DrawCamera(world, camera, width, height, passes);
                continue;
            }
            if (target.Width <= 0 || target.Height <= 0)
                continue;
            Raylib.BeginTextureMode(_textures.GetTarget(target));
            DrawCamera(world, camera, target.Width, target.Height, passes);
            Raylib.EndTextureMode();
        }
    }

    private void DrawCamera(EngineWorld world, EngineCamera camera, int width, int height, IReadOnlyList<IDrawPass> passes)
    {
        var view = ToRaylib(camera);
        Clear(world.Environment, camera, view, width, height);
        _drawList.Build(world.Rendering.Renderers, camera, width / (float)height);
        LastDrawn = _drawList.OpaqueCount + _drawList.TransparentCount;
        LastCulled = _drawList.CulledCount;

        Rlgl.SetClipPlanes(ClampNear(camera.NearClip), MathF.Max(camera.FarClip, ClampNear(camera.NearClip) * 2f));
        Raylib.BeginMode3D(view);
        SetFrameUniforms(world, view.Position);
        _boundMaterial = null;
        DrawItems(_drawList.Opaque);
        if (_drawList.TransparentCount > 0)
        {
            // Transparent surfaces test depth but do not write it, so one never hides another behind it.
            Rlgl.DisableDepthMask();
            DrawItems(_drawList.Transparent);
            Rlgl.EnableDepthMask();
        }
        for (int i = 0; i < passes.Count; i++)
            passes[i].Draw3D(world, camera, view);
        Raylib.EndMode3D();
        Rlgl.SetClipPlanes(DefaultNearClip, DefaultFarClip);
    }

    private static float ClampNear(float near) => float.IsFinite(near) && near > 0.001f ? near : 0.001f;

    private void Clear(RenderEnvironment environment, EngineCamera camera, Camera3D view, int width, int height)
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
        if (camera.ClearToSky)
        {
            Raylib.ClearBackground(ColorConvert.ToRaylib(environment.SkyHorizon));
            _sky.Draw(environment, view.Target - view.Position, view.Up, camera.FieldOfView, width, height);
        }
        else
        {
            Raylib.ClearBackground(ColorConvert.ToRaylib(camera.BackgroundColor));
        }
    }

    private static Camera3D ToRaylib(EngineCamera camera)
    {
        var t = camera.Transform;
        var position = t.Position;
        float fov = float.IsFinite(camera.FieldOfView) ? Math.Clamp(camera.FieldOfView, 1f, 179f) : 60f;
        return new Camera3D(position, position + t.Forward, t.Up, fov, CameraProjection.Perspective);
    }

    private void SetFrameUniforms(EngineWorld world, Vector3 eye)
    {
        var env = world.Environment;
        var lightDir = new Vector3(-0.4f, -1f, -0.3f);
        var lightColor = new Vector3(1f, 0.97f, 0.9f);
        if (world.Rendering.Lights.Count > 0)
        {
            var light = world.Rendering.Lights[0];
            lightDir = light.Transform.Forward;
            lightColor = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        }
        Raylib.SetShaderValue(_shader, _lightDirLoc, Vector3.Normalize(lightDir), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _lightColorLoc, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambientLoc, Rgb(env.Ambient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _viewPosLoc, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _fogColorLoc, Rgb(env.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _fogRangeLoc, new Vector2(env.FogStart, env.FogEnd), ShaderUniformDataType.Vec2);
    }

    private unsafe void DrawItems(ReadOnlySpan<DrawItem> items)
    {
        ref var albedo = ref _material.Maps[(int)MaterialMapIndex.Albedo];
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var renderer = item.Renderer;
            var material = renderer.Material;
            if (!ReferenceEquals(material, _boundMaterial))
                BindMaterial(material, ref albedo);
            albedo.Color = ColorConvert.ToRaylib(material.BaseColor * renderer.Tint);
            Raylib.DrawMesh(_meshes.Get(renderer.Mesh!), _material, Matrix4x4.Transpose(item.World));
        }
    }

    private void BindMaterial(EngineMaterial material, ref MaterialMap albedo)
    {
        _boundMaterial = material;
        albedo.Texture = material.Texture != null ? _textures.Get(material.Texture) : _defaultTexture;
        Raylib.SetShaderValue(_shader, _uvOffsetLoc, material.TextureOffset, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _uvScaleLoc, material.TextureScale, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _glossLoc, material.Gloss, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _unlitLoc, material.Unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        _meshes.Dispose();
        _sky.Dispose();
        Raylib.UnloadShader(_shader);
    }
}
