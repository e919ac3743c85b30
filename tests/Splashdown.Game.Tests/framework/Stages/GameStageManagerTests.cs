/*
 * Checks the order in which GameStageManager calls its stages. RecordingStage writes every Init,
 * Enter and Exit, with its data, into a list shared by the stages of a test, so one comparison
 * covers both order and arguments. Stages are registered first and then selected by type through
 * ChangeStage. An unregistered type is logged and leaves the current stage untouched.
 */
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game.Tests.framework.Stages;

public class GameStageManagerTests
{
    private class RecordingStage : GameStageBase
    {
        private readonly string _name;
        private readonly List<string> _calls;

        public RecordingStage(GameStageManager manager, string name, List<string> calls) : base(manager)
        {
            _name = name;
            _calls = calls;
        }

        /// <summary>
        /// Null data is formatted as nothing, so a change with null is recorded as "A.Init()".
        /// </summary>
        public override void Init(object? data) => _calls.Add($"{_name}.Init({data})");
        public override void Enter(object? data) => _calls.Add($"{_name}.Enter({data})");
        public override void Exit(object? data) => _calls.Add($"{_name}.Exit({data})");
    }

    /// <summary>
    /// Derives from RecordingStage yet must be registered under its own type. If it were filed
    /// under the base type it would replace "A", and ChangeStage&lt;RecordingStage&gt; would start
    /// "B" instead.
    /// </summary>
    private sealed class SecondStage : RecordingStage
    {
        public SecondStage(GameStageManager manager, List<string> calls) : base(manager, "B", calls) { }
    }

    /// <summary>
    /// Left unregistered in the tests that use it, to stand for a type the manager does not know.
    /// </summary>
    private sealed class OtherStage : GameStageBase
    {
        public OtherStage(GameStageManager manager) : base(manager) { }
    }

    [Fact]
    public void Change_exits_old_stage_then_inits_and_enters_new_one_with_the_same_data()
    {
        using var _ = new TestWorld();
        var calls = new List<string>();
        var manager = new GameStageManager();
        manager.RegisterStage(new RecordingStage(manager, "A", calls));
        var second = new SecondStage(manager, calls);
        manager.RegisterStage(second);
        manager.ChangeStage<RecordingStage>("x");

        manager.ChangeStage<SecondStage>("y");

        // The first change has no stage to leave, so no Exit precedes "A.Init(x)". On the second,
        // the old stage's Exit receives "y", the data of the incoming change, not the "x" it was
        // entered with.
        Assert.Equal(new[] { "A.Init(x)", "A.Enter(x)", "A.Exit(y)", "B.Init(y)", "B.Enter(y)" }, calls);
        Assert.Same(second, manager.GetCurrentStage());
        // Looking up an unregistered type gives null.
        Assert.Null(manager.GetStage<OtherStage>());
    }

    [Fact]
    public void Changing_to_the_current_stage_exits_and_reenters_it()
    {
        using var _ = new TestWorld();
        var calls = new List<string>();
        var manager = new GameStageManager();
        manager.RegisterStage(new RecordingStage(manager, "A", calls));
        manager.ChangeStage<RecordingStage>(null);
        // Drops the calls of the first entry so that the list holds just what the second change
        // does.
        calls.Clear();

        manager.ChangeStage<RecordingStage>(7);

        // Changing to the same stage is not skipped: it runs the full round again, Init included.
        Assert.Equal(new[] { "A.Exit(7)", "A.Init(7)", "A.Enter(7)" }, calls);
    }

    [Fact]
    public void Registering_the_same_type_again_replaces_the_stage()
    {
        using var _ = new TestWorld();
        var calls = new List<string>();
        var manager = new GameStageManager();
        manager.RegisterStage(new RecordingStage(manager, "old", calls));
        var replacement = new RecordingStage(manager, "new", calls);
        manager.RegisterStage(replacement);

        manager.ChangeStage<RecordingStage>(null);

        Assert.Same(replacement, manager.GetStage<RecordingStage>());
        // The replaced stage gets no calls at all, not even an Exit, since it was never entered.
        Assert.Equal(new[] { "new.Init()", "new.Enter()" }, calls);
    }

    [Fact]
    public void Change_to_unregistered_stage_logs_its_name_and_keeps_the_current_stage_entered()
    {
        using var world = new TestWorld();
        var calls = new List<string>();
        var manager = new GameStageManager();
        var current = new RecordingStage(manager, "A", calls);
        manager.RegisterStage(current);
        manager.ChangeStage<RecordingStage>(null);
        calls.Clear();

        manager.ChangeStage<OtherStage>(null);

        // An empty list shows that the target is looked up before the current stage is left.
        // Exiting first would have recorded "A.Exit()" and left the game without an entered stage.
        Assert.Empty(calls);
        Assert.Same(current, manager.GetCurrentStage());
        Assert.Equal(new[] { "未注册阶段：OtherStage" }, world.Logs.Texts(LogLevel.Error));
        Assert.Null(manager.GetStage<OtherStage>());
    }
}
