/*
 * Keeps a world's colliders in two groups and answers ray, box-sweep and overlap queries over
 * both. Static colliders are reached through a tree whose item numbers index _statics, while the
 * ones in _moving are looped over after it. Adding, removing or changing something only raises a
 * flag; EnsureReady turns the flags into a new split and a rebuilt tree before a query or contact
 * search reads either group. A cast passes one visitor through the tree and then through the
 * moving loop, so both groups compete for the nearest hit. A physics step moves the bodies,
 * gathers touching pairs, and only then sends the enter events.
 */
using System.Numerics;
using Splashdown.Engine.Scenes;

namespace Splashdown.Engine.Physics;

/// <summary>
/// The colliders and rigid bodies of one world. Static colliders sit in a bounding-volume hierarchy that is rebuilt
/// on the next query or step after the static set, a static shape or a static transform changed; moving colliders are
/// tested one by one. Each physics step integrates the dynamic bodies, then reports new trigger contacts.
/// </summary>
public sealed class PhysicsWorld : WorldSubsystem
{
    /// <summary>Earth's; a game sets its own tuning through <see cref="Gravity"/>.</summary>
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _moving = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly Bvh _staticTree = new();
    /// <summary>
    /// Filled up to _staticCount. A collider's index here is the item number the tree hands to the
    /// visitors, so the order must hold until the next rebuild.
    /// </summary>
    private Collider[] _statics = [];
    private int _staticCount;
    /// <summary>
    /// Runs parallel to _statics: entry i holds the bounds collider i had at the last rebuild.
    /// </summary>
    private Aabb[] _staticBounds = [];
    private readonly List<MeshCollider> _staticMeshes = new();
    /// <summary>
    /// Stronger than _staticsChanged: it asks for a new split into static and moving, and Classify
    /// then raises the other flag itself.
    /// </summary>
    private bool _membershipChanged;
    private bool _staticsChanged;

    /// <summary>
    /// Pairs found touching by the last finished search, each packed into one key from two collider
    /// ids. The two sets swap roles after each search, so no set is allocated per step.
    /// </summary>
    private HashSet<long> _touching = new();
    private HashSet<long> _touchingNow = new();
    private readonly List<(Collider Body, Collider Other)> _entered = new();

    public Vector3 Gravity { get; set; } = DefaultGravity;

    public int StaticColliderCount
    {
        get
        {
            // The count is only set by Classify, so a pending membership change has to be worked
            // in first.
            EnsureReady();
            return _staticCount;
        }
    }

    /// <summary>
    /// Builds now what the first query would otherwise build: every collider's world shape (a mesh's triangle tree)
    /// and the static hierarchy. Call it while a load is on screen so that the first moments after it do not pay.
    /// </summary>
    public void Prepare()
    {
        // Refreshing goes over the moving colliders too, which building the static tree would not
        // touch.
        for (int i = 0; i < _colliders.Count; i++) _colliders[i].Refresh();
        EnsureReady();
    }

    protected override void OnAttached()
    {
        World.PhysicsStep += Step;
        // Drawn positions are set after the steps because Integrate first puts a body back on its
        // stepped position.
        World.PhysicsStepsDone += ShowBodiesBetweenSteps;
    }

    private void ShowBodiesBetweenSteps()
    {
        // With a fraction of 0.25, an interpolated body is drawn a quarter of the way from its
        // previous step position to its latest one.
        float fraction = World.Clock.PhysicsStepFraction;
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].ShowBetweenSteps(fraction);
    }

    internal void Add(Collider collider)
    {
        _colliders.Add(collider);
        _membershipChanged = true;
    }

    internal void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        // Classify assigns Body but no longer sees a removed collider, so the link is cut here.
        collider.Body = null;
        _membershipChanged = true;
    }

    internal void AddBody(Rigidbody body)
    {
        _bodies.Add(body);
        // A new body can turn static colliders into moving ones, since the split depends on each
        // collider's AttachedRigidbody.
        _membershipChanged = true;
    }

    internal void RemoveBody(Rigidbody body)
    {
        _bodies.Remove(body);
        _membershipChanged = true;
    }

    internal void MarkMembershipChanged() => _membershipChanged = true;

    /// <summary>A collider moved or changed shape; only static ones affect the hierarchy.</summary>
    internal void ColliderChanged(Collider collider)
    {
        // Body is the value from the last Classify. If it is out of date because membership
        // changed, nothing is lost: the pending Classify forces a rebuild anyway.
        if (collider.Body == null && !collider.Moving) _staticsChanged = true;
    }

    // ---- queries ----

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, LayerMask layerMask, bool hitTriggers = true)
    {
        hit = default;
        // The negated comparison also turns away a NaN distance. Returning here comes before
        // EnsureReady, so a pointless cast does not pay for a rebuild.
        if (layerMask.Bits == 0 || !Normalize(ref direction) || !(maxDistance >= 0f)) return false; // an empty mask can hit nothing
        EnsureReady();
        var visitor = new RayVisitor(_statics, origin, direction, layerMask, hitTriggers);
        // The tree goes first, so its nearest hit already limits the tests on the moving
        // colliders. The zero vector means the ray has no thickness.
        _staticTree.Cast(origin, direction, Vector3.Zero, maxDistance, ref visitor);
        float best = visitor.Found ? visitor.Distance : maxDistance;
        var inverse = Aabb.SafeInverse(direction);
        for (int i = 0; i < _moving.Count; i++)
        {
            var collider = _moving[i];
            if (!Accepts(collider, layerMask, hitTriggers)) continue;
            // The bounds test costs little and spares the exact shape test for colliders the ray
            // passes by.
            if (!collider.Bounds.RayEntry(origin, inverse, Vector3.Zero, best, out _)) continue;
            if (!collider.Raycast(origin, direction, best, out float distance, out var normal)) continue;
            // A first hit may lie exactly at maxDistance, but a later one must be strictly nearer,
            // so on a tie the static collider is kept.
            if (visitor.Found && distance >= best) continue;
            visitor.Take(collider, distance, normal);
            best = distance;
        }
        if (!visitor.Found) return false;
        hit = new RaycastHit(visitor.Collider!, origin + direction * visitor.Distance, visitor.Normal, visitor.Distance);
        return true;
    }

    /// <param name="passes">colliders the box goes through as if they were not there; null for none</param>
    public bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion orientation, float maxDistance,
        LayerMask layerMask, bool hitTriggers = true, Func<Collider, bool>? passes = null)
    {
        hit = default;
        if (layerMask.Bits == 0 || !Normalize(ref direction) || !(maxDistance >= 0f)) return false; // an empty mask can hit nothing
        EnsureReady();
        var box = new OrientedBox(center, halfExtents, SafeRotation(orientation));
        // The tree and the bounds tests treat the sweep as a ray from the box's centre; this
        // extent is handed to them to make up for the box's size.
        var grow = box.Bounds.Extents;
        var visitor = new SweepVisitor(_statics, box, direction, layerMask, hitTriggers, passes);
        _staticTree.Cast(center, direction, grow, maxDistance, ref visitor);
        float best = visitor.Found ? visitor.Distance : maxDistance;
        var inverse = Aabb.SafeInverse(direction);
        for (int i = 0; i < _moving.Count; i++)
        {
            var collider = _moving[i];
            // The callback is asked before any geometry, so it also runs for moving colliders far
            // from the sweep and says nothing about contact.
            if (!Accepts(collider, layerMask, hitTriggers) || passes?.Invoke(collider) == true) continue;
            if (!collider.Bounds.RayEntry(center, inverse, grow, best, out _)) continue;
            if (!collider.SweepBox(box, direction, best, out float distance, out var normal, out var point)) continue;
            if (visitor.Found && distance >= best) continue;
            visitor.Take(collider, distance, normal, point);
            best = distance;
        }
        if (!visitor.Found) return false;
        hit = new RaycastHit(visitor.Collider!, visitor.Point, visitor.Normal, visitor.Distance);
        return true;
    }

    /// <summary>Clears <paramref name="results"/> and fills it with the colliders overlapping the box; returns how many.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, List<Collider> results, LayerMask layerMask, bool hitTriggers = true) =>
        Overlap(ConvexShape.FromBox(new OrientedBox(center, halfExtents, SafeRotation(orientation))), results, layerMask, hitTriggers);

    /// <summary>Clears <paramref name="results"/> and fills it with the colliders overlapping the sphere; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, LayerMask layerMask, bool hitTriggers = true) =>
        Overlap(ConvexShape.FromCapsule(center, center, MathF.Max(0f, radius)), results, layerMask, hitTriggers);

    /// <summary>
    /// Shared by the box and sphere queries; the results list belongs to the caller, and whatever
    /// it held is dropped.
    /// </summary>
    private int Overlap(in ConvexShape shape, List<Collider> results, LayerMask layerMask, bool hitTriggers)
    {
        results.Clear();
        EnsureReady();
        var bounds = shape.Bounds;
        var visitor = new OverlapVisitor(_statics, shape, bounds, layerMask, hitTriggers, results);
        _staticTree.Overlap(bounds, ref visitor);
        for (int i = 0; i < _moving.Count; i++)
        {
            // Classify puts a collider in just one group, so this loop cannot repeat one the tree
            // has added. The tests run from cheapest to dearest.
            var collider = _moving[i];
            if (Accepts(collider, layerMask, hitTriggers) && collider.Bounds.Overlaps(bounds) && collider.Overlaps(shape))
                results.Add(collider);
        }
        return results.Count;
    }

    private static bool Accepts(Collider collider, LayerMask layerMask, bool hitTriggers) =>
        layerMask.Contains(collider.SceneObject.Layer) && (hitTriggers || !collider.IsTrigger);

    /// <summary>
    /// Scales the direction to length 1, so that cast distances come out in world units: (0, 0, 5)
    /// becomes (0, 0, 1). It fails, leaving the vector as it was, for lengths below 1e-6, for NaN
    /// and for an infinite squared length.
    /// </summary>
    private static bool Normalize(ref Vector3 direction)
    {
        float lengthSq = direction.LengthSquared();
        if (!(lengthSq >= 1e-12f) || float.IsInfinity(lengthSq)) return false;
        direction /= MathF.Sqrt(lengthSq);
        return true;
    }

    /// <summary>
    /// Replaces a rotation that cannot be normalised with no rotation; a default quaternion, all
    /// zeros, is one such case.
    /// </summary>
    private static Quaternion SafeRotation(Quaternion rotation)
    {
        float lengthSq = rotation.LengthSquared();
        return lengthSq >= 1e-12f && float.IsFinite(lengthSq) ? Quaternion.Normalize(rotation) : Quaternion.Identity;
    }

    // ---- keeping the static hierarchy current ----

    private void EnsureReady()
    {
        // Must come first: Classify sets _staticsChanged, which sends control past the mesh check
        // and on to the rebuild.
        if (_membershipChanged) Classify();
        if (!_staticsChanged)
        {
            // Meshes can be edited in place without telling anyone; their version shows it.
            for (int i = 0; i < _staticMeshes.Count; i++)
                if (_staticMeshes[i].ShapeDataStale) _staticsChanged = true;
            if (!_staticsChanged) return;
        }
        RebuildStaticTree();
    }

    /// <summary>
    /// Splits the colliders anew: one with a body or with Moving set goes to _moving, the rest
    /// become static. It also renews each collider's Body, which the contact search and
    /// ColliderChanged rely on.
    /// </summary>
    private void Classify()
    {
        _membershipChanged = false;
        _staticsChanged = true;
        _moving.Clear();
        _staticMeshes.Clear();
        _staticCount = 0;
        // Arrays only grow, at least doubling: with length 5 and a sixth collider the new length
        // is 10. Nothing is copied over, because the loop below refills _statics and the rebuild
        // refills the bounds.
        if (_statics.Length < _colliders.Count)
        {
            _statics = new Collider[Math.Max(_colliders.Count, 2 * _statics.Length)];
            _staticBounds = new Aabb[_statics.Length];
        }
        for (int i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            collider.Body = collider.AttachedRigidbody;
            if (collider.Body != null || collider.Moving) _moving.Add(collider);
            else
            {
                _statics[_staticCount++] = collider;
                if (collider is MeshCollider mesh) _staticMeshes.Add(mesh);
            }
        }
        // Clears the slots past the count, so that colliders which left the static group are not
        // kept alive by the array.
        Array.Clear(_statics, _staticCount, _statics.Length - _staticCount);
    }

    private void RebuildStaticTree()
    {
        // Lowered before the bounds are read, so a change reported during the loop stays noted for
        // the next query.
        _staticsChanged = false;
        for (int i = 0; i < _staticCount; i++) _staticBounds[i] = _statics[i].Bounds;
        // The array can be longer than the static set, so only the filled part goes to the tree.
        _staticTree.Build(_staticBounds.AsSpan(0, _staticCount));
    }

    // ---- the physics step ----

    private void Step(float step)
    {
        // All bodies move before contacts are sought, so each pair is tested at the same moment.
        // Events wait until the search is over, so handlers cannot disturb the lists it walks.
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].Integrate(Gravity, step);
        FindTriggerContacts();
        SendTriggerEnters();
    }

    /// <summary>Pairs of a body's collider and another collider, one of them a trigger, that touch now; new ones are queued.</summary>
    private void FindTriggerContacts()
    {
        EnsureReady();
        // After the swap at the end of the last search this set holds pairs from the search before
        // that, so it has to be emptied.
        _touchingNow.Clear();
        for (int i = 0; i < _moving.Count; i++)
        {
            var collider = _moving[i];
            // A moving collider without a body starts no pair, but it can still be met as the
            // other one in the inner loop.
            if (collider.Body == null) continue;
            var bounds = collider.Bounds;
            var visitor = new ContactVisitor(this, collider);
            _staticTree.Overlap(bounds, ref visitor);
            for (int j = 0; j < _moving.Count; j++)
            {
                var other = _moving[j];
                // Colliders of the same body do not count as touching each other.
                if (other == collider || other.Body == collider.Body) continue;
                // Two colliders with bodies would meet twice in these loops. With ids 4 and 9, the
                // pair is taken when 4 is the outer one and skipped when 9 is. A collider without
                // a body is not an outer one, so it must not be skipped.
                if (other.Body != null && other.Id < collider.Id) continue;
                if (other.Bounds.Overlaps(bounds)) TryContact(collider, other);
            }
        }
        (_touching, _touchingNow) = (_touchingNow, _touching);
    }

    private void TryContact(Collider body, Collider other)
    {
        if (!body.IsTrigger && !other.IsTrigger) return;
        if (!Collider.Touch(body, other)) return;
        // The smaller id goes into the upper 32 bits, so the order of the two does not matter: ids
        // 3 and 7 give 12884901895 either way. The cast to uint keeps the lower id's sign from
        // spreading into the upper half.
        long key = body.Id < other.Id ? ((long)body.Id << 32) | (uint)other.Id : ((long)other.Id << 32) | (uint)body.Id;
        if (!_touchingNow.Add(key)) return;
        // _touching still holds the previous step's pairs here, so a lasting contact is queued
        // once, and again only after a step in which the pair was apart.
        if (!_touching.Contains(key)) _entered.Add((body, other));
    }

    private void SendTriggerEnters()
    {
        var dispatcher = World.Dispatcher;
        for (int i = 0; i < _entered.Count; i++)
        {
            var (body, other) = _entered[i];
            // An earlier handler in this loop may have switched off either collider. The pair is
            // already recorded as touching, so a skipped event is not sent later while the contact
            // lasts.
            if (!body.IsActiveAndEnabled || !other.IsActiveAndEnabled) continue;
            SendBothWays(dispatcher, body, other);
            SendBothWays(dispatcher, other, body);
        }
        _entered.Clear();
    }

    /// <summary>Tells the collider's object, and its body's object when that is another one, about the other collider.</summary>
    private static void SendBothWays(ComponentDispatcher dispatcher, Collider collider, Collider other)
    {
        ComponentDispatcher.SendTriggerEnter(collider.SceneObject, other);
        // Read after the first send, since a handler there may have removed the collider, which
        // sets Body to null, or taken the body's object out of the world.
        var bodyObject = collider.Body?.SceneObject;
        if (bodyObject != null && bodyObject != collider.SceneObject && bodyObject.IsInWorld) ComponentDispatcher.SendTriggerEnter(bodyObject, other);
    }

    // ---- traversal visitors ----

    private struct RayVisitor(Collider[] colliders, Vector3 origin, Vector3 direction, LayerMask layerMask, bool hitTriggers) : IBvhVisitor
    {
        /// <summary>
        /// While this is false, the other fields hold defaults and must not be read as a hit.
        /// </summary>
        public bool Found;
        public Collider? Collider;
        public float Distance;
        public Vector3 Normal;

        public float Visit(int item, float maxDistance)
        {
            var collider = colliders[item];
            if (!Accepts(collider, layerMask, hitTriggers)) return maxDistance;
            if (!collider.Raycast(origin, direction, maxDistance, out float distance, out var normal)) return maxDistance;
            if (Found && distance >= Distance) return maxDistance;
            Take(collider, distance, normal);
            // Returning the hit's distance shortens the rest of the traversal, so farther items
            // can be left out.
            return distance;
        }

        /// <summary>
        /// Also called from the moving loop in Raycast, which lets one record hold the best hit of
        /// both groups.
        /// </summary>
        public void Take(Collider collider, float distance, Vector3 normal)
        {
            Found = true;
            Collider = collider;
            Distance = distance;
            Normal = normal;
        }
    }

    private struct SweepVisitor(Collider[] colliders, OrientedBox box, Vector3 direction, LayerMask layerMask, bool hitTriggers,
        Func<Collider, bool>? passes) : IBvhVisitor
    {
        public bool Found;
        public Collider? Collider;
        public float Distance;
        public Vector3 Normal;
        public Vector3 Point;

        /// <summary>
        /// Follows the same nearest-hit rule as the ray visitor, but asks the callback before the
        /// costly sweep.
        /// </summary>
        public float Visit(int item, float maxDistance)
        {
            var collider = colliders[item];
            if (!Accepts(collider, layerMask, hitTriggers) || passes?.Invoke(collider) == true) return maxDistance;
            if (!collider.SweepBox(box, direction, maxDistance, out float distance, out var normal, out var point)) return maxDistance;
            if (Found && distance >= Distance) return maxDistance;
            Take(collider, distance, normal, point);
            return distance;
        }

        public void Take(Collider collider, float distance, Vector3 normal, Vector3 point)
        {
            Found = true;
            Collider = collider;
            Distance = distance;
            Normal = normal;
            Point = point;
        }
    }

    private readonly struct OverlapVisitor(Collider[] colliders, ConvexShape shape, Aabb bounds, LayerMask layerMask, bool hitTriggers, List<Collider> results)
        : IBvhVisitor
    {
        public float Visit(int item, float maxDistance)
        {
            var collider = colliders[item];
            if (Accepts(collider, layerMask, hitTriggers) && collider.Bounds.Overlaps(bounds) && collider.Overlaps(shape)) results.Add(collider);
            // The limit comes back unchanged, because an overlap query wants all matches and a hit
            // must not shorten the search.
            return maxDistance;
        }
    }

    private readonly struct ContactVisitor(PhysicsWorld world, Collider body) : IBvhVisitor
    {
        public float Visit(int item, float maxDistance)
        {
            // TryContact does the filtering; no layer mask applies to trigger contacts here.
            world.TryContact(body, world._statics[item]);
            return maxDistance;
        }
    }
}
