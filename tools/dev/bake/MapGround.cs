using System.Numerics;
using Place = Parvaz.Dev.MapBake.Place;

namespace Parvaz.Dev;

/// <summary>The colours both maps share: the sea by its depth toward the shore, the coast's bright line, the graticule.</summary>
static class MapColours
{
    public static Vector3 Hex(int rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f);

    public static Vector3 Sea(Place p, Vector3 deep, Vector3 shallow, float reach)
    {
        float t = MathF.Exp(-p.Coast / reach);
        var c = Vector3.Lerp(deep, shallow, t) * (1f + p.Grain * 0.05f);
        return Coast(c, p);
    }

    /// <summary>A thin pale line along the shore on both sides of it.</summary>
    public static Vector3 Coast(Vector3 c, Place p)
    {
        float line = MathF.Max(0f, 1f - p.Coast / 1.6f);
        return Vector3.Lerp(c, Hex(0xCFEFF7), line * 0.65f);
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
/// The region's ground: the ranges along the Caspian and down the west, folded highlands inland, green shores in the
/// north, dune seas, salt flats and red sand in the basins, snow on the high peaks.
/// </summary>
static class RegionGround
{
    // Mountain lines, each (longitude, latitude) points, with their weight and width in degrees.
    static readonly (Vector2[] Line, float Weight, float Width)[] Ranges =
    [
        ([new(44.5f, 38.6f), new(47.5f, 37.9f), new(49.5f, 36.9f), new(51.5f, 36.1f), new(53.5f, 36.2f), new(56f, 37.3f), new(59.5f, 37.1f)], 1f, 0.9f),
        ([new(43.5f, 37.6f), new(45.6f, 35.6f), new(47.8f, 33.6f), new(50f, 31.9f), new(52f, 30f), new(54.5f, 28.6f), new(57.2f, 27.4f)], 0.95f, 1.5f),
        ([new(50.5f, 34.3f), new(53f, 32.2f), new(55.5f, 30.6f), new(57.3f, 29.4f)], 0.55f, 0.9f),
        ([new(59.2f, 35.2f), new(60.3f, 32.6f), new(60.9f, 29.8f)], 0.5f, 0.8f),
        ([new(57.8f, 26.6f), new(61f, 26.2f), new(65f, 26.2f), new(67f, 27.5f)], 0.45f, 0.8f),
        ([new(62f, 34f), new(65f, 34.7f), new(67.5f, 35.3f), new(70.5f, 36.2f)], 1f, 1.4f),
        ([new(35.5f, 37.2f), new(38.5f, 38.2f), new(41.5f, 39.3f), new(44f, 39.6f)], 0.8f, 1.2f),
        ([new(40f, 41.2f), new(44f, 42.4f), new(48f, 41.4f)], 1f, 1f),
        ([new(55.8f, 24.4f), new(57.2f, 23.4f), new(59.2f, 22.6f)], 0.55f, 0.5f),
        ([new(35.8f, 33.6f), new(36.4f, 35.4f), new(36.2f, 31f)], 0.35f, 0.6f),
        ([new(66.5f, 30f), new(67.5f, 32f), new(69.5f, 33.5f)], 0.6f, 1.1f),
    ];

    public static float Mountains(float lon, float lat)
    {
        var p = new Vector2(lon, lat);
        float m = 0f;
        foreach (var (line, weight, width) in Ranges)
        {
            float d = float.MaxValue;
            for (int i = 0; i + 1 < line.Length; i++) d = MathF.Min(d, Distance(p, line[i], line[i + 1]));
            m = MathF.Max(m, weight * MathF.Exp(-d * d / (width * width)));
        }
        return m;
    }

    static float Distance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    public static Vector3 Colour(Place p)
    {
        if (!p.Land)
        {
            var sea = MapColours.Sea(p, MapColours.Hex(0x0C2436), MapColours.Hex(0x1F6A78), 26f);
            // The Gulf's warm shallows go turquoise.
            float gulf = MapColours.Near(p, 52f, 27f, 5f) * MathF.Exp(-p.Coast / 40f);
            sea = Vector3.Lerp(sea, MapColours.Hex(0x2C9C9A), gulf * 0.6f);
            return MapColours.Graticule(sea, p, 5f, 36f / 2560f);
        }
        var c = MapColours.Hex(0xB09A74);
        c = Vector3.Lerp(c, MapColours.Hex(0x8C7D62), MapColours.Smooth(0.1f, 0.5f, p.Height));
        // Green where the northern shore and the west's foothills catch the rain.
        float green = MapColours.Near(p, 51.5f, 37f, 3.2f) * MathF.Exp(-p.Coast / 90f) + MapColours.Near(p, 41f, 41.5f, 5f) * 0.7f
            + MapColours.Near(p, 45.5f, 36.5f, 3f) * 0.35f + MapColours.Near(p, 36.5f, 36f, 2f) * 0.3f;
        c = Vector3.Lerp(c, MapColours.Hex(0x4D6E3C), Math.Clamp(green, 0f, 0.92f));
        float dunes = MapColours.Near(p, 58.8f, 30.2f, 3f) + MapColours.Near(p, 47f, 23.5f, 7f) + MapColours.Near(p, 63.5f, 29.5f, 3f) * 0.7f;
        c = Vector3.Lerp(c, MapColours.Hex(0xC99A63), Math.Clamp(dunes, 0f, 0.85f) * (1f - p.Height));
        float salt = MapColours.Near(p, 54.3f, 34.6f, 2.6f) + MapColours.Near(p, 51.9f, 34.8f, 1f) * 0.8f;
        c = Vector3.Lerp(c, MapColours.Hex(0xE2DDD0), Math.Clamp(salt, 0f, 0.85f) * (1f - p.Height * 1.5f) * (0.8f + p.Grain * 0.4f));
        float red = MapColours.Near(p, 46.5f, 34.6f, 1.8f) + MapColours.Near(p, 57.5f, 28.6f, 1.5f) * 0.6f;
        c = Vector3.Lerp(c, MapColours.Hex(0x9C5A3C), Math.Clamp(red, 0f, 0.6f));
        c *= 1f + p.Grain * 0.08f;
        c = Vector3.Lerp(c, MapColours.Hex(0xEEF2F4), MapColours.Smooth(0.7f, 0.86f, p.Height + p.Grain * 0.06f));
        c *= Math.Clamp(0.62f + 0.38f * p.Light, 0.45f, 1.25f);
        // A cool cast ties the land to the interface's navy.
        c = Vector3.Lerp(c, MapColours.Hex(0x30465A), 0.14f);
        return MapColours.Graticule(MapColours.Coast(c, p), p, 5f, 36f / 2560f);
    }
}

/// <summary>The world behind the operations popup: ice toward the poles, green and dry belts by latitude, a dark sea.</summary>
static class WorldGround
{
    public static Vector3 Colour(Place p)
    {
        if (!p.Land) return MapColours.Graticule(MapColours.Sea(p, MapColours.Hex(0x081A28), MapColours.Hex(0x15445A), 10f), p, 15f, 360f / 2048f);
        float lat = MathF.Abs(p.Lat);
        var dry = MapColours.Hex(0xA48F6A);
        var green = MapColours.Hex(0x4F6B3E);
        float wet = MapColours.Smooth(12f, 4f, lat) + MapColours.Smooth(30f, 45f, lat) * MapColours.Smooth(62f, 52f, lat);
        var c = Vector3.Lerp(dry, green, Math.Clamp(wet + p.Grain * 0.3f, 0f, 1f));
        c = Vector3.Lerp(c, MapColours.Hex(0x7E8478), MapColours.Smooth(55f, 66f, lat));
        c = Vector3.Lerp(c, MapColours.Hex(0xE6EDF0), MapColours.Smooth(68f, 76f, lat));
        c *= Math.Clamp(0.6f + 0.4f * p.Light, 0.4f, 1.3f);
        return MapColours.Graticule(MapColours.Coast(c, p), p, 15f, 360f / 2048f);
    }
}
