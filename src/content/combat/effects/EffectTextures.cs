using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;

namespace Parvaz.Content.Combat.Effects;

/// <summary>The pictures every effect particle is drawn with, painted once for the run.</summary>
public static class EffectTextures
{
    const int Size = 64;

    /// <summary>A soft, torn puff for smoke and fireballs: a round falloff broken up by noise at its edge.</summary>
    public static readonly Texture Puff = Paint("effect puff", (x, y, n) =>
    {
        float r = MathF.Sqrt(x * x + y * y);
        float edge = 0.78f + 0.22f * n.Fractal(x * 2.6f + 4f, y * 2.6f, new Octaves(3));
        float a = Mathx.Clamp01((edge - r) / 0.45f);
        float shade = 0.78f + 0.22f * n.Fractal(x * 4f + 20f, y * 4f + 9f, new Octaves(2)) - 0.15f * y;
        return (shade, a * a * (3f - 2f * a));
    });

    /// <summary>A round glow, bright at the heart: flashes, flames, sparks and flares.</summary>
    public static readonly Texture Glow = Paint("effect glow", (x, y, _) =>
    {
        float r2 = x * x + y * y;
        float a = MathF.Exp(-r2 * 5.5f) * Mathx.Clamp01((1f - MathF.Sqrt(r2)) * 4f);
        return (1f, a);
    });

    /// <summary>A gun's flash seen head on: a hot core with five uneven spikes that narrow to points.</summary>
    public static readonly Texture Star = Paint("effect star", (x, y, n) =>
    {
        float r = MathF.Sqrt(x * x + y * y);
        float angle = MathF.Atan2(y, x);
        float spikes = MathF.Pow(MathF.Abs(MathF.Cos(angle * 2.5f)), 10f) * (0.75f + 0.25f * MathF.Sin(angle * 3f + 1f));
        float reach = 0.3f + 0.7f * spikes + 0.1f * n.Fractal(MathF.Cos(angle) * 3f, MathF.Sin(angle) * 3f, new Octaves(2));
        float a = MathF.Exp(-r * r * 30f) + Mathx.Clamp01(1f - r / reach) * 0.85f;
        return (1f, a * Mathx.Clamp01((1f - r) * 5f));
    });

    static Texture Paint(string name, Func<float, float, Noise, (float Shade, float Alpha)> at)
    {
        var tex = new Texture(Size, Size) { Name = name, Filter = TextureFilter.Trilinear };
        var noise = new Noise(29);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float u = (x + 0.5f) / Size * 2f - 1f, v = (y + 0.5f) / Size * 2f - 1f;
                var (shade, alpha) = at(u, v, noise);
                byte s = (byte)(Mathx.Clamp01(shade) * 255f + 0.5f);
                tex.SetPixel(x, y, s, s, s, (byte)(Mathx.Clamp01(alpha) * 255f + 0.5f));
            }
        return tex;
    }
}
