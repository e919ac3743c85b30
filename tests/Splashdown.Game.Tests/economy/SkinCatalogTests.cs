/*
 * Checks that the built skin catalogue covers each kind in each quality without repeating a name
 * or model, and that a SkinManager made from the registered template starts on common skins of the
 * right kinds. The first test reads SkinCatalog.Build directly, while the second goes through
 * ContentCatalog and the world's templates.
 */
using Splashdown.Content;
using Splashdown.Content.Skins;

namespace Splashdown.Game.Tests.economy;

public sealed class SkinCatalogTests : IDisposable
{
    private readonly EconomyWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Every_kind_offers_every_pack_quality_and_names_are_unique()
    {
        var infos = SkinCatalog.Build().skinInfos;
        var seen = new HashSet<(SkinType, QualityType)>();
        var names = new HashSet<string>();
        var models = new HashSet<string>();
        foreach (var info in infos)
        {
            seen.Add((info.skinType, info.qualityType));
            // Add returns false for a duplicate, and the name passed as message tells which entry
            // repeats.
            Assert.True(names.Add(info.name), info.name);
            Assert.True(models.Add(info.prefab), info.prefab);
            Assert.NotEmpty(info.sprite);
        }

        foreach (var kind in new[] { SkinType.Human, SkinType.Mat, SkinType.Fly })
            foreach (var quality in new[] { QualityType.Common, QualityType.Rare, QualityType.Epic })
                Assert.Contains((kind, quality), seen);
    }

    [Fact]
    public void The_registered_template_starts_a_player_on_a_rider_a_mat_and_a_glider()
    {
        ContentCatalog.RegisterAll(_world.World);
        // RegisterAll has to come first, since the template is looked up by name.
        var manager = _world.World.Templates.Get("SkinManager")!.Instantiate<SkinManager>()!;
        manager.Initialize();

        Assert.Equal(SkinType.Human, manager.GetCurrentHuman().skinType);
        Assert.Equal(SkinType.Mat, manager.GetCurrentMat().skinType);
        Assert.Equal(SkinType.Fly, manager.GetCurrentFly().skinType);
        Assert.All(new[] { manager.GetCurrentHuman(), manager.GetCurrentMat(), manager.GetCurrentFly() },
            skin => Assert.Equal(QualityType.Common, skin.qualityType));
    }
}
