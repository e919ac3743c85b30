namespace Splashdown.Engine.Animation;

/// <summary>
/// What a layer is playing. <see cref="NormalizedTime"/> counts passes through the state: 0.5 is halfway,
/// 1 is the end of a one-shot state (which then stays at or above 1), 2.25 a quarter into a looping state's third pass.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, int NameHash, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
