using Splashdown.Engine.Splines;
using Splashdown.Game;

namespace Splashdown.Bench;

/// <summary>
/// A rider who steers: up the wall past each roadblock ahead (on the side without a fountain near it), back to the
/// centre line for the speed pads. It takes its line afresh every frame, a drag from wherever it is.
/// </summary>
internal sealed class RoadblockDodger : IInput
{
    private const float LookAhead = 18f;
    private const float PastBy = 3f;
    private const float WallX = 2.6f;
    private const float FountainNear = 25f;

    private readonly SplineFollower _rider;
    private readonly List<(Spline Piece, double At, float Side)> _roadblocks = new();

    public RoadblockDodger(SplineFollower rider, IEnumerable<SceneProp?> props)
    {
        _rider = rider;
        var fountains = new List<(Spline Piece, double At, float Side)>();
        foreach (var prop in props)
        {
            if (prop?.GetComponent<SplinePositioner>() is not { Spline: { } piece } place) continue;
            double at = piece.DistanceAt(place.Percent);
            if (prop is LuZhang) _roadblocks.Add((piece, at, 0f));
            else if (prop.GetComponent<WallLane>() is { } lane && prop is PenQuan) fountains.Add((piece, at, MathF.Sign(lane.PlacedX)));
        }
        for (int i = 0; i < _roadblocks.Count; i++)
        {
            var (piece, at, _) = _roadblocks[i];
            bool fountainRight = fountains.Exists(f => ReferenceEquals(f.Piece, piece) && Math.Abs(f.At - at) < FountainNear && f.Side > 0f);
            _roadblocks[i] = (piece, at, fountainRight ? -1f : 1f);
        }
    }

    public bool ClickDown() => true;
    public bool OnClick() => true;
    public float GetXMovement() => Target() - _rider.MotionOffset.X;

    private float Target()
    {
        var piece = _rider.Spline;
        if (piece == null) return 0f;
        double here = piece.DistanceAt(_rider.Percent);
        foreach (var (blockPiece, at, side) in _roadblocks)
            if (ReferenceEquals(blockPiece, piece) && at - here < LookAhead && here - at < PastBy)
                return side * WallX;
        return 0f;
    }
}
