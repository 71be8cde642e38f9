using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Graphics.Terrain;

/// <summary>The meshes of a terrain, made off the main thread; <see cref="Terrain.Attach"/> turns them into objects.</summary>
public sealed class TerrainBuild
{
    internal TerrainBuild(IReadOnlyList<TerrainTile> tiles, TerrainChunk[][] chunks, FarRing? ring, Mesh? ringMesh)
    {
        Tiles = tiles;
        Chunks = chunks;
        Ring = ring;
        RingMesh = ringMesh;
    }

    public IReadOnlyList<TerrainTile> Tiles { get; }
    /// <summary>For each tile, its chunks row after row.</summary>
    public IReadOnlyList<TerrainChunk[]> Chunks { get; }
    public FarRing? Ring { get; }
    public Mesh? RingMesh { get; }

    /// <summary>
    /// Cuts every tile into chunks of <paramref name="chunkCells"/> cells with <paramref name="lodCount"/> levels
    /// each, chunks in parallel, and meshes the far ring. Safe to run inside a scene's preparation; reports from
    /// <paramref name="from"/> to <paramref name="to"/> of <paramref name="progress"/>.
    /// </summary>
    public static TerrainBuild Prepare(IReadOnlyList<TerrainTile> tiles, FarRing? ring = null, LoadProgress? progress = null,
        float from = 0f, float to = 1f, int chunkCells = 64, int lodCount = 5)
    {
        if (chunkCells < 1 << (lodCount - 1)) throw new ArgumentException("Chunks are too small for that many levels.", nameof(chunkCells));
        var chunks = new TerrainChunk[tiles.Count][];
        int total = 0, done = 0;
        foreach (var tile in tiles) total += ChunksAcross(tile.Heights.Columns, chunkCells) * ChunksAcross(tile.Heights.Rows, chunkCells);
        for (int t = 0; t < tiles.Count; t++)
        {
            var field = tiles[t].Heights;
            int across = ChunksAcross(field.Columns, chunkCells), down = ChunksAcross(field.Rows, chunkCells);
            var tileChunks = new TerrainChunk[across * down];
            Parallel.For(0, tileChunks.Length, k =>
            {
                tileChunks[k] = ChunkMeshBuilder.Build(field, k % across * chunkCells, k / across * chunkCells, chunkCells, lodCount);
                int now = Interlocked.Increment(ref done);
                progress?.Report(from + (to - from) * 0.95f * now / total);
            });
            chunks[t] = tileChunks;
        }
        var ringMesh = ring?.BuildMesh();
        progress?.Report(to);
        return new TerrainBuild(tiles, chunks, ring, ringMesh);
    }

    static int ChunksAcross(int nodes, int chunkCells) => Math.Max(1, (nodes - 1 + chunkCells - 1) / chunkCells);
}
