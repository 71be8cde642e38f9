/*
 * Holds the levels as immutable rows of data, built once when the class is initialised and then
 * shared by whoever reads them. `All` gathers the rows into playing order, and a row's `Scenery`
 * is what `LevelProps.Build` scatters over the ground. Whatever a row leaves unset takes the
 * default declared on its record, so `GreenCoast` has a sea, a `Glint` of 1 and a `StartClearance`
 * of 150. Scatters draw from one random sequence in list order, so changing an early entry's count
 * or limits also moves the props of the entries after it.
 */
using System.Numerics;
using Parvaz.Platform.Graphics.Terrain;

namespace Parvaz.Content.Levels;

/// <summary>The levels of the game, one row each, in their order.</summary>
public static partial class LevelDesigns
{
    /// <summary>
    /// Order matters: each row stands at its `Number` minus one, so `DuneDesert`, number 3, is at
    /// index 2, and a new level has to be added here by hand as well as declared. The list is put
    /// together on each read, after the static fields are set; as a field initialised here it would
    /// run before `GreenCoast` below and hold null for it. Each read makes a new list over the same
    /// rows, so keep the result when looping by index.
    /// </summary>
    public static IReadOnlyList<LevelDesign> All => [GreenCoast, SnowPeaks, DuneDesert, RedCanyons, TurquoiseIslands, SaltFlats];

    /// <summary>Green hills running down to a bright coast, a low morning sun over the sea, fair-weather cumulus.</summary>
    public static readonly LevelDesign GreenCoast = new()
    {
        Number = 1,
        Name = "Level 1",
        Land = new Landform
        {
            Seed = 3,
            MountainHeight = 520f,
            HillHeight = 90f,
            BaseHeight = 16f,
            CalmRadius = 1000f,
            CentreScale = 0.45f,
            SeaDirection = new Vector2(-0.55f, 1f),
            CoastDistance = 420f,
            CoastWander = 380f,
        },
        Palette = new TerrainPalette
        {
            Lush = new Vector3(0.16f, 0.29f, 0.08f),
            Dry = new Vector3(0.52f, 0.47f, 0.31f),
            DryHeight = 190f,
            RockSlope = 0.8f,
            Variation = 0.24f,
            Rock = new Vector3(0.50f, 0.46f, 0.41f),
            RockHeight = 330f,
            SnowHeight = 430f,
            Sand = new Vector3(0.80f, 0.74f, 0.55f),
            Shallow = new Vector3(0.18f, 0.62f, 0.64f),
            Deep = new Vector3(0.05f, 0.22f, 0.36f),
        },
        Sun = new SunLight(Vector3.Normalize(new Vector3(-0.62f, 0.31f, 0.62f)),
            new Vector3(1.25f, 1.07f, 0.84f), new Vector3(0.36f, 0.44f, 0.56f)),
        Sky = new Sky
        {
            Zenith = new Vector3(0.22f, 0.44f, 0.78f),
            Horizon = new Vector3(0.70f, 0.80f, 0.90f),
            Haze = new Vector3(0.70f, 0.79f, 0.89f),
            HazeToSun = new Vector3(1.00f, 0.86f, 0.66f),
            SunColor = new Vector3(1.00f, 0.92f, 0.78f),
            AmbientSky = new Vector3(0.52f, 0.62f, 0.78f),
            AmbientGround = new Vector3(0.36f, 0.33f, 0.25f),
            HazeDensity = 0.00028f,
        },
        ShallowWater = new Vector3(0.22f, 0.70f, 0.70f),
        DeepWater = new Vector3(0.04f, 0.22f, 0.38f),
        PixelError = 8f,
        Clouds = new Clouds
        {
            Shade = new Vector3(0.80f, 0.84f, 0.91f),
            Layers =
            [
                // Scraps just above where missions begin, to fly through from the first second.
                new CloudLayer(Height: 350f, Count: 30, Width: 220f, Depth: 50f, Reach: 2500f, Opacity: 0.8f),
                // Fair-weather cumulus above the fight.
                new CloudLayer(Height: 780f, Count: 44, Width: 520f, Depth: 150f, Reach: 5500f),
                // A thin high deck that gives the sky its depth.
                new CloudLayer(Height: 1500f, Count: 18, Width: 900f, Depth: 60f, Reach: 7000f, Opacity: 0.5f),
            ],
        },
        Scenery =
        [
            // Woods in the damp valleys, cottages between them.
            new Scatter(Prop.Broadleaf, 6000, new(7f, 14f), new(0.13f, 0.24f, 0.07f), new(0.22f, 0.32f, 0.10f), new(0.28f, 0.20f, 0.13f))
                { Highest = 240f, Clumping = -0.05f, Flatness = 0.82f },
            new Scatter(Prop.House, 350, new(6f, 9f), new(0.90f, 0.86f, 0.78f), new(0.80f, 0.74f, 0.64f), new(0.62f, 0.24f, 0.16f))
                { Lowest = 4f, Highest = 120f, Clumping = 0.3f, Flatness = 0.93f },
            new Scatter(Prop.Rock, 1200, new(3f, 8f), new(0.46f, 0.43f, 0.39f), new(0.56f, 0.52f, 0.46f), default) { Lowest = 150f, Flatness = 0.6f },
        ],
    };
}
