namespace Splashdown.Engine.Timing;

/// <summary>Scaled and unscaled game time. The raw frame delta is clamped so a stall cannot teleport anything.</summary>
public sealed class Clock
{
    public const float DefaultFixedDeltaTime = 0.02f;
    public const float DefaultMaxDeltaTime = 1f / 3f;

    private double _fixedAccumulator;
    private float _timeScale = 1f;
    private float _fixedDeltaTime = DefaultFixedDeltaTime;
    private float _maxDeltaTime = DefaultMaxDeltaTime;

    /// <summary>Length of one physics step; must be positive, or a frame would never finish its steps.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = RequirePositive(value, nameof(FixedDeltaTime));
    }

    public float MaxDeltaTime
    {
        get => _maxDeltaTime;
        set => _maxDeltaTime = RequirePositive(value, nameof(MaxDeltaTime));
    }

    private static float RequirePositive(float value, string name) =>
        float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(name, value, "must be a positive number of seconds");

    /// <summary>Negative scales pause; NaN or infinity would poison every clock and hang the physics steps.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? MathF.Max(0f, value) : throw new ArgumentOutOfRangeException(nameof(TimeScale), value, "must be a finite number");
    }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double FixedTime { get; private set; }
    internal bool InPhysicsStep { get; set; }

    /// <summary>How far the game time has run past the last physics step, as a fraction of a step (0 to 1): for drawing in between.</summary>
    public float PhysicsStepFraction => (float)Math.Clamp(_fixedAccumulator / FixedDeltaTime, 0.0, 1.0);

    internal void BeginFrame(float rawDelta)
    {
        if (!float.IsFinite(rawDelta) || rawDelta < 0f) rawDelta = 0f;
        UnscaledDeltaTime = MathF.Min(rawDelta, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
        _fixedAccumulator += DeltaTime;
    }

    /// <summary>
    /// The physics steps begin afresh from this moment: the next comes one whole step later, whatever the phase was.
    /// A run started here comes out the same to the step whenever it starts.
    /// </summary>
    public void RestartPhysicsSteps() => _fixedAccumulator = 0;

    /// <summary>How many fixed physics steps fit into the time accumulated so far.</summary>
    internal int TakePhysicsSteps()
    {
        int steps = 0;
        while (_fixedAccumulator >= FixedDeltaTime - 1e-7)
        {
            _fixedAccumulator -= FixedDeltaTime;
            FixedTime += FixedDeltaTime;
            steps++;
        }
        return steps;
    }
}
