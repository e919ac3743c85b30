using System.Numerics;
using Raylib_cs;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using EngineColor = Splashdown.Engine.Rendering.Color;
using EngineMaterial = Splashdown.Engine.Rendering.Material;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// One lit shader (plain or fading, single, instanced or merged, with or without a texture) compiled once, with its
/// raylib material and uniform locations. Remembers the engine material last bound so that a run of meshes that look
/// alike sets its uniforms once.
/// </summary>
internal sealed class LitProgram : IDisposable
{
    private const float Log2E = 1.44269504f;

    private readonly Shader _shader;
    private Raylib_cs.Material _material;
    private readonly Texture2D _defaultTexture;
    private readonly int _toLightLoc, _lightColorLoc, _sunColorLoc, _ambientLoc, _viewPosLoc, _fogColorLoc, _fogLoc, _uvOffsetLoc, _uvScaleLoc, _glossLoc, _highlightRateLoc, _unlitLoc, _watchedLoc, _partsLoc;
    private EngineMaterial? _bound;

    public unsafe LitProgram(string vertexSource, string fragmentSource, bool instanced)
    {
        _shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (instanced)
            _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _defaultTexture = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        _toLightLoc = Raylib.GetShaderLocation(_shader, "toLight");
        _lightColorLoc = Raylib.GetShaderLocation(_shader, "lightColor");
        _sunColorLoc = Raylib.GetShaderLocation(_shader, "sunColor");
        _ambientLoc = Raylib.GetShaderLocation(_shader, "ambient");
        _viewPosLoc = Raylib.GetShaderLocation(_shader, "viewPos");
        _fogColorLoc = Raylib.GetShaderLocation(_shader, "fogColor");
        _fogLoc = Raylib.GetShaderLocation(_shader, "fogStartAndScale");
        _uvOffsetLoc = Raylib.GetShaderLocation(_shader, "uvOffset");
        _uvScaleLoc = Raylib.GetShaderLocation(_shader, "uvScale");
        _glossLoc = Raylib.GetShaderLocation(_shader, "gloss");
        _highlightRateLoc = Raylib.GetShaderLocation(_shader, "highlightRate");
        _unlitLoc = Raylib.GetShaderLocation(_shader, "unlit");
        _watchedLoc = Raylib.GetShaderLocation(_shader, "watched");
        _partsLoc = Raylib.GetShaderLocation(_shader, "parts");
    }

    /// <summary>
    /// The struct is returned by value, but its map table is a pointer, so a copy taken earlier
    /// still sees the texture and colour set by later Use calls.
    /// </summary>
    public Raylib_cs.Material Material => _material;

    /// <summary>
    /// Sun, ambient, fog, eye and the watched point (for a fading shader) for one camera; also forgets the bound
    /// material.
    /// </summary>
    public void SetFrame(EngineWorld world, Vector3 eye, Vector3? watched)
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
        var ambient = Rgb(env.Ambient);
        // The sun only adds what the ambient leaves, so a sunlit face shows its own colour instead of washing out.
        float ambientLevel = Vector3.Dot(ambient, new Vector3(0.299f, 0.587f, 0.114f));
        Raylib.SetShaderValue(_shader, _toLightLoc, -Vector3.Normalize(lightDir), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _lightColorLoc, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunColorLoc, lightColor * Math.Clamp(1f - ambientLevel * 0.8f, 0.3f, 1f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambientLoc, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _viewPosLoc, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _fogColorLoc, Rgb(env.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _fogLoc, new Vector2(env.FogStart, 1f / MathF.Max(env.FogEnd - env.FogStart, 0.001f)), ShaderUniformDataType.Vec2);
        if (watched is { } point && _watchedLoc >= 0)
            Raylib.SetShaderValue(_shader, _watchedLoc, point, ShaderUniformDataType.Vec3);
        _bound = null;
    }

    /// <summary>Texture and material uniforms (skipped when already bound) and the colour for the next draw.</summary>
    public unsafe void Use(EngineMaterial material, EngineColor tint, GpuTextures textures)
    {
        ref var albedo = ref _material.Maps[(int)MaterialMapIndex.Albedo];
        if (_bound == null || !MaterialLook.Same(material, _bound))
        {
            _bound = material;
            albedo.Texture = material.Texture != null ? textures.Get(material.Texture) : _defaultTexture;
            Raylib.SetShaderValue(_shader, _uvOffsetLoc, material.TextureOffset, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_shader, _uvScaleLoc, material.TextureScale, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_shader, _glossLoc, material.Gloss, ShaderUniformDataType.Float);
            // the highlight narrows as the surface gets glossier; the shader takes its exponent in base 2
            float shininess = 12f + (90f - 12f) * material.Gloss;
            Raylib.SetShaderValue(_shader, _highlightRateLoc, shininess * Log2E, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(_shader, _unlitLoc, material.Unlit ? 1f : 0f, ShaderUniformDataType.Float);
        }
        albedo.Color = ColorConvert.ToRaylib(material.BaseColor * tint);
    }

    /// <summary>Like <see cref="Use"/> for meshes whose colours are already baked into their vertices.</summary>
    public unsafe void UseBaked(EngineMaterial material, GpuTextures textures)
    {
        Use(material, EngineColor.White, textures);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
    }

    /// <summary>The matrices of the parts of the next merged draw, transposed as for raylib's own draw calls.</summary>
    public unsafe void SetParts(ReadOnlySpan<Matrix4x4> worlds)
    {
        Rlgl.EnableShader(_shader.Id);
        fixed (Matrix4x4* first = worlds)
            Rlgl.SetUniformMatrices(_partsLoc, first, worlds.Length);
    }

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    public unsafe void Dispose()
    {
        // Unloading the material frees its shader and map table; the texture handed back first is raylib's
        // default, which it keeps, so a cached texture bound last is not freed twice.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _defaultTexture;
        Raylib.UnloadMaterial(_material);
    }
}
