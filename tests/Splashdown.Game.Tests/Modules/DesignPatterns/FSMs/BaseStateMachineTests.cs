/*
 * Checks the order in which a state machine calls its states, and how a state writes animator
 * parameters. The machine tests hand one call list to all their recording states, so the list
 * shows the order across states and not only within one. The parameter test needs no machine: it
 * raises a hash directly on a state wired to a real animator, then reads the result back by name.
 */
using Modules.DesignPatterns.FSMs;
using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game.Tests.Modules.DesignPatterns.FSMs;

public class BaseStateMachineTests
{
    private sealed class Machine : BaseStateMachine { }

    private sealed class RecordingState : BaseState
    {
        private readonly string _name;
        private readonly List<string> _calls;

        public RecordingState(string name, List<string> calls)
        {
            _name = name;
            _calls = calls;
        }

        /// <summary>
        /// Runs after the Enter line is recorded, so calls caused by a nested state change are
        /// listed after this state's own Enter.
        /// </summary>
        public Action? OnEnter { get; set; }

        /// <summary>
        /// Set only by the parameter test. The machine tests leave it null, which holds as long as
        /// their states never touch Animator.
        /// </summary>
        public Animator? Driven { get; init; }

        protected override Animator Animator => Driven!;

        /// <summary>Raises one of the common parameters by its shared number, as a state entering would.</summary>
        public void Raise(int parameterHash) => Animator.SetBool(parameterHash, true);

        public override void Enter(object? parameter)
        {
            // A null parameter formats as nothing, so entering A with null is recorded as
            // "A.Enter()".
            _calls.Add($"{_name}.Enter({parameter})");
            OnEnter?.Invoke();
        }

        public override void Update() => _calls.Add($"{_name}.Update");
        public override void FixedUpdate() => _calls.Add($"{_name}.FixedUpdate");
        public override void LateUpdate() => _calls.Add($"{_name}.LateUpdate");
        public override void Exit() => _calls.Add($"{_name}.Exit");
    }

    [Fact]
    public void Changes_exit_the_old_state_before_entering_the_new_and_forward_frame_calls()
    {
        var calls = new List<string>();
        var machine = new Machine();
        var a = new RecordingState("A", calls);
        var b = new RecordingState("B", calls);

        machine.ChangeState(a, 1);
        machine.Update();
        machine.ChangeState(b, 2);
        machine.FixedUpdate();
        machine.LateUpdate();
        // Changing to the state that is already current is not skipped: B exits and is entered
        // again with the new parameter.
        machine.ChangeState(b, 3);

        Assert.Equal(new[]
        {
            "A.Enter(1)", "A.Update", "A.Exit", "B.Enter(2)", "B.FixedUpdate", "B.LateUpdate", "B.Exit", "B.Enter(3)",
        }, calls);
        Assert.Same(b, machine.GetCurrentState());
    }

    [Fact]
    public void Changing_to_null_leaves_no_state_and_frame_calls_do_nothing()
    {
        var calls = new List<string>();
        var machine = new Machine();
        // No state has been entered yet, so this call must neither throw nor record anything.
        machine.Update();
        machine.ChangeState(new RecordingState("A", calls), null);

        machine.ChangeState(null, "p");
        machine.Update();
        machine.FixedUpdate();
        machine.LateUpdate();

        Assert.Equal(new[] { "A.Enter()", "A.Exit" }, calls);
        Assert.Null(machine.GetCurrentState());
    }

    [Fact]
    public void A_state_may_change_state_from_its_own_enter()
    {
        var calls = new List<string>();
        var machine = new Machine();
        var next = new RecordingState("B", calls);
        // The lambda changes state while the outer ChangeState call is still running. The expected
        // A.Exit shows that A already counts as current inside its own Enter, and the last
        // assertion that the outer call does not put A back when it resumes.
        var hop = new RecordingState("A", calls) { OnEnter = () => machine.ChangeState(next, "hop") };

        machine.ChangeState(hop, null);

        Assert.Equal(new[] { "A.Enter()", "A.Exit", "B.Enter(hop)" }, calls);
        Assert.Same(next, machine.GetCurrentState());
    }

    public static TheoryData<string, int> CommonParameters => new()
    {
        { "Idle", AnimationParameterData.IdleParameterHash },
        { "Run", AnimationParameterData.RunParameterHash },
        { "Hit", AnimationParameterData.HitParameterHash },
        { "Die", AnimationParameterData.DieParameterHash },
    };

    [Theory]
    [MemberData(nameof(CommonParameters))]
    public void A_state_sets_the_common_animator_parameters_by_their_shared_numbers(string name, int hash)
    {
        var world = new EngineWorld(new Logger(new MemoryLogSink()));
        world.MakeCurrent();
        var controller = new AnimatorController("Racer").AddBool("Idle").AddBool("Run").AddBool("Hit").AddBool("Die");
        var animator = SceneObject.Attach(new SceneObject("Racer")).AddComponent(new Animator { Controller = controller });
        var state = new RecordingState("A", new List<string>()) { Driven = animator };

        state.Raise(hash);

        // Reading all four parameters also catches a hash that hits the wrong one: for "Run", Run
        // must be true while Idle, Hit and Die stay false.
        foreach (var parameter in new[] { "Idle", "Run", "Hit", "Die" })
            Assert.Equal(parameter == name, animator.GetBool(parameter));
    }
}
