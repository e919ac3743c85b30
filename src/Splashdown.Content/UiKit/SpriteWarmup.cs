using Splashdown.Content.Panels.Menus;
using Splashdown.Content.Panels.Packs;
using Splashdown.Content.Panels.Race;
using Splashdown.Content.Panels.Services;
using Splashdown.Engine.UI;

namespace Splashdown.Content.UiKit;

/// <summary>
/// Paints the UI's code-made sprites ahead of need, so that no screen paints pictures while it is being built
/// (the race's countdown alone takes a noticeable part of a second). Every sprite cache is locked, so a screen that
/// asks for a sprite while it is being painted here simply waits for that one.
/// </summary>
public static class SpriteWarmup
{
    /// <summary>The race's pictures first (the longest to paint), then the menus', the packs' and the service panels'.</summary>
    private static readonly Func<Sprite>[] Sprites =
    {
        () => RaceSprites.CountdownThree, () => RaceSprites.CountdownTwo, () => RaceSprites.CountdownOne, () => RaceSprites.CountdownGo,
        () => RaceSprites.Medal(0), () => RaceSprites.Medal(1), () => RaceSprites.Medal(2), () => RaceSprites.Voucher, () => RaceSprites.Ring,
        () => UiSprites.PrimaryButton, () => UiSprites.Circle, () => UiSprites.CoinIcon, () => UiSprites.GemIcon, () => UiSprites.CheckIcon,
        () => UiSprites.LockIcon, () => UiSprites.BackIcon, () => UiSprites.VideoIcon, () => UiSprites.StarIcon, () => UiSprites.HandIcon,
        () => UiSprites.Rounded(UiSizes.PanelRadius), () => UiSprites.Rounded(UiSizes.ButtonRadius), () => UiSprites.Rounded(UiSizes.ChipRadius),
        () => UiSprites.VerticalGradient(UiPalette.PrimaryTop, UiPalette.PrimaryBottom), () => UiSprites.VerticalGradient(UiPalette.SkyTop, UiPalette.Water),
        () => MenuSprites.ShopIcon, () => MenuSprites.SkinIcon, () => MenuSprites.StartIcon, () => MenuSprites.SkillIcon,
        () => MenuSprites.CollectionIcon, () => MenuSprites.WaterDrop, () => MenuSprites.PackIcon,
        () => PackSprites.QualityFrame(0), () => PackSprites.QualityFrame(1), () => PackSprites.QualityFrame(2),
        () => PackSprites.CardFace(0), () => PackSprites.CardFace(1), () => PackSprites.CardFace(2),
        () => PackSprites.InnerCard(0), () => PackSprites.InnerCard(1), () => PackSprites.InnerCard(2),
        () => PackSprites.Tab(false), () => PackSprites.Tab(true), () => PackSprites.Chip(false), () => PackSprites.Chip(true),
        () => ServiceSprites.Chest, () => ServiceSprites.Rays, () => ServiceSprites.BarFill, () => ServiceSprites.BarFrame,
        () => ServiceSprites.Chevron, () => ServiceSprites.Gear, () => ServiceSprites.Mail,
    };

    /// <summary>Every fixed sprite, painted (or waited for) on the calling thread: for an atlas made ahead of need.</summary>
    public static IEnumerable<Sprite> All()
    {
        foreach (var paint in Sprites)
            yield return paint();
    }

    /// <summary>Starts painting on worker threads and returns at once.</summary>
    public static Task PaintInBackground() => Task.Run(() =>
        Parallel.ForEach(Sprites, new ParallelOptions { MaxDegreeOfParallelism = 4 }, paint => paint()));
}
