using System.Numerics;
using Parvaz.Platform.Maths;
using Place = Parvaz.Dev.MapBake.Place;

namespace Parvaz.Dev;

/// <summary>
/// The colours both maps share: the sea darkening away from the shore past a band of shallows, the shore's soft
/// glow, the graticule.
/// </summary>
static class MapColours
{
    public static Vector3 Hex(int rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f);

    public static Vector3 Sea(Place p, Vector3 deep, Vector3 shallow, float reach)
    {
        var c = Vector3.Lerp(deep, shallow, MathF.Exp(-p.Coast / reach));
        // A band of shallows hugs the coast, paler than the open water.
        float shallows = 1f - Smooth(reach * 0.12f, reach * 0.5f, p.Coast);
        c = Vector3.Lerp(c, Hex(0x3C9EA8), shallows * 0.45f);
        return Shore(c, p);
    }

    /// <summary>A soft pale glow on the water along the shore, and a thin bright line on the land's edge.</summary>
    public static Vector3 Shore(Vector3 c, Place p)
    {
        float glow = p.Land ? MathF.Max(0f, 1f - p.Coast / 1.4f) * 0.4f : MathF.Exp(-p.Coast / 2.2f) * 0.55f;
        return Vector3.Lerp(c, Hex(0xCFEFF7), glow);
    }

    /// <summary>Faint lines every few degrees, as on a chart.</summary>
    public static Vector3 Graticule(Vector3 c, Place p, float step, float degreesPerPixel)
    {
        float dl = MathF.Abs(p.Lon / step - MathF.Round(p.Lon / step)) * step, dp = MathF.Abs(p.Lat / step - MathF.Round(p.Lat / step)) * step;
        float near = MathF.Min(dl, dp) / degreesPerPixel;
        return near < 1f ? Vector3.Lerp(c, Hex(0x9FDDF0), 0.14f) : c;
    }

    public static float Smooth(float a, float b, float v)
    {
        float t = Math.Clamp((v - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Closeness to a point in degrees, 1 there and 0 past the radius.</summary>
    public static float Near(Place p, float lon, float lat, float radius)
    {
        float d = MathF.Sqrt((p.Lon - lon) * (p.Lon - lon) + (p.Lat - lat) * (p.Lat - lat));
        return 1f - Smooth(radius * 0.4f, radius, d);
    }
}

/// <summary>
/// The region's ground, tinted by height: green lowlands by the sea, sand and tan on the plateaus, browns up the
/// ranges and snow on the high peaks, with the dune seas, salt flats and red ground of the basins laid over.
/// </summary>
static class RegionGround
{
    // Colours by height, lowest first.
    static readonly (float Height, int Rgb)[] Tints =
    [
        (0f, 0xC2AD82), (0.12f, 0xC8AF82), (0.28f, 0xB79A6C), (0.44f, 0x9C7A55), (0.6f, 0x7C6048), (0.74f, 0x8A7F76),
    ];

    static Vector3 Tint(float h)
    {
        for (int i = 1; i < Tints.Length; i++)
            if (h < Tints[i].Height)
            {
                float t = (h - Tints[i - 1].Height) / (Tints[i].Height - Tints[i - 1].Height);
                return Vector3.Lerp(MapColours.Hex(Tints[i - 1].Rgb), MapColours.Hex(Tints[i].Rgb), MapColours.Smooth(0f, 1f, t));
            }
        return MapColours.Hex(Tints[^1].Rgb);
    }

    public static Vector3 Colour(Place p)
    {
        if (!p.Land)
        {
            var sea = MapColours.Sea(p, MapColours.Hex(0x0C2436), MapColours.Hex(0x1F6A78), 30f);
            // The Gulf's warm shallows go turquoise.
            float gulf = MapColours.Near(p, 52f, 27f, 5f) * MathF.Exp(-p.Coast / 40f);
            sea = Vector3.Lerp(sea, MapColours.Hex(0x2C9C9A), gulf * 0.5f);
            return MapColours.Graticule(sea, p, 5f, 46f / 2592f);
        }
        float h = p.Height;
        var c = Tint(h);
        // Lowlands by the sea are green, and so are the rain-fed shores and river plains; inland they dry to sand.
        float low = 1f - MapColours.Smooth(0.06f, 0.3f, h);
        float green = MathF.Exp(-p.Coast / 60f) * 0.75f + MapColours.Near(p, 51.5f, 37f, 3.2f) * MathF.Exp(-p.Coast / 120f)
            + MapColours.Near(p, 40f, 41.5f, 4f) * 0.8f + MapColours.Near(p, 45f, 32.8f, 3f) * 0.35f + MapColours.Near(p, 70f, 27f, 3f) * 0.4f;
        c = Vector3.Lerp(c, MapColours.Hex(0x5E7D47), Math.Clamp(green, 0f, 0.9f) * (0.35f + 0.65f * low));
        float dunes = MapColours.Near(p, 59f, 30.3f, 2.4f) + MapColours.Near(p, 47f, 22.5f, 6f) + MapColours.Near(p, 63.5f, 29.5f, 2.6f) * 0.7f
            + MapColours.Near(p, 60f, 39.5f, 4f) * 0.6f;
        c = Vector3.Lerp(c, MapColours.Hex(0xD3A66C), Math.Clamp(dunes, 0f, 0.7f) * low);
        float salt = MapColours.Near(p, 54.5f, 34.6f, 2f) + MapColours.Near(p, 51.9f, 34.8f, 0.9f) * 0.8f;
        // Salt pans have crisp, ragged edges.
        float pans = MapColours.Smooth(0.46f, 0.5f, salt * 0.8f + p.Grain * 0.3f) * low;
        c = Vector3.Lerp(c, MapColours.Hex(0xD8CBB0), Math.Clamp(salt, 0f, 1f) * low * 0.35f);
        c = Vector3.Lerp(c, MapColours.Hex(0xE4DFD2), pans * (0.5f + 0.15f * p.Grain));
        float red = MapColours.Near(p, 46.5f, 34.6f, 1.8f) * 0.5f + MapColours.Near(p, 57.5f, 28.6f, 1.5f) * 0.35f;
        c = Vector3.Lerp(c, MapColours.Hex(0x9C5A3C), Math.Clamp(red, 0f, 0.5f));
        c *= 1f + p.Grain * 0.025f;
        c = Vector3.Lerp(c, MapColours.Hex(0xF2F4F6), MapColours.Smooth(0.66f, 0.8f, h + p.Grain * 0.04f));
        c *= Math.Clamp(0.5f + 0.5f * p.Light, 0.3f, 1.3f);
        // A cool cast ties the land to the interface's navy.
        c = Vector3.Lerp(c, MapColours.Hex(0x30465A), 0.12f);
        return MapColours.Graticule(MapColours.Shore(c, p), p, 5f, 46f / 2592f);
    }
}

/// <summary>
/// The world behind the operations popup: the great ranges raised along their lines, green and dry belts by
/// latitude that wander east and west, ice toward the poles, a dark sea.
/// </summary>
static class WorldGround
{
    // The world's great ranges through (longitude, latitude) points, with their half-width in degrees.
    static readonly (Vector2[] Line, float Width)[] Ranges =
    [
        ([new(-150f, 62f), new(-135f, 58f), new(-122f, 50f), new(-112f, 42f), new(-107f, 35f), new(-104f, 27f)], 3.5f),
        ([new(-78f, 8f), new(-77f, -2f), new(-75f, -12f), new(-69f, -20f), new(-69.5f, -32f), new(-71.5f, -42f), new(-73f, -52f)], 2.2f),
        ([new(68f, 36f), new(76f, 35f), new(84f, 30f), new(92f, 29f), new(98f, 28f)], 3f),
        ([new(72f, 41f), new(80f, 42f), new(88f, 44f), new(95f, 47f)], 2.2f),
        ([new(5f, 44.5f), new(9f, 46.5f), new(14f, 47f)], 1.4f),
        ([new(42f, 43f), new(46f, 37f), new(50f, 33f), new(56f, 28f)], 2f),
        ([new(61f, 68f), new(59f, 60f), new(58f, 52f)], 1.6f),
        ([new(-8f, 31f), new(0f, 34f), new(8f, 36f)], 1.6f),
        ([new(39f, 12f), new(37f, 1f), new(34f, -10f), new(30f, -25f)], 2.4f),
        ([new(146f, -17f), new(150f, -28f), new(147f, -37f)], 1.6f),
        ([new(-85f, 34f), new(-78f, 39f), new(-71f, 44f)], 1.8f),
        ([new(7f, 60f), new(14f, 65f), new(20f, 69f)], 1.8f),
        ([new(100f, 55f), new(115f, 57f), new(130f, 60f), new(145f, 65f)], 2.5f),
    ];

    static readonly Noise noise = new(31);

    public static float Height(float lon, float lat)
    {
        var p = new Vector2(lon, lat);
        float keep = 1f;
        foreach (var (line, width) in Ranges)
        {
            float d = float.MaxValue;
            for (int i = 0; i + 1 < line.Length; i++) d = MathF.Min(d, Distance(p, line[i], line[i + 1]));
            keep *= 1f - MathF.Exp(-d * d / (width * width));
        }
        // Tibet stands high between its ranges.
        float tibet = MathF.Exp(-((lon - 88f) * (lon - 88f) / 90f + (lat - 33f) * (lat - 33f) / 12f));
        float mountain = 1f - keep * (1f - tibet * 0.8f);
        float rough = noise.Ridged(lon * 0.28f, lat * 0.28f, new Octaves(5, 2.1f, 0.5f));
        float hills = noise.Fractal(lon * 0.06f, lat * 0.06f + 20f, new Octaves(3)) * 0.5f + 0.5f;
        return mountain * (0.25f + 0.55f * rough) + 0.045f * hills * rough;
    }

    static float Distance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    public static Vector3 Colour(Place p)
    {
        if (!p.Land) return MapColours.Graticule(MapColours.Sea(p, MapColours.Hex(0x081A28), MapColours.Hex(0x15445A), 10f), p, 15f, 360f / 2048f);
        // The belts' edges wander by a few degrees, so no line of latitude shows.
        float lat = MathF.Abs(p.Lat) + noise.Fractal(p.Lon * 0.05f, p.Lat * 0.05f, new Octaves(3)) * 7f;
        var dry = MapColours.Hex(0xBBA275);
        var green = MapColours.Hex(0x4F6B3E);
        float wet = MapColours.Smooth(14f, 6f, lat) + MapColours.Smooth(32f, 44f, lat) * MapColours.Smooth(64f, 54f, lat);
        var c = Vector3.Lerp(dry, green, Math.Clamp(wet, 0f, 1f) * (1f - MapColours.Smooth(0.2f, 0.45f, p.Height)));
        c = Vector3.Lerp(c, MapColours.Hex(0x8A6E52), MapColours.Smooth(0.25f, 0.5f, p.Height));
        c = Vector3.Lerp(c, MapColours.Hex(0x6F7868), MapColours.Smooth(56f, 66f, lat));
        c = Vector3.Lerp(c, MapColours.Hex(0xE6EDF0), MathF.Max(MapColours.Smooth(68f, 76f, lat), MapColours.Smooth(0.55f, 0.7f, p.Height)));
        c *= Math.Clamp(0.5f + 0.5f * p.Light, 0.35f, 1.3f);
        return MapColours.Graticule(MapColours.Shore(c, p), p, 15f, 360f / 2048f);
    }
}
