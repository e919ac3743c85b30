using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Cameras;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game;

/// <summary>
/// Keeps a camera on the near side of anything solid between it and what it watches: it looks from the watched point
/// back to where the contributions before it on the camera's rig put the camera and, when the slide or the ground
/// lies between, pulls the camera in to just short of it. It only shortens the view line for the frame (and lifts
/// the camera to its floor), so the camera goes back out once the way is clear. Last on its rig, the pull-in is the
/// last word on where the camera stands. With a lens size the camera also keeps nothing within that size of its lens (a line that only grazes a wall
/// still lets the lens pass through it), and is never pushed past what it stopped short of.
/// It also tells the camera on its object what it watches, so props that fade when in the way (pillars, trees,
/// which only the fly camera's blockers include) are drawn see-through between the lens and the rider.
/// </summary>
public sealed class CameraClearance : Component, ICameraContribution
{
    /// <summary>What the camera watches; its parent when not set.</summary>
    public Transform? focus;
    /// <summary>Added to the watched object's position: look from the rider's body, not from the slide under it.</summary>
    public Vector3 focusOffset = new(0f, 1f, 0f);
    public float margin = 0.6f;
    /// <summary>The thin view line never pulls the camera nearer than this; with a lens size, nearer than this other lines are tried.</summary>
    public float minDistance = 2f;
    public LayerMask blockers;
    /// <summary>Half the side of the box round the lens that blockers must keep out of; 0 keeps only the view line clear.</summary>
    public float lensRadius;
    /// <summary>The lowest world height the camera may take: a camera riding on a diver stays above the water.</summary>
    public float floor = float.NegativeInfinity;

    private Camera? _camera;
    private readonly List<Collider> _touching = new();

    public bool PulledIn { get; private set; }

    public void Contribute(ref CameraPose pose)
    {
        var position = pose.Position;
        var watched = focus ?? Transform.Parent;
        PulledIn = false;
        Vector3? watchedPoint = null;
        if (watched != null)
        {
            var from = watched.Position + focusOffset;
            watchedPoint = from;
            var line = position - from;
            float length = line.Length();
            if (length > minDistance)
            {
                var placed = line / length;
                var direction = placed;
                float reach = lensRadius > 0f ? LensReach(from, ref direction, length) : SightReach(from, direction, length);
                // A turned line is taken even where it reaches all the way out: the placement itself lies on the blocked line.
                if (reach < length || direction != placed)
                {
                    position = from + direction * reach;
                    PulledIn = true;
                }
            }
        }
        if (position.Y < floor)
            position = position with { Y = floor };
        pose = pose with { Position = position };
        _camera ??= GetComponent<Camera>();
        if (_camera != null) _camera.Watched = watchedPoint;
    }

    /// <summary>How far out along the view line the camera may stand: short of the first blocker on it, never nearer than the least distance.</summary>
    private float SightReach(Vector3 from, Vector3 direction, float length) =>
        Physics.Raycast(from, direction, out var hit, length, blockers, hitTriggers: false) ? MathF.Max(hit.Distance - margin, minDistance) : length;

    /// <summary>
    /// How far out the lens may stand: short of the first blocker on the view line and with nothing within the lens
    /// size of it. Where that leaves it closer than the least distance (a glider brushing a wall or the ground behind
    /// it), a steeper or a level line from the rider is tried, and the one reaching farthest is taken.
    /// </summary>
    private float LensReach(Vector3 from, ref Vector3 direction, float length)
    {
        float reach = ClearReach(from, direction, length);
        if (reach >= minDistance)
            return reach;
        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (flat.LengthSquared() < 1e-6f)
            return reach;
        flat = Vector3.Normalize(flat);
        foreach (var (cos, sin) in TurnedElevations)
        {
            var turned = flat * cos + Vector3.UnitY * sin;
            float turnedReach = ClearReach(from, turned, length);
            if (turnedReach > reach)
                (direction, reach) = (turned, turnedReach);
        }
        return reach;
    }

    private float ClearReach(Vector3 from, Vector3 direction, float length)
    {
        float reach = length;
        // What the rider itself brushes or passes through (a glider through a tree or a wall) does not stop the line;
        // only what lies beyond does.
        var start = from + direction * lensRadius;
        if (Physics.Raycast(start, direction, out var hit, length - lensRadius, blockers, hitTriggers: false))
            reach = MathF.Max(lensRadius + hit.Distance - margin, 0f);
        for (float walked = reach; walked > 0f; walked -= lensRadius * 0.5f)
            if (LensClear(from + direction * walked))
                return walked;
        // Hemmed in all along (a glider passing through a wall): the camera at least keeps out of the wall.
        return LensClear(from + direction * length) ? length : reach;
    }

    private bool LensClear(Vector3 position) =>
        Physics.OverlapBox(position, new Vector3(lensRadius), Quaternion.Identity, _touching, blockers, hitTriggers: false) == 0;

    /// <summary>Degrees above level of the other lines tried: both keep the rider inside the fly camera's view, which looks 20° down.</summary>
    private static readonly (float Cos, float Sin)[] TurnedElevations = { Elevation(45f), Elevation(0f) };

    private static (float Cos, float Sin) Elevation(float degrees) => (MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));

    protected override void OnDisabled()
    {
        if (_camera != null) _camera.Watched = null;
    }

    /// <summary>The fly camera's clearance: the slide, the ground and what stands on it (supports, trees).</summary>
    public static LayerMask FlightBlockers() => Layers.GetMask(FieldCommand.LAYER_Path, FieldCommand.LAYER_DEATH, FieldCommand.LAYER_Scenery);

    /// <summary>The clearance for the race cameras: the slide, and the hills where <paramref name="withGround"/>.</summary>
    public static LayerMask RaceBlockers(bool withGround) => withGround
        ? Layers.GetMask(FieldCommand.LAYER_Path, FieldCommand.LAYER_DEATH)
        : Layers.GetMask(FieldCommand.LAYER_Path);
}
