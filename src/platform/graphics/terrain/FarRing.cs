using System.Numerics;
using Parvaz.Platform.Maths;

namespace Parvaz.Platform.Graphics.Terrain;

/// <summary>
/// Coarse land around the tiles, out to where the haze is whole, so that the world never shows an edge.
/// Its grid covers a large square with a hole where the tiles are; the ring's inner edge is pulled onto the
/// hole's rim and tucked just below the tiles, whose skirts hide the seam.
/// </summary>
public sealed class FarRing
{
    /// <summary>How far the inner edge sits below the land it meets.</summary>
    const float Tuck = 2f;

    public FarRing(HeightField heights, Vector2 holeMin, Vector2 holeMax, Texture colorMap)
    {
        Heights = heights;
        HoleMin = holeMin;
        HoleMax = holeMax;
        ColorMap = colorMap;
    }

    /// <summary>Heights in world x-z over the whole square, hole included.</summary>
    public HeightField Heights { get; }
    public Vector2 HoleMin { get; }
    public Vector2 HoleMax { get; }
    public Texture ColorMap { get; }

    public bool InHole(float x, float z) => x > HoleMin.X && x < HoleMax.X && z > HoleMin.Y && z < HoleMax.Y;

    /// <summary>
    /// Meshes in world space, one for each of <paramref name="across"/> × <paramref name="across"/> squares of the grid
    /// that holds any land, so that the renderer leaves out the squares out of sight; cells wholly inside the hole
    /// are left out.
    /// </summary>
    public Mesh[] BuildMeshes(int across = 1)
    {
        var f = Heights;
        var positions = new Vector3[f.Columns * f.Rows];
        var normals = new Vector3[positions.Length];
        var uvs = new Vector2[positions.Length];
        for (int r = 0; r < f.Rows; r++)
            for (int c = 0; c < f.Columns; c++)
            {
                int k = r * f.Columns + c;
                var p = f.NodePosition(c, r);
                if (InHole(p.X, p.Z))
                {
                    // Onto the nearest side of the rim.
                    float toLeft = p.X - HoleMin.X, toRight = HoleMax.X - p.X, toNear = p.Z - HoleMin.Y, toFar = HoleMax.Y - p.Z;
                    float nearest = MathF.Min(MathF.Min(toLeft, toRight), MathF.Min(toNear, toFar));
                    if (nearest == toLeft) p.X = HoleMin.X;
                    else if (nearest == toRight) p.X = HoleMax.X;
                    else if (nearest == toNear) p.Z = HoleMin.Y;
                    else p.Z = HoleMax.Y;
                    p.Y = f.SampleHeight(p.X, p.Z) - Tuck;
                }
                positions[k] = p;
                normals[k] = f.NodeNormal(c, r);
                uvs[k] = new Vector2((p.X - f.Origin.X) / f.Size.X, (p.Z - f.Origin.Y) / f.Size.Y);
            }
        var meshes = new List<Mesh>();
        int cells = f.Columns - 1, rowsOfCells = f.Rows - 1;
        for (int pj = 0; pj < across; pj++)
            for (int pi = 0; pi < across; pi++)
            {
                int c0 = cells * pi / across, c1 = cells * (pi + 1) / across;
                int r0 = rowsOfCells * pj / across, r1 = rowsOfCells * (pj + 1) / across;
                if (Piece(positions, normals, uvs, c0, c1, r0, r1) is { } mesh) meshes.Add(mesh);
            }
        return [.. meshes];
    }

    /// <summary>
    /// The meshes of <see cref="BuildMeshes"/> joined into one of as many pieces, each with its box and its own run of
    /// vertices: one draw carries the whole ring, and the renderer still leaves out the pieces out of sight, which
    /// are most of a ring all round the eye.
    /// </summary>
    public Mesh BuildMesh(int across)
    {
        var parts = BuildMeshes(across);
        int vertices = parts.Sum(m => m.Positions.Length), indices = parts.Sum(m => m.Indices.Length);
        var (p, n, uv, all) = (new Vector3[vertices], new Vector3[vertices], new Vector2[vertices], new int[indices]);
        var pieces = new MeshPiece[parts.Length];
        int v = 0, i = 0;
        for (int k = 0; k < parts.Length; k++)
        {
            var part = parts[k];
            part.Positions.CopyTo(p, v);
            part.Normals.CopyTo(n, v);
            part.Uvs.CopyTo(uv, v);
            pieces[k] = new MeshPiece(part.Bounds, [new IndexRun(i, part.Indices.Length, float.PositiveInfinity)]);
            foreach (int index in part.Indices) all[i++] = v + index;
            v += part.Positions.Length;
        }
        var mesh = new Mesh { Name = "far ring", Positions = p, Normals = n, Uvs = uv, Indices = all }.Commit();
        mesh.Pieces = pieces;
        return mesh;
    }

    /// <summary>The cells from column c0 to c1 and row r0 to r1 (ends excluded) outside the hole, or none.</summary>
    Mesh? Piece(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int c0, int c1, int r0, int r1)
    {
        var f = Heights;
        int columns = c1 - c0 + 1;
        var indices = new List<int>();
        for (int r = r0; r < r1; r++)
            for (int c = c0; c < c1; c++)
            {
                var lo = f.NodePosition(c, r);
                var hi = f.NodePosition(c + 1, r + 1);
                bool inside = lo.X >= HoleMin.X && hi.X <= HoleMax.X && lo.Z >= HoleMin.Y && hi.Z <= HoleMax.Y;
                if (inside) continue;
                int a = (r - r0) * columns + c - c0, b = a + columns, cc = a + 1, d = b + 1;
                indices.AddRange([a, b, cc, cc, b, d]);
            }
        if (indices.Count == 0) return null;
        int count = columns * (r1 - r0 + 1);
        var (p, n, uv) = (new Vector3[count], new Vector3[count], new Vector2[count]);
        for (int r = r0; r <= r1; r++)
        {
            Array.Copy(positions, r * f.Columns + c0, p, (r - r0) * columns, columns);
            Array.Copy(normals, r * f.Columns + c0, n, (r - r0) * columns, columns);
            Array.Copy(uvs, r * f.Columns + c0, uv, (r - r0) * columns, columns);
        }
        return new Mesh { Name = $"far ring {c0},{r0}", Positions = p, Normals = n, Uvs = uv, Indices = [.. indices] }.Commit();
    }

    /// <summary>
    /// A ring of the given reach around the tiles' rectangle, with heights from <paramref name="height"/> and
    /// its colour map baked with the level's palette and sun.
    /// </summary>
    public static FarRing Around(Vector2 holeMin, Vector2 holeMax, float reach, int nodes, Func<float, float, float> height,
        TerrainPalette palette, SunLight sun)
    {
        var centre = (holeMin + holeMax) * 0.5f;
        float half = MathF.Max(holeMax.X - holeMin.X, holeMax.Y - holeMin.Y) * 0.5f + reach;
        var field = new HeightField(nodes, nodes, centre - new Vector2(half), new Vector2(half * 2f)).Fill(height);
        var colour = TerrainBaker.BakeColorMap(field, palette, sun);
        return new FarRing(field, holeMin, holeMax, colour);
    }

    /// <summary>Ground height of the ring under a world point (clamped to its square).</summary>
    public float SampleHeight(float x, float z) => Heights.SampleHeight(Mathx.Clamp(x, Heights.Origin.X, Heights.Origin.X + Heights.Size.X),
        Mathx.Clamp(z, Heights.Origin.Y, Heights.Origin.Y + Heights.Size.Y));
}
