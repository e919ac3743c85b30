using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game;

/// <summary>
/// Keeps a camera on the near side of anything solid between it and what it watches: each late frame it looks from
/// the watched point back to where the camera's placement put it and, when the slide or the ground lies between,
/// pulls the camera in to just short of it. Whatever places the camera keeps doing so; this only shortens the view
/// line for the frame (and lifts it to its floor), and lets the camera go back out once the way is clear.
/// Runs after every camera placement of the frame, so the pull-in is the last word on where the camera stands.
/// It also tells the camera on its object what it watches, so props that fade when in the way (pillars, trees,
/// which the pull-in does not dodge) are drawn see-through between the lens and the rider.
/// </summary>
[UpdateOrder(UpdateOrders.AfterCameras)]
public sealed class CameraClearance : Component
{
    /// <summary>What the camera watches; its parent when not set.</summary>
    public Transform? focus;
    /// <summary>Added to the watched object's position: look from the rider's body, not from the slide under it.</summary>
    public Vector3 focusOffset = new(0f, 1f, 0f);
    public float margin = 0.6f;
    public float minDistance = 2f;
    public LayerMask blockers;
    /// <summary>The lowest world height the camera may take: a camera riding on a diver stays above the water.</summary>
    public float floor = float.NegativeInfinity;

    private Vector3 _restLocal;
    private Vector3 _placedLocal;
    private bool _placed;
    private Camera? _camera;

    public bool PulledIn { get; private set; }

    protected override void OnLateUpdate()
    {
        var self = Transform;
        // A placement made by someone else since the last frame becomes the pose to keep.
        if (!_placed || self.LocalPosition != _placedLocal)
            _restLocal = self.LocalPosition;
        self.LocalPosition = _restLocal;

        var watched = focus ?? self.Parent;
        PulledIn = false;
        Vector3? watchedPoint = null;
        if (watched != null)
        {
            var from = watched.Position + focusOffset;
            watchedPoint = from;
            var line = self.Position - from;
            float length = line.Length();
            if (length > minDistance && Physics.Raycast(from, line / length, out var hit, length, blockers, hitTriggers: false))
            {
                self.Position = from + line / length * MathF.Max(hit.Distance - margin, minDistance);
                PulledIn = true;
            }
        }
        var position = self.Position;
        if (position.Y < floor)
            self.Position = position with { Y = floor };
        _placedLocal = self.LocalPosition;
        _placed = true;
        _camera ??= GetComponent<Camera>();
        if (_camera != null) _camera.Watched = watchedPoint;
    }

    protected override void OnDisabled()
    {
        if (_camera != null) _camera.Watched = null;
    }

    /// <summary>The clearance for the race cameras: the slide, and the hills where <paramref name="withGround"/>.</summary>
    public static LayerMask RaceBlockers(bool withGround) => withGround
        ? Layers.GetMask(FieldCommand.LAYER_Path, FieldCommand.LAYER_DEATH)
        : Layers.GetMask(FieldCommand.LAYER_Path);
}
