using Splashdown.Engine;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// Puts props on every piece but the first, where the racers start: static props at random gaps at once (none on
/// the last stretch before the jump), ten dynamic props and three speed pads per piece at fixed distances, one of
/// each per frame.
/// </summary>
public sealed class ScenePropsManager : Component, IScenePropsManager
{
    public const int DynamicPropsPerPiece = 10;
    public const float DynamicPropSpacing = 10f;
    public const int SpeedPadsPerPiece = 3;
    public const float SpeedPadSpacing = 100f;
    /// <summary>
    /// The last piece's final stretch before the jump stays free of static props: a fountain there threw the leader
    /// clean over the pool onto the beach.
    /// </summary>
    public const float EndStretchClear = 60f;

    public List<ObjectTemplate> scenePropStaticePrefabs = new();
    public List<ObjectTemplate> scenePropDynicPrefabs = new();
    public ObjectTemplate addSpeedPrefabs = null!;
    public List<Spline> _splineComputersList = new();
    public int minObstacles = 3;
    public int maxObstacles = 7;
    public float minDistanceBetween = 20f;
    public List<SceneProp?> scenePropsList = new();
    private int _ridersEach = 1;

    public void RegisterReference(List<Spline> splineComputersList) => _splineComputersList = splineComputersList;

    /// <summary>
    /// Every prop laid so far and from now on is met by each of <paramref name="riders"/> riders as if alone (a duel):
    /// what one rider takes is still there for the others.
    /// </summary>
    public void MeetEach(int riders)
    {
        _ridersEach = riders;
        foreach (var prop in scenePropsList) prop?.MeetEach(riders);
    }

    public void Initialize()
    {
        CreateStaticProps();
        StartRoutine(CreateDynicProps());
        StartRoutine(CreateAddSpeedProps());
    }

    private void CreateStaticProps()
    {
        for (int i = 1; i < _splineComputersList.Count; i++)
        {
            var spline = _splineComputersList[i];
            float length = (float)spline.CalculateLength(0, 1);
            float clearFrom = i == _splineComputersList.Count - 1 ? length - EndStretchClear : float.MaxValue;
            var positions = GeneratePoissonObstaclePositions(length);
            foreach (float distance in positions)
            {
                // the prop is drawn either way, so a seed lays out the rest of the track as before
                var template = scenePropStaticePrefabs[GameRandom.Range(0, scenePropStaticePrefabs.Count)];
                if (distance >= clearFrom)
                    continue;
                var prop = template.Instantiate(Transform);
                PlaceStaticProp(prop, spline, distance);
                Keep(prop.GetComponent<SceneProp>());
            }
        }
    }

    /// <summary>A standing prop at a distance along its piece; one up a wall is fitted to the piece's heading there.</summary>
    public static void PlaceStaticProp(SceneObject prop, Spline spline, float distance)
    {
        var positioner = prop.GetComponent<SplinePositioner>()!;
        positioner.Spline = spline;
        positioner.SetDistance(distance);
        prop.GetComponent<WallLane>()?.FitToHeading(spline.Evaluate(positioner.Percent).Right);
    }

    /// <summary>
    /// Distances from a piece's start for its static props: a count drawn from [min, max], then gaps of one to three
    /// times the least spacing, stopping early at the end of the piece.
    /// </summary>
    public List<float> GeneratePoissonObstaclePositions(float roadLength)
    {
        var result = new List<float>();
        int target = GameRandom.Range(minObstacles, maxObstacles + 1);
        if (roadLength <= 0)
            return result;
        float position = 0f;
        while (result.Count < target)
        {
            float d = minDistanceBetween;
            position += d + GameRandom.Range(0f, 2f * d);
            if (position >= roadLength)
                break;
            result.Add(position);
        }
        return result;
    }

    private IEnumerator<Wait> CreateDynicProps()
    {
        for (int i = 1; i < _splineComputersList.Count; i++)
        {
            var spline = _splineComputersList[i];
            for (int j = 0; j < DynamicPropsPerPiece; j++)
            {
                var prop = scenePropDynicPrefabs[GameRandom.Range(0, scenePropDynicPrefabs.Count)].Instantiate(Transform);
                var follower = prop.GetComponent<SplineFollower>()!;
                follower.Spline = spline;
                yield return Wait.Frame;
                follower.SetDistance(DynamicPropSpacing * j);
                Keep(prop.GetComponent<SceneProp>());
            }
        }
    }

    private IEnumerator<Wait> CreateAddSpeedProps()
    {
        for (int i = 1; i < _splineComputersList.Count; i++)
        {
            var spline = _splineComputersList[i];
            for (int j = 0; j < SpeedPadsPerPiece; j++)
            {
                var pad = addSpeedPrefabs.Instantiate(Transform);
                pad.GetComponent<SplineFollower>()!.Spline = spline;
                yield return Wait.Frame;
                pad.GetComponent<SplineFollower>()!.SetDistance(SpeedPadSpacing * j);
                Keep(pad.GetComponent<SceneProp>());
            }
        }
    }

    private void Keep(SceneProp? prop)
    {
        prop?.MeetEach(_ridersEach);
        scenePropsList.Add(prop);
    }
}
