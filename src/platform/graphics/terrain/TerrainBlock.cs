namespace Parvaz.Platform.Graphics.Terrain;

/// <summary>
/// A square of a tile's chunks, <see cref="Span"/> on a side, drawn as one mesh once all its chunks are coarse:
/// far ground then costs one draw where it would cost many. Its levels start at the one whose grid has no more
/// cells than a single chunk at its finest, so that no mesh grows past a chunk's size.
/// </summary>
public sealed class TerrainBlock(int column, int row, int span, Bounds bounds, int firstLevel, LodMeshes lods, float[] errors)
{
    /// <summary>The first chunk it covers, counted in chunks along and down the tile.</summary>
    public int Column { get; } = column;
    public int Row { get; } = row;
    public int Span { get; } = span;
    /// <summary>The union of its chunks' boxes, in the tile's space.</summary>
    public Bounds Bounds { get; } = bounds;
    public int FirstLevel { get; } = firstLevel;
    /// <summary>Its meshes from <see cref="FirstLevel"/> on; see <see cref="MeshAt"/>.</summary>
    public LodMeshes Lods { get; } = lods;
    /// <summary>For every level from 0, the largest error of its chunks there.</summary>
    public IReadOnlyList<float> Errors { get; } = errors;
    /// <summary>Its size in cells of the tile's grid, across and down: less than its span at the tile's edges.</summary>
    public int Columns { get; init; }
    public int Rows { get; init; }

    public Mesh MeshAt(int level) => Lods[level - FirstLevel];
}
