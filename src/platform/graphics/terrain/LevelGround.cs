using System.Numerics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Graphics.Terrain;

/// <summary>
/// The sizes of a level's ground. The main tile covers ±<see cref="HalfSize"/> around the centre at full detail;
/// the eight squares of the same size around it carry the land on at half the detail, and the horizon ring
/// reaches on past them to where the haze is whole.
/// </summary>
public sealed record GroundPlan
{
    public float HalfSize { get; init; } = 2000f;
    /// <summary>Height nodes along the main tile's side: one more than a power of two.</summary>
    public int MainNodes { get; init; } = 1025;
    public float HorizonReach { get; init; } = 9000f;
    public int HorizonNodes { get; init; } = 161;
    /// <summary>World units over which the detail grain repeats once.</summary>
    public float DetailRepeat { get; init; } = 16f;
}

/// <summary>
/// The whole ground of a level, made from its landform, palette and sun: tiles with baked colour maps and the
/// detail grain as their layers, and the horizon ring. Runs off the main thread, reporting progress.
/// </summary>
public sealed class LevelGround
{
    LevelGround(List<TerrainTile> tiles, FarRing horizon, Texture detail)
    {
        Tiles = tiles;
        Horizon = horizon;
        Detail = detail;
    }

    /// <summary>The main tile first, then the eight around it.</summary>
    public IReadOnlyList<TerrainTile> Tiles { get; }
    public FarRing Horizon { get; }
    public Texture Detail { get; }

    public static LevelGround Bake(Landform land, TerrainPalette palette, SunLight sun, GroundPlan? plan = null,
        LoadProgress? progress = null, float from = 0f, float to = 1f)
    {
        plan ??= new GroundPlan();
        void Report(float share) => progress?.Report(from + (to - from) * share);
        float half = plan.HalfSize, side = half * 2f;
        var detail = DetailTexture.Generate();

        var main = new HeightField(plan.MainNodes, plan.MainNodes, Vector2.Zero, new Vector2(side)).Fill((x, z) => land.Height(x - half, z - half));
        Report(0.1f);
        var tiles = new List<TerrainTile> { Tile(main, new Vector3(-half, 0f, -half), TerrainBaker.BakeColorMap(main, palette, sun, land.Seed), detail, plan) };
        Report(0.35f);

        // The eight around are cut from one field over all nine squares, baked whole, so that shadows and
        // colours run across their seams unbroken.
        int outerNodes = (plan.MainNodes - 1) / 2 + 1;
        int wideNodes = 3 * (outerNodes - 1) + 1;
        var wide = new HeightField(wideNodes, wideNodes, new Vector2(-3f * half), new Vector2(3f * side)).Fill(land.Height);
        Report(0.5f);
        var wideColour = TerrainBaker.BakeColorMap(wide, palette, sun, land.Seed);
        Report(0.85f);
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1) continue;
                int c0 = i * (outerNodes - 1), r0 = j * (outerNodes - 1);
                var field = Cut(wide, c0, r0, outerNodes, side);
                var colour = Crop(wideColour, c0, r0, outerNodes);
                tiles.Add(Tile(field, new Vector3(-3f * half + i * side, 0f, -3f * half + j * side), colour, detail, plan));
            }

        var horizon = FarRing.Around(new Vector2(-3f * half), new Vector2(3f * half), plan.HorizonReach, plan.HorizonNodes, land.Height, palette, sun);
        Report(1f);
        return new LevelGround(tiles, horizon, detail);
    }

    static TerrainTile Tile(HeightField field, Vector3 position, Texture colour, Texture detail, GroundPlan plan)
    {
        var tile = new TerrainTile(field, position);
        tile.SetLayers([new TerrainLayer(colour, field.Size), new TerrainLayer(detail, new Vector2(plan.DetailRepeat))]);
        return tile;
    }

    static HeightField Cut(HeightField wide, int c0, int r0, int nodes, float side)
    {
        var field = new HeightField(nodes, nodes, Vector2.Zero, new Vector2(side));
        for (int r = 0; r < nodes; r++)
            Array.Copy(wide.Heights, (r0 + r) * wide.Columns + c0, field.Heights, r * nodes, nodes);
        return field;
    }

    static Texture Crop(Texture wide, int x0, int y0, int size)
    {
        var texture = new Texture(size, size) { Name = wide.Name, Filter = wide.Filter };
        for (int y = 0; y < size; y++)
            Array.Copy(wide.Pixels, ((y0 + y) * wide.Width + x0) * 4, texture.Pixels, y * size * 4, size * 4);
        return texture;
    }
}
