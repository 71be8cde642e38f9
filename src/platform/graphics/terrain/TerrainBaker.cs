using System.Numerics;
using Parvaz.Platform.Maths;

namespace Parvaz.Platform.Graphics.Terrain;

/// <summary>
/// Bakes the look of a landscape into a colour map at load: ground colour by height and slope, sunlight,
/// sky light darkened in hollows, and shadows cast by the land itself. One texel per height node; row 0 is the
/// low-z edge, matching the uv of the terrain meshes.
/// </summary>
public static class TerrainBaker
{
    /// <summary>Shadows are searched for this many cells towards the sun at most.</summary>
    const int MaxShadowSteps = 384;
    /// <summary>Blocker height over ray height per distance travelled at which a shadow has fully faded.</summary>
    const float Penumbra = 0.06f;

    public static Texture BakeColorMap(HeightField field, TerrainPalette palette, SunLight sun, int seed = 1)
    {
        var texture = new Texture(field.Columns, field.Rows) { Name = "terrain colour", Filter = TextureFilter.Trilinear };
        BakeColorMap(field, palette, sun, texture.Pixels, seed);
        return texture;
    }

    /// <summary>Writes RGBA pixels, rows in parallel, into <paramref name="rgba"/> (4 bytes a node).</summary>
    public static void BakeColorMap(HeightField field, TerrainPalette palette, SunLight sun, byte[] rgba, int seed = 1)
    {
        if (rgba.Length != field.Columns * field.Rows * 4) throw new ArgumentException("The pixels do not fit the field.", nameof(rgba));
        var noise = new Noise(seed);
        var toSun = Vector3.Normalize(sun.Direction);
        float top = field.Range().Max;
        var blockers = new Blockers(field);
        float cell = MathF.Max(field.CellX, field.CellZ);
        Parallel.For(0, field.Rows, row =>
        {
            for (int column = 0; column < field.Columns; column++)
            {
                var p = field.NodePosition(column, row);
                var n = field.NodeNormal(column, row);
                float open = Openness(field, p);
                var colour = p.Y < palette.SeaLevel
                    ? Water(palette, palette.SeaLevel - p.Y, sun)
                    : Ground(palette, noise, p, n, open, cell) * Light(field, blockers, palette, p, n, toSun, sun, top, open);
                int k = (row * field.Columns + column) * 4;
                rgba[k] = ToByte(colour.X);
                rgba[k + 1] = ToByte(colour.Y);
                rgba[k + 2] = ToByte(colour.Z);
                rgba[k + 3] = 255;
            }
        });
    }

    /// <summary>Water as seen from the air: shallows near the shore turning deep, lit by the whole sky.</summary>
    static Vector3 Water(TerrainPalette palette, float depth, SunLight sun)
    {
        float t = Mathx.SmoothStep(0f, 1f, MathF.Sqrt(Mathx.Clamp01(depth / palette.ShallowDepth)));
        var water = Vector3.Lerp(palette.Shallow, palette.Deep, t);
        // Right at the waterline the sand still shows through.
        water = Vector3.Lerp(palette.Sand, water, Mathx.SmoothStep(0f, 1f, depth / 1.5f));
        return water * (0.75f + 0.25f * sun.Color.Y);
    }

    static Vector3 Ground(TerrainPalette palette, Noise noise, Vector3 p, Vector3 n, float open, float cell)
    {
        // How far the land climbs from one texel to the next: bands finer than that would alias into stripes that
        // run down the slope, so they fade to their mean colour where the ground is too steep for them.
        float climb = cell * MathF.Sqrt(MathF.Max(0f, 1f - n.Y * n.Y)) / MathF.Max(n.Y, 0.05f);
        float broad = noise.Fractal(p.X / 260f, p.Z / 260f, new Octaves(3));
        float fine = noise.Fractal(p.X / 23f, p.Z / 23f, new Octaves(2));
        float wobble = broad * 40f + fine * 8f;
        float h = p.Y + wobble;

        // Meadows and woods: a patchwork of its own, beside the drying of the grass with height.
        float patches = noise.Fractal(p.X / 90f + 40f, p.Z / 90f, new Octaves(3));
        // Crests and steep ground dry out first; hollows keep the damp and the woods.
        float dryness = Mathx.Clamp01(h / palette.DryHeight + broad * 0.35f + patches * 0.35f + (1f - n.Y) * 1.5f + (open - 0.8f) * 1.2f);
        var grass = Vector3.Lerp(palette.Lush, palette.Dry, dryness * dryness);
        grass *= 1f - Mathx.SmoothStep(0f, 1f, patches * 2.5f) * 0.3f;
        // Woods in the damp ground: a speckle of dark crowns a few texels across that gives the land its scale.
        float crowns = Mathx.SmoothStep(0f, 1f, noise.Sample(p.X / 7f, p.Z / 7f) * 2.5f + 0.2f - dryness * 2.2f);
        grass = Vector3.Lerp(grass, palette.Lush * 0.55f, crowns * palette.Woods);
        float sand = 1f - Mathx.SmoothStep(0f, 1f, (p.Y - palette.SeaLevel - palette.SandHeight + fine * 2f) / 2f);
        var colour = Vector3.Lerp(grass, palette.Sand, sand * Mathx.Clamp01((n.Y - 0.8f) * 6f));

        float rock = Mathx.SmoothStep(0f, 1f, (palette.RockSlope - n.Y) * 9f + fine * 0.4f);
        rock = MathF.Max(rock, Mathx.SmoothStep(0f, 1f, (h - palette.RockHeight) / 60f));
        // Rock shows bands of strata.
        // Faint, and gone well before they could alias: strong, they read as contour lines drawn on the hills.
        float ridges = 1f - Mathx.SmoothStep(0f, 1f, (climb - 1f) / 3f);
        var rockColour = palette.Rock * (0.88f + 0.08f * ridges * MathF.Sin(p.Y * 0.35f + broad * 6f) + fine * 0.12f);
        if (palette.StrataSpacing > 0f)
        {
            // Layered cliffs: bands of the second colour, sharp-edged, a little tilted across the land.
            float layer = (p.Y + broad * 6f + p.X * 0.004f) / palette.StrataSpacing;
            float band = Mathx.SmoothStep(0.35f, 0.65f, MathF.Abs(layer - MathF.Floor(layer) - 0.5f) * 2f);
            float thin = MathF.Abs(MathF.Sin(layer * 7.3f)) > 0.92f ? 0.78f : 1f;
            float sharp = 1f - Mathx.SmoothStep(0f, 1f, (climb / palette.StrataSpacing - 0.12f) / 0.25f);
            band = Mathx.Lerp(0.5f, band, sharp);
            // The thin dark seams repeat far more often than the bands, and go first.
            thin = Mathx.Lerp(0.95f, thin, 1f - Mathx.SmoothStep(0f, 1f, (climb - 1f) / 2f));
            rockColour = Vector3.Lerp(rockColour, palette.Strata * (0.9f + fine * 0.15f), band) * thin;
        }
        colour = Vector3.Lerp(colour, rockColour, rock);

        float snow = Mathx.SmoothStep(0f, 1f, (h - palette.SnowHeight) / 45f) *
                     Mathx.SmoothStep(0f, 1f, (n.Y - palette.SnowSlope) * 7f + 0.3f);
        colour = Vector3.Lerp(colour, palette.Snow, snow);

        float v = palette.Variation;
        return colour * (1f + broad * v + fine * v * 0.5f);
    }

    static Vector3 Light(HeightField field, Blockers blockers, TerrainPalette palette, Vector3 p, Vector3 n, Vector3 toSun, SunLight sun,
        float top, float open)
    {
        float direct = MathF.Max(0f, Vector3.Dot(n, toSun));
        if (direct > 0f) direct *= Shadow(field, blockers, p, toSun, top);
        var light = sun.Sky * (0.7f + 0.3f * n.Y) * open + sun.Color * direct * (0.8f + 0.2f * open);
        if (palette.Bounce <= 0f) return light;
        // The deeper the hollow, or the steeper the wall, the more of what it sees is other rock, some of it in the
        // sun; open level ground sees only sky, and ground in the sun hardly notices the little it gets.
        float seen = Mathx.Clamp01(MathF.Max((0.8f - open) / 0.45f, (1f - n.Y) * 0.7f));
        return light + sun.Color * palette.Rock * (palette.Bounce * seen * (1f - MathF.Min(direct, 1f)));
    }

    /// <summary>
    /// 1 in full sun, 0 in full shadow; soft where the land only just blocks the sun. Where the ray crosses a square
    /// of land that lies well below it, the steps over that square are passed without looking at the ground: none
    /// of them could darken the node more than it already is.
    /// </summary>
    static float Shadow(HeightField field, Blockers blockers, Vector3 p, Vector3 toSun, float top)
    {
        var flat = new Vector2(toSun.X, toSun.Z);
        float across = flat.Length();
        if (across < 1e-4f) return 1f;
        float rise = toSun.Y / across;
        float step = MathF.Min(field.CellX, field.CellZ);
        var dir = flat / across * step;
        float light = 1f;
        float x = p.X, z = p.Z, y = p.Y + 0.5f;
        for (int i = 1; i <= MaxShadowSteps; i++)
        {
            x += dir.X;
            z += dir.Y;
            y += rise * step;
            if (y > top) break;
            if (rise > 0f && blockers.Over(x, z, dir, out float highest, out int inside))
            {
                int ahead = Math.Min(inside, MaxShadowSteps - i);
                if (ahead > 0 && y - highest > 0f && (y - highest) / ((i + ahead) * step * Penumbra) >= light)
                {
                    for (int k = 0; k < ahead; k++)
                    {
                        x += dir.X;
                        z += dir.Y;
                        y += rise * step;
                    }
                    i += ahead;
                    continue;
                }
            }
            float over = y - field.SampleHeight(x, z);
            if (over <= 0f) return 0f;
            light = MathF.Min(light, over / (i * step * Penumbra));
        }
        return Mathx.SmoothStep(0f, 1f, light);
    }

    /// <summary>The highest node of each square of <see cref="Size"/> cells, to know where a ray cannot touch the land.</summary>
    sealed class Blockers
    {
        const int Size = 16;
        readonly HeightField field;
        readonly float[] highest;
        readonly int across, down;

        public Blockers(HeightField field)
        {
            this.field = field;
            across = (field.Columns - 2) / Size + 1;
            down = (field.Rows - 2) / Size + 1;
            highest = new float[across * down];
            for (int bz = 0; bz < down; bz++)
                for (int bx = 0; bx < across; bx++)
                {
                    float top = float.MinValue;
                    // One node past the square's edge too: a point on the edge may look at it.
                    for (int r = bz * Size; r <= Math.Min(bz * Size + Size + 1, field.Rows - 1); r++)
                        for (int c = bx * Size; c <= Math.Min(bx * Size + Size + 1, field.Columns - 1); c++)
                            top = MathF.Max(top, field[c, r]);
                    // A hair above, for rounding in the bilinear sample.
                    highest[bz * across + bx] = top + 0.01f + MathF.Abs(top) * 1e-5f;
                }
        }

        /// <summary>
        /// Whether a world point lies over the field, with the highest land of its square and how many more steps
        /// of <paramref name="dir"/> surely stay inside that square.
        /// </summary>
        public bool Over(float x, float z, Vector2 dir, out float top, out int inside)
        {
            top = 0f;
            inside = 0;
            float gx = (x - field.Origin.X) / field.CellX, gz = (z - field.Origin.Y) / field.CellZ;
            if (gx < 0f || gz < 0f || gx > field.Columns - 1 || gz > field.Rows - 1) return false;
            int bx = Math.Min((int)gx / Size, across - 1), bz = Math.Min((int)gz / Size, down - 1);
            top = highest[bz * across + bx];
            float steps = MathF.Min(Within(gx, bx, dir.X / field.CellX), Within(gz, bz, dir.Y / field.CellZ));
            inside = (int)MathF.Min(steps - 1f, 1e6f);
            return true;
        }

        // Steps of d (in cells) from g before leaving square b.
        static float Within(float g, int b, float d) =>
            d > 0f ? (b * Size + Size - g) / d : d < 0f ? (g - b * Size) / -d : float.MaxValue;
    }

    /// <summary>How open the sky is above a node: hollows and gullies get less of it than crests.</summary>
    static float Openness(HeightField field, Vector3 p)
    {
        float r1 = field.CellX * 3f, r2 = field.CellX * 10f;
        float near = (field.SampleHeight(p.X + r1, p.Z) + field.SampleHeight(p.X - r1, p.Z) +
                      field.SampleHeight(p.X, p.Z + r1) + field.SampleHeight(p.X, p.Z - r1)) * 0.25f;
        float far = (field.SampleHeight(p.X + r2, p.Z + r2) + field.SampleHeight(p.X - r2, p.Z - r2) +
                     field.SampleHeight(p.X - r2, p.Z + r2) + field.SampleHeight(p.X + r2, p.Z - r2)) * 0.25f;
        float cavity = (p.Y - near) / r1 * 1.5f + (p.Y - far) / r2 * 1.2f;
        return Mathx.Clamp(0.8f + cavity, 0.35f, 1.15f);
    }

    static byte ToByte(float v) => (byte)(Mathx.Clamp01(v) * 255f + 0.5f);
}
