/*
 * Scene changes are recorded as they happen and reach the solver in Prepare, which Step and
 * ClosestPoint call before they rely on it. Prepare resolves queued colliders to the nearest
 * Rigidbody at or above them, or to a static body of their own, rebuilds bodies marked as changed,
 * and then syncs poses. A move is noticed by comparing a transform's moveStamp with the stamp
 * saved when body and transform last agreed, so code that writes one side from the other must save
 * the stamp too. shapeOwners leads from a solver shape back to its collider. The solver world is
 * made on first use and dropped by Reset.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Kerbside.Engine;

/// <summary>
/// Owns the solver world and keeps it in step with the scene: bodies and colliders join and leave as their components
/// are enabled and disabled, moved transforms are synced before a step, and bodies write their transforms after it.
/// </summary>
internal static partial class PhysicsWorld
{
    /// <summary>Smallest size of a shape along any axis, in metres; a flat box still collides.</summary>
    internal const float MinimumSize = 0.001f;
    /// <summary>Solver passes per step: 0.02 s steps are solved as two 0.01 s substeps.</summary>
    internal const int SubstepCount = 2;
    const int SolverIterations = 8;
    const int RelaxIterations = 4;

    static JWorld? world_;
    /// <summary>
    /// Bodies with a Rigidbody, kinematic ones included. Step reads rigidbody on each without a
    /// null check, so a static body must not get in here.
    /// </summary>
    internal static readonly List<PhysicsBody> movers = new();
    internal static readonly List<PhysicsBody> statics = new();
    /// <summary>Transforms with static bodies that moved since the last sync: the rest of the map stands still.</summary>
    static readonly List<Transform> movedStatics = new();
    static readonly List<Collider> pending = new();
    /// <summary>
    /// The scratch lists are shared between methods: clear one before filling it, and be done with
    /// it before calling something else that fills it.
    /// </summary>
    static readonly List<Collider> scratchColliders = new();
    static readonly List<RigidBodyShape> scratchShapes = new();
    internal static readonly Dictionary<ulong, Collider> shapeOwners = new();
    internal static readonly List<WheelCollider> wheels = new();
    internal static readonly List<Joint> joints = new();
    internal static int triggerCount;
    static bool anyShapesChanged;

    internal static JWorld world => world_ ??= CreateWorld();

    static JWorld CreateWorld()
    {
        var w = new JWorld
        {
            SubstepCount = SubstepCount,
            SolverIterations = (SolverIterations, RelaxIterations),
            SolveMode = SolveMode.Deterministic,
            Gravity = Physics.gravity.J(),
            BroadPhaseFilter = new LayerFilter(),
        };
        w.DynamicTree.Filter = PairFilter;
        return w;
    }

    internal static void Reset()
    {
        world_?.Dispose();
        world_ = null;
        foreach (var t in movedStatics) t.staticMoveNoted = false;
        movedStatics.Clear();
        movers.Clear(); statics.Clear(); pending.Clear(); shapeOwners.Clear(); wheels.Clear(); joints.Clear();
        triggerCount = 0;
        anyShapesChanged = false;
        Contacts.Reset();
    }

    // ---- joining and leaving ----

    internal static void Add(Collider c)
    {
        // Queued once and attached in Prepare, where the hierarchy above the collider is read as
        // it stands then.
        if (!pending.Contains(c)) pending.Add(c);
    }

    internal static void Remove(Collider c)
    {
        pending.Remove(c);
        Detach(c);
        Contacts.Forget(c);
    }

    internal static void Add(Rigidbody rb)
    {
        if (rb.body is not null) return;
        var jb = world.CreateRigidBody();
        var body = new PhysicsBody(jb, rb, rb.transform);
        rb.body = body;
        movers.Add(body);
        // The solver's own damping is off because BeforeStep applies drag and angularDrag itself.
        jb.Damping = (0f, 0f);
        jb.Velocity = rb.isKinematic ? JVector.Zero : rb.storedVelocity.J();
        jb.AngularVelocity = rb.isKinematic ? JVector.Zero : rb.storedAngularVelocity.J();
        // Marked even when there are no colliders, since Rebuild also sets the mass, motion type
        // and pose.
        MarkShapesChanged(body);
        // Colliders below, static until now or owned by a body further up, may now belong to this one.
        scratchColliders.Clear();
        rb.sceneObject.GetComponentsInChildren(scratchColliders);
        foreach (var c in scratchColliders)
            if (c.isActiveAndEnabled) Add(c);
        scratchColliders.Clear();
    }

    internal static void Remove(Rigidbody rb)
    {
        if (rb.body is not { } body) return;
        rb.velocity = body.jitter.Velocity.V();
        rb.angularVelocity = body.jitter.AngularVelocity.V();
        rb.transform.drawDelta = null;
        // Detach is not used here because it would remove from the list being walked. Requeued
        // colliders find their next owner in Prepare, once rb.body is null.
        foreach (var c in body.colliders)
        {
            ForgetShapes(c);
            c.body = null;
            if (c.isActiveAndEnabled) Add(c);
        }
        body.colliders.Clear();
        movers.Remove(body);
        world.Remove(body.jitter);
        rb.body = null;

    }

    internal static void MarkShapesChanged(PhysicsBody body)
    {
        // The body's flag says which one to rebuild; the shared flag lets Prepare skip both lists
        // when nothing has changed.
        body.shapesChanged = true;
        anyShapesChanged = true;
    }

    /// <summary>The nearest live body at or above the collider, or null for a static collider.</summary>
    internal static Rigidbody? FindOwner(Collider c)
    {
        // The climb starts at the collider's own object. A Rigidbody without a solver body is
        // passed over, so the collider may go to one further up.
        for (var t = c.transform; t is not null; t = t.parent)
            foreach (var comp in t.sceneObject.components)
                if (comp is Rigidbody rb && rb.body is not null && !rb.destroyed) return rb;
        return null;
    }

    static void Resolve(Collider c)
    {
        if (!c.isActiveAndEnabled) return;
        var owner = FindOwner(c);
        // Nothing to do when the owner is unchanged. For a static collider null equals null, so
        // its body's transform is compared as well.
        if (c.body is { } current && current.rigidbody == owner && (owner is not null || current.transform == c.transform)) return;
        Detach(c);
        if (owner?.body is { } ob)
        {
            c.body = ob;
            ob.colliders.Add(c);
            MarkShapesChanged(ob);
        }
        else
        {
            var jb = world.CreateRigidBody();
            jb.MotionType = MotionType.Static;
            var body = new PhysicsBody(jb, null, c.transform);
            body.colliders.Add(c);
            c.body = body;
            statics.Add(body);
            (c.transform.staticBodies ??= new(1)).Add(body);
            MarkShapesChanged(body);
        }
    }

    static void Detach(Collider c)
    {
        if (c.body is not { } body) return;
        ForgetShapes(c);
        body.colliders.Remove(c);
        c.body = null;
        // A static body serves one collider and goes with it; a Rigidbody's body stays and is
        // rebuilt without the collider's shapes.
        if (body.isStatic)
        {
            statics.Remove(body);
            body.transform.staticBodies?.Remove(body);
            world.Remove(body.jitter);
        }
        else
        {
            MarkShapesChanged(body);
        }
    }

    /// <summary>Drops the engine's record of a collider's shapes; the solver body loses them when it is rebuilt or removed.</summary>
    static void ForgetShapes(Collider c)
    {
        foreach (var s in c.shapes) shapeOwners.Remove(s.ShapeId);
        c.shapes.Clear();
        // countedTrigger remembers what was added to the count, so a change of isTrigger in
        // between, or a second call, cannot unbalance it.
        if (c.countedTrigger) triggerCount--;
        c.countedTrigger = false;
    }

    // ---- before a step or a query ----

    /// <summary>Brings the solver up to date with the scene: new colliders, changed shapes, moved transforms.</summary>
    internal static void Prepare()
    {
        // The order of the stages matters: resolving marks bodies for rebuilding, and rebuilding
        // places them and saves their stamps, so the pose sync finds them up to date.
        if (pending.Count > 0)
        {
            // Resolving may queue more (a body's colliders); take the list as it stands.
            for (var i = 0; i < pending.Count; i++) Resolve(pending[i]);
            pending.Clear();
        }
        if (anyShapesChanged)
        {
            anyShapesChanged = false;
            for (var i = 0; i < movers.Count; i++) if (movers[i].shapesChanged) Rebuild(movers[i]);
            for (var i = 0; i < statics.Count; i++) if (statics[i].shapesChanged) Rebuild(statics[i]);
        }
        for (var i = 0; i < movers.Count; i++) SyncPose(movers[i]);
        for (var i = 0; i < movedStatics.Count; i++)
        {
            var t = movedStatics[i];
            t.staticMoveNoted = false;
            if (t.staticBodies is not { } bodies) continue;
            for (var k = 0; k < bodies.Count; k++) SyncPose(bodies[k]);
        }
        movedStatics.Clear();
    }

    internal static void NoteStaticMoved(Transform t)
    {
        t.staticMoveNoted = true;
        movedStatics.Add(t);
    }

    /// <summary>Puts a body where its transform now is, at once (a teleport by the game).</summary>
    internal static void SyncNow(Rigidbody rb)
    {
        if (rb.body is { } b) SyncPose(b);
    }

    /// <summary>
    /// Goes from world space to the transform's frame with scale left out. Vectors are rows, so the
    /// translation acts first: with the transform at x = 5 and unrotated, world x = 7 becomes 2
    /// whatever its scale.
    /// </summary>
    static Matrix4x4 RigidInverse(Transform t) =>
        Matrix4x4.CreateTranslation(-t.position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(t.rotation));

    static void Rebuild(PhysicsBody b)
    {
        b.shapesChanged = false;
        var jb = b.jitter;
        foreach (var c in b.colliders) ForgetShapes(c);
        // Preserve puts off the mass calculation while shapes are swapped; for a Rigidbody the
        // mass is set once, below.
        jb.ClearShapes(MassInertiaUpdateMode.Preserve);

        var rb = b.rigidbody;
        if (rb is not null)
        {
            jb.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            jb.AffectedByGravity = rb.useGravity;
            jb.EnableCcd = rb.collisionDetectionMode == CollisionDetectionMode.Continuous;
            jb.AllowedMotion = Rigidbody.AllowedMotion(rb.constraints);
        }

        var t = b.transform;
        var toRigid = RigidInverse(t);
        var com = Vector3.Zero;
        if (rb is not null)
        {
            // setCenterOfMass is in scaled local space, and this product takes it to the unscaled
            // frame: x = 1 under a scale of 2 becomes 2.
            if (rb.hasCenterOfMass) com = Vector3.Transform(rb.setCenterOfMass, t.localToWorldMatrix * toRigid);
            else com = MeasureCenter(b, toRigid);
        }
        b.comOffset = com;
        // Shapes are shifted back by the centre of mass because the solver's origin sits there.
        var shift = Matrix4x4.CreateTranslation(-com);

        PhysicMaterial? surface = null;
        foreach (var c in b.colliders)
        {
            var toBody = c.transform.localToWorldMatrix * toRigid * shift;
            scratchShapes.Clear();
            c.BuildShapes(toBody, scratchShapes);
            foreach (var s in scratchShapes)
            {
                c.shapes.Add(s);
                jb.AddShape(s, MassInertiaUpdateMode.Preserve);
                shapeOwners[s.ShapeId] = c;
            }
            scratchShapes.Clear();
            c.builtToBody = toBody;
            c.seenStamp = c.transform.moveStamp;
            if (c.isTrigger) triggerCount++;
            c.countedTrigger = c.isTrigger;
            // One friction and one restitution serve the whole body, taken from the first solid
            // collider in the list.
            if (!c.isTrigger) surface ??= c.materialOrDefault;
        }

        surface ??= PhysicMaterial.Default;
        jb.Friction = MathF.Max(0f, surface.dynamicFriction);
        jb.Restitution = Math.Clamp(surface.bounciness, 0f, 1f);

        if (rb is not null)
        {
            // Inertia normally comes from the shapes. A body with no solid shape, or one the
            // solver refuses with an ArgumentException, gets a simple inertia instead, so that it
            // still has a mass.
            var hasSolid = false;
            foreach (var c in b.colliders) if (!c.isTrigger && c.shapes.Count > 0) hasSolid = true;
            try { if (hasSolid) jb.SetMassInertia(rb.mass); else SetPointMass(jb, rb.mass); }
            catch (ArgumentException) { SetPointMass(jb, rb.mass); }
        }

        Place(b);
    }

    static void SetPointMass(RigidBody jb, float mass)
    {
        // The same inertia about each axis: 10 kg gives 1 kg m².
        var inertia = JSymmetricMatrix.Identity * (mass * 0.1f);
        jb.SetMassInertia(inertia, mass);
    }

    /// <summary>The mass-weighted centre of the body's solid colliders, in the transform's unscaled frame.</summary>
    static Vector3 MeasureCenter(PhysicsBody b, in Matrix4x4 toRigid)
    {
        var sum = Vector3.Zero;
        var total = 0f;
        foreach (var c in b.colliders)
        {
            if (c.isTrigger) continue;
            scratchShapes.Clear();
            // Built just to be measured and then dropped; Rebuild builds them again once the
            // centre is known.
            c.BuildShapes(c.transform.localToWorldMatrix * toRigid, scratchShapes);
            foreach (var s in scratchShapes)
            {
                s.CalculateMassInertia(out _, out var center, out var m);
                // Written as a negation so that NaN is skipped too.
                if (!(m > 0) || !float.IsFinite(m)) continue;
                // Mass 1 at x = 0 and mass 3 at x = 4 give a sum of 12 and a centre at x = 3.
                sum += center.V() * m;
                total += m;
            }
        }
        scratchShapes.Clear();
        return total > 0 ? sum / total : Vector3.Zero;
    }

    /// <summary>Puts the solver body where the transform is.</summary>
    static void Place(PhysicsBody b)
    {
        var t = b.transform;
        var rot = t.rotation;
        b.jitter.Orientation = rot.J();
        b.jitter.Position = (t.position + Vector3.Transform(b.comOffset, rot)).J();
        b.writtenStamp = t.moveStamp;
        b.builtScale = t.lossyScale;
        if (b.rigidbody is { } rb) rb.drawValid = false;
    }

    static void SyncPose(PhysicsBody b)
    {
        var t = b.transform;
        if (t.moveStamp != b.writtenStamp)
        {
            // Scale is built into the shapes, so a new scale needs a rebuild, which also places
            // the body. The limit is squared: it stands for a change of 0.00001.
            if (Vector3.DistanceSquared(t.lossyScale, b.builtScale) > 1e-10f) { Rebuild(b); return; }
            Place(b);
            // A teleported kinematic body stops, while a dynamic one keeps its velocity.
            if (b.rigidbody is { isKinematic: true }) { b.jitter.Velocity = JVector.Zero; b.jitter.AngularVelocity = JVector.Zero; }
        }
        // A collider on a child that was moved on its own changes the body's shape.
        foreach (var c in b.colliders)
        {
            if (c.transform == t || c.transform.moveStamp == c.seenStamp) continue;
            // Stamped before the comparison, so a child that was merely carried along with the
            // body is compared once and then skipped.
            c.seenStamp = c.transform.moveStamp;
            var toBody = c.transform.localToWorldMatrix * RigidInverse(t) * Matrix4x4.CreateTranslation(-b.comOffset);
            if (!Near(toBody, c.builtToBody)) { Rebuild(b); return; }
        }
    }

    static bool Near(in Matrix4x4 a, in Matrix4x4 b)
    {
        // Recomputing the same relative pose can round differently, so exact equality would cause
        // needless rebuilds.
        const float eps = 1e-5f;
        return MathF.Abs(a.M11 - b.M11) < eps && MathF.Abs(a.M12 - b.M12) < eps && MathF.Abs(a.M13 - b.M13) < eps
            && MathF.Abs(a.M21 - b.M21) < eps && MathF.Abs(a.M22 - b.M22) < eps && MathF.Abs(a.M23 - b.M23) < eps
            && MathF.Abs(a.M31 - b.M31) < eps && MathF.Abs(a.M32 - b.M32) < eps && MathF.Abs(a.M33 - b.M33) < eps
            && MathF.Abs(a.M41 - b.M41) < eps && MathF.Abs(a.M42 - b.M42) < eps && MathF.Abs(a.M43 - b.M43) < eps;
    }

    // ---- pair filters ----

    /// <summary>Pairs that can never touch stay out of the broad phase: one body's own shapes, two bodies that do not move by force, triggers (swept separately).</summary>
    static bool PairFilter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not RigidBodyShape sa || b is not RigidBodyShape sb) return true;
        var ba = sa.RigidBody;
        var bb = sb.RigidBody;
        if (ba == bb) return false;
        // Static and kinematic count alike here, so a kinematic lift gets no contact with a static
        // wall.
        if (ba.MotionType != MotionType.Dynamic && bb.MotionType != MotionType.Dynamic) return false;
        if (sa is IColliderShape ca && ca.collider.isTrigger) return false;
        if (sb is IColliderShape cb && cb.collider.isTrigger) return false;
        return true;
    }

    /// <summary>The layer matrix, read every step so that it can change at any time.</summary>
    sealed class LayerFilter : IBroadPhaseFilter
    {
        /// <summary>
        /// Proxies that carry no collider have no layer to look up, so they pass.
        /// </summary>
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
            a is not IColliderShape ca || b is not IColliderShape cb || !Physics.LayersIgnore(ca.collider.sceneObject.layer, cb.collider.sceneObject.layer);
    }

    internal static Vector3 ClosestPoint(Collider c, Vector3 point)
    {
        Prepare();
        var best = point;
        var bestDistance = float.MaxValue;
        var p = point.J();
        var ori = JQuaternion.Identity;
        var support = SupportPrimitives.CreatePoint();
        foreach (var s in c.shapes)
        {
            // A shape that reports no distance, or none above zero, ends the search with the point
            // itself. A collider without shapes gives the point back too.
            if (!s.Distance(support, ori, p, out var pa, out var pb, out _, out var distance)) return point;
            if (distance <= 0) return point;
            if (distance < bestDistance)
            {
                bestDistance = distance;
                // Of the two nearest points one is the query point itself, so the farther of them
                // is the one on the shape.
                best = Vector3.DistanceSquared(pa.V(), point) > Vector3.DistanceSquared(pb.V(), point) ? pa.V() : pb.V();
            }
        }
        return best;
    }
}
