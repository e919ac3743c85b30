/*
 * Checks what lies under a racer's run: the state machine, spline changes, trigger reports, skins
 * and pointer input. Most tests use the player that RacerFixture builds. The state machine test
 * makes a CountingRacer from the player's template instead, calls InitBase on it and counts the
 * reported changes, with StrayState as a state type the machine does not hold.
 */
using System.Numerics;
using Splashdown.Content.Racers;
using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.Physics;

namespace Splashdown.Game.Tests.racers;

public sealed class RacerCoreTests : IDisposable
{
    private readonly RacerFixture _f = new();

    public void Dispose() => _f.Dispose();

    private sealed class CountingRacer : HumanController
    {
        public int Changes;
        public override void HumanStateChange() => Changes++;
    }

    private sealed class StrayState(HumanDepend dp, HumanStateMachine machine) : HumanStateBase(dp, machine)
    {
        public override void Enter(object? parameter) { }
        public override void Exit() { }
        /// <summary>
        /// Makes the base class's Animator readable from the test, which expects the read to throw.
        /// </summary>
        public Animator ReadAnimator() => Animator;
    }

    /// <summary>The player's template with a plain racer core in place of the player controller.</summary>
    private CountingRacer SpawnCountingRacer()
    {
        var root = RacerTemplates.BuildPlayer();
        var player = root.GetComponent<PlayerController>()!;
        // The dependencies are taken over from the player controller before it is destroyed, and
        // the swap is done before the root is attached to the scene.
        var racer = new CountingRacer { _dp = player._dp };
        SceneObject.Destroy(player);
        root.AddComponent(racer);
        SceneObject.Attach(root);
        racer.RegisterBase(new FakeInput(), _f.Slide);
        return racer;
    }

    [Fact]
    public void A_new_racer_waits_at_the_start_and_every_change_is_reported_even_to_the_current_state()
    {
        var racer = SpawnCountingRacer();
        racer.InitBase();
        var machine = racer.StateMachine!;
        Assert.IsType<WaitStartState>(machine.GetCurrentState());
        // InitBase enters the waiting state through a reported change, so the count is already
        // one.
        Assert.Equal(1, racer.Changes);
        Assert.Same(machine.GetState<TrackState>(), machine.GetState<TrackState>());
        Assert.Null(machine.GetState<StrayState>());

        // A speed other than zero shows that changing to the current state really enters it again,
        // since entering sets the speed back to 0.
        racer._dp.splineFollower.FollowSpeed = 7f;
        machine.ChangeState<WaitStartState>(null);
        Assert.Equal(2, racer.Changes);
        Assert.Equal(0f, racer._dp.splineFollower.FollowSpeed);
        Assert.Throws<KeyNotFoundException>(() => machine.ChangeState<StrayState>(null));
        // A racer's visuals carry the animators; a racer state has none of its own to give.
        Assert.Throws<NotImplementedException>(() => new StrayState(racer._dp, machine).ReadAnimator());
    }

    [Fact]
    public void Changing_to_the_spline_the_racer_already_has_leaves_follower_and_projector_alone()
    {
        var other = _f.AddSlide("Other", new Vector3(100, 0, 0), 50f);
        // Sets the follower apart from the player, which still holds Slide. Had the next call not
        // returned early, it would have put Slide back on the follower.
        _f.Dp.splineFollower.Spline = other;
        _f.Player.ChangeSplineConputer(_f.Slide);
        Assert.Same(other, _f.Dp.splineFollower.Spline);

        _f.Player.ChangeSplineConputer(other);
        // A null spline is ignored: the player and the projector keep the one they have.
        _f.Player.ChangeSplineConputer(null);
        Assert.Same(other, _f.Player.SplineComputer);
        Assert.Same(other, _f.Dp.splineProjector.Spline);
    }

    [Fact]
    public void Only_a_pool_trigger_is_reported_to_the_racer_states()
    {
        int contacts = 0;
        _f.Player.OnTriggerObject += _ => contacts++;
        // With no speed the racer stays inside both boxes at the start of the slide.
        _f.Dp.baseSpeed = 0f;
        _f.AddBox(FieldCommand.LAYER_PROPS, new Vector3(0, 1, 0), new Vector3(3, 3, 3), new Marker(), trigger: true);
        _f.Frames(3, 0.02f);
        Assert.Equal((0, 0), (contacts, _f.Logs.CountLines("进入水池拉")));

        _f.AddBox(FieldCommand.LAYER_Water, new Vector3(0, 1, 0), new Vector3(3, 3, 3), new Marker(), trigger: true);
        _f.Frames(3, 0.02f);
        // Three frames inside the pool trigger give one contact, so it is reported on entry and
        // not per frame.
        Assert.Equal((1, 1), (contacts, _f.Logs.CountLines("进入水池拉")));
    }

    [Fact]
    public void The_glider_is_four_times_its_model_and_hidden_and_a_new_skin_replaces_the_old_one()
    {
        var glider = _f.Dp.flyContorller;
        var first = glider.Visual!;
        Assert.Equal(new Vector3(4f), first.Transform.LocalScale);
        Assert.False(first.ActiveSelf);

        glider.Initialize(_f.World.Templates.Get("SkinFly_071")!);
        // The old visual is gone only once a frame has run after the replacement.
        _f.Frames(1, 0.02f);
        Assert.False(first.IsAlive());
        Assert.True(glider.Visual.IsAlive());
    }

    [Fact]
    public void A_mat_made_while_the_racer_is_turned_lies_level_with_the_world()
    {
        _f.Dp.splineFollower.Follow = false;
        // The body is turned by 90 degrees, so a mat that took on its parent's rotation would fail
        // the check.
        _f.Body.Rotation = Rotations.FromEulerDegrees(0, 90, 0);
        _f.Dp.matController.Initialize(_f.World.Templates.Get("SkinMat_035")!);

        var rotation = _f.Dp.matController.Visual!.Transform.Rotation;
        // The absolute value is needed because q and -q are the same rotation; 0.9999 allows about
        // 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, Quaternion.Identity)) > 0.9999f);
    }

    [Fact]
    public void Pointer_drag_is_scaled_while_held_and_a_press_held_before_the_start_is_ignored()
    {
        var script = new ScriptedInput();
        _f.World.InputSource = script;
        script.Press(100, 300);
        _f.Frames(1, 0.02f);
        // The component is created with the pointer already down, so the 300 pixels moved next
        // must not count.
        var input = SceneObject.Spawn("Input").AddComponent(new DesktopInput { _inputFactor = 0.02f });
        script.MoveTo(400, 300);
        _f.Frames(2, 0.02f);
        Assert.Equal(0f, input.GetXMovement());

        script.Release();
        _f.Frames(1, 0.02f);
        script.Press(500, 300);
        _f.Frames(1, 0.02f);
        Assert.True(input.OnClick());
        script.MoveTo(620, 800);
        _f.Frames(1, 0.02f);
        // (620 - 500) * 0.02 = 2.4; the 500 pixels moved vertically add nothing.
        Assert.Equal(2.4f, input.GetXMovement(), 4);

        script.Release();
        _f.Frames(1, 0.02f);
        Assert.Equal(0f, input.GetXMovement());
    }
}
