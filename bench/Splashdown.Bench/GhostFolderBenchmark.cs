using System.Numerics;
using Splashdown.Content;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;
using Splashdown.Game;

namespace Splashdown.Bench;

/// <summary>
/// What the ghosts folder costs the frame it is read in: listing a folder at its limit of the largest files (each read,
/// checksummed and checked whole), and taking one such file in; and how many bytes a minute of poses takes in a file.
/// </summary>
public sealed class GhostFolderBenchmark : IBenchmark
{
    private const float Step = 1f / 60f;

    public string Name => "ghost-folder";

    public int Run(string[] args)
    {
        var folder = Path.Combine(Path.GetTempPath(), "splashdown-bench-ghosts-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var world = new EngineWorld(new Logger(), PrefsStore.Open(Path.Combine(folder, PrefsStore.FileName)));
            ContentCatalog.RegisterAll(world);
            world.Scenes.Load(FieldCommand.Scene_GameEntrance);
            for (int i = 0; i < 600 && GhostLibrary.SceneryCount == 0; i++) world.Frame(Step);
            var library = world.Get<GhostLibrary>();

            var largest = Largest();
            Directory.CreateDirectory(library.Folder!);
            for (int i = 0; i < GhostLibrary.MaxHeld; i++)
                File.WriteAllBytes(Path.Combine(library.Folder!, $"friend-{i}{GhostFile.Extension}"), largest);
            var outside = Path.Combine(folder, "dropped" + GhostFile.Extension);
            File.WriteAllBytes(outside, largest);

            Measure.Print("largest_file", largest.Length, "bytes");
            int minute = (int)MathF.Round(60f / GhostTrack.DefaultInterval);
            Measure.Print("bytes_per_minute_of_poses", Ghost(1 + minute).Length - Ghost(1).Length, "bytes");
            Measure.Print("held_list_of_100_largest_ms", Measure.MedianMicroseconds(() => library.Held(), 1, 9) / 1000.0, "ms");
            Measure.Print("import_of_largest_ms", Measure.MedianMicroseconds(() => library.Import(outside), 1, 9) / 1000.0, "ms");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>A valid file as near the size cap as whole samples allow.</summary>
    private static byte[] Largest()
    {
        byte[] two = Ghost(2);
        int sampleBytes = Ghost(3).Length - two.Length;
        return Ghost(2 + (GhostFile.MaxBytes - two.Length) / sampleBytes);
    }

    private static byte[] Ghost(int samples)
    {
        var poses = new GhostTrack { Seed = TimeTrialRun.SeedFor(0) };
        for (int i = 0; i < samples; i++) poses.Add(new Vector3(0f, -i * 0.1f, i * 2f), Quaternion.Identity);
        return new GhostFile { Scenery = 0, Track = TrialTrack.Predict(0), Time = poses.Duration, Name = "Anna", Poses = poses }.ToBytes();
    }
}
