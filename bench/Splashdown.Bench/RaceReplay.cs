using System.Diagnostics;
using Splashdown.Content;
using Splashdown.Content.Track;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.InputSystem;
using Splashdown.Game;
using Splashdown.TestSupport;

namespace Splashdown.Bench;

/// <summary>
/// A race recorded while a scripted finger weaves across the slide the whole way, then replayed from its record:
/// how fast a replay runs against real time and how many bytes a minute of racing takes on the tape.
/// </summary>
internal static class RaceReplay
{
    private const float Step = 1f / 60f;
    private const int Seed = 5;
    private const int Scenery = 1;
    private const int MaxFrames = 150 * 60;
    private const int WarmUpReplays = 6;

    public readonly record struct Figures(double SpeedVsRealtime, double BytesPerMinute, int Frames, bool Matches);

    public static Figures Measure()
    {
        var (record, finalPlace) = Record();
        var bytes = new MemoryStream();
        record.WriteTo(new BinaryWriter(bytes));
        double minutes = record.Frames * Step / 60.0;

        for (int i = 0; i < WarmUpReplays; i++) Replay(record, out _);
        double seconds = Replay(record, out var replayedPlace);
        return new Figures(record.Frames * Step / seconds, bytes.Length / minutes, record.Frames, replayedPlace == finalPlace);
    }

    private static (RaceRecord Record, System.Numerics.Vector3 Final) Record()
    {
        var world = new EngineWorld(new Logger());
        ContentCatalog.RegisterAll(world);
        var finger = new ScriptedInput();
        world.InputSource = finger;
        var race = TapedRace.StartRecording(world, Seed, Scenery, Step);
        _ = AudioManager.Instance;
        int splashAt = -1;
        while (race.Frame < MaxFrames && (splashAt < 0 || race.Frame < splashAt + 60))
        {
            Weave(finger, race);
            race.Step();
            if (race.Player.StateMachine!.GetCurrentState() is DieState) race.Revive();
            if (splashAt < 0 && race.Player.StateMachine.GetCurrentState() is EnterWater) splashAt = race.Frame;
        }
        var final = race.Player.Transform.Position;
        race.Enemies.DestoryEnemyPool();
        return (race.Record, final);
    }

    /// <summary>While sliding the finger is down and sways a little each frame; in the air it lets go.</summary>
    private static void Weave(ScriptedInput finger, TapedRace race)
    {
        bool sliding = race.Player.StateMachine!.GetCurrentState() is TrackState;
        if (!sliding)
        {
            finger.Release();
            return;
        }
        float x = 540f + 60f * MathF.Sin(race.Frame * 0.05f);
        if (race.Frame % 240 == 0) finger.Press(540f, 900f);
        else finger.MoveTo(x, 900f);
    }

    /// <summary>Seconds of real time for the replay's frames (the assembly before them not counted).</summary>
    private static double Replay(RaceRecord record, out System.Numerics.Vector3 final)
    {
        var world = new EngineWorld(new Logger());
        ContentCatalog.RegisterAll(world);
        var race = TapedRace.StartPlayback(world, record);
        var clock = Stopwatch.StartNew();
        race.PlayToEnd();
        double seconds = clock.Elapsed.TotalSeconds;
        final = race.Player.Transform.Position;
        race.Enemies.DestoryEnemyPool();
        return seconds;
    }
}
