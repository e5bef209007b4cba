/*
 * Checks the weighted draw: rounding and greatest common divisor first, then the draw tables built
 * from them, then the picks. Rand.Source is static and shared, so the tests that draw set a seeded
 * generator first, which makes their results repeatable.
 */
using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Game.Tests.Core;

public class RandTests
{
    /// <summary>
    /// Halves round up: 0.5 gives 1, where rounding to even would give 0. For UCLN, a zero leaves
    /// the other number: 100 and 0 give 100.
    /// </summary>
    public static TheoryData<string, float, float> Scalars => new()
    {
        { "Toint", 2.5f, 3 },
        { "Toint", 2.49f, 2 },
        { "Toint", 0.5f, 1 },
        { "Toint", 0f, 0 },
        { "UCLN 100,0", 0, 100 },
        { "UCLN 100,30", 30, 10 },
        { "UCLN 100,130", 130, 10 },
        { "UCLN 100,100", 100, 100 },
        { "UCLN 100,33", 33, 1 },
    };

    [Theory]
    [MemberData(nameof(Scalars))]
    public void Rounding_and_gcd_follow_the_worked_examples(string op, float input, float expected)
    {
        // Only the exact text Toint selects rounding; the other labels just name the case, and
        // their first number is fixed at 100 here.
        float actual = op == "Toint" ? Rand.Toint(input) : Rand.UCLN(100, input);
        Assert.Equal(expected, actual);
    }

    [Theory]
    [InlineData(new float[] { 50, 30, 20 }, 10, new float[] { 0, 0, 0, 0, 0, 1, 1, 1, 2, 2 })]
    [InlineData(new float[] { 30, 20 }, 10, new float[] { 0, 0, 0, 1, 1 })]
    [InlineData(new float[] { 100 }, 1, new float[] { 0 })]
    [InlineData(new float[] { 33, 67 }, 100, null)]
    [InlineData(new float[] { }, 0, new float[] { })]
    [InlineData(new float[] { 0.2f, 0 }, 1, new float[] { })]
    [InlineData(new float[] { -5, float.NaN, 50 }, 2, new float[] { 2 })]
    public void Draw_tables_repeat_each_index_by_its_rounded_weight(float[] weights, float size, float[]? table)
    {
        var list = weights.ToList();

        // The expected sizes equal 100 divided by the common divisor of 100 and the weights, not
        // the table length: 30 and 20 share 10 with 100, which gives 10, while the table holds 3 +
        // 2 = 5 entries. Weights that are negative, not a number or rounded to zero get no entry.
        Assert.Equal(size, Rand.ListReng(list));
        if (table != null)
        {
            Assert.Equal(table, Rand.check(list));
        }
    }

    [Theory]
    [InlineData(new float[] { 150, 50 }, 2)]
    [InlineData(new float[] { 60, 30 }, 1)]
    [InlineData(new float[] { 250, 150 }, 4)]
    [InlineData(new float[] { }, 1)]
    public void Main_makes_one_pick_per_started_hundred(float[] weights, int picks)
    {
        Rand.Source = new GameRandom(7);

        List<float> result = Rand.Main(weights.ToList());

        Assert.Equal(picks, result.Count);
        // Sums of 200, 90 and 400 give 2, 1 and 4 picks. An empty list still gives one pick, and
        // Math.Max turns the upper bound of -1 into 0, so that pick must be 0.
        Assert.All(result, p => Assert.InRange(p, 0, Math.Max(0, weights.Length - 1)));
    }

    [Fact]
    public void Picks_follow_the_weights()
    {
        Rand.Source = new GameRandom(12345);
        var counts = new int[3];
        const int draws = 20000;

        for (int i = 0; i < draws; i++)
        {
            counts[(int)Rand.AddKey([50, 30, 20])]++;
        }

        // With 20000 draws the share of a weight of 50 varies by about 0.0035, so a band of 0.02
        // to either side is wide for chance yet narrow enough to notice a wrong weight.
        Assert.InRange(counts[0] / (double)draws, 0.48, 0.52);
        Assert.InRange(counts[1] / (double)draws, 0.28, 0.32);
        Assert.InRange(counts[2] / (double)draws, 0.18, 0.22);
    }

    [Fact]
    public void Main_over_150_50_draws_three_to_one()
    {
        Rand.Source = new GameRandom(99);
        int zeros = 0;
        const int runs = 8000;

        for (int i = 0; i < runs; i++)
        {
            zeros += Rand.Main([150, 50]).Count(p => p == 0);
        }

        // The weights add up to 200, so each run makes two picks, and 150 of 200 puts the expected
        // share of index 0 at 0.75.
        Assert.InRange(zeros / (double)(runs * 2), 0.72, 0.78);
    }
}
