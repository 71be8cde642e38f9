/*
 * Checks that LevelGround bakes tiles which follow the landform without gaps, and that a scene can
 * bake them while loading. The first test inspects the baked tiles directly. The second passes the
 * bake through a SceneDefinition: Prepare does the heavy work on another thread, and Build then
 * attaches the prepared result to a Terrain in the new scene.
 */
using System.Numerics;
using Parvaz.Platform.Graphics.Terrain;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Tests.Graphics;

public class LevelGroundTests
{
    static readonly Landform Land = new() { Seed = 4, FeatureSize = 120f, MountainHeight = 60f, CalmRadius = 80f, SeaDirection = new Vector2(1f, 0f), CoastDistance = 150f };
    /// <summary>
    /// A half size of 100 makes tiles 200 wide, so three by three of them span -300 to 300.
    /// </summary>
    static readonly GroundPlan Plan = new() { HalfSize = 100f, MainNodes = 33, HorizonReach = 400f, HorizonNodes = 17 };

    [Fact]
    public void TheNineTilesCoverTheGroundFollowTheLandformAndMeetOnTheirEdges()
    {
        var progress = new LoadProgress();
        var ground = LevelGround.Bake(Land, new TerrainPalette(), SunLight.Morning, Plan, progress);
        Assert.Equal(1f, progress.Value);
        Assert.Equal(9, ground.Tiles.Count);
        // The first tile is the middle one, given by its low corner.
        Assert.Equal(new Vector3(-100f, 0f, -100f), ground.Tiles[0].Position);

        var terrain = new Terrain { Tiles = [.. ground.Tiles] };
        // Steps of 12.5 from -300 land exactly on -100 and 100, so the seams between tiles are
        // sampled too.
        for (float x = -300f; x <= 300f; x += 12.5f)
            for (float z = -300f; z <= 300f; z += 12.5f)
            {
                Assert.NotNull(terrain.TileAt(x, z));
                // Every tile answers on its own, so where two meet each one's edge must give the same height.
                foreach (var tile in ground.Tiles.Where(t => t.Contains(x, z)))
                    Assert.Equal(Land.Height(x, z), tile.SampleHeight(x, z), 2);
            }
        // The base layer has one texel per height column, while the detail texture is one object
        // shared by all tiles.
        Assert.All(ground.Tiles, t => Assert.Equal(t.Heights.Columns, t.Layers[0].Texture.Width));
        Assert.All(ground.Tiles, t => Assert.Same(ground.Detail, t.Layers[1].Texture));
        // The far ring is cut out where the tiles lie, and 310 is just beyond their outer edge at
        // 300.
        Assert.True(ground.Horizon.InHole(0f, 0f) && !ground.Horizon.InHole(310f, 0f));
    }

    [Fact]
    public void ALevelSceneBakesItsGroundOffTheMainThreadAndBuildsItOnLoad()
    {
        var world = new World { ThrowOnStepError = true };
        // Starting bakedOn as the main thread makes the later check fail if Prepare never runs.
        int mainThread = Environment.CurrentManagedThreadId, bakedOn = mainThread;
        world.Define(new SceneDefinition("Level 2",
            Prepare: progress =>
            {
                bakedOn = Environment.CurrentManagedThreadId;
                // The bake reports progress from 0 to 0.6 and the terrain build takes the rest, so
                // the bar does not restart.
                var ground = LevelGround.Bake(Land, new TerrainPalette(), SunLight.Morning, Plan, progress, 0f, 0.6f);
                return TerrainBuild.Prepare(ground.Tiles, ground.Horizon, progress, 0.6f, 1f, chunkCells: 16, lodCount: 3);
            },
            Build: (scene, prepared) => scene.Add(new SceneObject("Terrain")).AddComponent<Terrain>().Attach((TerrainBuild)prepared!, new TerrainPalette())));
        var load = world.LoadScene("Level 2");
        while (!load.IsDone) world.Frame(0.02);
        var level = load.Scene!;

        Assert.NotEqual(mainThread, bakedOn);
        var terrain = level.Roots.Single().GetComponent<Terrain>()!;
        // Nine tiles and the blocks of each, the far ring and the sea.
        Assert.Equal(20, terrain.Object.Children.Count);
        Assert.Equal(9, terrain.Object.Children.Count(c => c.Name.EndsWith(" Blocks", StringComparison.Ordinal)));
        Assert.Equal(Land.Height(37.5f, -12.5f), terrain.SampleHeight(37.5f, -12.5f), 2);
        // Outside the tiles the height comes from the nearest edge, here the corner at (300, 300).
        Assert.Equal(Land.Height(300f, 300f), terrain.SampleHeight(1000f, 1000f), 2);
    }
}
