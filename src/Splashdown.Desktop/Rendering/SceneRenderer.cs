using System.Numerics;
using Raylib_cs;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using EngineCamera = Splashdown.Engine.Rendering.Camera;
using EngineColor = Splashdown.Engine.Rendering.Color;

namespace Splashdown.Desktop.Rendering;

/// <summary>Draws every live camera of the world in ascending depth: sky, lit meshes, then the 3D passes.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextures _textures;
    private readonly List<EngineCamera> _cameras = new();
    private readonly Shader _shader;
    private Raylib_cs.Material _material;
    private readonly Texture2D _defaultTexture;
    private readonly int _lightDirLoc, _lightColorLoc, _ambientLoc, _viewPosLoc, _fogColorLoc, _fogRangeLoc, _uvOffsetLoc, _uvScaleLoc, _glossLoc, _unlitLoc;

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

    public void Draw(EngineWorld world, int width, int height, IReadOnlyList<IDrawPass> passes)
    {
        world.Rendering.SortedCameras(_cameras);
        if (_cameras.Count == 0)
        {
            DrawSky(world.Environment, width, height);
            return;
        }
        foreach (var camera in _cameras)
        {
            bool toTexture = camera.Target != null;
            if (toTexture)
                Raylib.BeginTextureMode(_textures.GetTarget(camera.Target!));
            int viewWidth = toTexture ? camera.Target!.Width : width;
            int viewHeight = toTexture ? camera.Target!.Height : height;
            Clear(world.Environment, camera, viewWidth, viewHeight);
            var view = ToRaylib(camera);
            Raylib.BeginMode3D(view);
            SetFrameUniforms(world, view.Position);
            DrawMeshes(world, camera);
            for (int i = 0; i < passes.Count; i++)
                passes[i].Draw3D(world, camera, view);
            Raylib.EndMode3D();
            if (toTexture)
                Raylib.EndTextureMode();
        }
    }

    private static void Clear(RenderEnvironment environment, EngineCamera camera, int width, int height)
    {
        if (camera.DepthOnly)
        {
            Rlgl.ClearScreenBuffers();
            return;
        }
        if (camera.ClearToSky)
            DrawSky(environment, width, height);
        else
            Raylib.ClearBackground(ColorConvert.ToRaylib(camera.BackgroundColor));
    }

    private static void DrawSky(RenderEnvironment environment, int width, int height)
    {
        Raylib.ClearBackground(ColorConvert.ToRaylib(environment.SkyHorizon));
        Raylib.DrawRectangleGradientV(0, 0, width, height * 3 / 4, ColorConvert.ToRaylib(environment.SkyTop), ColorConvert.ToRaylib(environment.SkyHorizon));
    }

    private static Camera3D ToRaylib(EngineCamera camera)
    {
        var t = camera.Transform;
        var position = t.Position;
        return new Camera3D(position, position + t.Forward, t.Up, camera.FieldOfView, CameraProjection.Perspective);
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

    private unsafe void DrawMeshes(EngineWorld world, EngineCamera camera)
    {
        var renderers = world.Rendering.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh == null || !camera.CullingMask.Contains(renderer.SceneObject.Layer))
                continue;
            var material = renderer.Material;
            var mesh = _meshes.Get(renderer.Mesh);
            ref var albedo = ref _material.Maps[(int)MaterialMapIndex.Albedo];
            albedo.Color = ColorConvert.ToRaylib(material.BaseColor * renderer.Tint);
            albedo.Texture = material.Texture != null ? _textures.Get(material.Texture) : _defaultTexture;
            Raylib.SetShaderValue(_shader, _uvOffsetLoc, material.TextureOffset, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_shader, _uvScaleLoc, material.TextureScale, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_shader, _glossLoc, material.Gloss, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(_shader, _unlitLoc, material.Unlit ? 1f : 0f, ShaderUniformDataType.Float);
            Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(renderer.Transform.LocalToWorld));
        }
    }

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        _meshes.Dispose();
        Raylib.UnloadShader(_shader);
    }
}
