using System.Numerics;
using System.Runtime.InteropServices;
using Parvaz.Platform.Graphics.Particles;
using Parvaz.Platform.Maths;

namespace Parvaz.Content.Levels;

/// <summary>
/// Low-poly shapes of the things on the ground, written into one growing list of flat-shaded triangles so that a
/// whole patch of land's trees, rocks and houses are drawn at once. Sizes are the thing's height in world units.
/// Every shape is closed wherever an eye could see into it, and the thin parts (fronds, a palm's trunk) are faced
/// both ways, so that the faces turned away from the eye can be left undrawn. The far shapes are the same things
/// with fewer faces (rounded crowns and lumps, trunks, fronds), for where a tree is a few dozen pixels high; the
/// spires and cones keep their sides, whose edges show from afar.
/// </summary>
public sealed class PropShapes(bool far = false)
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<uint> colours = [];
    // The middle of the part being written: every face is turned to look away from it.
    Vector3 middle;

    public int Vertices => positions.Count;
    public ReadOnlySpan<Vector3> Positions => CollectionsMarshal.AsSpan(positions);
    public ReadOnlySpan<Vector3> Normals => CollectionsMarshal.AsSpan(normals);
    public ReadOnlySpan<uint> Colours => CollectionsMarshal.AsSpan(colours);

    public void Add(Prop kind, Vector3 at, float size, float turn, Vector3 colour, Vector3 trim, Rng rng)
    {
        var yaw = Matrix4x4.CreateRotationY(turn);
        middle = at + new Vector3(0f, size * 0.4f, 0f);
        switch (kind)
        {
            case Prop.Broadleaf:
                // A rounded crown over a short trunk.
                Prism(at, yaw, 0.06f * size, far ? 0f : 0.05f * size, 0f, 0.45f * size, 3, trim, trim * 0.8f);
                Lump(at + new Vector3(0f, 0.3f * size, 0f), 0.38f * size, 0.7f * size, colour, rng, closed: true);
                break;
            case Prop.Bush:
                Lump(at, 0.6f * size, 0.8f * size, colour, rng, closed: false);
                break;
            case Prop.Conifer:
                Prism(at, yaw, 0.05f * size, far ? 0f : 0.04f * size, 0f, 0.2f * size, 3, trim, trim);
                // The boughs' underside shows from lower down a slope.
                Prism(at, yaw, 0.24f * size, 0f, 0.12f * size, size, 5, colour * 0.7f, colour * 1.15f, Caps.Bottom);
                break;
            case Prop.Palm:
                Palm(at, yaw, size, colour, trim, rng);
                break;
            case Prop.Rock:
                Block(at, rng.Range(0.5f, 0.8f) * size, rng.Range(0.45f, 0.7f) * size, colour, rng);
                break;
            case Prop.Spire:
                // A weathered column of stacked drums, banded like the cliffs, under a harder cap.
                // Each drum is as wide at its foot as the one below at its top or wider: the overhang is closed beneath.
                float y = 0f, r = 0.2f * size;
                for (int drum = 0; drum < 3; drum++)
                {
                    float h = size * rng.Range(0.22f, 0.32f), top = r * rng.Range(0.6f, 0.9f);
                    Prism(at + new Vector3(0f, y, 0f), yaw, r, top, 0f, h, 6, colour * (0.8f + 0.08f * drum), colour * (drum % 2 == 0 ? 1f : 1.12f),
                        drum == 0 ? Caps.None : Caps.Bottom);
                    (y, r) = (y + h, top * rng.Range(1f, 1.25f));
                }
                Prism(at + new Vector3(0f, y, 0f), yaw, r * 1.3f, r * 0.9f, 0f, size * 0.08f, 6, trim * 0.8f, trim, Caps.Bottom | Caps.Top);
                break;
            case Prop.House:
                Box(at, yaw, new Vector3(0.9f, 0.6f, 0.6f) * size, colour);
                Roof(at + new Vector3(0f, 0.6f * size, 0f), yaw, new Vector3(0.95f, 0.4f, 0.65f) * size, trim);
                break;
            case Prop.FlatHouse:
                Box(at, yaw, new Vector3(rng.Range(0.8f, 1.3f), 0.7f, rng.Range(0.7f, 1f)) * size, colour);
                Box(at + Vector3.Transform(new Vector3(0.25f * size, 0.7f * size, 0f), yaw), yaw, new Vector3(0.4f, 0.25f, 0.45f) * size, trim);
                break;
        }
    }

    [Flags]
    enum Caps { None = 0, Bottom = 1, Top = 2 }

    /// <summary>A face turned away from the middle of the part being written.</summary>
    void Tri(Vector3 a, Vector3 b, Vector3 c, Vector3 colour) => Facing(a, b, c, (a + b + c) / 3f - middle, colour);

    /// <summary>A face turned toward <paramref name="outward"/>.</summary>
    void Facing(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Vector3 colour)
    {
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
        if (Vector3.Dot(n, outward) < 0f)
        {
            (b, c) = (c, b);
            n = -n;
        }
        Raw(a, b, c, n, colour);
    }

    /// <summary>A thin thing seen from both sides: the face, and its back as a face of its own.</summary>
    void TwoSided(Vector3 a, Vector3 b, Vector3 c, Vector3 colour)
    {
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
        Raw(a, b, c, n, colour);
        Raw(a, c, b, -n, colour);
    }

    void Raw(Vector3 a, Vector3 b, Vector3 c, Vector3 n, Vector3 colour)
    {
        uint rgba = ColorGradient.Pack(new Vector4(Vector3.Clamp(colour, Vector3.Zero, Vector3.One), 1f));
        positions.Add(a); positions.Add(b); positions.Add(c);
        normals.Add(n); normals.Add(n); normals.Add(n);
        colours.Add(rgba); colours.Add(rgba); colours.Add(rgba);
    }

    void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 colour)
    {
        Tri(a, b, c, colour);
        Tri(a, c, d, colour);
    }

    void TwoSidedQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 colour)
    {
        TwoSided(a, b, c, colour);
        TwoSided(a, c, d, colour);
    }

    /// <summary>A flat ring of corners closed by a fan of faces turned toward <paramref name="outward"/>.</summary>
    void Cap(ReadOnlySpan<Vector3> ring, Vector3 outward, Vector3 colour)
    {
        for (int i = 1; i + 1 < ring.Length; i++) Facing(ring[0], ring[i], ring[i + 1], outward, colour);
    }

    /// <summary>
    /// A tapering n-sided column from <paramref name="bottom"/> radius to <paramref name="top"/>, lifted by
    /// <paramref name="lift"/>, open at its ends unless <paramref name="caps"/> closes them.
    /// </summary>
    void Prism(Vector3 at, Matrix4x4 yaw, float bottom, float top, float lift, float height, int sides, Vector3 low, Vector3 high,
        Caps caps = Caps.None)
    {
        Span<Vector3> foot = stackalloc Vector3[sides];
        Span<Vector3> head = stackalloc Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float a0 = i * MathF.Tau / sides, a1 = (i + 1) * MathF.Tau / sides;
            var d0 = Vector3.Transform(new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)), yaw);
            var d1 = Vector3.Transform(new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)), yaw);
            var b0 = at + d0 * bottom + Vector3.UnitY * lift;
            var b1 = at + d1 * bottom + Vector3.UnitY * lift;
            var t0 = at + d0 * top + Vector3.UnitY * height;
            var t1 = at + d1 * top + Vector3.UnitY * height;
            var shade = Vector3.Lerp(low, high, 0.5f + 0.5f * MathF.Sin(a0 * 1.7f));
            if (top <= 0f) Tri(b0, t0, b1, shade);
            else Quad(b0, t0, t1, b1, shade);
            (foot[i], head[i]) = (b0, t0);
        }
        if ((caps & Caps.Bottom) != 0) Cap(foot, -Vector3.UnitY, low * 0.8f);
        if ((caps & Caps.Top) != 0 && top > 0f) Cap(head, Vector3.UnitY, high);
    }

    /// <summary>
    /// A rounded lump on <paramref name="at"/>: a ring at the waist, a smaller ring near the top, a crown point, all
    /// jittered. Drawn to a point underneath when it floats (a tree's crown); otherwise its waist sits just under the
    /// ground and is closed flat, for where a slope falls away beneath its rim.
    /// </summary>
    void Lump(Vector3 at, float radius, float height, Vector3 colour, Rng rng, bool closed)
    {
        // Far off, three sides with the upper ring turned half a side: still round in outline, half the faces.
        int sides = far ? 3 : 5;
        float stagger = far ? MathF.PI / sides : 0f;
        middle = at + new Vector3(0f, height * 0.45f, 0f);
        Span<Vector3> waist = stackalloc Vector3[sides];
        Span<Vector3> shoulder = stackalloc Vector3[sides];
        float turn = rng.Range(0f, MathF.Tau);
        for (int i = 0; i < sides; i++)
        {
            float a = turn + i * MathF.Tau / sides;
            var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var up = new Vector3(MathF.Cos(a + stagger), 0f, MathF.Sin(a + stagger));
            float lift = closed ? rng.Range(0.25f, 0.4f) : -0.1f;
            waist[i] = at + d * radius * rng.Range(0.8f, 1.15f) + Vector3.UnitY * height * lift;
            shoulder[i] = at + up * radius * rng.Range(0.5f, 0.7f) + Vector3.UnitY * height * rng.Range(0.75f, 0.9f);
        }
        var crown = at + Vector3.UnitY * height;

        for (int i = 0; i < sides; i++)
        {
            int j = (i + 1) % sides;
            float shade = rng.Range(0.92f, 1.06f);
            if (far)
            {
                Tri(waist[i], shoulder[i], waist[j], colour * shade);
                Tri(shoulder[i], shoulder[j], waist[j], colour * shade);
            }
            else Quad(waist[i], shoulder[i], shoulder[j], waist[j], colour * shade);
            Tri(shoulder[i], crown, shoulder[j], colour * 1.1f * shade);
            if (closed) Tri(waist[i], waist[j], at, colour * 0.7f);
        }
        if (!closed) Cap(waist, -Vector3.UnitY, colour * 0.7f);
    }

    /// <summary>
    /// A broken-off block of rock: sides leaning in to a flat top that tilts as the rock settled, lit paler than
    /// its sides. No more faces than a lump, and it reads as stone where a lump's point reads as a tent.
    /// </summary>
    void Block(Vector3 at, float radius, float height, Vector3 colour, Rng rng)
    {
        // Far off, three sides and no underside: the outline still reads as a block, with under half the faces.
        int sides = far ? 3 : 5;
        middle = at + new Vector3(0f, height * 0.45f, 0f);
        Span<Vector3> foot = stackalloc Vector3[sides];
        Span<Vector3> edge = stackalloc Vector3[sides];
        float turn = rng.Range(0f, MathF.Tau);
        var tilt = new Vector2(rng.Range(-0.25f, 0.25f), rng.Range(-0.25f, 0.25f));
        for (int i = 0; i < sides; i++)
        {
            float a = turn + i * MathF.Tau / sides + rng.Range(-0.3f, 0.3f);
            var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            foot[i] = at + d * radius * rng.Range(0.85f, 1.15f) - Vector3.UnitY * height * 0.1f;
            float lift = 1f + tilt.X * d.X + tilt.Y * d.Z;
            edge[i] = at + d * radius * rng.Range(0.55f, 0.8f) + Vector3.UnitY * height * lift * rng.Range(0.92f, 1f);
        }
        for (int i = 0; i < sides; i++)
        {
            int j = (i + 1) % sides;
            Quad(foot[i], edge[i], edge[j], foot[j], colour * rng.Range(0.82f, 0.98f));
        }
        Cap(edge, Vector3.UnitY, colour * 1.12f);
        if (!far) Cap(foot, -Vector3.UnitY, colour * 0.7f);
    }

    void Box(Vector3 at, Matrix4x4 yaw, Vector3 size, Vector3 colour)
    {
        var h = new Vector3(size.X * 0.5f, 0f, size.Z * 0.5f);
        middle = at + new Vector3(0f, size.Y * 0.5f, 0f);
        Vector3 C(float x, float y, float z) => at + Vector3.Transform(new Vector3(x * h.X, y * size.Y, z * h.Z), yaw);
        Quad(C(-1, 0, -1), C(-1, 1, -1), C(1, 1, -1), C(1, 0, -1), colour);
        Quad(C(1, 0, -1), C(1, 1, -1), C(1, 1, 1), C(1, 0, 1), colour * 0.92f);
        Quad(C(1, 0, 1), C(1, 1, 1), C(-1, 1, 1), C(-1, 0, 1), colour);
        Quad(C(-1, 0, 1), C(-1, 1, 1), C(-1, 1, -1), C(-1, 0, -1), colour * 0.92f);
        Quad(C(-1, 1, -1), C(-1, 1, 1), C(1, 1, 1), C(1, 1, -1), colour * 1.05f);
        // The floor, for a corner that stands out over a slope.
        Quad(C(-1, 0, -1), C(1, 0, -1), C(1, 0, 1), C(-1, 0, 1), colour * 0.6f);
    }

    /// <summary>A pitched roof over a box of the given size, ridge along x.</summary>
    void Roof(Vector3 at, Matrix4x4 yaw, Vector3 size, Vector3 colour)
    {
        var h = size * 0.5f;
        Vector3 C(float x, float y, float z) => at + Vector3.Transform(new Vector3(x * h.X, y * size.Y, z * h.Z), yaw);
        Quad(C(-1, 0, -1), C(-1, 1, 0), C(1, 1, 0), C(1, 0, -1), colour);
        Quad(C(1, 0, 1), C(1, 1, 0), C(-1, 1, 0), C(-1, 0, 1), colour * 0.85f);
        Tri(C(1, 0, -1), C(1, 1, 0), C(1, 0, 1), colour * 0.7f);
        Tri(C(-1, 0, 1), C(-1, 1, 0), C(-1, 0, -1), colour * 0.7f);
        // Under the eaves, where the roof reaches past the walls.
        Quad(C(-1, 0, -1), C(1, 0, -1), C(1, 0, 1), C(-1, 0, 1), colour * 0.5f);
    }

    /// <summary>A leaning trunk with a crown of drooping fronds.</summary>
    void Palm(Vector3 at, Matrix4x4 yaw, float size, Vector3 fronds, Vector3 trunk, Rng rng)
    {
        var lean = Vector3.Transform(new Vector3(rng.Range(0.08f, 0.22f) * size, size, 0f), yaw);
        var top = at + lean;
        var side = Vector3.Normalize(Vector3.Cross(lean, Vector3.UnitZ + Vector3.UnitX * 0.3f)) * 0.05f * size;
        var other = Vector3.Normalize(Vector3.Cross(lean, side)) * 0.05f * size;
        TwoSidedQuad(at - side, top - side * 0.5f, top + side * 0.5f, at + side, trunk);
        if (!far) TwoSidedQuad(at - other, top - other * 0.5f, top + other * 0.5f, at + other, trunk * 0.85f);
        int count = far ? 4 : 6;
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count + rng.Range(-0.3f, 0.3f);
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var across = new Vector3(-dir.Z, 0f, dir.X) * 0.09f * size;
            var mid = top + dir * 0.28f * size + Vector3.UnitY * 0.05f * size;
            var tip = top + dir * 0.5f * size - Vector3.UnitY * 0.2f * size;
            TwoSidedQuad(top, mid + across, tip, mid - across, fronds * rng.Range(0.85f, 1.1f));
        }
    }
}
