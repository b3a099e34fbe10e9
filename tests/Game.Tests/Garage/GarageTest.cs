using Kerbside.Content;
using Kerbside.Content.Garage;
using Kerbside.Engine;

namespace Kerbside.Game.Tests.Garage;

/// <summary>The real garage scene on the shipped catalogue and models, stepped on a virtual clock.</summary>
public abstract class GarageTest : GameTest
{
    protected GarageTest() => Register();

    /// <summary>The garage scene and its models, and a stand-in for the driving scene it loads.</summary>
    internal static void Register()
    {
        Resources.AddAssembly(typeof(CarResources).Assembly);
        SvgSprites.Register();
        CarResources.Register();
        SceneManager.Register(new GarageScene());
        SceneManager.Register(new TestScene(HomeGarage.DrivingScene));
    }

    protected static HomeGarage Garage => HomeGarage.Ins!;
    protected static GameStats Stats => GameStats.Ins;

    /// <summary>Opens the garage and lets its first screen come up.</summary>
    protected static HomeGarage Open()
    {
        // With no ads layer running, a rewarded video pays as soon as it is asked for.
        Skarn_Library.NET.AdsManager.ignoreReward = true;
        Runner.Launch("Garage");
        Seconds(1);
        return Garage;
    }

    /// <summary>A first visit ended as a player ends it: past the first-car presentation.</summary>
    protected static HomeGarage OpenPastFirstCar()
    {
        var g = Open();
        Seconds(4);
        g.UnlockViewOK();
        Frames(2);
        return g;
    }

    protected static int IndexOf(BuyMethob method)
    {
        var cars = Stats.ListCarProperties;
        for (var i = 0; i < cars.Length; i++) if (cars[i].buyMethob == method && cars[i].carID != Stats.defaultCar) return i;
        throw new InvalidOperationException("no car is bought by " + method);
    }

    protected static int Cash => UserInventory.GetCurrencyValue(CurrencyType.Cash);
    protected static int Diamonds => UserInventory.GetCurrencyValue(CurrencyType.Diamond);
}
