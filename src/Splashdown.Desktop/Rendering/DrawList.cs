using System.Numerics;
using System.Runtime.CompilerServices;
using Splashdown.Engine.Rendering;
using EngineCamera = Splashdown.Engine.Rendering.Camera;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// What one camera draws this frame: the opaque meshes of outlined models, model by model, each model's shells first;
/// the other visible opaque meshes in depth bands from near to far (so that what lies
/// behind fails the depth test before it is shaded: on a software rasteriser shading is most of a frame's cost), within
/// a band grouped by texture, material and mesh (fewest state changes); then the transparent ones from far to near
/// (so blending looks right). Under a sky, what
/// lies wholly past the fog's end is left out: it would be drawn in the fog colour the sky already shows there.
/// Buffers are kept between frames, so building the list allocates nothing once they are big enough; slots past the
/// count are emptied, so the buffers hold only what this frame draws.
/// </summary>
internal sealed class DrawList
{
    // Cached delegates: sorting with an IComparer wraps it in a fresh delegate on every call.
    private static readonly Comparison<DrawItem> ByState = CompareState;
    private static readonly Comparison<DrawItem> BackToFront = CompareFarToNear;
    private static readonly Comparison<DrawItem> ByModel = CompareModel;

    // Depth bands for the opaque order: up to this far, then each band twice as deep as the one before.
    private const float NearestBandDepth = 16f;

    private DrawItem[] _opaque = new DrawItem[256];
    private DrawItem[] _transparent = new DrawItem[64];
    private DrawItem[] _outlined = new DrawItem[64];

    public int OpaqueCount { get; private set; }
    public int TransparentCount { get; private set; }
    public int OutlinedCount { get; private set; }
    public int CulledCount { get; private set; }

    public ReadOnlySpan<DrawItem> Opaque => _opaque.AsSpan(0, OpaqueCount);
    public ReadOnlySpan<DrawItem> Transparent => _transparent.AsSpan(0, TransparentCount);
    /// <summary>The opaque meshes of outlined models, none of them in <see cref="Opaque"/>: see <see cref="EndOfModel"/>.</summary>
    public ReadOnlySpan<DrawItem> Outlined => _outlined.AsSpan(0, OutlinedCount);

    public void Build(IReadOnlyList<MeshRenderer> renderers, EngineCamera camera, float aspect, RenderEnvironment environment)
    {
        int opaqueBefore = OpaqueCount, transparentBefore = TransparentCount, outlinedBefore = OutlinedCount;
        OpaqueCount = TransparentCount = OutlinedCount = CulledCount = 0;
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var frustum = ViewFrustum.FromView(eye, forward, camera.Transform.Up, CameraLens.FieldOfView(camera), aspect,
            CameraLens.Near(camera), CullDistance(camera, environment));
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.Mesh;
            if (mesh == null || mesh.Indices.Length == 0 || !camera.CullingMask.Contains(renderer.SceneObject.Layer))
                continue;
            var world = renderer.Transform.LocalToWorld;
            ViewFrustum.WorldBox(mesh.BoundsMin, mesh.BoundsMax, world, out var center, out var extents);
            if (!frustum.Intersects(center, extents))
            {
                CulledCount++;
                continue;
            }
            var material = renderer.Material;
            mesh = MeshAtDistance(renderer, mesh, eye, center, extents);
            float viewDepth = Vector3.Dot(center - eye, forward);
            var item = new DrawItem
            {
                Renderer = renderer,
                Mesh = mesh,
                World = world,
                ViewDepth = viewDepth,
                TextureKey = material.Texture == null ? 0 : RuntimeHelpers.GetHashCode(material.Texture),
                MaterialKey = MaterialLook.Key(material),
                MeshKey = RuntimeHelpers.GetHashCode(mesh),
                TintKey = renderer.Tint.GetHashCode(),
                ModelKey = renderer.OutlinedModel == null ? 0 : RuntimeHelpers.GetHashCode(renderer.OutlinedModel),
                DepthBand = DepthBand(viewDepth),
            };
            if (material.Transparent || material.BaseColor.A * renderer.Tint.A < 1f)
            {
                // A see-through model (a faded rival, the ghost) goes without its outline: seen through its parts, the
                // shells would darken all of it.
                if (!material.OutlineShell)
                    Add(ref _transparent, TransparentCount++, item);
            }
            else if (renderer.OutlinedModel != null)
                Add(ref _outlined, OutlinedCount++, item);
            else
                Add(ref _opaque, OpaqueCount++, item);
        }
        ReleaseSlots(_opaque, OpaqueCount, opaqueBefore);
        ReleaseSlots(_transparent, TransparentCount, transparentBefore);
        ReleaseSlots(_outlined, OutlinedCount, outlinedBefore);
        _opaque.AsSpan(0, OpaqueCount).Sort(ByState);
        _outlined.AsSpan(0, OutlinedCount).Sort(ByModel);
        _transparent.AsSpan(0, TransparentCount).Sort(BackToFront);
    }

    /// <summary>
    /// The renderer's far mesh when all of its full mesh (the world box <paramref name="center"/> ±
    /// <paramref name="extents"/>) lies beyond the far-mesh distance, else its mesh.
    /// </summary>
    private static MeshData MeshAtDistance(MeshRenderer renderer, MeshData mesh, Vector3 eye, Vector3 center, Vector3 extents)
    {
        if (renderer.FarMesh is not { } far || far.Indices.Length == 0)
            return mesh;
        return ViewFrustum.DistanceToBox(eye, center, extents) > renderer.FarMeshDistance ? far : mesh;
    }

    /// <summary>
    /// The far plane, or the fog's end for a camera that clears to the sky: the sky below the horizon is the fog
    /// colour, so a mesh whose every point is fogged over would change no pixel. Other cameras show their own
    /// background there, so they keep their far plane.
    /// </summary>
    private static float CullDistance(EngineCamera camera, RenderEnvironment environment)
    {
        float far = CameraLens.Far(camera);
        if (!camera.ClearToSky || camera.DepthOnly)
            return far;
        float fogEnd = MathF.Max(environment.FogStart, environment.FogEnd);
        return fogEnd > CameraLens.Near(camera) && fogEnd < far ? fogEnd : far;
    }

    private static int DepthBand(float viewDepth) => viewDepth <= NearestBandDepth ? 0 : 1 + (int)MathF.Log2(viewDepth / NearestBandDepth);

    /// <summary>
    /// Index after the outlined model that begins at <paramref name="start"/> in <see cref="Outlined"/>: its shells
    /// come first, up to <see cref="EndOfShells"/>, then its parts. (Two models whose keys clash would share one
    /// outline; nothing else goes wrong.)
    /// </summary>
    public static int EndOfModel(ReadOnlySpan<DrawItem> items, int start)
    {
        int end = start + 1;
        while (end < items.Length && items[end].ModelKey == items[start].ModelKey)
            end++;
        return end;
    }

    /// <summary>Index after the outline shells from <paramref name="start"/> on.</summary>
    public static int EndOfShells(ReadOnlySpan<DrawItem> items, int start)
    {
        int end = start;
        while (end < items.Length && items[end].ModelKey == items[start].ModelKey && items[end].Renderer.Material.OutlineShell)
            end++;
        return end;
    }

    /// <summary>Index after the run of items that share the mesh, material and tint of <paramref name="start"/>.</summary>
    public static int EndOfRun(ReadOnlySpan<DrawItem> items, int start)
    {
        var first = items[start].Renderer;
        var firstMesh = items[start].Mesh;
        int end = start + 1;
        while (end < items.Length)
        {
            var next = items[end].Renderer;
            if (!ReferenceEquals(items[end].Mesh, firstMesh) || !MaterialLook.Same(next.Material, first.Material) || next.Tint != first.Tint)
                break;
            end++;
        }
        return end;
    }

    /// <summary>
    /// Empties the slots an earlier, longer list filled past <paramref name="count"/>. Left as they were, they would
    /// keep its renderers reachable, and through a renderer's object the whole destroyed scene it belonged to, until a
    /// list as long came again.
    /// </summary>
    private static void ReleaseSlots(DrawItem[] items, int count, int countBefore)
    {
        if (countBefore > count)
            items.AsSpan(count, countBefore - count).Clear();
    }

    private static void Add(ref DrawItem[] items, int index, in DrawItem item)
    {
        if (index == items.Length)
            Array.Resize(ref items, items.Length * 2);
        items[index] = item;
    }

    private static int CompareState(DrawItem a, DrawItem b)
    {
        int c = a.DepthBand.CompareTo(b.DepthBand);
        return c != 0 ? c : CompareLook(a, b);
    }

    // A model at once, its shells first, then grouped by look as in a depth band: a model is small, so its depth bands
    // would only split runs that one merged call can draw.
    private static int CompareModel(DrawItem a, DrawItem b)
    {
        int c = a.ModelKey.CompareTo(b.ModelKey);
        if (c != 0) return c;
        c = b.Renderer.Material.OutlineShell.CompareTo(a.Renderer.Material.OutlineShell);
        return c != 0 ? c : CompareLook(a, b);
    }

    private static int CompareLook(DrawItem a, DrawItem b)
    {
        // Textured surfaces first: they lie over plain ones (the running water over the slide's shell), which then fail
        // the depth test under them instead of being shaded and covered.
        int c = (a.TextureKey == 0).CompareTo(b.TextureKey == 0);
        if (c != 0) return c;
        c = a.TextureKey.CompareTo(b.TextureKey);
        if (c != 0) return c;
        c = a.MaterialKey.CompareTo(b.MaterialKey);
        if (c != 0) return c;
        c = a.MeshKey.CompareTo(b.MeshKey);
        if (c != 0) return c;
        c = a.TintKey.CompareTo(b.TintKey); // a tinted copy must not split a run that could be one instanced call
        if (c != 0) return c;
        return a.ViewDepth.CompareTo(b.ViewDepth); // near first, so hidden pixels fail the depth test early
    }

    private static int CompareFarToNear(DrawItem a, DrawItem b) => b.ViewDepth.CompareTo(a.ViewDepth);
}
