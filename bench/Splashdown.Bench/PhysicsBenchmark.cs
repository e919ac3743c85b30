/*
 * Times ray casts and box sweeps against a generated slide with props and racers, and measures
 * what they allocate. One curve function defines the track's centre line, and the slide meshes,
 * the props, the racers and the query start points are all placed from it, so the queries stay
 * near real surfaces. The first query and the queries after moving the slide pieces are timed
 * separately, because they include building the collision structures. The warm medians follow, and
 * the run ends by handing over to the spline benchmark, whose exit code it returns.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;

namespace Splashdown.Bench;

/// <summary>
/// Ray casts and box sweeps against a race-sized scene: four half-pipe slide pieces (about 50,000 triangles),
/// 300 box and sphere props and six moving racers.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int Pieces = 4;
    /// <summary>
    /// With 48 segments this gives 131 × 49 = 6,419 vertices per piece, well within the ushort
    /// indices, and 130 × 48 × 2 = 12,480 triangles, or 49,920 for all four.
    /// </summary>
    private const int Rings = 131;
    private const int Segments = 48;
    private const float Radius = 4f;
    private const float PieceLength = 100f;
    /// <summary>
    /// Must stay a power of two, because the queries wrap their index with a bit mask.
    /// </summary>
    private const int QueryCount = 1024;

    public string Name => "physics";

    public int Run(string[] args)
    {
        var world = new EngineWorld();
        // The fixed seed gives the same props and queries in every run, so figures can be
        // compared.
        var random = new Random(1);
        int path = world.Layers["Path"], props = world.Layers["Props"], player = world.Layers["Player"];
        int triangles = 0;
        for (int piece = 0; piece < Pieces; piece++)
        {
            var obj = SceneObject.Spawn($"piece {piece}");
            obj.Layer = path;
            var mesh = HalfPipe(piece);
            triangles += mesh.TriangleCount;
            obj.AddComponent(new MeshCollider { Mesh = mesh });
        }
        for (int i = 0; i < 300; i++)
        {
            var obj = SceneObject.Spawn($"prop {i}");
            obj.Layer = props;
            obj.Transform.Position = SurfacePoint(random.NextSingle() * Pieces * PieceLength, (random.NextSingle() - 0.5f) * 2f, 0.6f);
            if (i % 2 == 0) obj.AddComponent(new BoxCollider());
            else obj.AddComponent(new SphereCollider());
        }
        for (int i = 0; i < 6; i++)
        {
            var obj = SceneObject.Spawn($"racer {i}");
            obj.Layer = player;
            obj.Transform.Position = SurfacePoint(20f + i * 5f, 0f, 0.5f);
            obj.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.6f });
            obj.AddComponent(new Rigidbody { IsKinematic = true });
        }

        var origins = new Vector3[QueryCount];
        var probes = new Vector3[QueryCount];
        var forwards = new Vector3[QueryCount];
        for (int i = 0; i < QueryCount; i++)
        {
            float along = random.NextSingle() * Pieces * PieceLength;
            var (_, forward, _, up) = Frame(along);
            origins[i] = SurfacePoint(along, (random.NextSingle() - 0.5f) * 3f, 1.5f);
            // Points half down and half forward. From 1.5 above the floor on the centre line, it
            // meets the slide after about 1.5 × √2 ≈ 2.1, within the ray length of 3.
            probes[i] = Vector3.Normalize(-up + forward);
            forwards[i] = forward;
        }

        var pathMask = LayerMask.Of(path);
        var sweepMask = LayerMask.Of(path) | LayerMask.Of(props);
        var half = new Vector3(0.5f);
        int next = 0;
        int rayHits = 0, sweepHits = 0;
        Action ray = () =>
        {
            // Masking with 1023 cycles through the prepared queries: 1023 is followed by 0. Both
            // actions advance the same counter.
            int i = next++ & (QueryCount - 1);
            if (Physics.Raycast(origins[i], probes[i], 3f, pathMask)) rayHits++;
        };
        Action sweep = () =>
        {
            int i = next++ & (QueryCount - 1);
            if (Physics.BoxCast(origins[i], half, forwards[i], out _, Quaternion.Identity, 2f, sweepMask)) sweepHits++;
        };
        Action both = () => { ray(); sweep(); };

        var started = System.Diagnostics.Stopwatch.StartNew();
        ray();
        double buildMs = started.Elapsed.TotalMilliseconds;

        // Moving every piece a little, as the track assembly does, rebuilds all triangle and static hierarchies (timed once warm).
        var pieces = new List<MeshCollider>();
        foreach (var root in world.Scenes.ActiveScene.Roots)
            if (root.GetComponent<MeshCollider>() is { } pieceCollider) pieces.Add(pieceCollider);
        double rebuildMs = 0;
        for (int round = 0; round < 5; round++)
        {
            started.Restart();
            // The shift alternates up and down, so the track stays practically in place while each
            // round still changes every transform. Only the last round's time is kept, when the
            // code is warm.
            foreach (var piece in pieces) piece.Transform.Position += new Vector3(0f, round % 2 == 0 ? 0.001f : -0.001f, 0f);
            ray();
            rebuildMs = started.Elapsed.TotalMilliseconds;
        }

        double rayUs = Measure.MedianMicroseconds(ray, 2000);
        double sweepUs = Measure.MedianMicroseconds(sweep, 1000);
        // Each call of both makes one ray cast and one sweep, so half of its allocation is the
        // average per query.
        double allocated = Measure.AllocatedBytesPerCall(both, 4000) / 2;

        Measure.Print("triangles", triangles, "");
        Measure.Print("colliders", Pieces + 300 + 6, "");
        Measure.Print("first_query_with_build_ms", buildMs, "ms");
        Measure.Print("rebuild_after_moving_pieces_ms", rebuildMs, "ms");
        Measure.Print("raycast_median_us", rayUs, "us");
        Measure.Print("boxcast_median_us", sweepUs, "us");
        Measure.Print("alloc_bytes_per_query", allocated, "B");
        Measure.Print("raycast_hit_ratio", rayHits / (double)Math.Max(1, next), "");
        Measure.Print("boxcast_hit_ratio", sweepHits / (double)Math.Max(1, next), "");
        // The slide queries belong with the collision figures: one report for everything a racer asks per frame.
        return new SplineBenchmark().Run(args);
    }

    /// <summary>Centre line of the whole track: gentle S-bends going down and away, in one piece after another.</summary>
    private static (Vector3 Center, Vector3 Forward, Vector3 Right, Vector3 Up) Frame(float along)
    {
        // The track falls 0.15 per unit of s and swings up to 25 to either side. At s = 100 it is
        // 15 down and 100 away.
        static Vector3 At(float s) => new(MathF.Sin(s * 0.03f) * 25f, -s * 0.15f, -s);
        var center = At(along);
        // The direction comes from a second point 0.1 further on. It always has a part along -Z,
        // so it is never vertical and the cross product with UnitY below cannot vanish.
        var forward = Vector3.Normalize(At(along + 0.1f) - center);
        var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        var up = Vector3.Cross(right, forward);
        return (center, forward, right, up);
    }

    /// <summary>A point across the slide at a lateral offset (in radii) and a height above its floor.</summary>
    private static Vector3 SurfacePoint(float along, float lateral, float lift)
    {
        var (center, _, right, up) = Frame(along);
        // The lateral offset serves as an angle in radians, with 0 at the floor. The clamp keeps
        // points below the rims at ±π/2: an offset of 1.5 becomes 1.2.
        float angle = Math.Clamp(lateral, -1.2f, 1.2f);
        var outward = right * MathF.Sin(angle) - up * MathF.Cos(angle);
        // Lift moves the point from the surface towards the centre line: 1.5 leaves it 2.5 from
        // the centre.
        return center + outward * (Radius - lift);
    }

    private static MeshData HalfPipe(int piece)
    {
        int vertices = Rings * (Segments + 1);
        var positions = new Vector3[vertices];
        var normals = new Vector3[vertices];
        for (int ring = 0; ring < Rings; ring++)
        {
            // The rings span 98 of the piece's 100 units: piece 0 ends at 98 and piece 1 starts at
            // 100, which leaves a gap of 2 between them.
            float along = piece * PieceLength + ring * (PieceLength - 2f) / (Rings - 1);
            var (center, _, right, up) = Frame(along);
            for (int s = 0; s <= Segments; s++)
            {
                // Runs from -90° at one rim to +90° at the other, with s = 24 at the floor. Both
                // ends are included, hence Segments + 1 vertices in each ring.
                float angle = MathF.PI * s / Segments - MathF.PI / 2f;
                var outward = right * MathF.Sin(angle) - up * MathF.Cos(angle);
                positions[ring * (Segments + 1) + s] = center + outward * Radius;
                // Normals point towards the centre line, the side the racers are on.
                normals[ring * (Segments + 1) + s] = -outward;
            }
        }
        var indices = new ushort[(Rings - 1) * Segments * 6];
        int k = 0;
        for (int ring = 0; ring < Rings - 1; ring++)
        {
            for (int s = 0; s < Segments; s++)
            {
                // The four corners of one quad: a and b on this ring, c and d on the next. The
                // first quad has corners 0, 1, 49 and 50 and gives the triangles 0, 49, 1 and 1,
                // 49, 50. Both wind the same way, so a change of order must be made to both.
                int a = ring * (Segments + 1) + s, b = a + 1, c = a + Segments + 1, d = c + 1;
                indices[k++] = (ushort)a; indices[k++] = (ushort)c; indices[k++] = (ushort)b;
                indices[k++] = (ushort)b; indices[k++] = (ushort)c; indices[k++] = (ushort)d;
            }
        }
        return new MeshData($"slide {piece}", positions, normals, new Vector2[vertices], new Color[vertices], indices);
    }
}
