/*
 * Holds one car as plain data: a single CarDesign built by the static initialiser, with positions
 * in metres along z from 2.3 at the nose to -2.3 at the tail, half of length each way.
 */
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>A grand-touring coupe: long bonnet, a fastback glass line that runs to a short tail, and a light bar.</summary>
public static class Coupe
{
    /// <summary>
    /// The sharp keys in top sit at cowlZ and deckZ, and roofFrontZ and roofRearZ match keys too,
    /// so move each pair together. NaN in bPillarZ gives no position; it equals nothing, itself
    /// included, so only an IsNaN test finds it.
    /// </summary>
    public static readonly CarDesign design = new()
    {
        id = "coupe",
        name = "Solace GT",
        length = 4.6f,
        width = 1.86f,
        wheelbase = 2.7f,
        frontOverhang = 0.9f,
        track = 1.58f,
        wheelRadius = 0.33f,
        tyreWidth = 0.24f,
        tireSize = "030",
        clearance = 0.13f,
        top = [new(2.3f, 0.64f), new(2.2f, 0.76f), new(1.6f, 0.85f), new(0.6f, 0.94f, true), new(-0.15f, 1.3f), new(-0.55f, 1.31f), new(-0.95f, 1.27f), new(-1.95f, 0.98f, true), new(-2.3f, 0.94f)],
        belt = [new(2.3f, 0.62f), new(1.7f, 0.82f), new(1.2f, 0.86f), new(0.6f, 0.88f), new(-1.3f, 0.96f), new(-2.3f, 0.92f)],
        cowlZ = 0.6f,
        roofFrontZ = -0.15f,
        roofRearZ = -0.95f,
        deckZ = -1.95f,
        sideGlassRearZ = -1.15f,
        bPillarZ = float.NaN,
        roofFraction = 0.7f,
        headLampHeight = 0.07f,
        headLampReach = 0.45f,
        tailLampHeight = 0.06f,
        tailLampReach = 0.3f,
        tailBar = true,
        grilleWidth = 0.45f,
        wing = WingKind.Lip,
        paint = Color.Hex("#1B7F86"),
        defaultRim = 2,
        exhausts = 2,
        viewDistance = 6f,
    };
}
