using System.Collections.Concurrent;
using System.Numerics;

namespace Parvaz.Platform.Graphics.Terrain;

/// <summary>
/// Builds a chunk's meshes from a height field. Neighbouring chunks share their edge nodes, so at the same level
/// their edges meet exactly; where levels differ, skirts hanging from every edge close the gap.
/// Triangles wind so that Cross(b − a, c − a) points up, as <see cref="Mesh.ComputeNormals"/> expects.
/// </summary>
public static class ChunkMeshBuilder
{
    /// <summary>
    /// A chunk of <paramref name="cells"/> cells a side from the node at <paramref name="column0"/>, <paramref name="row0"/>;
    /// levels whose grid has more than <paramref name="madeAheadNodes"/> nodes a side are made when first wanted.
    /// </summary>
    public static TerrainChunk Build(HeightField field, int column0, int row0, int cells, int lodCount, int madeAheadNodes = int.MaxValue)
    {
        int column1 = Math.Min(column0 + cells, field.Columns - 1);
        int row1 = Math.Min(row0 + cells, field.Rows - 1);
        var errors = new float[lodCount];
        for (int lod = 1; lod < lodCount; lod++)
            errors[lod] = MathF.Max(errors[lod - 1], Error(field, Nodes(column0, column1, 1 << lod), Nodes(row0, row1, 1 << lod)));
        float skirt = errors[^1] + MathF.Max(field.CellX, field.CellZ) * 0.5f + 1f;

        float min = float.MaxValue, max = float.MinValue;
        for (int r = row0; r <= row1; r++)
            for (int c = column0; c <= column1; c++)
            {
                float h = field[c, r];
                min = MathF.Min(min, h);
                max = MathF.Max(max, h);
            }
        var bounds = new Bounds(new Vector3(column0 * field.CellX, min, row0 * field.CellZ) + Origin(field),
            new Vector3(column1 * field.CellX, max, row1 * field.CellZ) + Origin(field));
        int ahead = FirstMadeAhead(column1 - column0, row1 - row0, 0, lodCount, madeAheadNodes);
        var lods = new LodMeshes(TriangleCounts(column0, column1, row0, row1, 0, lodCount), ahead, lod =>
            Level(field, Nodes(column0, column1, 1 << lod), Nodes(row0, row1, 1 << lod), skirt, $"terrain chunk {column0},{row0} lod {lod}",
                lod >= ahead, bounds),
            VertexPool.Return);
        return new TerrainChunk(bounds, lods, errors, skirt) { Columns = column1 - column0, Rows = row1 - row0 };
    }

    /// <summary>The index, counted from <paramref name="first"/>, of the first level whose grid is small enough to make up front.</summary>
    static int FirstMadeAhead(int columns, int rows, int first, int lodCount, int madeAheadNodes)
    {
        int level = first;
        while (level < lodCount - 1 && (Math.Max(columns, rows) + (1 << level) - 1 >> level) + 1 > madeAheadNodes) level++;
        return level - first;
    }

    /// <summary>
    /// A block of <paramref name="span"/> × <paramref name="span"/> chunks (fewer at the tile's edges) from the chunk at
    /// <paramref name="column"/>, <paramref name="row"/>; null when it would cover a single chunk.
    /// </summary>
    public static TerrainBlock? Block(HeightField field, TerrainChunk[] chunks, int across, int down, int column, int row, int span, int cells,
        int madeAheadNodes = int.MaxValue)
    {
        int columns = Math.Min(span, across - column), rows = Math.Min(span, down - row);
        if (columns * rows <= 1) return null;
        int lodCount = chunks[0].Lods.Count;
        var errors = new float[lodCount];
        float skirt = 0f;
        var bounds = chunks[row * across + column].Bounds;
        for (int j = row; j < row + rows; j++)
            for (int i = column; i < column + columns; i++)
            {
                var chunk = chunks[j * across + i];
                for (int lod = 0; lod < lodCount; lod++) errors[lod] = MathF.Max(errors[lod], chunk.Errors[lod]);
                skirt = MathF.Max(skirt, chunk.SkirtDepth);
                bounds = new Bounds(Vector3.Min(bounds.Min, chunk.Bounds.Min), Vector3.Max(bounds.Max, chunk.Bounds.Max));
            }
        int first = System.Numerics.BitOperations.Log2((uint)span);
        int column0 = column * cells, row0 = row * cells;
        int column1 = Math.Min(column0 + span * cells, field.Columns - 1), row1 = Math.Min(row0 + span * cells, field.Rows - 1);
        int ahead = FirstMadeAhead(column1 - column0, row1 - row0, first, lodCount, madeAheadNodes);
        var lods = new LodMeshes(TriangleCounts(column0, column1, row0, row1, first, lodCount), ahead, i =>
            Level(field, Nodes(column0, column1, 1 << (first + i)), Nodes(row0, row1, 1 << (first + i)), skirt,
                $"terrain block {column0},{row0} span {span} lod {first + i}", i >= ahead, bounds), VertexPool.Return);
        return new TerrainBlock(column, row, span, bounds, first, lods, errors) { Columns = column1 - column0, Rows = row1 - row0 };
    }

    /// <summary>The triangles of each level from <paramref name="first"/> on, skirts included, as <see cref="BuildTriangles"/> lays them.</summary>
    static int[] TriangleCounts(int column0, int column1, int row0, int row1, int first, int lodCount)
    {
        var counts = new int[lodCount - first];
        for (int lod = first; lod < lodCount; lod++)
        {
            int nx = Nodes(column0, column1, 1 << lod).Length, nz = Nodes(row0, row1, 1 << lod).Length;
            counts[lod - first] = (nx - 1) * (nz - 1) * 2 + (2 * (nx + nz) - 4) * 2;
        }
        return counts;
    }

    static Vector3 Origin(HeightField field) => new(field.Origin.X, 0f, field.Origin.Y);

    /// <summary>Node indices from first to last in steps, the last always included so that chunks close up.</summary>
    static int[] Nodes(int first, int last, int step)
    {
        var nodes = new int[(last - first + step - 1) / step + 1];
        for (int k = 0; k + 1 < nodes.Length; k++) nodes[k] = first + k * step;
        nodes[^1] = last;
        return nodes;
    }

    /// <summary>The most a coarse grid's bilinear surface misses the full grid by, over the chunk's nodes.</summary>
    static float Error(HeightField field, int[] columns, int[] rows)
    {
        float worst = 0f;
        for (int j = 0; j + 1 < rows.Length; j++)
            for (int i = 0; i + 1 < columns.Length; i++)
            {
                int c0 = columns[i], c1 = columns[i + 1], r0 = rows[j], r1 = rows[j + 1];
                float h00 = field[c0, r0], h10 = field[c1, r0], h01 = field[c0, r1], h11 = field[c1, r1];
                for (int r = r0; r <= r1; r++)
                {
                    float v = (float)(r - r0) / (r1 - r0);
                    for (int c = c0; c <= c1; c++)
                    {
                        float u = (float)(c - c0) / (c1 - c0);
                        float coarse = (h00 + (h10 - h00) * u) * (1 - v) + (h01 + (h11 - h01) * u) * v;
                        worst = MathF.Max(worst, MathF.Abs(field[c, r] - coarse));
                    }
                }
            }
        return worst;
    }

    /// <summary>
    /// A level's mesh. One made with the terrain is only a box, within the chunk's <paramref name="bounds"/> and its
    /// skirt, until it is first drawn: a chunk draws one of its levels at a time and most are never drawn at all, so
    /// making every one up front would hold the ground several times over.
    /// </summary>
    static Mesh Level(HeightField field, int[] columns, int[] rows, float skirt, string name, bool later, Bounds bounds)
    {
        if (!later) return Fill(new Mesh { Name = name, OnceSent = VertexPool.Return }, field, columns, rows, skirt);
        var box = new Bounds(bounds.Min - new Vector3(0f, skirt, 0f), bounds.Max);
        return Graphics.Mesh.Later(name, box, m => Fill(m, field, columns, rows, skirt), VertexPool.Return);
    }

    static Mesh Fill(Mesh mesh, HeightField field, int[] columns, int[] rows, float skirt)
    {
        int nx = columns.Length, nz = rows.Length;
        int surface = nx * nz;
        var (positions, normals, uvs) = VertexPool.Rent(surface + 2 * (nx + nz));
        for (int j = 0; j < nz; j++)
            for (int i = 0; i < nx; i++)
            {
                int k = j * nx + i;
                positions[k] = field.NodePosition(columns[i], rows[j]);
                normals[k] = field.NodeNormal(columns[i], rows[j]);
                uvs[k] = new Vector2((float)columns[i] / (field.Columns - 1), (float)rows[j] / (field.Rows - 1));
            }

        // Skirts: each edge's nodes again, hung straight down.
        int next = surface;
        foreach (var (first, step, count) in Edges(nx, nz))
            for (int k = 0; k < count; k++, next++)
            {
                int top = first + k * step;
                positions[next] = positions[top] - new Vector3(0f, skirt, 0f);
                normals[next] = normals[top];
                uvs[next] = uvs[top];
            }
        (mesh.Positions, mesh.Normals, mesh.Uvs, mesh.Indices) = (positions, normals, uvs, Triangles(nx, nz));
        return mesh.Commit();
    }

    /// <summary>Each edge as its first node, the step between its nodes, and their count: top, bottom, left, right.</summary>
    static (int First, int Step, int Count)[] Edges(int nx, int nz) => [(0, 1, nx), ((nz - 1) * nx, 1, nx), (0, nx, nz), (nx - 1, nx, nz)];

    /// <summary>
    /// The triangles of a grid of nx × nz nodes and its skirts depend on nothing else, so every chunk of the same
    /// grid shares one array: most of a terrain's memory would otherwise be copies of the same indices.
    /// </summary>
    static readonly ConcurrentDictionary<(int, int), int[]> Shared = new();

    static int[] Triangles(int nx, int nz) => Shared.GetOrAdd((nx, nz), static key => BuildTriangles(key.Item1, key.Item2));

    /// <summary>
    /// The parts of a level's indices that draw its surface and the skirts of the edges named, for a grid of
    /// <paramref name="columns"/> × <paramref name="rows"/> cells at <paramref name="level"/>: where a neighbour
    /// shows the same level their edges meet exactly, and a skirt there could only be drawn to be hidden.
    /// </summary>
    public static IndexRange[] SurfaceAnd(Skirts skirts, int columns, int rows, int level)
    {
        int step = 1 << level;
        int nx = (columns + step - 1) / step + 1, nz = (rows + step - 1) / step + 1;
        return SharedRanges.GetOrAdd((nx, nz), static key => BuildRanges(key.Item1, key.Item2))[(int)skirts];
    }

    static readonly ConcurrentDictionary<(int, int), IndexRange[][]> SharedRanges = new();

    // For every set of skirts, the surface's run and then those skirts' runs, in the order the triangles lie.
    static IndexRange[][] BuildRanges(int nx, int nz)
    {
        int surface = (nx - 1) * (nz - 1) * 6;
        int[] lengths = [(nx - 1) * 6, (nx - 1) * 6, (nz - 1) * 6, (nz - 1) * 6];
        var sets = new IndexRange[(int)Skirts.All + 1][];
        for (int mask = 0; mask < sets.Length; mask++)
        {
            var runs = new List<IndexRange> { new(0, surface) };
            int first = surface;
            for (int e = 0; e < lengths.Length; first += lengths[e], e++)
            {
                if ((mask & 1 << e) == 0) continue;
                var last = runs[^1];
                if (last.First + last.Count == first) runs[^1] = last with { Count = last.Count + lengths[e] };
                else runs.Add(new IndexRange(first, lengths[e]));
            }
            sets[mask] = [.. runs];
        }
        return sets;
    }

    static int[] BuildTriangles(int nx, int nz)
    {
        int edge = 2 * (nx + nz);
        var indices = new int[(nx - 1) * (nz - 1) * 6 + (edge - 4) * 6];
        int n = 0;
        void Triangle(int a, int b, int c)
        {
            indices[n++] = a;
            indices[n++] = b;
            indices[n++] = c;
        }
        for (int j = 0; j + 1 < nz; j++)
            for (int i = 0; i + 1 < nx; i++)
            {
                int a = j * nx + i, b = a + nx, c = a + 1, d = b + 1;
                Triangle(a, b, c);
                Triangle(c, b, d);
            }

        // Each skirt faces out of its chunk. Only a neighbour's side can see it: from this chunk's side any sight line
        // meets the chunk's own surface first, since the surface runs right up to the edge the skirt hangs from.
        int start = nx * nz;
        var edges = Edges(nx, nz);
        for (int e = 0; e < edges.Length; e++)
        {
            var (first, step, count) = edges[e];
            // The top and right edges run so that this winding faces out; the bottom and left run the other way.
            bool outward = e == 0 || e == 3;
            for (int k = 0; k + 1 < count; k++)
            {
                int a = first + k * step, b = first + (k + 1) * step, c = start + k, d = start + k + 1;
                if (outward)
                {
                    Triangle(a, b, c);
                    Triangle(c, b, d);
                }
                else
                {
                    Triangle(a, c, b);
                    Triangle(c, d, b);
                }
            }
            start += count;
        }
        return indices;
    }
}

/// <summary>The edges of a chunk or block whose skirts are drawn: its first and last row of nodes, first and last column.</summary>
[Flags]
public enum Skirts
{
    None = 0,
    FirstRow = 1,
    LastRow = 2,
    FirstColumn = 4,
    LastColumn = 8,
    All = 15,
}
