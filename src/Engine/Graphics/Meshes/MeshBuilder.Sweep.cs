using System.Numerics;

namespace Kerbside.Engine;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Extrudes a 2D shape (x right, y up, as seen looking along the path) along a 3D path: roads, kerbs, rails.
    /// The shape stays level across the path unless banked: a positive bank, in degrees per path point, raises
    /// its right edge. A shape that runs counterclockwise faces out; an open one faces the side that a
    /// counterclockwise turn would (a road drawn from right to left faces up). u runs in metres across the
    /// shape, v in metres along the path, continuous from end to end.
    /// </summary>
    public void Extrude(IReadOnlyList<Vector2> shape, IReadOnlyList<Vector3> path, IReadOnlyList<float>? bank = null,
        bool closedShape = false, bool[]? creases = null, bool capEnds = false, Func<int, int, int>? slotOf = null)
    {
        if (path.Count < 2) throw new ArgumentException("A path needs two points or more.", nameof(path));
        var sections = new Vector3[path.Count][];
        for (var k = 0; k < path.Count; k++)
        {
            var prev = path[Math.Max(k - 1, 0)];
            var next = path[Math.Min(k + 1, path.Count - 1)];
            var forward = next - prev;
            forward = forward.LengthSquared() > 1e-12f ? Vector3.Normalize(forward) : Vector3.UnitZ;
            PathFrame(forward, bank is null ? 0f : bank[Math.Min(k, bank.Count - 1)], out var right, out var up);
            var ring = new Vector3[shape.Count];
            for (var j = 0; j < shape.Count; j++) ring[j] = path[k] + right * shape[j].X + up * shape[j].Y;
            sections[k] = ring;
        }
        var cap = capEnds && closedShape ? slot_ : -1;
        Loft(sections, new LoftOptions { closedRing = closedShape, ringCreases = creases, capStart = cap, capEnd = cap, slotOf = slotOf });
    }

    /// <summary>Right and up across a path heading <paramref name="forward"/>, level but for the bank.</summary>
    public static void PathFrame(Vector3 forward, float bankDegrees, out Vector3 right, out Vector3 up)
    {
        var reference = MathF.Abs(forward.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitZ;
        right = Vector3.Normalize(Vector3.Cross(reference, forward));
        up = Vector3.Cross(forward, right);
        if (bankDegrees != 0f)
        {
            var q = Quaternion.CreateFromAxisAngle(forward, bankDegrees * MathF.PI / 180f);
            right = Vector3.Transform(right, q);
            up = Vector3.Transform(up, q);
        }
    }
}
