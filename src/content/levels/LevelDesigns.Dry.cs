using System.Numerics;
using Parvaz.Platform.Graphics.Terrain;

namespace Parvaz.Content.Levels;

public static partial class LevelDesigns
{
    /// <summary>Waves of dunes between low bare ranges, a dusty afternoon sky, sand blowing on the wind, a few oases.</summary>
    public static readonly LevelDesign DuneDesert = new()
    {
        Number = 3,
        Name = "Level 3",
        HasSea = false,
        Land = new Landform
        {
            Seed = 23,
            FeatureSize = 2200f,
            MountainHeight = 400f,
            HillHeight = 25f,
            BaseHeight = 45f,
            Peakiness = 2f,
            CalmRadius = 1500f,
            CentreScale = 0.1f,
            DuneHeight = 40f,
            DuneSpacing = 230f,
            Wind = new Vector2(1f, 0.35f),
        },
        Palette = new TerrainPalette
        {
            Lush = new Vector3(0.78f, 0.58f, 0.37f),
            Dry = new Vector3(0.88f, 0.69f, 0.45f),
            DryHeight = 1f,
            Rock = new Vector3(0.50f, 0.36f, 0.26f),
            RockSlope = 0.68f,
            RockHeight = 170f,
            SnowHeight = 9999f,
            Sand = new Vector3(0.88f, 0.69f, 0.45f),
            Variation = 0.12f,
        },
        Sun = new SunLight(Vector3.Normalize(new Vector3(0.55f, 0.48f, -0.45f)), new Vector3(1.38f, 1.16f, 0.90f), new Vector3(0.42f, 0.40f, 0.40f)),
        Sky = new Sky
        {
            Zenith = new Vector3(0.26f, 0.48f, 0.78f),
            Horizon = new Vector3(0.92f, 0.82f, 0.66f),
            Haze = new Vector3(0.84f, 0.75f, 0.61f),
            HazeToSun = new Vector3(1.00f, 0.88f, 0.64f),
            SunColor = new Vector3(1.00f, 0.92f, 0.76f),
            AmbientSky = new Vector3(0.60f, 0.62f, 0.70f),
            AmbientGround = new Vector3(0.55f, 0.42f, 0.30f),
            HazeDensity = 0.00034f,
        },
        ShallowWater = default,
        DeepWater = default,
        PixelError = 8f,
        Clouds = new Clouds
        {
            Lit = new Vector3(1.00f, 0.96f, 0.88f),
            Shade = new Vector3(0.80f, 0.76f, 0.74f),
            // Only a thin high veil: the desert's sky is open.
            Layers = [new CloudLayer(Height: 2100f, Count: 12, Width: 1200f, Depth: 40f, Reach: 8000f, Opacity: 0.45f)],
        },
        Weather = new Weather(new Vector4(0.86f, 0.70f, 0.50f, 0.5f), Size: 0.22f, Count: 450, Drift: new Vector3(16f, 0.6f, 5.6f)),
        Scenery =
        [
            new Scatter(Prop.Rock, 3000, new(3f, 9f), new(0.50f, 0.36f, 0.26f), new(0.64f, 0.48f, 0.34f), default) { Flatness = 0.7f },
            new Scatter(Prop.Bush, 5000, new(1.5f, 3.5f), new(0.40f, 0.38f, 0.22f), new(0.50f, 0.46f, 0.28f), new(0.36f, 0.28f, 0.18f))
                { Clumping = 0.05f, Flatness = 0.88f },
            // Oases: palms and mud-brick houses gathered in a few places.
            new Scatter(Prop.Palm, 700, new(8f, 13f), new(0.22f, 0.36f, 0.12f), new(0.32f, 0.44f, 0.16f), new(0.46f, 0.36f, 0.24f))
                { Clumping = 0.42f, Flatness = 0.9f },
            new Scatter(Prop.FlatHouse, 260, new(6f, 9f), new(0.74f, 0.58f, 0.42f), new(0.66f, 0.50f, 0.36f), new(0.70f, 0.55f, 0.40f))
                { Clumping = 0.45f, Flatness = 0.94f },
        ],
    };

    /// <summary>A white salt pan under a moon with distant dark ranges around it, stars overhead, moonlit and readable.</summary>
    public static readonly LevelDesign SaltFlats = new()
    {
        Number = 6,
        Name = "Level 6",
        HasSea = false,
        // Moonlight: the reds held back a little, the blues kept.
        Tint = new Vector4(0.88f, 0.94f, 1f, 1f),
        Land = new Landform
        {
            Seed = 71,
            FeatureSize = 1800f,
            MountainHeight = 1000f,
            HillHeight = 3f,
            BaseHeight = 7f,
            Peakiness = 1.5f,
            CalmRadius = 2600f,
            CentreScale = 0f,
        },
        Palette = new TerrainPalette
        {
            Lush = new Vector3(0.84f, 0.85f, 0.86f),
            Dry = new Vector3(0.90f, 0.90f, 0.90f),
            DryHeight = 1f,
            // A salt pan grows nothing: no dark speckle of woods in its hollows.
            Woods = 0f,
            Rock = new Vector3(0.36f, 0.34f, 0.38f),
            RockSlope = 0.9f,
            RockHeight = 40f,
            Snow = new Vector3(0.92f, 0.94f, 0.98f),
            SnowHeight = 700f,
            Sand = new Vector3(0.84f, 0.85f, 0.86f),
            Variation = 0.14f,
        },
        Sun = new SunLight(Vector3.Normalize(new Vector3(0.35f, 0.45f, 0.62f)), new Vector3(0.62f, 0.72f, 0.95f), new Vector3(0.22f, 0.28f, 0.44f)),
        Sky = new Sky
        {
            Zenith = new Vector3(0.02f, 0.04f, 0.11f),
            Horizon = new Vector3(0.11f, 0.16f, 0.28f),
            Haze = new Vector3(0.13f, 0.18f, 0.30f),
            HazeToSun = new Vector3(0.32f, 0.38f, 0.52f),
            SunColor = new Vector3(0.78f, 0.85f, 1.00f),
            SunIntensity = 1.1f,
            AmbientSky = new Vector3(0.26f, 0.32f, 0.48f),
            AmbientGround = new Vector3(0.24f, 0.25f, 0.30f),
            HazeDensity = 0.00022f,
        },
        ShallowWater = default,
        DeepWater = default,
        PixelError = 8f,
        Stars = 1.6f,
        Clouds = new Clouds
        {
            Lit = new Vector3(0.55f, 0.62f, 0.78f),
            Shade = new Vector3(0.16f, 0.20f, 0.30f),
            Layers = [new CloudLayer(Height: 1300f, Count: 14, Width: 800f, Depth: 60f, Reach: 7000f, Opacity: 0.5f)],
        },
        Scenery =
        [
            // Salt crusts heaved up into knee-high ridges and mounds: on a flat pan, the only thing that shows speed.
            new Scatter(Prop.Rock, 6000, new(1.2f, 3f), new(0.86f, 0.87f, 0.90f), new(0.95f, 0.95f, 0.96f), default) { Flatness = 0.9f, Clumping = -0.3f },
            new Scatter(Prop.Rock, 1500, new(4f, 14f), new(0.30f, 0.29f, 0.33f), new(0.42f, 0.40f, 0.44f), default) { Lowest = 14f, Flatness = 0.5f },
        ],
    };
}
