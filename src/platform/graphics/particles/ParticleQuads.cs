/*
 * Fills the vertex arrays of a mesh whose topology is fixed by its capacity. NewMesh rents
 * positions, normals and colours, which the write methods overwrite per quad, and takes texture
 * coordinates and indices, which depend on capacity alone, from SharedArrays. Quad q owns vertices
 * 4q to 4q + 3, so callers keep q below the capacity. Neither write method commits the mesh.
 */
using System.Numerics;

namespace Parvaz.Platform.Graphics.Particles;

/// <summary>Writes particles into a dynamic mesh of camera-facing quads, four corners and six indices each.</summary>
static class ParticleQuads
{
    /// <summary>
    /// Same order as CornerUvs and the offsets in Indices; reordering one alone would twist or flip
    /// the quads.
    /// </summary>
    static readonly Vector2[] Corners = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
    static readonly Vector2[] CornerUvs = [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)];

    public static Mesh NewMesh(string name, int capacity) => new()
    {
        Name = name,
        Dynamic = true,
        Positions = SpareArrays<Vector3>.Rent(capacity * 4),
        Normals = SpareArrays<Vector3>.Rent(capacity * 4),
        Uvs = SharedArrays<Vector2>.Of("quads", capacity, Uvs),
        Colors = SpareArrays<uint>.Rent(capacity * 4),
        Indices = SharedArrays<int>.Of("quads", capacity, Indices),
    };

    /// <summary>Gives back the arrays a mesh of <see cref="NewMesh"/> writes, once its emitter has gone.</summary>
    public static void Free(Mesh mesh)
    {
        // Uvs and Indices are left out because they were not rented.
        SpareArrays<Vector3>.Return(mesh.Positions);
        SpareArrays<Vector3>.Return(mesh.Normals);
        SpareArrays<uint>.Return(mesh.Colors);
        (mesh.Positions, mesh.Normals, mesh.Colors) = ([], [], []);
    }

    static Vector2[] Uvs(int capacity)
    {
        var uvs = new Vector2[capacity * 4];
        for (int q = 0; q < capacity; q++)
            for (int c = 0; c < 4; c++) uvs[q * 4 + c] = CornerUvs[c];
        return uvs;
    }

    static int[] Indices(int capacity)
    {
        var indices = new int[capacity * 6];
        for (int q = 0; q < capacity; q++)
        {
            int v = q * 4, k = q * 6;
            // Two triangles share the diagonal between corners 1 and 3: quad 1 gives 4, 7, 5 and
            // 5, 7, 6.
            indices[k] = v; indices[k + 1] = v + 3; indices[k + 2] = v + 1;
            indices[k + 3] = v + 1; indices[k + 4] = v + 3; indices[k + 5] = v + 2;
        }
        return indices;
    }

    public static void Write(Mesh mesh, int quad, Vector3 centre, float size, float rotation, uint rgba)
    {
        int v = quad * 4;
        for (int c = 0; c < 4; c++)
        {
            mesh.Positions[v + c] = centre;
            // Not a surface normal: X and Y carry the corner's offset, Z the rotation. Size 2 puts
            // corner 0 at (-1, -1).
            mesh.Normals[v + c] = new Vector3(Corners[c] * size, rotation);
            mesh.Colors[v + c] = rgba;
        }
    }

    /// <summary>A streak: every corner holds the same half-length vector along the flight; the shader spreads it.</summary>
    public static void WriteStreak(Mesh mesh, int quad, Vector3 centre, Vector3 halfLength, uint rgba)
    {
        // The four vertices end up differing only in their Uvs.
        int v = quad * 4;
        for (int c = 0; c < 4; c++)
        {
            mesh.Positions[v + c] = centre;
            mesh.Normals[v + c] = halfLength;
            mesh.Colors[v + c] = rgba;
        }
    }
}
