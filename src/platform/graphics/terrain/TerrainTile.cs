using System.Numerics;

namespace Parvaz.Platform.Graphics.Terrain;

/// <summary>
/// A square of ground: heights over its own area from (0, 0) to <see cref="Size"/>, placed in the world at
/// <see cref="Position"/>, and the texture layers that colour it. The first layer covers the tile (the colour map),
/// the second repeats close up (the detail grain).
/// </summary>
public sealed class TerrainTile
{
    readonly List<TerrainLayer> layers = [];

    public TerrainTile(HeightField heights, Vector3 position)
    {
        if (heights.Origin != Vector2.Zero) throw new ArgumentException("A tile's heights start at its own corner, (0, 0).", nameof(heights));
        Heights = heights;
        Position = position;
    }

    public HeightField Heights { get; }
    /// <summary>The world position of the tile's low-x, low-z corner; its y lifts every height.</summary>
    public Vector3 Position { get; }
    public Vector2 Size => Heights.Size;
    public IReadOnlyList<TerrainLayer> Layers => layers;
    /// <summary>What the tile is drawn with, kept in step with the layers.</summary>
    public Material Material { get; } = new("terrain") { Name = "terrain" };

    /// <summary>Whether a world point lies over the tile, edges included.</summary>
    public bool Contains(float x, float z) =>
        x >= Position.X && x <= Position.X + Size.X && z >= Position.Z && z <= Position.Z + Size.Y;

    /// <summary>The ground height under a world point; past the tile's edges, the edge's height.</summary>
    public float SampleHeight(float x, float z) => Position.Y + Heights.SampleHeight(x - Position.X, z - Position.Z);

    /// <summary>How far a world point lies outside the tile in x-z, 0 when over it.</summary>
    public float DistanceTo(float x, float z)
    {
        float dx = MathF.Max(0f, MathF.Max(Position.X - x, x - Position.X - Size.X));
        float dz = MathF.Max(0f, MathF.Max(Position.Z - z, z - Position.Z - Size.Y));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    public void SetLayers(IEnumerable<TerrainLayer> newLayers)
    {
        layers.Clear();
        layers.AddRange(newLayers);
        ApplyLayers();
    }

    /// <summary>
    /// Gives every layer the same texture, each keeping its own tiling: how a level swaps in a painted map.
    /// </summary>
    public void ReplaceAllLayers(Texture texture) =>
        SetLayers([.. layers.Select(old => new TerrainLayer(texture, old.TileSize, old.TileOffset))]);

    void ApplyLayers()
    {
        if (layers.Count == 0) return;
        Material.Set("_ColorMap", layers[0].Texture);
        var detail = layers.Count > 1 ? layers[1] : layers[0];
        Material.Set("_Detail", detail.Texture);
        Material.Set("_DetailScale", Size.X / detail.TileSize.X);
    }
}
