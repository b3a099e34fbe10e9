/// <summary>Shared constants of the game: default volumes and the interstitial placements of the garage and driving scenes.</summary>
public static class ConstValue
{
    public const float MusicVolume = 0.75f;
    public const float SoundVolume = 0.75f;

    /// <summary>Interstitial placements; callers pass the member's name as the placement text.</summary>
    public enum PositionAds
    {
        menu_settings = 0,
        menu_arrowsController = 1,
        menu_openCars = 2,
        menu_openVisual = 3,
        menu_button = 4,
        menu_play = 5,
        menu_back = 6,
        gameplay_main_button = 7,
        gameplay_settings = 8,
        gameplay_repair_car = 9,
        gameplay_event_archievement = 10,
        gameplay_checkpoint = 11,
        gameplay_finish = 12,
        gameplay_eventbtn = 13,
        gameplay_taptoclaim = 14,
    }
}
