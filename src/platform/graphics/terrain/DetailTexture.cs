using Parvaz.Platform.Maths;

namespace Parvaz.Platform.Graphics.Terrain;

/// <summary>
/// A tileable grey texture of fine ground grain that the terrain repeats over its colour map close up.
/// It centres on mid-grey: the terrain shader multiplies by twice it, so on average it changes nothing.
/// </summary>
public static class DetailTexture
{
    public static Texture Generate(int size = 256, int seed = 7)
    {
        if (size < 16 || size > 1024) throw new ArgumentOutOfRangeException(nameof(size), "Detail textures are 16 to 1024 pixels.");
        var texture = new Texture(size, size) { Name = "terrain detail", Wrap = TextureWrap.Repeat, Filter = TextureFilter.Trilinear };
        var noise = new Noise(seed);
        const int period = 8;
        float scale = (float)period / size;
        var pixels = texture.Pixels;
        Parallel.For(0, size, y =>
        {
            for (int x = 0; x < size; x++)
            {
                float grain = noise.FractalTiled(x * scale, y * scale, period, new Octaves(5, 2f, 0.6f));
                // Clumps of darker and lighter ground: tufts, stones, bare patches.
                float clumps = noise.Sample(x * scale * 4f + 0.5f, y * scale * 4f + 0.5f, period * 4);
                float v = 0.5f + grain * 0.3f + (Mathx.SmoothStep(0f, 1f, (clumps - 0.25f) * 3f) - Mathx.SmoothStep(0f, 1f, (-clumps - 0.25f) * 3f)) * 0.09f;
                byte b = (byte)(Mathx.Clamp01(v) * 255f + 0.5f);
                int k = (y * size + x) * 4;
                pixels[k] = b;
                pixels[k + 1] = b;
                pixels[k + 2] = b;
                pixels[k + 3] = 255;
            }
        });
        return texture;
    }
}
