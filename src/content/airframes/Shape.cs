using System.Numerics;
using Parvaz.Platform.Graphics;

namespace Parvaz.Content.Airframes;

/// <summary>
/// Triangles being put together for one part of a model: lofts through rings, surfaces of revolution and boxes,
/// then <see cref="ToMesh"/> gives them normals that are smooth across gentle curves and crisp at real edges.
/// Every closed part it makes faces outward: a front face winds clockwise seen from outside.
/// </summary>
public sealed class Shape
{
    readonly List<Vector3> positions = [];
    readonly List<Vector2> uvs = [];
    readonly List<uint> colors = [];
    readonly List<int> indices = [];

    public int TriangleCount => indices.Count / 3;
    public bool IsEmpty => indices.Count == 0;

    /// <summary>The colour given to the vertices added from now on (RGBA packed as 0xAABBGGRR).</summary>
    public uint Color { get; set; } = 0xFFFFFFFFu;

    /// <summary>
    /// Where a corner samples the texture, from its point and the way its triangle faces; by default everything
    /// samples the middle. Worked per triangle, so that a triangle never straddles two regions of a texture.
    /// </summary>
    public Func<Vector3, Vector3, Vector2> Mapping { get; set; } = (_, _) => new Vector2(0.5f, 0.5f);

    /// <summary>When set, the vertices added from now on sample this one place of the texture (a plain swatch).</summary>
    public Vector2? FixedUv { get; set; }

    public int Vertex(Vector3 p)
    {
        positions.Add(p);
        uvs.Add(FixedUv ?? new Vector2(float.NaN));
        colors.Add(Color);
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c) { indices.Add(a); indices.Add(b); indices.Add(c); }

    /// <summary>
    /// Rings of points joined in order, each closed on itself. Each ring is turned to wind the same way round the
    /// direction of travel, so the surface faces out whichever way its points were listed. The first and last
    /// ring are closed by a flat cap or drawn to a point.
    /// </summary>
    public void Loft(IReadOnlyList<Vector3[]> rings, Cap start = default, Cap end = default)
    {
        int count = rings.Count, n = rings[0].Length;
        var ordered = new Vector3[count][];
        for (int i = 0; i < count; i++)
        {
            var travel = Centroid(rings[Math.Min(i + 1, count - 1)]) - Centroid(rings[Math.Max(i - 1, 0)]);
            var ring = rings[i];
            ordered[i] = Vector3.Dot(Winding(ring), travel) < 0f ? [.. ring.Reverse()] : ring;
        }
        var ids = new int[count][];
        for (int i = 0; i < count; i++)
        {
            ids[i] = new int[n];
            for (int j = 0; j < n; j++) ids[i][j] = Vertex(ordered[i][j]);
        }
        for (int i = 0; i + 1 < count; i++)
            for (int j = 0; j < n; j++)
            {
                int k = (j + 1) % n;
                Triangle(ids[i][j], ids[i][k], ids[i + 1][k]);
                Triangle(ids[i][j], ids[i + 1][k], ids[i + 1][j]);
            }
        var along = Centroid(ordered[count - 1]) - Centroid(ordered[0]);
        CapRing(ordered[0], start, -along);
        CapRing(ordered[count - 1], end, along);
    }

    void CapRing(Vector3[] ring, Cap cap, Vector3 facing)
    {
        if (cap.Kind == CapKind.Open) return;
        var centre = cap.Kind == CapKind.Point ? cap.Point : Centroid(ring);
        int mid = Vertex(centre);
        if (cap.Color is uint throat) colors[mid] = throat;
        var ids = ring.Select(p => Vertex(p)).ToArray();
        // The rings wind round the direction of travel: the far cap keeps that order, the near one reverses it.
        bool far = Vector3.Dot(Winding(ring), facing) > 0f;
        for (int j = 0; j < ids.Length; j++)
        {
            int k = (j + 1) % ids.Length;
            if (far) Triangle(mid, ids[j], ids[k]); else Triangle(mid, ids[k], ids[j]);
        }
    }

    /// <summary>
    /// A surface of revolution about the z axis through <paramref name="axis"/>: each profile point is (radius, z).
    /// A profile that runs toward −z faces away from the axis; one that runs toward +z faces in.
    /// </summary>
    public void Lathe(Vector3 axis, IReadOnlyList<Vector2> profile, int sides, float squash = 1f, Func<int, uint>? shade = null)
    {
        var rings = new int[profile.Count][];
        for (int i = 0; i < profile.Count; i++)
        {
            rings[i] = new int[sides + 1];
            for (int j = 0; j <= sides; j++)
            {
                float a = j * MathF.Tau / sides;
                var dir = new Vector3(MathF.Cos(a), MathF.Sin(a) * squash, 0f);
                rings[i][j] = Vertex(axis + dir * profile[i].X + new Vector3(0, 0, profile[i].Y));
                if (shade != null) colors[rings[i][j]] = shade(i);
            }
        }
        for (int i = 0; i + 1 < profile.Count; i++)
            for (int j = 0; j < sides; j++)
            {
                // Going round counter-clockwise seen from +z, with the profile heading toward −z, this order faces out.
                int a = rings[i][j], b = rings[i][j + 1], c = rings[i + 1][j + 1], d = rings[i + 1][j];
                Triangle(a, c, b);
                Triangle(a, d, c);
            }
    }

    /// <summary>A box between two corners, turned by <paramref name="turn"/> about its centre.</summary>
    public void Box(Vector3 min, Vector3 max, Quaternion? turn = null)
    {
        var c = (min + max) * 0.5f;
        var h = (max - min) * 0.5f;
        var q = turn ?? Quaternion.Identity;
        Vector3 P(float x, float y, float z) => c + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), q);
        Quad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1));
        Quad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1));
        Quad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1));
        Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1));
        Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1));
        Quad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1));
    }

    /// <summary>Four corners, clockwise seen from the side that faces out.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        int ia = Vertex(a), ib = Vertex(b), ic = Vertex(c), id = Vertex(d);
        Triangle(ia, ib, ic);
        Triangle(ia, ic, id);
    }

    /// <summary>A closed cylinder along <paramref name="from"/> → <paramref name="to"/>, for struts, wheels and rails.</summary>
    public void Cylinder(Vector3 from, Vector3 to, float radius, int sides)
    {
        var axis = to - from;
        var side = MathF.Abs(axis.Y) < 0.9f * axis.Length() ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(axis, side)) * radius;
        var v = Vector3.Normalize(Vector3.Cross(axis, u)) * radius;
        Vector3[] Ring(Vector3 c) => [.. Enumerable.Range(0, sides).Select(j =>
            c + u * MathF.Cos(j * MathF.Tau / sides) + v * MathF.Sin(j * MathF.Tau / sides))];
        Loft([Ring(from), Ring(to)], Cap.Flat, Cap.Flat);
    }

    /// <summary>Adds another shape's triangles, moved by a transform; they take this shape's texture mapping.</summary>
    public void Append(Shape other, Matrix4x4 transform)
    {
        int start = positions.Count;
        foreach (var p in other.positions) positions.Add(Vector3.Transform(p, transform));
        uvs.AddRange(other.uvs);
        colors.AddRange(other.colors);
        bool mirrored = transform.GetDeterminant() < 0f;
        for (int i = 0; i < other.indices.Count; i += 3)
        {
            int a = other.indices[i] + start, b = other.indices[i + 1] + start, c = other.indices[i + 2] + start;
            if (mirrored) Triangle(a, c, b); else Triangle(a, b, c);
        }
    }

    /// <summary>The same shape mirrored across x = 0, still facing out.</summary>
    public Shape Mirrored()
    {
        var m = new Shape();
        m.Append(this, Matrix4x4.CreateScale(-1f, 1f, 1f));
        return m;
    }

    /// <summary>
    /// The finished mesh. Triangles that meet at less than <paramref name="creaseDegrees"/> share a smooth normal
    /// where they touch; beyond it the edge stays sharp. Slivers with no area are dropped.
    /// </summary>
    public Mesh ToMesh(string name, float creaseDegrees = 50f)
    {
        int tris = indices.Count / 3;
        var face = new Vector3[tris];
        var unit = new Vector3[tris];
        var keep = new bool[tris];
        for (int t = 0; t < tris; t++)
        {
            var a = positions[indices[3 * t]];
            face[t] = Vector3.Cross(positions[indices[3 * t + 1]] - a, positions[indices[3 * t + 2]] - a);
            float len = face[t].Length();
            // A sliver whose corners meet (a closed trailing edge, the tip of a cone) is no triangle at all.
            var ka = Key(a);
            var kb = Key(positions[indices[3 * t + 1]]);
            var kc = Key(positions[indices[3 * t + 2]]);
            keep[t] = len > 1e-12f && ka != kb && kb != kc && ka != kc;
            unit[t] = keep[t] ? face[t] / len : Vector3.Zero;
        }
        var touching = new Dictionary<(int, int, int), List<int>>();
        for (int t = 0; t < tris; t++)
        {
            if (!keep[t]) continue;
            for (int k = 0; k < 3; k++)
            {
                var key = Key(positions[indices[3 * t + k]]);
                if (!touching.TryGetValue(key, out var list)) touching[key] = list = [];
                if (!list.Contains(t)) list.Add(t);
            }
        }
        float crease = MathF.Cos(creaseDegrees * MathF.PI / 180f);
        var outPos = new List<Vector3>();
        var outNrm = new List<Vector3>();
        var outUv = new List<Vector2>();
        var outCol = new List<uint>();
        var outIdx = new List<int>();
        var seen = new Dictionary<(int, int, int, int, int, int), int>();
        for (int t = 0; t < tris; t++)
        {
            if (!keep[t]) continue;
            for (int k = 0; k < 3; k++)
            {
                int v = indices[3 * t + k];
                var sum = Vector3.Zero;
                foreach (int o in touching[Key(positions[v])])
                    if (Vector3.Dot(unit[o], unit[t]) >= crease) sum += face[o];
                var n = Vector3.Normalize(sum);
                var uv = float.IsNaN(uvs[v].X) ? Mapping(positions[v], unit[t]) : uvs[v];
                var key = (v, (int)MathF.Round(n.X * 64f), (int)MathF.Round(n.Y * 64f), (int)MathF.Round(n.Z * 64f),
                           (int)MathF.Round(uv.X * 4096f), (int)MathF.Round(uv.Y * 4096f));
                if (!seen.TryGetValue(key, out int id))
                {
                    id = outPos.Count;
                    seen[key] = id;
                    outPos.Add(positions[v]); outNrm.Add(n); outUv.Add(uv); outCol.Add(colors[v]);
                }
                outIdx.Add(id);
            }
        }
        return new Mesh { Name = name, Positions = [.. outPos], Normals = [.. outNrm], Uvs = [.. outUv], Colors = [.. outCol], Indices = [.. outIdx] }.Commit();
    }

    static (int, int, int) Key(Vector3 p) =>
        ((int)MathF.Round(p.X * 2e4f), (int)MathF.Round(p.Y * 2e4f), (int)MathF.Round(p.Z * 2e4f));

    static Vector3 Centroid(Vector3[] ring)
    {
        var s = Vector3.Zero;
        foreach (var p in ring) s += p;
        return s / ring.Length;
    }

    // Twice the ring's area as a vector: it points the way the ring winds by the right-hand rule.
    static Vector3 Winding(Vector3[] ring)
    {
        var c = Centroid(ring);
        var w = Vector3.Zero;
        for (int j = 0; j < ring.Length; j++) w += Vector3.Cross(ring[j] - c, ring[(j + 1) % ring.Length] - c);
        return w;
    }
}

public enum CapKind { Open, Flat, Point }

/// <summary>How a loft ends: open, flat, or drawn to a point, whose colour may differ (a dark intake throat).</summary>
public readonly record struct Cap(CapKind Kind, Vector3 Point, uint? Color = null)
{
    public static readonly Cap Flat = new(CapKind.Flat, default);
    public static Cap To(Vector3 point, uint? color = null) => new(CapKind.Point, point, color);
}
