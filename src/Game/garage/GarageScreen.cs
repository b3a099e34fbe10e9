namespace Kerbside.Game;

/// <summary>The garage's screens; one is open at a time.</summary>
public enum GarageScreen { Home, Garage, Customize, DailyLogin, Setting, ViewCar, UnlockCar }
