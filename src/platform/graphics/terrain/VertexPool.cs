using System.Collections.Concurrent;
using System.Numerics;

namespace Parvaz.Platform.Graphics.Terrain;

/// <summary>
/// The vertex arrays of ground meshes that the screen holds already, or that were let go unseen, kept for the next
/// level of the same size: as the flight circles, the same few sizes are made and sent again and again, and would
/// otherwise each be new garbage, and a copy of every mesh on the screen besides.
/// </summary>
static class VertexPool
{
    /// <summary>How many sets of arrays are kept for each size; more are left to the collector.</summary>
    const int KeptPerSize = 8;

    readonly record struct Arrays(Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs);

    static readonly ConcurrentDictionary<int, ConcurrentBag<Arrays>> Free = new();

    /// <summary>Arrays of <paramref name="count"/> vertices, reused when some were given back; their contents are stale.</summary>
    public static (Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs) Rent(int count)
    {
        if (Free.TryGetValue(count, out var bag) && bag.TryTake(out var a)) return (a.Positions, a.Normals, a.Uvs);
        return (new Vector3[count], new Vector3[count], new Vector2[count]);
    }

    /// <summary>Takes the vertex arrays of a mesh that the screen holds already, or that will not be drawn again.</summary>
    public static void Return(Mesh mesh)
    {
        int count = mesh.Positions.Length;
        if (count == 0 || mesh.Normals.Length != count || mesh.Uvs.Length != count) return;
        var arrays = new Arrays(mesh.Positions, mesh.Normals, mesh.Uvs);
        (mesh.Positions, mesh.Normals, mesh.Uvs) = ([], [], []);
        var bag = Free.GetOrAdd(count, static _ => []);
        if (bag.Count < KeptPerSize) bag.Add(arrays);
    }
}
