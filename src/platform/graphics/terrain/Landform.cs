using System.Numerics;
using Parvaz.Platform.Maths;

namespace Parvaz.Platform.Graphics.Terrain;

/// <summary>
/// The shape of a level's land as a height for any world (x, z): warped ridged mountains over rolling hills,
/// falling away into the sea past a coast. The same function fills the tiles and the far ring, so the land runs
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

    Noise? noise;
    Noise Noise => noise ??= new Noise(Seed);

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
        float land = BaseHeight + mountains + hills + grain;
        if (SeaDirection == Vector2.Zero) return land;

        var dir = Vector2.Normalize(SeaDirection);
        float wander = n.Fractal(x * s * 0.8f - 7.7f, z * s * 0.8f + 4.4f, new Octaves(4)) * CoastWander;
        float outward = Vector2.Dot(new Vector2(x, z), dir) + wander - CoastDistance;
        // Past the shore the land sinks under a shelf; mountains sink slower, leaving headlands and islands.
        float sink = Mathx.SmoothStep(0f, 1f, outward / (FeatureSize * 0.7f));
        return Mathx.LerpUnclamped(land, SeaFloor + mountains * 0.35f, sink) - MathF.Max(0f, outward) * 0.02f;
    }
}
