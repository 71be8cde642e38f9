using System.Numerics;
using Parvaz.Content.Levels;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Level;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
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

public sealed class LevelFlightTests
{
    // Each level is a mission of its own number: it loads, the player starts clear of its ground, and a wave is
    // fought over it without the aircraft meeting the land.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void EachLevelLoadsAsItsMissionAndIsFlownOver(int number)
    {
        using var run = GameRun.Create(steadyLoads: true).ToHome();
        var pilot = new Autopilot(run.Host);
        run.EnterMission(number);
        Assert.True(run.Host.RunUntil(() => ZOQ_GameManager.GameMode == ZOQ_GameManager.GameMODE.Strike, 300), "the mission did not start");
        Assert.Equal("Level " + number, run.Host.World.ActiveScene!.Name);
        var level = ZOQ_LevelManager.Me!;
        Assert.Equal(number, level.LevelNo);
        var player = ZOQ_Player.Me!;
        float Clearance() => player.Object.Position.Y - level.TerrainY(player.Object.Position);
        Assert.True(Clearance() > 100f, $"the mission began {Clearance():0} above the ground");
        Assert.Contains(run.Host.World.FindAll<MeshRenderer>(), r => r.Object.Parent?.Name == "Scenery");

        Assert.True(pilot.FlyUntil(() => ZOQ_MissionManager.Me!.EnemySpawned > 0, 15), "no wave came");
        pilot.FlyUntil(() => false, 10);
        Assert.False(player.IsDead, $"the player fell {Clearance():0} above the ground");
        Assert.True(Clearance() > 0f);
    }
}

public sealed class WeatherTests
{
    // However far the camera flies in a frame, the specks are still all about it, and none is left behind.
    [Fact]
    public void SpecksKeepToTheBoxAroundTheCamera()
    {
        var world = new World { ThrowOnStepError = true };
        var scene = world.NewScene("Air");
        var eye = new SceneObject("Eye");
        eye.AddComponent<Camera>();
        scene.Add(eye);
        var weather = SkyDressing.Specks(scene, new Weather(Vector4.One, Size: 0.3f, Count: 200, Drift: new Vector3(20f, -3f, 0f)));
        var mesh = weather.GetComponent<MeshRenderer>()!.Mesh!;
        foreach (var at in new[] { new Vector3(0f, 300f, 0f), new Vector3(4000f, 700f, -2500f), new Vector3(4010f, 690f, -2480f) })
        {
            eye.Position = at;
            world.Frame(0.02);
            Assert.All(mesh.Positions, p => Assert.InRange(Vector3.Distance(p, at), 0f, DriftingSpecks.Reach * 1.8f));
        }
        // Spread through the box rather than bunched at one point.
        Assert.True(mesh.Positions.Select(p => MathF.Round(p.X / 10f)).Distinct().Count() > 4);
    }
}

public sealed class PaintedMapTests
{
    /// <summary>A one-pixel orange BMP, padded with zeros past the threshold; a reader ignores what follows the picture.</summary>
    static byte[] OrangePicture()
    {
        var bmp = new byte[ZOQ_LevelManager.MinMapBytes + 1];
        void Int(int at, int v) => BitConverter.TryWriteBytes(bmp.AsSpan(at), v);
        bmp[0] = (byte)'B';
        bmp[1] = (byte)'M';
        Int(2, 58);
        Int(10, 54);
        Int(14, 40);
        Int(18, 1);
        Int(22, 1);
        bmp[26] = 1;
        bmp[28] = 24;
        Int(34, 4);
        (bmp[54], bmp[55], bmp[56]) = (0, 128, 255);
        return bmp;
    }

    // A map for the second level's arena tile is what its ground is drawn with, near and far, while the tiles
    // around keep their own colours.
    [Fact]
    public void APaintedMapInTheDataFolderColoursTheArena()
    {
        using var run = GameRun.Create(steadyLoads: true);
        File.WriteAllBytes(Path.Combine(run.Folder, ZOQ_LevelManager.MapFileName(2, 0)), OrangePicture());
        run.Host.World.LoadSceneNow("Level 2");
        run.Host.Step();
        var tiles = ZOQ_LevelManager.Me!.MainTerrains;
        var painted = tiles[0].Material.GetTexture("_ColorMap")!;
        Assert.Equal(("Lv2-0.dat", 1, 1), (painted.Name, painted.Width, painted.Height));
        Assert.Equal(((byte)255, (byte)128, (byte)0), (painted.Pixels[0], painted.Pixels[1], painted.Pixels[2]));
        Assert.All(tiles.Skip(1), t => Assert.NotEqual("Lv2-0.dat", t.Material.GetTexture("_ColorMap")!.Name));
        var ground = run.Host.World.FindFirst<TerrainComponent>()!.Object;
        var drawn = run.Host.World.FindAll<MeshRenderer>().Where(r => r.Object.Parent?.Name is "Tile 0" or "Tile 0 Blocks").ToList();
        Assert.NotEmpty(drawn);
        Assert.All(drawn, r => Assert.Same(painted, r.Material!.GetTexture("_ColorMap")));
        Assert.Same(ground.Scene, ZOQ_LevelManager.Me.Object.Scene);
    }
}

public sealed class PropShapesTests
{
    // What is seen from afar must be the same thing in the same place, only with fewer faces: else it jumps as the eye nears.
    [Theory]
    [InlineData(Prop.Broadleaf)]
    [InlineData(Prop.Conifer)]
    [InlineData(Prop.Palm)]
    [InlineData(Prop.Bush)]
    [InlineData(Prop.Rock)]
    [InlineData(Prop.Spire)]
    [InlineData(Prop.House)]
    [InlineData(Prop.FlatHouse)]
    public void A_props_far_shape_fills_the_same_space_with_no_more_faces(Prop kind)
    {
        var (near, far) = (new PropShapes(), new PropShapes(far: true));
        var at = new Vector3(30f, 5f, -20f);
        const float Size = 10f;
        var rng = new Rng(5);
        var copy = rng.Copy();
        near.Add(kind, at, Size, 0.7f, Vector3.One, Vector3.One, rng);
        far.Add(kind, at, Size, 0.7f, Vector3.One, Vector3.One, copy);

        Assert.InRange(far.Vertices, 3, near.Vertices);
        var (a, b) = (Bounds.Of([.. near.Positions]), Bounds.Of([.. far.Positions]));
        // Three sides stand less evenly round the middle than five, so the boxes may differ by a quarter; the heights may not.
        Assert.True(Vector3.Distance(a.Center, b.Center) < 0.25f * Size && MathF.Abs(a.Extents.Y - b.Extents.Y) < 0.05f * Size
                    && Vector3.Distance(a.Extents, b.Extents) < 0.35f * Size, $"near {a}, far {b}");
    }
}
