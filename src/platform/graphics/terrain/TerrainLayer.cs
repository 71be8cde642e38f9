using System.Numerics;

namespace Parvaz.Platform.Graphics.Terrain;

/// <summary>
/// One texture laid over a tile: repeated every <see cref="TileSize"/> world units, shifted by <see cref="TileOffset"/>.
/// A layer as large as its tile covers it once.
/// </summary>
public sealed class TerrainLayer(Texture texture, Vector2 tileSize, Vector2 tileOffset = default)
{
    public Texture Texture { get; } = texture;
    public Vector2 TileSize { get; } = tileSize.X > 0f && tileSize.Y > 0f
        ? tileSize
        : throw new ArgumentOutOfRangeException(nameof(tileSize), "A layer repeats over a positive size.");
    public Vector2 TileOffset { get; } = tileOffset;
}
