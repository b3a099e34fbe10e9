using Kerbside.Content;
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Game.Tests.Courses;

/// <summary>The map left for the garage and driven again, as a player goes back to change cars.</summary>
[Collection("engine")]
public sealed class MapReloadTests : GameTest
{
    /// <summary>Metres that the car covers from a standstill in three seconds of full gas, at the least.</summary>
    const float Covered = 20f;

    [Fact]
    public void The_car_drives_as_far_on_the_map_the_second_time_as_the_first()
    {
        GameContent.Register();
        Runner.Launch("Freeroam_Newmap");
        var first = DriveThreeSeconds();
        SceneManager.LoadScene("Garage");
        Frames(120);
        SceneManager.LoadScene("Freeroam_Newmap");
        var second = DriveThreeSeconds();
        Assert.True(first > Covered, $"{first} m the first time");
        Assert.InRange(second, first * 0.9f, first * 1.1f);
    }

    /// <summary>Lets the car settle, holds the gas for three seconds and returns the metres covered.</summary>
    static float DriveThreeSeconds()
    {
        Frames(60);
        var car = ((CarPhysics)TheManager.vehicleController!).transform;
        var from = car.position;
        Input.FeedKey(Key.W, true);
        Frames(180);
        Input.FeedKey(Key.W, false);
        var metres = System.Numerics.Vector3.Distance(from, car.position);
        Assert.True(float.IsFinite(metres), "the car's position is no longer a number");
        return metres;
    }
}
