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
/// "Death" layer, like the ground.
/// </summary>
public sealed class SceneryDecorator : Component
{
    public SceneryStyle style = SceneryStyle.Tropical;
    public int nearCount = 110;
    public int seed = 7;
    /// <summary>A round patch kept free of near decorations (the menu camera's view of the pool).</summary>
    public Vector2 clearCentre;
    public float clearRadius;

    private const float TrackClearance = 11f;
    private const float SampleSpacing = 10f;

    private readonly List<Vector2> _trackFootprint = new();
    private readonly List<MeshBuilder> _builders = new();
    private bool _done;

    protected override void OnUpdate()
    {
        // The race is assembled by the level's set-up code before or during the first frame; decorate after it.
        if (_done)
            return;
        _done = true;
        Decorate();
        Enabled = false;
    }

    private void Decorate()
    {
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
            AddNear(new Vector3(spot.X, 0, spot.Y), random);
            placed++;
        }

        for (int i = 0; i < 14; i++)
        {
            float angle = i * MathF.Tau / 14 + random.NextSingle() * 0.3f;
            var spot = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (520f + random.NextSingle() * 260f);
            AddFar(new Vector3(spot.X, 0, spot.Y), random);
        }
        if (style.Kind == SceneryKind.Tropical)
            Builder().AddPlane(new Vector3(centre.X + 1100f, 0.05f, centre.Y), 1400f, 3000f, Color.FromHex("#1FA8E8"));

        for (int i = 0; i < _builders.Count; i++)
        {
            var part = new SceneObject($"Decorations {i}");
            part.AddComponent(new MeshRenderer { Mesh = _builders[i].Build($"{style.Kind} decorations {i}"), Material = new Material { Name = "Decorations", Gloss = 0.1f } });
            part.Transform.SetParent(Transform, false);
        }
    }

    private void CollectTrackFootprint()
    {
        var pieces = new List<PathController>();
        SceneObject.World!.Scenes.FindAllComponents(pieces);
        foreach (var piece in pieces)
        {
            var spline = piece.splineComputer;
            if (spline == null || spline.Length <= 0)
                continue;
            int count = (int)(spline.Length / SampleSpacing) + 1;
            for (int i = 0; i <= count; i++)
            {
                var p = spline.EvaluatePosition(i / (double)count);
                _trackFootprint.Add(new Vector2(p.X, p.Z));
            }
        }
        if (_trackFootprint.Count == 0)
            _trackFootprint.Add(new Vector2(Transform.Position.X, Transform.Position.Z));
    }

    private bool IsClear(Vector2 spot)
    {
        // The pool lies just ahead of the track's end point, at this object's origin.
        var local = Transform.InverseTransformPoint(new Vector3(spot.X, 0, spot.Y));
        if (MathF.Abs(local.X) < 24f && local.Z is > -44f and < 10f)
            return false;
        foreach (var point in _trackFootprint)
            if (Vector2.DistanceSquared(point, spot) < TrackClearance * TrackClearance)
                return false;
        return Vector2.DistanceSquared(clearCentre, spot) >= clearRadius * clearRadius;
    }

    private void AddNear(Vector3 at, Random random)
    {
        float roll = random.NextSingle();
        float scale = 0.8f + random.NextSingle() * 0.7f;
        float yaw = random.NextSingle() * 360f;
        var b = Builder();
        switch (style.Kind)
        {
            case SceneryKind.Tropical when roll < 0.6f:
                SceneryShapes.Palm(b, at, scale, random.NextSingle() * 2f - 1f);
                break;
            case SceneryKind.Tropical when roll < 0.8f:
                SceneryShapes.Umbrella(b, at, scale, random.Next(2) == 0 ? Color.FromHex("#FF5A36") : Color.FromHex("#FFC928"));
                break;
            case SceneryKind.Tropical:
                AddRock(b, at, scale, yaw, Color.FromHex("#C9B28A"));
                break;
            case SceneryKind.Canyon when roll < 0.45f:
                SceneryShapes.Cactus(b, at, scale);
                break;
            case SceneryKind.Canyon when roll < 0.85f:
                AddRock(b, at, scale * 1.5f, yaw, Color.FromHex("#B95F37"));
                break;
            case SceneryKind.Canyon:
                AddMesa(b, at, scale * 0.5f);
                break;
            case SceneryKind.Snow when roll < 0.65f:
                SceneryShapes.Pine(b, at, scale, snowy: true);
                break;
            case SceneryKind.Snow when roll < 0.88f:
                SceneryShapes.SnowMound(b, at, scale);
                break;
            default:
                AddRock(b, at, scale, yaw, Color.FromHex("#8DA3B8"));
                break;
        }
    }

    private void AddFar(Vector3 at, Random random)
    {
        float scale = 0.8f + random.NextSingle() * 0.6f;
        var b = Builder();
        switch (style.Kind)
        {
            case SceneryKind.Tropical:
                for (int i = 0; i < 4; i++)
                    SceneryShapes.Palm(b, at + new Vector3(random.NextSingle() * 30f, 0, random.NextSingle() * 30f), 2.2f * scale, random.NextSingle() - 0.5f);
                break;
            case SceneryKind.Canyon:
                SceneryShapes.Mesa(b, at, 3.5f * scale);
                break;
            default:
                SceneryShapes.Mountain(b, at, scale * 1.4f);
                break;
        }
    }

    private void AddRock(MeshBuilder b, Vector3 at, float scale, float yaw, Color color)
    {
        SceneryShapes.Rock(b, at, scale, yaw, color);
        AddDeathBox(at + new Vector3(0, 0.8f * scale, 0), new Vector3(2.6f, 1.6f, 2.2f) * scale);
    }

    private void AddMesa(MeshBuilder b, Vector3 at, float scale)
    {
        SceneryShapes.Mesa(b, at, scale);
        AddDeathBox(at + new Vector3(0, 9f * scale, 0), new Vector3(14f, 18f, 14f) * scale);
    }

    private void AddDeathBox(Vector3 center, Vector3 size)
    {
        var box = new SceneObject("DecorationCollider") { Layer = Layers.NameToLayer(FieldCommand.LAYER_DEATH) };
        box.AddComponent(new BoxCollider { Size = size });
        box.Transform.LocalPosition = Transform.InverseTransformPoint(center);
        box.Transform.SetParent(Transform, false);
    }

    private MeshBuilder Builder()
    {
        if (_builders.Count == 0 || _builders[^1].VertexCount > 50000)
            _builders.Add(new MeshBuilder());
        return _builders[^1];
    }
}
