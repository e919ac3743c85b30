/*
 * Measures what one frame of a populated engine world costs in time and in allocated bytes, then
 * what common scene look-ups allocate. Run builds the objects, starts routines and delayed calls
 * on them, and steps the world through a warm-up before any sampling. Every load keeps itself
 * alive, so the population should stay constant, and the figures are printed only once that has
 * been checked. A drifted world or a logged line ends the run with exit code 1 instead.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Timing;

namespace Splashdown.Bench;

/// <summary>
/// A busy engine world without game code: 2,000 components with per-frame callbacks, 200 running routines
/// and 100 delayed calls (half repeating, half scheduling themselves again).
/// </summary>
public sealed class EngineBenchmark : IBenchmark
{
    private const int Objects = 500;
    private const int ComponentsPerObject = 4;
    private const int Routines = 200;
    private const int DelayedCalls = 100;
    private const float FrameSeconds = 1f / 60f;

    public string Name => "engine";

    public int Run(string[] args)
    {
        var log = new MemoryLogSink();
        var world = new EngineWorld(new Logger(log));
        var hosts = Build();
        // There are fewer routines than hosts, so the first 200 hosts get one each. Even ones
        // resume every frame, odd ones after 0.1 s.
        for (int i = 0; i < Routines; i++) hosts[i % hosts.Count].StartRoutine(Spinner.Loop(i % 2 == 0));
        for (int i = 0; i < DelayedCalls; i++)
        {
            // The stride of 7 spreads the calls: i = 99 lands on host 693, so no host gets two.
            // First delays run from 0 to 0.09 s, which staggers the calls.
            var host = hosts[(i * 7) % hosts.Count];
            if (i % 2 == 0) host.InvokeRepeating(nameof(Spinner.Tick), 0.01f * (i % 10), 0.05f);
            else host.Invoke(nameof(Spinner.TickAndRearm), 0.01f * (i % 10));
        }

        Action frame = () => world.Frame(FrameSeconds);
        for (int i = 0; i < 600; i++) frame(); // warm up: JIT, list growth, every wait kind reached

        double medianMs = Measure.MedianMicroseconds(frame, batch: 200) / 1000.0;
        double allocated = Measure.AllocatedBytesPerCall(frame, calls: 2000);

        // Routines loop forever, repeating calls stay queued and the others queue themselves
        // again, so any other count means the timings belong to a different load.
        if (world.Routines.Count != Routines || world.DelayedCalls.Count != DelayedCalls || log.Lines.Count > 0)
        {
            Console.Error.WriteLine($"world drifted: {world.Routines.Count} routines, {world.DelayedCalls.Count} delayed calls, {log.Lines.Count} log lines");
            return 1;
        }
        Measure.Print("frame_median_ms", medianMs, "ms");
        Measure.Print("alloc_bytes_per_frame", allocated, "B");

        // Game code looks things up from its callbacks; those look-ups must not allocate either.
        var found = new List<Spinner>(hosts.Count);
        var lastChild = hosts[^1].SceneObject;
        Action lookups = () =>
        {
            _ = world.Scenes.FindByName("obj499");
            _ = world.Scenes.FindByTag("Player");
            _ = world.Scenes.FindFirstComponent<Spinner>();
            // Clear keeps the capacity, and the list was sized for every host, so refilling it
            // does not grow it.
            found.Clear();
            world.Scenes.FindAllComponents(found);
            _ = hosts[0].SceneObject.FindChild("obj1/obj2");
            _ = lastChild.GetComponentInParent<Spinner>();
        };
        Measure.Print("lookup_alloc_bytes_per_call", Measure.AllocatedBytesPerCall(lookups, calls: 200), "B");
        return 0;
    }

    private static List<Spinner> Build()
    {
        var hosts = new List<Spinner>(Objects * ComponentsPerObject);
        SceneObject? parent = null;
        for (int i = 0; i < Objects; i++)
        {
            // Short chains, so transforms with parents are part of the work.
            var obj = SceneObject.Spawn($"obj{i}", i % 5 == 0 ? null : parent?.Transform);
            obj.Transform.LocalPosition = new Vector3(i, 0, 0);
            for (int c = 0; c < ComponentsPerObject; c++) hosts.Add(obj.AddComponent(new Spinner(c)));
            // Every fifth object is a root and the rest hang under the one before: obj0 to obj4
            // form one chain, obj5 starts the next.
            parent = obj;
        }
        return hosts;
    }

    private sealed class Spinner(int phase) : Component
    {
        private float _angle = phase;
        public int Ticks;

        /// <summary>
        /// Only phases 0 and 1 touch the transform, one writing the rotation and the other reading
        /// the world position. Phases 2 and 3 cost just the callback.
        /// </summary>
        protected override void OnUpdate()
        {
            _angle += Time.DeltaTime;
            if (phase == 0) Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle);
            else if (phase == 1) _ = Transform.Position;
        }

        public void Tick() => Ticks++;

        public void TickAndRearm()
        {
            Ticks++;
            Invoke(nameof(TickAndRearm), 0.05f);
        }

        public static IEnumerator<Wait> Loop(bool everyFrame)
        {
            while (true)
                yield return everyFrame ? Wait.Frame : Wait.Seconds(0.1f);
        }
    }
}
