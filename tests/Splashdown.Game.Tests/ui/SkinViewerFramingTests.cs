using System.Numerics;
using Splashdown.Content.Panels.Packs;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Tests.economy;

namespace Splashdown.Game.Tests.ui;

/// <summary>
/// Every skin of the shipped catalogue, shown in the skin panel's viewer as the panel shows it, stays whole in
/// the picture through its turning, hovering, pop-in and greeting, and is not framed so far off it looks lost.
/// </summary>
public sealed class SkinViewerFramingTests : IDisposable
{
    private readonly PacksWorld _world = new();
    private readonly List<MeshRenderer> _renderers = new();

    public SkinViewerFramingTests() => _world.Ui.ShowUI(UIType.SkinPanel);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(SkinType.Human)]
    [InlineData(SkinType.Mat)]
    [InlineData(SkinType.Fly)]
    public void Every_model_of_a_kind_is_whole_in_the_viewer_and_fills_it_well(SkinType kind)
    {
        var looker = _world.SkinLooker;
        var infos = looker._skinSO!.skinInfos;
        looker.LookAtSkin(kind);
        _world.Run(1f);

        int shown = 0;
        for (int index = 0; index < infos.Count; index++)
        {
            if (infos[index].skinType != kind) continue;
            looker.SetSelectSkinByIndex(index);
            float widest = 0f;
            // a full hover (up and down) and the greeting, at every frame
            for (int frame = 0; frame < 240; frame++)
            {
                _world.Frame();
                float reach = Reach(looker.ModelOf(index)!, looker.GetCamera()!);
                Assert.True(reach <= 1f, $"skin {index} ({infos[index].name}) reaches {reach:0.00} of the half picture at frame {frame}");
                widest = MathF.Max(widest, reach);
            }
            Assert.True(widest >= 0.5f, $"skin {index} ({infos[index].name}) only reaches {widest:0.00} of the half picture");
            shown++;
        }
        Assert.True(shown > 0);
    }

    /// <summary>The farthest any corner of the model's meshes lies from the picture's middle, as a share of the half picture (1 = its edge).</summary>
    private float Reach(SceneObject model, Camera camera)
    {
        var target = SkinLookerTemplate.Target;
        float tanHalfHeight = MathF.Tan(camera.FieldOfView * (MathF.PI / 360f));
        float tanHalfWidth = tanHalfHeight * target.Width / target.Height;
        var eye = camera.Transform;
        var toView = eye.WorldToLocal;
        _renderers.Clear();
        model.GetComponentsInChildren(_renderers);
        float reach = 0f;
        foreach (var renderer in _renderers)
        {
            var mesh = renderer.Mesh!;
            var toViewFromMesh = renderer.Transform.LocalToWorld * toView;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                    (corner & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                    (corner & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                var p = Vector3.Transform(local, toViewFromMesh);
                // the view looks down its -Z
                float depth = -p.Z;
                if (depth <= camera.NearClip) return float.PositiveInfinity;
                reach = MathF.Max(reach, MathF.Max(MathF.Abs(p.X) / (depth * tanHalfWidth), MathF.Abs(p.Y) / (depth * tanHalfHeight)));
            }
        }
        return reach;
    }
}
