namespace Parvaz.Platform.Graphics.Terrain;

/// <summary>
/// The meshes of a chunk's or a block's levels, finest first. The coarse ones are made with the terrain; the fine
/// ones, which most of the ground never needs, are made on a worker when the camera comes near (<see cref="Want"/>)
/// and let go when it has gone (<see cref="Release"/>), so that a level holds in memory only the detail around the
/// flight. Asked for by index, a level not yet made is made there and then.
/// </summary>
public sealed class LodMeshes : IReadOnlyList<Mesh>, IDisposable
{
    readonly Func<int, Mesh> make;
    readonly Action<Mesh>? recycle;
    readonly int[] triangles;
    readonly Mesh?[] meshes;
    readonly Task<Mesh>?[] building;
    bool disposed;

    /// <summary>
    /// One level for each of the <paramref name="triangles"/> its mesh will have. Levels from
    /// <paramref name="firstMadeAhead"/> on are made now; the finer ones by <paramref name="make"/> when wanted, and
    /// handed to <paramref name="recycle"/> once let go and disposed, so that their arrays may serve again.
    /// </summary>
    public LodMeshes(int[] triangles, int firstMadeAhead, Func<int, Mesh> make, Action<Mesh>? recycle = null)
    {
        this.make = make;
        this.recycle = recycle;
        this.triangles = triangles;
        int count = triangles.Length;
        meshes = new Mesh?[count];
        building = new Task<Mesh>?[count];
        FirstMadeAhead = Math.Clamp(firstMadeAhead, 0, count);
        for (int i = FirstMadeAhead; i < count; i++) meshes[i] = make(i);
    }

    public int Count => meshes.Length;

    /// <summary>How many triangles a level draws, known before it is made.</summary>
    public int TrianglesAt(int index) => triangles[index];
    /// <summary>The finest level made up front and kept for the terrain's life.</summary>
    public int FirstMadeAhead { get; }

    /// <summary>The mesh of a level, made now (on the caller's thread) if it is not at hand.</summary>
    public Mesh this[int index]
    {
        get
        {
            if (meshes[index] is { } ready) return ready;
            var mesh = building[index]?.GetAwaiter().GetResult() ?? make(index);
            building[index] = null;
            return meshes[index] = mesh;
        }
    }

    /// <summary>Whether the level is at hand; a finished build is taken in here. Main thread only.</summary>
    public bool IsReady(int index)
    {
        if (meshes[index] != null) return true;
        if (building[index] is not { IsCompleted: true } done) return false;
        building[index] = null;
        // A build that failed says so here, on the main thread, rather than being tried again unseen.
        meshes[index] = done.GetAwaiter().GetResult();
        return true;
    }

    /// <summary>The finest level at hand no finer than <paramref name="index"/>: the wanted one, or a coarser stand-in.</summary>
    public int BestReady(int index)
    {
        int level = index;
        while (level < FirstMadeAhead && !IsReady(level)) level++;
        return Math.Min(level, Count - 1);
    }

    /// <summary>Starts making the level on a worker, unless it is at hand or on its way.</summary>
    public void Want(int index)
    {
        if (disposed || meshes[index] != null || building[index] != null) return;
        building[index] = MakeOnWorker(index);
    }

    // Apart, so that the lambda's captures are only allocated when a level is really made.
    Task<Mesh> MakeOnWorker(int index) => Task.Run(() => make(index));

    /// <summary>
    /// Lets go of the levels made on demand that are finer than <paramref name="keepFrom"/>, those made on a worker
    /// for a camera that has turned away before they were wanted included.
    /// </summary>
    public void Release(int keepFrom)
    {
        for (int i = 0; i < Math.Min(keepFrom, FirstMadeAhead); i++)
        {
            if (building[i] is { IsCompleted: true } done)
            {
                building[i] = null;
                meshes[i] = done.GetAwaiter().GetResult();
            }
            if (meshes[i] is not { } mesh) continue;
            meshes[i] = null;
            mesh.Dispose();
            recycle?.Invoke(mesh);
        }
    }

    /// <summary>How many levels made on demand are at hand now.</summary>
    public int MadeOnDemand
    {
        get
        {
            int n = 0;
            for (int i = 0; i < FirstMadeAhead; i++)
                if (meshes[i] != null) n++;
            return n;
        }
    }

    /// <summary>Lets go of every level; those made and never drawn, finished builds included, hand their arrays on.</summary>
    public void Dispose()
    {
        disposed = true;
        for (int i = 0; i < meshes.Length; i++)
        {
            if (building[i] is { IsCompletedSuccessfully: true } done) meshes[i] ??= done.Result;
            building[i] = null;
            if (meshes[i] is not { } mesh) continue;
            meshes[i] = null;
            mesh.Dispose();
            recycle?.Invoke(mesh);
        }
    }

    public IEnumerator<Mesh> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return this[i];
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
