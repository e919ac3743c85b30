using Splashdown.Content.Models;
using Splashdown.Engine;
using Splashdown.Engine.Assets;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Skins;

/// <summary>
/// The model template and the portrait of every catalogue entry, under the names the entry carries. The n-th
/// skin of a kind wears the n-th look of that kind's models.
/// </summary>
public static class SkinModelTemplates
{
    // Painted once per process: every world (each test, each restart) shows the same pictures.
    private static readonly Lazy<Sprite[]> Portraits = new(() => SkinPortraits.PaintInBackground(SkinCatalog.Build()));

    public static void Register(EngineWorld world)
    {
        var catalogue = SkinCatalog.Build();
        var infos = catalogue.skinInfos;
        for (int i = 0; i < infos.Count; i++)
        {
            var info = infos[i];
            int look = LookOf(catalogue, i);
            Func<SceneObject>? build = info.skinType switch
            {
                // riders carry a dark outline so they read against the water at a distance
                SkinType.Human => () => ModelOutline.Add(RiderModels.Build(look)),
                SkinType.Mat => () => MatModels.Build(look),
                SkinType.Fly => () => GliderModels.Build(look),
                _ => null,
            };
            if (build != null) world.Templates.Register(info.prefab, build);
        }
        var portraits = Portraits.Value;
        var assets = world.Get<AssetRegistry>();
        for (int i = 0; i < infos.Count; i++) assets.Register(infos[i].sprite, portraits[i]);
    }

    /// <summary>The look of entry <paramref name="index"/>: its place among the entries of its kind, wrapped to the looks there are.</summary>
    public static int LookOf(SkinSO catalogue, int index)
    {
        var infos = catalogue.skinInfos;
        var kind = infos[index].skinType;
        int place = 0;
        for (int i = 0; i < index; i++) if (infos[i].skinType == kind) place++;
        int looks = kind switch
        {
            SkinType.Human => RiderModels.LookCount,
            SkinType.Mat => MatModels.LookCount,
            SkinType.Fly => GliderModels.LookCount,
            _ => 1,
        };
        return place % looks;
    }
}
