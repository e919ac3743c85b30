namespace Splashdown.Engine.Animation;

/// <summary>
/// Moves a model's parts for one state. <paramref name="phase"/> runs 0..1 through the state's length
/// (wrapping for looping states, held at 1 for the others). Parts start each frame at their rest pose.
/// </summary>
public delegate void PoseFunction(AnimatorRig rig, float phase);
