using System.Numerics;

namespace Splashdown.Content.Track;

/// <summary>
/// Lays out a slide piece's control points like a pen: straights, arcs and waves, each dropping as it goes.
/// The piece starts at the origin heading along -Z; yaw is in degrees, positive turning right seen from above.
/// </summary>
public sealed class PathCourse
{
    private const float PointSpacing = 8f;

    private readonly List<Vector3> _points = new() { Vector3.Zero };
    private readonly List<int> _sectionStarts = new();
    private Vector3 _position;
    private float _yaw;

    /// <summary>Heading at the end of the course, degrees.</summary>
    public float EndYaw => _yaw;

    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>The index of the point where each straight, arc or wave after the first begins.</summary>
    public IReadOnlyList<int> SectionStarts => _sectionStarts;

    public static Vector3 Heading(float yawDegrees)
    {
        float radians = yawDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(radians), 0, -MathF.Cos(radians));
    }

    public PathCourse Straight(float length, float drop)
    {
        BeginSection();
        int steps = StepsFor(length);
        for (int i = 0; i < steps; i++)
            Step(Heading(_yaw) * (length / steps), drop / steps);
        return this;
    }

    public PathCourse Turn(float degrees, float radius, float drop)
    {
        BeginSection();
        float length = radius * MathF.Abs(degrees) * MathF.PI / 180f;
        int steps = StepsFor(length);
        for (int i = 0; i < steps; i++)
        {
            float turn = degrees / steps;
            _yaw += turn * 0.5f;
            Step(Heading(_yaw) * (length / steps), drop / steps);
            _yaw += turn * 0.5f;
        }
        return this;
    }

    /// <summary>Humps along a straight line: <paramref name="waves"/> full waves of <paramref name="amplitude"/> over the overall drop.</summary>
    public PathCourse Wave(float length, float amplitude, int waves, float drop)
    {
        BeginSection();
        int steps = StepsFor(length) * 2;
        float previous = 0f;
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps;
            float bump = amplitude * MathF.Sin(t * waves * MathF.Tau);
            Step(Heading(_yaw) * (length / steps), drop / steps - (bump - previous));
            previous = bump;
        }
        return this;
    }

    private void BeginSection()
    {
        if (_points.Count > 1) _sectionStarts.Add(_points.Count - 1);
    }

    private void Step(Vector3 along, float drop)
    {
        _position += along - new Vector3(0, drop, 0);
        _points.Add(_position);
    }

    private static int StepsFor(float length) => Math.Max(1, (int)MathF.Ceiling(length / PointSpacing));
}
