using System.Numerics;

namespace Kerbside.Engine;

/// <summary>How a loft joins its sections: closed or open, where it creases, which material each face takes, whether its ends are capped.</summary>
public sealed class LoftOptions
{
    /// <summary>The last point of each section joins the first (a tube); otherwise the sections are open curves (a strip).</summary>
    public bool closedRing;
    /// <summary>The last section joins the first (a full turn of a lathe).</summary>
    public bool closedPath;
    /// <summary>Per ring point: a hard edge running along the loft through that point.</summary>
    public bool[]? ringCreases;
    /// <summary>Per section: a hard edge running round the ring at that section.</summary>
    public bool[]? sectionCreases;
    /// <summary>The slot of the face between sections i and i+1 and ring points j and j+1; the builder's slot when null.</summary>
    public Func<int, int, int>? slotOf;
    /// <summary>Slot for a flat cap over the first and last section of a closed ring, or -1 for none.</summary>
    public int capStart = -1, capEnd = -1;
    /// <summary>Turns the whole loft inside out.</summary>
    public bool flip;
    /// <summary>Metres of texture per unit of u (round the ring) and v (along the loft).</summary>
    public Vector2 uvScale = Vector2.One;
}

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Skins a surface through sections that all have the same number of points. The outside is the side of
    /// cross(along the ring, along the sections): a ring that runs counterclockwise as seen looking along the loft
    /// faces out. Normals are smooth except at the ring points and sections marked as creases; faces of different
    /// slots share their normals. u runs in metres round each ring, v in metres along the loft.
    /// </summary>
    public void Loft(IReadOnlyList<Vector3[]> sections, LoftOptions? options = null)
    {
        var o = options ?? new LoftOptions();
        var S = sections.Count;
        if (S < 2) throw new ArgumentException("A loft needs two sections or more.", nameof(sections));
        var M = sections[0].Length;
        foreach (var s in sections)
            if (s.Length != M) throw new ArgumentException("Every section of a loft needs the same number of points.", nameof(sections));
        if (M < 2) throw new ArgumentException("A loft section needs two points or more.", nameof(sections));

        var gapsI = o.closedPath ? S : S - 1;
        var gapsJ = o.closedRing ? M : M - 1;
        bool CreaseI(int i) => o.sectionCreases is { } c && i < c.Length && c[i];
        bool CreaseJ(int j) => o.ringCreases is { } c && j < c.Length && c[j];

        // Normals are gathered per grid point and per side of a crease: index ((i * M + j) * 2 + sideI) * 2 + sideJ.
        var gathered = new Vector3[S * M * 4];
        int NormalKey(int ci, int cj, int qi, int qj) =>
            (((ci * M + cj) * 2 + (CreaseI(ci) && ci == qi ? 1 : 0)) * 2) + (CreaseJ(cj) && cj == qj ? 1 : 0);

        for (var i = 0; i < gapsI; i++)
        {
            var i1 = (i + 1) % S;
            for (var j = 0; j < gapsJ; j++)
            {
                var j1 = (j + 1) % M;
                var n = Vector3.Cross(sections[i][j1] - sections[i1][j], sections[i1][j1] - sections[i][j]);
                if (o.flip) n = -n;
                gathered[NormalKey(i, j, i, j)] += n;
                gathered[NormalKey(i, j1, i, j)] += n;
                gathered[NormalKey(i1, j1, i, j)] += n;
                gathered[NormalKey(i1, j, i, j)] += n;
            }
        }

        // Texture coordinates: arc length round each ring, and distance between section centres along the loft.
        var u = new float[S, M + 1];
        var v = new float[S + 1];
        var centres = new Vector3[S];
        for (var i = 0; i < S; i++)
        {
            var c = Vector3.Zero;
            foreach (var p in sections[i]) c += p;
            centres[i] = c / M;
            for (var j = 1; j <= M; j++) u[i, j] = u[i, j - 1] + Vector3.Distance(sections[i][j - 1], sections[i][j % M]);
            if (i > 0) v[i] = v[i - 1] + Vector3.Distance(centres[i - 1], centres[i]);
        }
        v[S] = v[S - 1] + Vector3.Distance(centres[S - 1], centres[0]);

        var made = new Dictionary<long, int>(S * M * 2);
        int Corner(int ci, int cj, int qi, int qj, bool seamI, bool seamJ, int slotIndex)
        {
            var nk = NormalKey(ci, cj, qi, qj);
            var key = ((((long)nk * 2 + (seamI ? 1 : 0)) * 2 + (seamJ ? 1 : 0)) << 8) | (uint)slotIndex;
            if (made.TryGetValue(key, out var index)) return index;
            var n = gathered[nk];
            var uvAt = new Vector2(u[ci, seamJ ? M : cj] * o.uvScale.X, v[seamI ? S : ci] * o.uvScale.Y);
            index = AddVertex(sections[ci][cj], n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY, uvAt);
            made[key] = index;
            return index;
        }

        var keep = slot_;
        for (var i = 0; i < gapsI; i++)
        {
            var i1 = (i + 1) % S;
            var seamI = i1 == 0;
            for (var j = 0; j < gapsJ; j++)
            {
                var j1 = (j + 1) % M;
                var seamJ = j1 == 0;
                var s = o.slotOf?.Invoke(i, j) ?? keep;
                if (s < 0) continue;
                slot = s;
                var a = Corner(i, j, i, j, false, false, s);
                var b = Corner(i, j1, i, j, false, seamJ, s);
                var c = Corner(i1, j1, i, j, seamI, seamJ, s);
                var d = Corner(i1, j, i, j, seamI, false, s);
                if (o.flip) { AddSolidTriangle(a, d, c); AddSolidTriangle(a, c, b); }
                else { AddSolidTriangle(a, b, c); AddSolidTriangle(a, c, d); }
            }
        }
        slot = keep;

        if (o.closedRing && !o.closedPath)
        {
            if (o.capStart >= 0) Cap(sections[0], centres[0] - centres[1], o.capStart);
            if (o.capEnd >= 0) Cap(sections[S - 1], centres[S - 1] - centres[S - 2], o.capEnd);
        }
        slot = keep;
    }

    /// <summary>A flat fan over a closed ring, facing the given way.</summary>
    void Cap(Vector3[] ring, Vector3 outward, int capSlot)
    {
        slot = capSlot;
        var centre = Vector3.Zero;
        foreach (var p in ring) centre += p;
        centre /= ring.Length;
        var area = Vector3.Zero;
        for (var j = 0; j < ring.Length; j++) area += Vector3.Cross(ring[j] - centre, ring[(j + 1) % ring.Length] - centre);
        var reversed = Vector3.Dot(area, outward) < 0;
        var n = Vector3.Normalize(reversed ? -area : area);
        Basis(n, out var tu, out var tv);
        int V(Vector3 p) => AddVertex(p, n, new Vector2(Vector3.Dot(p - centre, tu), Vector3.Dot(p - centre, tv)));
        var c = V(centre);
        var first = vertexCount;
        foreach (var p in ring) V(p);
        for (var j = 0; j < ring.Length; j++)
        {
            int a = first + j, b = first + (j + 1) % ring.Length;
            if (reversed) AddSolidTriangle(c, b, a); else AddSolidTriangle(c, a, b);
        }
    }

    /// <summary>Adds a triangle unless its corners coincide (the collapsed faces where a loft closes to a point).</summary>
    void AddSolidTriangle(int a, int b, int c)
    {
        var pa = positions[a];
        if (Vector3.Cross(positions[b] - pa, positions[c] - pa).LengthSquared() < 1e-14f) return;
        AddTriangle(a, b, c);
    }

    /// <summary>Two unit vectors at right angles to n and to each other.</summary>
    internal static void Basis(Vector3 n, out Vector3 u, out Vector3 v)
    {
        var helper = MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        u = Vector3.Normalize(Vector3.Cross(helper, n));
        v = Vector3.Cross(n, u);
    }
}
