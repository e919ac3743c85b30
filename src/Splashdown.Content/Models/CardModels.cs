using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Game;

namespace Splashdown.Content.Models;

/// <summary>
/// Skin cards, one look per quality in the game's order: 0 Common, 1 Rare, 2 Epic. A card 0.7 wide and 1 tall,
/// centred on its root, its face toward -Z in the quality's frame colour. The child "Icon" is a square whose
/// texture coordinates run left to right and top to bottom as seen from the front: put a skin icon on its
/// material. The band under it, "NamePlate", is where the name goes.
/// </summary>
public static class CardModels
{
    public const float Width = 0.7f;
    public const float Height = 1f;
    private const float Thickness = 0.03f;
    private static readonly MeshCache Meshes = new();
    private static readonly Color[] Frames = { ModelColors.Common, ModelColors.Rare, ModelColors.Epic };

    public static int LookCount => Frames.Length;

    public static SceneObject Build(QualityType quality) => Build(quality switch
    {
        QualityType.Rare => 1,
        QualityType.Epic => 2,
        _ => 0,
    });

    public static SceneObject Build(int look)
    {
        ModelParts.CheckLook(look, LookCount);
        var frame = Frames[look];
        string key = $"Card{look}";
        var root = new SceneObject(key);
        ModelParts.Mesh("Frame", Meshes.Get(key, () => FrameMesh(key, frame)), ModelParts.ToyMaterial(key, 0.5f), root.Transform, Vector3.Zero);
        ModelParts.Mesh("Icon", Meshes.Get("Card.Icon", IconMesh), new Material { Name = key + ".Icon", Unlit = true }, root.Transform, new Vector3(0, 0.08f, -Thickness * 0.5f - 0.006f));
        ModelParts.Mesh("NamePlate", Meshes.Get(key + ".Name", () => PlateMesh(key + ".Name", frame)), ModelParts.ToyMaterial(key + ".Name"), root.Transform, new Vector3(0, -0.36f, -Thickness * 0.5f - 0.004f));
        return root;
    }

    private static MeshData FrameMesh(string name, Color frame)
    {
        var b = new MeshBuilder();
        // Outline in (x, height), thickness along Z: the card stands upright.
        b.Placement = Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0, Thickness * 0.5f);
        b.AddExtrusion(Outlines.RoundedRect(Vector2.Zero, Width * 0.5f, Height * 0.5f, 0.06f, 2), 0f, Thickness, frame, ModelColors.Shade(frame, -0.2f));
        b.ResetPlacement();
        // White window behind the icon on the front, a star on the back.
        b.Placement = Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0.08f, -Thickness * 0.5f);
        b.AddExtrusion(Outlines.RoundedRect(Vector2.Zero, 0.28f, 0.28f, 0.04f, 2), 0f, 0.004f, ModelColors.White);
        b.Placement = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0, Thickness * 0.5f);
        b.AddCylinder(Vector3.Zero, 0.22f, 0.22f, 0.004f, ModelColors.Shade(frame, 0.4f), 14);
        b.ResetPlacement();
        return b.Build(name);
    }

    private static MeshData IconMesh()
    {
        var b = new MeshBuilder();
        const float h = 0.26f;
        var normal = -Vector3.UnitZ;
        // Seen from the front (from -Z) +X is on the left, so the top-left corner is at +X.
        int topLeft = b.AddVertex(new Vector3(h, h, 0), normal, new Vector2(0, 0), ModelColors.White);
        int topRight = b.AddVertex(new Vector3(-h, h, 0), normal, new Vector2(1, 0), ModelColors.White);
        int bottomRight = b.AddVertex(new Vector3(-h, -h, 0), normal, new Vector2(1, 1), ModelColors.White);
        int bottomLeft = b.AddVertex(new Vector3(h, -h, 0), normal, new Vector2(0, 1), ModelColors.White);
        b.AddTriangle(bottomLeft, bottomRight, topRight);
        b.AddTriangle(bottomLeft, topRight, topLeft);
        return b.Build("Card.Icon");
    }

    private static MeshData PlateMesh(string name, Color frame)
    {
        var b = new MeshBuilder();
        b.Placement = Matrix4x4.CreateRotationX(-MathF.PI / 2f);
        b.AddExtrusion(Outlines.RoundedRect(Vector2.Zero, 0.3f, 0.07f, 0.03f, 1), 0f, 0.004f, ModelColors.Shade(frame, -0.3f));
        b.ResetPlacement();
        return b.Build(name);
    }
}
