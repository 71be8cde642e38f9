/*
 * Loads the first level a single time in a shared fixture, then checks its load progress, flying
 * heights, ground lookup and haze against the terrain that was built. The tests take the fixture's
 * manager, terrain and progress as they stand, so whatever they change must be put back; the game
 * mode is the one value they set. The quality tests need no loaded level and call the terrain
 * detail and cloud code directly.
 */
using System.Numerics;
using Parvaz.Content.Levels;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Level;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;
using TerrainComponent = Parvaz.Platform.Graphics.Terrain.Terrain;

namespace Parvaz.Content.Tests;

/// <summary>Level 1 loaded once, as a mission loads it, with the progress seen on the way.</summary>
public sealed class LoadedLevelOne : IDisposable
{
    public LoadedLevelOne()
    {
        Run = GameRun.Create();
        var load = Run.Host.World.LoadScene(LevelDesigns.GreenCoast.Name);
        // The ground is baked on other threads in real time, while the game's clock runs frame by frame.
        for (int frame = 0; frame < 6000 && !load.IsDone; frame++)
        {
            Run.Host.Step();
            // Recorded after the step, including the frame on which loading ends, so the last
            // entry is the finished value.
            Progress.Add(load.Progress);
            if (!load.IsDone) Thread.Sleep(10);
        }
        Load = load;
        Manager = ZOQ_LevelManager.Me!;
        Terrain = Run.Host.World.FindFirst<TerrainComponent>()!;
    }

    public GameRun Run { get; }
    public SceneLoad Load { get; }
    public List<float> Progress { get; } = [];
    public ZOQ_LevelManager Manager { get; }
    public TerrainComponent Terrain { get; }

    public void Dispose() => Run.Dispose();
}

public sealed class LevelOneTests(LoadedLevelOne level) : IClassFixture<LoadedLevelOne>
{
    [Fact]
    public void LoadsOffTheMainThreadWithProgressRisingToDone()
    {
        Assert.True(level.Load.IsDone);
        Assert.Null(level.Load.Error);
        Assert.Equal(1f, level.Progress[^1]);
        // At least one value partway proves that the load spread over several frames and did not
        // jump from 0 to 1.
        Assert.Contains(level.Progress, p => p > 0f && p < 0.9f);
        for (int i = 1; i < level.Progress.Count; i++) Assert.True(level.Progress[i] >= level.Progress[i - 1], $"progress fell at frame {i}");
        Assert.Same(level.Load.Scene, level.Manager.Object.Scene);
        Assert.Equal(9, level.Manager.MainTerrains.Length);
        Assert.NotNull(level.Run.Host.World.FindFirst<Atmosphere>());
    }

    [Fact]
    public void AltitudesClearTheGround()
    {
        var m = level.Manager;
        Assert.Equal(1000f, m.TerrainSize);
        // The start height is judged only against the ground around the centre, scanned as a
        // square reaching this far to each side.
        float near = m.TerrainSize * LevelBuilder.CentreShare, centreTop = float.MinValue;
        for (float x = -near; x <= near; x += 1.5f)
            for (float z = -near; z <= near; z += 1.5f)
                centreTop = MathF.Max(centreTop, level.Terrain.SampleHeight(x, z));
        // The scan steps by 1.5 and can miss the true peak, which only makes the gap look larger;
        // hence 150 with an allowance of 2 above it and none below.
        Assert.InRange(m.MinAltitude - centreTop, 150f, 152f);

        var main = m.MainTerrains[0];
        // Heights are stored relative to the tile, so the tile's own Y is added to get a world
        // height.
        float top = main.Heights.Range().Max + main.Position.Y;
        Assert.InRange(m.MaxAltitude - top, 350f, 352f);
        Assert.True(m.MaxAltitude > m.MinAltitude + 100f, "no room to fly between the start and the ceiling");
    }

    [Fact]
    public void TerrainYIsTheGroundUnderAPointInAStrikeOnly()
    {
        var m = level.Manager;
        var before = ZOQ_GameManager.GameMode;
        try
        {
            ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Strike;
            // The first point is 500 up, to show that a point's own height plays no part; the
            // others cover tile edges and ground far out.
            Vector3[] points = [new(0f, 500f, 0f), new(-733.3f, 0f, 412.9f), new(1999f, 0f, -1999f), new(2000f, 0f, 2000f), new(-4500f, 0f, 5100f)];
            foreach (var p in points) Assert.Equal(level.Terrain.SampleHeight(p.X, p.Z), m.TerrainY(p), 3);
            Assert.Equal(ZOQ_LevelManager.NoGround, m.TerrainY(new Vector3(7000f, 0f, 0f)));
            ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Hangar;
            Assert.Equal(ZOQ_LevelManager.NoStrike, m.TerrainY(Vector3.Zero));
        }
        finally { ZOQ_GameManager.GameMode = before; }
    }

    [Fact]
    public void NoEdgeOfTheWorldShowsThroughTheHaze()
    {
        var m = level.Manager;
        var ring = level.Terrain.Build!.Ring!.Heights;
        // A player may stray half as far again past the arena before being turned back.
        float roam = m.TerrainSize * 1.5f;
        float tilesReach = m.MainTerrains.Max(t => MathF.Max(t.Position.X + t.Size.X, t.Position.Z + t.Size.Y));
        // The nearer of the two far edges counts, since haze that hides only the farther one would
        // leave the other in view.
        float worldReach = MathF.Min(ring.Origin.X + ring.Size.X, ring.Origin.Y + ring.Size.Y);
        Assert.True(tilesReach > roam * 2f, $"the tiles end {tilesReach} from the centre");
        var haze = level.Run.Host.World.FindFirst<Atmosphere>()!;
        // A player who has strayed 1500 units towards an edge is that much closer to it, so the
        // haze must close within what is left.
        Assert.InRange(haze.HazeEnd, 1f, worldReach - roam);
        // The camera sees at least as far as the haze at the default quality, so the haze, not the far plane, ends the view.
        Assert.True(level.Run.Host.World.FindAll<Camera>().First(c => c.Object.Name == "Level Camera").Far >= haze.HazeEnd);
    }
}

public sealed class LevelQualityTests
{
    [Theory]
    [InlineData(5f, 0, 7)]
    [InlineData(5f, 1, 5)]
    [InlineData(5f, 2, 2)]
    [InlineData(8f, 0, 12)]
    public void PixelErrorFallsAsQualityRises(float basePixelError, int quality, int expected) =>
        Assert.Equal(expected, TerrainDetail.PixelErrorAt(basePixelError, quality));

    [Fact]
    public void HigherQualityDrawsMoreClouds()
    {
        var world = new World();
        var counts = Enumerable.Range(0, 3).Select(q =>
        {
            var scene = world.NewScene("Clouds " + q);
            // Design and seed are the same for the three banks, so only the quality can account
            // for a different count.
            var clouds = CloudBanks.Create(scene, LevelDesigns.GreenCoast.Clouds, seed: 3, Vector3.UnitY, q);
            return clouds.Children.Count;
        }).ToList();
        Assert.True(counts[0] > 0 && counts[0] < counts[1] && counts[1] < counts[2], string.Join(", ", counts));
    }
}
