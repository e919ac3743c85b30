namespace Splashdown.Engine.Animation;

public enum ConditionMode : byte
{
    /// <summary>Bool true or trigger set.</summary>
    If,
    IfNot,
    Greater,
    Less,
}
