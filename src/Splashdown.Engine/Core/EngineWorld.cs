using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Storage;
using Splashdown.Engine.Timing;

namespace Splashdown.Engine;

/// <summary>
/// Everything the engine keeps for one running game: scenes, clock, routines, input, prefs.
/// Game code reaches the current world through the static facades (Time, Log, Input, StoredPrefs...).
/// </summary>
public sealed class EngineWorld
{
    [ThreadStatic] private static EngineWorld? _current;

    /// <summary>The world the facades forward to; set by the constructor and by <see cref="MakeCurrent"/>.</summary>
    public static EngineWorld Current => _current ?? throw new InvalidOperationException("No engine world has been created on this thread.");
    public static bool HasCurrent => _current != null;

    public Clock Clock { get; } = new();
    public Logger Logger { get; }
    /// <summary>The world's own random source; the program seeds it once at start.</summary>
    public RandomSource Random { get; } = new(12345);
    private RandomSource? _lentRandom;

    /// <summary>Where the game's random draws come from: the world's own source, unless a run has lent one of its own.</summary>
    public RandomSource Draws => _lentRandom ?? Random;

    /// <summary>Draws come from <paramref name="source"/> until lent another or given back with null; the world's own is left as it was.</summary>
    public void LendRandom(RandomSource? source) => _lentRandom = source;
    public PrefsStore Prefs { get; private set; }
    public PlatformKind Platform { get; set; } = PlatformKind.Desktop;
    public InputState Input;
    public IInputSource? InputSource { get; set; }
    public SceneManagerCore Scenes { get; }
    public TemplateRegistry Templates { get; } = new();
    public LayerTable Layers { get; } = new();
    public RoutineRunner Routines { get; } = new();
    public DelayedCallQueue DelayedCalls { get; } = new();
    public RenderRegistry Rendering { get; } = new();
    public RenderEnvironment Environment { get; } = new();
    internal ComponentDispatcher Dispatcher { get; }

    /// <summary>Extra per-frame work of engine subsystems (physics, tweens), run at their place in the frame order.</summary>
    public event Action? PointerDispatch;
    public event Action<float>? PhysicsStep;
    /// <summary>After the frame's physics steps (also when there were none): for drawing bodies in between steps.</summary>
    public event Action? PhysicsStepsDone;
    public event Action? TweenStep;
    /// <summary>Last work of a frame, before its changes to the stored prefs are written in one go.</summary>
    public event Action? FrameEnding;

    public bool InFrame { get; private set; }
    public long FrameCount { get; private set; }

    public EngineWorld(Logger? logger = null, PrefsStore? prefs = null)
    {
        Logger = logger ?? new Logger();
        Prefs = prefs ?? PrefsStore.InMemory();
        Dispatcher = new ComponentDispatcher(this);
        Scenes = new SceneManagerCore(this);
        MakeCurrent();
    }

    public void MakeCurrent() => _current = this;

    private WorldSubsystem?[] _subsystems = new WorldSubsystem?[8];

    /// <summary>The world's single instance of a subsystem, made and attached on first use.</summary>
    public T Get<T>() where T : WorldSubsystem, new()
    {
        int index = SubsystemSlot<T>.Index;
        if (index >= _subsystems.Length)
            Array.Resize(ref _subsystems, Math.Max(index + 1, _subsystems.Length * 2));
        if (_subsystems[index] is T existing)
            return existing;
        var made = new T();
        _subsystems[index] = made;
        made.Attach(this);
        return made;
    }

    public void UsePrefs(PrefsStore prefs) => Prefs = prefs;

    /// <summary>
    /// Runs one whole frame. The order is the contract every subsystem relies on:
    /// 1 clock (clamped, scaled) · 2 input snapshot, then UI pointer routing · 3 fixed physics steps (callbacks, then bodies and
    /// triggers), then the in-between poses · 4 first-active callbacks · 5 per-frame callbacks · 6 routines, then delayed calls
    /// · 7 tweens · 8 late callbacks · 9 deferred destruction, pending scene loads, then destruction again (of what the loads
    /// replaced) · 10 frame-end work, then one write of every change the frame made to the stored prefs.
    /// Within each callback pass components run by their <see cref="UpdateOrderAttribute"/>, equal orders in the order they were switched on.
    /// </summary>
    public void Frame(float rawDeltaSeconds)
    {
        MakeCurrent();
        InFrame = true;
        var prefs = Prefs;
        prefs.DeferSaves = true;
        try
        {
            Clock.BeginFrame(rawDeltaSeconds);
            FrameCount++;

            Input.BeginFrame();
            InputSource?.Poll(ref Input);
            PointerDispatch?.Invoke();

            int steps = Clock.TakePhysicsSteps();
            for (int i = 0; i < steps; i++)
            {
                Clock.InPhysicsStep = true;
                Dispatcher.RunPhysicsStep();
                PhysicsStep?.Invoke(Clock.FixedDeltaTime);
                Clock.InPhysicsStep = false;
            }
            PhysicsStepsDone?.Invoke();

            Dispatcher.RunFirstActive();
            Dispatcher.RunUpdate();
            Routines.Advance(Clock, FrameCount);
            DelayedCalls.Advance(Clock);
            TweenStep?.Invoke();
            Dispatcher.RunLateUpdate();
            Dispatcher.RunDestruction();
            Scenes.CompletePendingLoads();
            Dispatcher.RunDestruction();
            FrameEnding?.Invoke();
        }
        finally
        {
            InFrame = false;
            Clock.InPhysicsStep = false;
            prefs.EndOfFrame();
            if (Prefs != prefs) Prefs.EndOfFrame();
        }
    }
}
