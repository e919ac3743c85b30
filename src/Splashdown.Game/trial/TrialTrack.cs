using System.Security.Cryptography;
using System.Text;
using Splashdown.Engine;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// What a time trial's track is made of: its seed and its pieces in order. Two games agree on a track only when both
/// agree; a ghost recorded on one is never raced on the other.
/// </summary>
public static class TrialTrack
{
    public static ulong Identity(int seed, IReadOnlyList<string> pieces)
    {
        var text = new StringBuilder().Append(seed);
        foreach (var piece in pieces) text.Append('/').Append(piece);
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
        return BitConverter.ToUInt64(hash, 0);
    }

    /// <summary>The track a trial's level was built with.</summary>
    public static ulong Of(PathManager path, int seed)
    {
        var pieces = new List<string>(path.paths.Count);
        foreach (var piece in path.paths) pieces.Add(piece.SceneObject.Name);
        return Identity(seed, pieces);
    }

    /// <summary>
    /// The track the trial on <paramref name="scenery"/> builds, worked out without building it (in the menus): the
    /// trial's own random source is fresh when the track draws its pieces, so they are that source's first draws.
    /// </summary>
    public static ulong Predict(int scenery)
    {
        var template = EngineWorld.Current.Templates.Get(ResourceNames.PathManager)
            ?? throw new InvalidOperationException($"No track template '{ResourceNames.PathManager}'.");
        var track = template.Build().GetComponent<PathManager>()!;
        int seed = TimeTrialRun.SeedFor(scenery);
        var random = new RandomSource(seed);
        var pieces = new List<string>(track.PathNum + 1);
        for (int i = 0; i < track.PathNum; i++) pieces.Add(track.pathPrefabs[random.Range(0, track.pathPrefabs.Count)].Name);
        pieces.Add(track.endPathPrefab.Name);
        return Identity(seed, pieces);
    }
}
