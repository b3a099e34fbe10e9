/*
 * Checks how CustomizeUpdate turns stored choices into colours, textures, rims and tyres. Choices
 * are written to the store first; Show then selects the car, fetches the shared materials, builds
 * the model and applies the look. Colours and skins are read back from TheManager's shared
 * materials, while rims and tyres are looked up under the wheel mounts of the returned keeper.
 */
using System.Numerics;
using Kerbside.Content;
using Kerbside.Engine;
using EOptionType = CustomizeStats.EOptionType;

namespace Kerbside.Game.Tests.state;

/// <summary>The look applier on a real car model and the shared car materials.</summary>
[Collection("engine")]
public sealed class LookTests : CarContentTest
{
    readonly CustomizeUpdate look = new SceneObject("Look").AddComponent<CustomizeUpdate>();

    PartKeeperSimple Show(string carId)
    {
        TheManager.currentCarID = carId;
        // The id goes to both places, because the default items follow currentCarID only once some
        // car id is stored.
        Store.SetString(TheManager.CurrentCarIdKey, carId);
        // The applier writes to these shared materials, so they are fetched before it runs.
        TheManager.GetMaterials();
        var car = CarResources.BuildCar(carId);
        var keeper = car.GetComponent<PartKeeperSimple>()!;
        look.UpdateCarCustomize(keeper);
        return keeper;
    }

    static Material Body => TheManager.carMainMaterial!;

    [Fact]
    public void A_car_never_customized_shows_every_default_item_of_its_entry()
    {
        var keeper = Show("muscle");
        var entry = Stats.GetCarPropertiesById("muscle")!;
        Assert.Equal(entry.defaultMainColorStats!.Color, Body.color);
        Assert.Equal(entry.defaultMainColorStats.Color, Body.GetColor(CustomizeUpdate.MainColor2));
        Assert.Equal(entry.defaultRimColorStats!.Color, TheManager.rimMat!.color);
        Assert.Equal(entry.defaultWindowStats!.Color, TheManager.windowMat!.color);
        Assert.Equal(entry.defaultCaliperColorStats!.Color, TheManager.caliperMat!.color);
        Assert.Null(Body.mainTexture);
        // The rim object is named after the second part of the prefab path, so a path ending in
        // "/Steel" gives "Rim_Steel".
        Assert.All(keeper.wheelPositions, w => Assert.NotNull(w.transform.Find("Rim_" + entry.defaultRimStats!.Prefab.Split('/')[1])));
    }

    [Fact]
    public void A_chosen_rim_replaces_all_four_rims_and_tyres_and_the_right_ones_face_out()
    {
        // This is the item's name. The object it puts on the car is named after its prefab, here
        // "Rim_Steel".
        UserCustomize.SetUse("coupe", EOptionType.Rim, "Rim_4");
        var keeper = Show("coupe");
        var entry = Stats.GetCarPropertiesById("coupe")!;
        for (var i = 0; i < 4; i++)
        {
            var mount = keeper.wheelPositions[i].transform;
            // The rim, the tyre, and the caliper, which stays on the mount through a change of rim.
            Assert.Equal(3, mount.childCount);
            Assert.NotNull(mount.Find("Caliper"));
            var rim = entry.rimsFirst[i]!;
            Assert.Equal("Rim_Steel", rim.name);
            Assert.Equal(new Vector3(1, 1.09f, 1.09f), rim.transform.localScale);
            // Odd indices are the right wheels; they are turned half way round so that the same
            // model shows its face outwards.
            Assert.Equal(i % 2 == 1 ? 180f : 0f, rim.transform.localEulerAngles.Y, 3);
            Assert.Equal("030_Tire", entry.tiresFirst[i]!.name);
        }
    }

    [Fact]
    public void A_chosen_colour_and_skin_show_on_the_shared_materials()
    {
        UserCustomize.SetUse("rally", EOptionType.MainColor, "Body_10");
        UserCustomize.SetUse("rally", EOptionType.Skin, "rally_Skin_2");
        Show("rally");
        Assert.Equal(Color.Hex("#F2F2EE"), Body.color);
        Assert.Equal("skin_Tiger", Body.mainTexture!.name);
        UserCustomize.SetUse("rally", EOptionType.Skin, "rally_Skin_0");
        // Without a keeper there are no wheels to change, but the shared materials are still
        // updated. Skin 0 has an empty path and so clears the texture.
        look.UpdateCarCustomize(null);
        Assert.Null(Body.mainTexture);
    }

    [Fact]
    public void A_stored_item_that_names_no_asset_shows_the_default_item()
    {
        // The first two names match no item, and the third is a skin of another car. Storing them
        // succeeds, so the fallback has to happen when the look is applied.
        UserCustomize.SetUse("suv", EOptionType.MainColor, "Body_99");
        UserCustomize.SetUse("suv", EOptionType.Rim, "Rim_gone");
        UserCustomize.SetUse("suv", EOptionType.Skin, "hatchback_Skin_1");
        var keeper = Show("suv");
        var entry = Stats.GetCarPropertiesById("suv")!;
        Assert.Equal(entry.defaultMainColorStats!.Color, Body.color);
        Assert.Null(Body.mainTexture);
        Assert.NotNull(keeper.wheelPositions[0].transform.Find("Rim_Steel"));
    }

    [Fact]
    public void With_no_car_stored_the_defaults_are_those_of_the_default_car()
    {
        // With nothing stored, currentCarID is ignored and the hatchback's defaults are used.
        TheManager.currentCarID = "supercar";
        Assert.Same(Stats.GetCarPropertiesById("hatchback")!.defaultMainColorStats, CustomizeCarManager.GetDefaultRefCustomizeStats(EOptionType.MainColor));
        // The stored id only has to exist: the defaults then come from the supercar in
        // currentCarID, not from the stored coupe.
        Store.SetString(TheManager.CurrentCarIdKey, "coupe");
        Assert.Same(Stats.GetCarPropertiesById("supercar")!.defaultMainColorStats, CustomizeCarManager.GetDefaultRefCustomizeStats(EOptionType.MainColor));
    }

    [Fact]
    public void The_older_colouring_reads_the_indexed_lists()
    {
        Show("saloon");
        // The older layout stores a list index under the car id plus the part's name, so 7 here
        // means ListMainColors[7].
        Store.SetInt("saloonMainColor", 7);
        Store.SetInt("saloonWindowColor", 2);
        TheManager.SetAllPartSkins();
        Assert.Equal(Stats.ListMainColors[7], Body.GetColor(CustomizeUpdate.MainColor1));
        // The listed window colour is used with its alpha set to 0.4, which keeps the glass
        // see-through.
        Assert.Equal(Stats.ListWindowColors[2].WithAlpha(0.4f), TheManager.windowMat!.color);
    }
}
