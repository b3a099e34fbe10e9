using System.Numerics;
using Kerbside.Content;
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Game.Tests.Driving;

/// <summary>The coins that a gain on the road sends flying into the cash balance.</summary>
[Collection("engine")]
public sealed class RewardBurstTests : GameTest
{
    [Fact]
    public void A_gain_on_the_map_after_the_garage_flies_coins_from_the_car_into_the_map_s_balance()
    {
        GameContent.Register();
        Runner.Launch("Garage");
        Frames(120);
        SceneManager.LoadScene("Freeroam_Newmap");
        Frames(120);

        // The garage's controller went with its scene; the map holds its own.
        var magnet = MagnetCoinControl.Ins;
        Assert.NotNull(magnet);
        Assert.NotNull(magnet.GetComponentInParent<Canvas>());
        Assert.Equal("DrivingHud", magnet.GetComponentInParent<Canvas>()!.sceneObject.name);

        FinishEventGameplay.Pay(100);
        Frames(3);
        var units = magnet.sceneObject.GetComponentsInChildren<RectTransform>(true).Where(r => r.sceneObject != magnet.sceneObject).ToArray();
        Assert.NotEmpty(units);
        Assert.Contains(units, u => u.sceneObject.activeSelf);

        var wallet = SceneObject.Find("Wallet Cash")!.GetComponent<RectTransform>()!.ToScreen(Vector2.Zero);
        var origin = magnet.GetComponent<RectTransform>()!.ToScreen(Vector2.Zero);
        var scale = magnet.GetComponentInParent<Canvas>()!.scaleFactor;
        Frames(240);
        units = magnet.sceneObject.GetComponentsInChildren<RectTransform>(true).Where(r => r.sceneObject != magnet.sceneObject).ToArray();
        Assert.All(units, u => Assert.False(u.sceneObject.activeSelf, "every coin has arrived"));
        // Each landed within its arrival distance (a quarter of the icon, scaled) of the balance.
        Assert.All(units, u => Assert.InRange(Vector2.Distance(origin + u.anchoredPosition * scale, wallet), 0, 25 * scale + 1));
        Assert.True(Vector2.Distance(origin, wallet) > 400 * scale, "the coins start at the car, far from the balance");
    }
}
