/*
 * Builds the fixed scene that the render benchmark loads and times, and counts its triangles. The
 * build first lays out one centre line, and nearly everything else is placed from it: the slide
 * segments are cut from it, props and riders are set at its points, and both cameras look along
 * its start. Finished objects only go into the caller's list, and meshes and materials are shared
 * between objects wherever possible. The triangle count works later, on the world the scene was
 * loaded into. Nothing depends on the clock or an unseeded random source, so separate runs time
 * the same layout.
 */
using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Content.Models;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;

namespace Splashdown.Bench;

/// <summary>
/// What a race puts in front of the renderer: four slides one after another down a hill (about 50k
/// triangles, each cut into segments as the track pieces are), 300 props of three kinds sharing their
/// meshes, six outlined riders strung down the slide (near and far, as a field spreads out), the ground, the sun
/// and a camera behind and above the start looking down the slide.
/// </summary>
internal static class RaceLikeScene
{
    private const int Slides = 4;
    private const int SegmentsPerSlide = 4;
    private const int RingsPerSegment = 49;
    private const int Sides = 16;
    private const int Props = 300;
    /// <summary>Where the riders sit along the centre line (about 1.3 units a point), from just ahead of the camera on.</summary>
    private static readonly int[] RiderPoints = { 4, 9, 14, 20, 30, 45 };

    public static void Build(List<SceneObject> roots)
    {
        // The top 5 of the 32 rows are white and the other 27 blue, with the four columns alike,
        // so the pattern varies along one texture axis only.
        var stripes = new TextureData("Stripes", 4, 32) { Repeat = true };
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 4; x++)
                stripes.SetPixel(x, y, y < 5 ? Color.White : Color.FromHex("#2EC4FF"));
        var water = new Material { Name = "Water", Texture = stripes, Gloss = 0.9f };
        var shell = new Material { Name = "Shell", BaseColor = Color.FromHex("#FF9F43"), Gloss = 0.3f };

        // 4 * 4 * 49 = 784 steps need 785 points, one more to close the last segment.
        var line = CentreLine(Slides * SegmentsPerSlide * RingsPerSegment + 1);
        for (int segment = 0; segment < Slides * SegmentsPerSlide; segment++)
        {
            // Neighbouring segments share their boundary point, so the slide has no gaps: segment
            // 0 takes points 0 to 49, segment 1 takes 49 to 98, and the last takes 735 to 784.
            var part = line.GetRange(segment * RingsPerSegment, RingsPerSegment + 1);
            var waterMesh = new MeshBuilder();
            var shellMesh = new MeshBuilder();
            HalfPipeBuilder.Add(waterMesh, shellMesh, part, 2.2f, Sides, 0.25f, Color.White, Color.White, Color.White);
            roots.Add(Model($"Water{segment}", waterMesh.Build($"Water{segment}"), water, Matrix4x4.Identity));
            roots.Add(Model($"Shell{segment}", shellMesh.Build($"Shell{segment}"), shell, Matrix4x4.Identity));
        }

        // The cylinder starts at -0.1 and is 0.2 high, so it is centred on the origin and turns
        // about its middle when stood on edge below.
        var coin = new MeshBuilder();
        coin.AddCylinder(new Vector3(0, -0.1f, 0), 0.6f, 0.6f, 0.2f, Color.FromHex("#FFC928"), 12);
        var coinMesh = coin.Build("Coin");
        var crate = new MeshBuilder();
        crate.AddBox(Vector3.Zero, new Vector3(1.2f, 1.2f, 1.2f), Color.FromHex("#D9774B"));
        var crateMesh = crate.Build("Crate");
        var palm = new MeshBuilder();
        palm.AddCylinder(Vector3.Zero, 0.35f, 0.25f, 5f, Color.FromHex("#B07A45"), 8);
        palm.AddCylinder(new Vector3(0, 4.2f, 0), 2.6f, 0f, 2.2f, Color.FromHex("#2FA84F"), 10);
        var palmMesh = palm.Build("Palm");
        // Colours are given to the mesh builders, so one material serves all three kinds; with the
        // shared meshes this lets copies be drawn in instanced runs.
        var propMaterial = new Material { Name = "Props", Gloss = 0.2f };

        // The fixed seed repeats the layout on each run. Each prop draws from the same sequence,
        // so adding, removing or reordering a draw moves the props after it and changes the
        // measured scene.
        var random = new Random(7);
        for (int i = 0; i < Props; i++)
        {
            var at = line[random.Next(line.Count)];
            switch (i % 3)
            {
                case 0:
                    // The rotation comes first in the product, so the coin is turned upright about
                    // its own centre and then moved; the other order would swing it around the
                    // world origin.
                    roots.Add(Model($"Coin{i}", coinMesh, propMaterial,
                        Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(at + new Vector3(random.NextSingle() * 2f - 1f, 1f, 0))));
                    break;
                case 1:
                    roots.Add(Model($"Crate{i}", crateMesh, propMaterial, Matrix4x4.CreateTranslation(at + new Vector3(0, 0.6f, 0))));
                    break;
                default:
                    // Palms take only X and Z from the line and stand at height 0, between 6 and
                    // 26 units to either side.
                    float side = random.Next(2) == 0 ? -1f : 1f;
                    roots.Add(Model($"Palm{i}", palmMesh, propMaterial,
                        Matrix4x4.CreateTranslation(new Vector3(at.X + side * (6f + random.NextSingle() * 20f), 0, at.Z))));
                    break;
            }
        }

        for (int i = 0; i < RiderPoints.Length; i++)
        {
            // The point after this one is read too, so a rider's index must stay below the line's
            // last.
            int at = RiderPoints[i];
            var rider = ModelOutline.Add(RiderModels.Build(i * 3 % RiderModels.LookCount));
            rider.Transform.LocalPosition = line[at] + new Vector3((i % 3 - 1) * 0.8f, 0.1f, 0);
            // The target lies one centre-line step behind the rider, back up the slide.
            rider.Transform.LookAt(rider.Transform.LocalPosition - (line[at + 1] - line[at]));
            roots.Add(rider);
        }

        var ground = new MeshBuilder();
        ground.AddPlane(new Vector3(0, 0, -400), 1200, 1200, Color.FromHex("#F4D58D"));
        roots.Add(Model("Ground", ground.Build("Ground"), new Material { Name = "Sand", Gloss = 0f }, Matrix4x4.Identity));

        var sun = new SceneObject("Sun");
        sun.AddComponent<DirectionalLight>();
        sun.Transform.LocalRotation = Rotations.FromEulerDegrees(new Vector3(55, -35, 0));
        roots.Add(sun);

        // As in a race: the jump camera (depth 0) follows too, under the track camera (depth 5) that clears over it.
        var forward = Vector3.Normalize(line[6] - line[0]);
        var jump = new SceneObject("JumpCamera");
        jump.AddComponent<Camera>().FarClip = 600f;
        jump.Transform.LocalPosition = line[0] - forward * 10f + new Vector3(0, 8f, 0);
        jump.Transform.LookAt(line[0] + forward * 20f);
        roots.Add(jump);
        // The highest depth makes this the last camera drawn, and the benchmark's floor loop takes
        // its view from the last one; changing the depth order changes what the two are compared
        // on.
        var camera = new SceneObject("Camera");
        var track = camera.AddComponent<Camera>();
        track.FarClip = 600f;
        track.Depth = 5f;
        camera.Transform.LocalPosition = line[0] - forward * 6f + new Vector3(0, 5f, 0);
        camera.Transform.LookAt(line[0] + forward * 20f);
        roots.Add(camera);
    }

    /// <summary>
    /// Counts every renderer in the world with no culling, so a shared mesh counts once per object
    /// using it, and a renderer without a mesh adds zero.
    /// </summary>
    public static int CountTriangles(EngineWorld world)
    {
        int triangles = 0;
        foreach (var renderer in world.Rendering.Renderers)
            triangles += renderer.Mesh?.TriangleCount ?? 0;
        return triangles;
    }

    /// <summary>One long descending, winding centre line; the slides are cut from it end to end.</summary>
    private static List<Vector3> CentreLine(int points)
    {
        var line = new List<Vector3>(points);
        var p = new Vector3(0, 60, 0);
        float heading = 0f;
        for (int i = 0; i < points; i++)
        {
            line.Add(p);
            // Summed up, the sine keeps the heading between 0 and about 1.2 radians, repeating
            // roughly every 126 points. Its cosine therefore stays positive, and each step still
            // moves towards negative Z.
            heading += 0.03f * MathF.Sin(i * 0.05f);
            p += new Vector3(MathF.Sin(heading), -0.07f, -MathF.Cos(heading)) * 1.3f;
        }
        return line;
    }

    private static SceneObject Model(string name, MeshData mesh, Material material, Matrix4x4 placement)
    {
        var obj = new SceneObject(name);
        // The transform stores scale, rotation and position separately, so the placement must be
        // made of just those; a sheared matrix cannot be split this way.
        Matrix4x4.Decompose(placement, out var scale, out var rotation, out var position);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = rotation;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return obj;
    }
}
