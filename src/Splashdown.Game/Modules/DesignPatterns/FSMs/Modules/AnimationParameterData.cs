using Splashdown.Engine.Animation;

namespace Modules.DesignPatterns.FSMs;

/// <summary>The animator's numbers for the common parameter names, so states can set parameters without strings.</summary>
public static class AnimationParameterData
{
    public static int IdleParameterHash { get; set; } = Animator.StringToHash("Idle");
    public static int RunParameterHash { get; set; } = Animator.StringToHash("Run");
    public static int HitParameterHash { get; set; } = Animator.StringToHash("Hit");
    public static int DieParameterHash { get; set; } = Animator.StringToHash("Die");
}
