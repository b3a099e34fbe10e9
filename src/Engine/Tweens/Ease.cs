/*
 * Turns a tween's linear progress into eased progress, and maps names to eases. Evaluate settles
 * both ends first, then picks a formula; the power, bounce and flash families share helpers, and
 * In and Out forms mirror each other as 1 - f(1 - t). The one overshoot argument has two meanings:
 * the pull of the back eases and the flash count of the flash eases. The name table is built once
 * and ignores case.
 */
namespace Kerbside.Engine;

/// <summary>The shape of a tween's progress over its duration.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    /// <summary>
    /// These read the overshoot as a distance, and the flash eases read it as a count; the other
    /// eases ignore it.
    /// </summary>
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
    /// <summary>Blinks between start and end; the overshoot is the number of flashes (odd ends at the end value).</summary>
    Flash, InFlash, OutFlash, InOutFlash,
    /// <summary>Overshoots and settles like a spring.</summary>
    Spring,
}

/// <summary>Evaluates eases, and reads them by name for key-value driven callers ("easeInQuad", "linear", "OutBack").</summary>
public static class Eases
{
    /// <summary>How far the back eases pull past their ends.</summary>
    public const float DefaultOvershoot = 1.70158f;

    const float HalfPi = MathF.PI / 2;
    /// <summary>
    /// The elastic eases multiply 10 * t by this, so one full swing takes 3 / 10 of the duration.
    /// </summary>
    const float ElasticPeriod = MathF.Tau / 3;
    const float ElasticInOutPeriod = MathF.Tau / 4.5f;

    /// <summary>Progress at fraction <paramref name="t"/> (0..1) of the way. Every ease gives 0 at 0 and 1 at 1, Flash with an even count aside.</summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        // The ends are returned exactly because some formulas only come near them: InExpo at 0
        // would give 2^-10, about 0.001.
        if (t <= 0) return 0;
        // A flash ends where its last leg ends, which is 0 for an even count, so 1 cannot be
        // assumed here.
        if (t >= 1) return ease is Ease.Flash or Ease.InFlash or Ease.OutFlash or Ease.InOutFlash ? FlashEnd(overshoot) : 1;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1 - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            case Ease.InQuad: return In(t, 2);
            case Ease.OutQuad: return Out(t, 2);
            case Ease.InOutQuad: return InOut(t, 2);
            case Ease.InCubic: return In(t, 3);
            case Ease.OutCubic: return Out(t, 3);
            case Ease.InOutCubic: return InOut(t, 3);
            case Ease.InQuart: return In(t, 4);
            case Ease.OutQuart: return Out(t, 4);
            case Ease.InOutQuart: return InOut(t, 4);
            case Ease.InQuint: return In(t, 5);
            case Ease.OutQuint: return Out(t, 5);
            case Ease.InOutQuint: return InOut(t, 5);
            case Ease.InExpo: return MathF.Pow(2, 10 * t - 10);
            case Ease.OutExpo: return 1 - MathF.Pow(2, -10 * t);
            case Ease.InOutExpo: return t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2;
            case Ease.InCirc: return 1 - MathF.Sqrt(1 - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1 - (t - 1) * (t - 1));
            case Ease.InOutCirc:
                return t < 0.5f ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2 : (MathF.Sqrt(1 - (-2 * t + 2) * (-2 * t + 2)) + 1) / 2;
            case Ease.InElastic: return -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * ElasticPeriod);
            case Ease.OutElastic: return MathF.Pow(2, -10 * t) * MathF.Sin((10 * t - 0.75f) * ElasticPeriod) + 1;
            case Ease.InOutElastic:
                return t < 0.5f
                    ? -(MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * ElasticInOutPeriod)) / 2
                    : MathF.Pow(2, -20 * t + 10) * MathF.Sin((20 * t - 11.125f) * ElasticInOutPeriod) / 2 + 1;
            // With the default overshoot this dips to about -0.1 near t = 0.42 before it rises, so
            // results can leave 0..1.
            case Ease.InBack: return (overshoot + 1) * t * t * t - overshoot * t * t;
            case Ease.OutBack: { var u = t - 1; return 1 + (overshoot + 1) * u * u * u + overshoot * u * u; }
            case Ease.InOutBack:
                {
                    // Each half is drawn at half height; the larger factor makes up for it and
                    // keeps the default dip at about 0.1.
                    var c = overshoot * 1.525f;
                    return t < 0.5f
                        ? 4 * t * t * ((c + 1) * 2 * t - c) / 2
                        : ((2 * t - 2) * (2 * t - 2) * ((c + 1) * (t * 2 - 2) + c) + 2) / 2;
                }
            case Ease.InBounce: return 1 - OutBounce(1 - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2;
            case Ease.Flash: return FlashAt(t, overshoot);
            // Squaring t makes the first flashes long and the last ones short; OutFlash does the
            // reverse.
            case Ease.InFlash: return FlashAt(t * t, overshoot);
            case Ease.OutFlash: return FlashAt(1 - (1 - t) * (1 - t), overshoot);
            case Ease.InOutFlash: return FlashAt(InOut(t, 2), overshoot);
            case Ease.Spring:
                // Passes the end early and settles back: t = 0.5 already gives about 1.05.
                return (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1 - t, 2.2f) + t) * (1 + 1.2f * (1 - t));
            default: return t;
        }
    }

    static float In(float t, int n) => MathF.Pow(t, n);
    static float Out(float t, int n) => 1 - MathF.Pow(1 - t, n);
    /// <summary>
    /// Both halves meet at 0.5. For n = 2, t = 0.25 gives 2 * 0.0625 = 0.125 and t = 0.75 gives 1 -
    /// 0.25 / 2 = 0.875.
    /// </summary>
    static float InOut(float t, int n) => t < 0.5f ? MathF.Pow(2, n - 1) * MathF.Pow(t, n) : 1 - MathF.Pow(-2 * t + 2, n) / 2;

    static float OutBounce(float t)
    {
        // n is d squared, so each parabola reaches 1 where it meets the next, at t = 1/d, 2/d and
        // 2.5/d. The low points between them are 0.75, 0.9375 and 0.984375; changing one number
        // alone would make the curve jump.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>
    /// Rounds to a whole count of at least 1, so 0 or a negative overshoot gives one flash. The
    /// default 1.70158 gives two, which ends at 0.
    /// </summary>
    static int FlashCount(float overshoot) => Math.Max(1, (int)MathF.Round(overshoot));
    static float FlashEnd(float overshoot) => FlashCount(overshoot) % 2 == 1 ? 1 : 0;

    // Each flash is one leg: up on even legs, down on odd ones.
    static float FlashAt(float t, float overshoot)
    {
        var n = FlashCount(overshoot);
        var leg = t * n;
        var index = (int)leg;
        // Easing or multiplying can round t * n up to n, which is past the last leg.
        if (index >= n) return FlashEnd(overshoot);
        var f = leg - index;
        return index % 2 == 0 ? f : 1 - f;
    }

    static readonly Dictionary<string, Ease> names = BuildNames();

    static Dictionary<string, Ease> BuildNames()
    {
        var map = new Dictionary<string, Ease>(StringComparer.OrdinalIgnoreCase);
        foreach (var ease in Enum.GetValues<Ease>())
        {
            map[ease.ToString()] = ease;
            map["ease" + ease] = ease;
        }
        // The loop has already stored this key, as case is ignored; the indexer overwrites it
        // where Add would throw.
        map["linear"] = Ease.Linear;
        map["spring"] = Ease.Spring;
        map["bounce"] = Ease.OutBounce;
        map["punch"] = Ease.OutElastic;
        map["elastic"] = Ease.OutElastic;
        return map;
    }

    /// <summary>An ease by name, as key-value callers spell it ("easeInOutQuad", "OutBack", "linear", "spring").</summary>
    public static bool TryParse(string name, out Ease ease) => names.TryGetValue(name.Trim(), out ease);

    /// <summary>An ease by name; an unknown name is reported and gives Linear.</summary>
    public static Ease FromName(string name)
    {
        // The name must not be null, as TryParse trims it; spaces around it and its case do not
        // matter.
        if (TryParse(name, out var ease)) return ease;
        Log.Warning($"Unknown ease '{name}'; using Linear.");
        return Ease.Linear;
    }
}
