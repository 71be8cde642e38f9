using System.Numerics;
using Parvaz.Platform.Maths;

namespace Parvaz.Platform.Graphics.Terrain;

/// <summary>
/// The shape of a level's land as a height for any world (x, z): warped ridged mountains over rolling hills,
/// falling away into the sea past a coast, and what else a level asks for: canyons cut into stepped mesas, fields of
/// dunes, broad shoals and atolls. The same function fills the tiles and the far ring, so the land runs
/// on unbroken to the horizon. Heights are in world units above the sea at 0.
/// </summary>
public sealed class Landform
{
    public int Seed { get; init; } = 1;
    /// <summary>Width of the large mountain masses, in world units.</summary>
    public float FeatureSize { get; init; } = 1400f;
    public float MountainHeight { get; init; } = 540f;
    public float HillHeight { get; init; } = 70f;
    /// <summary>The ground under the mountains and hills; below 0 it floods into lakes.</summary>
    public float BaseHeight { get; init; } = 18f;
    /// <summary>How far ridges are bent, as a fraction of <see cref="FeatureSize"/>.</summary>
    public float Warp { get; init; } = 0.3f;
    /// <summary>Raises mountain tops to this power: above 1 keeps peaks sharp and lowlands wide.</summary>
    public float Peakiness { get; init; } = 1.6f;
    /// <summary>Inside about this distance from the centre the mountains drop to <see cref="CentreScale"/> of their
    /// height, leaving the arena open to fly low over.</summary>
    public float CalmRadius { get; init; } = 1100f;
    public float CentreScale { get; init; } = 0.4f;
    /// <summary>Towards the open sea, in the x-z plane; zero for land in every direction.</summary>
    public Vector2 SeaDirection { get; init; }
    /// <summary>Distance from the centre to the shore along <see cref="SeaDirection"/>.</summary>
    public float CoastDistance { get; init; } = 1200f;
    /// <summary>How far the shore wanders in and out.</summary>
    public float CoastWander { get; init; } = 500f;
    public float SeaFloor { get; init; } = -90f;

    /// <summary>Depth of the winding canyons cut into the land, 0 for none, and their width as a share of a feature.</summary>
    public float CanyonDepth { get; init; }
    public float CanyonWidth { get; init; } = 0.05f;
    /// <summary>Height of one step of the land, 0 for none: flat-topped mesas and benches between cliffs.</summary>
    public float TerraceStep { get; init; }
    /// <summary>The share of each step that is cliff; the rest is the flat top.</summary>
    public float TerraceCliff { get; init; } = 0.3f;
    /// <summary>Height of the dunes from trough to crest, 0 for none, and the distance between their crests.</summary>
    public float DuneHeight { get; init; }
    public float DuneSpacing { get; init; } = 180f;
    /// <summary>Where the wind blows from, in the x-z plane: dunes rise gently into it and fall steeply away.</summary>
    public Vector2 Wind { get; init; } = new(1f, 0.3f);
    /// <summary>Sea floor within this depth of the surface is lifted into broad shallows, 0 for none.</summary>
    public float ShoalDepth { get; init; }
    /// <summary>Rings of reef and sand around shallow lagoons, scattered by the seed away from the centre.</summary>
    public int Atolls { get; init; }

    Noise? noise;
    Noise Noise => noise ??= new Noise(Seed);
    (Vector2 At, float Radius)[]? atolls;
    (Vector2 At, float Radius)[] AtollRings => atolls ??= ScatterAtolls();

    public float Height(float x, float z)
    {
        var n = Noise;
        float s = 1f / FeatureSize;
        // Only the broad shapes are warped; warping the fine octaves too would comb them into streaks.
        var (wx, wz) = n.Warp(x * s, z * s, Warp, new Octaves(3, 2f, 0.45f));
        float ridges = n.Ridged(wx, wz, new Octaves(6, 2.03f, 0.5f));
        // Broad noise decides where the ranges stand, so that not every ridge is a high one.
        float massif = Mathx.SmoothStep(0f, 1f, n.Fractal(wx * 0.45f + 3.1f, wz * 0.45f, new Octaves(2)) * 1.4f + 0.55f);
        float calm = Mathx.LerpUnclamped(CentreScale, 1f,
            Mathx.SmoothStep(0f, 1f, (MathF.Sqrt(x * x + z * z) - CalmRadius * 0.5f) / CalmRadius));
        float mountains = MathF.Pow(ridges, Peakiness) * massif * MountainHeight * calm;
        float hills = n.Fractal(wx * 3f, wz * 3f, new Octaves(4)) * HillHeight;
        float grain = n.Fractal(x * s * 24f, z * s * 24f, new Octaves(4)) * (2f + mountains * 0.04f);
        float land = BaseHeight + mountains + hills;
        if (CanyonDepth > 0f) land = Canyons(n, wx, wz, land);
        // Stepped land takes its grain before the steps, so that the cliffs stand clean and the tops stay level.
        if (TerraceStep > 0f) land = Terraces(land + grain);
        else land += grain;
        if (DuneHeight > 0f) land += Dunes(n, x, z);
        if (ShoalDepth > 0f && land < 0f && land > -ShoalDepth) land = -ShoalDepth * (land / ShoalDepth) * (land / ShoalDepth);
        if (Atolls > 0) land = Reefs(n, x, z, land);
        if (SeaDirection == Vector2.Zero) return land;

        var dir = Vector2.Normalize(SeaDirection);
        float wander = n.Fractal(x * s * 0.8f - 7.7f, z * s * 0.8f + 4.4f, new Octaves(4)) * CoastWander;
        float outward = Vector2.Dot(new Vector2(x, z), dir) + wander - CoastDistance;
        // Past the shore the land sinks under a shelf; mountains sink slower, leaving headlands and islands.
        float sink = Mathx.SmoothStep(0f, 1f, outward / (FeatureSize * 0.7f));
        return Mathx.LerpUnclamped(land, SeaFloor + mountains * 0.35f, sink) - MathF.Max(0f, outward) * 0.02f;
    }

    /// <summary>Winding channels where broad noise crosses zero, with steep walls and a narrow floor.</summary>
    float Canyons(Noise n, float wx, float wz, float land)
    {
        float channel = MathF.Abs(n.Fractal(wx * 0.8f + 11.3f, wz * 0.8f - 6.1f, new Octaves(3, 2f, 0.4f)));
        float cut = 1f - Mathx.SmoothStep(0f, 1f, channel / CanyonWidth);
        // Side canyons, narrower and shallower, branch off the main ones.
        float side = MathF.Abs(n.Fractal(wx * 2.1f - 3.7f, wz * 2.1f + 8.2f, new Octaves(2)));
        cut = MathF.Max(cut, (1f - Mathx.SmoothStep(0f, 1f, side / (CanyonWidth * 0.7f))) * 0.55f);
        return land - cut * CanyonDepth;
    }

    /// <summary>Steps the land: each step is mostly flat top, then a cliff up to the next.</summary>
    float Terraces(float land)
    {
        float t = land / TerraceStep;
        float k = MathF.Floor(t);
        float f = Mathx.SmoothStep(1f - TerraceCliff, 1f, t - k);
        // A little of the slope stays on the tops, so that they are not dead flat.
        return Mathx.LerpUnclamped((k + f) * TerraceStep, land, 0.25f);
    }

    /// <summary>Crescent ridges across the wind: a long gentle back, a steep slip face, crests that wander and break.</summary>
    float Dunes(Noise n, float x, float z)
    {
        var dir = Vector2.Normalize(Wind);
        var across = new Vector2(-dir.Y, dir.X);
        var p = new Vector2(x, z);
        float bend = n.Fractal(Vector2.Dot(p, across) / (DuneSpacing * 4f) + 17f, Vector2.Dot(p, dir) / (DuneSpacing * 6f), new Octaves(2));
        float phase = Vector2.Dot(p, dir) / DuneSpacing + bend * 1.6f;
        float f = phase - MathF.Floor(phase);
        float profile = f < 0.78f ? Mathx.SmoothStep(0f, 1f, f / 0.78f) : Mathx.SmoothStep(0f, 1f, (1f - f) / 0.22f);
        // Crests come and go along their length, so the field is of separate dunes rather than furrows.
        float strength = Mathx.Clamp01(n.Fractal(x / (DuneSpacing * 2.5f) - 5f, z / (DuneSpacing * 2.5f) + 9f, new Octaves(2)) * 1.2f + 0.6f);
        float ripple = n.Sample(x / (DuneSpacing * 0.35f), z / (DuneSpacing * 0.35f)) * 0.12f;
        return (profile * strength + ripple) * DuneHeight;
    }

    /// <summary>Lifts a ring of reef to just above the sea around each atoll, and the lagoon inside to shallows.</summary>
    float Reefs(Noise n, float x, float z, float land)
    {
        foreach (var (at, radius) in AtollRings)
        {
            float d = Vector2.Distance(new Vector2(x, z), at);
            if (d > radius * 1.6f) continue;
            float rim = MathF.Exp(-MathF.Pow((d - radius) / (radius * 0.12f), 2f));
            float broken = n.Fractal(x / 60f + at.X, z / 60f, new Octaves(2)) * 1.6f;
            float reef = -4f + (5.5f + broken) * rim;
            float lagoon = d < radius ? -3.5f - 5f * (1f - d / radius) : float.MinValue;
            land = MathF.Max(land, MathF.Max(reef, lagoon));
        }
        return land;
    }

    (Vector2, float)[] ScatterAtolls()
    {
        var rng = new Rng(Seed * 31 + 5);
        var rings = new (Vector2, float)[Atolls];
        for (int i = 0; i < Atolls; i++)
        {
            float a = rng.Range(0f, MathF.Tau), r = rng.Range(1300f, 5500f);
            rings[i] = (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, rng.Range(140f, 360f));
        }
        return rings;
    }
}
