/*
 * Answers ray, sphere-cast and overlap queries against the physics world's dynamic tree. Public
 * queries call Begin, directly or through a helper, to prepare the world and store the filter that
 * Accept applies to each proxy; RaycastExcept sets that filter itself. Single-hit casts return
 * what the tree finds, while CastAll and Overlap gather into shared static lists that their
 * callers copy out and clear. Because filter and lists are shared, a query must finish before the
 * next one starts.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kerbside.Engine;

public static partial class Physics
{
    // The filter state of the query under way: queries run on the main thread, one at a time.
    static int queryMask;
    static bool queryTriggers;
    /// <summary>
    /// Null means that no body is skipped. Begin overwrites it on each call, so a skip cannot leak
    /// into a later query.
    /// </summary>
    static Jitter2.Dynamics.RigidBody? querySkip;
    /// <summary>
    /// Rays and sweeps share Accept with the list-based queries, which call it directly, so one
    /// rule decides what can be hit.
    /// </summary>
    static readonly DynamicTree.RayCastFilterPre rayFilter = Accept;
    static readonly DynamicTree.SweepCastFilterPre sweepFilter = Accept;
    /// <summary>
    /// Scratch lists reused between calls. They are cleared after use as well as before, so that
    /// they do not keep colliders alive.
    /// </summary>
    static readonly List<IDynamicTreeProxy> candidates = new();
    static readonly List<RaycastHit> hitList = new();
    static readonly List<Collider> overlapList = new();

    static void Begin(int layerMask, QueryTriggerInteraction triggers, Jitter2.Dynamics.RigidBody? skip = null)
    {
        PhysicsWorld.Prepare();
        queryMask = layerMask;
        // Collide takes triggers in whatever the global setting says, UseGlobal follows
        // queriesHitTriggers, and any other value leaves them out.
        queryTriggers = triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);
        querySkip = skip;
    }

    static bool Accept(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape owner) return false;
        var c = owner.collider;
        if (c.isTrigger && !queryTriggers) return false;
        // The mask holds one bit per layer: a collider on layer 3 passes only if bit 8 is set.
        if ((queryMask & (1 << c.sceneObject.layer)) == 0) return false;
        // The cast is reached only when a body is to be skipped, so proxies need not be rigid body
        // shapes in other queries.
        return querySkip is null || ((RigidBodyShape)proxy).RigidBody != querySkip;
    }

    /// <summary>
    /// The tree's box test divides by the direction, and an axis-aligned ray that starts exactly on a box's face
    /// (a ray straight down through a grid vertex) slips through: keep every component off zero.
    /// </summary>
    static Vector3 Nudge(Vector3 d)
    {
        // Small enough not to bend the ray noticeably: (0, -1, 0) becomes (1e-9, -1, 1e-9), which
        // drifts about a micrometre sideways over a kilometre. A tiny negative component also
        // becomes positive.
        const float least = 1e-9f;
        if (MathF.Abs(d.X) < least) d.X = least;
        if (MathF.Abs(d.Y) < least) d.Y = least;
        if (MathF.Abs(d.Z) < least) d.Z = least;
        return d;
    }

    /// <summary>
    /// Only for proxies that Accept has let through, since it casts without a check.
    /// </summary>
    static Collider ColliderOf(IDynamicTreeProxy proxy) => ((IColliderShape)proxy).collider;

    // ---- rays ----

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, out hit, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The nearest collider along a ray, within <paramref name="maxDistance"/> metres.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        Begin(layerMask, queryTriggerInteraction);
        return Cast(origin, direction, maxDistance, out hit);
    }

    /// <summary>A ray that skips one body's own shapes (a wheel looking for the ground under its car); no sync first.</summary>
    internal static bool RaycastExcept(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, Jitter2.Dynamics.RigidBody skip, out RaycastHit hit)
    {
        // The filter is set by hand because Begin would also call PhysicsWorld.Prepare. The caller
        // must therefore have the world ready. Triggers are left out whatever the global setting.
        queryMask = layerMask;
        queryTriggers = false;
        querySkip = skip;
        var found = Cast(origin, direction, maxDistance, out hit);
        querySkip = null;
        return found;
    }

    /// <summary>
    /// Finds the nearest hit under the filter already stored, so the caller must set that first. On
    /// a miss, hit stays at its default.
    /// </summary>
    static bool Cast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var length = direction.Length();
        // The comparisons are negated so that NaN fails them too. A zero direction, or a distance
        // of zero or less, is a miss and not an error.
        if (!(length > 1e-12f) || !(maxDistance > 0)) return false;
        var dir = direction / length;
        // An infinite reach becomes the largest finite float before it goes to the tree.
        var limit = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (!PhysicsWorld.world.DynamicTree.RayCast(origin.J(), Nudge(dir).J(), limit, rayFilter, null, out var proxy, out var normal, out var lambda)) return false;
        hit.collider = ColliderOf(proxy!);
        // The direction was scaled to unit length, so lambda is already in metres. For a direction
        // of (0, -5, 0) and ground 2 below, it is 2, not 0.4.
        hit.distance = lambda;
        hit.point = origin + dir * lambda;
        hit.normal = normal.V();
        return true;
    }

    /// <summary>
    /// When both ends are the same point the direction has no length, and Cast reports no hit.
    /// </summary>
    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    /// <summary>The first collider between two points.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(start, end - start, out hit, Vector3.Distance(start, end), layerMask, queryTriggerInteraction);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider along a ray, one hit each, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        CastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction);
        // The caller gets its own copy, because hitList is reused by the next query.
        var result = hitList.ToArray();
        hitList.Clear();
        return result;
    }

    /// <summary>As <see cref="RaycastAll(Vector3, Vector3, float, int, QueryTriggerInteraction)"/>, into an array of the caller's; returns the count.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        CastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);
        // The list is sorted, so a short array keeps the nearest hits: 6 hits into 4 places
        // returns 4 and drops the two farthest. Entries past the returned count are left as they
        // were.
        var n = Math.Min(results.Length, hitList.Count);
        for (var i = 0; i < n; i++) results[i] = hitList[i];
        hitList.Clear();
        return n;
    }

    /// <summary>
    /// Leaves in hitList one hit per collider, nearest first; the caller must copy them out and
    /// clear the list.
    /// </summary>
    static void CastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        Begin(layerMask, triggers);
        hitList.Clear();
        var length = direction.Length();
        // The list was cleared above, so a direction without length yields no hits, not those of
        // an earlier query.
        if (!(length > 1e-12f)) return;
        var dir = (direction / length).J();
        var o = origin.J();
        candidates.Clear();
        // This query takes neither filter nor reach, so both are checked for each candidate below.
        PhysicsWorld.world.DynamicTree.Query(candidates, o, dir);
        foreach (var proxy in candidates)
        {
            if (!Accept(proxy) || proxy is not Shape shape) continue;
            if (!shape.RayCast(o, dir, out var normal, out var lambda) || lambda > maxDistance) continue;
            var c = ColliderOf(proxy);
            var at = -1;
            // A collider may own many shapes, as a mesh has one per triangle, so look for a hit it
            // already has. If its triangles are met at 7 and then at 5, the entry ends at 5.
            for (var i = 0; i < hitList.Count; i++) if (hitList[i].collider == c) { at = i; break; }
            var hit = new RaycastHit { collider = c, distance = lambda, point = origin + dir.V() * lambda, normal = normal.V() };
            if (at < 0) hitList.Add(hit);
            else if (lambda < hitList[at].distance) hitList[at] = hit;
        }
        candidates.Clear();
        // Candidates come in no promised order. List.Sort is not stable, so hits at equal
        // distances may end up either way round.
        hitList.Sort(NearestFirst.instance);
    }

    // ---- sphere casts ----

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        SphereCast(ray.origin, radius, ray.direction, out hit, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The first collider that a ball of <paramref name="radius"/> meets, moving along a ray. Distance is how far the ball's centre travelled.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        Begin(layerMask, queryTriggerInteraction);
        hit = default;
        var length = direction.Length();
        // As in Cast, the negated tests also turn NaN away; a ball without a positive radius meets
        // nothing.
        if (!(length > 1e-12f) || !(radius > 0)) return false;
        var dir = Nudge(direction / length).J();
        var o = origin.J();
        var limit = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (!PhysicsWorld.world.DynamicTree.SweepCastSphere(radius, o, dir, limit, sweepFilter, null, out var proxy, out _, out var onShape, out var normal, out var lambda))
            return false;
        hit.collider = ColliderOf(proxy!);
        hit.distance = lambda;
        // This is the point on the shape that was hit, not the ball's centre, which stands at the
        // origin plus the unit direction times the distance.
        hit.point = onShape.V();
        // The sweep's normal is reversed here, whereas Cast passes on the ray's normal as it
        // comes.
        hit.normal = -normal.V();
        return true;
    }

    // ---- overlaps ----

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var support = SupportPrimitives.CreateSphere(radius);
        // The radius on each axis gives a box that just encloses the ball, whatever its
        // orientation.
        Overlap(ref support, position, Quaternion.Identity, new Vector3(radius), layerMask, queryTriggerInteraction);
        return TakeOverlaps();
    }

    /// <summary>Colliders that touch a ball, into an array of the caller's; returns the count.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var support = SupportPrimitives.CreateSphere(radius);
        Overlap(ref support, position, Quaternion.Identity, new Vector3(radius), layerMask, queryTriggerInteraction);
        return TakeOverlaps(results);
    }

    /// <summary>
    /// By default this looks only at DefaultRaycastLayers, while the other overlap queries start
    /// from AllLayers.
    /// </summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var support = SupportPrimitives.CreateSphere(radius);
        Overlap(ref support, position, Quaternion.Identity, new Vector3(radius), layerMask, queryTriggerInteraction);
        var any = overlapList.Count > 0;
        // TakeOverlaps is not called here, so the list has to be emptied by hand.
        overlapList.Clear();
        return any;
    }

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation = default, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        OverlapBoxInto(center, halfExtents, orientation, layerMask, queryTriggerInteraction);
        return TakeOverlaps();
    }

    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation = default, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        OverlapBoxInto(center, halfExtents, orientation, layerMask, queryTriggerInteraction);
        return TakeOverlaps(results);
    }

    static void OverlapBoxInto(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, QueryTriggerInteraction triggers)
    {
        // A left-out orientation arrives as the all-zero quaternion, which is no rotation at all,
        // so it is read as unrotated.
        if (orientation == default) orientation = Quaternion.Identity;
        var support = SupportPrimitives.CreateBox(Vector3.Abs(halfExtents).J());
        // Half the box's diagonal reaches its corners at any rotation: half extents of (3, 4, 12)
        // give 13. The search box may be too roomy, but the narrow test settles what really
        // touches.
        var reach = Vector3.Abs(halfExtents).Length();
        Overlap(ref support, center, orientation, new Vector3(reach), layerMask, triggers);
    }

    /// <summary>
    /// Collects in overlapList each accepted collider that the support shape touches, once each.
    /// The tree's box query gives candidates and the narrow phase decides. Callers must take or
    /// clear the list afterwards.
    /// </summary>
    static void Overlap<T>(ref T support, Vector3 center, Quaternion orientation, Vector3 reach, int layerMask, QueryTriggerInteraction triggers) where T : ISupportMappable
    {
        Begin(layerMask, triggers);
        overlapList.Clear();
        var box = new JBoundingBox((center - reach).J(), (center + reach).J());
        candidates.Clear();
        PhysicsWorld.world.DynamicTree.Query(candidates, box);
        // The solver tests shape B against A at the origin: put everything in the query's frame.
        var toQuery = Quaternion.Conjugate(orientation);
        foreach (var proxy in candidates)
        {
            if (!Accept(proxy) || proxy is not RigidBodyShape shape) continue;
            var c = ColliderOf(proxy);
            // One touching shape is enough, so the remaining shapes of a listed collider skip the
            // costlier narrow test.
            if (overlapList.Contains(c)) continue;
            var body = shape.RigidBody;
            var ori = (toQuery * body.Orientation.Q()).J();
            // The conjugate undoes the rotation only for a unit quaternion, so callers must pass a
            // normalised orientation. With the query at (10, 0, 0) turned 90 degrees about Y, a
            // body at (12, 0, 0) lands at (0, 0, 2) in the query's frame.
            var pos = Vector3.Transform(body.Position.V() - center, toQuery).J();
            if (NarrowPhase.Overlap(support, shape, ori, pos)) overlapList.Add(c);
        }
        candidates.Clear();
    }

    static Collider[] TakeOverlaps()
    {
        var result = overlapList.ToArray();
        overlapList.Clear();
        return result;
    }

    static int TakeOverlaps(Collider[] results)
    {
        // Surplus colliders are dropped without regard to distance, as this list is not sorted. A
        // count equal to the array's length may mean that there were more.
        var n = Math.Min(results.Length, overlapList.Count);
        for (var i = 0; i < n; i++) results[i] = overlapList[i];
        overlapList.Clear();
        return n;
    }

    sealed class NearestFirst : IComparer<RaycastHit>
    {
        public static readonly NearestFirst instance = new();
        /// <summary>
        /// CompareTo gives NaN a fixed place before all numbers, so the sort stays consistent.
        /// </summary>
        public int Compare(RaycastHit x, RaycastHit y) => x.distance.CompareTo(y.distance);
    }
}
