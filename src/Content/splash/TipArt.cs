/*
 * Composes each tip as SVG text and turns it into a sprite on demand. Of joins three strings:
 * Head, which opens the document and paints the background, one entry of bodies, and a closing
 * tag. Three of the entries also embed TopCar, the same car placed by a different transform each
 * time. The sprites are kept in made, which runs parallel to bodies, so a tip is converted on its
 * first request and shared afterwards.
 */
using Kerbside.Engine;

namespace Kerbside.Content.Splash;

/// <summary>The four illustrated tips of the intro carousel, drawn as flat vector scenes in the interface palette.</summary>
public static class TipArt
{
    /// <summary>
    /// Leaves the svg element open; Of appends the closing tag. Drawing is in viewBox units, 560 by
    /// 340, and width and height are exactly twice that, so the car's 44 units come out 88 wide;
    /// keep both at the same ratio or the picture no longer fills its frame. The bodies refer to
    /// glow and cyan by id, so a renamed gradient must change there too. Those two fade to zero
    /// opacity, which leaves no hard edge on the shapes they fill.
    /// </summary>
    const string Head = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 560 340\" width=\"1120\" height=\"680\">"
        + "<defs><linearGradient id=\"sky\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#1E2738\"/><stop offset=\"1\" stop-color=\"#10151F\"/></linearGradient>"
        + "<radialGradient id=\"glow\"><stop offset=\"0\" stop-color=\"#FFC708\" stop-opacity=\"0.55\"/><stop offset=\"1\" stop-color=\"#FFC708\" stop-opacity=\"0\"/></radialGradient>"
        + "<radialGradient id=\"cyan\"><stop offset=\"0\" stop-color=\"#38C8FF\" stop-opacity=\"0.7\"/><stop offset=\"1\" stop-color=\"#38C8FF\" stop-opacity=\"0\"/></radialGradient></defs>"
        + "<rect width=\"560\" height=\"340\" rx=\"24\" fill=\"url(#sky)\"/>";

    // A car seen from above, nose up, at the origin: 44 wide, 84 long.
    const string TopCar = "<rect x=\"-24\" y=\"-44\" width=\"48\" height=\"88\" rx=\"14\" fill=\"#000\" opacity=\"0.35\" transform=\"translate(4 6)\"/>"
        + "<rect x=\"-26\" y=\"-30\" width=\"8\" height=\"18\" rx=\"3\" fill=\"#222\"/><rect x=\"18\" y=\"-30\" width=\"8\" height=\"18\" rx=\"3\" fill=\"#222\"/>"
        + "<rect x=\"-26\" y=\"14\" width=\"8\" height=\"18\" rx=\"3\" fill=\"#222\"/><rect x=\"18\" y=\"14\" width=\"8\" height=\"18\" rx=\"3\" fill=\"#222\"/>"
        + "<rect x=\"-22\" y=\"-42\" width=\"44\" height=\"84\" rx=\"14\" fill=\"#FF4D4D\"/>"
        + "<path d=\"M-16 -14 Q0 -22 16 -14 L14 -2 L-14 -2 Z\" fill=\"#9FD8F0\"/><rect x=\"-14\" y=\"2\" width=\"28\" height=\"18\" rx=\"5\" fill=\"#C83A3A\"/>"
        + "<path d=\"M-14 24 L14 24 L12 32 L-12 32 Z\" fill=\"#9FD8F0\" opacity=\"0.8\"/>"
        + "<rect x=\"-18\" y=\"-42\" width=\"10\" height=\"5\" rx=\"2\" fill=\"#FFF3C4\"/><rect x=\"8\" y=\"-42\" width=\"10\" height=\"5\" rx=\"2\" fill=\"#FFF3C4\"/>";

    /// <summary>
    /// The index is the tip number that Of takes, so reordering the entries renumbers the tips.
    /// Elements paint in the order written, later ones on top, which is why the road comes before
    /// the car. A transform list applies from right to left: the car turns about its own origin and
    /// is then moved. In the nitro scene rotate(90) points the nose right and translate(300 195)
    /// puts the tail at x = 300 - 42 = 258, just ahead of the flame that ends at 250.
    /// </summary>
    static readonly string[] bodies =
    [
        // Drift: a car sliding round a bend, tyre marks behind, the handbrake key.
        "<path d=\"M-20 300 Q280 300 300 120 Q310 40 600 30\" stroke=\"#2A3346\" stroke-width=\"110\" fill=\"none\"/>"
        + "<path d=\"M-20 300 Q280 300 300 120 Q310 40 600 30\" stroke=\"#FFFFFF\" stroke-opacity=\"0.5\" stroke-width=\"4\" stroke-dasharray=\"24 22\" fill=\"none\"/>"
        + "<path d=\"M60 282 Q200 280 246 206\" stroke=\"#0A0D14\" stroke-width=\"9\" fill=\"none\" stroke-linecap=\"round\" opacity=\"0.8\"/>"
        + "<path d=\"M70 318 Q230 316 282 222\" stroke=\"#0A0D14\" stroke-width=\"9\" fill=\"none\" stroke-linecap=\"round\" opacity=\"0.8\"/>"
        + "<circle cx=\"210\" cy=\"262\" r=\"30\" fill=\"#AEB6C6\" opacity=\"0.25\"/><circle cx=\"180\" cy=\"280\" r=\"22\" fill=\"#AEB6C6\" opacity=\"0.18\"/>"
        + "<g transform=\"translate(282 186) rotate(58)\">" + TopCar + "</g>"
        + "<g transform=\"translate(404 228)\"><rect width=\"128\" height=\"64\" rx=\"12\" fill=\"#10151F\" stroke=\"#FFC708\" stroke-width=\"4\"/>"
        + "<rect x=\"18\" y=\"38\" width=\"92\" height=\"10\" rx=\"5\" fill=\"#FFC708\"/></g>",

        // Nitro: a car on a straight with a cyan flame and the nitro bar.
        "<rect x=\"0\" y=\"120\" width=\"560\" height=\"150\" fill=\"#2A3346\"/>"
        + "<path d=\"M0 195 H560\" stroke=\"#FFFFFF\" stroke-opacity=\"0.5\" stroke-width=\"4\" stroke-dasharray=\"30 26\"/>"
        + "<path d=\"M40 180 H200 M20 210 H180 M60 236 H190\" stroke=\"#38C8FF\" stroke-opacity=\"0.45\" stroke-width=\"5\" stroke-linecap=\"round\"/>"
        + "<circle cx=\"236\" cy=\"195\" r=\"60\" fill=\"url(#cyan)\"/>"
        + "<path d=\"M250 178 Q190 186 150 195 Q190 204 250 212 Z\" fill=\"#38C8FF\"/><path d=\"M250 186 Q215 190 190 195 Q215 200 250 204 Z\" fill=\"#E6F8FF\"/>"
        + "<g transform=\"translate(300 195) rotate(90)\">" + TopCar + "</g>"
        + "<g transform=\"translate(150 46)\"><rect width=\"260\" height=\"34\" rx=\"17\" fill=\"#10151F\"/><rect x=\"6\" y=\"6\" width=\"190\" height=\"22\" rx=\"11\" fill=\"#38C8FF\"/>"
        + "<path d=\"M-30 2 L-14 2 L-22 16 L-10 16 L-30 36 L-24 20 L-36 20 Z\" fill=\"#38C8FF\"/></g>"
        + "<g transform=\"translate(404 258)\"><rect width=\"128\" height=\"56\" rx=\"12\" fill=\"#10151F\" stroke=\"#38C8FF\" stroke-width=\"4\"/><path d=\"M64 10 L86 32 H74 V46 H54 V32 H42 Z\" fill=\"#FFFFFF\"/>"
        + "</g>",

        // Challenge: a glowing ring on the road ahead, a flag inside.
        "<path d=\"M180 340 L250 120 L310 120 L380 340 Z\" fill=\"#2A3346\"/>"
        + "<path d=\"M280 340 L280 130\" stroke=\"#FFFFFF\" stroke-opacity=\"0.5\" stroke-width=\"5\" stroke-dasharray=\"22 20\"/>"
        + "<rect x=\"0\" y=\"110\" width=\"560\" height=\"12\" fill=\"#1E2738\"/>"
        + "<path d=\"M40 110 L70 60 L100 110 Z M110 110 L150 40 L190 110 Z M400 110 L440 50 L480 110 Z M470 110 L500 70 L530 110 Z\" fill=\"#24324A\"/>"
        + "<ellipse cx=\"280\" cy=\"200\" rx=\"150\" ry=\"60\" fill=\"url(#glow)\"/>"
        + "<ellipse cx=\"280\" cy=\"200\" rx=\"96\" ry=\"34\" fill=\"none\" stroke=\"#FFC708\" stroke-width=\"10\"/>"
        + "<ellipse cx=\"280\" cy=\"200\" rx=\"96\" ry=\"34\" fill=\"none\" stroke=\"#FFF3C4\" stroke-width=\"3\"/>"
        + "<path d=\"M276 200 V120\" stroke=\"#FFFFFF\" stroke-width=\"5\" stroke-linecap=\"round\"/>"
        + "<path d=\"M278 122 H330 L318 138 L330 154 H278 Z\" fill=\"#FF4D4D\"/>"
        + "<g transform=\"translate(280 300) scale(0.9)\">" + TopCar + "</g>",

        // Garage: a car on the turntable under light strips, cash coming in.
        "<rect x=\"40\" y=\"40\" width=\"480\" height=\"10\" rx=\"5\" fill=\"#FFF3C4\" opacity=\"0.8\"/><rect x=\"90\" y=\"62\" width=\"380\" height=\"6\" rx=\"3\" fill=\"#FFF3C4\" opacity=\"0.45\"/>"
        + "<ellipse cx=\"220\" cy=\"250\" rx=\"170\" ry=\"50\" fill=\"#1E2738\" stroke=\"#FFC708\" stroke-opacity=\"0.7\" stroke-width=\"4\"/>"
        + "<ellipse cx=\"220\" cy=\"250\" rx=\"130\" ry=\"36\" fill=\"none\" stroke=\"#FFFFFF\" stroke-opacity=\"0.12\" stroke-width=\"3\"/>"
        + "<g transform=\"translate(220 226)\"><path d=\"M-120 20 Q-118 -8 -86 -14 L-50 -20 Q-20 -52 30 -50 Q66 -48 90 -18 L116 -12 Q128 -4 126 20 Z\" fill=\"#FFC708\"/>"
        + "<path d=\"M-40 -22 Q-14 -44 26 -44 Q52 -42 70 -20 Z\" fill=\"#9FD8F0\"/><path d=\"M-120 8 H126\" stroke=\"#C99A00\" stroke-width=\"3\"/>"
        + "<circle cx=\"-70\" cy=\"22\" r=\"22\" fill=\"#1A1A1A\"/><circle cx=\"-70\" cy=\"22\" r=\"11\" fill=\"#AEB6C6\"/>"
        + "<circle cx=\"78\" cy=\"22\" r=\"22\" fill=\"#1A1A1A\"/><circle cx=\"78\" cy=\"22\" r=\"11\" fill=\"#AEB6C6\"/>"
        + "<rect x=\"112\" y=\"-8\" width=\"12\" height=\"8\" rx=\"2\" fill=\"#FFF3C4\"/></g>"
        + "<g transform=\"translate(410 150)\"><rect width=\"120\" height=\"64\" rx=\"10\" fill=\"#3DDC84\"/><rect x=\"8\" y=\"8\" width=\"104\" height=\"48\" rx=\"6\" fill=\"none\" stroke=\"#10151F\" stroke-opacity=\"0.4\" stroke-width=\"3\"/>"
        + "<circle cx=\"60\" cy=\"32\" r=\"16\" fill=\"#10151F\" opacity=\"0.35\"/></g>"
        + "<g transform=\"translate(424 226)\"><rect width=\"120\" height=\"64\" rx=\"10\" fill=\"#2FB86C\"/></g>",
    ];

    /// <summary>
    /// One slot for each entry of bodies, null until that tip is first asked for. Static fields are
    /// initialised in the order they are written, so this must stay below bodies: above it, bodies
    /// would still be null here and the type would fail to initialise.
    /// </summary>
    static readonly Sprite?[] made = new Sprite?[bodies.Length];

    /// <summary>
    /// Follows the array, so a new picture needs no other edit. Commas separate the pictures and
    /// plus signs join the pieces of one; a comma in place of a plus would split a tip in two and
    /// raise this by one.
    /// </summary>
    public static int Count => bodies.Length;

    /// <summary>The illustration of tip i; null past the last.</summary>
    public static Sprite? Of(int i)
    {
        // An index below zero gives null as well, not an exception. With four bodies, 3 is the
        // last index that yields a picture.
        if (i < 0 || i >= bodies.Length) return null;
        // Later calls for the same i return the same Sprite object, so a change made to it shows
        // wherever that tip is used. A null from FromSvg would not be remembered, and the next
        // call would convert again.
        return made[i] ??= SvgSprites.FromSvg(Head + bodies[i] + "</svg>", "tip " + i);
    }
}
