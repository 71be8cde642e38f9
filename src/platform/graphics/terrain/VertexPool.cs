using System.Collections.Concurrent;
using System.Numerics;

namespace Parvaz.Platform.Graphics.Terrain;

/// <summary>
/// The vertex arrays of ground meshes that the screen holds already, or that were let go unseen, kept for the next
/// level of the same size: as the flight circles, the same few sizes are made and sent again and again, and would
/// otherwise each be new garbage, and a copy of every mesh on the screen besides. The ground a flight has made ahead
/// swings by hundreds of levels as it turns, so the pool is bounded by the memory it keeps rather than by a count,
/// and a level's arrays come back too when the level is unloaded, for the next flight over the same sizes.
/// </summary>
static class VertexPool
{
    /// <summary>The most memory the spare arrays hold, of all sizes together; past it, more are left to the collector.</summary>
    const long KeptBytes = 32L << 20;

    const int BytesPerVertex = 2 * 12 + 8;

    readonly record struct Arrays(Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs);

    static readonly ConcurrentDictionary<int, ConcurrentBag<Arrays>> Free = new();
    static long keptBytes;

    /// <summary>Arrays of <paramref name="count"/> vertices, reused when some were given back; their contents are stale.</summary>
    public static (Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs) Rent(int count)
    {
        if (Free.TryGetValue(count, out var bag) && bag.TryTake(out var a))
        {
            Interlocked.Add(ref keptBytes, -(long)count * BytesPerVertex);
            return (a.Positions, a.Normals, a.Uvs);
        }
        return (new Vector3[count], new Vector3[count], new Vector2[count]);
    }

    /// <summary>
    /// Takes the vertex arrays of a mesh that the screen holds already, or that will not be drawn again. A mesh still
    /// waiting to be made has none, and is not made for this.
    /// </summary>
    public static void Return(Mesh mesh)
    {
        if (!mesh.IsMade) return;
        int count = mesh.Positions.Length;
        if (count == 0 || mesh.Normals.Length != count || mesh.Uvs.Length != count) return;
        var arrays = new Arrays(mesh.Positions, mesh.Normals, mesh.Uvs);
        (mesh.Positions, mesh.Normals, mesh.Uvs) = ([], [], []);
        long bytes = (long)count * BytesPerVertex;
        if (Interlocked.Add(ref keptBytes, bytes) > KeptBytes)
        {
            Interlocked.Add(ref keptBytes, -bytes);
            return;
        }
        Free.GetOrAdd(count, static _ => []).Add(arrays);
    }
}
