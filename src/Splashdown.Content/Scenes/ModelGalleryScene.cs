/*
 * Builds the whole gallery in one pass, from the front of the view to the back. Models are
 * gathered into lists, and Row spreads each list over as many lines as it needs, moving a shared
 * depth, z0, onward for the next list. The order of the Row calls is therefore the order of the
 * rows on the ground. The pool, the mesas and the camera's aim all use the final z0, so they must
 * come after the last row.
 */
using System.Numerics;
using Splashdown.Content.Models;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;

namespace Splashdown.Content.Scenes;

/// <summary>
/// Every generated model laid out in rows on the ground, lit and framed from the front, for looking them over
/// in one screenshot: props and cards at the front, then riders (sliding on their mats in the second line),
/// mats, gliders, and the scenery pieces at the back.
/// </summary>
public static class ModelGalleryScene
{
    public const string Name = "ModelGallery";
    private const float RowWidth = 13f;

    public static SceneRecipe Recipe => new(Name, Build);

    public static void Build(List<SceneObject> roots)
    {
        // Nine tiles, three across and three deep, lowered by 0.01 so that their surface does not
        // coincide with models standing at height 0.
        for (int x = -1; x <= 1; x++)
            for (int z = 0; z < 3; z++)
                Place(roots, SceneryModels.GroundTile(Scenery.Tropical), new Vector3(x * SceneryModels.GroundTileSize, -0.01f, z * SceneryModels.GroundTileSize + 6f));

        // Depth at which the next row starts; each Row call advances it through the ref parameter.
        float z0 = 0f;
        var front = new List<SceneObject>
        {
            PropModels.Coin(), PropModels.SpecialItem(), PropModels.SpeedPad(), PropModels.Roadblock(), PropModels.RoadblockPieces(),
            PropModels.Fountain(), PropModels.Obstacle(),
        };
        for (int i = 0; i < CardPackModels.LookCount; i++) front.Add(Scaled(CardPackModels.Build(i), 0.6f));
        for (int i = 0; i < CardModels.LookCount; i++) front.Add(Lifted(CardModels.Build(i), 0.55f));
        Row(roots, front, ref z0, 1.3f);

        Row(roots, Many(RiderModels.LookCount, RiderModels.Build), ref z0, 0.7f, perLine: 17);
        var riding = new List<SceneObject>();
        for (int i = 0; i < RiderModels.LookCount; i++)
        {
            var mat = MatModels.Build(i);
            var rider = RiderModels.Build(i);
            // The state is set while the scene is being built, because the pose plays it once, in
            // OnStart.
            rider.AddComponent<GalleryPose>().State = "Slider";
            // With false the rider keeps its local transform and so sits relative to the mat. Only
            // the mat goes into the list; the rider follows it and shares its 0.5 scale.
            rider.Transform.SetParent(mat.Transform, false);
            riding.Add(Scaled(mat, 0.5f));
        }
        Row(roots, riding, ref z0, 0.72f, perLine: 17);
        Row(roots, Many(MatModels.LookCount, i => Scaled(MatModels.Build(i), 0.7f)), ref z0, 1.05f, perLine: 12);
        Row(roots, Many(GliderModels.LookCount, i => Scaled(GliderModels.Build(i), 0.55f)), ref z0, 1.25f, perLine: 10);

        var scenery = new List<SceneObject>();
        foreach (var s in Enum.GetValues<Scenery>())
        {
            scenery.Add(SceneryModels.Rock(s, (int)s));
            // The second argument grows with the enum value, so each scenery shows a different
            // support.
            scenery.Add(SceneryModels.SlideSupport(s, 3f + (int)s));
            scenery.Add(Scaled(SceneryModels.StartTower(s), 0.5f));
        }
        for (int v = 0; v < 3; v++)
        {
            scenery.Add(SceneryModels.PalmTree(v));
            // The first argument is false only for v = 1, so the three pines show both settings of
            // the flag.
            scenery.Add(SceneryModels.Pine(v != 1, v));
            scenery.Add(SceneryModels.SnowMound(v));
            scenery.Add(SceneryModels.Cactus(v));
        }
        Row(roots, scenery, ref z0, 2.6f, perLine: 11);
        // Placed directly, since the pool and the mesas on either side are too large for a row's
        // column spacing.
        Place(roots, SceneryModels.Pool(4f), new Vector3(0, 0, z0 + 4f));
        Place(roots, Scaled(SceneryModels.Mesa(0), 0.6f), new Vector3(-6f, 0, z0 + 4f));
        Place(roots, Scaled(SceneryModels.Mesa(1), 0.6f), new Vector3(6f, 0, z0 + 4f));

        var sun = new SceneObject("Sun");
        sun.AddComponent<DirectionalLight>();
        sun.Transform.LocalRotation = Rotations.FromEulerDegrees(new Vector3(50, 160, 0));
        roots.Add(sun);

        var camera = new SceneObject("Gallery Camera");
        camera.AddComponent<Camera>().FieldOfView = 42f;
        var eye = new Vector3(0, 10f, -8.5f);
        // The eye is fixed, but the aim lies 36% of the way into the rows: a z0 of 20 gives a
        // target at 7.2. Adding rows therefore moves the aim further back.
        var target = new Vector3(0, 0, z0 * 0.36f);
        camera.Transform.LocalPosition = eye;
        camera.Transform.LocalRotation = Rotations.LookRotation(target - eye, Vector3.UnitY);
        roots.Add(camera);
    }

    private static List<SceneObject> Many(int count, Func<int, SceneObject> build)
    {
        var list = new List<SceneObject>(count);
        for (int i = 0; i < count; i++) list.Add(build(i));
        return list;
    }

    // Lines of models across the view; the first model of a line is on the viewer's left (+X, as the camera looks toward +Z).
    private static void Row(List<SceneObject> roots, List<SceneObject> models, ref float z, float lineGap, int perLine = 13)
    {
        // Division rounded up, so a part-filled line still counts: 30 models at 13 per line give
        // 42 / 13 = 3 lines, and an empty list gives 0.
        int lines = (models.Count + perLine - 1) / perLine;
        // The width is shared out by perLine, not by the number of models, so a larger perLine
        // packs them closer: 13 gives a spacing of 1, 17 about 0.76.
        float spacing = RowWidth / perLine;
        for (int i = 0; i < models.Count; i++)
        {
            int line = i / perLine, column = i % perLine;
            // Added to the model's own position because Place overwrites it; this keeps the height
            // set by Lifted. At 13 per line the columns run from +6 to -6, and a short last line
            // fills from the first column instead of being centred.
            var at = models[i].Transform.LocalPosition + new Vector3(((perLine - 1) * 0.5f - column) * spacing, 0, z + line * lineGap);
            Place(roots, models[i], at);
        }
        // Moves past all the lines plus a 0.4 gap: three lines at 1.3 add 4.3. An empty list still
        // adds the 0.4.
        z += lines * lineGap + 0.4f;
    }

    private static void Place(List<SceneObject> roots, SceneObject model, Vector3 position)
    {
        model.Transform.LocalPosition = position;
        roots.Add(model);
    }

    /// <summary>
    /// Sets the scale on the model itself and returns the same object, so calls can be nested in a
    /// list. Row does not allow for size, so scale and lineGap have to be chosen together.
    /// </summary>
    private static SceneObject Scaled(SceneObject model, float scale)
    {
        model.Transform.LocalScale = new Vector3(scale);
        return model;
    }

    /// <summary>
    /// The height survives only through Row, which adds to the position; passing the result
    /// straight to Place would lose it.
    /// </summary>
    private static SceneObject Lifted(SceneObject model, float height)
    {
        model.Transform.LocalPosition = new Vector3(0, height, 0);
        model.Transform.LocalScale = new Vector3(0.8f);
        return model;
    }
}
