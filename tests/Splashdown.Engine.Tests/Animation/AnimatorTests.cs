/*
 * Tests the animator by running a whole engine world in steps of 1/16 s and reading back state
 * names, normalised times and part positions. Spawn hangs the controller from MakeController on a
 * small Rider/Body/Arm tree, and Frames moves the world on. Tests of layers, missing controllers
 * and bad parameters build their own setup or read the memory log that the constructor gives the
 * world.
 */
using System.Numerics;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// A power of two, so sums of steps are exact in binary and eight of them land on 0.5 s without
    /// rounding drift.
    /// </summary>
    private const float Step = 1f / 16f;

    private readonly MemoryLogSink _log = new();
    private readonly EngineWorld _world;
    /// <summary>
    /// Starts outside the range of phases, so a value of 1 can only come from the Jump pose having
    /// run.
    /// </summary>
    private float _lastJumpPhase = -1f;

    public AnimatorTests() => _world = new EngineWorld(new Logger(_log));

    // Idle <-> Slide on the "Slider" bool; "Jump" trigger from any state to a one-shot Jump that returns to
    // Idle at its end; "Wave" only while "Speed" exceeds 2. Jump lifts the "Arm" part.
    private AnimatorController MakeController()
    {
        var c = new AnimatorController("Rider").AddBool("Slider").AddTrigger("Jump").AddFloat("Speed", 1f);
        // The path is relative to the animator's object, so Spawn has to name its children Body
        // and Arm to match.
        int arm = c.AddPart("Body/Arm");
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", 1f, loop: true);
        var slide = layer.AddState("Slide", 2f, loop: true, speedParameter: "Speed");
        // The pose lifts the arm by the phase itself, which lets a test read the progress of the
        // state from the arm's Y.
        var jump = layer.AddState("Jump", 0.5f, loop: false, (rig, phase) =>
        {
            _lastJumpPhase = phase;
            rig.Move(arm, new Vector3(0, phase, 0));
        });
        // Wave has no transition of its own, so only the any-state Jump leads out of it.
        var wave = layer.AddState("Wave", 1f, loop: true);
        layer.AddTransition(idle, slide).WhenTrue("Slider");
        layer.AddTransition(slide, idle).WhenFalse("Slider");
        layer.AddTransition(slide, wave).When("Speed", ConditionMode.Greater, 2f);
        layer.AddAnyStateTransition(jump).WhenTrue("Jump");
        layer.AddTransition(jump, idle).AfterExitTime(1f);
        return c;
    }

    /// <summary>
    /// Builds the tree detached and attaches it last, so the arm is in place under its path before
    /// the animator sees its first frame. The arm rests at X = 1 rather than zero, which shows
    /// whether a pose is added to the rest position or replaces it.
    /// </summary>
    private (Animator animator, SceneObject arm) Spawn()
    {
        var root = new SceneObject("Rider");
        var body = new SceneObject("Body");
        var arm = new SceneObject("Arm");
        arm.Transform.LocalPosition = new Vector3(1, 0, 0);
        body.Transform.SetParent(root.Transform, false);
        arm.Transform.SetParent(body.Transform, false);
        var animator = root.AddComponent(new Animator { Controller = MakeController() });
        SceneObject.Attach(root);
        return (animator, arm);
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) _world.Frame(Step);
    }

    [Fact]
    public void BoolsMoveBetweenStatesAndBack()
    {
        var (animator, _) = Spawn();
        Frames(1);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));

        animator.SetBool("Slider", true);
        Frames(1);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Slide"));

        animator.SetBool("Slider", false);
        Frames(1);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void TriggerFiresOnceAndIsClearedByItsTransition()
    {
        var (animator, _) = Spawn();
        animator.SetTrigger("Jump");
        Frames(1);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Jump"));
        // The transition consumes the trigger; left set, it would let the any-state transition
        // fire again.
        Assert.False(animator.GetBool("Jump"));

        // Jump lasts 8 frames, so 20 are enough for it to end and fall back to Idle.
        Frames(20);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void OneShotStateIsSeenAtItsEndForOneFrameBeforeItsExitTransition()
    {
        var (animator, arm) = Spawn();
        animator.SetTrigger("Jump");
        Frames(7); // the frame that enters a state also advances it: 7/16 s into a 0.5 s state
        var info = animator.GetCurrentStateInfo(0);
        Assert.True(info.IsName("Jump"));
        Assert.Equal(7f / 8f, info.NormalizedTime, 4);

        // The eighth frame brings the time to 8/16 s, the full 0.5 s. The exit transition waits
        // for the following frame, so code that polls for a normalised time of 1 gets one frame in
        // which to see it.
        Frames(1);
        info = animator.GetCurrentStateInfo(0);
        Assert.True(info.IsName("Jump"));
        Assert.Equal(1f, info.NormalizedTime, 4);
        Assert.Equal(1f, _lastJumpPhase, 4);
        // Rest position (1, 0, 0) plus a lift of 1 at full phase.
        Assert.Equal(new Vector3(1, 1, 0), arm.Transform.LocalPosition);

        Frames(1);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.Equal(new Vector3(1, 0, 0), arm.Transform.LocalPosition); // back at rest once no pose moves it
    }

    /// <summary>
    /// Sixteen frames are 1 s, half of the 2 s state. Forty frames are 2.5 s and give 1.25, so the
    /// time of a looping state counts on past 1 instead of wrapping; speed 0 holds it at the start.
    /// </summary>
    [Theory]
    // speed, frames in Slide (2 s long, looping) -> normalised time
    [InlineData(1f, 16, 0.5f)]
    [InlineData(1f, 40, 1.25f)]
    [InlineData(0.5f, 16, 0.25f)]
    [InlineData(0f, 16, 0f)]
    public void NormalizedTimeFollowsLengthAndSpeedParameter(float speed, int frames, float expected)
    {
        var (animator, _) = Spawn();
        animator.SetBool("Slider", true);
        animator.SetFloat("Speed", speed);
        Frames(frames); // the first frame enters Slide and already advances it
        var info = animator.GetCurrentStateInfo(0);
        Assert.True(info.IsName("Slide"));
        Assert.Equal(expected, info.NormalizedTime, 4);
    }

    [Fact]
    public void FloatConditionComparesAgainstThreshold()
    {
        var (animator, _) = Spawn();
        animator.SetBool("Slider", true);
        // Exactly the threshold: Greater is strict, so Slide has to hold at 2 and give way only at
        // 2.5.
        animator.SetFloat("Speed", 2f);
        Frames(2);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Slide"));
        animator.SetFloat("Speed", 2.5f);
        Frames(1);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Wave"));
    }

    [Fact]
    public void ReEnablingStartsOverFromDefaults()
    {
        var (animator, _) = Spawn();
        animator.SetBool("Slider", true);
        Frames(3);
        // No frame runs between switching off and on, so the reset of parameters, state and time
        // must come from the switching itself.
        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        Assert.False(animator.GetBool("Slider"));
        var info = animator.GetCurrentStateInfo(0);
        Assert.True(info.IsName("Idle"));
        Assert.Equal(0f, info.NormalizedTime);
    }

    [Fact]
    public void UnknownOrMistypedParameterWarnsAndChangesNothing()
    {
        var (animator, _) = Spawn();
        // Neither call throws. One name is undeclared, the other is declared as a Bool but set as
        // a float; both end in a warning, and staying in Idle shows that Slider was not turned on.
        animator.SetBool("Missing", true);
        animator.SetFloat("Slider", 1f);
        Frames(1);
        Assert.True(_log.Contains("'Missing' does not exist"));
        Assert.True(_log.Contains("'Slider' is a Bool"));
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void LayersRunTheirOwnStatesAndLaterLayersPoseOverEarlierOnes()
    {
        var c = new AnimatorController("Two").AddBool("Wave");
        // The empty path stands for the animator's own object, which is why the test reads the
        // position of obj.
        int part = c.AddPart("");
        var body = c.AddLayer("Body");
        body.AddState("Sway", 1f, loop: true, (rig, phase) => rig.Move(part, new Vector3(phase, 0, 0)));
        var arms = c.AddLayer("Arms");
        var rest = arms.AddState("Rest", 1f, loop: true);
        var wave = arms.AddState("Wave", 0.5f, loop: true, (rig, _) => rig.Move(part, new Vector3(0, 5, 0)));
        arms.AddTransition(rest, wave).WhenTrue("Wave");
        var obj = SceneObject.Spawn("Model");
        var animator = obj.AddComponent(new Animator { Controller = c });

        Frames(4);
        // Four frames are 0.25 s of the 1 s Sway, and the pose puts that phase on X.
        Assert.Equal(0.25f, obj.Transform.LocalPosition.X, 4);
        animator.SetBool("Wave", true);
        // Wave is entered and advanced on the first of these frames, so 4/16 s of its 0.5 s gives
        // 0.5. Sway has run 8/16 s of 1 s, also 0.5, but its X does not show because the later
        // layer moves the same part.
        Frames(4);
        Assert.Equal(new Vector3(0, 5, 0), obj.Transform.LocalPosition);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).NormalizedTime, 4);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(1).NormalizedTime, 4);
        Assert.True(animator.GetCurrentStateInfo(1).IsName("Wave"));
    }

    [Fact]
    public void SteppingAllocatesNothing()
    {
        var (animator, _) = Spawn();
        animator.Step(Step); // binds the rig
        // Counting starts after the first step, so one-time setup is left out, and only this
        // thread's allocations are counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Slider flips on every pass and Jump fires on every tenth, so the count covers changes of
        // state as well as steady playing.
        for (int i = 0; i < 50; i++)
        {
            animator.SetBool("Slider", i % 2 == 0);
            if (i % 10 == 0) animator.SetTrigger("Jump");
            animator.SetFloat("Speed", 3f);
            animator.Step(Step);
            _ = animator.GetCurrentStateInfo(0);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AnimatorWithoutControllerAnswersEmpty()
    {
        var animator = SceneObject.Spawn("Bare").AddComponent<Animator>();
        animator.SetTrigger("Open");
        Frames(1);
        Assert.False(animator.GetCurrentStateInfo(0).IsName("Pack_Opening"));
        // An index past the last layer gives an info without a name instead of throwing.
        Assert.Null(animator.GetCurrentStateInfo(3).Name);
    }

    [Fact]
    public void ControllerRejectsTransitionsOnUndeclaredParameters()
    {
        var c = new AnimatorController("Broken");
        var layer = c.AddLayer("Base");
        var a = layer.AddState("A", 1f, true);
        // The name is checked while the transition is being built, so parameters have to be
        // declared before the conditions that use them.
        Assert.Throws<ArgumentException>(() => layer.AddTransition(a, a).WhenTrue("Nope"));
    }
}
