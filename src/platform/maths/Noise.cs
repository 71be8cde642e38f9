namespace Parvaz.Platform.Maths;

/// <summary>
/// Smooth gradient noise in two dimensions, the same for the same seed on every machine. Values lie roughly in
/// -1..1 and change over about one unit, so scale the coordinates to choose the feature size.
/// </summary>
public sealed class Noise
{
    // Doubled so that lookups of hash + 1 never wrap.
    readonly int[] perm = new int[512];

    public Noise(int seed)
    {
        var order = new int[256];
        for (int i = 0; i < 256; i++) order[i] = i;
        new Rng(seed).Shuffle(order);
        for (int i = 0; i < 512; i++) perm[i] = order[i & 255];
    }

    /// <summary>Noise at a point.</summary>
    public float Sample(float x, float y) => Sample(x, y, 256);

    /// <summary>
    /// Noise that repeats every <paramref name="period"/> units in x and y (1 to 256), for textures that tile.
    /// </summary>
    public float Sample(float x, float y, int period)
    {
        float fx = MathF.Floor(x), fy = MathF.Floor(y);
        float dx = x - fx, dy = y - fy;
        int x0 = Wrap((int)fx, period), y0 = Wrap((int)fy, period);
        int x1 = x0 + 1 == period ? 0 : x0 + 1;
        int y1 = y0 + 1 == period ? 0 : y0 + 1;
        float n00 = Dot(Hash(x0, y0), dx, dy);
        float n10 = Dot(Hash(x1, y0), dx - 1f, dy);
        float n01 = Dot(Hash(x0, y1), dx, dy - 1f);
        float n11 = Dot(Hash(x1, y1), dx - 1f, dy - 1f);
        float u = Fade(dx), v = Fade(dy);
        float a = n00 + (n10 - n00) * u;
        float b = n01 + (n11 - n01) * u;
        // Eight unit gradients reach at most about 0.7; stretch that to -1..1.
        return (a + (b - a) * v) * 1.4142f;
    }

    int Hash(int x, int y) => perm[perm[x & 255] + (y & 255)] & 7;

    static int Wrap(int i, int period)
    {
        int r = i % period;
        return r < 0 ? r + period : r;
    }

    static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    static float Dot(int gradient, float x, float y) => gradient switch
    {
        0 => x,
        1 => -x,
        2 => y,
        3 => -y,
        4 => (x + y) * 0.70710678f,
        5 => (x - y) * 0.70710678f,
        6 => (-x + y) * 0.70710678f,
        _ => (-x - y) * 0.70710678f,
    };
}
