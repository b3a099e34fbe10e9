/*
 * Checks rays, lines, sphere casts and overlaps against shapes whose answers can be worked out by
 * hand. The tests here never step the world: they place colliders and query at once, so queries
 * must themselves take in new and moved colliders. Hits are compared by collider identity and,
 * through Vector3Comparer, by points and normals within a tolerance. One test counts allocated
 * bytes to keep single-hit queries free of garbage.
 */
using System.Numerics;
using P = Kerbside.Engine.Physics;

namespace Kerbside.Engine.Tests.Physics;

[Collection("engine")]
public sealed class QueryTests : PhysicsTest
{
    [Fact]
    public void A_ray_hits_a_box_with_point_normal_distance_and_the_box_body()
    {
        var crate = Body("Crate", new Vector3(0, 1, 5), new Vector3(2, 2, 2), 5f);
        crate.useGravity = false;

        // The direction has length 3, yet the distance is 4, from the origin to the face at z = 4:
        // distances are in world units, not multiples of the direction.
        Assert.True(P.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ * 3f, out var hit, 100f));

        Assert.Equal(4f, hit.distance, 3);
        Assert.Equal(new Vector3(0, 1, 4), hit.point, new Vector3Comparer(1e-3f));
        Assert.Equal(-Vector3.UnitZ, hit.normal, new Vector3Comparer(1e-3f));
        Assert.Same(crate.GetComponent<BoxCollider>(), hit.collider);
        Assert.Same(crate, hit.rigidbody);
        Assert.Same(crate.transform, hit.transform);
        Assert.False(P.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 3.9f), "the box is beyond the distance");
        Assert.False(P.Raycast(new Vector3(0, 1, 0), -Vector3.UnitZ), "the box is behind the ray");
    }

    [Fact]
    public void A_static_collider_moved_by_the_game_or_with_its_parent_is_found_where_it_now_stands()
    {
        // Nothing else moves between the queries: only the moved statics are synced, and each of them must be.
        var sign = new SceneObject("Sign");
        var post = new SceneObject("Post", sign.transform);
        post.AddComponent(new BoxCollider { size = new Vector3(1, 4, 1) });
        // A crossbar from y = 1 to 2, which the rays of Hits at y = 0 pass beneath; those find the
        // 1 m wide column alone.
        post.AddComponent(new BoxCollider { size = new Vector3(3, 1, 1), center = new Vector3(0, 1.5f, 0) });
        static bool Hits(float x) => P.Raycast(new Vector3(x, 0, -5), Vector3.UnitZ, 10f);
        Assert.True(Hits(0));
        Assert.False(Hits(6));

        // Moves the parent, so the post's own local position does not change and the move has to
        // be noticed through the hierarchy.
        sign.transform.position = new Vector3(6, 0, 0);
        Assert.True(Hits(6));
        Assert.False(Hits(0));

        // Local -12 under a parent at 6 puts the post at x = -6.
        post.transform.localPosition = new Vector3(-12, 0, 0);
        Assert.True(Hits(-6));
        Assert.False(Hits(6));
        // At x = -7.3 the ray is outside the column, which ends at -6.5, but inside the crossbar,
        // which reaches -7.5.
        Assert.True(P.Raycast(new Vector3(-7.3f, 1.5f, -5), Vector3.UnitZ, 10f), "the second collider on the post went with it");
    }

    [Fact]
    public void A_ray_hits_a_sloped_mesh_ground_where_its_height_says()
    {
        // A plane, so the flat triangles match it exactly and no error from the grid enters the
        // comparison.
        static float Height(float x, float z) => 0.1f * x + 2f;
        var ground = new SceneObject("Ground").AddComponent(new MeshCollider { sharedMesh = Grid(40, 80f, Height) });

        Assert.True(P.Raycast(new Vector3(3.3f, 20f, -7.1f), -Vector3.UnitY, out var hit));

        Assert.Same(ground, hit.collider);
        Assert.Null(hit.rigidbody);
        Assert.Equal(Height(3.3f, -7.1f), hit.point.Y, 3);
        // The height rises by 0.1 per metre of x, so the upward normal leans back to (-0.1, 1, 0)
        // before scaling.
        Assert.Equal(Vector3.Normalize(new Vector3(-0.1f, 1, 0)), hit.normal, new Vector3Comparer(1e-3f));
        Assert.True(P.Linecast(new Vector3(0, 10, 0), new Vector3(0, -10, 0)));
        // The ground is at 2 below this line, which ends at 3 and so falls 1 m short.
        Assert.False(P.Linecast(new Vector3(0, 10, 0), new Vector3(0, 3, 0)));
    }

    [Fact]
    public void Masks_and_the_trigger_setting_choose_what_a_query_sees()
    {
        const int props = 8;
        var wall = Box("Wall", new Vector3(0, 0, 10), new Vector3(4, 4, 1));
        wall.sceneObject.layer = props;
        var zone = Box("Zone", new Vector3(0, 0, 5), new Vector3(4, 4, 1));
        zone.isTrigger = true;
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // With no settings given, triggers count, so the nearer zone hides the wall.
        Assert.True(P.Raycast(ray, out var first));
        Assert.Same(zone, first.collider);
        Assert.True(P.Raycast(ray, out var solid, 100f, P.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Same(wall, solid.collider);
        // The mask is every layer but the wall's, and the setting drops the zone, which leaves
        // nothing to hit.
        Assert.False(P.Raycast(ray, 100f, ~(1 << props), QueryTriggerInteraction.Ignore));

        var all = P.RaycastAll(ray, 100f);
        // Order matters here: the zone at 5 must come before the wall at 10.
        Assert.Equal([zone, wall], all.Select(h => h.collider));
        var some = new RaycastHit[4];
        // The result is the number of hits written, not the length of the array.
        Assert.Equal(1, P.RaycastNonAlloc(ray, some, 100f, 1 << props));
    }

    [Fact]
    public void Sphere_casts_and_overlaps_find_shapes_by_their_true_outline()
    {
        Ground();
        var ball = new SceneObject("Ball");
        ball.transform.position = new Vector3(5, 1, 0);
        var sphere = ball.AddComponent(new SphereCollider { radius = 1f });
        var turned = Box("Turned", new Vector3(-5, 1, 0), new Vector3(1, 1, 4));
        // At 45 degrees the long box has bounds reaching about 1.77 along x and z, with empty
        // corners. The last check queries one of those corners.
        turned.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);

        Assert.True(P.SphereCast(new Vector3(0, 1, 0), 0.5f, Vector3.UnitX, out var hit, 20f));
        Assert.Same(sphere, hit.collider);
        // The ball's near side is at x = 4 and the cast sphere has radius 0.5, so its centre
        // travels 3.5.
        Assert.Equal(3.5f, hit.distance, 2);
        Assert.Equal(-Vector3.UnitX, hit.normal, new Vector3Comparer(1e-2f));

        Assert.Equal([sphere], P.OverlapSphere(new Vector3(5, 2.5f, 0), 0.6f));
        // The centres are 0.9 apart on two axes, about 1.27 in all, more than the radii's sum of
        // 1.2, although the ball's bounding box is touched.
        Assert.Empty(P.OverlapSphere(new Vector3(5.9f, 1.9f, 0), 0.2f));
        Assert.Contains(turned, P.OverlapBox(new Vector3(-5, 1, 0), new Vector3(0.1f)));
        Assert.Equal(new Vector3(4, 1, 0), sphere.ClosestPoint(new Vector3(0, 1, 0)), new Vector3Comparer(1e-2f));
        // A point inside the shape comes back unchanged, hence no tolerance.
        Assert.Equal(new Vector3(5.2f, 1, 0), sphere.ClosestPoint(new Vector3(5.2f, 1, 0)));
        // Inside the turned box's bounds but outside the box itself.
        Assert.DoesNotContain(turned, P.OverlapBox(new Vector3(-5 + 1.3f, 1, -1.3f), new Vector3(0.1f)));
    }

    [Fact]
    public void A_single_hit_query_allocates_nothing()
    {
        Ground();
        // A first query outside the count, so that work done once is not charged to the loop.
        P.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            P.Raycast(new Vector3(i, 5, 0), -Vector3.UnitY, out _);
            P.SphereCast(new Vector3(i, 5, 0), 0.3f, -Vector3.UnitY, out _);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Lets xUnit treat vectors as equal when they lie within the given distance of each other.
    /// </summary>
    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values that count as equal need the same hash, and nearness gives no way to split them
        /// into groups, so one constant serves for every vector.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
