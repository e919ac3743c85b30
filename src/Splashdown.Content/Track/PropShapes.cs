/*
 * Builds the low-poly prop meshes from boxes, cylinders and spheres the first time each is asked
 * for, then serves them from static dictionaries. A public method passes a name and a recipe to
 * `Once`, or to `OnceWithFar`, which runs the same recipe on a second builder for the distant
 * copy. Callers receive the same `MeshData` instance on later requests, so altering a returned
 * mesh alters it for every prop using it.
 */
using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Content.Models;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Track;

/// <summary>Stand-in meshes of the props, each built once and shared by every prop of its kind.</summary>
public static class PropShapes
{
    public static (MeshData Near, MeshData Far) Coin() => OnceWithFar("PropCoin", b =>
    {
        // A round coin standing up, facing along Z: a rim, raised faces and a stamped bar that shows which way it turns.
        var gold = Color.FromHex("#FFC928");
        var rim = Color.FromHex("#E89B00");
        // Cylinders are stacked along Y; the quarter turn about X lays their axis along Z so the
        // coin stands on edge.
        b.Placement = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        b.AddCylinder(new Vector3(0, -0.13f, 0), 0.68f, 0.68f, 0.26f, rim, 18);
        // Narrower but longer than the rim: it reaches 0.17 from the centre against 0.13, so each
        // face stands 0.04 proud.
        b.AddCylinder(new Vector3(0, -0.17f, 0), 0.54f, 0.54f, 0.34f, gold, 18);
        b.ResetPlacement();
        b.AddBox(Vector3.Zero, new Vector3(0.2f, 0.62f, 0.4f), rim);
    });

    public static MeshData Gem() => Once("PropGem", b =>
    {
        var purple = Color.FromHex("#B45CFF");
        // Two six-sided cones share the 0.8 ring at y = 0, with tips at -0.7 and 0.9.
        b.AddCylinder(new Vector3(0, -0.7f, 0), 0f, 0.8f, 0.7f, Color.FromHex("#7A2FD6"), 6);
        b.AddCylinder(Vector3.Zero, 0.8f, 0f, 0.9f, purple, 6);
    });

    public static MeshData SpeedPad() => Once("PropSpeedPad", b =>
    {
        b.AddBox(new Vector3(0, 0.05f, 0), new Vector3(3.2f, 0.1f, 3.6f), Color.FromHex("#FF5A36"));
        var arrow = Color.FromHex("#FFC928");
        for (int i = 0; i < 2; i++)
        {
            float z = 0.6f - i * 1.4f;
            // Mirrored yaws form a V: 0.55 - 0.7 × cos 40° is about 0.01, so the bars meet at the
            // centre line.
            b.AddBox(new Vector3(-0.55f, 0.14f, z), new Vector3(1.4f, 0.1f, 0.35f), Rotations.FromEulerDegrees(0, -40, 0), arrow);
            b.AddBox(new Vector3(0.55f, 0.14f, z), new Vector3(1.4f, 0.1f, 0.35f), Rotations.FromEulerDegrees(0, 40, 0), arrow);
        }
    });

    public static MeshData Roadblock() => Once("PropRoadblock", b =>
    {
        var red = Color.FromHex("#FF4D4D");
        var white = Color.FromHex("#FFFFFF");
        b.AddBox(new Vector3(-1.4f, 0.6f, 0), new Vector3(0.25f, 1.2f, 0.25f), white);
        b.AddBox(new Vector3(1.4f, 0.6f, 0), new Vector3(0.25f, 1.2f, 0.25f), white);
        // Centres run from -1.2 to 1.2 in steps equal to the plank width, so the planks touch
        // without overlapping.
        for (int i = 0; i < 5; i++)
            b.AddBox(new Vector3(-1.2f + i * 0.6f, 1.0f, 0), new Vector3(0.6f, 0.5f, 0.2f), i % 2 == 0 ? red : white);
    });

    public static (MeshData Near, MeshData Far) Fountain() => OnceWithFar("PropFountain", b =>
    {
        b.AddCylinder(Vector3.Zero, 1.0f, 0.8f, 0.5f, Color.FromHex("#E8FBFF"), 10);
        // Its top is at 0.9, the height where `PropTemplates` places the spout; move both
        // together.
        b.AddCylinder(new Vector3(0, 0.5f, 0), 0.3f, 0.2f, 0.4f, Color.FromHex("#1FA8E8"), 8);
    });

    public static (MeshData Near, MeshData Far) Buoy() => OnceWithFar("PropBuoy", b =>
    {
        b.AddSphere(new Vector3(0, 0.5f, 0), 0.6f, Color.FromHex("#FF9F43"), 5, 8);
        b.AddCylinder(new Vector3(0, 0.3f, 0), 0.65f, 0.65f, 0.3f, Color.FromHex("#FFFFFF"), 8);
    });

    public static MeshData Glow() => Once("PropGlow", b => b.AddSphere(Vector3.Zero, 1.0f, Color.FromHex("#FFFFFF"), 4, 8));

    private static readonly Dictionary<string, MeshData> Cache = new();

    private static readonly Dictionary<string, MeshData> FarCache = new();

    private static MeshData Once(string name, Action<MeshBuilder> build) => Once(Cache, name, build, far: false);

    /// <summary>The mesh and its lighter copy for afar, from one recipe.</summary>
    private static (MeshData Near, MeshData Far) OnceWithFar(string name, Action<MeshBuilder> build) =>
        (Once(Cache, name, build, far: false), Once(FarCache, name, build, far: true));

    // Templates rebuild on every instantiation: a mesh already made costs one look-up, no builder.
    private static MeshData Once(Dictionary<string, MeshData> cache, string name, Action<MeshBuilder> build, bool far)
    {
        // The name alone decides a hit, so two recipes sharing a name would both yield the first
        // one's mesh.
        if (cache.TryGetValue(name, out var mesh))
            return mesh;
        var builder = far ? FarCopy.Builder() : new MeshBuilder();
        build(builder);
        mesh = builder.Build(far ? name + ".Far" : name);
        // Stored only after a successful build; a recipe that throws leaves no entry and runs
        // again next time.
        cache[name] = mesh;
        return mesh;
    }
}
