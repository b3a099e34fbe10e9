/*
 * Stores a local position, rotation and scale and derives the world pose from the chain of
 * parents. Setters write the local fields and call MarkMoved, which marks this transform and all
 * below it dirty; the world matrix is rebuilt only when next read. World-space setters convert
 * through the parent and then write local values. Changes of parent go through World.Reparent,
 * which keeps scene root lists and active state in step with the links made by LinkParent.
 */
using System.Numerics;

namespace Kerbside.Engine;

/// <summary>
/// Position, rotation and scale in a parent's space. Left-handed: x right, y up, z forward; Euler angles in degrees,
/// applied about z, then x, then y, read back in 0..360. <c>a * b</c> turns by b, then by a.
/// </summary>
public sealed class Transform
{
    public SceneObject sceneObject { get; }
    internal readonly List<Transform> children = new(0);
    Transform? parent_;
    Vector3 localPosition_;
    Quaternion localRotation_ = Quaternion.Identity;
    Vector3 localScale_ = Vector3.One;
    Matrix4x4 localToWorld_ = Matrix4x4.Identity;
    /// <summary>
    /// A clean matrix implies clean matrices above it, since rebuilding reads the parent's first.
    /// New transforms start dirty so that the first read computes.
    /// </summary>
    bool dirty = true;

    /// <summary>A world-space correction that the renderer applies to this transform and everything under it (body interpolation).</summary>
    internal Matrix4x4? drawDelta;
    /// <summary>Rises whenever this transform or one above it moves.</summary>
    internal int moveStamp;
    /// <summary>
    /// One counter serves all transforms, so a stamp kept by a reader stops matching after any
    /// later move.
    /// </summary>
    static int moveCounter;
    /// <summary>The static bodies of colliders on this transform, which the physics syncs only after a move.</summary>
    internal List<PhysicsBody>? staticBodies;
    /// <summary>
    /// While set, MarkMoved doesn't report this transform to the physics again.
    /// </summary>
    internal bool staticMoveNoted;

    internal Transform(SceneObject owner) => sceneObject = owner;

    public string name => sceneObject.name;
    public Transform? parent => parent_;
    public Transform root { get { var t = this; while (t.parent_ is not null) t = t.parent_; return t; } }
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    // ---- local space ----

    public Vector3 localPosition { get => localPosition_; set { localPosition_ = value; MarkMoved(); } }
    /// <summary>
    /// Normalising keeps rounding from building up over many small turns and leaking scale into the
    /// matrix.
    /// </summary>
    public Quaternion localRotation { get => localRotation_; set { localRotation_ = Quaternion.Normalize(value); MarkMoved(); } }
    public Vector3 localScale { get => localScale_; set { localScale_ = value; MarkMoved(); } }
    /// <summary>
    /// Only the quaternion is stored, so angles may read back differently: -90 about y comes back
    /// as 270.
    /// </summary>
    public Vector3 localEulerAngles { get => Rotations.ToEuler(localRotation_); set => localRotation = Rotations.FromEuler(value); }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition_ = position;
        localRotation_ = Quaternion.Normalize(rotation);
        MarkMoved();
    }

    // ---- world space ----

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (dirty)
            {
                // With row vectors the leftmost matrix acts first: scale, rotate, move, then the
                // parent's matrix.
                var local = Matrix4x4.CreateScale(localScale_) * Matrix4x4.CreateFromQuaternion(localRotation_) * Matrix4x4.CreateTranslation(localPosition_);
                localToWorld_ = parent_ is null ? local : local * parent_.localToWorldMatrix;
                dirty = false;
            }
            return localToWorld_;
        }
    }

    /// <summary>
    /// A zero scale has no inverse; the identity is used then, and world points pass through
    /// unchanged.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set => localPosition = parent_ is null ? value : parent_.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        // Composed from quaternions rather than taken from the matrix, so scale never enters it.
        get => parent_ is null ? localRotation_ : Quaternion.Normalize(parent_.rotation * localRotation_);
        set => localRotation = parent_ is null ? value : Quaternion.Inverse(parent_.rotation) * value;
    }

    public Vector3 eulerAngles { get => Rotations.ToEuler(rotation); set => rotation = Rotations.FromEuler(value); }

    /// <summary>
    /// Multiplies scales axis by axis and ignores rotation between levels, so under a turned parent
    /// with uneven scale it only approximates the matrix.
    /// </summary>
    public Vector3 lossyScale => parent_ is null ? localScale_ : localScale_ * parent_.lossyScale;

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        // Writes both parts with a single MarkMoved, so the subtree is walked once.
        if (parent_ is null) { SetLocalPositionAndRotation(worldPosition, worldRotation); return; }
        SetLocalPositionAndRotation(parent_.InverseTransformPoint(worldPosition), Quaternion.Inverse(parent_.rotation) * worldRotation);
    }

    public Vector3 forward { get => Vector3.Transform(Vector3.UnitZ, rotation); set => rotation = Rotations.LookRotation(value, Vector3.UnitY); }
    /// <summary>
    /// Replaces the whole rotation with the shortest turn from world x, so any earlier roll about
    /// that axis is lost. The up setter does the same from world y.
    /// </summary>
    public Vector3 right { get => Vector3.Transform(Vector3.UnitX, rotation); set => rotation = Rotations.FromToRotation(Vector3.UnitX, value); }
    public Vector3 up { get => Vector3.Transform(Vector3.UnitY, rotation); set => rotation = Rotations.FromToRotation(Vector3.UnitY, value); }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);
    /// <summary>
    /// Directions are only rotated and keep their length; points also take scale and translation,
    /// and the vector methods take scale but no translation.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, localToWorldMatrix);
    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, worldToLocalMatrix);

    /// <summary>
    /// A local delta is rotated but not scaled, so one unit forward is one world unit even under a
    /// scaled parent.
    /// </summary>
    public void Translate(Vector3 delta, bool inWorldSpace = false) => position += inWorldSpace ? delta : TransformDirection(delta);

    /// <summary>Turns by Euler degrees about the object's own axes (or the world's).</summary>
    public void Rotate(Vector3 euler, bool inWorldSpace = false)
    {
        var q = Rotations.FromEuler(euler);
        // The right-hand factor acts first. Putting q on the left turns about world axes, on the
        // right about the object's own.
        if (inWorldSpace) rotation = q * rotation;
        else localRotation = localRotation_ * q;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        // The offset from the point is turned, then the object itself: a quarter turn about y at
        // the origin takes (0, 0, 1) to (1, 0, 0).
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        // A target at the object's own position leaves the rotation as it was, where LookRotation
        // would give the identity.
        if (dir.LengthSquared() > 1e-12f) rotation = Rotations.LookRotation(dir, worldUp);
    }

    // ---- hierarchy ----

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent_) return;
        // The walk starts at the new parent itself, so parenting to oneself is refused too. A loop
        // in the chain would make root and the matrix rebuild run without end.
        for (var t = newParent; t is not null; t = t.parent_)
            if (t == this) throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant.");
        // Read before the links change, since these getters work through the current parent.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        World.Reparent(this, newParent);
        if (worldPositionStays)
        {
            if (parent_ is null) { localPosition_ = worldPos; localRotation_ = worldRot; localScale_ = worldScale; }
            else
            {
                localPosition_ = parent_.InverseTransformPoint(worldPos);
                localRotation_ = Quaternion.Normalize(Quaternion.Inverse(parent_.rotation) * worldRot);
                var ps = parent_.lossyScale;
                // World scale 2 under a parent of scale 4 becomes 0.5 locally.
                localScale_ = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            }
        }
        // The fields above were written directly, and hooks run by Reparent may already have
        // rebuilt the matrix, so it must be marked again.
        MarkMoved();
    }

    /// <summary>
    /// An axis the parent squashes to nothing keeps its world scale instead of becoming infinite.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    /// <summary>
    /// Changes only the links between transforms; the callers in World look after root lists,
    /// scenes and active state.
    /// </summary>
    internal void LinkParent(Transform? newParent)
    {
        parent_?.children.Remove(this);
        parent_ = newParent;
        newParent?.children.Add(this);
        MarkMoved();
    }

    public int GetSiblingIndex() => parent_?.children.IndexOf(this) ?? sceneObject.scene?.IndexOfRoot(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        var list = parent_?.children ?? sceneObject.scene?.roots;
        if (list is null) return;
        list.Remove(this);
        // The index counts places after removal: moving A to 1 in A, B, C gives B, A, C. The clamp
        // turns int.MaxValue into the end of the list.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Transform other)
    {
        // The walk starts here, so a transform counts as a child of itself.
        for (var t = this; t is not null; t = t.parent_)
            if (t == other) return true;
        return false;
    }

    /// <summary>A descendant by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Each part is matched against direct children only, so a grandchild needs its full path.
        // The first child of a matching name is taken, with no return to try a later one of the
        // same name.
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    internal void MarkMoved()
    {
        moveStamp = ++moveCounter;
        if (staticBodies is { Count: > 0 } && !staticMoveNoted) PhysicsWorld.NoteStaticMoved(this);
        // Children are walked even when this one is already dirty, because their stamps must rise
        // and their static bodies be noted on every move.
        if (dirty) { foreach (var c in children) c.MarkMoved(); return; }
        dirty = true;
        foreach (var c in children) c.MarkMoved();
    }

    /// <summary>The matrix that the renderer draws with: the world matrix with any interpolation of a body above applied.</summary>
    internal Matrix4x4 DrawMatrix => InheritedDrawDelta is { } delta ? localToWorldMatrix * delta : localToWorldMatrix;

    /// <summary>The interpolation of the nearest body at or above this transform, if it is drawn between two poses.</summary>
    internal Matrix4x4? InheritedDrawDelta
    {
        get
        {
            // The nearest delta wins; deltas further up are not combined with it.
            for (var t = this; t is not null; t = t.parent_)
                if (t.drawDelta is { } delta) return delta;
            return null;
        }
    }

    public override string ToString() => name;
}
