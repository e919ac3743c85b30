namespace Splashdown.Engine.Animation;

/// <summary>One clip-like state of a layer: a name, a length in seconds, looping, and the pose it shows.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, float length, bool loop, PoseFunction? pose)
    {
        Name = name;
        NameHash = AnimatorHash.Of(name);
        Length = length;
        Loop = loop;
        Pose = pose;
    }

    public string Name { get; }
    public int NameHash { get; }
    /// <summary>Seconds for one pass at speed 1; zero or less counts as finished at once.</summary>
    public float Length { get; }
    public bool Loop { get; }
    public PoseFunction? Pose { get; }
    /// <summary>Playback rate; multiplied by the float parameter at <see cref="SpeedParameterIndex"/> when set.</summary>
    public float Speed { get; set; } = 1f;
    public int SpeedParameterIndex { get; internal set; } = -1;
}
