/*
 * Checks what RenderList.Build leaves in RenderList.Views: the opaque items and shadow casters
 * that a camera draws. The tests fill a scene with a camera from Eye and cubes from Cube, build,
 * then read the lists. Views is static and holds the last build's result, so a build has to follow
 * any change to the scene before the lists are read.
 */
using System.Numerics;

namespace Kerbside.Engine.Tests.Graphics;

[Collection("engine")]
public sealed class RenderListTests : EngineTest
{
    static readonly Material Plain = new("plain");

    /// <summary>
    /// The mesh takes the object's name because Drawn identifies items by mesh name, not by scene
    /// object.
    /// </summary>
    static MeshRenderer Cube(string name, Vector3 at, float size)
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, new Vector3(size));
        var r = new SceneObject(name) { transform = { position = at } }.AddComponent<MeshRenderer>();
        r.mesh = b.ToMesh(name);
        r.sharedMaterial = Plain;
        return r;
    }

    /// <summary>
    /// The orthographic size is half the view's height, so 120 gives 240 m. The far plane at 2000
    /// keeps cubes at 900 m in range, so size alone decides whether they are drawn. A test that
    /// reads casters must turn drawShadows back on.
    /// </summary>
    static Camera Eye(bool orthographic)
    {
        var cam = new SceneObject("Eye").AddComponent<Camera>();
        cam.orthographic = orthographic;
        cam.orthographicSize = 120;
        cam.farClipPlane = 2000;
        cam.drawShadows = false;
        return cam;
    }

    /// <summary>
    /// Builds first, so a caller may read RenderList.Views afterwards without building again. The
    /// ordinal sort makes the result independent of draw order.
    /// </summary>
    static List<string> Drawn()
    {
        RenderList.Build();
        var names = new List<string>();
        foreach (var item in RenderList.Views[0].opaque) names.Add(item.mesh.name);
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    [Theory]
    // 720 pixels over a 60 degree view: a 1 m cube (1.7 m across its corners) spans 2 pixels at about 540 m.
    [InlineData(false, 400f, new[] { "big", "small" })]
    [InlineData(false, 900f, new[] { "big" })]
    // 720 pixels over 240 m, at any distance: the small cube spans about 5 pixels, a 0.3 m one under 2.
    [InlineData(true, 900f, new[] { "big", "small" })]
    public void Things_too_small_to_show_are_not_drawn(bool orthographic, float distance, string[] expected)
    {
        Eye(orthographic);
        Cube("big", new Vector3(-2, 0, distance), 20);
        Cube("small", new Vector3(2, 0, distance), 1);
        // At 3 pixels per metre the 0.3 m cube's 0.52 m diagonal spans about 1.6 pixels. In
        // perspective a 0.01 m cube is far below one pixel at either distance.
        Cube("speck", new Vector3(0, 0, distance), orthographic ? 0.3f : 0.01f);
        Assert.Equal(expected, Drawn());
    }

    [Fact]
    public void Every_camera_sees_a_moving_thing_where_it_is_in_this_frame()
    {
        Eye(false);
        var minimap = Eye(true);
        minimap.depth = 1;
        var car = Cube("car", new Vector3(0, 0, 30), 2);
        // The list is rebuilt after each move, so a matrix kept from an earlier build would show
        // the old z. Assert.Single also fails if items pile up from one build to the next.
        foreach (var z in new[] { 30f, 45f, 60f })
        {
            car.transform.position = new Vector3(0, 0, z);
            RenderList.Build();
            Assert.Equal(2, RenderList.Views.Count);
            Assert.All(RenderList.Views, v => Assert.Equal(z, Assert.Single(v.opaque).world.Translation.Z, 0.001f));
        }
    }

    [Fact]
    public void A_small_thing_still_casts_its_shadow()
    {
        var cam = Eye(false);
        cam.drawShadows = true;
        // The 0.017 m diagonal spans about half a pixel at 20 m, too small for the opaque list,
        // yet the cube must stay among the casters.
        Cube("pebble", new Vector3(0, 0, 20), 0.01f);
        Assert.Empty(Drawn());
        Assert.Single(RenderList.Views[0].casters);
    }

    [Fact]
    public void A_casters_opaque_parts_that_lie_together_cast_in_one_draw_and_glass_breaks_the_run()
    {
        var cam = Eye(false);
        cam.drawShadows = true;
        var b = new MeshBuilder();
        // Box s goes to slot s, which gives the mesh six parts that can each have their own
        // material.
        for (var s = 0; s < 6; s++)
        {
            b.slot = s;
            b.Box(new Vector3(s, 0, 0), Vector3.One);
        }
        var r = new SceneObject("car") { transform = { position = new Vector3(0, 0, 20) } }.AddComponent<MeshRenderer>();
        r.mesh = b.ToMesh("car");
        var glass = new Material("glass", ShaderKind.Glass);
        Assert.True(glass.transparent);
        // Parts 0-1 cast together, 2 is glass, 3 has no material, 4-5 cast together.
        r.sharedMaterials = [Plain, Plain, glass, null!, Plain, Plain];

        RenderList.Build();

        var runs = RenderList.Views[0].casters.ConvertAll(c => (c.submesh, c.submeshCount));
        Assert.Equal([(0, 2), (4, 2)], runs);
        // The opaque list has one item per part, 0, 1, 4 and 5, even where casters merge. Glass
        // and the part with no material are not in it.
        Assert.Equal(4, RenderList.Views[0].opaque.Count);
    }
}
