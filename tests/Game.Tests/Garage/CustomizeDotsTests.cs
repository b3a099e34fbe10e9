using EOptionType = CustomizeStats.EOptionType;

namespace Kerbside.Game.Tests.Garage;

/// <summary>The customization's dots: they go as the player taps through the items, seen on one car is seen on all.</summary>
[Collection("engine")]
public sealed class CustomizeDotsTests : GarageTest
{
    [Fact]
    public void DotsGoOnceEveryItemOfATypeHasBeenTappedOnAnyCar()
    {
        var g = OpenPastFirstCar();
        var car = Stats.defaultCar;
        var other = Array.Find(Stats.ListCarProperties, c => c.carID != car)!.carID;
        Assert.True(NotiCustomizeToggle.Shows(EOptionType.MainColor, car));
        Assert.True(NotiCustomizeToggle.CheckAllOption(car));
        Assert.False(NotiCustomizeToggle.CheckAllOption(""));

        g.OpenCustomize();
        Assert.Equal(EOptionType.MainColor, g.Customize.OptionType);
        foreach (var item in g.Customize.items.ToArray()) g.Customize.Select(item);
        Assert.False(NotiCustomizeToggle.Shows(EOptionType.MainColor, car));
        // The colours are shared by every car, the skins are each car's own.
        Assert.False(NotiCustomizeToggle.Shows(EOptionType.MainColor, other));
        Assert.True(NotiCustomizeToggle.Shows(EOptionType.Skin, other));

        for (var tab = 1; tab < CustomizeTabManager.tabs.Length; tab++)
        {
            g.Customize.OpenTab(tab);
            foreach (var item in g.Customize.items.ToArray()) g.Customize.Select(item);
        }
        Assert.False(NotiCustomizeToggle.CheckAllOption(car));
        Assert.True(NotiCustomizeToggle.CheckAllOption(other));
    }
}
