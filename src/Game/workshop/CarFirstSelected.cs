/*
 * Steps through the catalogue by index, shows each car in the garage and raises changed so that
 * listeners can redraw. Confirming locks the buttons and passes the previewed car to SelectCar,
 * while CheckSelectCar passes a random one if nothing was confirmed. Both paths therefore store
 * the choice in the same way.
 */
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>The first-car choice: step through the catalogue and confirm one, which becomes the player's own current car.</summary>
public sealed class CarFirstSelected : Component
{
    public const string Title = "SELECT YOUR CAR", Loading = "Please wait for loading ...";

    public HomeGarage? homeGarage;
    public bool _panel;
    public string _titleText = Title;
    public int currentOrder;
    public bool isSelected;
    public bool buttons = true;
    public bool selectFrame, unselectFrame = true;
    public event Action? changed;

    static GameStats.CarProperties[] Cars => GameStats.Ins.ListCarProperties;
    public GameStats.CarProperties Preview => Cars[currentOrder];

    protected override void OnCreate() => ShowPreview();

    public void ClickNext() => Step(1);
    public void ClickBack() => Step(-1);

    void Step(int delta)
    {
        // The empty check also protects the remainder below from dividing by zero.
        if (!buttons || Cars.Length == 0) return;
        // C# remainders keep the sign, so the length is added before the second one: with 5 cars,
        // stepping back from 0 gives -1, then 4.
        currentOrder = ((currentOrder + delta) % Cars.Length + Cars.Length) % Cars.Length;
        ShowPreview();
    }

    void ShowPreview()
    {
        homeGarage?.UpdateShowingCar(currentOrder);
        changed?.Invoke();
    }

    public void ClickConfirm()
    {
        if (!buttons) return;
        isSelected = true;
        _titleText = Loading;
        // Blocks further steps and a second confirmation.
        buttons = false;
        selectFrame = true;
        unselectFrame = false;
        SelectCar(Preview);
        changed?.Invoke();
    }

    /// <summary>Chooses a random car when the player left without choosing.</summary>
    public void CheckSelectCar()
    {
        if (!isSelected && Cars.Length > 0) SelectCar(Cars[Rng.Range(0, Cars.Length)]);
    }

    /// <summary>The chosen car is owned and current.</summary>
    public static void SelectCar(GameStats.CarProperties e)
    {
        Store.SetInt(e.carID, 1);
        Store.SetString("CurrentCarID", e.carID);
        // Keeps the running state in step with the id just stored.
        TheManager.currentCarID = e.carID;
        HomeGarage.SetCarPrefs(e);
    }

    public void Toggle(bool on)
    {
        _panel = on;
        changed?.Invoke();
    }
}
