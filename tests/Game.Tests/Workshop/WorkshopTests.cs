/*
 * Runs the real workshop scene against the registered car resources and operates its panels as a
 * player would. Register must come before a launch, since it supplies the assets and the scene;
 * Open then launches, lets the scene settle and opens the customize panel, and Tab picks one of
 * its mode managers by type. Tests select items, press buy, and compare the panel state with the
 * wallet and with store keys that begin with the current car's ID. The shop, gift and first-car
 * tests launch the scene without opening that panel.
 */
using Kerbside.Content;
using Kerbside.Content.Garage;
using Kerbside.Content.Workshop;
using Kerbside.Engine;

namespace Kerbside.Game.Tests.Workshop;

/// <summary>The workshop panels on the shipped catalogue: options, upgrades, the diamond shop and the first-car choice.</summary>
[Collection("engine")]
public sealed class WorkshopTests : GameTest
{
    public WorkshopTests() => Register();

    /// <summary>The workshop scene and the car resources it shows.</summary>
    internal static void Register()
    {
        // Internal so that the ads tests, which have a different base class, can prepare the same
        // scene.
        Resources.AddAssembly(typeof(CarResources).Assembly);
        SvgSprites.Register();
        CarResources.Register();
        SceneManager.Register(new WorkshopScene());
    }

    internal static CustomizeCar Open()
    {
        Runner.Launch("Workshop");
        // Six seconds of game time pass before the scene object is looked up and its panel used.
        Seconds(6);
        var panel = SceneObject.Find("Workshop")!.GetComponent<CustomizeCar>()!;
        panel.OpenCustomize();
        return panel;
    }

    static string Car => TheManager.currentCarID;
    /// <summary>
    /// The search goes by type, so tests do not depend on the order of the tabs;
    /// Callback_OnClickModeBtn wants an index, which callers get with Array.IndexOf. A panel
    /// without such a tab yields null despite the non-null return type.
    /// </summary>
    internal static T Tab<T>(CustomizeCar panel) where T : CustomModeBaseManager => (T)Array.Find(panel.customModeManagers, m => m is T)!;

    [Fact]
    public void EveryUpgradeLevelIsReadBackForTheCurrentCar()
    {
        Runner.Launch("Workshop");
        Seconds(6);
        string[] keys = UpgradeCar.levelKeys;
        // Levels run 1, 2, 3, 4, 5 and then start again at 1, so neighbouring keys differ and a
        // mix-up between two parts shows.
        for (var k = 0; k < keys.Length; k++) Store.SetInt(Car + keys[k], k % 5 + 1);
        // Zeroing the levels held in memory leaves the store as the source of the numbers that
        // OpenCustomize must bring back.
        TheManager.currentTurboLevel = TheManager.currentTireLevel = TheManager.currentTransmissionLevel = TheManager.currentSuspensionLevel = 0;
        var panel = SceneObject.Find("Workshop")!.GetComponent<CustomizeCar>()!;
        panel.OpenCustomize();
        var upgrade = Tab<UpgradeCar>(panel);
        for (var k = 0; k < keys.Length; k++)
        {
            Assert.Equal(k % 5 + 1, UpgradeCar.LevelOf(k));
            // Each stored level is at least 1, so the first level mark of each part has to be lit
            // in pink.
            Assert.Equal(k % 5 + 1 > 0 ? UpgradeCar.pink : UpgradeCar.black, upgrade.upgradeElements[k].levelParent[0]);
        }
    }

    [Fact]
    public void AnUpgradeCostsLevelTimesUnitAndIsStored()
    {
        var panel = Open();
        var upgrade = Tab<UpgradeCar>(panel);
        panel.Callback_OnClickModeBtn(Array.IndexOf(panel.customModeManagers, upgrade));
        var unit = upgrade.priceUnit[1];
        upgrade.SetSelect(1);
        var first = upgrade.price[1];
        Assert.Equal(0, first % unit);
        UserInventory.SetCurrency(CurrencyType.Cash, first * 10, true, false);
        // Selecting another part and coming back makes the panel look at the balance that was just
        // set, before buy is pressed.
        upgrade.SetSelect(0);
        upgrade.SetSelect(1);
        panel.Callback_OnClickBuyBtn();
        Assert.Equal(1, Store.GetInt(Car + "CurrentTurboLevel"));
        // Ten times the first price was in the wallet, so one purchase leaves nine. The next level
        // then costs twice the first, as the price grows with the level.
        Assert.Equal(first * 9, UserInventory.GetCurrencyValue(CurrencyType.Cash));
        Assert.Equal(first * 2, upgrade.price[1]);
        // Six further attempts follow the first purchase, each with a refilled wallet, so money
        // cannot be what stops the level. It has to end at MaxLevel with the buy button gone.
        for (var i = 0; i < 6; i++) { UserInventory.SetCurrency(CurrencyType.Cash, 1_000_000, true, false); upgrade.SetSelect(0); upgrade.SetSelect(1); panel.Callback_OnClickBuyBtn(); }
        Assert.Equal(UpgradeCar.MaxLevel, TheManager.currentTurboLevel);
        Assert.False(panel.buyBtn);
    }

    [Fact]
    public void OptionsStartOnTheDefaultAndAnOwnedChoiceIsStored()
    {
        var panel = Open();
        var paint = Tab<MainColorManager>(panel);
        var car = GameStats.Ins.GetCarPropertiesById(Car)!;
        panel.Callback_OnClickModeBtn(Array.IndexOf(panel.customModeManagers, paint));
        Assert.Equal(car.defaultMainColor, paint.currentNumber);
        Assert.True(paint.CurrentUnlocked);
        Assert.False(panel.buyBtn);

        // A locked colour is bought, then the default is chosen again: both choices are stored at once.
        var other = car.defaultMainColor == 0 ? 1 : 0;
        // The wallet holds exactly the price, so the purchase is allowed at equality and must
        // leave 0.
        UserInventory.SetCurrency(CurrencyType.Cash, GameStats.Ins.mainColorPrice, true, false);
        paint.Callback_OnClickOption(other);
        Assert.True(panel.buyBtn);
        Assert.Equal(BuyKind.Cash, panel.buyKind);
        panel.Callback_OnClickBuyBtn();
        Assert.Equal(0, UserInventory.GetCurrencyValue(CurrencyType.Cash));
        Assert.Equal(1, Store.GetInt(Car + "MainColor" + other));
        paint.Callback_OnClickOption(car.defaultMainColor);
        // The fallback of -1 keeps a missing key from passing as a stored choice when the default
        // colour is number 0.
        Assert.Equal(car.defaultMainColor, Store.GetInt(Car + "MainColor", -1));

        // A locked one left by closing goes back to the stored choice; a late arrow step stays inside the list.
        var locked = paint.options.Length - 1;
        paint.Callback_OnClickOption(locked);
        Assert.Equal(BuyKind.Ads, panel.buyKind);
        panel.CloseCustomize();
        Assert.Equal(car.defaultMainColor, paint.currentNumber);
        panel.OpenCustomize();
        panel.Callback_OnClickModeBtn(Array.IndexOf(panel.customModeManagers, paint));
        paint.Callback_OnClickOption(locked);
        // Three steps right from the last option stay on the last, and 100 steps left stop at 0;
        // the index is clamped and does not wrap round.
        paint.Callback_OnClickArrow(3);
        Assert.Equal(locked, paint.currentNumber);
        paint.Callback_OnClickArrow(-100);
        Assert.Equal(0, paint.currentNumber);
    }

    [Fact]
    public void RimAndDecalCellsShowTheirOwnPictures()
    {
        var panel = Open();
        SceneObject.Find("Workshop")!.GetComponent<WorkshopScreens>()!.screen = WorkshopScreens.Screen.Customize;
        var rims = Tab<RimModelManager>(panel);
        panel.Callback_OnClickModeBtn(Array.IndexOf(panel.customModeManagers, rims));
        // The cells are looked up by object name, so the screen gets two frames to build them
        // after the tab is switched.
        Frames(2);
        // Each rim model's cell shows the picture rendered of that model, and no two rims share one.
        var shown = new HashSet<Texture>();
        // Comparing with the thumbnail catches a wrong picture; the set catches two rims sharing
        // one, because a repeated texture would leave its count below the number of options.
        for (var k = 0; k < rims.options.Length; k++)
        {
            var picture = Picture(k);
            Assert.NotNull(picture);
            Assert.Same(Thumbnails.Of(GameStats.Ins.rimModelPrefabs[k]), picture);
            shown.Add(picture!);
        }
        Assert.Equal(rims.options.Length, shown.Count);

        // A decal's cell shows its own texture over the body's stored paint; "none" keeps its icon on the paint.
        var decals = Tab<MainDecalManager>(panel);
        // The paint is stored before the decal tab opens, so the cells built for that tab can take
        // colour 2 as their background.
        Store.SetInt(Car + "MainColor", 2);
        panel.Callback_OnClickModeBtn(Array.IndexOf(panel.customModeManagers, decals));
        Frames(2);
        Assert.Null(Picture(0));
        // Starts at 1 because option 0 is "none", whose swatch has no texture, as the line above
        // checks.
        for (var k = 1; k < decals.options.Length; k++)
        {
            Assert.Same(Resources.Load<Texture>(GameStats.Ins.ListDecalTextures[k]), Picture(k));
            Assert.Equal(GameStats.Ins.ListMainColors[2], Swatch(k)!.color);
        }
    }

    /// <summary>
    /// Gives null when the cell, its swatch or the image is absent, so a missing cell fails an
    /// assertion instead of throwing. Picture alone cannot tell a missing cell from one without a
    /// texture.
    /// </summary>
    static RawImage? Swatch(int cell) => SceneObject.Find("Option " + cell)?.transform.Find("Swatch")?.sceneObject.GetComponent<RawImage>();
    static Texture? Picture(int cell) => Swatch(cell)?.texture;

    [Fact]
    public void ConfirmSpendsOnlyDiamondsThePlayerStillHas()
    {
        Runner.Launch("Workshop");
        Seconds(6);
        var shop = ShopManager.Ins!;
        var e = ShopManager.exchanges[0];
        // The balance equals the price exactly, which must be enough to reach the confirmation.
        UserInventory.SetCurrency(CurrencyType.Diamond, e.diamonds, true, false);
        UserInventory.SetCurrency(CurrencyType.Cash, 0, true, false);
        shop.SelectExchange(0);
        Assert.True(shop.confirmationParent);
        Assert.False(shop.notEnoughDiamondParent);
        Assert.Equal($"Are you sure you wish to get {e.cash} Cash in exchange for {e.diamonds} Diamonds?", shop.confirmationLabel);

        // One diamond is lost between the question and the answer. Confirm therefore has to check
        // the balance again, and on refusal both currencies stay as they were.
        UserInventory.ChangeCurrency(CurrencyType.Diamond, -1, true, false);
        shop.Confirm();
        Assert.Equal(e.diamonds - 1, UserInventory.GetCurrencyValue(CurrencyType.Diamond));
        Assert.Equal(0, UserInventory.GetCurrencyValue(CurrencyType.Cash));
        Assert.True(shop.transactionDeniedParent);
        Assert.True(shop.allButtons);

        shop.ContinueTransactionDenied();
        shop.SelectExchange(0);
        // Selecting the same exchange while one diamond short is refused at once, with the shop
        // buttons hidden behind the notice.
        Assert.True(shop.notEnoughDiamondParent);
        Assert.False(shop.allButtons);
    }

    /// <summary>
    /// Tiers 1 and 4 are the ends of the paying range; 0 and 5 lie just outside it and must pay
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(5, false)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    public void AGiftPaysOnlyForTiersOneToFour(int power, bool pays)
    {
        Runner.Launch("Workshop");
        Seconds(6);
        var shop = ShopManager.Ins!;
        UserInventory.SetCurrency(CurrencyType.Cash, 0, true, false);
        UserInventory.SetCurrency(CurrencyType.Diamond, 0, true, false);
        shop.packPower = power;
        shop.ContinueButton();
        shop.Card2();
        Assert.Equal(1, shop.chosenCard);
        // A gift may pay in either currency, so the two balances, both emptied beforehand, are
        // added and only compared with 0.
        var paid = UserInventory.GetCurrencyValue(CurrencyType.Cash) + UserInventory.GetCurrencyValue(CurrencyType.Diamond);
        Assert.Equal(pays, paid > 0);
        Assert.Equal(pays, shop.giftShown[1]);
        // Card2 has index 1, so the cards at index 0 and 2 must stay unrevealed whether or not the
        // gift pays.
        Assert.False(shop.giftShown[0] || shop.giftShown[2]);
    }

    [Fact]
    public void TheFirstCarChoiceMakesItsCarOwnedAndCurrent()
    {
        Runner.Launch("Workshop");
        Seconds(6);
        var choice = SceneObject.Find("Workshop")!.GetComponent<CarFirstSelected>()!;
        // One step back from the starting car wraps round to the last car in the list.
        choice.ClickBack();
        var e = choice.Preview;
        Assert.Equal(GameStats.Ins.ListCarProperties[^1].carID, e.carID);
        choice.ClickConfirm();
        Assert.True(HomeGarage.IsOwned(e.carID));
        Assert.Equal(e.carID, Store.GetString("CurrentCarID"));
        Assert.Equal(CarFirstSelected.Loading, choice._titleText);
        // After confirming, the choice is closed: a further click on next must leave the preview
        // on the confirmed car.
        choice.ClickNext();
        Assert.Equal(e.carID, choice.Preview.carID);
    }

    [Fact]
    public void TheShopIconSpawnerPlacesItsIconAsItsOwnChildAndSkipsAMissingOne()
    {
        Resources.Register(ShopIconSpawner.Folder + "Gems", () => new Template("Gems", () => new SceneObject("Gems")));
        var card = new SceneObject("Card");
        // The card stands away from the origin, so an icon left at the world origin would fail the
        // position check below.
        card.transform.localPosition = new System.Numerics.Vector3(3, 0, 0);
        var spawner = card.AddComponent(new ShopIconSpawner { iconNameToSpawn = "Gems" });
        // The icon is checked with no frame in between, so it has to be spawned while the
        // component is being added.
        Assert.True(spawner.icon.Alive());
        Assert.Same(card.transform, spawner.icon!.transform.parent);
        Assert.Equal(card.transform.position, spawner.icon.transform.position);

        // No template is registered for this name, so the icon stays null and adding the component
        // must not throw.
        Assert.Null(new SceneObject("Bare").AddComponent(new ShopIconSpawner { iconNameToSpawn = "None" }).icon);
    }
}
