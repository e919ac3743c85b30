using System.Globalization;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// Builds the race track from random pieces and the end piece, chained backwards from the level's end point, and
/// measures every 0.3 s how far along the whole track the player and the opponents are and where the player ranks.
/// Racers that have reached the jump rank ahead of those still sliding, in the order they reached it. Measuring stops,
/// after one last measure, when the player jumps into the pool, so those values stand as the result.
/// </summary>
public sealed class PathManager : Component, IPathManager, IProgressManager
{
    public ObjectTemplate endPathPrefab = null!;
    public List<ObjectTemplate> pathPrefabs = new();
    public List<PathController> paths = new();
    private int _pathNum = 3;
    private IPlayerController? _playerController;
    public bool isGameOver;
    private SplineFollower? _playerFollow;
    private IEnemyManager? _enemyManager;
    private List<Spline> _splineComputersList = new();
    private List<float> _splineDistancesList = new();
    private float _allDistance;
    private Material? _pathMaterial;
    private float _playerProgress;
    private readonly List<float> _enemyProgress = new();
    private readonly List<double> _enemyArrivals = new(8);
    private double _playerArrivedAt = double.NaN;
    private int _playerRank = -1;
    private float _fastestAI;
    private float _waitTime = 0.3f;
    private double _nextTime;
    private float _beforeDistance;
    private float _currentDistance;
    public List<SplineFollower>? splineFollowers;
    private EventHandler? _onJumpWater;
    private float _loggedBeforeDistance = float.NaN;
    private string _beforeDistanceLine = "";

    public event EventHandler<int>? OnPlayRankChange;

    /// <summary>How many random pieces come before the end piece.</summary>
    public int PathNum => _pathNum;
    public float AllDistance => _allDistance;
    public IReadOnlyList<float> EnemyProgress => _enemyProgress;

    public void RegisterReference(IPlayerController playerFollower, IEnemyManager enemyManager, Material pathMaterial)
    {
        _playerController = playerFollower;
        _playerFollow = playerFollower.GetPlaySplineFollower();
        _enemyManager = enemyManager;
        _onJumpWater ??= _playerController_OnComplete;
        _playerController.OnJumpWater += _onJumpWater;
        _pathMaterial = pathMaterial;
    }

    public void Initialize()
    {
        InitPath();
        _splineDistancesList = new List<float>();
        foreach (var spline in _splineComputersList)
        {
            float length = (float)spline.CalculateLength(0, 1);
            _splineDistancesList.Add(length);
            _allDistance += length;
        }
    }

    public Spline? StartSplineComputer() => _splineComputersList is { Count: > 0 } ? _splineComputersList[0] : null;

    public List<Spline> GetAllSplineComputer()
    {
        var all = new List<Spline>(paths.Count);
        foreach (var path in paths)
            all.Add(path.splineComputer!);
        return all;
    }

    public float GetPlayerProgress() => _playerProgress;

    public float GetEnemyProgressByBestOne() => _fastestAI;

    public int GetPlayerRank() => _playerRank;

    private void InitPath()
    {
        paths = new List<PathController>();
        _splineComputersList = new List<Spline>();
        for (int i = 0; i < _pathNum; i++)
        {
            var piece = AddPiece(pathPrefabs[GameRandom.Range(0, pathPrefabs.Count)]);
            if (_pathMaterial != null)
                piece.SetPathMaterial(_pathMaterial);
        }
        // the last piece wears the scenery's shell too: a white one vanished into the snow
        var end = AddPiece(endPathPrefab);
        if (_pathMaterial != null)
            end.SetPathMaterial(_pathMaterial);

        var endpoint = SceneManager.FindWithTag(FieldCommand.TAG_ENDPOINT)!;
        paths[^1].SetPositionByPrePoint(endpoint.Transform);
        for (int i = paths.Count - 2; i >= 0; i--)
            paths[i].SetPositionByPrePoint(paths[i + 1]._prePoint);
    }

    private PathController AddPiece(ObjectTemplate template)
    {
        var piece = template.Instantiate(Transform).GetComponent<PathController>()!;
        paths.Add(piece);
        _splineComputersList.Add(piece.splineComputer!);
        return piece;
    }

    protected override void OnUpdate()
    {
        if (!isGameOver)
            CalculateProgress();
    }

    public void CalculateProgress()
    {
        double now = Time.TimeSinceStartPrecise;
        // A hair of slack so that frames adding up to exactly 0.3 s are not lost to rounding.
        if (now - _nextTime < _waitTime - 1e-5)
            return;
        _nextTime = now;
        Measure();
    }

    private void Measure()
    {
        if (_playerFollow != null && _playerFollow.Spline != null)
        {
            _beforeDistance = GetBeforeDistanceByIndex(_playerFollow.Spline);
            if (Log.IsListening)
                Log.Info(BeforeDistanceLine(_beforeDistance));
            _currentDistance = (float)_playerFollow.Spline.CalculateLength(0, _playerFollow.Percent);
            _playerProgress = (_currentDistance + _beforeDistance) / _allDistance;
        }

        _enemyProgress.Clear();
        _enemyArrivals.Clear();
        if (_enemyManager != null)
        {
            // Refilled in place rather than asked for a new list every 0.3 s.
            splineFollowers ??= new List<SplineFollower>();
            _enemyManager.FillAllEnemyFollow(splineFollowers);
            for (int i = 0; i < splineFollowers.Count; i++)
            {
                var follower = splineFollowers[i];
                _beforeDistance = follower.Spline == null ? 0 : GetBeforeDistanceByIndex(follower.Spline);
                _currentDistance = follower.Spline == null ? 0 : (float)follower.Spline.CalculateLength(0, follower.Percent);
                _enemyProgress.Add((_currentDistance + _beforeDistance) / _allDistance);
                _enemyArrivals.Add(follower.GetComponent<HumanController>()?.ArrivedAt ?? double.NaN);
            }
        }

        var (rank, fastest) = GetRaceInfo(_playerProgress, _playerArrivedAt, _enemyProgress, _enemyArrivals);
        _fastestAI = fastest;
        if (rank != _playerRank)
        {
            _playerRank = rank;
            OnPlayRankChange?.Invoke(this, rank);
        }
    }

    /// <summary>Position of <paramref name="spline"/> in the track, or -1 when it is not one of its pieces.</summary>
    public int GetComputerIndex(Spline spline)
    {
        for (int i = 0; i < _splineComputersList.Count; i++)
            if (ReferenceEquals(_splineComputersList[i], spline))
                return i;
        return -1;
    }

    /// <summary>Track length before the piece of <paramref name="spline"/>; 0 for the first piece and for a spline off the track.</summary>
    public float GetBeforeDistanceByIndex(Spline spline)
    {
        int index = GetComputerIndex(spline);
        float sum = 0;
        for (int i = 0; i < index; i++)
            sum += _splineDistancesList[i];
        return sum;
    }

    /// <summary>
    /// Rank 1 plus the opponents ahead, and the best opponent's progress. An opponent that reached the jump (arrival
    /// time not NaN) is ahead of a player still sliding or one who arrived later; among racers still sliding, one is
    /// ahead when strictly further along. Ties go to the player.
    /// </summary>
    public static (int rank, float fastest) GetRaceInfo(float playerProgress, double playerArrivedAt, IReadOnlyList<float> aiProgresses, IReadOnlyList<double> aiArrivals)
    {
        int rank = 1;
        float fastest = float.MinValue;
        bool playerArrived = !double.IsNaN(playerArrivedAt);
        for (int i = 0; i < aiProgresses.Count; i++)
        {
            double arrived = aiArrivals[i];
            bool ahead = double.IsNaN(arrived)
                ? !playerArrived && aiProgresses[i] > playerProgress
                : !playerArrived || arrived < playerArrivedAt;
            if (ahead)
                rank++;
            if (aiProgresses[i] > fastest)
                fastest = aiProgresses[i];
        }
        return (rank, fastest);
    }

    private void _playerController_OnComplete(object? sender, EventArgs e)
    {
        _playerArrivedAt = Time.TimeSinceStartPrecise;
        Measure();
        isGameOver = true;
        Log.Info("计算暂停");
    }

    // The before-length changes only when the player reaches the next piece; the line is made once per value.
    private string BeforeDistanceLine(float beforeDistance)
    {
        if (!beforeDistance.Equals(_loggedBeforeDistance))
        {
            _loggedBeforeDistance = beforeDistance;
            _beforeDistanceLine = "之前的：" + beforeDistance.ToString(CultureInfo.InvariantCulture);
        }
        return _beforeDistanceLine;
    }

    protected override void OnDestroyed()
    {
        if (_playerController != null && _onJumpWater != null)
            _playerController.OnJumpWater -= _onJumpWater;
    }
}
