using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Splines;
using Splashdown.Game;

namespace Splashdown.Content.Track;

/// <summary>The slide pieces the track is assembled from: five ordinary shapes and the end piece with the jump into the pool.</summary>
public static class PathPieceTemplates
{
    public const string CurveLeft = "PathCurveLeft";
    public const string CurveRight = "PathCurveRight";
    public const string SBend = "PathSBend";
    public const string SteepDrop = "PathSteepDrop";
    public const string Wave = "PathWave";
    public const string End = "PathEnd";

    public const float Radius = 4f;
    public const float CurlDegrees = 12f;
    /// <summary>The outer wall of the long bends stops this far short of upright: hug it and you go over.</summary>
    public const float LowWallDegrees = 78f;
    public const float WaterScrollSpeed = -1.6f;
    private const int SlideShellSegmentVertices = 1200;
    private const int ArcSteps = 14;
    private const int WaterArcSteps = 8;
    private const float RingSpacing = 1.5f;
    // Beyond this distance a stretch of slide is a few pixels per ring: a sweep with half the steps round the curve
    // and rings three times as far apart looks the same and costs a sixth of the triangles.
    private const float FarDistance = 60f;
    private const float FarRingSpacing = RingSpacing * 3f;

    public static readonly string[] Ordinary = { CurveLeft, CurveRight, SBend, SteepDrop, Wave };

    /// <summary>The courses, each starting with a long straight run so that a racer jumping the gap lands on it.</summary>
    public static PathCourse Course(string name) => name switch
    {
        CurveLeft => new PathCourse().Straight(72, 6).Turn(-75, 90, 14).Straight(48, 5),
        CurveRight => new PathCourse().Straight(72, 6).Turn(75, 90, 14).Straight(48, 5),
        SBend => new PathCourse().Straight(72, 5).Turn(70, 32, 6).Turn(-70, 32, 6).Straight(56, 4),
        SteepDrop => new PathCourse().Straight(72, 4).Straight(40, 24).Straight(32, 2).Turn(35, 80, 4).Straight(48, 3),
        Wave => new PathCourse().Straight(72, 4).Wave(168, 3.5f, 3, 12).Straight(48, 3),
        End => new PathCourse().Straight(72, 5).Turn(-40, 80, 6).Straight(40, 4).Straight(20, 0),
        _ => throw new ArgumentException($"No slide piece named '{name}'.", nameof(name)),
    };

    public static void Register(EngineWorld world)
    {
        var shell = SlideLook.ShellMaterial("SlideShell", Color.FromHex("#FF9F43"));
        foreach (var name in Ordinary)
        {
            string pieceName = name;
            world.Templates.Register(pieceName, () => Build(pieceName, shell, isEnd: false));
        }
        var endShell = SlideLook.ShellMaterial("EndSlideShell", Color.FromHex("#FFFFFF"));
        world.Templates.Register(End, () => Build(End, endShell, isEnd: true));
    }

    /// <summary>The ordinary pieces made with the given shell material instead of the default one.</summary>
    public static List<ObjectTemplate> Dressed(Material shell)
    {
        var templates = new List<ObjectTemplate>(Ordinary.Length);
        foreach (var name in Ordinary)
        {
            string pieceName = name;
            templates.Add(new ObjectTemplate(pieceName, () => Build(pieceName, shell, isEnd: false)));
        }
        return templates;
    }

    public static SceneObject Build(string name, Material shell, bool isEnd)
    {
        var course = Course(name);
        var root = new SceneObject(name);
        var spline = root.AddComponent<Spline>();
        spline.SetPoints(course.Points.ToArray());
        var controller = root.AddComponent(new PathController { isEnd = isEnd, sectionStarts = SectionStarts(course, spline) });

        var slide = new SceneObject("Slide") { Layer = Layers.NameToLayer(FieldCommand.LAYER_Path) };
        var profile = Profile(name);
        var slideMesh = slide.AddComponent(new PathMesh
        {
            Spline = spline,
            CrossSection = profile,
            RingSpacing = RingSpacing,
            // The shell is the heaviest mesh of a race: cut into stretches of about 50 m, the camera skips what
            // lies behind it or round a bend instead of drawing the whole piece, and draws far stretches lighter.
            MaxVerticesPerSegment = SlideShellSegmentVertices,
            FarCrossSection = Profile(name, ArcSteps / 2),
            FarRingSpacing = FarRingSpacing,
            FarDistance = FarDistance,
            Material = shell,
        });
        slide.AddComponent<PathMeshCollider>();
        slide.Transform.SetParent(root.Transform, false);
        controller._pathmeshRender = slideMesh;

        var water = new SceneObject("Water");
        var waterProfile = WaterProfile(WaterArcSteps);
        var waterMesh = water.AddComponent(new PathMesh
        {
            Spline = spline,
            CrossSection = waterProfile,
            RingSpacing = RingSpacing,
            TextureLength = 8f,
            // Cut where the shell is cut, so each stretch of water is skipped or lightened with its shell.
            MaxVerticesPerSegment = SlideShellSegmentVertices / profile.VertexCount * waterProfile.VertexCount,
            FarCrossSection = WaterProfile(WaterArcSteps / 2),
            FarRingSpacing = FarRingSpacing,
            FarDistance = FarDistance,
            Material = SlideLook.WaterMaterial(),
        });
        water.AddComponent(new WaterAnimation { pathGenerator = waterMesh, moveSpeed = WaterScrollSpeed });
        water.Transform.SetParent(root.Transform, false);

        var supports = new SceneObject("Supports");
        supports.AddComponent(new SlideSupports { spline = spline, color = Color.FromHex("#F4F4F4") });
        supports.Transform.SetParent(root.Transform, false);

        var points = course.Points;
        controller._prePoint = Marker("PrePoint", points[0], 0f, root);
        controller._nextPoint = Marker("NextPoint", points[^1], course.EndYaw, root);
        if (isEnd)
            AddJump(root, spline);
        return root;
    }

    private static float[] SectionStarts(PathCourse course, Spline spline)
    {
        var starts = new float[course.SectionStarts.Count];
        for (int i = 0; i < starts.Length; i++)
            starts[i] = (float)spline.Project(course.Points[course.SectionStarts[i]]);
        return starts;
    }

    /// <summary>Curled walls everywhere but on the outside of the long bends.</summary>
    public static CrossSection Profile(string name, int arcSteps = ArcSteps)
    {
        float curled = 90f + CurlDegrees;
        return name switch
        {
            CurveLeft => SlideProfile.Channel(Radius, curled, LowWallDegrees, arcSteps, 0.4f),
            CurveRight => SlideProfile.Channel(Radius, LowWallDegrees, curled, arcSteps, 0.4f),
            _ => SlideProfile.CurledHalfPipe(Radius, CurlDegrees, arcSteps, 0.4f),
        };
    }

    private static CrossSection WaterProfile(int arcSteps) => CrossSection.WaterSurface(Radius, 62f, arcSteps, 0.05f);

    private static Transform Marker(string name, Vector3 position, float yaw, SceneObject root)
    {
        var marker = new SceneObject(name);
        marker.Transform.LocalPosition = position;
        marker.Transform.LocalRotation = Rotations.FromEulerDegrees(0, yaw, 0);
        marker.Transform.SetParent(root.Transform, false);
        return marker.Transform;
    }

    /// <summary>A wall across the last stretch: the racer's forward sweep meets it and it leaps for the pool.</summary>
    private static void AddJump(SceneObject root, Spline spline)
    {
        var end = spline.Evaluate(1);
        var jump = new SceneObject("JumpWater") { Layer = Layers.NameToLayer(FieldCommand.LAYER_JumpWater) };
        jump.AddComponent(new BoxCollider { Size = new Vector3(Radius * 2.4f, Radius * 1.5f, 0.6f), IsTrigger = true });
        jump.Transform.LocalPosition = end.Position + end.Up * (Radius * 0.6f) - end.Forward * 0.8f;
        jump.Transform.LocalRotation = end.Rotation;
        jump.Transform.SetParent(root.Transform, false);
    }
}
