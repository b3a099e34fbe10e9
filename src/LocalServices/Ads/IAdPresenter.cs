namespace Kerbside.LocalServices;

/// <summary>
/// Draws the local ad network's house ads and system sheets above the game: the game's screen layer implements it.
/// Its methods are called on the services' own threads (never the main thread); it hands the work to wherever it
/// draws, and reports back through the session, slot or sheet from any thread.
/// </summary>
public interface IAdPresenter
{
    /// <summary>Puts a full-screen ad up. The presenter reports clicks, the earned reward and the close through the session.</summary>
    void ShowFullScreen(FullScreenAdSession session);

    /// <summary>Places a banner or medium rectangle, or changes its place, its ad or whether it is visible.</summary>
    void PlaceView(AdViewSlot slot);

    /// <summary>Takes a placed view away for good.</summary>
    void RemoveView(AdViewSlot slot);

    /// <summary>Shows a system sheet (the consent form, the store review) and answers it with the button pressed.</summary>
    void ShowSheet(SystemSheet sheet);
}
