namespace Splashdown.Engine.Animation;

/// <summary>A named parameter of a controller with its starting value (bools and triggers: 0 or 1).</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        Name = name;
        Hash = AnimatorHash.Of(name);
        Type = type;
        DefaultValue = defaultValue;
    }

    public string Name { get; }
    public int Hash { get; }
    public AnimatorParameterType Type { get; }
    public float DefaultValue { get; }
}
