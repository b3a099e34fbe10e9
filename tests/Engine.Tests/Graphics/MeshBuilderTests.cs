/*
 * Checks that the mesh builder makes closed, outward-facing solids of the right volume, and that
 * slots, tints, creases, uv, welding, baked occlusion and merging come out as asked. For the
 * solids, Make builds a shape by name, and OpenEdges, NormalsAgreeWithFaces and SignedVolume then
 * judge it from the finished mesh's arrays alone. The other tests build small meshes whose counts
 * and coordinates can be worked out by hand. No test here steps the runner.
 */
using System.Numerics;

namespace Kerbside.Engine.Tests.Graphics;

public sealed class MeshBuilderTests
{
    /// <summary>Edges that do not have exactly one face on each side, matched by place rather than by vertex.</summary>
    static int OpenEdges(Mesh mesh)
    {
        var count = new Dictionary<((int, int, int), (int, int, int)), int>();
        // Places are rounded to thousandths, so vertices that were split for their normals or uv
        // still match. Points closer than about 0.001 may fall together.
        static (int, int, int) Q(Vector3 p) => ((int)MathF.Round(p.X * 1000), (int)MathF.Round(p.Y * 1000), (int)MathF.Round(p.Z * 1000));
        foreach (var tris in mesh.submeshes)
            for (var t = 0; t < tris.Length; t += 3)
                for (var k = 0; k < 3; k++)
                {
                    var a = Q(mesh.vertices[tris[t + k]]);
                    var b = Q(mesh.vertices[tris[t + (k + 1) % 3]]);
                    // A directed edge counts +1 and its reverse -1: a closed, consistently wound surface sums to zero.
                    var forward = a.CompareTo(b) < 0;
                    // The smaller end comes first, so both directions share one key. Two
                    // neighbours give 1 - 1 = 0, a hole leaves 1 or -1, and two faces wound the
                    // same way leave 2 or -2. An edge collapsed to a point adds -1 with nothing to
                    // cancel it, so it counts as open.
                    var key = forward ? (a, b) : (b, a);
                    count[key] = count.GetValueOrDefault(key) + (forward ? 1 : -1);
                }
        var open = 0;
        foreach (var v in count.Values) if (v != 0) open++;
        return open;
    }

    /// <summary>Positive when the faces point out (divergence theorem over the triangles).</summary>
    static float SignedVolume(Mesh mesh)
    {
        // Each triangle adds the signed volume of the tetrahedron it forms with the origin. The
        // parts outside the solid cancel, wherever the solid lies, but only if the surface is
        // closed.
        var v = 0f;
        foreach (var tris in mesh.submeshes)
            for (var t = 0; t < tris.Length; t += 3)
                v += Vector3.Dot(mesh.vertices[tris[t]], Vector3.Cross(mesh.vertices[tris[t + 1]], mesh.vertices[tris[t + 2]])) / 6f;
        return v;
    }

    /// <summary>Every vertex normal leans the way its faces point.</summary>
    static void NormalsAgreeWithFaces(Mesh mesh)
    {
        foreach (var tris in mesh.submeshes)
            for (var t = 0; t < tris.Length; t += 3)
            {
                // The cross product is not normalised because only the sign of the dot product
                // matters. The strict comparison also fails a triangle with no area, whose face
                // vector is zero.
                var face = Vector3.Cross(mesh.vertices[tris[t + 1]] - mesh.vertices[tris[t]], mesh.vertices[tris[t + 2]] - mesh.vertices[tris[t]]);
                for (var k = 0; k < 3; k++)
                    Assert.True(Vector3.Dot(face, mesh.normals[tris[t + k]]) > 0, $"{mesh.name}: a vertex normal points against its face");
            }
    }

    /// <summary>
    /// Exact volumes, to compare with the faceted meshes. The rounded box, with radius 0.5, loses
    /// (8 - 4π/3) · 0.125 = 0.48 at its corners and 0.25 · (4 - π) · 6 = 1.29 along its edges,
    /// where 6 is 2 + 3 + 4 less two radii per axis. That leaves about 22.24 of 24.
    /// </summary>
    public static TheoryData<string, float> ClosedShapes => new()
    {
        { "box", 2 * 3 * 4 },
        { "rounded box", 2 * 3 * 4 - (8 - 4 * MathF.PI / 3) * 0.125f - 0.25f * (4 - MathF.PI) * (2 + 3 + 4 - 6 * 0.5f) },
        { "sphere", 4f / 3f * MathF.PI },
        { "cylinder", MathF.PI * 0.25f * 2 },
        { "torus", 2 * MathF.PI * MathF.PI * 2 * 0.25f },
        { "capped loft", 1f },
        { "mirrored box", 2 * 3 * 4 * 2 },
        { "box under a mirroring transform", 2 * 3 * 4 },
    };

    /// <summary>
    /// The names must match the rows of ClosedShapes, as an unmatched name leaves the builder
    /// empty.
    /// </summary>
    static Mesh Make(string shape)
    {
        var b = new MeshBuilder();
        switch (shape)
        {
            case "box": b.Box(new Vector3(1, 2, 3), new Vector3(2, 3, 4)); break;
            case "rounded box": b.RoundedBox(new Vector3(1, 2, 3), new Vector3(2, 3, 4), 0.5f, 6); break;
            case "sphere": b.Sphere(Vector3.Zero, 1, 48, 24); break;
            // (1, 1, 1) has length √3, so the scaled end point lies 2 from the start, on a slanted
            // axis. This matches the length in the expected volume.
            case "cylinder": b.Cylinder(new Vector3(0, 0, 0), new Vector3(1, 1, 1) * (2 / MathF.Sqrt(3)), 0.5f, 64); break;
            case "torus": b.Torus(Vector3.Zero, Vector3.UnitX, 2, 0.5f, 64, 32); break;
            case "capped loft":
                Vector3[] Square(float z) => [new(0.5f, -0.5f, z), new(0.5f, 0.5f, z), new(-0.5f, 0.5f, z), new(-0.5f, -0.5f, z)];
                b.Loft([Square(0), Square(0.5f), Square(1)], new LoftOptions { closedRing = true, capStart = 0, capEnd = 0, ringCreases = [true, true, true, true] });
                break;
            // The box spans x from 1 to 3, clear of the mirror plane, so the mirrored copy does
            // not overlap it and the volume doubles to 48.
            case "mirrored box": b.Box(new Vector3(2, 0, 0), new Vector3(2, 3, 4)); b.MirrorX(); break;
            case "box under a mirroring transform":
                // A negative scale turns triangles inside out unless their winding is reversed;
                // without that the signed volume would be -24. The box has to be added before the
                // placement is disposed.
                using (b.Place(Matrix4x4.CreateScale(-1, 1, 1))) b.Box(new Vector3(2, 0, 0), new Vector3(2, 3, 4));
                break;
        }
        var mesh = b.ToMesh(shape);
        return mesh;
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Solid_shapes_are_closed_face_outward_and_hold_their_volume(string shape, float volume)
    {
        var mesh = Make(shape);
        Assert.Equal(0, OpenEdges(mesh));
        NormalsAgreeWithFaces(mesh);
        // The 2% margin allows for flat facets that cut inside the curved surfaces.
        Assert.Equal(volume, SignedVolume(mesh), volume * 0.02f);
    }

    [Fact]
    public void A_box_has_four_vertices_and_two_triangles_a_face_and_its_bounds()
    {
        var mesh = Make("box");
        Assert.Equal(24, mesh.vertexCount);
        Assert.Equal(12, mesh.triangleCount);
        // Centre (1, 2, 3) less half the size (1, 1.5, 2) gives the minimum, and adding it gives
        // the maximum.
        Assert.Equal(new Vector3(0, 0.5f, 1), mesh.bounds.min);
        Assert.Equal(new Vector3(2, 3.5f, 5), mesh.bounds.max);
    }

    [Fact]
    public void Slots_that_share_a_submesh_keep_their_own_tints_even_on_a_shared_vertex()
    {
        var b = new MeshBuilder();
        var a0 = b.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero);
        var a1 = b.AddVertex(Vector3.UnitX, Vector3.UnitY, Vector2.Zero);
        var a2 = b.AddVertex(Vector3.UnitZ, Vector3.UnitY, Vector2.Zero);
        var a3 = b.AddVertex(Vector3.One, Vector3.UnitY, Vector2.Zero);
        b.AddTriangle(a0, a1, a2);
        // The slot applies to triangles added after it is set, so the first triangle stays in slot
        // 0.
        b.slot = 1;
        b.AddTriangle(a1, a3, a2);
        b.slot = 2;
        b.AddTriangle(a0, a2, a3);
        var red = new Color(1, 0, 0, 1);
        var grey = new Color(0.5f, 0.5f, 0.5f, 1);
        // Each entry gives a slot, its target submesh and its tint: slot 2 goes to submesh 0,
        // while slots 0 and 1 share submesh 1.
        var mesh = b.ToMesh("merged", [(2, 0, Color.white), (0, 1, red), (1, 1, grey)]);

        Assert.Equal(2, mesh.subMeshCount);
        Assert.Equal(3, mesh.submeshes[0].Length);
        Assert.Equal(6, mesh.submeshes[1].Length);
        // The edge a1-a2 lies in both tinted slots: each side has its own copy in its own colour.
        Assert.Equal(new[] { red, red, red }, mesh.submeshes[1][..3].Select(i => mesh.colors[i]));
        Assert.Equal(new[] { grey, grey, grey }, mesh.submeshes[1][3..].Select(i => mesh.colors[i]));
        Assert.Equal(Vector3.UnitX, mesh.vertices[mesh.submeshes[1][3]]);
        // Four source vertices become nine, since each slot gets its own copy of the three it
        // uses.
        Assert.Equal(3 + 3 + 3, mesh.vertexCount);
    }

    [Fact]
    public void A_loft_creases_where_asked_and_is_smooth_elsewhere()
    {
        Vector3[] Square(float z) => [new(1, -1, z), new(1, 1, z), new(-1, 1, z), new(-1, -1, z)];
        var hard = new MeshBuilder();
        hard.Loft([Square(0), Square(1)], new LoftOptions { closedRing = true, ringCreases = [true, true, true, true] });
        var soft = new MeshBuilder();
        soft.Loft([Square(0), Square(1)], new LoftOptions { closedRing = true });

        var h = hard.ToMesh();
        // Each creased corner needs one vertex per adjoining side: 4 corners × 2 sides × 2
        // sections = 16.
        Assert.Equal(16, h.vertexCount);
        Assert.All(h.normals, n => Assert.Equal(1f, MathF.Max(MathF.Abs(n.X), MathF.Abs(n.Y)), 1e-4f));
        var s = soft.ToMesh();
        // Four corners a section, and the first again where u closes the ring at its full length.
        Assert.Equal(10, s.vertexCount);
        // A smooth corner averages two perpendicular side normals, such as (1, 0) and (0, 1), so
        // each part is √0.5.
        Assert.All(s.normals, n => Assert.Equal(MathF.Sqrt(0.5f), MathF.Abs(n.X), 1e-4f));
    }

    [Fact]
    public void A_loft_gives_each_slot_its_faces_and_shares_normals_across_slots()
    {
        Vector3[] Arc(float z) => [new(1, 0, z), new(0.7f, 0.7f, z), new(0, 1, z)];
        var b = new MeshBuilder();
        // The first argument is the span between sections, so slot 0 takes the quads from z = 0 to
        // 1 and slot 2 those from 1 to 2. Each span has 2 quads, or 4 triangles.
        b.Loft([Arc(0), Arc(1), Arc(2)], new LoftOptions { slotOf = (i, j) => i == 0 ? 0 : 2 });
        var mesh = b.ToMesh();
        Assert.Equal(3, mesh.subMeshCount);
        Assert.Equal(4 * 3, mesh.submeshes[0].Length);
        // The unused slot still gets an empty submesh, which keeps submesh indices equal to slot
        // numbers.
        Assert.Empty(mesh.submeshes[1]);
        Assert.Equal(4 * 3, mesh.submeshes[2].Length);
        // The middle section is drawn by both slots, with its own vertices in each but one normal.
        var middle = Enumerable.Range(0, mesh.vertexCount).Where(i => mesh.vertices[i] == new Vector3(0.7f, 0.7f, 1)).ToArray();
        Assert.Equal(2, middle.Length);
        Assert.Equal(mesh.normals[middle[0]], mesh.normals[middle[1]]);
    }

    [Fact]
    public void An_extrusion_runs_its_uv_along_the_path_in_metres_without_a_break()
    {
        var path = new List<Vector3>();
        for (var k = 0; k <= 20; k++)
        {
            // The path is a quarter circle of radius 10 around (10, 0, 0), which starts at the
            // origin heading along +z.
            var a = k / 20f * MathF.PI / 2;
            path.Add(new Vector3(10 - 10 * MathF.Cos(a), 0, 10 * MathF.Sin(a)));
        }
        var b = new MeshBuilder();
        // A road 4 m wide, drawn from right to left, faces up.
        b.Extrude([new Vector2(2, 0), new Vector2(-2, 0)], path);
        var mesh = b.ToMesh();
        Assert.Equal(21 * 2, mesh.vertexCount);
        Assert.All(mesh.normals, n => Assert.True(n.Y > 0.99f));
        // The expected length is the sum of the chords, about 15.704. The true arc, 15.708, would
        // miss the 0.001 tolerance.
        var arc = 0f;
        for (var k = 1; k < path.Count; k++) arc += Vector3.Distance(path[k - 1], path[k]);
        var vs = mesh.uv.Select(t => t.Y).Distinct().Order().ToArray();
        // Both road edges share one v at each path point, so 42 vertices hold only 21 different
        // values.
        Assert.Equal(21, vs.Length);
        Assert.Equal(arc, vs[^1], 1e-3f);
        Assert.Equal(4f, mesh.uv.Max(t => t.X), 1e-4f);
    }

    [Fact]
    public void A_positive_bank_raises_the_right_edge()
    {
        var b = new MeshBuilder();
        b.Extrude([new Vector2(2, 0), new Vector2(-2, 0)], [Vector3.Zero, new Vector3(0, 0, 10)], bank: [10f]);
        var mesh = b.ToMesh();
        var right = mesh.vertices.First(p => p.X > 0);
        var left = mesh.vertices.First(p => p.X < 0);
        // At 10 degrees the edge, 2 from the centre line, moves by 2 · sin 10° = 0.35, just over
        // the limit of 0.3.
        Assert.True(right.Y > 0.3f && left.Y < -0.3f, $"right {right}, left {left}");
    }

    /// <summary>
    /// Cube faces meet at 90 degrees: a limit of 30 keeps the three normals at a corner apart,
    /// while 100 blends them into one along the diagonal.
    /// </summary>
    [Theory]
    [InlineData(30f, 3)]
    [InlineData(100f, 1)]
    public void Smoothing_by_angle_keeps_edges_sharper_than_the_crease_angle(float angle, int normalsPerCorner)
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, Vector3.One);
        b.SmoothNormals(angle);
        var mesh = b.ToMesh();
        Assert.Equal(12, mesh.triangleCount);
        var corner = new Vector3(0.5f, 0.5f, 0.5f);
        var normals = Enumerable.Range(0, mesh.vertexCount).Where(i => mesh.vertices[i] == corner).Select(i => mesh.normals[i]).Distinct().ToArray();
        Assert.Equal(normalsPerCorner, normals.Length);
        if (normalsPerCorner == 1) Assert.True(Vector3.Distance(Vector3.Normalize(Vector3.One), normals[0]) < 1e-5f);
        NormalsAgreeWithFaces(mesh);
    }

    [Fact]
    public void Welding_joins_only_vertices_that_match_entirely()
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, Vector3.One);
        b.Box(Vector3.Zero, Vector3.One);
        b.Weld();
        // The 48 vertices fall to 24, not 8, because the three at each corner differ in their
        // normals. Triangles are not merged, so 12 + 12 remain.
        Assert.Equal(24, b.vertexCount);
        Assert.Equal(24, b.triangleCount);
    }

    [Fact]
    public void Baked_occlusion_darkens_toward_the_ground_and_in_hollows()
    {
        // An L of ground and wall: the inside corner is a hollow, the wall top is open sky.
        var b = new MeshBuilder();
        // Each section runs from the wall top down to the corner and out along the ground. The
        // single crease at the corner keeps wall and ground normals apart, and flip makes the
        // faces look into the open side, towards +x and +y.
        b.Loft([[new(0, 2, 0), new(0, 0, 0), new(2, 0, 0)], [new(0, 2, 1), new(0, 0, 1), new(2, 0, 1)]],
            new LoftOptions { ringCreases = [false, true, false], flip = true });
        b.BakeOcclusion(groundY: 0, groundFade: 2);
        var mesh = b.ToMesh();
        // The crease puts two vertices at the corner, and this reads the first one found. The
        // place must match exactly, or the index is -1 and the lookup throws.
        float Shade(Vector3 p) => mesh.colors[Array.IndexOf(mesh.vertices, p)].r;
        // Both points lie at ground height, so the height fade alone cannot explain the
        // difference.
        Assert.True(Shade(new Vector3(0, 0, 0)) < Shade(new Vector3(2, 0, 0)), "the corner is darker than the open ground");
        Assert.True(Shade(new Vector3(0, 0, 0)) < Shade(new Vector3(0, 2, 0)), "the foot of the wall is darker than its top");
        Assert.All(mesh.normals, n => Assert.True(n.X > 0.9f || n.Y > 0.9f, $"normal {n}"));
    }

    [Fact]
    public void Merging_gathers_submeshes_by_material_and_places_each_mesh()
    {
        var paint = new Material("paint");
        var glass = new Material("glass", ShaderKind.Glass);
        var one = new MeshBuilder();
        one.Box(Vector3.Zero, Vector3.One);
        one.slot = 1;
        one.Sphere(Vector3.Zero, 0.5f, 8, 4);
        var a = one.ToMesh();
        var cube = Make("box");

        var merger = new MeshMerger();
        merger.Add(a, [paint, glass], Matrix4x4.CreateTranslation(10, 0, 0));
        merger.Add(cube, [paint], Matrix4x4.Identity);
        var (mesh, materials) = merger.Build();

        // Paint is used by both meshes but listed once, and its submesh gathers the 12 triangles
        // of each box.
        Assert.Equal([paint, glass], materials);
        Assert.Equal(a.triangleCount + cube.triangleCount, mesh.triangleCount);
        Assert.Equal((12 + 12) * 3, mesh.submeshes[0].Length);
        // The moved box ends at 10 + 0.5, and the unmoved one starts at x = 0, so the two bounds
        // show that each mesh got its own matrix.
        Assert.Equal(10.5f, mesh.bounds.max.X, 1e-4f);
        Assert.Equal(0f, mesh.bounds.min.X, 1e-4f);
    }
}
