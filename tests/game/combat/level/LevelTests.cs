/*
 * Covers what the level manager and the terrain detail do to the ground: reading its height,
 * swapping in painted map files, and setting detail by quality. Tests write any map files into the
 * fixture's folder first and then call Level, because the maps are checked right after the scene
 * is built, with no frame in between. Tile and Picture make ground and images small enough to
 * check by hand. The current level and the game mode are static, so Dispose resets them.
 */
using System.Numerics;
using Parvaz.Game.Combat.Level;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Terrain;
using Parvaz.Platform.Scenes;
using TerrainComponent = Parvaz.Platform.Graphics.Terrain.Terrain;

namespace Parvaz.Game.Tests.Combat.Level;

public sealed class LevelTests : IDisposable
{
    readonly GameFixture fixture = new();
    readonly World world = new() { ThrowOnStepError = true };

    public void Dispose()
    {
        ZOQ_LevelManager.Me = null;
        ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Hangar;
        fixture.Dispose();
    }

    /// <summary>
    /// A flat tile 100 units square with its near corner at x. It has two layers with different
    /// tilings, so that a test can see which parts of a layer a map replaces.
    /// </summary>
    static TerrainTile Tile(float x, float height)
    {
        var tile = new TerrainTile(new HeightField(3, 3, Vector2.Zero, new Vector2(100f, 100f)).Fill((_, _) => height), new Vector3(x, 0f, 0f));
        tile.SetLayers([new TerrainLayer(new Texture(2, 2) { Name = "colour" }, new Vector2(100f, 100f)),
            new TerrainLayer(new Texture(2, 2) { Name = "grain" }, new Vector2(4f, 4f), new Vector2(1f, 2f))]);
        return tile;
    }

    ZOQ_LevelManager Level(int levelNo, params TerrainTile[] tiles)
    {
        var manager = new SceneObject("Level Manager");
        var level = manager.AddComponent(new ZOQ_LevelManager { LevelNo = levelNo, MainTerrains = tiles });
        world.NewScene("Level " + levelNo).Add(manager);
        return level;
    }

    [Theory]
    [InlineData(0f, 50f, 10f)]       // on the first tile's outer edge: that tile
    [InlineData(100f, 50f, 10f)]     // on the shared edge: the earlier tile answers
    [InlineData(100.01f, 50f, 30f)]
    [InlineData(200f, 100f, 30f)]    // the far corner still belongs
    [InlineData(200.01f, 50f, ZOQ_LevelManager.NoGround)]
    [InlineData(50f, -0.01f, ZOQ_LevelManager.NoGround)]
    public void TheGroundIsTheFirstTileOverThePointAndNoneBeyondThemAll(float x, float z, float height)
    {
        var level = Level(2, Tile(0f, 10f), Tile(100f, 30f));
        ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Strike;
        // The point's own height of 999 plays no part; x and z pick the tile.
        Assert.Equal(height, level.TerrainY(new Vector3(x, 999f, z)));
        // The same point on the same level reads NoStrike once the mode is no longer the strike's,
        // whether or not a tile lies under it.
        ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Hangar;
        Assert.Equal(ZOQ_LevelManager.NoStrike, level.TerrainY(new Vector3(x, 999f, z)));
    }

    /// <summary>
    /// A 2 × 2 picture as a BMP, padded with zeros to <paramref name="size"/> bytes, which a reader ignores: its top
    /// row red, its bottom row blue (a BMP is written bottom row first, blue-green-red).
    /// </summary>
    static byte[] Picture(int size)
    {
        // 70 bytes hold the whole picture: a 54-byte header and two rows of 2 × 3 = 6 bytes, each
        // padded to 8 since BMP rows end on a multiple of four.
        var bmp = new byte[Math.Max(size, 70)];
        void Int(int at, int v) => BitConverter.TryWriteBytes(bmp.AsSpan(at), v);
        bmp[0] = (byte)'B';
        bmp[1] = (byte)'M';
        // States the picture's real length, not the padded one; the pixels start at byte 54.
        Int(2, 70);
        Int(10, 54);
        Int(14, 40);
        Int(18, 2);
        Int(22, 2);
        bmp[26] = 1;
        bmp[28] = 24;
        Int(34, 16);
        for (int i = 0; i < 2; i++)
        {
            // The row stored first is the bottom one, and the first byte of each pixel is blue.
            // The second row starts at 54 + 8 = 62, where the third byte of each pixel is red.
            bmp[54 + i * 3] = 255;
            bmp[62 + i * 3 + 2] = 255;
        }
        return bmp;
    }

    /// <summary>
    /// Takes the name from the level manager itself, so that test and loader agree on it.
    /// </summary>
    void WriteMap(int level, int tile, byte[] bytes) =>
        File.WriteAllBytes(Path.Combine(fixture.Folder, ZOQ_LevelManager.MapFileName(level, tile)), bytes);

    /// <summary>
    /// The size limit is exclusive: a valid picture of exactly 512,000 bytes is ignored and one
    /// byte more is used.
    /// </summary>
    [Theory]
    [InlineData(512_000, false)]
    [InlineData(512_001, true)]
    public void APaintedMapIsUsedOnlyWhenLargerThanItsThreshold(int size, bool used)
    {
        WriteMap(2, 0, Picture(size));
        var tile = Tile(0f, 0f);
        Level(2, tile);
        Assert.Equal(used ? "Lv2-0.dat" : "colour", tile.Layers[0].Texture.Name);
        // Both layers get the map, but the second keeps its own tile size and offset.
        Assert.Equal(used ? "Lv2-0.dat" : "grain", tile.Layers[1].Texture.Name);
        Assert.Equal((new Vector2(4f, 4f), new Vector2(1f, 2f)), (tile.Layers[1].TileSize, tile.Layers[1].TileOffset));
        if (!used) return;
        var map = tile.Layers[0].Texture;
        Assert.Equal((TextureWrap.Clamp, 2, 2), (map.Wrap, map.Width, map.Height));
        // Row 0 lies along the tile's near edge: the picture's bottom row, so that it reads the right way up from above.
        Assert.Equal(((byte)0, (byte)0, (byte)255), (map.Pixels[0], map.Pixels[1], map.Pixels[2]));
        // Two pixels of four bytes make a row, so byte 8 is where row 1 begins, the picture's red
        // top row.
        Assert.Equal(((byte)255, (byte)0, (byte)0), (map.Pixels[8], map.Pixels[9], map.Pixels[10]));
        Assert.Same(map, tile.Material.GetTexture("_ColorMap"));
    }

    [Fact]
    public void ABrokenMapLeavesItsTileAsItWasAndTheNextStillLoads()
    {
        // Large enough to pass the size limit, but all zeros, so it has no BMP signature and
        // cannot be decoded.
        WriteMap(3, 0, new byte[600_000]);
        WriteMap(3, 1, Picture(600_000));
        var (first, second) = (Tile(0f, 0f), Tile(100f, 0f));
        Level(3, first, second);
        Assert.Equal(("colour", "Lv3-1.dat"), (first.Layers[0].Texture.Name, second.Layers[0].Texture.Name));
    }

    [Fact]
    public void TheFirstLevelLooksForNoMaps()
    {
        // A valid map of a size that level 3 accepts, so the level number is what keeps it out.
        WriteMap(1, 0, Picture(600_000));
        var tile = Tile(0f, 0f);
        Level(1, tile);
        Assert.Equal("colour", tile.Layers[0].Texture.Name);
    }

    [Theory]
    [InlineData(0, 7)]
    [InlineData(1, 5)]
    [InlineData(2, 2)]
    public void TheGroundIsCoarserAtLowerQuality(int quality, int pixelError)
    {
        // Set before the terrain's first frame, as the pixel error is read after that single
        // frame.
        world.Display.Quality = quality;
        var ground = new SceneObject("Terrain");
        var terrain = ground.AddComponent<TerrainComponent>();
        ground.AddComponent(new TerrainDetail { draw = false, detailObjectDensity = 0.4f, treeBillboardDistance = 80f, treeMaximumFullLODCount = 9 });
        world.NewScene("Level").Add(ground);
        world.Frame(0.02);
        Assert.Equal(pixelError, terrain.PixelError);
        // With draw off, the tree and detail distances are 0, while density, billboard distance
        // and full-detail count pass through unchanged.
        Assert.Equal((0f, 0f, 0.4f, 80f, 9), (terrain.TreeDistance, terrain.DetailObjectDistance, terrain.DetailObjectDensity,
            terrain.TreeBillboardDistance, terrain.TreeMaximumFullLodCount));
    }
}
