/*
 * Checks height lookup and layer replacement on terrain built from flat tiles. Flat makes a square
 * tile of constant height, TwoTiles joins two of them along x = 0, and the lookup tests read that
 * pair, so their expected numbers follow from its layout. The layer test uses one larger tile and
 * reads the result back through the tile's material.
 */
using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Terrain;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Tests.Graphics;

public class TerrainTests
{
    static TerrainTile Flat(float height, Vector3 position, float size = 100f)
    {
        // With one height at all 5 by 5 samples, interpolation cannot change an answer, so a wrong
        // number points to the choice of tile or its position.
        var f = new HeightField(5, 5, Vector2.Zero, new Vector2(size)).Fill((_, _) => height);
        return new TerrainTile(f, position);
    }

    static Terrain TwoTiles()
    {
        var terrain = new Terrain();
        // Side by side along x, touching at x = 0; the second stands 5 higher on its own y.
        terrain.Tiles.Add(Flat(10f, new Vector3(-100f, 0f, 0f)));
        // Stored height 20 plus the tile's y of 5 gives the 25 expected below.
        terrain.Tiles.Add(Flat(20f, new Vector3(0f, 5f, 0f)));
        return terrain;
    }

    [Theory]
    [InlineData(-50f, 50f, 10f)]
    [InlineData(50f, 50f, 25f)]      // the tile's own y lifts its heights
    [InlineData(0f, 50f, 10f)]       // on the shared edge the earlier tile answers
    [InlineData(-100f, 0f, 10f)]     // corners belong to the tile
    [InlineData(100f, 100f, 25f)]
    [InlineData(-300f, 50f, 10f)]    // beyond every tile: the nearest edge
    [InlineData(400f, -80f, 25f)]
    [InlineData(30f, 900f, 25f)]
    public void HeightsComeFromTheTileUnderThePointOrTheNearestEdge(float x, float z, float expected) =>
        Assert.Equal(expected, TwoTiles().SampleHeight(x, z), 4);

    [Fact]
    public void ATileContainsItsEdgesAndNothingBeyond()
    {
        var terrain = TwoTiles();
        Assert.Same(terrain.Tiles[0], terrain.TileAt(0f, 100f));
        Assert.Same(terrain.Tiles[1], terrain.TileAt(0.01f, 0f));
        // TileAt gives null just past the edge, where SampleHeight would still answer from the
        // nearest tile.
        Assert.Null(terrain.TileAt(100.01f, 50f));
        Assert.Null(terrain.TileAt(-50f, -0.01f));
    }

    [Fact]
    public void ReplacingEveryLayerKeepsEachLayersTilingAndReachesTheMaterial()
    {
        var tile = Flat(0f, Vector3.Zero, 1000f);
        var colour = new Texture(4, 4);
        var grain = new Texture(4, 4);
        tile.SetLayers([new TerrainLayer(colour, new Vector2(1000f)), new TerrainLayer(grain, new Vector2(25f), new Vector2(3f, 4f))]);
        Assert.Same(grain, tile.Material.GetTexture("_Detail"));
        // 1000 / 25 = 40: the grain repeats forty times across the tile.
        Assert.Equal(40f, tile.Material.GetFloat("_DetailScale"));

        var painted = new Texture(8, 8);
        tile.ReplaceAllLayers(painted);
        Assert.Equal(2, tile.Layers.Count);
        Assert.All(tile.Layers, l => Assert.Same(painted, l.Texture));
        Assert.Equal(new Vector2(1000f), tile.Layers[0].TileSize);
        Assert.Equal(new Vector2(25f), tile.Layers[1].TileSize);
        Assert.Equal(new Vector2(3f, 4f), tile.Layers[1].TileOffset);
        Assert.Same(painted, tile.Material.GetTexture("_ColorMap"));
        Assert.Same(painted, tile.Material.GetTexture("_Detail"));
    }
}
