using System.Numerics;
using Parvaz.Platform.Maths;

namespace Parvaz.Platform.Graphics.Terrain;

/// <summary>
/// Heights on a regular grid over a rectangle of the ground. Node (0, 0) sits at <see cref="Origin"/> (world x, z);
/// columns run along x and rows along z. Between nodes the height is bilinear; outside the grid it is the
/// nearest edge's.
/// </summary>
public sealed class HeightField
{
    public HeightField(int columns, int rows, Vector2 origin, Vector2 size)
    {
        if (columns < 2 || rows < 2) throw new ArgumentOutOfRangeException(nameof(columns), "A height field needs at least 2 × 2 nodes.");
        if (size.X <= 0f || size.Y <= 0f) throw new ArgumentOutOfRangeException(nameof(size), "A height field needs an area.");
        Columns = columns;
        Rows = rows;
        Origin = origin;
        Size = size;
        Heights = new float[columns * rows];
    }

    public int Columns { get; }
    public int Rows { get; }
    /// <summary>World x and z of node (0, 0).</summary>
    public Vector2 Origin { get; }
    /// <summary>Extent in world x and z, from the first node to the last.</summary>
    public Vector2 Size { get; }
    /// <summary>Row after row, each from low x to high x.</summary>
    public float[] Heights { get; }

    public float CellX => Size.X / (Columns - 1);
    public float CellZ => Size.Y / (Rows - 1);

    public float this[int column, int row]
    {
        get => Heights[row * Columns + column];
        set => Heights[row * Columns + column] = value;
    }

    /// <summary>The node's height, clamping the indices into the grid.</summary>
    public float At(int column, int row) =>
        Heights[Mathx.Clamp(row, 0, Rows - 1) * Columns + Mathx.Clamp(column, 0, Columns - 1)];

    /// <summary>The world position of a node.</summary>
    public Vector3 NodePosition(int column, int row) =>
        new(Origin.X + column * CellX, this[column, row], Origin.Y + row * CellZ);

    /// <summary>The ground height under a world point, bilinear between nodes and clamped to the edges.</summary>
    public float SampleHeight(float x, float z)
    {
        float gx = Mathx.Clamp((x - Origin.X) / CellX, 0f, Columns - 1);
        float gz = Mathx.Clamp((z - Origin.Y) / CellZ, 0f, Rows - 1);
        int i = Math.Min((int)gx, Columns - 2), j = Math.Min((int)gz, Rows - 2);
        float u = gx - i, v = gz - j;
        int k = j * Columns + i;
        float a = Heights[k] + (Heights[k + 1] - Heights[k]) * u;
        float b = Heights[k + Columns] + (Heights[k + Columns + 1] - Heights[k + Columns]) * u;
        return a + (b - a) * v;
    }

    /// <summary>The surface normal under a world point, from the slopes one cell to either side.</summary>
    public Vector3 SampleNormal(float x, float z)
    {
        float dx = SampleHeight(x + CellX, z) - SampleHeight(x - CellX, z);
        float dz = SampleHeight(x, z + CellZ) - SampleHeight(x, z - CellZ);
        return Vector3.Normalize(new Vector3(-dx / (2f * CellX), 1f, -dz / (2f * CellZ)));
    }

    /// <summary>The normal at a node, from its neighbours (the edge nodes look one cell inwards).</summary>
    public Vector3 NodeNormal(int column, int row)
    {
        float dx = At(column + 1, row) - At(column - 1, row);
        float dz = At(column, row + 1) - At(column, row - 1);
        float spanX = (Math.Min(column + 1, Columns - 1) - Math.Max(column - 1, 0)) * CellX;
        float spanZ = (Math.Min(row + 1, Rows - 1) - Math.Max(row - 1, 0)) * CellZ;
        return Vector3.Normalize(new Vector3(-dx / spanX, 1f, -dz / spanZ));
    }

    public (float Min, float Max) Range()
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (float h in Heights)
        {
            if (h < min) min = h;
            if (h > max) max = h;
        }
        return (min, max);
    }

    /// <summary>Fills every node from a function of world (x, z), rows in parallel.</summary>
    public HeightField Fill(Func<float, float, float> height)
    {
        Parallel.For(0, Rows, row =>
        {
            float z = Origin.Y + row * CellZ;
            for (int column = 0; column < Columns; column++)
                Heights[row * Columns + column] = height(Origin.X + column * CellX, z);
        });
        return this;
    }
}
