using System.Numerics;
using Parvaz.Platform.Graphics.Terrain;

namespace Parvaz.Content.Levels;

public static partial class LevelDesigns
{
    /// <summary>A valley under high snow peaks at noon: dark pines below the tree line, grey rock, snow drifting past.</summary>
    public static readonly LevelDesign SnowPeaks = new()
    {
        Number = 2,
        Name = "Level 2",
        Land = new Landform
        {
            Seed = 11,
            FeatureSize = 1600f,
            MountainHeight = 1150f,
            HillHeight = 80f,
            BaseHeight = 12f,
            Peakiness = 1.35f,
            Warp = 0.35f,
            CalmRadius = 900f,
            CentreScale = 0.3f,
        },
        Palette = new TerrainPalette
        {
            Lush = new Vector3(0.15f, 0.24f, 0.12f),
            Dry = new Vector3(0.42f, 0.42f, 0.35f),
            DryHeight = 260f,
            Rock = new Vector3(0.44f, 0.43f, 0.45f),
            RockSlope = 0.74f,
            RockHeight = 420f,
            Snow = new Vector3(0.95f, 0.97f, 1.00f),
            SnowHeight = 300f,
            SnowSlope = 0.45f,
            Sand = new Vector3(0.55f, 0.52f, 0.45f),
            Variation = 0.2f,
            Shallow = new Vector3(0.20f, 0.45f, 0.50f),
            Deep = new Vector3(0.05f, 0.16f, 0.26f),
        },
        Sun = new SunLight(Vector3.Normalize(new Vector3(0.28f, 0.9f, 0.32f)), new Vector3(1.30f, 1.25f, 1.17f), new Vector3(0.40f, 0.48f, 0.62f)),
        Sky = new Sky
        {
            Zenith = new Vector3(0.10f, 0.28f, 0.66f),
            Horizon = new Vector3(0.62f, 0.74f, 0.90f),
            Haze = new Vector3(0.66f, 0.76f, 0.88f),
            HazeToSun = new Vector3(0.90f, 0.91f, 0.92f),
            SunColor = new Vector3(1.00f, 0.98f, 0.94f),
            AmbientSky = new Vector3(0.55f, 0.65f, 0.82f),
            AmbientGround = new Vector3(0.50f, 0.50f, 0.50f),
            HazeDensity = 0.00022f,
        },
        ShallowWater = new Vector3(0.18f, 0.45f, 0.52f),
        DeepWater = new Vector3(0.04f, 0.14f, 0.26f),
        PixelError = 14f,
        Clouds = new Clouds
        {
            Layers =
            [
                // Cloud caught on the peaks' shoulders, and a few heaps above them.
                new CloudLayer(Height: 650f, Count: 26, Width: 380f, Depth: 80f, Reach: 5000f, Opacity: 0.85f),
                new CloudLayer(Height: 1700f, Count: 20, Width: 700f, Depth: 160f, Reach: 7000f),
            ],
        },
        Weather = new Weather(new Vector4(1f, 1f, 1f, 0.9f), Size: 0.45f, Count: 700, Drift: new Vector3(1.5f, -2.2f, 0.8f)),
        CeilingClearance = 250f,
        Scenery =
        [
            new Scatter(Prop.Conifer, 7500, new(9f, 18f), new(0.08f, 0.17f, 0.10f), new(0.14f, 0.24f, 0.13f), new(0.24f, 0.17f, 0.12f))
                { Highest = 330f, Clumping = -0.15f, Flatness = 0.75f },
            new Scatter(Prop.Rock, 2500, new(3f, 10f), new(0.42f, 0.41f, 0.43f), new(0.55f, 0.54f, 0.55f), default) { Lowest = 120f, Flatness = 0.55f },
            new Scatter(Prop.House, 120, new(6f, 8f), new(0.48f, 0.34f, 0.24f), new(0.56f, 0.40f, 0.28f), new(0.32f, 0.30f, 0.30f))
                { Highest = 140f, Clumping = 0.35f, Flatness = 0.95f },
        ],
    };

    /// <summary>Red mesas and canyons with a river at their floor, banded cliffs glowing in a low sunset.</summary>
    public static readonly LevelDesign RedCanyons = new()
    {
        Number = 4,
        Name = "Level 4",
        Land = new Landform
        {
            Seed = 37,
            FeatureSize = 1800f,
            MountainHeight = 360f,
            HillHeight = 50f,
            BaseHeight = 150f,
            Peakiness = 1f,
            Warp = 0.4f,
            CalmRadius = 600f,
            CentreScale = 0.8f,
            CanyonDepth = 170f,
            CanyonWidth = 0.11f,
            TerraceStep = 70f,
            TerraceCliff = 0.55f,
        },
        Palette = new TerrainPalette
        {
            Lush = new Vector3(0.46f, 0.33f, 0.19f),
            Dry = new Vector3(0.74f, 0.45f, 0.26f),
            DryHeight = 120f,
            Rock = new Vector3(0.64f, 0.30f, 0.17f),
            Strata = new Vector3(0.86f, 0.62f, 0.42f),
            StrataSpacing = 14f,
            RockSlope = 0.86f,
            RockHeight = 900f,
            SnowHeight = 9999f,
            Sand = new Vector3(0.74f, 0.52f, 0.34f),
            Variation = 0.16f,
            Bounce = 0.4f,
            Shallow = new Vector3(0.30f, 0.42f, 0.34f),
            Deep = new Vector3(0.10f, 0.18f, 0.20f),
            ShallowDepth = 12f,
        },
        Sun = new SunLight(Vector3.Normalize(new Vector3(-0.86f, 0.16f, 0.34f)), new Vector3(1.50f, 0.86f, 0.50f), new Vector3(0.34f, 0.30f, 0.42f)),
        Sky = new Sky
        {
            Zenith = new Vector3(0.16f, 0.20f, 0.42f),
            Horizon = new Vector3(0.92f, 0.60f, 0.44f),
            Haze = new Vector3(0.66f, 0.50f, 0.50f),
            HazeToSun = new Vector3(1.00f, 0.62f, 0.32f),
            SunColor = new Vector3(1.00f, 0.66f, 0.38f),
            SunIntensity = 1.8f,
            AmbientSky = new Vector3(0.48f, 0.42f, 0.56f),
            AmbientGround = new Vector3(0.42f, 0.26f, 0.18f),
            HazeDensity = 0.0003f,
        },
        ShallowWater = new Vector3(0.30f, 0.40f, 0.34f),
        DeepWater = new Vector3(0.10f, 0.17f, 0.20f),
        Glint = 1.4f,
        PixelError = 24f,
        Clouds = new Clouds
        {
            Lit = new Vector3(1.00f, 0.70f, 0.48f),
            Shade = new Vector3(0.44f, 0.36f, 0.50f),
            Layers =
            [
                new CloudLayer(Height: 1100f, Count: 22, Width: 600f, Depth: 90f, Reach: 6000f, Opacity: 0.8f),
                new CloudLayer(Height: 2000f, Count: 16, Width: 1100f, Depth: 50f, Reach: 8000f, Opacity: 0.55f),
            ],
        },
        Scenery =
        [
            new Scatter(Prop.Spire, 700, new(22f, 55f), new(0.62f, 0.30f, 0.18f), new(0.76f, 0.42f, 0.26f), new(0.84f, 0.60f, 0.42f))
                { Flatness = 0.8f, Clumping = 0.05f },
            new Scatter(Prop.Rock, 3000, new(3f, 11f), new(0.58f, 0.30f, 0.18f), new(0.72f, 0.44f, 0.28f), default) { Flatness = 0.6f },
            new Scatter(Prop.Bush, 4000, new(2f, 4.5f), new(0.22f, 0.26f, 0.14f), new(0.30f, 0.32f, 0.17f), new(0.30f, 0.22f, 0.16f))
                { Clumping = 0f, Flatness = 0.85f },
        ],
    };
}
