/*
 * Drives boxes with rigidbodies through trigger volumes and records the events as strings, so one
 * comparison checks their number, order and layers together. Car, Trigger and Ground build the
 * physical scene, and Seconds then lets the physics run. The last test leaves physics out and
 * calls the manager's enter and exit handlers directly with layer numbers.
 */
using System.Numerics;
using Caldor.Area;
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Game.Tests.Driving;

/// <summary>A car driven through area triggers: which layers they report, and what the manager makes of them.</summary>
[Collection("engine")]
public sealed class AreaTriggerTests : GameTest
{
    /// <summary>
    /// These are layer indices, as the events report them; a mask needs the bit, such as 1 &lt;&lt;
    /// 8 = 256 for the car.
    /// </summary>
    const int CarLayer = 8, PortLayer = 11, GroundLayer = 12;

    static Rigidbody Car(Vector3 at, int layer = CarLayer)
    {
        var o = new SceneObject("Car") { layer = layer };
        o.transform.position = at;
        o.AddComponent(new BoxCollider { size = new Vector3(2, 1.4f, 4.5f) });
        // Without gravity or drag the car keeps its height and the speed it is given, so the times
        // of entry and exit can be worked out.
        return o.AddComponent(new Rigidbody { mass = 1200, useGravity = false, drag = 0 });
    }

    static AreaTriggerEvent Trigger(Vector3 centre, Vector3 size)
    {
        var o = new SceneObject("PortArea") { layer = PortLayer };
        o.transform.position = centre;
        o.AddComponent(new BoxCollider { size = size, isTrigger = true });
        // The mask names the layers whose colliders count, not the trigger's own layer, which is
        // set on the object.
        return o.AddComponent(new AreaTriggerEvent { _layerOverride = 1 << CarLayer });
    }

    static void Ground(Vector3 centre, Vector3 size)
    {
        var o = new SceneObject("Ground") { layer = GroundLayer };
        o.transform.position = centre;
        o.AddComponent(new BoxCollider { size = size });
    }

    [Fact]
    public void Driving_through_reports_the_triggers_own_layer_and_on_leaving_the_ground_below()
    {
        // The ground's top is at -0.5 and the car's underside at 1 - 0.7 = 0.3, so the car passes
        // over without touching it.
        Ground(new Vector3(0, -1, 0), new Vector3(200, 1, 200));
        // The trigger spans z 15 to 25. At 20 m/s the car's nose, 2.25 m ahead of its centre,
        // enters after about 0.64 s and its tail leaves after about 1.36 s, so two seconds cover
        // both.
        var trigger = Trigger(new Vector3(0, 1, 20), new Vector3(20, 6, 10));
        var seen = new List<string>();
        trigger.OnEnter += l => seen.Add($"enter {l}");
        trigger.OnExit += (l, g) => seen.Add($"exit {l} {g}");
        Car(new Vector3(0, 1, 0)).velocity = new Vector3(0, 0, 20);

        Seconds(2);

        Assert.Equal([$"enter {PortLayer}", $"exit {PortLayer} {GroundLayer}"], seen);
    }

    [Fact]
    public void Leaving_over_a_hole_says_nothing_and_colliders_of_other_layers_do_not_count()
    {
        // No ground is laid here, so the exit has no layer below to report and must raise no
        // event.
        var trigger = Trigger(new Vector3(0, 1, 20), new Vector3(20, 6, 10));
        var seen = new List<string>();
        trigger.OnEnter += l => seen.Add($"enter {l}");
        trigger.OnExit += (l, g) => seen.Add($"exit {l} {g}");
        Car(new Vector3(0, 1, 0)).velocity = new Vector3(0, 0, 20);
        // At x = 5 this car also crosses the trigger, which reaches 10 m to each side, but layer 9
        // is not in its mask. If it counted, a second enter would be recorded.
        Car(new Vector3(5, 1, 0), layer: 9).velocity = new Vector3(0, 0, 20);

        Seconds(2);

        Assert.Equal([$"enter {PortLayer}"], seen);
    }

    [Fact]
    public void The_manager_names_each_new_area_once_and_shows_its_content_and_big_map_picture()
    {
        var menu = new SceneObject("Menu").AddComponent<MenuController>();
        var port = new SceneObject("Port") { layer = PortLayer };
        var picture = new SceneObject("PortOnBigMap");
        // Both objects start switched off, so finding them active later shows that the manager did
        // it.
        port.SetActive(false);
        picture.SetActive(false);
        var manager = new SceneObject("Areas").AddComponent(new AreaManager
        {
            _areas = [new Area { Parent = port, BigMapLinked = picture, title = "PORT" }],
            menuController = menu,
        });

        // Neither layer belongs to an area in the list, so no area becomes current.
        manager.OnExitAreaTrigger(0, GroundLayer);
        Assert.Null(manager.current);
        manager.OnEnterAreaTrigger(PortLayer);
        // Leaving one trigger onto the same area's own ground must keep that area current.
        manager.OnExitAreaTrigger(PortLayer, PortLayer);

        Assert.Same(manager._areas[0], manager.current);
        Assert.True(port.activeSelf);
        Assert.True(picture.activeSelf);
        // Despite its name, GetLayerMask gives the layer index of Parent, 11, and not a bit mask.
        Assert.Equal(PortLayer, manager._areas[0].GetLayerMask());
        Assert.Same(manager, AreaManager.Instance);
        SceneObject.DestroyNow(manager.sceneObject);
        // The static Instance must not pass for a live manager once its object is destroyed.
        Assert.False(AreaManager.Instance.Alive());
    }
}
