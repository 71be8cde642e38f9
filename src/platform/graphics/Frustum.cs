using System.Numerics;

namespace Parvaz.Platform.Graphics;

/// <summary>The six planes of what a camera sees, for telling boxes wholly outside, or wholly inside, from the rest.</summary>
public readonly struct Frustum
{
    readonly Vector4 left, right, bottom, top, near, far;

    /// <summary>From a world-to-clip matrix (row vectors, clip depth −1..1).</summary>
    public Frustum(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = c4 + c1;
        right = c4 - c1;
        bottom = c4 + c2;
        top = c4 - c2;
        near = c4 + c3;
        far = c4 - c3;
    }

    /// <summary>False only when the box is certainly out of sight.</summary>
    public bool Intersects(in Bounds box)
    {
        var c = box.Center;
        var e = box.Extents;
        return Inside(left, c, e) && Inside(right, c, e) && Inside(bottom, c, e) &&
               Inside(top, c, e) && Inside(near, c, e) && Inside(far, c, e);
    }

    /// <summary>True only when the whole box is in sight.</summary>
    public bool Contains(in Bounds box)
    {
        var c = box.Center;
        var e = box.Extents;
        return Within(left, c, e) && Within(right, c, e) && Within(bottom, c, e) &&
               Within(top, c, e) && Within(near, c, e) && Within(far, c, e);
    }

    static bool Within(Vector4 p, Vector3 c, Vector3 e)
    {
        float reach = MathF.Abs(p.X) * e.X + MathF.Abs(p.Y) * e.Y + MathF.Abs(p.Z) * e.Z;
        return p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W - reach >= 0f;
    }

    static bool Inside(Vector4 p, Vector3 c, Vector3 e)
    {
        float reach = MathF.Abs(p.X) * e.X + MathF.Abs(p.Y) * e.Y + MathF.Abs(p.Z) * e.Z;
        return p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W + reach >= 0f;
    }
}
