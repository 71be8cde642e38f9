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
    /// <summary>Whether the level has a sea at all; a dry level draws none.</summary>
    public bool HasSea { get; init; } = true;
    /// <summary>Water over the shallows and over deep sea, as seen from above in full sun (0..1 RGB).</summary>
    public required Vector3 ShallowWater { get; init; }
    public required Vector3 DeepWater { get; init; }
    /// <summary>How strongly the sun glints off the sea.</summary>
    public float Glint { get; init; } = 1f;
    public required Clouds Clouds { get; init; }
    /// <summary>Things standing on the ground, near enough to show how fast and low the aircraft flies.</summary>
    public IReadOnlyList<Scatter> Scenery { get; init; } = [];
    /// <summary>Light specks drifting past the camera (snow, blown sand), or none.</summary>
    public Weather? Weather { get; init; }
    /// <summary>How bright the stars are, 0 for a day sky without them.</summary>
    public float Stars { get; init; }

    /// <summary>Half the arena's width around the centre.</summary>
    public float TerrainSize { get; init; } = 1000f;
    /// <summary>A mission begins this far above all ground near the centre.</summary>
    public float StartClearance { get; init; } = 150f;
    /// <summary>The ceiling stands this far above the highest ground.</summary>
    public float CeilingClearance { get; init; } = 350f;
    /// <summary>A colour laid over the whole picture (moonlight at night), or none.</summary>
    public Vector4? Tint { get; init; }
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

/// <summary>What kind of thing a scatter puts on the ground.</summary>
public enum Prop { Broadleaf, Conifer, Palm, Bush, Rock, Spire, House, FlatHouse }

/// <summary>
/// One kind of thing scattered over the ground near the arena: <see cref="Count"/> of them at the default quality,
/// between two heights, on ground no steeper than <see cref="Flatness"/> (the normal's y), gathered into groves where
/// the level's noise is above <see cref="Clumping"/> (-1 for evenly everywhere), each <see cref="Size"/> tall, in
/// colours between <see cref="Colour"/> and <see cref="Colour2"/>; <see cref="Trim"/> is the trunk, roof or second part.
/// </summary>
public sealed record Scatter(Prop Kind, int Count, Vector2 Size, Vector3 Colour, Vector3 Colour2, Vector3 Trim)
{
    public float Lowest { get; init; } = 2f;
    public float Highest { get; init; } = 1e4f;
    public float Flatness { get; init; } = 0.85f;
    public float Clumping { get; init; } = -1f;
}

/// <summary>Specks that drift past the camera: their colour, size, how many are about, and how they fall and blow.</summary>
public sealed record Weather(Vector4 Colour, float Size, int Count, Vector3 Drift);
