/*
 * Builds decorations out of cylinders, boxes, spheres and quads appended to the caller's
 * MeshBuilder, so many can share one mesh. The methods keep no state, and for most shapes offsets
 * and sizes are multiplied by scale, so a shape grows from its ground point. SceneryDecorator
 * draws a decoration twice with the same position and scale, once into a full builder and once
 * into a far one, where ShapeDetail.Far cuts sides and hidden or small parts. Both versions must
 * keep the same outline, or the switch between them shows.
 */
using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Sceneries;

/// <summary>
/// The low-poly decorations of the sceneries, added into a mesh builder at a ground point. One place to swap them
/// for finer models later.
/// </summary>
public static class SceneryShapes
{
    /// <summary>
    /// The caller must pass the same lean for both details, or the far crown sits elsewhere than
    /// the near one.
    /// </summary>
    public static void Palm(MeshBuilder b, Vector3 at, float scale, float lean, ShapeDetail detail = ShapeDetail.Full)
    {
        bool far = detail == ShapeDetail.Far;
        var trunk = Color.FromHex("#B07A45");
        var leaf = Color.FromHex("#2FA84F");
        var leafLight = Color.FromHex("#48C765");
        var top = at;
        for (int i = 0; i < 4; i++)
        {
            // Each ring of the trunk stands on the one below, so no bottom disc of it can be seen.
            b.AddCylinder(top, 0.45f * scale, 0.38f * scale, 2.2f * scale, i % 2 == 0 ? trunk : Color.Lerp(trunk, Color.White, 0.15f), far ? 4 : 6, bottomCap: false);
            // The sideways step grows with i, so the trunk curves: with lean 1 and scale 1 the
            // steps are 0.14, 0.28, 0.42 and 0.56, leaving the crown 1.4 to the side and 8.8 up.
            top += new Vector3(lean * 0.35f * scale * (i + 1) * 0.4f, 2.2f * scale, 0);
        }
        for (int k = 0; k < 7; k++)
        {
            float yaw = k * 360f / 7f;
            var heading = Rotations.FromEulerDegrees(28f, yaw, 0);
            var along = Vector3.Transform(-Vector3.UnitZ, heading);
            // A leaf is 4.6 long and centred 2.2 out, so its inner end passes the crown by 0.1 and
            // leaves no gap between leaves and trunk.
            var centre = top + along * 2.2f * scale;
            var size = new Vector3(1.1f, 0.15f, 4.6f) * scale;
            var colour = k % 2 == 0 ? leaf : leafLight;
            if (far)
                AddSlab(b, centre, size, heading, colour);
            else
                b.AddBox(centre, size, heading, colour);
        }
        if (!far)
            b.AddSphere(top, 0.5f * scale, Color.FromHex("#7A4E22"), 4, 6);
    }

    /// <summary>
    /// SceneryDecorator.AddRock sizes its death box with its own numbers, so a change of size here
    /// needs one there too.
    /// </summary>
    public static void Rock(MeshBuilder b, Vector3 at, float scale, float yaw, Color color, ShapeDetail detail = ShapeDetail.Full)
    {
        // The box reaches 0.8 below its centre at 0.6, so even before tilting its base is 0.2
        // under the ground.
        b.AddBox(at + new Vector3(0, 0.6f * scale, 0), new Vector3(2.6f, 1.6f, 2.0f) * scale, Rotations.FromEulerDegrees(8, yaw, 12), color);
        if (detail == ShapeDetail.Far)
            return;
        b.AddBox(at + new Vector3(0.9f * scale, 0.4f * scale, 0.5f * scale), new Vector3(1.6f, 1.1f, 1.5f) * scale, Rotations.FromEulerDegrees(-10, yaw + 40, -6), Color.Lerp(color, Color.White, 0.12f));
    }

    public static void Pine(MeshBuilder b, Vector3 at, float scale, bool snowy, ShapeDetail detail = ShapeDetail.Full)
    {
        bool far = detail == ShapeDetail.Far;
        var needles = Color.FromHex("#2E6E5E");
        b.AddCylinder(at, 0.4f * scale, 0.3f * scale, 1.6f * scale, Color.FromHex("#6B4A2B"), far ? 4 : 6, bottomCap: false);
        for (int i = 0; i < 3; i++)
        {
            // Radii run 2.6, 1.9, 1.2 and bases 1.2, 2.9, 4.6, times scale. At 2.8 tall, each
            // tier's tip ends inside the one above, and the topmost reaches 7.4.
            float radius = (2.6f - i * 0.7f) * scale;
            var tier = at + new Vector3(0, (1.2f + i * 1.7f) * scale, 0);
            b.AddCylinder(tier, radius, 0f, 2.8f * scale, Color.Lerp(needles, Color.White, i * 0.06f), far ? 5 : 8, bottomCap: !far);
            // At 1.9 up, the tier has narrowed to about 0.32 of its radius, so a cap of 0.35 lies
            // just outside it; both end in the same tip at 2.8.
            if (snowy)
                b.AddCylinder(tier + new Vector3(0, 1.9f * scale, 0), radius * 0.35f, 0f, 0.9f * scale, Color.FromHex("#F2F7FF"), far ? 5 : 8, bottomCap: false);
        }
    }

    /// <summary>
    /// The centre is sunk 1.6 and the radius is 2.6, so only a dome 1.0 high shows at scale 1.
    /// </summary>
    public static void SnowMound(MeshBuilder b, Vector3 at, float scale, ShapeDetail detail = ShapeDetail.Full) =>
        b.AddSphere(at - new Vector3(0, 1.6f * scale, 0), 2.6f * scale, Color.FromHex("#FFFFFF"), detail == ShapeDetail.Far ? 3 : 5, detail == ShapeDetail.Far ? 6 : 8);

    public static void Cactus(MeshBuilder b, Vector3 at, float scale, ShapeDetail detail = ShapeDetail.Full)
    {
        bool far = detail == ShapeDetail.Far;
        var green = Color.FromHex("#3E9B4F");
        b.AddCylinder(at, 0.5f * scale, 0.45f * scale, 4.5f * scale, green, far ? 5 : 8, bottomCap: false);
        // The arms start above the ground, so their undersides can be seen up close and keep a
        // bottom cap there.
        b.AddCylinder(at + new Vector3(0.9f * scale, 1.8f * scale, 0), 0.3f * scale, 0.28f * scale, 1.8f * scale, green, far ? 4 : 6, bottomCap: !far);
        // Spans x from 0.15 to 0.95, from inside the trunk to inside the arm, so the two join
        // without a gap.
        b.AddBox(at + new Vector3(0.55f * scale, 1.9f * scale, 0), new Vector3(0.8f, 0.4f, 0.4f) * scale, green);
        b.AddCylinder(at + new Vector3(-0.8f * scale, 2.6f * scale, 0), 0.28f * scale, 0.25f * scale, 1.3f * scale, green, far ? 4 : 6, bottomCap: !far);
        b.AddBox(at + new Vector3(-0.5f * scale, 2.7f * scale, 0), new Vector3(0.7f, 0.35f, 0.35f) * scale, green);
    }

    /// <summary>
    /// The height of 14 + 4 = 18 times scale matches the death box in SceneryDecorator.AddMesa;
    /// change them together.
    /// </summary>
    public static void Mesa(MeshBuilder b, Vector3 at, float scale, ShapeDetail detail = ShapeDetail.Full)
    {
        var rock = Color.FromHex("#C4643C");
        int sides = detail == ShapeDetail.Far ? 7 : 9;
        b.AddCylinder(at, 9f * scale, 7.5f * scale, 14f * scale, rock, sides, bottomCap: false);
        // Starts at the lower part's top radius, 7.5, and with the same number of sides, so the
        // edges of the two meet.
        b.AddCylinder(at + new Vector3(0, 14f * scale, 0), 7.5f * scale, 6.8f * scale, 4f * scale, Color.FromHex("#E08A5A"), sides, bottomCap: false);
    }

    public static void Umbrella(MeshBuilder b, Vector3 at, float scale, Color color, ShapeDetail detail = ShapeDetail.Full)
    {
        bool far = detail == ShapeDetail.Far;
        b.AddCylinder(at, 0.12f * scale, 0.12f * scale, 3.2f * scale, Color.White, far ? 3 : 5, bottomCap: false);
        // The canopy starts at 3.0, below the pole's end at 3.2, which hides the pole's tip inside
        // it.
        b.AddCylinder(at + new Vector3(0, 3.0f * scale, 0), 2.6f * scale, 0f, 1.0f * scale, color, far ? 6 : 10);
    }

    /// <summary>
    /// It takes no detail level; SceneryDecorator adds the same mountain to both builders.
    /// </summary>
    public static void Mountain(MeshBuilder b, Vector3 at, float scale)
    {
        b.AddCylinder(at, 60f * scale, 0f, 70f * scale, Color.FromHex("#9DB4C8"), 10, bottomCap: false);
        b.AddCylinder(at + new Vector3(0, 42f * scale, 0), 24f * scale, 0f, 28f * scale, Color.FromHex("#F2F7FF"), 10, bottomCap: false);
    }

    /// <summary>A thin box seen from far off: only its two broad faces, top and underside.</summary>
    private static void AddSlab(MeshBuilder b, Vector3 center, Vector3 size, Quaternion rotation, Color color)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), rotation);
        // The corner order makes this face point up and the next one down; reversing either turns
        // it away from its viewer.
        b.AddQuad(P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1), color);
        b.AddQuad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), color);
    }

    /// <summary>A raised basin at <paramref name="center"/>: white rim and a foam edge round the water, which is laid separately.</summary>
    public static void Pool(MeshBuilder b, Vector3 center, float width, float length)
    {
        var rim = Color.FromHex("#FFFFFF");
        float w = width * 0.5f, l = length * 0.5f;
        // The end walls are 2 wider than the pool, so they run past the side walls' outer faces
        // and close the corners.
        b.AddBox(center + new Vector3(0, 0.6f, -l), new Vector3(width + 2, 1.2f, 1), rim);
        b.AddBox(center + new Vector3(0, 0.6f, l), new Vector3(width + 2, 1.2f, 1), rim);
        b.AddBox(center + new Vector3(-w, 0.6f, 0), new Vector3(1, 1.2f, length), rim);
        b.AddBox(center + new Vector3(w, 0.6f, 0), new Vector3(1, 1.2f, length), rim);
        // The foam's edge lies 0.1 inside the wall's centre line, buried in the 1-thick wall, and
        // its height of 0.85 stays below the rim's top at 1.2.
        b.AddPlane(center + new Vector3(0, 0.85f, 0), width - 0.2f, length - 0.2f, Color.FromHex("#E8FBFF"));
    }
}
