using Splashdown.Content.Models;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.Content;

/// <summary>Every model factory the game draws, with its look count and its triangle budget.</summary>
internal static class ModelCatalogue
{
    public sealed record Factory(int Count, Func<int, SceneObject> Build, int TriangleBudget);

    public static readonly (string Kind, Factory Factory)[] All =
    {
        ("rider", new Factory(RiderModels.LookCount, RiderModels.Build, 1500)),
        ("mat", new Factory(MatModels.LookCount, MatModels.Build, 900)),
        ("glider", new Factory(GliderModels.LookCount, GliderModels.Build, 900)),
    };

    public static Factory Find(string kind)
    {
        foreach (var (k, f) in All)
            if (k == kind) return f;
        throw new ArgumentException(kind);
    }
}
