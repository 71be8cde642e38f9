using System.Numerics;

namespace Parvaz.Platform.Graphics.Terrain;

/// <summary>
/// The colours of a landscape and where each belongs, by height (world units) and slope (the normal's y, 1 flat,
/// 0 a wall). Colours are 0..1 RGB as they appear in full sun; each level brings its own palette.
/// </summary>
public sealed record TerrainPalette
{
    public float SeaLevel { get; init; }
    /// <summary>Water over deep ground and over the shallows near the shore.</summary>
    public Vector3 Deep { get; init; } = new(0.05f, 0.22f, 0.36f);
    public Vector3 Shallow { get; init; } = new(0.16f, 0.62f, 0.66f);
    /// <summary>Depth at which the shallows have turned fully deep.</summary>
    public float ShallowDepth { get; init; } = 30f;

    public Vector3 Sand { get; init; } = new(0.78f, 0.71f, 0.52f);
    /// <summary>Beaches reach this far above the sea.</summary>
    public float SandHeight { get; init; } = 3f;

    /// <summary>Grass in low, sheltered ground, and the drier grass higher up.</summary>
    public Vector3 Lush { get; init; } = new(0.19f, 0.31f, 0.10f);
    public Vector3 Dry { get; init; } = new(0.55f, 0.52f, 0.27f);
    /// <summary>Height at which the grass has turned fully dry.</summary>
    public float DryHeight { get; init; } = 220f;
    /// <summary>How dark the speckle of woods in damp ground is, 0 for land with none (a salt pan).</summary>
    public float Woods { get; init; } = 0.8f;

    public Vector3 Rock { get; init; } = new(0.52f, 0.47f, 0.41f);
    /// <summary>Slopes steeper than this (normal y below it) are bare rock.</summary>
    public float RockSlope { get; init; } = 0.78f;
    /// <summary>Above this height the ground thins out to rock whatever its slope.</summary>
    public float RockHeight { get; init; } = 280f;

    /// <summary>Bands of a second rock colour by height, every <see cref="StrataSpacing"/> units; none when the spacing is 0.</summary>
    public Vector3 Strata { get; init; } = new(0.62f, 0.34f, 0.20f);
    public float StrataSpacing { get; init; }

    public Vector3 Snow { get; init; } = new(0.94f, 0.95f, 0.98f);
    public float SnowHeight { get; init; } = 300f;
    /// <summary>Snow holds on slopes flatter than this.</summary>
    public float SnowSlope { get; init; } = 0.55f;

    /// <summary>How much the colours wander in brightness and hue across the land, 0 for none.</summary>
    public float Variation { get; init; } = 0.18f;

    /// <summary>
    /// Sunlight thrown back off the rock into hollows and onto walls the sun does not reach, as a share of the sun
    /// tinted by the rock; 0 for none. Pale rock in deep ground (a canyon's walls) glows with it.
    /// </summary>
    public float Bounce { get; init; }
}

/// <summary>The light baked into a colour map. <see cref="Direction"/> points from the ground towards the sun.</summary>
public readonly record struct SunLight(Vector3 Direction, Vector3 Color, Vector3 Sky)
{
    public static SunLight Morning => new(Vector3.Normalize(new Vector3(-0.6f, 0.45f, 0.55f)),
        new Vector3(1.22f, 1.07f, 0.86f), new Vector3(0.38f, 0.45f, 0.56f));
}
