/*
 * Builds the cars listed in CarModels.all and measures the result: part names and order, triangle
 * counts, mesh size and volume, roof clearance, side outline, cross-sections, rims and steering.
 * Most tests run once per car id, build a fresh model, take its CarRig and compare real vertices
 * with the numbers in its CarDesign or the curves of a CarShape made from that design. Lengths are
 * in metres, with x across the car, y up from the ground and z forward. SideOutline and InWheel do
 * the geometry that the tests themselves only compare.
 */
using System.Numerics;
using Kerbside.Content.Cars;
using Kerbside.Engine;

namespace Kerbside.Game.Tests.Cars;

/// <summary>
/// Runner's state is static, and xUnit doesn't run tests of the same collection in parallel, so
/// sharing "engine" keeps these classes from resetting it under one another.
/// </summary>
[Collection("engine")]
public sealed class CarModelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this reset and the one in Dispose bracket
    /// each car id, not just the class as a whole.
    /// </summary>
    public CarModelTests() => Runner.ResetAll();
    public void Dispose() => Runner.ResetAll();

    /// <summary>
    /// Must stay public and static for MemberData to find it. A car added to CarModels.all is
    /// picked up by the theories with no change here.
    /// </summary>
    public static TheoryData<string> Ids()
    {
        var data = new TheoryData<string>();
        foreach (var s in CarModels.all) data.Add(s.id);
        return data;
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Every_car_carries_the_same_named_parts_and_points(string id)
    {
        var root = CarModels.Build(id);
        var rig = root.GetComponent<CarRig>()!;
        Assert.Equal(id + "_Car", root.name);
        // The order is checked as well as the names: even indexes are left wheels and odd ones
        // right, which the position checks below and the rim test rely on.
        Assert.Equal(["Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR"], rig.wheelPositions.Select(w => w.name));
        var p = rig.wheelPositions.Select(w => w.localPosition).ToArray();
        Assert.True(p[0].X < 0 && p[1].X > 0 && p[2].X < 0 && p[3].X > 0, "left wheels at -x, right at +x");
        Assert.True(p[0].Z > p[2].Z && p[1].Z > p[3].Z, "front wheels ahead of the rear");
        foreach (var mount in rig.wheelPositions)
        {
            Assert.Single(mount.Children, c => c.name.StartsWith("Rim_"));
            Assert.Single(mount.Children, c => c.name.EndsWith("_Tire"));
            // The caliper steers but does not roll: it hangs on the mount beside the rim, never inside it.
            var caliper = Assert.Single(mount.sceneObject.GetComponentsInChildren<MeshRenderer>(), r => r.sceneObject.CompareTag("caliper"));
            Assert.Same(mount, caliper.transform.parent);
            Assert.Equal("Caliper", caliper.sceneObject.name);
        }
        Assert.NotNull(root.transform.Find("c"));
        foreach (var name in new[] { "Body", "Glass", "Lamps", "Cockpit", "Cockpit/SteeringWheel", "Parts/HoodCamera", "Parts/InsideCamera", "Parts/Smoke" })
            Assert.NotNull(root.transform.Find(name));
        Assert.Equal(2, rig.headLights.childCount);
        Assert.Equal(2, rig.brakeLights.childCount);
        Assert.True(rig.exhausts.childCount >= 1);
        Assert.Equal(CarSheetViews, rig.views.Children.Select(v => v.name));
        Assert.Same(rig.partsParent, rig.headLights.parent);
    }

    static readonly string[] CarSheetViews = ["FrontQuarter", "Side", "Rear", "Chase"];

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_car_keeps_to_its_triangle_budget_and_its_traffic_model_to_about_a_tenth(string id)
    {
        // The traffic limit scales with the full model: a car of 5000 triangles may have a traffic
        // model of 200 to 650.
        var (full, traffic) = CarModels.TriangleCounts(id);
        Assert.InRange(full, 3000, 6100);
        Assert.InRange(traffic, 200, full * 0.13f);
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void The_body_faces_outward_is_as_big_as_its_spec_and_its_tyres_fill_the_arches(string id)
    {
        var root = CarModels.Build(id);
        var rig = root.GetComponent<CarRig>()!;
        var s = rig.design;
        var body = rig.body.mesh!;
        // Bumpers stand a little proud; a spare wheel or bull bar more.
        Assert.InRange(body.bounds.size.Z, s.length, s.length + 0.4f);
        // Height is compared with the top of the bounds, not their size, because it counts from
        // the ground and not from the underside.
        Assert.InRange(body.bounds.max.Y, s.height * 0.98f, s.height + 0.45f);
        Assert.InRange(body.bounds.size.X, s.width, s.width + 0.4f);
        // Each triangle and the origin span a tetrahedron of signed volume a · (b × c) / 6.
        // Outward-wound faces add up to the enclosed volume, while a body turned inside out comes
        // out negative and fails the lower bound. For a car of 4 × 1.8 × 1.4 m the box holds 10.08
        // m³, so the body must enclose about 3.5 to 9.1 m³.
        var volume = 0f;
        foreach (var tris in body.submeshes)
            for (var t = 0; t < tris.Length; t += 3)
                volume += Vector3.Dot(body.vertices[tris[t]], Vector3.Cross(body.vertices[tris[t + 1]], body.vertices[tris[t + 2]])) / 6f;
        Assert.InRange(volume, s.length * s.width * s.height * 0.35f, s.length * s.width * s.height * 0.9f);

        var shape = new CarShape(s);
        foreach (var axle in new[] { s.frontAxleZ, s.rearAxleZ })
        {
            // Above the tyre the arch leaves only its small gap; beside it the tyre stands flush with the body.
            Assert.InRange(shape.Arch(axle) - 2 * s.wheelRadius, 0.01f, 0.09f);
            // Half the track reaches the wheel's centre plane, and half the tyre width its outer
            // wall. With a track of 1.5 and a tyre of 0.2 that is 0.85, so the body's half width
            // there may be 0.82 to 0.95.
            var outer = s.track / 2 + s.tyreWidth / 2;
            Assert.InRange(shape.HalfWidth(axle) - outer, -0.03f, 0.1f);
        }
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Nothing_inside_a_closed_car_shows_through_its_roof(string id)
    {
        var rig = CarModels.Build(id).GetComponent<CarRig>()!;
        // An open car has no roof to compare with, so its case passes here without a check.
        if (rig.design.openTop) return;
        // The cockpit's first part is the seats, floor and dashboard; the lining and the mirror hang from the roof.
        var cockpit = rig.cockpit.mesh!;
        var top = new CarShape(rig.design).top;
        // Going through the submesh's indices, not the whole vertex list, leaves out vertices that
        // only the other submeshes use. A shared vertex is just checked again.
        foreach (var i in cockpit.submeshes[0])
        {
            var v = cockpit.vertices[i];
            Assert.True(v.Y < top[v.Z] - 0.02f, $"{id}: an inside vertex at {v} reaches the roof at {top[v.Z]:0.00}");
        }
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_traffic_car_is_closed_underneath_so_that_on_its_roof_it_is_not_a_hollow_shell(string id)
    {
        var s = CarModels.Design(id);
        var body = CarModels.BuildTraffic(id).transform.Find("Body")!.sceneObject.GetComponent<MeshRenderer>()!.mesh!;
        var down = 0f;
        // The shell's own faces: the wheels would make up for a missing floor.
        foreach (var tris in body.submeshes)
            for (var t = 0; t < tris.Length; t += 3)
            {
                var (a, b, c) = (body.vertices[tris[t]], body.vertices[tris[t + 1]], body.vertices[tris[t + 2]]);
                // A triangle is judged by its centroid, so one that straddles the edge of the
                // wheel counts wholly as wheel or wholly as shell.
                if (InWheel(s, (a + b + c) / 3)) continue;
                // Half the cross product is a vector as long as the triangle's area, so its Y is
                // the area projected onto the ground. A floor panel of 1 m² tilted by 60°
                // therefore adds only 0.5, and upward faces add nothing.
                var n = Vector3.Cross(b - a, c - a) / 2;
                if (n.Y < 0) down -= n.Y;
            }
        // A car of 4 × 1.8 m covers 7.2 m² and needs at least 5.76 m² facing down.
        Assert.True(down > s.length * s.width * 0.8f, $"{id}: only {down:0.0} m² of {s.length * s.width:0.0} faces down");
    }

    /// <summary>
    /// Treats each wheel as a cylinder about its axle, with the hub at a height of one wheel
    /// radius. The absolute value of x covers both sides at once, and the band reaches a full tyre
    /// width either side of the centre plane, so faces close beside the tyre count as wheel too.
    /// </summary>
    static bool InWheel(CarDesign s, Vector3 p)
    {
        if (MathF.Abs(MathF.Abs(p.X) - s.track / 2) > s.tyreWidth) return false;
        foreach (var z in new[] { s.frontAxleZ, s.rearAxleZ })
            if (new Vector2(p.Y - s.wheelRadius, p.Z - z).Length() <= s.wheelRadius + 0.01f) return true;
        return false;
    }

    /// <summary>The car seen from the side as a 5 cm grid: every triangle of every part, projected onto the z-y plane.</summary>
    static bool[,] SideOutline(string id)
    {
        const float Cell = 0.05f;
        // 120 columns cover z from -3 to 3 m and 44 rows cover y from 0 to 2.2 m. The loops below
        // clip whatever lies beyond, and the comparison of outlines repeats both sizes.
        var grid = new bool[120, 44];
        var root = CarModels.Build(id);
        var p = new Vector2[3];
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            // Vertices are local to their own part, so without this matrix the wheels and other
            // separately placed parts would land in the wrong cells.
            var m = r.transform.localToWorldMatrix;
            var mesh = r.mesh!;
            foreach (var tris in mesh.submeshes)
                for (var t = 0; t < tris.Length; t += 3)
                {
                    for (var k = 0; k < 3; k++)
                    {
                        var w = Vector3.Transform(mesh.vertices[tris[t + k]], m);
                        // Shifting z by 3 m keeps columns positive: z = 0 falls at column 60, and
                        // y = 1 at row 20.
                        p[k] = new Vector2((w.Z + 3f) / Cell, w.Y / Cell);
                    }
                    var area = (p[1].X - p[0].X) * (p[2].Y - p[0].Y) - (p[1].Y - p[0].Y) * (p[2].X - p[0].X);
                    // This is twice the signed area in cells. A triangle seen edge-on has almost
                    // none and would make the divisions below blow up.
                    if (MathF.Abs(area) < 1e-6f) continue;
                    for (var i = Math.Max(0, (int)MathF.Min(p[0].X, MathF.Min(p[1].X, p[2].X))); i <= Math.Min(119, (int)MathF.Max(p[0].X, MathF.Max(p[1].X, p[2].X))); i++)
                        for (var j = Math.Max(0, (int)MathF.Min(p[0].Y, MathF.Min(p[1].Y, p[2].Y))); j <= Math.Min(43, (int)MathF.Max(p[0].Y, MathF.Max(p[1].Y, p[2].Y))); j++)
                        {
                            // A cell is filled when its centre lies in the triangle. The two
                            // weights are barycentric and the third is 1 - w0 - w1, hence the test
                            // on their sum. Dividing by the signed area cancels the winding, so
                            // faces turned away from the viewer fill cells too.
                            var q = new Vector2(i + 0.5f, j + 0.5f);
                            var w0 = ((p[1].X - q.X) * (p[2].Y - q.Y) - (p[1].Y - q.Y) * (p[2].X - q.X)) / area;
                            var w1 = ((p[2].X - q.X) * (p[0].Y - q.Y) - (p[2].Y - q.Y) * (p[0].X - q.X)) / area;
                            if (w0 >= 0 && w1 >= 0 && w0 + w1 <= 1) grid[i, j] = true;
                        }
                }
        }
        return grid;
    }

    [Fact]
    public void Each_car_is_known_by_its_side_outline()
    {
        var outlines = CarModels.all.Select(s => SideOutline(s.id)).ToArray();
        for (var a = 0; a < outlines.Length; a++)
            for (var b = a + 1; b < outlines.Length; b++)
            {
                int both = 0, either = 0;
                for (var i = 0; i < 120; i++)
                    for (var j = 0; j < 44; j++)
                    {
                        if (outlines[a][i, j] && outlines[b][i, j]) both++;
                        if (outlines[a][i, j] || outlines[b][i, j]) either++;
                    }
                // Shared cells over cells filled by either car: 1500 of 1800 gives 0.83 and
                // passes, 1700 of 1800 gives 0.94 and fails. Two empty grids would give NaN, which
                // also fails.
                Assert.True(both / (float)either < 0.9f, $"{CarModels.all[a].id} and {CarModels.all[b].id} share {both / (float)either:P0} of their outline");
            }
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void No_cross_section_folds_over_itself(string id)
    {
        // Up the side, from the wheel well's lip to the window line, the section only climbs and stays outside the roof's centre.
        var s = CarModels.Design(id);
        var shape = new CarShape(s);
        for (var z = s.rearZ; z <= s.frontZ; z += 0.05f)
        {
            var half = shape.HalfSection(z);
            // Compares points 3 to 8 in pairs. The tolerance of 0.1 mm lets level stretches pass
            // despite rounding.
            for (var k = 3; k < 8; k++)
                Assert.True(half[k + 1].Y >= half[k].Y - 1e-4f, $"{id} at z {z:0.00}: point {k + 1} lies below point {k}");
            Assert.All(half, p => Assert.True(p.X >= 0, $"{id} at z {z:0.00}: a point crosses the middle"));
            Assert.True(half[2].Y >= half[1].Y && half[0].Y < half[5].Y, $"{id} at z {z:0.00}: the wheel well or underside is upside down");
        }
    }

    [Fact]
    public void Swapping_rims_replaces_all_four_turns_the_right_ones_out_and_scales_them_to_the_tyre_size()
    {
        var rig = CarModels.Build("coupe").GetComponent<CarRig>()!;
        rig.MountRims(4);
        var s = TyreModels.RimSize(rig.design.tireSize);
        for (var i = 0; i < 4; i++)
        {
            var rims = rig.wheelPositions[i].Children.Where(c => c.name.StartsWith("Rim_")).ToArray();
            // Exactly one rim left on the mount shows that the old one was taken off, not just
            // covered by the new one.
            var rim = Assert.Single(rims);
            Assert.Equal("Rim_" + RimModels.names[4], rim.name);
            // X runs along the axle, so the tyre size changes the rim's diameter and leaves its
            // width alone.
            Assert.Equal(new Vector3(1, s, s), rim.localScale);
            // The rim's outer face looks along its own -x. The vector is turned by the rim's local
            // rotation, then by the mount into world space; "is var q" matches whatever the value,
            // so the default branch is never taken.
            var outward = rig.wheelPositions[i].TransformDirection(rim.localRotation is var q ? Vector3.Transform(-Vector3.UnitX, q) : default);
            Assert.Equal(i % 2 == 0 ? -1 : 1, MathF.Sign(outward.X));
            Assert.Single(rig.wheelPositions[i].Children, c => c.sceneObject.CompareTag("caliper"));
        }
    }

    [Fact]
    public void The_steering_wheel_turns_about_its_column_with_the_lock()
    {
        var rig = CarModels.Build("hatchback").GetComponent<CarRig>()!;
        var column = rig.steeringWheel.forward;
        var up = rig.steeringWheel.up;
        rig.SetSteer(10);
        Assert.True(Vector3.Distance(column, rig.steeringWheel.forward) < 1e-4f, "the column stays put");
        // Clamping keeps a dot product that rounding pushes just past 1 from turning Acos into
        // NaN. The angle has no sign, so this checks how far the wheel turns, not which way.
        Assert.InRange(MathF.Acos(Math.Clamp(Vector3.Dot(up, rig.steeringWheel.up), -1, 1)) * 180 / MathF.PI, 10 * CarRig.SteeringRatio - 1, 10 * CarRig.SteeringRatio + 1);
    }
}
