namespace Splashdown.Engine.Animation;

public enum AnimatorParameterType : byte
{
    Bool,
    Float,
    /// <summary>A bool that stays set until a transition that needs it fires, which clears it.</summary>
    Trigger,
}
