using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game;

/// <summary>
/// A friend's run in the time trial: the ghost chosen for the scenery in the ghosts folder, in the skins its file names
/// (the player's own where this game has no such skin), with its name and time standing above it.
/// </summary>
public sealed class RivalGhost : Component
{
    public GhostRider? rider;
    public WorldLabel? label;

    /// <summary>The friend's run being raced, or null.</summary>
    public GhostFile? File { get; private set; }

    /// <summary>Rides when a rival is chosen for <paramref name="scenery"/>, its file still reads, and it was raced on <paramref name="track"/>.</summary>
    public void Ride(int scenery, ulong track, ISkinManager skins)
    {
        var file = World.Get<GhostLibrary>().Rival(scenery);
        if (file != null && file.Track != track)
            Log.Warning($"Rival ghost '{file.Name}' was raced on another track than this trial's; it does not ride.");
        File = file?.Track == track ? file : null;
        if (File != null && rider != null)
        {
            var catalogue = skins.GetSkinInfos();
            rider.Initialize(File.Poses, GhostRider.Models(Skin(catalogue, File.MatSkin, SkinType.Mat) ?? skins.GetCurrentMat(),
                Skin(catalogue, File.HumanSkin, SkinType.Human) ?? skins.GetCurrentHuman()));
            if (label != null) label.Text = $"{File.Name}  {TrialClock.FormatTime(File.Time)}";
        }
        SceneObject.SetActive(File != null);
    }

    public void ShowAt(float elapsed)
    {
        if (File != null) rider?.ShowAt(elapsed);
    }

    /// <summary>A skin a ghost file names, if this game's catalogue has one of that kind there.</summary>
    private static SkinInfo? Skin(List<SkinInfo> catalogue, int index, SkinType type) =>
        index < catalogue.Count && catalogue[index].skinType == type ? catalogue[index] : null;
}
