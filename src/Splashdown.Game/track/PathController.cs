using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;

namespace Splashdown.Game;

/// <summary>
/// Root of a slide piece: its entry and exit points, its spline and its slide mesh. Pieces are chained backwards,
/// each placed so that its exit hangs above and behind the entry of the piece after it.
/// </summary>
public sealed class PathController : Component
{
    public const float DropHeight = 15f;
    public const float GapLength = 30f;

    public Transform _prePoint = null!;
    public Transform _nextPoint = null!;
    public Spline? splineComputer;
    public PathMesh? _pathmeshRender;
    public bool isEnd;
    /// <summary>Where along the spline (0–1) each of the piece's sections after the first begins: the time trial's split points.</summary>
    public float[] sectionStarts = Array.Empty<float>();

    protected override void OnCreate()
    {
        splineComputer = GetComponentInChildren<Spline>(true);
    }

    /// <summary>Turns the piece about the vertical only, then moves it so that its exit sits 15 above (and, unless it is the end piece, 30 back of) the reference.</summary>
    public void SetPositionByPrePoint(Transform preTransfrom)
    {
        var turn = FromToRotation(_nextPoint.Forward, preTransfrom.Forward);
        float yaw = Rotations.ToEulerDegrees(turn).Y;
        Transform.Rotation = Rotations.FromEulerDegrees(0, yaw, 0) * Transform.Rotation;

        var exitOffset = _nextPoint.Position - Transform.Position;
        var gap = isEnd ? Vector3.Zero : -GapLength * preTransfrom.Forward;
        Transform.Position = preTransfrom.Position - exitOffset + new Vector3(0, DropHeight, 0) + gap;
    }

    public void SetPathMaterial(Material material)
    {
        if (_pathmeshRender != null)
            _pathmeshRender.Material = material;
    }

    /// <summary>The shortest rotation carrying direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        float dot = Vector3.Dot(from, to);
        if (dot >= 1f - 1e-6f)
            return Quaternion.Identity;
        if (dot <= -1f + 1e-6f)
        {
            // Opposite directions: any perpendicular axis works; the one nearest the vertical makes it a plain turn.
            var axis = Vector3.UnitY - from * from.Y;
            if (axis.LengthSquared() < 1e-8f)
                axis = Vector3.UnitX;
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var cross = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }
}
