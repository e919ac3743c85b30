using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Engine;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Game;

namespace Splashdown.Content.Sceneries;

/// <summary>
/// Strews the scenery's decorations round the track once it has been assembled, keeping them off the slide's
/// footprint and out of the pool, with a ring of large landmarks far off. Rocks and mesas get boxes on the
/// "Death" layer, like the ground; trees and umbrellas near the track get boxes on the "Scenery" layer, which
/// racers pass through and the fly camera keeps out of.
/// </summary>
public sealed class SceneryDecorator : Component
{
    public SceneryStyle style = SceneryStyle.Tropical;
    public int nearCount = 110;
    public int seed = 7;
    /// <summary>A round patch kept free of near decorations (the menu camera's view of the pool).</summary>
    public Vector2 clearCentre;
    public float clearRadius;
    /// <summary>Level scenes wait for their track (a while at most); the menu has none.</summary>
    public bool waitForTrack = true;
    private const int TrackWaitFrames = 300;
    private int _framesWaited;

    /// <summary>Nothing stands closer to the slide or a gap line: a palm's leaves stay clear of the shell and the glides.</summary>
    private const float TrackClearance = 14f;

    private readonly List<Vector2> _trackFootprint = new();
    private const float PatchSize = 192f;
    /// <summary>A patch wholly farther off than this is drawn from its lighter copy.</summary>
    private const float FarDetailDistance = 60f;

    private readonly Dictionary<(int, int), (MeshBuilder Full, MeshBuilder Far)> _builders = new();
    private readonly List<(MeshBuilder Full, MeshBuilder Far)> _built = new();
    private SceneryTerrain? _terrain;
    private bool _done;

    /// <summary>A scene with no track to wait for is decorated as it loads, so its first shown frame carries none of it.</summary>
    protected override void OnCreate()
    {
        if (!waitForTrack)
            DecorateOnce();
    }

    protected override void OnUpdate()
    {
        // The level's loading stage assembles the race a few frames after the scene comes alive; decorate after it.
        if (waitForTrack && !TrackFootprint.HasTrack(World) && ++_framesWaited < TrackWaitFrames)
            return;
        DecorateOnce();
    }

    private void DecorateOnce()
    {
        if (_done)
            return;
        _done = true;
        Decorate();
        Enabled = false;
    }

    private void Decorate()
    {
        _terrain = World.Scenes.FindFirstComponent<SceneryGround>()?.EnsureBuilt();
        CollectTrackFootprint();
        var random = new Random(seed);
        var centre = Vector2.Zero;
        foreach (var point in _trackFootprint)
            centre += point / _trackFootprint.Count;

        int placed = 0;
        for (int attempt = 0; attempt < nearCount * 6 && placed < nearCount; attempt++)
        {
            var anchor = _trackFootprint[random.Next(_trackFootprint.Count)];
            float angle = random.NextSingle() * MathF.Tau;
            float distance = 14f + random.NextSingle() * random.NextSingle() * 110f;
            var spot = anchor + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            if (!IsClear(spot))
                continue;
            AddNear(OnGround(spot), random);
            placed++;
        }

        for (int i = 0; i < 14; i++)
        {
            float angle = i * MathF.Tau / 14 + random.NextSingle() * 0.3f;
            var spot = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (520f + random.NextSingle() * 260f);
            AddFar(OnGround(spot), random);
        }
        if (style.Kind == SceneryKind.Tropical)
        {
            var sea = Builder(new Vector3(centre.X + 1100f, 0, centre.Y));
            foreach (var b in new[] { sea.Full, sea.Far })
                b.AddPlane(new Vector3(centre.X + 1100f, 0.05f, centre.Y), 1400f, 3000f, Color.FromHex("#1FA8E8"));
        }

        var material = new Material { Name = "Decorations", Gloss = 0.1f, FadeWhenInTheWay = true };
        for (int i = 0; i < _built.Count; i++)
        {
            var part = new SceneObject($"Decorations {i}");
            part.AddComponent(new MeshRenderer
            {
                Mesh = _built[i].Full.Build($"{style.Kind} decorations {i}"),
                FarMesh = _built[i].Far.Build($"{style.Kind} decorations {i} far"),
                FarMeshDistance = FarDetailDistance,
                Material = material,
            });
            part.Transform.SetParent(Transform, false);
        }
    }

    private void CollectTrackFootprint()
    {
        foreach (var point in TrackFootprint.Collect(World))
            _trackFootprint.Add(new Vector2(point.X, point.Z));
        if (_trackFootprint.Count == 0)
            _trackFootprint.Add(new Vector2(Transform.Position.X, Transform.Position.Z));
    }

    /// <summary>A ground point on the hills (or the flat ground where there are none), sunk a little into slopes.</summary>
    private Vector3 OnGround(Vector2 spot) =>
        new(spot.X, _terrain == null ? 0f : MathF.Max(0f, _terrain.Height(spot.X, spot.Y) - 0.4f), spot.Y);

    private bool IsClear(Vector2 spot)
    {
        // The pool lies just ahead of the track's end point, at this object's origin.
        var local = Transform.InverseTransformPoint(new Vector3(spot.X, 0, spot.Y));
        if (MathF.Abs(local.X) < 24f && local.Z is > -44f and < 10f)
            return false;
        foreach (var point in _trackFootprint)
            if (Vector2.DistanceSquared(point, spot) < TrackClearance * TrackClearance)
                return false;
        if (_terrain != null && _terrain.ByRiver(spot.X, spot.Y))
            return false;
        return Vector2.DistanceSquared(clearCentre, spot) >= clearRadius * clearRadius;
    }

    private void AddNear(Vector3 at, Random random)
    {
        float roll = random.NextSingle();
        float scale = 0.8f + random.NextSingle() * 0.7f;
        float yaw = random.NextSingle() * 360f;
        var (full, far) = Builder(at);
        switch (style.Kind)
        {
            case SceneryKind.Tropical when roll < 0.6f:
                float lean = random.NextSingle() * 2f - 1f;
                SceneryShapes.Palm(full, at, scale, lean);
                SceneryShapes.Palm(far, at, scale, lean, ShapeDetail.Far);
                AddPalmSolids(at, scale, lean);
                break;
            case SceneryKind.Tropical when roll < 0.8f:
                var canopy = random.Next(2) == 0 ? Color.FromHex("#FF5A36") : Color.FromHex("#FFC928");
                SceneryShapes.Umbrella(full, at, scale, canopy);
                SceneryShapes.Umbrella(far, at, scale, canopy, ShapeDetail.Far);
                AddSolid(at + new Vector3(0, 3.5f * scale, 0), new Vector3(5.2f, 1.2f, 5.2f) * scale);
                AddSolid(at + new Vector3(0, 1.5f * scale, 0), new Vector3(0.3f, 3f, 0.3f) * scale);
                break;
            case SceneryKind.Tropical:
                AddRock(at, scale, yaw, Color.FromHex("#C9B28A"));
                break;
            case SceneryKind.Canyon when roll < 0.45f:
                SceneryShapes.Cactus(full, at, scale);
                SceneryShapes.Cactus(far, at, scale, ShapeDetail.Far);
                AddSolid(at + new Vector3(0.05f * scale, 2.25f * scale, 0), new Vector3(2.5f, 4.5f, 1f) * scale);
                break;
            case SceneryKind.Canyon when roll < 0.85f:
                AddRock(at, scale * 1.5f, yaw, Color.FromHex("#B95F37"));
                break;
            case SceneryKind.Canyon:
                AddMesa(at, scale * 0.5f);
                break;
            case SceneryKind.Snow when roll < 0.65f:
                SceneryShapes.Pine(full, at, scale, snowy: true);
                SceneryShapes.Pine(far, at, scale, snowy: true, ShapeDetail.Far);
                AddSolid(at + new Vector3(0, 3.8f * scale, 0), new Vector3(5.2f, 7.6f, 5.2f) * scale);
                break;
            case SceneryKind.Snow when roll < 0.88f:
                SceneryShapes.SnowMound(full, at, scale);
                SceneryShapes.SnowMound(far, at, scale, ShapeDetail.Far);
                break;
            default:
                AddRock(at, scale, yaw, Color.FromHex("#8DA3B8"));
                break;
        }
    }

    /// <summary>The landmarks far off, in a ring round the whole track.</summary>
    private void AddFar(Vector3 at, Random random)
    {
        float scale = 0.8f + random.NextSingle() * 0.6f;
        var (full, far) = Builder(at);
        switch (style.Kind)
        {
            case SceneryKind.Tropical:
                for (int i = 0; i < 4; i++)
                {
                    var spot = at + new Vector3(random.NextSingle() * 30f, 0, random.NextSingle() * 30f);
                    float lean = random.NextSingle() - 0.5f;
                    SceneryShapes.Palm(full, spot, 2.2f * scale, lean);
                    SceneryShapes.Palm(far, spot, 2.2f * scale, lean, ShapeDetail.Far);
                }
                break;
            case SceneryKind.Canyon:
                SceneryShapes.Mesa(full, at, 3.5f * scale);
                SceneryShapes.Mesa(far, at, 3.5f * scale, ShapeDetail.Far);
                break;
            default:
                SceneryShapes.Mountain(full, at, scale * 1.4f);
                SceneryShapes.Mountain(far, at, scale * 1.4f);
                break;
        }
    }

    private void AddRock(Vector3 at, float scale, float yaw, Color color)
    {
        var (full, far) = Builder(at);
        SceneryShapes.Rock(full, at, scale, yaw, color);
        SceneryShapes.Rock(far, at, scale, yaw, color, ShapeDetail.Far);
        AddBox(FieldCommand.LAYER_DEATH, at + new Vector3(0, 0.8f * scale, 0), new Vector3(2.6f, 1.6f, 2.2f) * scale);
    }

    private void AddMesa(Vector3 at, float scale)
    {
        var (full, far) = Builder(at);
        SceneryShapes.Mesa(full, at, scale);
        SceneryShapes.Mesa(far, at, scale, ShapeDetail.Far);
        AddBox(FieldCommand.LAYER_DEATH, at + new Vector3(0, 9f * scale, 0), new Vector3(14f, 18f, 14f) * scale);
    }

    /// <summary>The trunk, leaning as the mesh does, and the crown of leaves drooping from its top.</summary>
    private void AddPalmSolids(Vector3 at, float scale, float lean)
    {
        float height = 8.8f * scale, sway = 1.4f * lean * scale, trunk = 0.9f * scale;
        AddSolid(at + new Vector3(sway * 0.5f, height * 0.5f, 0), new Vector3(MathF.Abs(sway) + trunk, height, trunk));
        AddSolid(at + new Vector3(sway, height - 1f * scale, 0), new Vector3(9.2f, 2.6f, 9.2f) * scale);
    }

    private void AddSolid(Vector3 center, Vector3 size) => AddBox(FieldCommand.LAYER_Scenery, center, size);

    private void AddBox(string layer, Vector3 center, Vector3 size)
    {
        var box = new SceneObject("DecorationCollider") { Layer = Layers.NameToLayer(layer) };
        box.AddComponent(new BoxCollider { Size = size });
        box.Transform.LocalPosition = Transform.InverseTransformPoint(center);
        box.Transform.SetParent(Transform, false);
    }

    /// <summary>One mesh per patch of ground, so the camera culls what lies behind it, with its lighter copy.</summary>
    private (MeshBuilder Full, MeshBuilder Far) Builder(Vector3 at)
    {
        var patch = ((int)MathF.Floor(at.X / PatchSize), (int)MathF.Floor(at.Z / PatchSize));
        if (!_builders.TryGetValue(patch, out var builders) || builders.Full.VertexCount > 50000)
        {
            builders = (new MeshBuilder(), new MeshBuilder());
            _builders[patch] = builders;
            _built.Add(builders);
        }
        return builders;
    }
}
