/*
 * Sets up a playable course for one racer from code alone. Build creates two slide pieces from the
 * point lists, then the jump trigger, ground, pool, palms, signs, light and camera rig, adding
 * root objects to the list it is given. The first piece's spline and the camera manager go to a
 * RacerLabStarter, which joins the course to play. Positions are in world units and hang together:
 * the pool bounds shape the ground, basin, water, trigger and pool sign, and the lower piece must
 * end above them. Layers come from EngineWorld.Current, so a world must be current before Build
 * runs.
 */
using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Content.Racers;
using Splashdown.Engine;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Splines;
using Splashdown.Game;

namespace Splashdown.Content.Scenes;

/// <summary>
/// A test ground for one racer: an upper slide piece that bends right and ends in the air, a lower piece 15 below and
/// 30 beyond its exit that runs to a jump over the pool, sandy "Death" ground around the pool, the race camera rig,
/// the player, and two signs (a fixed one at the start, one over the pool that turns to the camera). Hold the mouse
/// and drag to steer; steer hard into the outer wall of the bend to fly off it.
/// </summary>
public static class RacerLabScene
{
    public const string Name = "RacerLab";

    /// <summary>
    /// Centre line from start to exit, dropping from 40 to 27. The order of the points is the
    /// direction of travel.
    /// </summary>
    public static readonly Vector3[] UpperPoints =
    {
        new(0, 40, 0), new(0, 38, -20), new(2, 35.5f, -40), new(10, 33, -58), new(24, 30.5f, -72), new(42, 28.5f, -80), new(60, 27, -83),
    };

    /// <summary>
    /// The flight from the upper exit at (60, 27, -83) covers 30 in X and 5 in Z while falling 15,
    /// so moving either end changes what a racer must clear. The last point has X 185, 17 past the
    /// pool's near edge at 168, so the racer leaves the slide above water.
    /// </summary>
    public static readonly Vector3[] LowerPoints =
    {
        new(90, 12, -88), new(110, 10.5f, -92), new(130, 9, -92), new(150, 7.5f, -86), new(170, 6, -84), new(185, 5.5f, -84),
    };

    // The pool: a basin sunk into the ground past the end of the lower piece, its trigger topped by the water surface.
    private static readonly Vector3 PoolMin = new(168, -13, -100);
    /// <summary>
    /// Must stay greater than PoolMin on each axis, since sizes are taken as max minus min. The
    /// basin measures 47 by 32 and is 13.8 deep, with the water surface 0.8 above the sand, which
    /// lies at height 0.
    /// </summary>
    private static readonly Vector3 PoolMax = new(215, 0.8f, -68);
    private const float GroundHalfSize = 260f;

    private static readonly Color Sand = Color.FromHex("#F4D58D");
    private static readonly Color Shell = Color.FromHex("#FF9F43");
    private static readonly Color Water = Color.FromHex("#2EC4FF");
    private static readonly Color PoolWater = Color.FromHex("#1FA8E8");
    private static readonly Color Palm = Color.FromHex("#2FA84F");
    private static readonly Color Trunk = Color.FromHex("#A0703C");

    public static SceneRecipe Recipe => new(Name, Build);

    public static void Build(List<SceneObject> roots)
    {
        var layers = EngineWorld.Current.Layers;
        // Both pieces share this one material, so a change to it shows on both water sheets.
        var water = WaterMaterial();
        // Only the upper piece's spline is kept, because the racer starts there; the lower one's
        // return value is dropped.
        var upper = Slide("UpperSlide", UpperPoints, water, roots);
        Slide("LowerSlide", LowerPoints, water, roots);
        roots.Add(JumpTrigger(layers));
        AddGround(roots, layers);
        AddPool(roots, layers);
        AddPalms(roots);
        roots.Add(Sign("StartSign", "START 起点", new Vector3(1, 41, -34), facesCamera: false));
        roots.Add(Sign("PoolSign", "POOL 泳池", new Vector3((PoolMin.X + PoolMax.X) * 0.5f, 12f, (PoolMin.Z + PoolMax.Z) * 0.5f), facesCamera: true));

        var sun = new SceneObject("Sun");
        sun.AddComponent(new DirectionalLight { Intensity = 1.1f });
        sun.Transform.LocalRotation = Rotations.FromEulerDegrees(new Vector3(55, -30, 0));
        roots.Add(sun);

        var cameras = CameraRig(out var cameraManager);
        roots.Add(cameras);
        roots.Add(new SceneObject("RacerLab", new RacerLabStarter { firstPiece = upper, cameraManager = cameraManager }));
    }

    /// <summary>A slide piece: spline, half-pipe shell with its "Path" collider, a striped water sheet and supports.</summary>
    private static Spline Slide(string name, Vector3[] points, Material water, List<SceneObject> roots)
    {
        // The layer is looked up by name in the current world's table, which puts the piece's
        // collider on the layer meant for track.
        var piece = new SceneObject(name) { Layer = EngineWorld.Current.Layers[FieldCommand.LAYER_Path] };
        var spline = piece.AddComponent(new Spline());
        // The points must be set before the supports below are placed, because those sample the
        // spline.
        spline.SetPoints(points);
        piece.AddComponent(new PathMesh
        {
            Spline = spline,
            RingSpacing = 1.5f,
            Material = new Material { Name = name + "Shell", BaseColor = Shell, Gloss = 0.6f },
        });
        piece.AddComponent(new PathMeshCollider());
        piece.AddComponent(new PathController());

        var sheet = new SceneObject(name + "Water");
        // The sheet follows the same spline as the shell with the same ring spacing, so the two
        // surfaces bend together. It sits on a child object, which keeps it apart from the
        // collider on the piece.
        sheet.AddComponent(new PathMesh { Spline = spline, CrossSection = CrossSection.WaterSurface(), RingSpacing = 1.5f, TextureLength = 6f, Material = water });
        sheet.Transform.SetParent(piece.Transform, false);

        var supports = new MeshBuilder();
        // Gives 11 columns, at 0, 0.1 and so on up to 1 along the spline, both ends included.
        for (int i = 0; i <= 10; i++)
        {
            var at = spline.EvaluatePosition(i / 10.0);
            // Each column stands on height 0 and stops 0.3 under the centre line: a point at
            // height 40 gets a column of 39.7. The floor of 0.5 keeps the height positive should a
            // point lie near or below the ground.
            supports.AddCylinder(new Vector3(at.X, 0, at.Z), 0.45f, 0.35f, MathF.Max(0.5f, at.Y - 0.3f), Color.White, 10);
        }
        roots.Add(Model(name + "Supports", supports.Build(name + "Supports"), new Material { Name = "Supports", BaseColor = Color.FromHex("#FFF4E0") }));
        roots.Add(piece);
        return spline;
    }

    private static Material WaterMaterial()
    {
        var stripes = new TextureData("SlideWater", 8, 32) { Repeat = true };
        // Rows 0 to 2 and 16 to 18 are lighter, giving two thin bands in the 32 rows. Since 32 is
        // a multiple of 16, the spacing stays even where the repeating texture meets itself.
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 8; x++)
                stripes.SetPixel(x, y, y % 16 < 3 ? Color.Lerp(Water, Color.White, 0.3f) : Water);
        return new Material { Name = "SlideWater", Texture = stripes, Gloss = 0.9f };
    }

    /// <summary>The jump at the end of the lower piece: a trigger over its last stretch on the "JumpWater" layer.</summary>
    private static SceneObject JumpTrigger(LayerTable layers)
    {
        var end = LowerPoints[^1];
        var jump = new SceneObject("JumpWater") { Layer = layers[FieldCommand.LAYER_JumpWater] };
        jump.AddComponent(new BoxCollider { Size = new Vector3(6, 5, 10), IsTrigger = true });
        // The end at (185, 5.5, -84) gives a centre of (181, 7.5, -84). With its size the box
        // spans X 178 to 184 and Y 5 to 10, so a racer enters it shortly before the slide runs
        // out.
        jump.Transform.LocalPosition = end + new Vector3(-4, 2, 0);
        return jump;
    }

    /// <summary>Sand all round on the "Death" layer, leaving a hole for the pool.</summary>
    private static void AddGround(List<SceneObject> roots, LayerTable layers)
    {
        var sand = new MeshBuilder();
        float g = GroundHalfSize;
        // Four rectangles surround the hole without overlapping: the first two run the full depth
        // on either side of the pool in X, and the last two fill the strip between them beyond
        // each end in Z. All four read the pool bounds, so the hole follows when the pool is
        // moved.
        Ground(new Vector3(-g, 0, -g), new Vector3(PoolMin.X, 0, g));
        Ground(new Vector3(PoolMax.X, 0, -g), new Vector3(g, 0, g));
        Ground(new Vector3(PoolMin.X, 0, PoolMax.Z), new Vector3(PoolMax.X, 0, g));
        Ground(new Vector3(PoolMin.X, 0, -g), new Vector3(PoolMax.X, 0, PoolMin.Z));
        roots.Add(Model("Sand", sand.Build("LabSand"), new Material { Name = "Sand", BaseColor = Color.White, Gloss = 0.05f }));

        void Ground(Vector3 min, Vector3 max)
        {
            var center = (min + max) * 0.5f;
            var size = max - min;
            // The visible sand goes into one shared mesh, while each rectangle gets a collider
            // object of its own. The local function must therefore run for all four before the
            // mesh is built.
            sand.AddPlane(center, size.X, size.Z, Sand);
            var collider = new SceneObject("Ground") { Layer = layers[FieldCommand.LAYER_DEATH] };
            collider.AddComponent(new BoxCollider { Size = new Vector3(size.X, 1, size.Z) });
            // Half the collider's thickness of 1 is taken off, so its top face lies at height 0,
            // level with the drawn sand.
            collider.Transform.LocalPosition = center - new Vector3(0, 0.5f, 0);
            roots.Add(collider);
        }
    }

    private static void AddPool(List<SceneObject> roots, LayerTable layers)
    {
        var size = PoolMax - PoolMin;
        var center = (PoolMin + PoolMax) * 0.5f;
        var basin = new MeshBuilder();
        var tile = Color.FromHex("#E8FBFF");
        basin.AddBox(new Vector3(center.X, PoolMin.Y - 0.5f, center.Z), new Vector3(size.X, 1, size.Z), Color.FromHex("#7FD8F5"));
        // The walls are 15 high, from -13.8 to 1.2, so the rim stands 0.4 above the water at 0.8.
        // The two walls across X are 2 longer than the pool, which closes the corners beside the
        // two walls across Z.
        basin.AddBox(new Vector3(PoolMin.X - 0.5f, center.Y - 0.2f, center.Z), new Vector3(1, size.Y + 1.2f, size.Z + 2), tile);
        basin.AddBox(new Vector3(PoolMax.X + 0.5f, center.Y - 0.2f, center.Z), new Vector3(1, size.Y + 1.2f, size.Z + 2), tile);
        basin.AddBox(new Vector3(center.X, center.Y - 0.2f, PoolMin.Z - 0.5f), new Vector3(size.X, size.Y + 1.2f, 1), tile);
        basin.AddBox(new Vector3(center.X, center.Y - 0.2f, PoolMax.Z + 0.5f), new Vector3(size.X, size.Y + 1.2f, 1), tile);
        roots.Add(Model("PoolBasin", basin.Build("LabPoolBasin"), new Material { Name = "PoolTiles" }));

        var surface = new MeshBuilder();
        // The alpha of 0.7 goes with Transparent on the material below; the basin stays visible
        // through the water.
        surface.AddPlane(new Vector3(center.X, PoolMax.Y, center.Z), size.X, size.Z, PoolWater.WithAlpha(0.7f));
        roots.Add(Model("PoolWater", surface.Build("LabPoolWater"), new Material { Name = "PoolWater", Transparent = true, Gloss = 1f }));

        var trigger = new SceneObject("Pool") { Layer = layers[FieldCommand.LAYER_Water] };
        // The trigger fills the whole basin, not just the surface, so a fast racer still overlaps
        // it below the water line.
        trigger.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
        trigger.Transform.LocalPosition = center;
        roots.Add(trigger);
    }

    private static void AddPalms(List<SceneObject> roots)
    {
        var palms = new MeshBuilder();
        Vector3[] spots =
        {
            new(-18, 0, -10), new(16, 0, 6), new(-14, 0, -48), new(30, 0, -40), new(70, 0, -60), new(60, 0, -110),
            new(100, 0, -65), new(120, 0, -115), new(160, 0, -60), new(172, 0, -108), new(222, 0, -95), new(224, 0, -62),
            new(-30, 0, -90), new(40, 0, 20), new(140, 0, -30), new(200, 0, -125),
        };
        foreach (var spot in spots)
        {
            // Varies the height by position without random numbers, so the palms look the same on
            // each build. The C# remainder keeps the sign of its left side: (16, 6) gives 250 % 4
            // = 2 and a height of 9, while (-14, -48) gives -518 % 4 = -2 and a height of 5.
            float height = 7f + (spot.X * 13 + spot.Z * 7) % 4f;
            palms.AddCylinder(spot, 0.5f, 0.3f, height, Trunk, 8);
            var top = spot + new Vector3(0, height, 0);
            palms.AddSphere(top, 1.1f, Palm, 6, 10);
            for (int i = 0; i < 5; i++)
            {
                // Five leaves stand 72 degrees apart. The yaw of -a below turns each box's long X
                // side outward along the same angle, and the roll of 0.35 radians tilts it by
                // about 20 degrees.
                float a = i * MathF.Tau / 5f;
                var leaf = top + new Vector3(MathF.Cos(a) * 2.2f, -0.6f, MathF.Sin(a) * 2.2f);
                palms.AddBox(leaf, new Vector3(3.2f, 0.2f, 1.0f), Quaternion.CreateFromYawPitchRoll(-a, 0, 0.35f), Palm);
            }
        }
        roots.Add(Model("Palms", palms.Build("LabPalms"), new Material { Name = "Palms", Gloss = 0.1f }));
    }

    /// <summary>The track camera on its rig (carried along the player's spline) and the manager that switches cameras.</summary>
    private static SceneObject CameraRig(out CameraManager manager)
    {
        var root = new SceneObject("CameraManager");
        var rig = new SceneObject("TrackCameraRig");
        var follow = rig.AddComponent(new TrackCameraFollow());
        // The follow script needs the positioner on the same rig; this link lets it move the rig
        // along a spline.
        follow._self = rig.AddComponent(new SplinePositioner());
        rig.Transform.SetParent(root.Transform, false);
        var trackCamera = new SceneObject("TrackCamera");
        var camera = trackCamera.AddComponent(new Camera { Depth = CameraManager.SeenDepth, FieldOfView = 62f });
        // Relative to the rig, so the camera keeps its place 6.5 up and 11 along the rig's Z while
        // the rig travels. Only the root is returned, as the rig and the camera hang below it.
        trackCamera.Transform.LocalPosition = new Vector3(0, 6.5f, 11f);
        trackCamera.Transform.LocalRotation = Rotations.FromEulerDegrees(20f, 0, 0);
        trackCamera.Transform.SetParent(rig.Transform, false);
        manager = root.AddComponent(new CameraManager { _trackCamera = camera, trackCameraFollow = follow });
        return root;
    }

    /// <summary>A word in the world: fixed across the slide at the start, or turned to the camera over the pool.</summary>
    private static SceneObject Sign(string name, string text, Vector3 position, bool facesCamera)
    {
        var sign = new SceneObject(name);
        sign.AddComponent(new WorldLabel { Text = text, Height = 4f, Color = Color.FromHex("#FF5A36"), FacesCamera = facesCamera });
        sign.Transform.LocalPosition = position;
        return sign;
    }

    private static SceneObject Model(string name, MeshData mesh, Material material)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        return obj;
    }
}
