using System.Numerics;
using Parvaz.Platform.Graphics.Terrain;

namespace Parvaz.Content.Levels;

public static partial class LevelDesigns
{
    /// <summary>Green islands, white beaches and atolls in a turquoise sea, under a bright late-morning sun.</summary>
    public static readonly LevelDesign TurquoiseIslands = new()
    {
        Number = 5,
        Name = "Level 5",
        Land = new Landform
        {
            Seed = 53,
            FeatureSize = 1300f,
            MountainHeight = 340f,
            HillHeight = 55f,
            BaseHeight = -55f,
            Peakiness = 1.4f,
            CalmRadius = 1100f,
            CentreScale = 0.75f,
            ShoalDepth = 32f,
            Atolls = 10,
        },
        Palette = new TerrainPalette
        {
            Lush = new Vector3(0.12f, 0.32f, 0.09f),
            Dry = new Vector3(0.38f, 0.45f, 0.20f),
            DryHeight = 220f,
            Rock = new Vector3(0.46f, 0.42f, 0.38f),
            RockSlope = 0.72f,
            RockHeight = 300f,
            SnowHeight = 9999f,
            Sand = new Vector3(0.94f, 0.89f, 0.74f),
            SandHeight = 4f,
            Variation = 0.2f,
            Shallow = new Vector3(0.20f, 0.80f, 0.78f),
            Deep = new Vector3(0.03f, 0.28f, 0.48f),
            ShallowDepth = 24f,
        },
        Sun = new SunLight(Vector3.Normalize(new Vector3(0.45f, 0.62f, 0.55f)), new Vector3(1.30f, 1.20f, 1.04f), new Vector3(0.38f, 0.47f, 0.60f)),
        Sky = new Sky
        {
            Zenith = new Vector3(0.14f, 0.40f, 0.80f),
            Horizon = new Vector3(0.64f, 0.83f, 0.95f),
            Haze = new Vector3(0.64f, 0.81f, 0.92f),
            HazeToSun = new Vector3(0.96f, 0.93f, 0.82f),
            SunColor = new Vector3(1.00f, 0.96f, 0.86f),
            AmbientSky = new Vector3(0.52f, 0.66f, 0.82f),
            AmbientGround = new Vector3(0.38f, 0.40f, 0.32f),
            HazeDensity = 0.00025f,
        },
        ShallowWater = new Vector3(0.14f, 0.86f, 0.80f),
        DeepWater = new Vector3(0.02f, 0.30f, 0.52f),
        Glint = 1.2f,
        PixelError = 8f,
        Clouds = new Clouds
        {
            Shade = new Vector3(0.78f, 0.84f, 0.92f),
            Layers =
            [
                new CloudLayer(Height: 560f, Count: 46, Width: 380f, Depth: 130f, Reach: 6000f),
                new CloudLayer(Height: 1500f, Count: 12, Width: 900f, Depth: 60f, Reach: 7500f, Opacity: 0.45f),
            ],
        },
        Scenery =
        [
            new Scatter(Prop.Palm, 3500, new(8f, 14f), new(0.18f, 0.40f, 0.11f), new(0.30f, 0.50f, 0.16f), new(0.46f, 0.37f, 0.25f))
                { Highest = 45f, Flatness = 0.8f },
            new Scatter(Prop.Broadleaf, 4000, new(6f, 12f), new(0.10f, 0.26f, 0.07f), new(0.18f, 0.34f, 0.10f), new(0.26f, 0.20f, 0.13f))
                { Lowest = 25f, Highest = 260f, Clumping = -0.2f, Flatness = 0.72f },
            new Scatter(Prop.FlatHouse, 500, new(5f, 9f), new(0.96f, 0.95f, 0.92f), new(0.90f, 0.88f, 0.84f), new(0.26f, 0.48f, 0.80f))
                { Lowest = 3f, Highest = 70f, Clumping = 0.3f, Flatness = 0.92f },
        ],
    };
}
