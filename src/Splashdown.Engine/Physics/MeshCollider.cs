/*
 * Tests rays, swept boxes and convex shapes against a mesh's triangles in world space. Refresh
 * runs RebuildWorldShape when the mesh, its version or the transform differs from the last build;
 * that transforms the corners, builds the tree over the triangle bounds and stores the triangles
 * in the tree's leaf order. Each test refreshes first, then sends a visitor struct through the
 * tree and reads the result from the visitor's fields. The visitors index the triangle arrays
 * directly, so arrays and tree must come from the same build.
 */
using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Engine.Physics;

/// <summary>
/// Triangle mesh collider (two-sided). Its world-space triangles and their hierarchy are cached and rebuilt when the
/// mesh, the mesh's <see cref="MeshData.Version"/> or the transform changes. <see cref="Mesh"/> may be set at any time.
/// A rebuild costs a few milliseconds per ten thousand triangles, so meshes belong on objects that stay put.
/// </summary>
public sealed class MeshCollider : Collider
{
    private MeshData? _mesh;
    private MeshData? _builtMesh;
    /// <summary>
    /// Version of _builtMesh at the last build, or -1 when that build had no mesh.
    /// </summary>
    private int _builtMeshVersion = -1;
    private readonly Bvh _tree = new();
    /// <summary>
    /// A triangle is kept as one corner and the two edges leaving it, indexed by tree slot and not
    /// by its number in the mesh. The arrays grow but do not shrink, so entries past the last
    /// build's count are leftovers.
    /// </summary>
    private Vector3[] _a = [];
    private Vector3[] _edge1 = [];
    private Vector3[] _edge2 = [];
    private Aabb[] _triangleBounds = [];
    private int _triangleCount;

    public MeshData? Mesh
    {
        get => _mesh;
        set { _mesh = value; MarkShapeChanged(); }
    }

    internal override bool ShapeDataStale => _mesh != _builtMesh || (_mesh != null && _mesh.Version != _builtMeshVersion);

    private protected override Aabb RebuildWorldShape()
    {
        // Recorded before the early exit below, so that an empty or missing mesh also counts as
        // built and is not rebuilt on each query.
        _builtMesh = _mesh;
        _builtMeshVersion = _mesh?.Version ?? -1;
        _triangleCount = 0;
        if (_mesh == null || _mesh.TriangleCount == 0)
        {
            // With nothing in the tree, a query cannot reach triangles left in the arrays by an
            // earlier mesh.
            _tree.Build([]);
            return Aabb.Empty;
        }

        var m = Transform.LocalToWorld;
        var positions = _mesh.Positions;
        var indices = _mesh.Indices;
        int count = _mesh.TriangleCount;
        if (_a.Length < count)
        {
            _a = new Vector3[count];
            _edge1 = new Vector3[count];
            _edge2 = new Vector3[count];
            _triangleBounds = new Aabb[count];
        }
        // The corners stay in mesh order in temporary arrays, because the slot order is known only
        // once the tree is built.
        var a = new Vector3[count];
        var b = new Vector3[count];
        var c = new Vector3[count];
        var all = Aabb.Empty;
        for (int i = 0; i < count; i++)
        {
            a[i] = Vector3.Transform(positions[indices[3 * i]], m);
            b[i] = Vector3.Transform(positions[indices[3 * i + 1]], m);
            c[i] = Vector3.Transform(positions[indices[3 * i + 2]], m);
            var bounds = new Aabb(Vector3.Min(a[i], Vector3.Min(b[i], c[i])), Vector3.Max(a[i], Vector3.Max(b[i], c[i])));
            _triangleBounds[i] = bounds;
            all = all.Union(bounds);
        }
        _tree.Build(_triangleBounds.AsSpan(0, count));

        // Lay the triangles out in leaf order so a leaf's triangles sit next to each other in memory.
        var order = _tree.Order;
        for (int slot = 0; slot < count; slot++)
        {
            // If order[0] is 7, slot 0 receives the corner and edges of mesh triangle 7.
            int t = order[slot];
            _a[slot] = a[t];
            _edge1[slot] = b[t] - a[t];
            _edge2[slot] = c[t] - a[t];
        }
        // Must follow the copy above: the visitors use the item number as a slot in the reordered
        // arrays, no longer as a mesh triangle number.
        _tree.AdoptOrder();
        _triangleCount = count;
        return all;
    }

    internal override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        Refresh();
        var visitor = new RayVisitor(this, origin, direction);
        _tree.Cast(origin, direction, Vector3.Zero, maxDistance, ref visitor);
        distance = visitor.Distance;
        normal = Vector3.Zero;
        if (visitor.Triangle < 0) return false;
        normal = Vector3.Normalize(Vector3.Cross(_edge1[visitor.Triangle], _edge2[visitor.Triangle]));
        // The winding decides which way the cross product points, so a normal along the ray is
        // turned to face its origin. A ray going (0,-1,0) that gets normal (0,-1,0) has dot
        // product 1 and reports (0,1,0).
        if (Vector3.Dot(normal, direction) > 0f) normal = -normal;
        return true;
    }

    internal override bool SweepBox(in OrientedBox box, Vector3 direction, float maxDistance, out float distance, out Vector3 normal, out Vector3 point)
    {
        Refresh();
        var visitor = new SweepVisitor(this, box, direction);
        // The box travels through the tree as a ray from its centre, with its world extents passed
        // along to account for its size.
        _tree.Cast(box.Center, direction, box.Bounds.Extents, maxDistance, ref visitor);
        distance = visitor.Distance;
        normal = visitor.Normal;
        point = visitor.Point;
        return visitor.Found;
    }

    internal override bool Overlaps(in ConvexShape shape)
    {
        Refresh();
        var visitor = new OverlapVisitor(this, shape);
        _tree.Overlap(shape.Bounds, ref visitor);
        return visitor.Found;
    }

    private struct RayVisitor(MeshCollider mesh, Vector3 origin, Vector3 direction) : IBvhVisitor
    {
        public int Triangle = -1;
        public float Distance;

        public float Visit(int item, float maxDistance)
        {
            if (!ShapeIntersection.RayTriangle(origin, direction, mesh._a[item], mesh._edge1[item], mesh._edge2[item], maxDistance, out float t)) return maxDistance;
            Triangle = item;
            Distance = t;
            // Returning the hit distance shortens the rest of the traversal, so a later hit
            // replaces this one only within that limit.
            return t;
        }
    }

    private struct SweepVisitor(MeshCollider mesh, OrientedBox box, Vector3 direction) : IBvhVisitor
    {
        public bool Found;
        public float Distance;
        public Vector3 Normal;
        public Vector3 Point;

        public float Visit(int item, float maxDistance)
        {
            var a = mesh._a[item];
            if (!ShapeIntersection.SweepBoxTriangle(box, direction, maxDistance, a, a + mesh._edge1[item], a + mesh._edge2[item], out float t, out var n, out var p)) return maxDistance;
            // On equal distances the triangle found first is kept.
            if (Found && t >= Distance) return maxDistance;
            Found = true;
            Distance = t;
            Normal = n;
            Point = p;
            return t;
        }
    }

    private struct OverlapVisitor(MeshCollider mesh, ConvexShape shape) : IBvhVisitor
    {
        public bool Found;

        public float Visit(int item, float maxDistance)
        {
            // One touching triangle settles the answer, so later items skip the exact test.
            if (Found) return maxDistance;
            var a = mesh._a[item];
            Found = ShapeIntersection.OverlapTriangle(shape, a, a + mesh._edge1[item], a + mesh._edge2[item]);
            return maxDistance;
        }
    }
}
