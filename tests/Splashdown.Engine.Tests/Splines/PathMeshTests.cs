/*
 * Checks the geometry that a path mesh sweeps along a spline: how it is split, its lighter far
 * version, its winding, its exact shape and its texture scrolling. Most tests build their path
 * through MakePath and then read the segments' vertex arrays. Vertices are stored ring after ring,
 * with one ring holding CrossSection.VertexCount vertices, so a vertex is found at ring × count +
 * place in the ring. Each segment also has a child object whose renderer shows its mesh.
 */
using System.Numerics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;
using static Splashdown.Engine.Tests.Splines.SplineTests;

namespace Splashdown.Engine.Tests.Splines;

public class PathMeshTests
{
    private readonly EngineWorld _world = new();

    /// <summary>
    /// The curve starts at the origin, falls by a fifth of the length and bends sideways, so it is
    /// neither flat nor straight. The true curve is a little longer than the given length.
    /// </summary>
    private static PathMesh MakePath(SceneObject owner, float length, float ringSpacing = 1f)
    {
        var spline = owner.AddComponent(new Spline());
        spline.SetPoints([Vector3.Zero, new Vector3(0, -length * 0.1f, -length * 0.5f), new Vector3(length * 0.2f, -length * 0.2f, -length)]);
        return owner.AddComponent(new PathMesh { RingSpacing = ringSpacing });
    }

    [Fact]
    public void Long_paths_are_split_into_segments_that_fit_16_bit_indices_and_join_seamlessly()
    {
        var piece = SceneObject.Spawn("piece");
        int rebuilds = 0;
        // The end points alone are about 3,118 units apart, so a spacing of 0.5 asks for more than
        // 6,000 rings, which forces a split.
        var path = MakePath(piece, 3000, 0.5f);
        // The handler is added after the path has been set up, so the count covers the explicit
        // Rebuild and not anything built earlier.
        path.Rebuilt += _ => rebuilds++;
        path.Rebuild();

        Assert.Equal(1, rebuilds);
        Assert.True(path.Segments.Count > 1);
        Assert.Equal(path.Segments.Count, path.SegmentObjects.Count);
        for (int i = 0; i < path.Segments.Count; i++)
        {
            var mesh = path.Segments[i];
            Assert.True(mesh.Positions.Length <= MeshData.MaxVertices);
            Assert.Same(piece.Transform, path.SegmentObjects[i].Transform.Parent);
            Assert.Same(mesh, path.SegmentObjects[i].GetComponent<MeshRenderer>()!.Mesh);
            if (i == 0) continue;
            // The last ring of one segment is the first ring of the next.
            int perRing = path.CrossSection.VertexCount;
            // The shared ring is stored in both meshes because a mesh's indices can refer only to
            // its own vertices. If the two copies differed, a gap would show at the join.
            var previous = path.Segments[i - 1].Positions;
            for (int j = 0; j < perRing; j++)
                AssertNear(previous[previous.Length - perRing + j], mesh.Positions[j]);
        }
    }

    [Fact]
    public void A_far_profile_gives_each_segment_a_lighter_sweep_of_the_same_stretch()
    {
        var piece = SceneObject.Spawn("piece");
        var path = MakePath(piece, 400, 1.5f);
        // Half the arc segments and three times the ring spacing leave about a sixth of the
        // triangles, so the factor of 4 tested below allows for rounding at the segment ends.
        path.CrossSection = CrossSection.HalfPipe(arcSegments: 14);
        // The low limit forces several segments even on this fairly short path, so matching ends
        // can be checked at inner joins too.
        path.MaxVerticesPerSegment = 1200;
        path.FarCrossSection = CrossSection.HalfPipe(arcSegments: 7);
        path.FarRingSpacing = 4.5f;
        path.FarDistance = 60f;
        path.Rebuild();

        Assert.True(path.Segments.Count > 2);
        Assert.Equal(path.Segments.Count, path.FarSegments.Count);
        int fullRing = path.CrossSection.VertexCount, farRing = path.FarCrossSection.VertexCount;
        for (int i = 0; i < path.Segments.Count; i++)
        {
            var full = path.Segments[i].Positions;
            var far = path.FarSegments[i].Positions;
            Assert.True(path.FarSegments[i].TriangleCount * 4 < path.Segments[i].TriangleCount);
            // Same ends: the first and last rings' rims (profile ends) match, so near and far stretches still meet.
            AssertNear(full[0], far[0]);
            // The two rings have different vertex counts, so each mesh needs its own count to find
            // where its last ring begins. Only the first vertex of a ring is compared, because
            // those further along stand at different angles.
            AssertNear(full[full.Length - fullRing], far[far.Length - farRing]);
            var renderer = path.SegmentObjects[i].GetComponent<MeshRenderer>()!;
            Assert.Same(path.FarSegments[i], renderer.FarMesh);
            Assert.Equal(60f, renderer.FarMeshDistance);
        }

        // After the profile is cleared, the rebuild must remove the far meshes and also reset the
        // renderers, which would otherwise keep showing the old ones.
        path.FarCrossSection = null;
        path.Rebuild();
        Assert.Empty(path.FarSegments);
        Assert.Null(path.SegmentObjects[0].GetComponent<MeshRenderer>()!.FarMesh);
    }

    [Fact]
    public void Every_triangle_faces_the_way_its_vertex_normals_point()
    {
        var piece = SceneObject.Spawn("piece");
        // The turned owner would expose normals and positions that were not worked out in the same
        // space.
        piece.Transform.LocalRotation = Rotations.FromEulerDegrees(0, 40, 0);
        var path = MakePath(piece, 60);

        foreach (var mesh in path.Segments)
        {
            for (int t = 0; t < mesh.Indices.Length; t += 3)
            {
                var a = mesh.Positions[mesh.Indices[t]];
                var b = mesh.Positions[mesh.Indices[t + 1]];
                var c = mesh.Positions[mesh.Indices[t + 2]];
                // The order of a triangle's corners sets the sign of this cross product. Its
                // length does not matter, nor does that of the summed normals, since only the sign
                // of the dot product is tested.
                var face = Vector3.Cross(b - a, c - a);
                var normal = mesh.Normals[mesh.Indices[t]] + mesh.Normals[mesh.Indices[t + 1]] + mesh.Normals[mesh.Indices[t + 2]];
                Assert.True(Vector3.Dot(face, normal) > 0, $"triangle {t / 3} is wound against its normals");
            }
        }
    }

    [Fact]
    public void Half_pipe_bottom_lies_on_the_curve_with_the_wall_where_a_racer_offset_puts_it()
    {
        const float radius = 4f;
        var piece = SceneObject.Spawn("piece");
        var spline = piece.AddComponent(new Spline());
        // A straight, level spline makes each ring a plain XY slice, so the expected positions can
        // be worked out by hand.
        spline.SetPoints([Vector3.Zero, new Vector3(0, 0, -20)]);
        var path = piece.AddComponent(new PathMesh { CrossSection = CrossSection.HalfPipe(radius, 24), TextureLength = 5 });

        var mesh = path.Segments[0];
        int perRing = path.CrossSection.VertexCount;
        // Inner arc vertex 12 of 24 is the bottom, vertex 16 is 30 degrees up the right wall.
        AssertNear(Vector3.Zero, mesh.Positions[12]);
        // Each of the 24 arc steps covers 180 / 24 = 7.5°, so four steps past the bottom is 30°.
        // That gives x = 4 × sin 30° = 2 and y = 4 - √(16 - 4), about 0.536.
        AssertNear(new Vector3(2f, radius - MathF.Sqrt(radius * radius - 4f), 0), mesh.Positions[16]);
        AssertNear(new Vector3(radius, radius, 0), mesh.Positions[24]);
        AssertNear(Vector3.UnitY, mesh.Normals[12]);

        // The rings are counted from 0, so the last one's number is one less than their total.
        int lastRing = mesh.Positions.Length / perRing - 1;
        AssertNear(new Vector3(0, 0, -20), mesh.Positions[lastRing * perRing + 12]);
        // The texture repeats every 5 units along the path, so V reaches 20 / 5 = 4 at the end.
        // The bottom vertex is halfway round the arc, where U is 0.5.
        Assert.Equal(4f, mesh.UVs[lastRing * perRing + 12].Y, 4);
        Assert.Equal(0.5f, mesh.UVs[12].X, 4);
    }

    [Fact]
    public void Texture_offset_scrolls_the_material_of_every_segment()
    {
        var piece = SceneObject.Spawn("piece");
        var path = MakePath(piece, 40);
        var water = new Material { Name = "Water" };

        path.Material = water;
        // The material is assigned first, because the offset is expected to land on that very
        // material object, which the renderer shares rather than copies.
        path.TextureOffset += new Vector2(0, 0.25f);

        Assert.Equal(new Vector2(0, 0.25f), water.TextureOffset);
        Assert.Same(water, path.SegmentObjects[0].GetComponent<MeshRenderer>()!.Material);
    }
}
