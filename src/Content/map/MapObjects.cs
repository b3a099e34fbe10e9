using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game.Driving;
using static Kerbside.Content.Map.MapLayout;

namespace Kerbside.Content.Map;

/// <summary>Places what is collected, smashed and started across the map, so that something is always in sight.</summary>
static class MapObjects
{
    public static void Place(NewMap map, Pickups pickups, Transform root)
    {
        var city = map.cityDetailsParent.transform;
        // Cash in lines down the middle of streets and round the ring.
        foreach (var z in new[] { -120f, 120f })
            for (var x = -200f; x <= 200f; x += 12f)
                if (MathF.Abs(x % GridPitch) > 14) pickups.Cash(map.cashParent.transform, new Vector3(x, RoadTop, z - 5.25f));
        for (var k = 0; k < 40; k++) pickups.Cash(map.cashParent.transform, Ring(k * MathF.Tau / 40 + 0.05f) + Vector3.UnitY * 0.01f);
        for (var k = 0; k < 20; k++) pickups.Cash(map.cashParent.transform, new Vector3(-300 + k * 30, RoadTop, RunwayZ));

        // Diamonds in places worth the trip.
        pickups.Diamond(map.portParent.transform, new Vector3(QuayEdge - 2, 0.03f, PortMaxZ - 10), "PortDiamond");
        pickups.Diamond(map.airportParent.transform, new Vector3(RunwayHalfLength - 10, RoadTop, RunwayZ), "AirportDiamond");
        var top = Track(MathF.PI);
        pickups.Diamond(map.offroadParent.transform, new Vector3(top.X, Height(top.X, top.Y), top.Y), "HillsDiamond");
        pickups.Diamond(city, new Vector3(60, KerbTop, 60 - 22), "CityDiamond");

        // Map pieces and the tyre, repair and double-score pickups.
        pickups.Item(city, new Vector3(120, RoadTop, -60), ItemProperties.CollectibleMap);
        pickups.Item(map.portParent.transform, new Vector3(590, 0.03f, -300), ItemProperties.CollectibleMap, "PortMap");
        var hill = Track(1.6f);
        pickups.Item(map.offroadParent.transform, new Vector3(hill.X, Height(hill.X, hill.Y), hill.Y), ItemProperties.CollectibleMap, "HillsMap");
        pickups.Item(city, new Vector3(-240, RoadTop, 60), ItemProperties.Tire);
        // Spikes across the northbound lane short of the tyres: they burst the rear tyres, and new ones are just ahead.
        pickups.SpikeStrip(city, new Vector3(-236, RoadTop, 25));
        pickups.Item(city, new Vector3(240, RoadTop, -60), ItemProperties.Repair);
        pickups.Item(map.portParent.transform, new Vector3(560, 0.03f, 100), ItemProperties.Repair, "PortRepair");
        pickups.Item(map.airportParent.transform, new Vector3(-100, RoadTop, RunwayZ - 90), ItemProperties.Tire, "AirportTire");
        pickups.Item(city, new Vector3(0, RoadTop, 180), ItemProperties.DoubleScore);

        // Boxes for points and against them, barrels that explode, props that break.
        for (var k = 0; k < 5; k++)
        {
            pickups.Box(city, new Vector3(-180 + k * 90, RoadTop, 0 + 4), k % 2 == 0);
            pickups.Box(city, new Vector3(-180 + k * 90 + 1.4f, RoadTop, 0 + 4), k % 2 == 1);
        }
        for (var k = 0; k < 8; k++) pickups.Box(map.portParent.transform, new Vector3(575, 0.03f, -200 + k * 1.5f), k % 3 != 0, 1.4f);
        pickups.Tnt(map.portParent.transform, new Vector3(590, 0.03f, -60), big: false);
        pickups.Tnt(map.portParent.transform, new Vector3(590, 0.03f, 40), big: true);
        pickups.Tnt(map.airportParent.transform, new Vector3(200, RoadTop, RunwayZ - 90), big: true);
        pickups.Tnt(city, new Vector3(-120, RoadTop, 200), big: false);
        for (var k = 0; k < 10; k++)
        {
            pickups.Cone(city, new Vector3(-236 + k * 0.9f, RoadTop, -180 + (k % 2) * 3));
            pickups.Cone(city, new Vector3(180 + (k % 2) * 3, RoadTop, 236 - k * 0.9f));
        }
        for (var k = 0; k < 6; k++) pickups.Barrel(map.portParent.transform, new Vector3(610, 0.03f, -150 + k * 1.1f));

        // Speed boosters on the long straights of the ring and on the runway.
        foreach (var a in new[] { 0.15f, 0.65f, 1.1f, 1.6f })
        {
            var p0 = Ring(a * MathF.PI); var p1 = Ring(a * MathF.PI + 0.01f);
            var f = p1 - p0;
            pickups.Booster(city, p0 + MathF.Sign(1) * Vector3.Cross(Vector3.UnitY, Vector3.Normalize(f)) * 3.5f, MathF.Atan2(f.X, f.Z) * 180f / MathF.PI);
        }
        pickups.Booster(map.airportParent.transform, new Vector3(-RunwayHalfLength + 60, RoadTop, RunwayZ), 90);

        Events(map);
        DetailAreas(map);
        Minimap(map, root);
        MapAreas.Place(map, root);
        MapFeatures.Place(map, root);
    }

    /// <summary>A challenge starter with its info trigger, a speed camera, a map challenge's trigger and the challenges' checkpoint.</summary>
    static void Events(NewMap map)
    {
        var parent = map.eventsParent.transform;
        var starter = new SceneObject("DriftChallenge", parent);
        starter.transform.position = new Vector3(-160, 0, -300);
        var info = MapPieces.Trigger(starter.transform, "EventInfo", "eventInfoTrigger", new Vector3(-160, 2, -300), new Vector3(8, 4, 8));
        var props = info.AddComponent<EventProperties>();
        props.eventType = "Drift";
        props.eventName = "DRIFT";
        props.cashReward = 1500;
        var camera = new SceneObject("SpeedCamera", parent);
        camera.transform.position = Ring(0.4f * MathF.PI);
        var cam = MapPieces.Trigger(camera.transform, "SpeedCameraTrigger", "speedCamera", Ring(0.4f * MathF.PI) + Vector3.UnitY * 3, new Vector3(RingWidth, 6, 4));
        var cp = cam.AddComponent<EventProperties>();
        cp.eventType = "SpeedCamera";
        cp.cashReward = 500;
        cam.AddComponent<SpeedCameraKeeper>().requiredSpeed = 120;
        var icon = new SceneObject("Icon", cam.transform);
        icon.transform.localPosition = new Vector3(0, 5, 0);
        icon.AddComponent<EventIconRotator>();
        MapPieces.Trigger(map.eventsParent.transform, "MapChallenge", "event", new Vector3(560, 2, 180), new Vector3(10, 4, 10));
        // The challenges' checkpoint waits, switched off, until a course moves it.
        MapPieces.Trigger(map.eventsParent.transform, "Checkpoint", "checkpoint", Vector3.Zero, new Vector3(16, 6, 2)).SetActive(false);
    }

    /// <summary>Areas that show their small clutter only while the car is inside.</summary>
    static void DetailAreas(NewMap map)
    {
        foreach (var (name, at) in new[] { ("ParkDetails", new Vector3(-60, 0, -60)), ("QuayDetails", new Vector3(580, 0, -60)) })
        {
            var area = MapPieces.Trigger(map.detailAreasParent.transform, name, "detailArea", at + Vector3.UnitY * 5, new Vector3(110, 10, 110));
            var details = new SceneObject("Details", area.transform);
            details.SetActive(false);
            var b = new MeshBuilder();
            for (var k = 0; k < 12; k++)
            {
                var p = at + new Vector3((k % 4 - 1.5f) * 18, 0.1f, (k / 4 - 1) * 20);
                b.Box(p + new Vector3(0, 0.45f, 0), new Vector3(1.8f, 0.08f, 0.5f));
                b.Box(p + new Vector3(-0.8f, 0.22f, 0), new Vector3(0.08f, 0.44f, 0.5f));
                b.Box(p + new Vector3(0.8f, 0.22f, 0), new Vector3(0.08f, 0.44f, 0.5f));
            }
            var r = details.AddComponent<MeshRenderer>();
            r.mesh = b.ToMesh(name);
            r.sharedMaterial = new Material("bench") { color = Color.Hex("#7A5A3C") };
            r.drawDistance = 120;
        }
    }

    /// <summary>Metres above the minimap's plan of its camera.</summary>
    const float MinimapHeight = 100f;

    /// <summary>
    /// The minimap camera high over the car's spot on the plan, looking straight down at the plan alone; it stays off
    /// until the driving HUD shows the minimap.
    /// </summary>
    static void Minimap(NewMap map, Transform root)
    {
        var follow = new SceneObject("MiniMapTarget", root);
        follow.transform.position = new Vector3(0, MinimapPicture.Depth + MinimapHeight, 0);
        follow.transform.rotation = Rotations.FromEuler(90, 0, 0);
        // North stays up in the picture: the driving screen turns the picture with the car.
        follow.AddComponent<MiniMapObjectFollow>().IsRotation = false;
        var o = new SceneObject("GpsCam", root);
        o.transform.position = follow.transform.position;
        o.transform.rotation = follow.transform.rotation;
        var cam = o.AddComponent<Camera>();
        cam.orthographic = true;
        // The picture turns under a window smaller than itself by the square's diagonal: the window shows 170 m across.
        cam.orthographicSize = 120;
        cam.nearClipPlane = 1f;
        cam.farClipPlane = 2 * MinimapHeight;
        cam.cullingMask = 1 << MinimapPicture.Layer;
        // The open land is the colour it clears to.
        cam.clearFlags = CameraClear.SolidColor;
        cam.backgroundColor = MinimapPicture.Land;
        cam.depth = -10;
        cam.drawShadows = false;
        cam.targetTexture = new RenderTexture(256, 256);
        cam.enabled = false;
        map.gpsCam = o.AddComponent<GpsCam>();
        map.gpsCam.mapTarget = follow.transform;
    }
}
