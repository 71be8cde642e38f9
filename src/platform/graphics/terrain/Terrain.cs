using System.Numerics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Graphics.Terrain;

/// <summary>
/// The ground of a level: tiles with their heights and layers, drawn in chunks whose level of detail follows the
/// camera each frame, inside a far ring that carries the land to the horizon. Its object stays at the world origin,
/// unturned: tiles are placed by their own world positions.
/// </summary>
public sealed class Terrain : Component
{
    /// <summary>The tiles in their fixed order: where tiles touch, the earlier one answers.</summary>
    public List<TerrainTile> Tiles = [];

    /// <summary>How many pixels a chunk's height error may cover on screen before a finer level is drawn.</summary>
    public float PixelError = 5f;
    /// <summary>The finest level drawn: 0 is every height node, each step halves the grid.</summary>
    public int MaximumLod;
    /// <summary>Past this distance a renderer may draw the plain colour map without the detail layer.</summary>
    public float BaseMapDistance = 5000f;
    public bool CastShadows;
    public float TreeDistance = 20000f;
    public float DetailObjectDistance = 250f;
    public float DetailObjectDensity = 1f;
    public float TreeBillboardDistance = 200f;
    public float TreeCrossFadeLength = 50f;
    public int TreeMaximumFullLodCount = 50;

    /// <summary>
    /// How much nearer the camera may come before it would want a finer level: the fine levels are made that far
    /// ahead, on a worker, and let go once the camera is twice as far from needing them.
    /// </summary>
    public float MakeAhead = 400f;

    /// <summary>
    /// How many more triangles, as a share of what its chunks would draw, a block may draw to spare their draw calls:
    /// a block draws all its chunks at the finest level any of them asks for.
    /// </summary>
    public float BlockSlack = 0.15f;

    /// <summary>
    /// What a draw call costs, counted in triangles: a block may also draw this many more triangles for each draw it
    /// spares, since on a software renderer far ground of mixed levels is cheaper as one mesh than as many.
    /// </summary>
    public int TrianglesPerDraw = 384;

    /// <summary>The camera whose distance picks the levels; the first camera found when not set.</summary>
    public Camera? Viewer;

    TerrainBuild? build;
    MeshRenderer[][] renderers = [];
    int[][] levels = [];
    // Per tile and chunk, the level it will want soon (made ahead) and the finest it may still want (kept).
    int[][] soonLevels = [];
    int[][] keptLevels = [];
    // On the first choice, and when the camera has jumped, the fine levels are made on the spot, so that the picture is whole.
    bool chosenOnce;
    Vector3 lastEye;
    MeshRenderer[][] blockRenderers = [];
    // Per tile and chunk, whether a block draws it this frame, and the level it shows, its own or its block's.
    bool[][] covered = [];
    int[][] shown = [];
    // Per tile and block, the level it shows when drawn.
    int[][] blockLevels = [];

    public TerrainBuild? Build => build;

    /// <summary>
    /// The level each chunk of a tile drew last, row after row: the one its distance asks for, or while that is being
    /// made a coarser one; a block that covers it may draw it finer.
    /// </summary>
    public IReadOnlyList<int> LevelsOf(int tile) => levels[tile];

    /// <summary>The first tile over a world point, edges included, or none.</summary>
    public TerrainTile? TileAt(float x, float z)
    {
        foreach (var tile in Tiles)
            if (tile.Contains(x, z)) return tile;
        return null;
    }

    /// <summary>The ground height under a world point; beyond every tile, the height at the nearest tile's edge.</summary>
    public float SampleHeight(float x, float z)
    {
        if (Tiles.Count == 0) return 0f;
        var best = Tiles[0];
        float bestDistance = float.MaxValue;
        foreach (var tile in Tiles)
        {
            float d = tile.DistanceTo(x, z);
            if (d == 0f) return tile.SampleHeight(x, z);
            if (d < bestDistance) { bestDistance = d; best = tile; }
        }
        return best.SampleHeight(x, z);
    }

    /// <summary>
    /// Makes the drawn objects from prepared meshes, on the main thread: a child per tile with a child per chunk,
    /// the far ring, and the sea when a palette for it is given. The scene owns the meshes and layer textures from here on.
    /// </summary>
    public void Attach(TerrainBuild prepared, TerrainPalette? sea = null)
    {
        build = prepared;
        Tiles = [.. prepared.Tiles];
        var scene = Object.Scene;
        renderers = new MeshRenderer[Tiles.Count][];
        levels = new int[Tiles.Count][];
        soonLevels = new int[Tiles.Count][];
        keptLevels = new int[Tiles.Count][];
        chosenOnce = false;
        for (int t = 0; t < Tiles.Count; t++)
        {
            var tile = Tiles[t];
            // Layers may share a texture; freeing one twice is harmless. Nothing reads the maps back once drawn.
            foreach (var layer in tile.Layers)
            {
                scene?.Own(layer.Texture);
                layer.Texture.LetGoOnceSent = true;
            }
            var tileObject = new SceneObject($"Tile {t}") { LocalPosition = tile.Position };
            Object.Add(tileObject);
            var chunks = prepared.Chunks[t];
            renderers[t] = new MeshRenderer[chunks.Length];
            levels[t] = new int[chunks.Length];
            soonLevels[t] = new int[chunks.Length];
            keptLevels[t] = new int[chunks.Length];
            for (int k = 0; k < chunks.Length; k++)
            {
                scene?.Own(chunks[k].Lods);
                var chunkObject = new SceneObject($"Chunk {k}");
                tileObject.Add(chunkObject);
                var r = renderers[t][k] = chunkObject.AddComponent<MeshRenderer>();
                r.Mesh = chunks[k].Lods[^1];
                levels[t][k] = chunks[k].Lods.Count - 1;
                r.Material = tile.Material;
                r.CastShadows = CastShadows;
            }
        }
        AttachBlocks(prepared);
        if (prepared.Ring is { } ring && prepared.RingMeshes.Count > 0)
        {
            scene?.Own(ring.ColorMap);
            ring.ColorMap.LetGoOnceSent = true;
            var material = new Material("terrain") { Name = "far ring" }
                .Set("_ColorMap", ring.ColorMap)
                .Set("_DetailScale", 0f);
            if (Tiles.Count > 0 && Tiles[0].Material.GetTexture("_Detail") is { } detail) material.Set("_Detail", detail);
            var ringObject = new SceneObject("Far Ring");
            Object.Add(ringObject);
            for (int i = 0; i < prepared.RingMeshes.Count; i++)
            {
                var piece = new SceneObject($"Piece {i}");
                ringObject.Add(piece);
                var r = piece.AddComponent<MeshRenderer>();
                r.Mesh = scene?.Own(prepared.RingMeshes[i]) ?? prepared.RingMeshes[i];
                r.Material = material;
                r.CastShadows = false;
            }
        }
        if (sea != null) AttachSea(sea, prepared.Ring);
    }

    // Each tile's blocks sit under an object of their own beside the tiles, switched off until they are chosen.
    void AttachBlocks(TerrainBuild prepared)
    {
        var scene = Object.Scene;
        blockRenderers = new MeshRenderer[Tiles.Count][];
        covered = new bool[Tiles.Count][];
        shown = new int[Tiles.Count][];
        blockLevels = new int[Tiles.Count][];
        for (int t = 0; t < Tiles.Count; t++)
        {
            var tile = Tiles[t];
            var blocks = prepared.Blocks[t];
            covered[t] = new bool[prepared.Chunks[t].Length];
            shown[t] = new int[prepared.Chunks[t].Length];
            blockLevels[t] = new int[blocks.Length];
            blockRenderers[t] = new MeshRenderer[blocks.Length];
            var holder = new SceneObject($"Tile {t} Blocks") { LocalPosition = tile.Position };
            Object.Add(holder);
            for (int b = 0; b < blocks.Length; b++)
            {
                scene?.Own(blocks[b].Lods);
                var blockObject = new SceneObject($"Block {b}");
                holder.Add(blockObject);
                var r = blockRenderers[t][b] = blockObject.AddComponent<MeshRenderer>();
                r.Mesh = blocks[b].Lods[^1];
                r.Material = tile.Material;
                r.CastShadows = CastShadows;
                r.Enabled = false;
            }
        }
    }

    void AttachSea(TerrainPalette sea, FarRing? ring)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        if (ring != null)
        {
            min = ring.Heights.Origin;
            max = ring.Heights.Origin + ring.Heights.Size;
        }
        else
            foreach (var tile in Tiles)
            {
                min = Vector2.Min(min, new Vector2(tile.Position.X, tile.Position.Z));
                max = Vector2.Max(max, new Vector2(tile.Position.X, tile.Position.Z) + tile.Size);
            }
        var water = WaterPlane.Create((min + max) * 0.5f, MathF.Max(max.X - min.X, max.Y - min.Y) * 0.5f, sea);
        Object.Add(water);
        if (water.GetComponent<MeshRenderer>()?.Mesh is { } mesh) Object.Scene?.Own(mesh);
    }

    /// <summary>
    /// The levels and blocks are chosen again every this many frames, or at once when the camera has jumped: between
    /// choices the camera moves a few metres, which changes no level by a pixel of error.
    /// </summary>
    public int FramesPerChoice = 4;
    int framesToChoice;

    protected override void FrameStep()
    {
        if (build == null) return;
        if (!Viewer.Exists()) Viewer = World.FindFirst<Camera>();
        if (Viewer == null) return;
        bool jumped = !chosenOnce || Vector3.Distance(Viewer.Object.Position, lastEye) > MakeAhead;
        if (--framesToChoice > 0 && !jumped) return;
        framesToChoice = FramesPerChoice;
        ChooseLods(Viewer.Object.Position, Viewer.FieldOfView, Viewer.PixelSize.Y);
    }

    /// <summary>
    /// Picks every chunk's level for an eye at a world point with a vertical field of view and picture height, and the
    /// blocks that draw chunks together. A block the edge of the picture cuts through is drawn whole: its part out of
    /// sight costs only the triangles the clipper throws away, far less than the draws its chunks would take.
    /// </summary>
    public void ChooseLods(Vector3 eye, float fieldOfView, float pixelHeight)
    {
        if (build == null) return;
        float pixelsPerUnit = pixelHeight * 0.5f / MathF.Tan(fieldOfView * Mathx.Deg2Rad * 0.5f);
        bool now = !chosenOnce || Vector3.Distance(eye, lastEye) > MakeAhead;
        chosenOnce = true;
        lastEye = eye;
        for (int t = 0; t < renderers.Length; t++)
        {
            var offset = Tiles[t].Position;
            var chunks = build.Chunks[t];
            for (int k = 0; k < chunks.Length; k++)
            {
                var chunk = chunks[k];
                var local = eye - offset;
                int wanted = chunk.ChooseLod(SightDistance(local, chunk.Bounds, 0f), pixelsPerUnit, PixelError, MaximumLod);
                int soon = chunk.ChooseLod(SightDistance(local, chunk.Bounds, MakeAhead), pixelsPerUnit, PixelError, MaximumLod);
                int kept = chunk.ChooseLod(SightDistance(local, chunk.Bounds, 2f * MakeAhead), pixelsPerUnit, PixelError, MaximumLod);
                soonLevels[t][k] = soon;
                keptLevels[t][k] = kept;
                var lods = chunk.Lods;
                int level = Prepare(lods, wanted, soon, kept, now);
                if (level == levels[t][k]) continue;
                levels[t][k] = level;
                renderers[t][k].Mesh = lods[level];
            }
            ChooseBlocks(t, now);
            ChooseSkirts(t);
        }
    }

    /// <summary>
    /// The distance at which a height error, seen from an eye <paramref name="nearer"/> units closer than
    /// <paramref name="eye"/>, looks as large as it does at its worst anywhere over the box. Heights are off
    /// vertically, and a vertical step at horizontal distance h and height v below the eye spans h / (h² + v²) of
    /// the view per unit: seen from above, the ground's errors shrink, while along a slope beside the eye they do not.
    /// </summary>
    static float SightDistance(Vector3 eye, in Bounds box, float nearer)
    {
        float dx = MathF.Max(0f, MathF.Max(box.Min.X - eye.X, eye.X - box.Max.X));
        float dz = MathF.Max(0f, MathF.Max(box.Min.Z - eye.Z, eye.Z - box.Max.Z));
        float fx = MathF.Max(eye.X - box.Min.X, box.Max.X - eye.X), fz = MathF.Max(eye.Z - box.Min.Z, box.Max.Z - eye.Z);
        float nearest = MathF.Max(MathF.Sqrt(dx * dx + dz * dz) - nearer, 0f);
        float farthest = MathF.Sqrt(fx * fx + fz * fz);
        float v = MathF.Max(MathF.Max(box.Min.Y - eye.Y, eye.Y - box.Max.Y) - nearer, 0f);
        // The largest h / (h² + v²) over h between the nearest and farthest is at h = v, or at the end closer to it.
        float h = Math.Clamp(v, nearest, farthest);
        return h <= 0f ? 0f : (h * h + v * v) / h;
    }

    /// <summary>
    /// Asks for the levels wanted now and soon, lets go of those no longer near, and answers the finest level at hand
    /// no finer than the wanted one; made on the spot when <paramref name="now"/>.
    /// </summary>
    static int Prepare(LodMeshes lods, int wanted, int soon, int kept, bool now)
    {
        if (now) _ = lods[wanted];
        lods.Want(wanted);
        lods.Want(soon);
        int level = lods.BestReady(wanted);
        lods.Release(Math.Min(kept, level));
        return level;
    }

    /// <summary>
    /// The widest blocks first: a block is drawn, at the finest level its chunks drew, when that is one of its own
    /// levels, at hand, and costs few more triangles than its chunks would (<see cref="BlockSlack"/>, and
    /// <see cref="TrianglesPerDraw"/> for each draw spared); its chunks and
    /// narrower blocks then are not. Whatever no block covers is drawn chunk by chunk. So the far ground takes few
    /// draws, never fewer triangles than its chunks asked for, and not many more.
    /// </summary>
    void ChooseBlocks(int t, bool now)
    {
        var blocks = build!.Blocks[t];
        var cover = covered[t];
        var drawn = levels[t];
        int along = build.ChunksAlong[t], down = cover.Length / along;
        Array.Clear(cover);
        for (int b = 0; b < blocks.Length; b++)
        {
            var block = blocks[b];
            var r = blockRenderers[t][b];
            int first = block.Row * along + block.Column;
            int rows = Math.Min(block.Span, down - block.Row), columns = Math.Min(block.Span, along - block.Column);
            int level = int.MaxValue, soon = int.MaxValue, kept = int.MaxValue, alone = 0;
            for (int j = 0; j < rows; j++)
                for (int i = 0; i < columns; i++)
                {
                    int k = first + j * along + i;
                    level = Math.Min(level, drawn[k]);
                    soon = Math.Min(soon, soonLevels[t][k]);
                    kept = Math.Min(kept, keptLevels[t][k]);
                    alone += build.Chunks[t][k].Lods.TrianglesAt(drawn[k]);
                }
            int top = block.FirstLevel;
            bool fits = level >= top && block.Lods.TrianglesAt(level - top) <= alone * (1f + BlockSlack) + TrianglesPerDraw * (rows * columns - 1);
            bool draw = fits && !cover[first];
            if (fits)
            {
                int at = Prepare(block.Lods, level - top, Math.Max(soon - top, 0), Math.Max(kept - top, 0), now && draw);
                draw &= at == level - top;
            }
            else block.Lods.Release(Math.Max(kept - top, 0));
            if (draw)
            {
                r.Mesh = block.MeshAt(level);
                blockLevels[t][b] = level;
                for (int j = 0; j < rows; j++)
                    for (int i = 0; i < columns; i++)
                    {
                        cover[first + j * along + i] = true;
                        shown[t][first + j * along + i] = level;
                    }
            }
            if (r.Enabled != draw) r.Enabled = draw;
        }
        var chunkRenderers = renderers[t];
        for (int k = 0; k < chunkRenderers.Length; k++)
        {
            if (chunkRenderers[k].Enabled == cover[k]) chunkRenderers[k].Enabled = !cover[k];
            if (!cover[k]) shown[t][k] = drawn[k];
        }
    }

    /// <summary>
    /// Leaves out the skirts along every edge where the ground beyond, in the same tile, shows the same level: there
    /// the two meet node for node, and only where levels differ can a gap open for a skirt to close.
    /// </summary>
    void ChooseSkirts(int t)
    {
        var chunks = build!.Chunks[t];
        int along = build.ChunksAlong[t], down = chunks.Length / along;
        for (int k = 0; k < chunks.Length; k++)
        {
            if (covered[t][k]) continue;
            int level = shown[t][k];
            var skirts = SkirtsAround(t, k % along, k / along, 1, 1, level);
            renderers[t][k].Ranges = ChunkMeshBuilder.SurfaceAnd(skirts, chunks[k].Columns, chunks[k].Rows, level);
        }
        var blocks = build.Blocks[t];
        for (int b = 0; b < blocks.Length; b++)
        {
            if (!blockRenderers[t][b].Enabled) continue;
            var block = blocks[b];
            int level = blockLevels[t][b];
            var skirts = SkirtsAround(t, block.Column, block.Row, Math.Min(block.Span, along - block.Column),
                Math.Min(block.Span, down - block.Row), level);
            blockRenderers[t][b].Ranges = ChunkMeshBuilder.SurfaceAnd(skirts, block.Columns, block.Rows, level);
        }
    }

    // The skirts a patch of chunks at one level needs: those on its edges where some chunk beyond shows another level.
    Skirts SkirtsAround(int t, int column, int row, int columns, int rows, int level)
    {
        var levelOf = shown[t];
        int along = build!.ChunksAlong[t], down = levelOf.Length / along;
        var skirts = Skirts.None;
        if (row == 0 || Differs(levelOf, along, level, column, row - 1, 1, 0, columns)) skirts |= Skirts.FirstRow;
        if (row + rows == down || Differs(levelOf, along, level, column, row + rows, 1, 0, columns)) skirts |= Skirts.LastRow;
        if (column == 0 || Differs(levelOf, along, level, column - 1, row, 0, 1, rows)) skirts |= Skirts.FirstColumn;
        if (column + columns == along || Differs(levelOf, along, level, column + columns, row, 0, 1, rows)) skirts |= Skirts.LastColumn;
        return skirts;
    }

    // Whether any of count chunks from column c0, row r0, stepping dc, dr, shows another level.
    static bool Differs(int[] levelOf, int along, int level, int c0, int r0, int dc, int dr, int count)
    {
        for (int n = 0; n < count; n++)
            if (levelOf[(r0 + n * dr) * along + c0 + n * dc] != level) return true;
        return false;
    }
}
