using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kerbside.Engine;

/// <summary>
/// Tracks which colliders touch from step to step and tells both objects of each pair when a contact begins,
/// goes on and ends. Triggers are found by sweeping each moving body over the step, so a fast one misses none.
/// </summary>
internal static class Contacts
{
    sealed class Pair
    {
        public Collider a = null!, b = null!;
        public bool trigger, touching, removed;
        /// <summary>Some contact of the pair is still valid after this step, not only one that pushed and broke.</summary>
        public bool lasting;
        public int stamp;
        public readonly Collision forA = new(), forB = new();

        /// <summary>Back to the pool, holding nothing of the objects it joined: a pool outlives scenes.</summary>
        public void Release(Stack<Pair> pool)
        {
            a = b = null!;
            forA.Clear();
            forB.Clear();
            pool.Push(this);
        }
    }

    enum Phase : byte { Enter, Stay, Exit }

    readonly record struct Event(Pair pair, Phase phase);

    /// <summary>Pairs made ahead, so that contacts beginning in play do not allocate until a scene has more than this many.</summary>
    const int PreparedPairs = 256;

    static readonly Dictionary<long, Pair> pairs = new(PreparedPairs);
    static readonly Stack<Pair> pool = Prepare();
    static readonly List<Pair> retired = new(PreparedPairs);
    static readonly List<long> stale = new(PreparedPairs);
    static readonly List<Event> events = new(PreparedPairs * 2);
    static readonly List<IDynamicTreeProxy> candidates = new(PreparedPairs);
    static int stamp;

    static Stack<Pair> Prepare()
    {
        var stack = new Stack<Pair>(PreparedPairs);
        for (var i = 0; i < PreparedPairs; i++) stack.Push(new Pair());
        return stack;
    }

    internal static void Reset()
    {
        foreach (var pair in pairs.Values) pair.Release(pool);
        foreach (var pair in retired) pair.Release(pool);
        pairs.Clear(); retired.Clear(); stale.Clear(); events.Clear(); candidates.Clear();
        stamp = 0;
    }

    static long Key(Collider x, Collider y) => x.id < y.id ? ((long)x.id << 32) | (uint)y.id : ((long)y.id << 32) | (uint)x.id;

    /// <summary>Marks the pair as touching in this step; returns null if it was already seen in this step.</summary>
    static Pair? Touch(Collider x, Collider y, bool trigger, out bool fresh)
    {
        var key = Key(x, y);
        if (!pairs.TryGetValue(key, out var pair))
        {
            pair = pool.Count > 0 ? pool.Pop() : new Pair();
            pair.touching = pair.removed = false;
            // A pooled pair keeps the stamp of its last life, which after a reset of the count may be this very
            // step's; a new pair is always fresh, or its collision would keep the last life's speed and points.
            pair.stamp = stamp - 1;
            pairs.Add(key, pair);
        }
        fresh = pair.stamp != stamp;
        pair.stamp = stamp;
        pair.trigger = trigger;
        if (x.id < y.id) { pair.a = x; pair.b = y; }
        else { pair.a = y; pair.b = x; }
        return pair;
    }

    static bool SeenThisStep(Collider x, Collider y) => pairs.TryGetValue(Key(x, y), out var p) && p.stamp == stamp;

    /// <summary>A collider that leaves the world ends its contacts without an exit.</summary>
    internal static void Forget(Collider c)
    {
        stale.Clear();
        foreach (var (key, pair) in pairs)
            if (pair.a == c || pair.b == c) stale.Add(key);
        foreach (var key in stale)
        {
            var pair = pairs[key];
            pairs.Remove(key);
            pair.removed = true;
            retired.Add(pair);
        }
        stale.Clear();
    }

    // ---- after the solver's step ----

    internal static void Gather(float dt)
    {
        foreach (var p in retired) p.Release(pool);
        retired.Clear();
        stamp++;
        var movers = PhysicsWorld.movers;
        if (PhysicsWorld.triggerCount > 0)
            for (var i = 0; i < movers.Count; i++) SweepTriggers(movers[i]);
        for (var i = 0; i < movers.Count; i++) GatherCollisions(movers[i]);

        stale.Clear();
        foreach (var (key, pair) in pairs)
        {
            if (pair.stamp == stamp)
            {
                // A pair held only by contacts that pushed and broke within the step begins, or goes on touching
                // without a stay: it is told of that touch once, and of its end.
                if (!pair.touching) events.Add(new Event(pair, Phase.Enter));
                else if (pair.lasting || pair.trigger) events.Add(new Event(pair, Phase.Stay));
                pair.touching = true;
            }
            else
            {
                events.Add(new Event(pair, Phase.Exit));
                stale.Add(key);
            }
        }
        foreach (var key in stale) pairs.Remove(key);
        stale.Clear();
    }

    static void SweepTriggers(PhysicsBody body)
    {
        var jb = body.jitter;
        var tree = PhysicsWorld.world.DynamicTree;
        var moved = jb.Position.V() - body.prePosition;
        var shift = (-moved).J();
        foreach (var c in body.colliders)
        {
            foreach (var shape in c.shapes)
            {
                var now = shape.WorldBoundingBox;
                var before = new JBoundingBox(now.Min + shift, now.Max + shift);
                var box = new JBoundingBox(JVector.Min(now.Min, before.Min), JVector.Max(now.Max, before.Max));
                candidates.Clear();
                tree.Query(candidates, box);
                foreach (var proxy in candidates)
                {
                    if (proxy is not RigidBodyShape other || proxy is not IColliderShape owner) continue;
                    var oc = owner.collider;
                    if (!c.isTrigger && !oc.isTrigger) continue;
                    if (oc.body is not { } ob || ob == body) continue;
                    if (Physics.LayersIgnore(c.sceneObject.layer, oc.sceneObject.layer)) continue;
                    if (SeenThisStep(c, oc)) continue;
                    if (!Swept(shape, body, other, ob)) continue;
                    Touch(c, oc, true, out _);
                }
            }
        }
        candidates.Clear();
    }

    /// <summary>Whether two shapes meet anywhere along their motion over the step.</summary>
    static bool Swept(RigidBodyShape a, PhysicsBody ba, RigidBodyShape b, PhysicsBody bb)
    {
        var oa = ba.jitter.Orientation;
        var ob = bb.jitter.Orientation;
        var pa = bb.isStatic ? ba.prePosition.J() : ba.prePosition.J();
        var pb = bb.isStatic ? bb.jitter.Position : bb.prePosition.J();
        var sa = (ba.jitter.Position.V() - ba.prePosition).J();
        var sb = bb.isStatic ? JVector.Zero : (bb.jitter.Position.V() - bb.prePosition).J();
        var hit = NarrowPhase.Sweep(a, b, oa, ob, pa, pb, sa, sb, out _, out _, out _, out var lambda);
        return hit && lambda <= 1f;
    }

    static void GatherCollisions(PhysicsBody body)
    {
        foreach (var arbiter in body.jitter.Contacts)
        {
            ref var cd = ref arbiter.Handle.Data;
            var used = Touching(ref cd);
            if (used == 0) continue;
            var owners = PhysicsWorld.shapeOwners;
            if (!owners.TryGetValue(cd.Key.Key1, out var c1) || !owners.TryGetValue(cd.Key.Key2, out var c2)) continue;
            if (c1.body?.jitter != arbiter.Body1) (c1, c2) = (c2, c1);
            var pair = Touch(c1, c2, false, out var fresh)!;
            var lasting = (cd.UsageMask & ContactData.MaskContactAll) != 0;
            pair.lasting = fresh ? lasting : pair.lasting || lasting;
            var b1 = arbiter.Body1.Tag as PhysicsBody;
            var b2 = arbiter.Body2.Tag as PhysicsBody;
            var v1 = b1 is { isStatic: false } ? b1.preVelocity : Vector3.Zero;
            var v2 = b2 is { isStatic: false } ? b2.preVelocity : Vector3.Zero;
            var side1 = pair.a == c1 ? pair.forA : pair.forB;
            var side2 = pair.a == c1 ? pair.forB : pair.forA;
            if (fresh)
            {
                side1.Begin(c2, v2 - v1);
                side2.Begin(c1, v1 - v2);
            }
            var p1 = arbiter.Body1.Position.V();
            var p2 = arbiter.Body2.Position.V();
            if ((used & ContactData.MaskContact0) != 0) AddPoint(ref cd.Contact0, p1, p2, c1, c2, side1, side2);
            if ((used & ContactData.MaskContact1) != 0) AddPoint(ref cd.Contact1, p1, p2, c1, c2, side1, side2);
            if ((used & ContactData.MaskContact2) != 0) AddPoint(ref cd.Contact2, p1, p2, c1, c2, side1, side2);
            if ((used & ContactData.MaskContact3) != 0) AddPoint(ref cd.Contact3, p1, p2, c1, c2, side1, side2);
        }
    }

    /// <summary>
    /// The contact slots that count as touching after the step: those still valid, and those that pushed the bodies
    /// apart during it and broke before its end. A fast car that hits a thin prop, or is stopped by a wall that it
    /// never quite reaches, touches only within the step; without the second kind it would never be told.
    /// </summary>
    static uint Touching(ref ContactData cd)
    {
        var valid = cd.UsageMask & ContactData.MaskContactAll;
        var solved = (cd.UsageMask >> 4) & ContactData.MaskContactAll & ~valid;
        if (solved == 0) return valid;
        if ((solved & ContactData.MaskContact0) != 0 && !(cd.Contact0.Impulse > 0)) solved &= ~ContactData.MaskContact0;
        if ((solved & ContactData.MaskContact1) != 0 && !(cd.Contact1.Impulse > 0)) solved &= ~ContactData.MaskContact1;
        if ((solved & ContactData.MaskContact2) != 0 && !(cd.Contact2.Impulse > 0)) solved &= ~ContactData.MaskContact2;
        if ((solved & ContactData.MaskContact3) != 0 && !(cd.Contact3.Impulse > 0)) solved &= ~ContactData.MaskContact3;
        return valid | solved;
    }

    static void AddPoint(ref ContactData.Contact contact, Vector3 p1, Vector3 p2, Collider c1, Collider c2, Collision side1, Collision side2)
    {
        // The solver's normal points from body 1 towards body 2, the way body 2 is pushed.
        var n = contact.Normal.V();
        var on1 = p1 + contact.RelativePosition1.V();
        var on2 = p2 + contact.RelativePosition2.V();
        var separation = -Vector3.Dot(on1 - on2, n);
        var push = n * (contact.Impulse * PhysicsWorld.SubstepCount);
        var point = (on1 + on2) * 0.5f;
        side1.Add(new ContactPoint(point, -n, separation, c1, c2), -push);
        side2.Add(new ContactPoint(point, n, separation, c2, c1), push);
    }

    // ---- telling the objects ----

    internal static void Dispatch()
    {
        for (var i = 0; i < events.Count; i++)
        {
            var (pair, phase) = events[i];
            if (pair.removed && phase != Phase.Exit) continue;
            if (pair.trigger)
            {
                SendTrigger(pair.a, pair.b, phase);
                SendTrigger(pair.b, pair.a, phase);
            }
            else
            {
                SendCollision(pair.a, pair.forA, phase);
                SendCollision(pair.b, pair.forB, phase);
            }
            if (phase == Phase.Exit && !pair.removed)
            {
                pair.removed = true;
                retired.Add(pair);
            }
        }
        events.Clear();
    }

    static void SendTrigger(Collider self, Collider other, Phase phase)
    {
        var own = self.sceneObject;
        Send(own, other, null, phase);
        if (self.body?.rigidbody is { } rb && rb.sceneObject != own) Send(rb.sceneObject, other, null, phase);
    }

    static void SendCollision(Collider self, Collision collision, Phase phase)
    {
        var own = self.sceneObject;
        Send(own, null, collision, phase);
        if (self.body?.rigidbody is { } rb && rb.sceneObject != own) Send(rb.sceneObject, null, collision, phase);
    }

    static void Send(SceneObject target, Collider? other, Collision? collision, Phase phase)
    {
        if (!target.Alive() || !target.activeInHierarchy) return;
        var list = target.components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if ((c.hooks & HookSet.Contacts) == 0 || c.destroyed) continue;
            try
            {
                if (other is not null)
                {
                    if (phase == Phase.Enter) c.OnTriggerEnter(other);
                    else if (phase == Phase.Stay) c.OnTriggerStay(other);
                    else c.OnTriggerExit(other);
                }
                else if (collision is not null)
                {
                    if (phase == Phase.Enter) c.OnCollisionEnter(collision);
                    else if (phase == Phase.Stay) c.OnCollisionStay(collision);
                    else c.OnCollisionExit(collision);
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{c.GetType().Name}.{(other is not null ? "OnTrigger" : "OnCollision")}{phase}");
            }
            if (!target.Alive()) return;
        }
    }
}
