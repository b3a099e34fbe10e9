using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Garage;

/// <summary>
/// The garage screen: the car's name and stars top left, its stats on the left, the car list along the bottom with
/// its arrows, and the drive button or the unlock panel bottom right. The middle stays clear for the car.
/// </summary>
public static class GarageView
{
    const float CardWidth = 232, CardHeight = 176;
    const float RepairPulse = 1.2f, RepairPulseSeconds = 0.5f;

    public static IEnumerable<Widget> Build(HomeGarage garage)
    {
        var e = garage.scp;
        var owned = HomeGarage.IsOwned(e.carID);
        yield return new Row
        {
            at = Place.TopLeft,
            children =
            {
                new IconButton("back", garage.BackToHome) { name = "Back", key = Key.Escape },
                new Title(e.nameCar.ToUpperInvariant()) { size = new(640, 96) },
            },
        };
        yield return StatsPanel.Build(e);
        yield return CarList(garage);
        yield return owned ? DrivePanel(garage) : UnlockPanel.Build(garage);
    }

    static Widget CarList(HomeGarage garage)
    {
        var list = new Row { at = Place.BottomLeft, name = "Car List" };
        list.Add(new IconButton("arrow_left", () => garage.Callback_ArrowCar(-1)) { name = "Previous car", interactable = garage.CanStepLeft, key = Key.Left });
        var cars = GameStats.Ins.ListCarProperties;
        var first = Math.Clamp(garage.currentNumber - 2, 0, Math.Max(0, cars.Length - 4));
        for (var i = first; i < Math.Min(cars.Length, first + 4); i++)
        {
            var c = cars[i];
            var index = i;
            list.Add(new CarCard(c.nameCar)
            {
                size = new(CardWidth, CardHeight),
                owned = HomeGarage.IsOwned(c.carID),
                locked = !HomeGarage.IsOwned(c.carID),
                selected = i == garage.currentNumber,
                dot = HomeGarage.IsOwned(c.carID) && NotiCustomizeToggle.CheckAllOption(c.carID),
                price = c.price,
                currency = c.buyMethob == BuyMethob.Diamond ? Currency.Diamonds : Currency.Cash,
                caption = Caption(c),
                thumbnail = Thumbnails.Of(c.carID),
                onClick = () => garage.OnClickCar(index),
            });
        }
        list.Add(new IconButton("arrow_right", () => garage.Callback_ArrowCar(1)) { name = "Next car", interactable = garage.CanStepRight, key = Key.Right });
        return list;
    }

    /// <summary>The price line of a car earned by videos or by distance; money prices show as a price tag.</summary>
    static string? Caption(GameStats.CarProperties c) => c.buyMethob switch
    {
        BuyMethob.Ads => c.price == 1 ? "1 VIDEO" : c.price + " VIDEOS",
        // A distance car whose kilometres have been driven is ticked: it waits only for its claim.
        BuyMethob.DistanceKM => c.UnlockWithMission is { } m
            ? (UserMission.GetKilometer() >= m.RequireKilometer ? "<color=#3DDC84><sprite name=check></color> " : "") + (int)m.RequireKilometer + " KM"
            : null,
        _ => null,
    };

    static Widget DrivePanel(HomeGarage garage)
    {
        var panel = new Column { at = Place.BottomRight, size = new(320, 0), align = TextAnchor.LowerRight };
        // A car back from the road with its health at 80 or below: a pulsing repair for a video.
        if (garage.NeedsRepair)
            panel.Add(new SecondaryButton("REPAIR", garage.Callback_RepaireCarButton)
            {
                name = "Repair",
                icon = "wrench",
                size = new(320, Theme.ButtonHeight),
                then = o => Motions.Scale(o.transform, RepairPulse, RepairPulseSeconds).SetLoops(-1, LoopType.Yoyo),
            });
        var customize = new SecondaryButton("CUSTOMIZE", garage.OpenCustomize) { icon = "paint", size = new(320, Theme.ButtonHeight) };
        if (NotiCustomizeToggle.CheckAllOption(garage.scp.carID)) customize.Add(Badge.Dot());
        panel.Add(customize);
        panel.Add(new PrimaryButton("DRIVE", garage.DriveButton) { icon = "play", size = new(320, Theme.ButtonHeight), interactable = !garage.driving });
        return panel;
    }
}
