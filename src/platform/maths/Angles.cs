using System.Numerics;

namespace Parvaz.Platform.Maths;

/// <summary>
/// Rotations in the game's space: left-handed, y up, +z forward, degrees.
/// Euler angles apply z first, then x, then y, and read back in [0, 360).
/// </summary>
public static class Angles
{
    /// <summary>Shortest signed difference from a to b, in (-180, 180].</summary>
    public static float DeltaAngle(float a, float b)
    {
        float d = Mathx.Repeat(b - a, 360f);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>Wraps an angle into [0, 360).</summary>
    public static float Wrap360(float a)
    {
        float r = a % 360f;
        if (r < 0f) r += 360f;
        return r >= 360f ? 0f : r;
    }

    /// <summary>Wraps an angle into (-180, 180].</summary>
    public static float Wrap180(float a)
    {
        float r = Wrap360(a);
        return r > 180f ? r - 360f : r;
    }

    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Mathx.Clamp01(t);

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float d = DeltaAngle(current, target);
        return -maxDelta < d && d < maxDelta ? target : Mathx.MoveTowards(current, current + d, maxDelta);
    }

    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        var n = Mathx.NormalizedOrZero(axis);
        return n == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(n, degrees * Mathx.Deg2Rad);
    }

    /// <summary>The rotation that applies z, then x, then y (degrees).</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        AngleAxis(y, Vector3.UnitY) * AngleAxis(x, Vector3.UnitX) * AngleAxis(z, Vector3.UnitZ);

    public static Quaternion Euler(Vector3 e) => Euler(e.X, e.Y, e.Z);

    /// <summary>Euler angles of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x, y, z;
        if (MathF.Abs(sinX) > 0.99999f)
        {
            // Looking straight up or down: fold the roll into the heading.
            x = MathF.CopySign(90f, sinX);
            y = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z)) * Mathx.Rad2Deg;
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX) * Mathx.Rad2Deg;
            y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y)) * Mathx.Rad2Deg;
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z)) * Mathx.Rad2Deg;
        }
        return new Vector3(Wrap360(x), Wrap360(y), Wrap360(z));
    }

    /// <summary>
    /// A rotation whose forward is <paramref name="forward"/> and whose up leans to <paramref name="up"/>.
    /// A zero direction gives no rotation; a direction along up picks another up.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Mathx.NormalizedOrZero(forward);
        if (f == Vector3.Zero) return Quaternion.Identity;
        var u = Mathx.NormalizedOrZero(up);
        if (u == Vector3.Zero) u = Vector3.UnitY;
        var right = Vector3.Cross(u, f);
        if (right.LengthSquared() < 1e-10f)
        {
            // Forward runs along up: keep a steady heading by borrowing the z or x axis.
            right = Vector3.Cross(MathF.Abs(f.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX, f);
            right = MathF.Abs(f.Z) < 0.9f ? -right : right;
        }
        right = Vector3.Normalize(right);
        var newUp = Vector3.Cross(f, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            newUp.X, newUp.Y, newUp.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Spherical interpolation that clamps t and takes the short arc.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Mathx.Clamp01(t));

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return dot > 0.999999f ? 0f : MathF.Acos(dot) * 2f * Mathx.Rad2Deg;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        return angle == 0f ? to : Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    /// <summary>The angle in degrees between two directions, in [0, 180].</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float denom = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (denom < 1e-15f) return 0f;
        return MathF.Acos(Mathx.Clamp(Vector3.Dot(a, b) / denom, -1f, 1f)) * Mathx.Rad2Deg;
    }

    /// <summary>The rotation that turns direction a onto direction b.</summary>
    public static Quaternion FromToRotation(Vector3 a, Vector3 b)
    {
        var na = Mathx.NormalizedOrZero(a);
        var nb = Mathx.NormalizedOrZero(b);
        if (na == Vector3.Zero || nb == Vector3.Zero) return Quaternion.Identity;
        float dot = Vector3.Dot(na, nb);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, na);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, na);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(na, nb);
        return Quaternion.Normalize(new Quaternion(c, 1f + dot));
    }
}
