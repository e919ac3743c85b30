namespace Splashdown.Engine.Animation;

/// <summary>One test on a parameter; a transition fires when all of its conditions hold.</summary>
public readonly record struct AnimatorCondition(int ParameterIndex, ConditionMode Mode, float Threshold);
