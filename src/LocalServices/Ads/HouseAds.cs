/*
 * Keeps a fixed list of house ads in code and hands them out in rotation. Next advances one
 * process-wide counter atomically and maps it onto the list, so loads on different threads and for
 * different ad units share a single rotation. The same instances come round again on each lap.
 */
using Kerbside.Engine;

namespace Kerbside.LocalServices;

/// <summary>The house ads that the local ad network serves, in turn: each load takes the next.</summary>
public static class HouseAds
{
    /// <summary>
    /// The order here is the serving order. The list must keep at least one entry, because Next
    /// takes a remainder by its count and a zero count would throw.
    /// </summary>
    public static readonly IReadOnlyList<HouseCreative> all =
    [
        new HouseCreative
        {
            // ResponseInfo reports this id as the creative, so two entries sharing one could not
            // be told apart there.
            id = "night-drive",
            headline = "NIGHT DRIVE",
            body = "Neon streets and an empty ring road. Switch the lights on and take the map after dark.",
            callToAction = "DRIVE NOW",
            starRating = 4.8,
            store = "Garage",
            accent = Color.Hex("#38C8FF"),
            iconSprite = "ads/night-drive-icon",
            imageSprite = "ads/night-drive",
        },
        new HouseCreative
        {
            id = "chrome-week",
            headline = "CHROME WEEK",
            body = "Every rim in the customize shop, polished and ready. Give your car new shoes.",
            callToAction = "SHOP RIMS",
            price = "FREE",
            store = "Customize",
            starRating = 4.3,
            accent = Color.Hex("#FFC708"),
            iconSprite = "ads/chrome-week-icon",
            imageSprite = "ads/chrome-week",
        },
        new HouseCreative
        {
            id = "drift-school",
            headline = "DRIFT SCHOOL",
            body = "Pull the handbrake, feather the gas, hold the slide. The airfield is open all day.",
            callToAction = "LEARN",
            store = "Open map",
            accent = Color.Hex("#FF4D4D"),
            iconSprite = "ads/drift-school-icon",
            imageSprite = "ads/drift-school",
        },
        new HouseCreative
        {
            id = "daily-diamonds",
            headline = "DAILY DIAMONDS",
            body = "Come back each day this week and the calendar fills your wallet with diamonds.",
            callToAction = "CLAIM",
            price = "FREE",
            store = "Daily rewards",
            starRating = 4.6,
            accent = Color.Hex("#3DDC84"),
            iconSprite = "ads/daily-diamonds-icon",
            imageSprite = "ads/daily-diamonds",
        },
    ];

    /// <summary>
    /// Starts at -1 so that the first increment gives 0, the first ad; with four ads the fifth call
    /// gives 4 % 4 = 0 again. The uint casts in Next matter once the counter wraps past
    /// int.MaxValue: a signed remainder could then be negative and index outside the list.
    /// </summary>
    static int next = -1;

    /// <summary>The next house ad in turn; safe from any thread.</summary>
    public static HouseCreative Next() => all[(int)((uint)Interlocked.Increment(ref next) % (uint)all.Count)];
}
