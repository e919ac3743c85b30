using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Content.Models;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Racers;

/// <summary>
/// The bright arrow that turns above the player's rider, on the slide and in flight, so the player is found at a
/// glance among five rivals at any window size. Unlit, so it keeps its colour in shade and fog.
/// </summary>
public static class PlayerMarker
{
    public const float Height = 2.7f;
    private static readonly Color Face = Color.FromHex("#FF8A1F");
    private static readonly Color Rim = Color.FromHex("#FFE14D");

    private static MeshData? _mesh;

    public static SceneObject Build()
    {
        var marker = new SceneObject("PlayerMarker");
        marker.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        marker.AddComponent(new MeshRenderer { Mesh = _mesh ??= Arrow(), Material = new Material { Name = "PlayerMarker", Unlit = true } });
        marker.AddComponent(new Spin { DegreesPerSecond = 120f });
        return marker;
    }

    // a four-sided cone pointing down with a lighter cap: its edges catch the eye as it turns
    private static MeshData Arrow()
    {
        var builder = new MeshBuilder();
        builder.AddCylinder(new Vector3(0f, -0.35f, 0f), 0f, 0.42f, 0.6f, Face, segments: 4, bottomCap: false);
        builder.AddCylinder(new Vector3(0f, 0.25f, 0f), 0.42f, 0.3f, 0.14f, Rim, segments: 4, bottomCap: false);
        return builder.Build("PlayerMarker");
    }
}
