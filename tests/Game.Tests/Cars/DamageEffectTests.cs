/*
 * Follows a car's health from the number to what the player sees: the smoke and fire table, the
 * effects on a built car and the flashing icon, and then checks exhaust puffs and lens flares. The
 * health tests meet in two shared places, the Store entry named by car id plus HealthKeySuffix and
 * the static OnPointChange, which carries each new value to its listeners. Effects need engine
 * time, so Frames or Seconds runs before results that build up or fade.
 */
using Kerbside.Content;
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Game.Tests.Cars;

/// <summary>
/// The rows sit on both sides of each threshold, 80, 50 and 25: smoke starts below 80 and fire
/// below 50. From 50 down the smoke rate gains one per point lost, so 50 gives 35, 25 gives 60 and
/// 0 gives 85.
/// </summary>
[Collection("engine")]
public sealed class DamageEffectTests : GameTest
{
    [Theory]
    // health, smoke, smoke rate, smoke size, fire, fire rate, fire size
    [InlineData(99, false, 0, 0f, false, 0, 0f)]
    [InlineData(80, false, 0, 0f, false, 0, 0f)]
    [InlineData(79, true, 21, 0.155f, false, 0, 0f)]
    [InlineData(50, true, 35, 0.3f, false, 0, 0f)]
    [InlineData(49, true, 36, 0.308f, true, 21, 0.156f)]
    [InlineData(25, true, 60, 0.5f, true, 35, 0.3f)]
    [InlineData(24, true, 61, 0.512f, true, 36, 0.308f)]
    [InlineData(0, true, 85, 0.8f, true, 60, 0.5f)]
    public void Health_sets_smoke_and_fire_by_the_damage_table(int h, bool smoke, int smokeRate, float smokeSize, bool fire, int fireRate, float fireSize)
    {
        var look = BrokenCarSmk.LookFor(h);
        Assert.Equal((smoke, smokeRate, fire, fireRate), (look.smoke, look.smokeRate, look.fire, look.fireRate));
        Assert.Equal(smokeSize, look.smokeSize, 0.001f);
        Assert.Equal(fireSize, look.fireSize, 0.001f);
    }

    [Fact]
    public void A_dressed_car_smokes_from_its_stored_health_follows_announcements_and_lets_go_when_gone()
    {
        // Stored before the car is built and with no announcement made, so the effects can only
        // have the 40 from the store.
        Store.SetInt("hatchback" + HealthPointManager.HealthKeySuffix, 40);
        var car = CarResources.BuildCar("hatchback");
        var keeper = car.GetComponent<CarKeeper>()!;
        var effect = keeper.brokenEffect!;
        Frames(30);
        Assert.True(effect.smkEffect!.isPlaying && effect.fireEffect!.isPlaying, "a car stored at 40 smokes and burns when shown");
        Assert.True(effect.smkEffect.cloud.count > 10, "puffs come out");
        Assert.Equal(4, keeper.wheelTransforms.Length);

        // 70 lies in the band that smokes without burning, so the fire must stop while the smoke
        // goes on.
        HealthPointManager.OnPointChange?.Invoke(70);
        Assert.True(effect.smkEffect.isPlaying);
        Assert.False(effect.fireEffect.isPlaying);
        HealthPointManager.OnPointChange?.Invoke(HealthPointManager.maxHealth);
        Assert.False(effect.smkEffect.isPlaying);

        SceneObject.DestroyNow(car);
        // A delegate is null only once its last handler is gone. A handler left on this static one
        // would keep the destroyed car referenced and still being called.
        Assert.Null(HealthPointManager.OnPointChange);
    }

    [Fact]
    public void A_hard_knock_flashes_the_health_icon_red_and_back_and_health_never_goes_below_zero()
    {
        // Set before the HUD exists, since the health entry it writes is keyed by the current car.
        TheManager.currentCarID = "hatchback";
        var hud = new SceneObject("Health").AddComponent<HealthPointManager>();
        var icon = new SceneObject("Icon", hud.transform).AddComponent<Image>();
        icon.color = Color.white;
        hud.carImgIc = icon;
        Frames(1);
        Assert.Equal(HealthPointManager.maxHealth, Store.GetInt("hatchback" + HealthPointManager.HealthKeySuffix));

        HealthPointManager.OnPointChange?.Invoke(97);
        Frames(12);
        Assert.Equal(Color.white, icon.color);

        HealthPointManager.OnPointChange?.Invoke(60);
        // Caught in mid-flash; one second later the icon must be white again.
        Seconds(0.3);
        Assert.True(icon.color.g < 0.5f, "a knock of 37 turns the icon red");
        Seconds(1);
        Assert.Equal(Color.white, icon.color);

        // Both the live value and the stored one have to stop at zero.
        HealthPointManager.OnPointChange?.Invoke(-20);
        Assert.Equal(0, HealthPointManager.healthPoint);
        Assert.Equal(0, Store.GetInt("hatchback" + HealthPointManager.HealthKeySuffix));
        SceneObject.DestroyNow(hud.sceneObject);
    }

    [Fact]
    public void Upshifts_puff_into_one_cloud_a_pipe_that_lasts_as_long_as_the_car()
    {
        var car = CarResources.BuildCar("hatchback");
        var pipe = car.GetComponentInChildren<ExhaustParticleSpawner>()!;
        Frames(2);
        pipe.SpawnParticle();
        Frames(10);
        pipe.SpawnParticle();
        Frames(1);
        var puff = Assert.Single(SceneObject.FindObjectsOfType<ExhaustPuff>());
        // Two shifts give twice the puffs in a single cloud, so the second shift reuses it and
        // none of the first puffs has faded yet.
        Assert.Equal(2 * ExhaustPuff.Puffs, puff.cloud!.count);

        Frames(120);
        Assert.Equal(0, puff.cloud.count);
        pipe.SpawnParticle();
        Frames(1);
        // The emptied cloud stays in place and the next shift fills the same object again, instead
        // of making a new one.
        Assert.Same(puff, Assert.Single(SceneObject.FindObjectsOfType<ExhaustPuff>()));
        Assert.Equal(ExhaustPuff.Puffs, puff.cloud.count);

        SceneObject.DestroyNow(car);
        Frames(2);
        Assert.Empty(SceneObject.FindObjectsOfType<ExhaustPuff>());
    }

    /// <summary>
    /// The rows fit start - metres² / 70, held at zero: 1 - 49/70 = 0.3 and 0.8 - 9/70 = 0.6714.
    /// Distance takes away a fixed amount, whatever the starting brightness.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(1f, 7f, 0.3f)]
    [InlineData(1f, 20f, 0f)]
    [InlineData(0.8f, 3f, 0.6714f)]
    public void A_flare_dims_with_the_square_of_the_camera_distance(float start, float metres, float expected) =>
        Assert.Equal(expected, LensFlareFade.Brightness(start, metres), 0.001f);
}
