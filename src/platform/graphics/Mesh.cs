using System.Numerics;

namespace Parvaz.Platform.Graphics;

/// <summary>
/// Triangles in memory. The renderer uploads them when <see cref="Version"/> changes and keeps its handle in
/// <see cref="GpuHandle"/>. Meshes are shared between copies of a template; a scene that made one owns it.
/// A front face winds clockwise as seen from in front of it (the world is left-handed), which is the side
/// <see cref="ComputeNormals"/> points to; back faces are not drawn unless the material is double-sided.
/// A mesh made <see cref="Later"/> has only its box until its arrays are first read.
/// </summary>
public sealed class Mesh : IDisposable
{
    static readonly Lock Making = new();
    volatile Action<Mesh>? make;
    bool making;
    Vector3[] positions = [], normals = [];
    Vector2[] uvs = [];
    uint[] colors = [];
    int[] indices = [];

    /// <summary>
    /// A mesh whose arrays <paramref name="make"/> fills (and commits) when they are first read, which for most is
    /// when it is first drawn: one that may never be drawn, as most of the ground's coarse levels, then holds nothing
    /// but <paramref name="bounds"/>, which must hold all it will be.
    /// </summary>
    public static Mesh Later(string name, Bounds bounds, Action<Mesh> make, Action<Mesh>? onceSent = null) =>
        new() { Name = name, Bounds = bounds, make = make, OnceSent = onceSent };

    public string Name { get; init; } = "";
    public Vector3[] Positions { get { MakeIfLater(); return positions; } set => positions = value; }
    public Vector3[] Normals { get { MakeIfLater(); return normals; } set => normals = value; }
    public Vector2[] Uvs { get { MakeIfLater(); return uvs; } set => uvs = value; }
    /// <summary>Optional vertex colours, RGBA packed as 0xAABBGGRR.</summary>
    public uint[] Colors { get { MakeIfLater(); return colors; } set => colors = value; }
    public int[] Indices { get { MakeIfLater(); return indices; } set => indices = value; }
    /// <summary>
    /// Optional: the mesh as pieces the renderer chooses among each frame, each with its own bounds and its levels of
    /// detail, so that one draw can carry a whole patch of land and still leave out what is far or out of view.
    /// </summary>
    public MeshPiece[]? Pieces { get; set; }
    /// <summary>
    /// One mesh of levels of detail, nearest first: each level's triangles are drawn up to its reach (in the mesh's
    /// units), and past the last reach nothing is.
    /// </summary>
    public static Mesh Levels(string name, params ReadOnlySpan<(Mesh Mesh, float Reach)> levels)
    {
        var runs = new IndexRun[levels.Length];
        var (positions, normals, uvs, colours, indices) = (new List<Vector3>(), new List<Vector3>(), new List<Vector2>(), new List<uint>(), new List<int>());
        for (int i = 0; i < levels.Length; i++)
        {
            var (level, reach) = levels[i];
            int n = level.Positions.Length, first = positions.Count;
            runs[i] = new IndexRun(indices.Count, level.Indices.Length, reach);
            positions.AddRange(level.Positions);
            normals.AddRange(level.Normals.Length == n ? level.Normals : Enumerable.Repeat(Vector3.UnitY, n));
            uvs.AddRange(level.Uvs.Length == n ? level.Uvs : new Vector2[n]);
            colours.AddRange(level.Colors.Length == n ? level.Colors : Enumerable.Repeat(0xFFFFFFFFu, n));
            foreach (int k in level.Indices) indices.Add(first + k);
        }
        var mesh = new Mesh { Name = name, Positions = [.. positions], Normals = [.. normals], Uvs = [.. uvs], Colors = [.. colours], Indices = [.. indices] }.Commit();
        mesh.Pieces = [new MeshPiece(mesh.Bounds, runs)];
        return mesh;
    }

    /// <summary>Rewritten often (particles, trails): the renderer streams it instead of keeping it still.</summary>
    public bool Dynamic { get; init; }
    public Bounds Bounds { get; private set; }
    public int Version { get; private set; } = 1;
    public bool IsDisposed { get; private set; }
    public object? GpuHandle { get; set; }

    public static Action<Mesh>? Release { get; set; }

    /// <summary>Whether the arrays are in memory, or would be made by reading them.</summary>
    public bool IsMade => make == null;

    void MakeIfLater()
    {
        if (make == null) return;
        lock (Making)
        {
            // The recipe reads what it has just set (to commit it): that read is answered as it stands.
            if (make is not { } recipe || making) return;
            making = true;
            try
            {
                recipe(this);
            }
            finally
            {
                making = false;
            }
            make = null;
        }
    }

    /// <summary>
    /// Called by the renderer once it holds the vertices. A mesh that nothing reads back and that no other screen draws
    /// (the ground's) may hand its vertex arrays on here, so that they are not kept twice.
    /// </summary>
    public Action<Mesh>? OnceSent { get; init; }

    public void Sent() => OnceSent?.Invoke(this);

    /// <summary>
    /// Recomputes the bounds and asks for an upload; call after changing the arrays. <paramref name="padding"/>
    /// grows the bounds, for meshes whose shader pushes vertices out from their positions (particles, trails).
    /// </summary>
    public Mesh Commit(float padding = 0f)
    {
        (sentVertices, drawnIndices) = (-1, -1);
        return Finish(Bounds.Of(Positions), padding);
    }

    /// <summary>
    /// <see cref="Commit"/> for a dynamic mesh that uses only the first <paramref name="vertices"/> and
    /// <paramref name="indices"/> this time (particles alive, points laid): the rest is neither sent nor drawn, nor
    /// counted in the bounds, so it need not be tidied.
    /// </summary>
    public Mesh CommitPart(int vertices, int indices, float padding = 0f)
    {
        (sentVertices, drawnIndices) = (Math.Clamp(vertices, 0, Positions.Length), Math.Clamp(indices, 0, Indices.Length));
        return Finish(Bounds.Of(Positions.AsSpan(0, sentVertices)), padding);
    }

    /// <summary>The vertices the renderer sends: all of them, unless <see cref="CommitPart"/> said fewer.</summary>
    public int SentVertices => sentVertices < 0 ? Positions.Length : sentVertices;
    /// <summary>The indices the renderer draws, the same way.</summary>
    public int DrawnIndices => drawnIndices < 0 ? Indices.Length : drawnIndices;

    int sentVertices = -1, drawnIndices = -1;

    Mesh Finish(Bounds b, float padding)
    {
        Bounds = padding > 0f ? new Bounds(b.Min - new Vector3(padding), b.Max + new Vector3(padding)) : b;
        Version++;
        return this;
    }

    /// <summary>Smooth normals from the triangles, for meshes built without them.</summary>
    public Mesh ComputeNormals()
    {
        var n = new Vector3[Positions.Length];
        for (int i = 0; i + 2 < Indices.Length; i += 3)
        {
            int a = Indices[i], b = Indices[i + 1], c = Indices[i + 2];
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            n[a] += face; n[b] += face; n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(n[i]);
        Normals = n;
        return this;
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        if (GpuHandle != null) Release?.Invoke(this);
    }
}

/// <summary>
/// A piece of a mesh: its bounds in the mesh's space and its levels of detail, nearest first. Each level is a run of
/// the mesh's indices drawn while the piece is no farther than the level's reach; past the last reach it is left out.
/// </summary>
public sealed record MeshPiece(Bounds Bounds, IndexRun[] Levels);

/// <summary>
/// Indices from <see cref="First"/>, <see cref="Count"/> of them, drawn up to <see cref="Reach"/> away: a distance in the
/// mesh's own units, so that a copy drawn larger keeps its detail farther.
/// </summary>
public readonly record struct IndexRun(int First, int Count, float Reach);

/// <summary>Indices from <see cref="First"/>, <see cref="Count"/> of them: a part of a mesh one renderer draws.</summary>
public readonly record struct IndexRange(int First, int Count);

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Extents => (Max - Min) * 0.5f;

    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        if (points.Length == 0) return new Bounds(Vector3.Zero, Vector3.Zero);
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new Bounds(min, max);
    }

    /// <summary>The box that holds this one after a transform.</summary>
    public Bounds Transform(in Matrix4x4 m)
    {
        var c = Vector3.Transform(Center, m);
        var e = Extents;
        var ext = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(c - ext, c + ext);
    }
}
