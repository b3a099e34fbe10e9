namespace Kerbside.Engine.Tests.Core;

[Collection("engine")]
public sealed class ResetTests : EngineTest
{
    static float[] Draw()
    {
        var values = new float[8];
        for (var i = 0; i < values.Length; i++) values[i] = Rng.Range(0f, 1f);
        return values;
    }

    [Fact]
    public void A_reset_engine_draws_the_same_random_numbers_again()
    {
        // Whatever the last test drew or seeded, a fresh engine starts the sequence over.
        Rng.Seed(77);
        Draw();
        Runner.ResetAll();
        var first = Draw();
        Draw();
        Runner.ResetAll();
        Assert.Equal(first, Draw());
        Assert.Equal(Rng.DefaultSeed, Rng.seed);
    }
}
