/*
 * Builds a fixed, lit view of a slide course out of simple generated meshes. Build adds the
 * ground, three slides at growing distance, palms, a coin, a pool, a sun and a camera to the list
 * it is given, so a caller that reuses it gets light and a view as well. SlideLine works out a
 * centre line, AddSlide turns it into a water mesh, a shell mesh and supports, and Model wraps a
 * finished mesh as a scene object. The stripe texture is made once and shared by the slides.
 */
using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;

namespace Splashdown.Content.Scenes;

/// <summary>
/// A lit still life of a race for checking the renderer: a striped glossy slide curving down over the sand
/// on its supports, palms, a coin, the pool with see-through water, far slides fading into the fog.
/// </summary>
public static class RenderCheckScene
{
    public const string Name = "RenderCheck";

    private static readonly Color Sand = Color.FromHex("#F4D58D");
    private static readonly Color Palm = Color.FromHex("#2FA84F");
    private static readonly Color Trunk = Color.FromHex("#B07A45");
    private static readonly Color Shell = Color.FromHex("#FF9F43");
    private static readonly Color Water = Color.FromHex("#2EC4FF");
    private static readonly Color Pool = Color.FromHex("#1FA8E8");

    public static SceneRecipe Recipe => new(Name, Build);

    /// <summary>Adds the still life to a scene being built (the entry scene shows it until the menu loads).</summary>
    public static void Build(List<SceneObject> roots)
    {
        var ground = new MeshBuilder();
        ground.AddPlane(Vector3.Zero, 600, 600, Sand);
        roots.Add(Model("Ground", ground.Build("RenderCheckGround"), new Material { Name = "Sand", Gloss = 0f }));

        var stripes = StripeTexture();
        // Drops 1.2 * 0.2 = 0.24 per step, so the last of the 60 points is at 16 - 59 * 0.24 =
        // 1.84. Keep the end above 0 when changing these numbers, as the supports use the line's
        // height as their length.
        AddSlide(roots, "Slide", SlideLine(new Vector3(0, 16, 20), 60, 1.2f, 0.02f, 0.2f), stripes);
        AddSlide(roots, "FarSlide", SlideLine(new Vector3(-12, 9, -90), 50, 2f, -0.025f, 0.08f), stripes);
        AddSlide(roots, "FarthestSlide", SlideLine(new Vector3(30, 6, -190), 50, 2f, 0.02f, 0.05f), stripes);

        var props = new MeshBuilder();
        AddPalm(props, new Vector3(-9, 0, -14));
        AddPalm(props, new Vector3(10, 0, -30));
        AddPalm(props, new Vector3(-14, 0, -45));
        AddPalm(props, new Vector3(16, 0, -8));
        roots.Add(Model("Palms", props.Build("RenderCheckPalms"), new Material { Name = "Foliage", Gloss = 0.05f }));

        var coin = new MeshBuilder();
        // Starts half its thickness below 0, so the coin is centred on its own origin and turns
        // about its middle. The 90 degrees around X below stand it on edge.
        coin.AddCylinder(new Vector3(0, -0.12f, 0), 0.7f, 0.7f, 0.24f, Color.FromHex("#FFC928"), 20);
        var coinObject = Model("Coin", coin.Build("RenderCheckCoin"), new Material { Name = "Coin", Gloss = 0.8f });
        coinObject.Transform.LocalPosition = new Vector3(0.4f, 13.6f, -2f);
        coinObject.Transform.LocalRotation = Rotations.FromEulerDegrees(new Vector3(90, 20, 0));
        roots.Add(coinObject);

        var pool = new MeshBuilder();
        pool.AddBox(new Vector3(0, 0.4f, -70), new Vector3(26, 0.8f, 18), Color.FromHex("#E8FBFF"));
        roots.Add(Model("PoolRim", pool.Build("RenderCheckPoolRim"), new Material { Name = "Tiles", Gloss = 0.3f }));
        var poolWater = new MeshBuilder();
        // Lies 0.05 above the top of the rim box at 0.8, otherwise the box would hide it. At 24 by
        // 16 on a box of 26 by 18, it leaves a border 1 wide.
        poolWater.AddPlane(new Vector3(0, 0.85f, -70), 24, 16, Pool);
        roots.Add(Model("PoolWater", poolWater.Build("RenderCheckPoolWater"),
            new Material { Name = "PoolWater", BaseColor = Color.White.WithAlpha(0.75f), Transparent = true, Gloss = 1f }));

        var sun = new SceneObject("Sun");
        sun.AddComponent<DirectionalLight>();
        sun.Transform.LocalRotation = Rotations.FromEulerDegrees(new Vector3(55, -35, 0));
        roots.Add(sun);

        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>().FieldOfView = 60f;
        camera.Transform.LocalPosition = new Vector3(0, 24f, 26f);
        camera.Transform.LocalRotation = Rotations.FromEulerDegrees(new Vector3(26, 0, 0));
        roots.Add(camera);
    }

    /// <summary>A centre line that runs down the -Z axis, dropping and swinging gently from side to side.</summary>
    private static List<Vector3> SlideLine(Vector3 start, int points, float step, float bend, float drop)
    {
        var line = new List<Vector3>(points);
        float heading = 0f;
        var p = start;
        for (int i = 0; i < points; i++)
        {
            // Added before the step, so the first point is exactly the start.
            line.Add(p);
            // The turns add up: with a bend of 0.02 the heading grows to about 0.33 radians near i
            // = 26, then returns close to 0 near i = 52. A negative bend swings to the other side.
            heading += bend * MathF.Sin(i * 0.12f);
            p += new Vector3(MathF.Sin(heading), -drop, -MathF.Cos(heading)) * step;
        }
        return line;
    }

    private static void AddSlide(List<SceneObject> roots, string name, List<Vector3> line, TextureData stripes)
    {
        var water = new MeshBuilder();
        var shell = new MeshBuilder();
        // Fills both builders from the same line, so the water and its shell fit together.
        HalfPipeBuilder.Add(water, shell, line, 2.2f, 14, 0.25f, Color.White, Shell, Color.White);
        // Supports begin at the fifth point and follow at each eighth: 7 for a line of 60 points,
        // 6 for one of 50. They join the shell's builder and so must be added before it is built.
        for (int i = 4; i < line.Count; i += 8)
            shell.AddCylinder(new Vector3(line[i].X, 0, line[i].Z), 0.25f, 0.25f, line[i].Y, Color.FromHex("#FFFFFF"), 8);
        roots.Add(Model(name + "Water", water.Build(name + "Water"),
            new Material { Name = "SlideWater", Texture = stripes, Gloss = 0.9f }));
        roots.Add(Model(name + "Shell", shell.Build(name + "Shell"), new Material { Name = "SlideShell", Gloss = 0.35f }));
    }

    private static void AddPalm(MeshBuilder builder, Vector3 foot)
    {
        builder.AddCylinder(foot, 0.35f, 0.25f, 5f, Trunk, 8);
        // The cone spans heights 4.2 to 6.4 and overlaps the top 0.8 of the trunk, leaving no gap.
        // The sphere then covers its tip.
        builder.AddCylinder(foot + new Vector3(0, 4.2f, 0), 2.6f, 0f, 2.2f, Palm, 10);
        builder.AddSphere(foot + new Vector3(0, 6.2f, 0), 0.9f, Palm, 6, 10);
    }

    /// <summary>Slide water: blue with a white band every repeat, wrapped so the bands run on down the slide.</summary>
    private static TextureData StripeTexture()
    {
        var texture = new TextureData("SlideStripes", 4, 32) { Repeat = true };
        var stripe = Color.Lerp(Water, Color.White, 0.3f);
        // Rows 0 to 4 of 32 carry the light band, so the texture holds one band per repeat.
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++)
                texture.SetPixel(x, y, y < 5 ? stripe : Water);
        return texture;
    }

    private static SceneObject Model(string name, MeshData mesh, Material material)
    {
        var obj = new SceneObject(name);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return obj;
    }
}
