using System.Numerics;
using Parvaz.Platform.Maths;

namespace Parvaz.Dev;

/// <summary>
/// The region's land heights, 0..1: broad plateaus, and mountain ranges whose folds run along each range's line, as
/// the region's real ranges are folded into long parallel ridges. Each range is a smooth curve; a place takes its
/// distance across the curve and its way along it, and the folds are ridged noise stretched along the curve.
/// Ranges join by a soft union, so there is no crease where one gives way to the next.
/// </summary>
static class RegionRelief
{
    /// <summary>Degrees of longitude shrunk to lengths equal to latitude's at the region's middle.</summary>
    const float Squash = 0.8434f;

    sealed record Range(Vector2[] Points, float[] Along, float Weight, float Width, Vector2 Min, Vector2 Max, float Seed);

    // Mountain lines through (longitude, latitude) points, with their weight and half-width in degrees.
    static readonly (Vector2[] Line, float Weight, float Width)[] Lines =
    [
        ([new(44.5f, 38.6f), new(47.5f, 37.9f), new(49.5f, 36.9f), new(51.5f, 36.1f), new(53.5f, 36.2f), new(56f, 37.3f), new(59.5f, 37.1f)], 1f, 0.75f),
        ([new(42.5f, 38.2f), new(45.6f, 35.6f), new(47.8f, 33.6f), new(50f, 31.9f), new(52f, 30f), new(54.5f, 28.6f), new(57.2f, 27.4f)], 0.95f, 1.25f),
        ([new(50.5f, 34.3f), new(53f, 32.2f), new(55.5f, 30.6f), new(57.3f, 29.4f)], 0.55f, 0.7f),
        ([new(59.2f, 35.2f), new(60.3f, 32.6f), new(60.9f, 29.8f)], 0.5f, 0.7f),
        ([new(57.8f, 26.6f), new(61f, 26.2f), new(65f, 26.2f), new(67f, 27.5f)], 0.45f, 0.65f),
        ([new(62f, 34f), new(65f, 34.7f), new(67.5f, 35.3f), new(70.5f, 36.2f), new(73.5f, 36.4f), new(76.5f, 35.6f)], 1f, 1.2f),
        ([new(30f, 36.8f), new(33f, 36.6f), new(35.5f, 37.3f), new(38.5f, 38.2f), new(41.5f, 39.3f), new(44f, 39.6f)], 0.8f, 1f),
        ([new(39.5f, 43.4f), new(43f, 42.9f), new(46f, 42f), new(49.5f, 40.8f)], 1f, 0.75f),
        ([new(55.8f, 24.4f), new(57.2f, 23.4f), new(59.2f, 22.6f)], 0.55f, 0.45f),
        ([new(36.2f, 31f), new(35.9f, 33.6f), new(36.4f, 35.4f)], 0.35f, 0.5f),
        ([new(66.5f, 30f), new(67.5f, 32f), new(69.5f, 33.5f)], 0.6f, 0.9f),
        ([new(67f, 27.8f), new(68.6f, 30f), new(69.8f, 32.2f)], 0.5f, 0.7f),
        ([new(36f, 28f), new(38.5f, 24.5f), new(40.5f, 21f)], 0.4f, 0.7f),
    ];

    // High ground under the ranges: (longitude, latitude, radius in degrees, height).
    static readonly (float Lon, float Lat, float Radius, float Height)[] Plateaus =
    [
        (55f, 32.5f, 7f, 0.9f), (34f, 39f, 5f, 0.9f), (43.5f, 39.2f, 3.2f, 0.7f), (66f, 33.5f, 4.5f, 1f),
        (44f, 24.5f, 6f, 0.55f), (65f, 28.5f, 3f, 0.6f),
    ];

    // Sunken basins within the high ground: (longitude, latitude, radius in degrees, depth).
    static readonly (float Lon, float Lat, float Radius, float Depth)[] Basins =
    [
        (58.8f, 30.6f, 2.2f, 0.7f), (54.5f, 34.5f, 2.4f, 0.6f), (45.5f, 32f, 4f, 1f), (61.5f, 31f, 1.8f, 0.6f),
    ];

    static readonly Noise noise = new(23);
    static readonly Range[] ranges = [.. Lines.Select((l, i) => Curve(l.Line, l.Weight, l.Width, 37f * i))];

    public static float Height(float lon, float lat)
    {
        var p = new Vector2(lon * Squash, lat);
        float keep = 1f, foothills = 1f, folded = 0f, total = 0f;
        foreach (var r in ranges)
        {
            float reach = r.Width * 5f;
            if (p.X < r.Min.X - reach || p.X > r.Max.X + reach || p.Y < r.Min.Y - reach || p.Y > r.Max.Y + reach) continue;
            var (d, along, across) = Nearest(r, p);
            // A range swells and dips along its length rather than running as one even wall.
            float swell = 0.55f + 0.45f * (noise.Fractal(along * 0.35f + r.Seed, 3.1f, new Octaves(2)) * 0.5f + 0.5f);
            float g = r.Weight * swell * MathF.Exp(-d * d / (r.Width * r.Width));
            foothills *= 1f - r.Weight * MathF.Exp(-d * d / (2.6f * r.Width * r.Width));
            if (g < 1e-4f) continue;
            float bend = noise.Fractal(along * 0.5f + r.Seed, across * 0.8f + 9f, new Octaves(3)) * 0.3f;
            float fold = noise.Ridged(along * 0.8f + r.Seed, (across + bend) * 1.8f, new Octaves(4, 2f, 0.5f));
            keep *= 1f - Math.Clamp(g, 0f, 1f);
            folded += g * fold;
            total += g;
        }
        float mountain = 1f - keep, folds = total > 0f ? folded / total : 0f;
        // Gullies cut across the folds so that the crests break into peaks.
        // Turned off the noise's lattice and bent a little, so that no grid shows through.
        var q = new Vector2(p.X * 0.866f - p.Y * 0.5f, p.X * 0.5f + p.Y * 0.866f) * 1.5f;
        var (gx, gy) = noise.Warp(q.X, q.Y, 0.25f, new Octaves(2));
        float gullies = noise.Ridged(gx + 100f, gy, new Octaves(6, 2.13f, 0.5f));
        float relief = mountain * (0.3f + 0.4f * folds + 0.35f * gullies * (0.4f + 0.6f * folds));
        // Foothills: the ranges' broken ground runs out beyond them before the plains take over.
        float hills = (1f - foothills) * gullies * 0.06f;
        return 0.3f * Plateau(lon, lat) + 0.75f * relief + hills;
    }

    static float Plateau(float lon, float lat)
    {
        float keep = 1f;
        foreach (var (x, y, radius, height) in Plateaus)
            keep *= 1f - height * Bump(lon, lat, x, y, radius);
        float dry = 1f;
        foreach (var (x, y, radius, depth) in Basins) dry *= 1f - depth * Bump(lon, lat, x, y, radius);
        float basin = 1f - dry;
        // The plateaus' edges wander instead of running round.
        float edge = noise.Fractal(lon * 0.4f, lat * 0.4f + 50f, new Octaves(3)) * 0.35f;
        return Math.Clamp((1f - keep) * (1f - basin) + edge * (1f - keep), 0f, 1f);
    }

    static float Bump(float lon, float lat, float x, float y, float radius)
    {
        float dx = (lon - x) * Squash, dy = lat - y;
        return MathF.Exp(-(dx * dx + dy * dy) / (radius * radius));
    }

    /// <summary>A smooth curve through a line's points (a few steps per stretch), with its length so far at each point.</summary>
    static Range Curve(Vector2[] line, float weight, float width, float seed)
    {
        var c = line.Select(v => new Vector2(v.X * Squash, v.Y)).ToArray();
        var points = new List<Vector2>();
        for (int i = 0; i + 1 < c.Length; i++)
        {
            var p0 = c[Math.Max(0, i - 1)];
            var p1 = c[i];
            var p2 = c[i + 1];
            var p3 = c[Math.Min(c.Length - 1, i + 2)];
            for (int k = 0; k < 10; k++) points.Add(CatmullRom(p0, p1, p2, p3, k / 10f));
        }
        points.Add(c[^1]);
        var along = new float[points.Count];
        for (int i = 1; i < points.Count; i++) along[i] = along[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        return new Range([.. points], along, weight, width, min, max, seed);
    }

    static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>
    /// The distance to a curve, the way along it and the signed way across it. Past the curve's ends the way along
    /// runs on, so that the folds stay straight there instead of turning round the end.
    /// </summary>
    static (float Distance, float Along, float Across) Nearest(Range r, Vector2 p)
    {
        float best = float.MaxValue, along = 0f, across = 0f;
        int last = r.Points.Length - 2;
        for (int i = 0; i <= last; i++)
        {
            var a = r.Points[i];
            var ab = r.Points[i + 1] - a;
            float length = ab.Length();
            if (length < 1e-6f) continue;
            var dir = ab / length;
            float t = Vector2.Dot(p - a, dir);
            float clamped = Math.Clamp(t, 0f, length);
            float d = Vector2.Distance(p, a + dir * clamped);
            if (d >= best) continue;
            best = d;
            float run = (i == 0 && t < 0f) || (i == last && t > length) ? t : clamped;
            along = r.Along[i] + run;
            across = dir.X * (p.Y - a.Y) - dir.Y * (p.X - a.X);
        }
        return (best, along, across);
    }
}
