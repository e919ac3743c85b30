/*
 * Lists the game's model factories as one table that tests can walk by kind and look number.
 * Factories with their own look count are entered directly; props and scenery, which are separate
 * methods, are first gathered into arrays so that an index serves as their look. Tests enumerate
 * All for its counts, then use Find to get a factory back from its kind.
 */
using Splashdown.Content.Models;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.Content;

/// <summary>Every model factory the game draws, with its look count and its triangle budget.</summary>
internal static class ModelCatalogue
{
    /// <summary>
    /// Build takes looks from 0 to Count - 1; TriangleBudget limits one whole model, not each mesh
    /// in it.
    /// </summary>
    public sealed record Factory(int Count, Func<int, SceneObject> Build, int TriangleBudget);

    private static readonly Func<SceneObject>[] Props =
    {
        PropModels.Coin, PropModels.SpecialItem, PropModels.SpeedPad, PropModels.Roadblock, PropModels.RoadblockPieces,
        PropModels.Fountain, PropModels.Obstacle,
    };

    /// <summary>
    /// Must stay above All: static initialisers run in textual order, and All reads the lengths of
    /// this array and of Props.
    /// </summary>
    private static readonly Func<SceneObject>[] SceneryPieces = BuildSceneryList();

    public static readonly (string Kind, Factory Factory)[] All =
    {
        ("rider", new Factory(RiderModels.LookCount, RiderModels.Build, 1500)),
        ("mat", new Factory(MatModels.LookCount, MatModels.Build, 900)),
        ("glider", new Factory(GliderModels.LookCount, GliderModels.Build, 900)),
        ("prop", new Factory(Props.Length, i => Props[i](), 300)),
        ("scenery", new Factory(SceneryPieces.Length, i => SceneryPieces[i](), 1200)),
        ("pack", new Factory(CardPackModels.LookCount, CardPackModels.Build, 300)),
        ("card", new Factory(CardModels.LookCount, CardModels.Build, 300)),
    };

    public static Factory Find(string kind)
    {
        foreach (var (k, f) in All)
            if (k == kind) return f;
        throw new ArgumentException(kind);
    }

    private static Func<SceneObject>[] BuildSceneryList()
    {
        var list = new List<Func<SceneObject>>();
        foreach (var scenery in Enum.GetValues<Scenery>())
        {
            list.Add(() => SceneryModels.GroundTile(scenery));
            list.Add(() => SceneryModels.SlideSupport(scenery, 7.3f));
            list.Add(() => SceneryModels.StartTower(scenery));
            for (int v = 0; v < 3; v++)
            {
                // Each closure needs its own copy, because a for loop's variable is shared and
                // would read 3 by the time the factories run.
                int variant = v;
                list.Add(() => SceneryModels.Rock(scenery, variant));
            }
        }
        for (int v = 0; v < 3; v++)
        {
            int variant = v;
            list.Add(() => SceneryModels.PalmTree(variant));
            // Variants 0 and 2 pass true, variant 1 passes false.
            list.Add(() => SceneryModels.Pine(variant % 2 == 0, variant));
            list.Add(() => SceneryModels.SnowMound(variant));
            list.Add(() => SceneryModels.Mesa(variant));
            list.Add(() => SceneryModels.Cactus(variant));
        }
        list.Add(() => SceneryModels.Pool());
        return list.ToArray();
    }
}
