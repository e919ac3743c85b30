namespace Splashdown.Engine.Tweens;

/// <summary>How a rotation tween gets from its start to its end angles.</summary>
public enum RotationPath
{
    /// <summary>The shortest turn between the two orientations.</summary>
    Shortest,
    /// <summary>Each Euler angle runs from its start value to its end value, so (0, 360, 0) is one whole turn.</summary>
    FullTurn,
}
