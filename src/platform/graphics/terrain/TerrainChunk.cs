namespace Parvaz.Platform.Graphics.Terrain;

/// <summary>
/// A square of a tile's grid drawn as one mesh, at several levels of detail: level 0 uses every height node,
/// each further level every second node of the one before. Heights are in the tile's own space.
/// </summary>
public sealed class TerrainChunk(Bounds bounds, LodMeshes lods, float[] errors, float skirtDepth)
{
    /// <summary>The chunk's box in the tile's space, skirts left out.</summary>
    public Bounds Bounds { get; } = bounds;
    public LodMeshes Lods { get; } = lods;
    /// <summary>For each level, the largest height (world units) by which it misses the full grid; never falls with level.</summary>
    public IReadOnlyList<float> Errors { get; } = errors;
    /// <summary>How far the skirts hang below the edges: deeper than any gap a neighbour's level can open.</summary>
    public float SkirtDepth { get; } = skirtDepth;
    /// <summary>Its size in cells of the tile's grid, across and down.</summary>
    public int Columns { get; init; }
    public int Rows { get; init; }

    /// <summary>
    /// The coarsest level whose error, seen from <paramref name="distance"/>, stays within
    /// <paramref name="pixelError"/> pixels; never finer than <paramref name="finest"/>.
    /// </summary>
    public int ChooseLod(float distance, float pixelsPerUnitAtOne, float pixelError, int finest) =>
        Coarsest(Errors, distance, pixelsPerUnitAtOne, pixelError, finest);

    internal static int Coarsest(IReadOnlyList<float> errors, float distance, float pixelsPerUnitAtOne, float pixelError, int finest)
    {
        int level = Math.Clamp(finest, 0, errors.Count - 1);
        float unitsAllowed = pixelError * MathF.Max(distance, 1f) / pixelsPerUnitAtOne;
        while (level + 1 < errors.Count && errors[level + 1] <= unitsAllowed) level++;
        return level;
    }
}
