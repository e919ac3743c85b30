using System.Diagnostics;
using System.Numerics;
using Splashdown.Content.Racers;
using Splashdown.Content.Skins;
using Splashdown.Engine;
using Splashdown.Engine.Splines;
using Splashdown.Game;

namespace Splashdown.Bench;

/// <summary>
/// Six racers from the player's template (collision rays on the first only, as in a race), dressed in skins, sliding and weaving down one long half-pipe: each frame
/// runs their probes, sweeps, followers, wall placement and animators. Prints the median world frame time and the
/// bytes allocated per frame once warm.
/// </summary>
public sealed class RacersBenchmark : IBenchmark
{
    private const int Racers = 6;
    // About a race's worth of slide (four pieces), enough for the racers to slide through the whole measurement.
    private const float SlideLength = 900f;
    private const float FrameSeconds = 1f / 60f;
    private const int WarmUpFrames = 120;
    private const int SampleFrames = 1500;
    private const int WarmUpPasses = 4;

    public string Name => "racers";

    public int Run(string[] args)
    {
        // Whole passes first, so the runtime has finished optimising the racers' code (a pass lasts a fraction of a
        // second of real time); only the last pass is measured.
        for (int pass = 0; pass < WarmUpPasses; pass++) Slide(out _, out _);
        int sliding = Slide(out double medianMs, out double bytesPerFrame);
        Measure.Print("six_racers_frame_median_ms", medianMs, "ms");
        Measure.Print("alloc_bytes_per_frame", bytesPerFrame, "B");
        Measure.Print("racers_still_sliding", sliding, "racers");
        return sliding == Racers ? 0 : 1;
    }

    /// <summary>Sets up the slide and its racers, warms up and samples; returns how many racers are still sliding.</summary>
    private static int Slide(out double medianMs, out double bytesPerFrame)
    {
        var world = new EngineWorld();
        EconomyTemplates.Register(world);
        RacerTemplates.Register(world);
        var slide = BuildSlide(world);
        var racers = new List<HumanController>();
        for (int i = 0; i < Racers; i++)
            racers.Add(SpawnRacer(world, slide, i));
        for (int i = 0; i < Racers; i++)
            racers[i].StateMachine!.GetState<WaitStartState>()!.ExitWaitStartState();

        for (int i = 0; i < WarmUpFrames; i++)
            world.Frame(FrameSeconds);

        var times = new double[SampleFrames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < SampleFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            world.Frame(FrameSeconds);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);

        int sliding = 0;
        foreach (var racer in racers)
        {
            if (racer.StateMachine!.GetCurrentState() is TrackState) sliding++;
            else Console.Error.WriteLine($"{racer.Name}: {racer.StateMachine!.GetCurrentState()!.GetType().Name} at {racer.Transform.Position} pct {racer._dp.splineFollower.Percent}");
        }
        medianMs = times[SampleFrames / 2];
        bytesPerFrame = allocated / (double)SampleFrames;
        return sliding;
    }

    private static Spline BuildSlide(EngineWorld world)
    {
        var piece = new SceneObject("Slide") { Layer = world.Layers[FieldCommand.LAYER_Path] };
        var spline = piece.AddComponent(new Spline());
        var points = new Vector3[19];
        for (int i = 0; i < points.Length; i++)
        {
            float along = SlideLength * i / (points.Length - 1);
            points[i] = new Vector3(6f * MathF.Sin(along / 60f), -along * 0.1f, -along);
        }
        spline.SetPoints(points);
        piece.AddComponent(new PathMesh { Spline = spline, RingSpacing = 1.5f });
        piece.AddComponent(new PathMeshCollider());
        piece.AddComponent(new PathController());
        SceneObject.Attach(piece);
        return spline;
    }

    private static HumanController SpawnRacer(EngineWorld world, Spline slide, int index)
    {
        var root = RacerTemplates.BuildPlayer();
        var template = root.GetComponent<PlayerController>()!;
        var racer = new HumanController { _dp = template._dp };
        SceneObject.Destroy(template);
        // As in a race, only the player (the first racer) casts collision rays; opponents have none.
        if (index > 0)
            root.GetComponent<ColliderHandler>()!.Enabled = false;
        root.AddComponent(racer);
        SceneObject.Attach(root);
        racer.RegisterBase(new WeavingInput(index), slide);
        racer.InitBase();
        var infos = SkinCatalog.Build().skinInfos;
        racer._dp.skinHumanController.Initialize(world.Templates.Get(infos[index].prefab)!);
        racer._dp.matController.Initialize(world.Templates.Get(infos[34 + index].prefab)!);
        racer._dp.flyContorller.Initialize(world.Templates.Get(infos[70 + index].prefab)!);
        racer._dp.splineFollower.SetDistance(10f + index * 4f);
        return racer;
    }

    /// <summary>Presses, sways across the slide for three seconds, releases for one, and again.</summary>
    private sealed class WeavingInput(int seed) : IInput
    {
        private readonly float _phase = seed * 0.7f;

        private float Cycle => (Splashdown.Engine.Timing.Time.TimeSinceStart + _phase) % 4f;

        public bool ClickDown() => Cycle < Splashdown.Engine.Timing.Time.DeltaTime;
        public bool OnClick() => Cycle < 3f;
        // Back to zero at the release, so the presses do not add up and carry the racer over the rim.
        public float GetXMovement() => 2.5f * MathF.Sin(Cycle * MathF.Tau / 3f);
    }
}
