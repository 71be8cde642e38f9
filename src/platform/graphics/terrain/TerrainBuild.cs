using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Graphics.Terrain;

/// <summary>The meshes of a terrain, made off the main thread; <see cref="Terrain.Attach"/> turns them into objects.</summary>
public sealed class TerrainBuild
{
    internal TerrainBuild(IReadOnlyList<TerrainTile> tiles, TerrainChunk[][] chunks, TerrainBlock[][] blocks, int[] across, FarRing? ring, Mesh[] ringMeshes)
    {
        Tiles = tiles;
        Chunks = chunks;
        Blocks = blocks;
        ChunksAlong = across;
        Ring = ring;
        RingMeshes = ringMeshes;
    }

    /// <summary>
    /// The far ring is cut into this many pieces a side, all in one mesh: a piece is a few hundred triangles, so that
    /// little of the ring out of sight is drawn, and the ring takes one draw.
    /// </summary>
    const int RingPieces = 8;

    public IReadOnlyList<TerrainTile> Tiles { get; }
    /// <summary>For each tile, its chunks row after row.</summary>
    public IReadOnlyList<TerrainChunk[]> Chunks { get; }
    /// <summary>For each tile, its blocks of chunks, the widest first.</summary>
    public IReadOnlyList<TerrainBlock[]> Blocks { get; }
    /// <summary>For each tile, how many chunks make one of its rows.</summary>
    public IReadOnlyList<int> ChunksAlong { get; }
    public FarRing? Ring { get; }
    /// <summary>The far ring in pieces, so that those out of sight are left out; none without a ring.</summary>
    public IReadOnlyList<Mesh> RingMeshes { get; }

    /// <summary>
    /// Cuts every tile into chunks of <paramref name="chunkCells"/> cells with <paramref name="lodCount"/> levels
    /// each, chunks in parallel, and meshes the far ring. Levels whose grid has more than
    /// <paramref name="madeAheadNodes"/> nodes a side wait until the camera comes near. Safe to run inside a scene's
    /// preparation; reports from <paramref name="from"/> to <paramref name="to"/> of <paramref name="progress"/>.
    /// </summary>
    public static TerrainBuild Prepare(IReadOnlyList<TerrainTile> tiles, FarRing? ring = null, LoadProgress? progress = null,
        float from = 0f, float to = 1f, int chunkCells = 64, int lodCount = 5, int madeAheadNodes = 17)
    {
        if (chunkCells < 1 << (lodCount - 1)) throw new ArgumentException("Chunks are too small for that many levels.", nameof(chunkCells));
        var chunks = new TerrainChunk[tiles.Count][];
        var blocks = new TerrainBlock[tiles.Count][];
        var along = new int[tiles.Count];
        int total = 0, done = 0;
        foreach (var tile in tiles) total += ChunksAcross(tile.Heights.Columns, chunkCells) * ChunksAcross(tile.Heights.Rows, chunkCells);
        for (int t = 0; t < tiles.Count; t++)
        {
            var field = tiles[t].Heights;
            int across = ChunksAcross(field.Columns, chunkCells), down = ChunksAcross(field.Rows, chunkCells);
            var tileChunks = new TerrainChunk[across * down];
            Parallel.For(0, tileChunks.Length, k =>
            {
                tileChunks[k] = ChunkMeshBuilder.Build(field, k % across * chunkCells, k / across * chunkCells, chunkCells, lodCount, madeAheadNodes);
                int now = Interlocked.Increment(ref done);
                progress?.Report(from + (to - from) * 0.95f * now / total);
            });
            chunks[t] = tileChunks;
            along[t] = across;
            blocks[t] = MakeBlocks(field, tileChunks, across, down, chunkCells, lodCount, madeAheadNodes);
        }
        Mesh[] ringMeshes = ring == null ? [] : [ring.BuildMesh(RingPieces)];
        progress?.Report(to);
        return new TerrainBuild(tiles, chunks, blocks, along, ring, ringMeshes);
    }

    /// <summary>Blocks of 2, 4, 8... chunks on a side, as wide as the coarsest level still allows, the widest first.</summary>
    static TerrainBlock[] MakeBlocks(HeightField field, TerrainChunk[] chunks, int across, int down, int chunkCells, int lodCount, int madeAheadNodes)
    {
        var spans = new List<int>();
        for (int span = 2; span < 2 * Math.Max(across, down) && span <= 1 << (lodCount - 1); span *= 2) spans.Insert(0, span);
        var places = new List<(int Column, int Row, int Span)>();
        foreach (int span in spans)
            for (int row = 0; row < down; row += span)
                for (int column = 0; column < across; column += span)
                    places.Add((column, row, span));
        var made = new TerrainBlock?[places.Count];
        Parallel.For(0, places.Count, i =>
            made[i] = ChunkMeshBuilder.Block(field, chunks, across, down, places[i].Column, places[i].Row, places[i].Span, chunkCells, madeAheadNodes));
        return [.. made.OfType<TerrainBlock>()];
    }

    static int ChunksAcross(int nodes, int chunkCells) => Math.Max(1, (nodes - 1 + chunkCells - 1) / chunkCells);
}
