namespace Kerbside.Engine;

/// <summary>The game's random numbers, from one seed, so that a run can be repeated.</summary>
public static class Rng
{
    /// <summary>The seed a fresh engine starts from.</summary>
    public const int DefaultSeed = 1;

    static Random random = new(DefaultSeed);

    public static int seed { get; private set; } = DefaultSeed;

    public static void Seed(int value)
    {
        seed = value;
        random = new Random(value);
    }

    /// <summary>0 inclusive to 1 inclusive.</summary>
    public static float value => (float)random.NextDouble();

    /// <summary>min inclusive, max exclusive.</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>min and max inclusive.</summary>
    public static float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    public static System.Numerics.Vector2 insideUnitCircle
    {
        get
        {
            var a = Range(0f, MathF.Tau);
            var r = MathF.Sqrt(value);
            return new System.Numerics.Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
