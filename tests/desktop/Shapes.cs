using System.Numerics;
using Parvaz.Platform.Graphics;

namespace Parvaz.Desktop.Tests;

/// <summary>Small meshes for the tests, with front faces wound the way the renderer keeps them.</summary>
static class Shapes
{
    /// <summary>A cube of the given edge centred on the origin, one flat normal per face.</summary>
    public static Mesh Cube(float size = 1f)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        float h = size / 2f;
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            Face(positions, normals, indices, n * h, u * h, v * h, n);
        }
        return new Mesh { Name = "cube", Positions = [.. positions], Normals = [.. normals], Indices = [.. indices] }.Commit();
    }

    /// <summary>A square in the xz plane facing up.</summary>
    public static Mesh Ground(float size)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        float h = size / 2f;
        Face(positions, normals, indices, Vector3.Zero, Vector3.UnitX * h, Vector3.UnitZ * h, Vector3.UnitY);
        return new Mesh
        {
            Name = "ground",
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Indices = [.. indices],
        }.Commit();
    }

    /// <summary>A flat square facing the camera (−z), in the xy plane.</summary>
    public static Mesh Card(float size)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        float h = size / 2f;
        Face(positions, normals, indices, Vector3.Zero, Vector3.UnitX * h, Vector3.UnitY * h, -Vector3.UnitZ);
        return new Mesh { Name = "card", Positions = [.. positions], Normals = [.. normals], Indices = [.. indices] }.Commit();
    }

    // Four corners centre ± u ± v, wound so that the face is seen from the side its normal points to.
    static void Face(List<Vector3> positions, List<Vector3> normals, List<int> indices, Vector3 centre, Vector3 u, Vector3 v, Vector3 n)
    {
        int first = positions.Count;
        positions.AddRange([centre - u - v, centre + u - v, centre + u + v, centre - u + v]);
        normals.AddRange([n, n, n, n]);
        var face = Vector3.Cross(positions[first + 1] - positions[first], positions[first + 2] - positions[first]);
        int[] order = Vector3.Dot(face, n) > 0 ? [0, 1, 2, 0, 2, 3] : [0, 2, 1, 0, 3, 2];
        foreach (int i in order) indices.Add(first + i);
    }
}
