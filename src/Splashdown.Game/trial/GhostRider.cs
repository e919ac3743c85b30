using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game;

/// <summary>
/// A recorded run's rider (the best one's, or a friend's), see-through, on its own line: it takes the recorded place and turn at the trial's elapsed
/// time and touches nothing (no collider, no racer core).
/// </summary>
public sealed class GhostRider : Component
{
    public static readonly Color GhostTint = new(0.65f, 0.85f, 1f, 0.45f);
    /// <summary>A friend's ghost is warm, so the two are told apart at a glance.</summary>
    public static readonly Color RivalTint = new(1f, 0.7f, 0.4f, 0.5f);

    /// <summary>The rider sits this far above the mat on every racer.</summary>
    public static readonly Vector3 RiderPlace = new(0f, 0.12f, 0f);

    public Color tint = GhostTint;

    private GhostTrack? _track;
    private readonly List<MeshRenderer> _renderers = new();

    public GhostTrack? Track => _track;

    /// <summary>What a ghost in these skins wears: the mat's model and the rider's above it.</summary>
    public static List<(ObjectTemplate, Vector3)> Models(SkinInfo mat, SkinInfo human)
    {
        var templates = EngineWorld.Current.Templates;
        var models = new List<(ObjectTemplate, Vector3)>();
        if (templates.Get(mat.prefab) is { } matModel) models.Add((matModel, Vector3.Zero));
        if (templates.Get(human.prefab) is { } rider) models.Add((rider, RiderPlace));
        return models;
    }

    /// <summary>Dresses the ghost in the given models (mat, rider) at their places on a racer, and gives it the track it rides.</summary>
    public void Initialize(GhostTrack track, IEnumerable<(ObjectTemplate Model, Vector3 Place)> models)
    {
        _track = track;
        foreach (var (model, place) in models)
        {
            var visual = model.Instantiate(Transform);
            visual.Transform.LocalPosition = place;
            visual.Transform.LocalRotation = Quaternion.Identity;
        }
        _renderers.Clear();
        SceneObject.GetComponentsInChildren(_renderers, includeInactive: true);
        foreach (var renderer in _renderers) renderer.Tint = tint;
        ShowAt(0f);
    }

    public void ShowAt(float elapsed)
    {
        if (_track == null) return;
        var (position, rotation) = _track.PoseAt(elapsed);
        Transform.Position = position;
        Transform.Rotation = rotation;
    }
}
