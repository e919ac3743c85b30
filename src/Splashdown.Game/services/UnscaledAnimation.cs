using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>Loops its object's animation on real time, so it keeps moving while the game is paused or slowed.</summary>
public sealed class UnscaledAnimation : Component
{
    public Animator? anim;
    public float animTime;

    protected override void OnStart()
    {
        anim = GetComponent<Animator>();
        if (anim == null)
            return;
        anim.Enabled = false;
        anim.Step(0f);
    }

    protected override void OnUpdate()
    {
        if (anim == null)
            return;
        float delta = Time.UnscaledDeltaTime;
        animTime += delta;
        var state = anim.GetCurrentStateInfo(0);
        if (state.Loop || state.Length <= 0f || animTime < state.Length)
        {
            anim.Step(delta);
            return;
        }
        // A one-shot clip starts over, carrying the time past its end.
        animTime %= state.Length;
        anim.Play(state.Name);
        anim.Step(animTime);
    }
}
