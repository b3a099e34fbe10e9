/*
 * Builds the hatchback or coupe through TheManager.CreateCarForGamePlay and checks what reaches
 * the physics, the wheels and TheManager's static state. A test first writes the stored levels or
 * values it is about, then calls Build, which sets the car id, places a start point and returns
 * the physics the manager now holds. The car templates registered here carry RecordingPhysics, so
 * each setting can be read back as it was assigned.
 */
using System.Numerics;
using Kerbside.Content;
using Kerbside.Engine;

namespace Kerbside.Game.Tests.state;

/// <summary>The driving scene's build of the player's car, on the real models with recording car physics.</summary>
[Collection("engine")]
public sealed class CarBuildTests : CarContentTest
{
    const float Track = 1.6f;
    /// <summary>
    /// Indexed by engine level, with levels past the end taking the last entry: level 1 gives 1.1
    /// and level 7 gives 1.2.
    /// </summary>
    static readonly float[] pitches = [1.0f, 1.1f, 1.2f];

    public CarBuildTests() : base(RecordingCars) { }

    // Registered ahead of the shipped models, so that these are the ones the build finds.
    static void RecordingCars()
    {
        // Build casts the physics to RecordingPhysics, so it works for these ids and for ids that
        // fall back to one of them.
        foreach (var id in new[] { "hatchback", "coupe" })
            Resources.Register("CarPrefabs/" + id + "_Car", () => new Template(id + "_Car", () =>
            {
                var car = CarResources.BuildCar(id);
                RecordingPhysics.On(car, Track);
                var keeper = car.GetComponent<CarKeeper>()!;
                keeper.updateEnginePitch = true;
                keeper.enginePitch = pitches;
                return car;
            }));
    }

    static RecordingPhysics Build(string carId)
    {
        // CreateCarForGamePlay takes no id, so the choice has to be in place before the call.
        TheManager.currentCarID = carId;
        var start = new SceneObject("Start").transform;
        // Away from the origin and turned, so that a car left at its default pose fails the test.
        start.SetPositionAndRotation(new Vector3(10, 0, 5), Rotations.AngleAxis(90, Vector3.UnitY));
        var look = new SceneObject("Look").AddComponent<CustomizeUpdate>();
        TheManager.CreateCarForGamePlay(start, look);
        return (RecordingPhysics)TheManager.vehicleController!;
    }

    [Fact]
    public void The_car_stands_at_the_start_facing_its_way_with_its_performance_applied()
    {
        UserCar.SetUpgradeTopSpeedLevel("coupe", 2);
        var car = Build("coupe");
        var entry = Stats.GetCarPropertiesById("coupe")!;
        Assert.True(TheManager.carInstantiated);
        Assert.Equal(new Vector3(10, 0, 5), TheManager.carObject!.transform.position);
        Assert.Equal(90f, TheManager.carObject.transform.eulerAngles.Y, 3);
        // Upgrade level 2 adds ten percent to the stock value, so a stock speed of 200 would
        // become 220.
        Assert.Equal(entry.stockTopSpeed * 1.1f, car.maxSpeed, 2);
        Assert.Equal(1506f, car.boostMaxSpeed, 2);
        Assert.Equal(entry.stockTorque, car.engineTorque);
        Assert.Equal(DrivenWheels.Rear, car.drivenWheels);
        Assert.True(car.useNitro);
        Assert.False(car.useTurbo);
        Assert.All(car.wheels, w => Assert.Equal(3000f, w.suspensionDamper));
    }

    [Fact]
    public void A_turbo_bought_in_the_garage_is_on_in_the_built_car()
    {
        // Cleared so that the turbo can come only from the stored level, whose key is the car id
        // followed by the level's suffix.
        TheManager.currentTurboLevel = 0;
        Store.SetInt("coupe" + UserCar.TURBO_LEVEL_ID, 2);
        Store.SetInt("coupe" + UserCar.TRANSMISSION_LEVEL_ID, 3);
        var car = Build("coupe");
        Assert.True(car.useTurbo);
        Assert.Equal(3, TheManager.currentTransmissionLevel);
        Assert.Equal("RWD", TheManager.defaultDrivelineTransmission());
    }

    [Fact]
    public void Brakes_are_measured_against_the_last_car_of_the_catalogue()
    {
        var last = Stats.ListCarProperties[^1];
        // Brake torque scales with engine torque: the last car gets exactly 6000, and a car with
        // half its torque would get 3000.
        Assert.Equal(6000f, TheManager.BrakeTorqueFor(last.stockTorque), 3);
        var car = Build("hatchback");
        Assert.Equal(Stats.GetCarPropertiesById("hatchback")!.stockTorque / last.stockTorque * 6000f, car.brakeTorque, 2);
    }

    [Theory]
    [InlineData(0, 100f, 1.0f)]
    [InlineData(1, 100f, 1.1f)]
    [InlineData(7, 100f, 1.2f)]
    public void Nitro_tank_and_engine_pitch_follow_the_levels(int level, float tank, float pitch)
    {
        UserCar.SetUpgradeEngineLevel("coupe", level);
        UserCar.SetUpgradeNitroLevel("coupe", level);
        var car = Build("coupe");
        Assert.Equal(tank, TheManager.maxNosTank);
        Assert.Equal(pitch, car.maxEngineSoundPitch);
    }

    /// <summary>
    /// The rows sit on both sides of each step, so a threshold that is off by one fails.
    /// </summary>
    [Theory]
    [InlineData(7, 100f)]
    [InlineData(8, 200f)]
    [InlineData(14, 200f)]
    [InlineData(15, 300f)]
    public void Nitro_tanks_grow_at_levels_8_and_15(int level, float tank) => Assert.Equal(tank, TheManager.NosTankFor(level));

    [Theory]
    [InlineData(0f, 0.06f)]
    [InlineData(0.8f, 0.5f)]
    [InlineData(0.3f, 0.3f)]
    public void Ride_height_is_kept_within_its_travel(float stored, float travel)
    {
        // Zero stands for nothing stored, so the first row checks a car without a saved height. A
        // stored 0.8 is cut to 0.5, while 0.3 lies within the limits and passes unchanged.
        if (stored > 0) Store.SetFloat("coupeCurrentSuspensionHeightValue", stored);
        var car = Build("coupe");
        Assert.All(car.wheels, w => Assert.Equal(travel, w.suspensionDistance));
    }

    [Fact]
    public void Camber_moves_the_wheels_out_beyond_their_built_places()
    {
        Store.SetFloat("coupeCurrentCamberValue", 20);
        var car = Build("coupe");
        // In the order front left, front right, rear left, rear right. The wheels are built 0.8
        // from the centre; a camber of 20 moves the front pair out to 0.85 and the rear pair to
        // 0.9.
        float[] expected = [-Track / 2 - 0.05f, Track / 2 + 0.05f, -Track / 2 - 0.1f, Track / 2 + 0.1f];
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i], car.wheels[i].transform.localPosition.X, 4);
            Assert.Equal(20f, car.wheels[i].camber);
        }
    }

    [Fact]
    public void Each_wheel_gets_the_caliper_of_its_own_mount_which_does_not_roll_with_the_rim()
    {
        var car = Build("coupe");
        for (var i = 0; i < 4; i++)
        {
            var wheel = car.wheels[i];
            Assert.True(wheel.useCaliper);
            // Even indices are the left wheels, as RecordingPhysics.On lays them out.
            Assert.Equal(i % 2 == 0, wheel.caliperIsLeft);
            // The caliper must be a sibling of the rim under the same mount. As a child of the rim
            // it would turn with it.
            Assert.False(wheel.caliper!.transform.IsChildOf(TheManager.rims[i]!.transform));
            Assert.Same(TheManager.rims[i]!.transform.parent, wheel.caliper.transform.parent);
        }
        Assert.Equal(4, TheManager.calipers.Length);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("batmobile")]
    public void A_missing_or_unknown_stored_car_means_the_default_car(string? stored)
    {
        // A null leaves the key unset, which keeps a missing value apart from a stored empty
        // string.
        if (stored is not null) Store.SetString(TheManager.CurrentCarIdKey, stored);
        Assert.Equal("hatchback", TheManager.StoredCarOrDefault());
        // This puts the bad id into currentCarID, so the build itself has to replace it with the
        // default.
        Build(stored ?? "");
        Assert.Equal("hatchback", TheManager.currentCarID);
        Assert.Equal("hatchback_Car", TheManager.carObject!.name);
    }

    [Fact]
    public void Repair_and_nitro_refill_reach_the_car()
    {
        var car = Build("hatchback");
        TheManager.RepairCarBody();
        TheManager.RefillNOSTank();
        Assert.Equal(1, car.repairs);
        Assert.Equal(TheManager.maxNosTank, car.nitroAmount);
        // A negative direction means reverse. It is set before the flares are switched on, because
        // that call picks the reverse or the brake pair by it.
        car.direction = -1;
        TheManager.SetActiveLensFlares(true);
        Assert.True(TheManager.reverseLensFlares!.activeSelf);
        Assert.False(TheManager.brakeLensFlares!.activeSelf);
    }
}
