using Splashdown.Content.Meshes;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Models;

/// <summary>
/// How racers and slide props are drawn once they are far enough away that their fine detail covers a pixel or two:
/// the same recipe with about half the rings and segments and without its smallest round parts (eyes, cheeks,
/// studs).
/// </summary>
public static class FarCopy
{
    /// <summary>About 40 pixels tall for a rider in a 720-pixel race view.</summary>
    public const float Distance = 18f;
    public const float Detail = 0.5f;
    public const float SmallestPart = 0.06f;

    public static MeshBuilder Builder() => new() { Detail = Detail, SmallestPart = SmallestPart };

    /// <summary>Has the part's renderer draw <paramref name="far"/> in its place beyond <see cref="Distance"/>.</summary>
    public static void Use(SceneObject part, MeshData far)
    {
        var renderer = part.GetComponent<MeshRenderer>()!;
        renderer.FarMesh = far;
        renderer.FarMeshDistance = Distance;
    }
}
