/*
 * Hashes lattice points to fixed values, blends them into smooth noise, and sums octaves of it
 * into rolling or ridged patterns. Value calls Hash for the four corners of a cell, and Fbm and
 * Ridged call Value at rising frequency and falling weight. No state is kept, so equal inputs give
 * equal results and parallel callers do not disturb each other.
 */
namespace Parvaz.Desktop.Tests.Showcase;

/// <summary>Smooth value noise and its sums, enough to raise hills for a picture.</summary>
static class Noise
{
    static float Hash(int x, int y)
    {
        // The products are meant to wrap on overflow, which needs unchecked arithmetic.
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
    }

    public static float Value(float x, float y)
    {
        // Floor, not a cast, keeps fractions in 0..1 below zero: -0.25 gives cell -1 and fraction
        // 0.75.
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float a = Hash(ix, iy), b = Hash(ix + 1, iy), c = Hash(ix, iy + 1), d = Hash(ix + 1, iy + 1);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Octaves of noise in 0..1.</summary>
    public static float Fbm(float x, float y, int octaves = 5)
    {
        float sum = 0, amp = 0.5f, norm = 0;
        for (int i = 0; i < octaves; i++)
        {
            sum += Value(x, y) * amp;
            norm += amp;
            (x, y) = (x * 2.03f + 17.1f, y * 2.03f - 9.7f);
            amp *= 0.5f;
        }
        // Dividing by the summed weights keeps the range at 0..1; zero octaves would give NaN.
        return sum / norm;
    }

    /// <summary>Sharp crests where plain noise crosses its middle, as ridges of mountains.</summary>
    public static float Ridged(float x, float y, int octaves = 5)
    {
        float sum = 0, amp = 0.5f, norm = 0, weight = 1;
        for (int i = 0; i < octaves; i++)
        {
            float n = 1 - MathF.Abs(Value(x, y) * 2 - 1);
            n *= n * weight;
            // A weak octave damps the next, so detail gathers on crests: n = 0.5 squares to 0.25
            // and passes on a weight of 0.4.
            weight = Math.Clamp(n * 1.6f, 0, 1);
            sum += n * amp;
            norm += amp;
            (x, y) = (x * 2.1f + 3.3f, y * 2.1f + 7.9f);
            amp *= 0.5f;
        }
        return sum / norm;
    }
}
