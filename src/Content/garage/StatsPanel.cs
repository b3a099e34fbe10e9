/*
 * Scans the whole catalogue for the highest value of each stat, then shows the given car's own
 * figures with bars filled to their share of those highs. The highs are worked out again on each
 * call, so a change to the catalogue shows the next time the panel is built.
 */
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Garage;

/// <summary>The shown car's stock figures against the best of the catalogue, and its stars.</summary>
public static class StatsPanel
{
    public static Widget Build(GameStats.CarProperties e)
    {
        // Starting from 0 leaves a high of 0 for an empty catalogue, which Stat turns into an
        // empty bar.
        float topSpeed = 0, engine = 0, nitro = 0, handling = 0;
        foreach (var c in GameStats.Ins.ListCarProperties)
        {
            topSpeed = MathF.Max(topSpeed, c.stockTopSpeed);
            // Torque is divided by 100 here and again for the shown car; both must use the same
            // scale or the bar's share is wrong. A torque of 450 reads as 4.5.
            engine = MathF.Max(engine, c.stockTorque / 100f);
            nitro = MathF.Max(nitro, c.defaultNitroValue);
            handling = MathF.Max(handling, c.defaultHandlingValue);
        }
        return new Panel("Stats")
        {
            at = Place.Left.Offset(0, 40),
            size = new(440, 0),
            fit = true,
            spacing = 4,
            children =
            {
                new Body(Stars(e.countStar)) { color = Theme.Amber, face = FontFace.Heading },
                Stat("TOP SPEED", e.stockTopSpeed, topSpeed, "0 KM/H"),
                Stat("ENGINE", e.stockTorque / 100f, engine),
                Stat("NITRO", e.defaultNitroValue, nitro),
                Stat("HANDLING", e.defaultHandlingValue, handling),
            },
        };
    }

    /// <summary>Five stars, the first n full (filled), the rest empty outlines.</summary>
    public static string Stars(int n)
    {
        var s = "";
        // With n at 3, indexes 0 to 2 are full and two outlines follow. A negative n gives five
        // outlines, and anything above 5 gives five full stars.
        for (var i = 0; i < 5; i++) s += i < n ? "<sprite name=star_full> " : "<color=#FFFFFF40><sprite name=star></color> ";
        return s;
    }

    /// <summary>
    /// A value of 180 against a high of 240 fills 0.75 of the bar; the check on best avoids
    /// dividing by zero. The invariant culture keeps the decimal point the same in every locale.
    /// </summary>
    static Widget Stat(string name, float value, float best, string format = "0.0") => new Column
    {
        spacing = 2,
        children =
        {
            new Body($"{name} <color=white>{value.ToString(format, System.Globalization.CultureInfo.InvariantCulture)}") { color = Theme.TextDim, fontSize = Theme.SmallSize },
            new ProgressBar(best > 0 ? value / best : 0) { size = new(0, 12) },
        },
    };
}
