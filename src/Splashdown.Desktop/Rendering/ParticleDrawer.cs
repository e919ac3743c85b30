using System.Numerics;
using Raylib_cs;
using Splashdown.Engine;
using Splashdown.Engine.Particles;
using Splashdown.Engine.Scenes;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Draws every live particle of a world as a soft round quad turned to face the camera, all in one batch.
/// Call inside BeginMode3D after the opaque meshes: particles test depth but do not write it, so they never
/// hide each other or the water behind them.
/// </summary>
public sealed class ParticleDrawer : IDisposable
{
    private Texture2D _dot;
    private bool _loaded;

    public void Draw(EngineWorld world, Camera3D camera) => Draw(world, camera, LayerMask.Everything);

    /// <summary>Only effects on layers in <paramref name="layers"/>, as a camera's culling mask would choose.</summary>
    public void Draw(EngineWorld world, Camera3D camera, LayerMask layers)
    {
        var effects = world.Get<ParticleRegistry>().Effects;
        if (!AnyToDraw(effects, layers)) return;
        EnsureTexture();

        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, camera.Up));
        var up = Vector3.Cross(right, forward);

        Rlgl.DrawRenderBatchActive(); // whatever was batched before keeps its own depth writes
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.SetTexture(_dot.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int e = 0; e < effects.Count; e++)
        {
            var effect = effects[e];
            if (!layers.Contains(effect.SceneObject.Layer)) continue;
            var particles = effect.Particles;
            for (int i = 0; i < particles.Length; i++) Quad(particles[i], right, up);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        if (!_loaded) return;
        Raylib.UnloadTexture(_dot);
        _loaded = false;
    }

    private static bool AnyToDraw(IReadOnlyList<ParticleEffect> effects, LayerMask layers)
    {
        for (int i = 0; i < effects.Count; i++)
            if (effects[i].ParticleCount > 0 && layers.Contains(effects[i].SceneObject.Layer)) return true;
        return false;
    }

    private static void Quad(in Particle p, Vector3 right, Vector3 up)
    {
        float half = p.Size * 0.5f;
        if (half <= 0f || p.Color.A <= 0f) return;
        var r = right * half;
        var u = up * half;
        var c = p.Color;
        Rlgl.Color4ub(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));
        // Counter-clockwise as seen from the camera, so back-face culling keeps it.
        Vertex(p.Position - r - u, 0f, 1f);
        Vertex(p.Position + r - u, 1f, 1f);
        Vertex(p.Position + r + u, 1f, 0f);
        Vertex(p.Position - r + u, 0f, 0f);
    }

    private static void Vertex(Vector3 v, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);

    private void EnsureTexture()
    {
        if (_loaded) return;
        var image = Raylib.GenImageGradientRadial(32, 32, 0.35f, Color.White, new Color(255, 255, 255, 0));
        _dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
        _loaded = true;
    }
}
