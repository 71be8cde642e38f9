namespace Parvaz.Platform.Maths;

/// <summary>
/// How layers of noise are summed: each octave is <see cref="Lacunarity"/> times finer and
/// <see cref="Gain"/> times weaker than the one before.
/// </summary>
public readonly record struct Octaves(int Count, float Lacunarity = 2f, float Gain = 0.5f);

/// <summary>Landforms from noise: rolling fractal sums, sharp ridges, and warped coordinates that bend both.</summary>
public static class NoiseFractal
{
    /// <summary>A fractal sum of noise, roughly -1..1.</summary>
    public static float Fractal(this Noise noise, float x, float y, Octaves octaves)
    {
        float sum = 0f, amplitude = 1f, total = 0f;
        for (int i = 0; i < octaves.Count; i++)
        {
            // A fixed shift per octave keeps the octaves' lattices from lining up at the origin.
            sum += noise.Sample(x + i * 17.31f, y - i * 11.97f) * amplitude;
            total += amplitude;
            x *= octaves.Lacunarity;
            y *= octaves.Lacunarity;
            amplitude *= octaves.Gain;
        }
        return total > 0f ? sum / total : 0f;
    }

    /// <summary>A fractal sum that repeats every <paramref name="period"/> units at the first octave.</summary>
    public static float FractalTiled(this Noise noise, float x, float y, int period, Octaves octaves)
    {
        float sum = 0f, amplitude = 1f, total = 0f;
        for (int i = 0; i < octaves.Count; i++)
        {
            sum += noise.Sample(x, y, period) * amplitude;
            total += amplitude;
            // Whole-number lacunarity only: the finer octaves must repeat with the first.
            int step = Math.Max(2, (int)octaves.Lacunarity);
            x *= step;
            y *= step;
            period = Math.Min(256, period * step);
            amplitude *= octaves.Gain;
        }
        return total > 0f ? sum / total : 0f;
    }

    /// <summary>
    /// Ridged multifractal, 0..1: sharp crests where the noise crosses zero, with fine detail kept to the crests
    /// so that valleys stay smooth, as weathered mountains look.
    /// </summary>
    public static float Ridged(this Noise noise, float x, float y, Octaves octaves)
    {
        float sum = 0f, amplitude = 1f, total = 0f, weight = 1f;
        for (int i = 0; i < octaves.Count; i++)
        {
            float signal = 1f - MathF.Abs(noise.Sample(x + i * 17.31f, y - i * 11.97f));
            signal *= signal * weight;
            weight = Mathx.Clamp01(signal * 2f);
            sum += signal * amplitude;
            total += amplitude;
            x *= octaves.Lacunarity;
            y *= octaves.Lacunarity;
            amplitude *= octaves.Gain;
        }
        return total > 0f ? sum / total : 0f;
    }

    /// <summary>
    /// Bends coordinates by noise of themselves, which turns grid-like noise into flowing, eroded-looking shapes.
    /// <paramref name="amount"/> is the largest shift, in the same units as x and y.
    /// </summary>
    public static (float X, float Y) Warp(this Noise noise, float x, float y, float amount, Octaves octaves)
    {
        float wx = noise.Fractal(x + 5.2f, y + 1.3f, octaves);
        float wy = noise.Fractal(x - 8.3f, y + 2.8f, octaves);
        return (x + wx * amount, y + wy * amount);
    }
}
