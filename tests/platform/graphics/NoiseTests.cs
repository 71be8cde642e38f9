/*
 * Checks that Noise depends only on its seed, keeps to its ranges, varies smoothly and can tile.
 * Kind turns each name in the theory data into a sampling function, and Samples evaluates it along
 * a slanted line so that whole runs can be compared.
 */
using Parvaz.Platform.Maths;

namespace Parvaz.Platform.Tests.Graphics;

public class NoiseTests
{
    static float[] Samples(Func<float, float, float> f)
    {
        var values = new float[400];
        // Fractional strides avoid landing on a lattice point each time, where gradient noise is
        // zero. The line also covers negative x.
        for (int i = 0; i < values.Length; i++) values[i] = f(i * 0.37f - 50f, i * 0.61f + 3f);
        return values;
    }

    public static TheoryData<string, float, float> Kinds => new()
    {
        { "gradient", -1.01f, 1.01f },
        { "fractal", -1.01f, 1.01f },
        { "ridged", 0f, 1f },
        { "warped", -1.01f, 1.01f },
    };

    /// <summary>
    /// The last arm serves "warped": Warp only moves the coordinates, and the value is still a
    /// plain sample, hence the same range as gradient.
    /// </summary>
    static Func<float, float, float> Kind(Noise n, string kind) => kind switch
    {
        "gradient" => n.Sample,
        "fractal" => (x, y) => n.Fractal(x, y, new Octaves(5)),
        "ridged" => (x, y) => n.Ridged(x, y, new Octaves(6)),
        _ => (x, y) => { var (wx, wy) = n.Warp(x, y, 0.8f, new Octaves(3)); return n.Sample(wx, wy); }
        ,
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindIsTheSameForItsSeedDiffersBetweenSeedsAndStaysInRange(string kind, float min, float max)
    {
        var a = Samples(Kind(new Noise(11), kind));
        // A fresh instance with the same seed shows that the values come from the seed and not
        // from earlier calls.
        var again = Samples(Kind(new Noise(11), kind));
        var other = Samples(Kind(new Noise(12), kind));
        Assert.Equal(a, again);
        Assert.NotEqual(a, other);
        Assert.All(a, v => Assert.InRange(v, min, max));
        // A constant zero would satisfy the ranges above, so a minimum spread is required.
        Assert.True(a.Max() - a.Min() > 0.3f, "the noise should vary");
    }

    [Fact]
    public void GradientNoiseIsZeroOnLatticePointsAndSmoothBetween()
    {
        var n = new Noise(5);
        Assert.Equal(0f, n.Sample(3f, -7f), 5);
        float step = 1e-3f;
        for (float x = 0.05f; x < 4f; x += 0.1f)
            Assert.True(MathF.Abs(n.Sample(x + step, 0.3f) - n.Sample(x, 0.3f)) < 0.01f);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(16)]
    public void TiledNoiseRepeatsAtItsPeriod(int period)
    {
        var n = new Noise(9);
        for (float x = 0f; x < period; x += 0.77f)
        {
            // Here x is shifted by one period, and below the fractal form is shifted in y, so both
            // directions are covered.
            Assert.Equal(n.Sample(x, 1.3f, period), n.Sample(x + period, 1.3f, period), 5);
            Assert.Equal(n.FractalTiled(x, 2.1f, period, new Octaves(4)), n.FractalTiled(x, 2.1f + period, period, new Octaves(4)), 5);
        }
    }
}
