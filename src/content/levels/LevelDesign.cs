using System.Numerics;
using Parvaz.Platform.Graphics.Terrain;

namespace Parvaz.Content.Levels;

/// <summary>
/// Everything that makes one level look like itself: its land, colours, light, sky, sea and clouds, and the
/// heights the game flies at. One row per level; <see cref="LevelBuilder"/> turns a row into a scene.
/// </summary>
public sealed record LevelDesign
{
    public required int Number { get; init; }
    public required string Name { get; init; }
    public required Landform Land { get; init; }
    public required TerrainPalette Palette { get; init; }
    /// <summary>The light baked into the ground; the sky's sun shines from the same place.</summary>
    public required SunLight Sun { get; init; }

    public required Sky Sky { get; init; }
    /// <summary>Water over the shallows and over deep sea, as seen from above in full sun (0..1 RGB).</summary>
    public required Vector3 ShallowWater { get; init; }
    public required Vector3 DeepWater { get; init; }
    /// <summary>How strongly the sun glints off the sea.</summary>
    public float Glint { get; init; } = 1f;
    public required Clouds Clouds { get; init; }

    /// <summary>Half the arena's width around the centre.</summary>
    public float TerrainSize { get; init; } = 1000f;
    /// <summary>A mission begins this far above all ground near the centre.</summary>
    public float StartClearance { get; init; } = 150f;
    /// <summary>The ceiling stands this far above the highest ground.</summary>
    public float CeilingClearance { get; init; } = 350f;
    /// <summary>Pixel error of the ground at the default quality; lower quality allows more, higher less.</summary>
    public float PixelError { get; init; } = 5f;
}

/// <summary>The sky and haze of a level, as seen on screen (sRGB, 0..1).</summary>
public sealed record Sky
{
    public required Vector3 Zenith { get; init; }
    public required Vector3 Horizon { get; init; }
    /// <summary>The haze away from the sun, and toward it.</summary>
    public required Vector3 Haze { get; init; }
    public required Vector3 HazeToSun { get; init; }
    public required Vector3 SunColor { get; init; }
    public float SunIntensity { get; init; } = 2f;
    public required Vector3 AmbientSky { get; init; }
    public required Vector3 AmbientGround { get; init; }
    /// <summary>How quickly the air thickens with distance, per world unit.</summary>
    public float HazeDensity { get; init; } = 0.0003f;
    public float HazeStart { get; init; } = 60f;
}

/// <summary>
/// The cloud banks of a level: how many at the default quality, and the layers they sit in. Banks are scattered
/// by the level's seed over the arena and the land around it.
/// </summary>
public sealed record Clouds
{
    public required IReadOnlyList<CloudLayer> Layers { get; init; }
    /// <summary>Lit tops and the shaded undersides of the puffs.</summary>
    public Vector3 Lit { get; init; } = new(1f, 0.98f, 0.95f);
    public Vector3 Shade { get; init; } = new(0.66f, 0.71f, 0.80f);
}

/// <summary>
/// One layer of cloud banks at a height (world units above the sea), <see cref="Count"/> banks at the default
/// quality, each about <see cref="Width"/> across and <see cref="Depth"/> thick, out to <see cref="Reach"/> from the centre.
/// </summary>
public sealed record CloudLayer(float Height, int Count, float Width, float Depth, float Reach, float Opacity = 1f);
