using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Content.Sceneries;
using Splashdown.Engine;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Splines;
using Splashdown.Game;

namespace Splashdown.Content.Track;

/// <summary>
/// Pillars from under a slide down to the ground, built once the piece has been put in its place (the track is
/// assembled before the first frame), reaching whatever "Death" ground lies below. Each pillar and its cap also
/// stand on the "Scenery" layer as a capsule and a box, so the fly camera keeps out of them.
/// </summary>
public sealed class SlideSupports : Component
{
    public const float NoGroundDepth = 250f;
    public const double EndInset = 12;
    private static readonly Vector3 CapSize = new(3.6f, 0.5f, 1.2f);

    public Spline? spline;
    public float spacing = 24f;
    /// <summary>How far below the spline the slide's shell ends.</summary>
    public float shellDepth = 0.5f;
    public Color color = Color.White;

    protected override void OnStart()
    {
        if (spline == null || spline.Length <= 0)
            return;
        // The hills round the track are shaped from the whole track, which stands by now.
        World.Scenes.FindFirstComponent<SceneryGround>()?.EnsureBuilt();
        var builder = new MeshBuilder();
        var solids = new SceneObject("PillarSolids") { Layer = Layers.NameToLayer(FieldCommand.LAYER_Scenery) };
        var groundMask = LayerMask.Named(FieldCommand.LAYER_DEATH);
        // The ends hang free: a pillar right under the entry would stand in the way of the view down the slide.
        double length = spline.Length;
        double inset = Math.Min(EndInset, length * 0.25);
        int count = Math.Max(1, (int)((length - 2 * inset) / spacing));
        for (int i = 0; i <= count; i++)
        {
            double distance = inset + (length - 2 * inset) * i / count;
            var top = spline.EvaluatePosition(distance / length) - new Vector3(0, shellDepth, 0);
            float depth = Physics.Raycast(top, -Vector3.UnitY, out var hit, NoGroundDepth, groundMask) ? hit.Distance : NoGroundDepth;
            if (depth < 1f)
                continue;
            var foot = Transform.InverseTransformPoint(top - new Vector3(0, depth, 0));
            builder.AddCylinder(foot, 0.9f, 0.6f, depth, color, 8);
            solids.AddComponent(new CapsuleCollider { Center = foot + new Vector3(0, depth * 0.5f, 0), Radius = 0.9f, Height = depth });
            var cap = Transform.InverseTransformPoint(top) - new Vector3(0, 0.25f, 0);
            builder.AddBox(cap, CapSize, color);
            solids.AddComponent(new BoxCollider { Center = cap, Size = CapSize });
        }
        if (builder.VertexCount == 0)
            return;
        var pillars = new SceneObject("Pillars");
        pillars.AddComponent(new MeshRenderer { Mesh = builder.Build($"{Name} pillars"), Material = new Material { Name = "Support", Gloss = 0.1f, FadeWhenInTheWay = true } });
        pillars.Transform.SetParent(Transform, false);
        solids.Transform.SetParent(Transform, false);
    }
}
