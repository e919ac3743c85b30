using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Content.Models;
using Splashdown.Content.Skins;
using Splashdown.Engine;
using Splashdown.Engine.Cameras;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Packs;

/// <summary>
/// The skin viewer "SkinLooker": three turning podiums side by side (rider, mat, glider), a virtual camera on
/// each and one real camera with a brain that films the live one into the skin panel's picture. Everything is on
/// the viewer's own layer and far below the world.
/// </summary>
public static class SkinLookerTemplate
{
    public static readonly RenderTarget Target = new("SkinViewer", 960, 540);
    private static readonly Vector3 Place = new(0f, -1000f, 0f);
    private const float StageSpacing = 10f;
    private const float PodiumRadius = 0.82f;
    private const float PodiumDepth = 0.2f;

    private static readonly Lazy<MeshData> PodiumMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0f, -0.16f, 0f), 0.75f, 0.7f, 0.16f, Color.FromHex("#FFFFFF"), 32);
        b.AddCylinder(new Vector3(0f, -PodiumDepth, 0f), PodiumRadius, PodiumRadius, 0.05f, Color.FromHex("#2EC4FF"), 32);
        return b.Build("SkinViewer.Podium");
    });

    public static SceneObject Build(EngineWorld world)
    {
        // the greeting's hop and raised hands reach about this far above the standing rider
        var looker = new SkinLooker { _skinSO = SkinCatalog.Build(), _humanReach = 0.35f, _podiumRadius = PodiumRadius, _podiumDepth = PodiumDepth };
        var obj = new SceneObject(ResourceNames.SkinLooker, looker);
        obj.Transform.LocalPosition = Place;

        looker._humanTransform = Stage(obj, "Human", 0, 0f, out var humanFocus);
        looker._matTransform = Stage(obj, "Mat", 1, 0.15f, out var matFocus);
        looker._flyTransform = Stage(obj, "Fly", 2, 0.1f, out var flyFocus);
        // the models face -Z, so the cameras stand on that side
        looker._humanCamera = ViewCamera(obj, "HumanCamera", humanFocus, new Vector3(0f, 0.3f, -2.3f), 36f);
        looker._matCamera = ViewCamera(obj, "MatCamera", matFocus, new Vector3(0f, 0.9f, -1.8f), 42f);
        looker._flyCamera = ViewCamera(obj, "FlyCamera", flyFocus, new Vector3(0.8f, 1.1f, -1.8f), 42f);

        var cameraObj = new SceneObject("ViewerCamera");
        cameraObj.Transform.SetParent(obj.Transform, false);
        var camera = cameraObj.AddComponent<Camera>();
        camera.Target = Target;
        camera.ClearToSky = false;
        camera.BackgroundColor = Color.FromHex("#CDEBFF");
        camera.Depth = -2f;
        cameraObj.AddComponent<CameraBrain>();
        looker._camrea = camera;

        int layer = world.Layers[FieldCommand.LAYER_VisualSkinLooker];
        camera.CullingMask = LayerMask.Of(layer);
        SceneLayers.SetLayer(obj, layer);
        return obj;
    }

    /// <summary>A podium with the kind's model parent turning on it; <paramref name="focus"/> is where its camera looks.</summary>
    private static Transform Stage(SceneObject viewer, string kind, int slot, float lift, out Transform focus)
    {
        var stage = ModelParts.Pivot($"{kind}Stage", viewer.Transform, new Vector3(slot * StageSpacing, 0f, 0f));
        ModelParts.Mesh("Podium", PodiumMesh.Value, ModelParts.ToyMaterial($"{kind}Podium"), stage.Transform, Vector3.Zero);
        var parent = ModelParts.Pivot(kind, stage.Transform, new Vector3(0f, lift, 0f));
        parent.AddComponent(new Spin { DegreesPerSecond = 24f });
        float focusHeight = kind switch { "Human" => 0.6f, "Mat" => 0.1f, _ => 1.45f };
        focus = ModelParts.Pivot($"{kind}Focus", stage.Transform, new Vector3(0f, focusHeight, 0f)).Transform;
        return parent.Transform;
    }

    private static VirtualCamera ViewCamera(SceneObject viewer, string name, Transform focus, Vector3 offset, float fieldOfView)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(viewer.Transform, false);
        var cam = obj.AddComponent<VirtualCamera>();
        cam.Follow = focus;
        cam.FollowOffset = offset;
        cam.LookAt = focus;
        cam.FieldOfView = fieldOfView;
        cam.Priority = SkinLooker.IdlePriority;
        return cam;
    }
}
