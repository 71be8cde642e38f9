using Parvaz.Platform.Graphics;

namespace Parvaz.Desktop.Gl;

/// <summary>The pictures a shader falls back on when its material gives none.</summary>
static class BuiltInTextures
{
    public static Texture Flat(byte r, byte g, byte b) => new(1, 1, [r, g, b, 255]);

    /// <summary>
    /// Ripple slopes that tile: red and green are the slope across x and z around mid-grey. Made from waves
    /// that fit the tile a whole number of times, longer waves stronger, each at its own phase.
    /// </summary>
    public static Texture Waves()
    {
        const int size = 128;
        var t = new Texture(size, size) { Name = "ripples", Wrap = TextureWrap.Repeat, Filter = TextureFilter.Trilinear };
        var dx = new float[size * size];
        var dz = new float[size * size];
        uint seed = 12345;
        float Next() { seed = seed * 1664525u + 1013904223u; return (seed >> 8) / 16777216f; }
        for (int w = 0; w < 48; w++)
        {
            int kx = (int)(Next() * 17) - 8, kz = (int)(Next() * 17) - 8;
            if (kx == 0 && kz == 0) continue;
            float k = MathF.Sqrt(kx * kx + kz * kz);
            float amp = 1f / (k * MathF.Sqrt(k));
            float phase = Next() * MathF.Tau;
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    float a = MathF.Tau * (kx * x + kz * y) / size + phase;
                    float c = MathF.Cos(a) * amp;
                    dx[y * size + x] += c * kx;
                    dz[y * size + x] += c * kz;
                }
        }
        float peak = 1e-6f;
        for (int i = 0; i < dx.Length; i++) peak = MathF.Max(peak, MathF.Max(MathF.Abs(dx[i]), MathF.Abs(dz[i])));
        for (int i = 0; i < dx.Length; i++)
            t.SetPixel(i % size, i / size, (byte)(127.5f + dx[i] / peak * 127f), (byte)(127.5f + dz[i] / peak * 127f), 128);
        return t;
    }
}
