using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Engine;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Game;

namespace Splashdown.Content.Sceneries;

/// <summary>
/// The scenery's hills round the assembled track, in square chunks the camera can cull, each on "Death" so a racer
/// coming down on them dies. Built once the track stands, by whoever needs the ground first: the pillars that reach
/// down to it or the decorations strewn on it.
/// </summary>
public sealed class SceneryGround : Component
{
    public const float CellSize = 10f;
    public const int ChunkCells = 20;
    /// <summary>Flat-ground corners of a chunk sink a little so the flat ground plane hides them without flicker.</summary>
    private const float FlatSink = 0.15f;

    public SceneryStyle style = SceneryStyle.Tropical;
    public Vector2 poolCentre;
    public Vector2 poolHalfSize;

    private SceneryTerrain? _terrain;

    public int ChunkCount { get; private set; }

    /// <summary>The ground's shape, built the first time it is asked for with a track standing; flat before that.</summary>
    public SceneryTerrain EnsureBuilt()
    {
        if (_terrain != null)
            return _terrain;
        var terrain = new SceneryTerrain(TrackFootprint.Collect(World), style.Kind, poolCentre, poolHalfSize);
        if (terrain.IsFlat)
            return terrain;
        _terrain = terrain;
        BuildChunks(terrain);
        if (terrain.River.Count > 1)
            BuildRiver(terrain.River);
        return terrain;
    }

    private void BuildChunks(SceneryTerrain terrain)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in terrain.Track)
        {
            min = Vector2.Min(min, new Vector2(point.X, point.Z));
            max = Vector2.Max(max, new Vector2(point.X, point.Z));
        }
        float reach = terrain.Reach;
        min -= new Vector2(reach);
        max += new Vector2(reach);
        float chunkSize = CellSize * ChunkCells;
        int across = (int)MathF.Ceiling((max.X - min.X) / chunkSize);
        int down = (int)MathF.Ceiling((max.Y - min.Y) / chunkSize);
        var heights = new float[ChunkCells + 1, ChunkCells + 1];
        int layer = Layers.NameToLayer(FieldCommand.LAYER_DEATH);
        var material = new Material { Name = "Ground", Gloss = 0.05f };
        for (int cz = 0; cz < down; cz++)
        for (int cx = 0; cx < across; cx++)
        {
            var origin = min + new Vector2(cx, cz) * chunkSize;
            // most chunks lie far out on the flat ground: they are ruled out at once instead of sampled point by point
            if (!terrain.MayRiseIn(origin, origin + new Vector2(chunkSize)))
                continue;
            bool raised = false;
            for (int j = 0; j <= ChunkCells; j++)
            for (int i = 0; i <= ChunkCells; i++)
            {
                float h = terrain.Height(origin.X + i * CellSize, origin.Y + j * CellSize);
                heights[i, j] = h > 0f ? h : -FlatSink;
                raised |= h > 0f;
            }
            if (!raised)
                continue;
            var mesh = ChunkMesh(origin, heights).Build($"{style.Kind} hills {cx},{cz}");
            var chunk = new SceneObject($"Hills {cx},{cz}") { Layer = layer };
            chunk.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
            chunk.AddComponent(new MeshCollider { Mesh = mesh });
            chunk.Transform.SetParent(Transform, false);
            ChunkCount++;
        }
    }

    /// <summary>The river's water: a ribbon just above the flat ground, its banks cut by the terrain.</summary>
    private void BuildRiver(IReadOnlyList<Vector2> course)
    {
        var builder = new MeshBuilder();
        var water = Color.FromHex("#2EC4FF");
        const float y = 0.3f, half = SceneryTerrain.RiverHalfWidth + 3f;
        var toLocal = Transform.WorldToLocal;
        for (int i = 0; i + 1 < course.Count; i++)
        {
            var a = course[i];
            var b = course[i + 1];
            var along = b - a;
            if (along.LengthSquared() < 1e-4f)
                continue;
            along = Vector2.Normalize(along);
            var side = new Vector2(-along.Y, along.X) * half;
            // quads overlap their neighbours a little so the bends leave no gaps
            var a0 = a - along * 2f;
            var b0 = b + along * 2f;
            builder.AddQuad(
                Vector3.Transform(new Vector3(a0.X + side.X, y, a0.Y + side.Y), toLocal),
                Vector3.Transform(new Vector3(b0.X + side.X, y, b0.Y + side.Y), toLocal),
                Vector3.Transform(new Vector3(b0.X - side.X, y, b0.Y - side.Y), toLocal),
                Vector3.Transform(new Vector3(a0.X - side.X, y, a0.Y - side.Y), toLocal),
                water);
        }
        var river = new SceneObject("River");
        river.AddComponent(new MeshRenderer { Mesh = builder.Build($"{style.Kind} river"), Material = new Material { Name = "River", Gloss = 0.8f } });
        river.Transform.SetParent(Transform, false);
    }

    private MeshBuilder ChunkMesh(Vector2 origin, float[,] heights)
    {
        var builder = new MeshBuilder();
        var toLocal = Transform.WorldToLocal;
        Vector3 At(int i, int j) => Vector3.Transform(new Vector3(origin.X + i * CellSize, heights[i, j], origin.Y + j * CellSize), toLocal);
        for (int j = 0; j < ChunkCells; j++)
        for (int i = 0; i < ChunkCells; i++)
        {
            if (heights[i, j] <= 0f && heights[i + 1, j] <= 0f && heights[i, j + 1] <= 0f && heights[i + 1, j + 1] <= 0f)
                continue;
            var a = At(i, j);
            var b = At(i + 1, j);
            var c = At(i + 1, j + 1);
            var d = At(i, j + 1);
            // Counter-clockwise seen from above: +X then +Z turns clockwise, so wind the other way.
            Triangle(builder, a, d, c);
            Triangle(builder, a, c, b);
        }
        return builder;
    }

    private void Triangle(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var color = Shade(normal.Y, (a.Y + b.Y + c.Y) / 3f);
        builder.AddTriangle(
            builder.AddVertex(a, normal, Vector2.Zero, color),
            builder.AddVertex(b, normal, Vector2.Zero, color),
            builder.AddVertex(c, normal, Vector2.Zero, color));
    }

    /// <summary>Flat tops in the ground colour, steep faces darker; the canyon bands its cliffs.</summary>
    private Color Shade(float upness, float height)
    {
        float steep = Math.Clamp((1f - upness) * 2.2f, 0f, 1f);
        return style.Kind switch
        {
            SceneryKind.Canyon => Color.Lerp(style.Ground, ((int)(height / 5f) % 2 == 0) ? Color.FromHex("#B95F37") : Color.FromHex("#C4643C"), steep),
            SceneryKind.Snow => Color.Lerp(style.Ground, Color.FromHex("#C9D8E8"), steep),
            _ => Color.Lerp(Color.Lerp(style.Ground, Color.FromHex("#FBE3A8"), Math.Clamp(height / 60f, 0f, 0.6f)), Color.FromHex("#D9B56A"), steep),
        };
    }
}
