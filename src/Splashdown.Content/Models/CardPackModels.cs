using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Models;

/// <summary>
/// Card packs, one look per pack kind in the game's order: 0 Orange, 1 Blue, 2 Red. A foil pouch about 1 wide and
/// 1.4 tall standing on its root, its front toward -Z; the crimped top is the part "Lid", hinged at its back
/// edge, which the opening pose tears back. The root carries the pack animator.
/// </summary>
public static class CardPackModels
{
    public const float Width = 1f;
    public const float Height = 1.4f;
    private const float Thickness = 0.14f;
    private const float LidHeight = 0.2f;
    private static readonly MeshCache Meshes = new();
    private static readonly Color[] Colors = { Color.FromHex("#FF8A1F"), Color.FromHex("#3D7BFF"), Color.FromHex("#FF4D4D") };

    public static int LookCount => Colors.Length;

    public static Color PackColor(int look)
    {
        ModelParts.CheckLook(look, LookCount);
        return Colors[look];
    }

    public static SceneObject Build(int look)
    {
        var color = PackColor(look);
        string key = $"CardPack{look}";
        var material = ModelParts.ToyMaterial(key, 0.7f);
        var root = new SceneObject(key);
        var body = ModelParts.Mesh("Body", Meshes.Get(key + ".Body", () => BodyMesh(key + ".Body", color)), material, root.Transform, Vector3.Zero);
        ModelParts.Mesh("Lid", Meshes.Get(key + ".Lid", () => LidMesh(key + ".Lid", color)), material, body.Transform, new Vector3(0, Height - LidHeight, Thickness * 0.5f));
        root.AddComponent<Animator>().Controller = CardPackAnimation.Controller;
        return root;
    }

    private static MeshData BodyMesh(string name, Color color)
    {
        var b = new MeshBuilder();
        float body = Height - LidHeight;
        // The pouch: a slab standing up, its outline drawn in (x, height) and its thickness along Z.
        b.Placement = Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0, Thickness * 0.5f);
        b.AddExtrusion(Outlines.RoundedRect(new Vector2(0, body * 0.5f), Width * 0.5f, body * 0.5f, 0.06f, 2), 0f, Thickness, color, ModelColors.Shade(color, -0.15f));
        b.ResetPlacement();
        b.AddBox(new Vector3(0, 0.03f, 0), new Vector3(Width * 0.98f, 0.06f, Thickness * 1.05f), ModelColors.Shade(color, 0.35f));
        // Emblem on the front: a white disc with a gold star.
        b.Placement = Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, body * 0.55f, -Thickness * 0.5f);
        b.AddCylinder(Vector3.Zero, 0.3f, 0.3f, 0.012f, ModelColors.White, 16);
        b.AddExtrusion(Star(0.22f, 0.1f), 0.012f, 0.026f, ModelColors.Coin, ModelColors.CoinRim);
        b.ResetPlacement();
        b.AddBox(new Vector3(0, 0.28f, -Thickness * 0.5f - 0.004f), new Vector3(Width * 0.8f, 0.09f, 0.01f), ModelColors.White);
        return b.Build(name);
    }

    // The lid's pivot is its back bottom edge, so turning it about X swings it back and open.
    private static MeshData LidMesh(string name, Color color)
    {
        var b = new MeshBuilder();
        b.Placement = Matrix4x4.CreateTranslation(0, 0, -Thickness * 0.5f);
        b.AddBox(new Vector3(0, LidHeight * 0.4f, 0), new Vector3(Width * 0.96f, LidHeight * 0.8f, Thickness * 0.7f), color);
        b.ResetPlacement();
        b.Placement = Matrix4x4.CreateTranslation(0, LidHeight * 0.75f, -Thickness * 0.5f);
        AddCrimp(b, 0f, Thickness * 0.5f, ModelColors.Shade(color, 0.35f));
        b.ResetPlacement();
        return b.Build(name);
    }

    // Zigzag sealed edge along the pack's width.
    private static void AddCrimp(MeshBuilder b, float y, float depth, Color color)
    {
        const int teeth = 8;
        float tooth = Width / teeth;
        for (int i = 0; i < teeth; i++)
        {
            float x = -Width * 0.5f + tooth * (i + 0.5f);
            b.AddBox(new Vector3(x, y + 0.04f, 0), new Vector3(tooth * 0.7f, 0.08f, depth), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f), color);
        }
    }

    private static Vector2[] Star(float outer, float inner)
    {
        var star = new Vector2[10];
        for (int i = 0; i < star.Length; i++)
        {
            float angle = MathF.PI * i / 5f + MathF.PI / 2f;
            float r = i % 2 == 0 ? outer : inner;
            star[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
        return star;
    }
}
