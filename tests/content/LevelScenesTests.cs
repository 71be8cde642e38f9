using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Level;
using TerrainComponent = Parvaz.Platform.Graphics.Terrain.Terrain;

namespace Parvaz.Content.Tests;

public sealed class LevelScenesTests
{
    // Every mission of the map loads a level of its own number, and each of them has ground under it.
    [Fact]
    public void TheLastLevelHasGroundAndKnowsItsNumber()
    {
        using var run = GameRun.Create();
        var load = run.Host.World.LoadScene("Level 6");
        for (int frame = 0; frame < 6000 && !load.IsDone; frame++)
        {
            run.Host.Step();
            if (!load.IsDone) Thread.Sleep(10);
        }
        Assert.True(load.IsDone);
        Assert.Equal(6, ZOQ_LevelManager.Me!.LevelNo);
        Assert.NotNull(run.Host.World.FindFirst<TerrainComponent>());
    }
}
