using Splashdown.Engine.Animation;
using Splashdown.Engine.Timing;

namespace Splashdown.Engine.Tests.Animation;

/// <summary>A routine that triggers a one-shot state and waits for it to play out, as the card pack opening does.</summary>
public class AnimatorRoutineTests
{
    private const float Step = 1f / 16f;

    private sealed class Host : Component
    {
        public bool Finished;
        public int FramesWaited;

        public IEnumerator<Wait> OpenAndWait(Animator animator)
        {
            animator.SetTrigger("Open");
            while (!animator.GetCurrentStateInfo(0).IsName("Opening")) { FramesWaited++; yield return Wait.Frame; }
            while (animator.GetCurrentStateInfo(0).NormalizedTime < 1f) { FramesWaited++; yield return Wait.Frame; }
            Finished = true;
        }
    }

    [Theory]
    [InlineData(true)]   // an exit-time transition leaves the state right after its end
    [InlineData(false)]  // the state holds at its end
    public void RoutineSeesTheOneShotStateReachItsEnd(bool leavesAtEnd)
    {
        var world = new EngineWorld();
        var controller = new AnimatorController("Pack").AddTrigger("Open");
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", 1f, loop: true);
        var opening = layer.AddState("Opening", 0.5f, loop: false);
        var open = layer.AddState("Open", 1f, loop: true);
        layer.AddTransition(idle, opening).WhenTrue("Open");
        if (leavesAtEnd) layer.AddTransition(opening, open).AfterExitTime(1f);

        var obj = SceneObject.Spawn("Pack");
        var animator = obj.AddComponent(new Animator { Controller = controller });
        var host = obj.AddComponent<Host>();
        host.StartRoutine(host.OpenAndWait(animator));

        for (int i = 0; i < 40 && !host.Finished; i++) world.Frame(Step);

        Assert.True(host.Finished);
        // Entered on the first frame's late step, 0.5 s long at 1/16 s per frame, then seen one frame later.
        Assert.Equal(9, host.FramesWaited);
    }
}
