/*
 * Checks HeightField sampling, normals and filling against heights worked out by hand. Most
 * sampling tests use the same 3 × 3 grid, while the normal and fill tests use plane functions
 * whose results are known at any point.
 */
using System.Numerics;
using Parvaz.Platform.Graphics.Terrain;

namespace Parvaz.Platform.Tests.Graphics;

public class HeightFieldTests
{
    // 3 × 3 nodes, 10 units apart, starting at (-10, 100).
    static HeightField Grid()
    {
        var f = new HeightField(3, 3, new Vector2(-10f, 100f), new Vector2(20f, 20f));
        // Stored row by row with x running fastest: the second row, at z = 110, is 2, 6, 10.
        float[] h = [0, 4, 8, 2, 6, 10, 4, 8, 30];
        h.CopyTo(f.Heights, 0);
        return f;
    }

    [Fact]
    public void SamplingHitsTheNodesExactly()
    {
        var f = Grid();
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
                Assert.Equal(f[c, r], f.SampleHeight(-10f + c * 10f, 100f + r * 10f), 4);
    }

    [Theory]
    [InlineData(-5f, 100f, 2f)]    // halfway along an edge
    [InlineData(-10f, 105f, 1f)]
    [InlineData(-5f, 105f, 3f)]    // the middle of a cell: the mean of its corners
    [InlineData(5f, 115f, 13.5f)]
    [InlineData(-7.5f, 102.5f, 1.5f)]
    public void SamplingIsBilinearBetweenNodes(float x, float z, float expected) =>
        Assert.Equal(expected, Grid().SampleHeight(x, z), 4);

    [Theory]
    [InlineData(-50f, 100f, 0f)]   // beyond the low-x edge
    [InlineData(-5f, 40f, 2f)]     // beyond the low-z edge, halfway along it
    [InlineData(500f, 500f, 30f)]  // beyond the far corner
    [InlineData(10f, 50f, 8f)]
    public void SamplingOutsideTakesTheNearestEdge(float x, float z, float expected) =>
        Assert.Equal(expected, Grid().SampleHeight(x, z), 4);

    [Fact]
    public void NormalsLeanAwayFromTheRise()
    {
        // A plane rising 1 in 2 along x.
        var f = new HeightField(5, 5, Vector2.Zero, new Vector2(40f, 40f)).Fill((x, z) => x * 0.5f);
        var expected = Vector3.Normalize(new Vector3(-0.5f, 1f, 0f));
        // Besides the middle, this takes a corner and an edge node, which lack a neighbour on one
        // side.
        foreach (var n in new[] { f.SampleNormal(20f, 20f), f.NodeNormal(0, 0), f.NodeNormal(4, 2) })
        {
            Assert.Equal(expected.X, n.X, 4);
            Assert.Equal(expected.Y, n.Y, 4);
            Assert.Equal(0f, n.Z, 4);
        }
    }

    [Fact]
    public void FillWritesEveryNodeFromWorldCoordinates()
    {
        var f = new HeightField(17, 9, new Vector2(5f, -3f), new Vector2(32f, 16f)).Fill((x, z) => x * 10f + z);
        Assert.Equal(5f * 10f - 3f, f[0, 0]);
        // The last node is the origin plus the full size: x = 5 + 32 = 37 and z = -3 + 16 = 13.
        Assert.Equal(37f * 10f + 13f, f[16, 8]);
        Assert.Equal(f.NodePosition(7, 3).X * 10f + f.NodePosition(7, 3).Z, f[7, 3], 3);
    }
}
