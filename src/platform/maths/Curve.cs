/*
 * Interpolates a value over time with cubic Hermite blending between keyframes. The static
 * factories differ in the tangents they pick, and all end in the constructor, which sorts the
 * keys. Evaluate folds an outside time back into the key range through Wrap, then finds the
 * segment around it and blends its two ends.
 */
namespace Parvaz.Platform.Maths;

public enum CurveWrap { Clamp, Loop, PingPong }

public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>A value over time through keyframes with Hermite tangents; before and after its keys it clamps or loops as declared.</summary>
public sealed class Curve
{
    readonly Keyframe[] keys;

    public CurveWrap Before { get; init; } = CurveWrap.Clamp;
    public CurveWrap After { get; init; } = CurveWrap.Clamp;
    public IReadOnlyList<Keyframe> Keys => keys;

    public Curve(params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        // Sorts into a new array, so the caller's array is neither reordered nor shared; keys of
        // equal time keep their given order.
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public static Curve Constant(float value) => new(new Keyframe(0f, value));

    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        // The line's own slope at both ends reduces the cubic to a straight line; equal times take
        // 0 to avoid dividing by zero.
        float s = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new Curve(new Keyframe(t0, v0, s, s), new Keyframe(t1, v1, s, s));
    }

    public static Curve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>Keys through the given (time, value) pairs with smooth tangents.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points)
    {
        var k = new Keyframe[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            float tangent = 0f;
            // Inner tangents are the slope between both neighbours, taken before the constructor
            // sorts, so points must come in time order: (0, 0), (1, 2), (4, 3) give the middle one
            // 3 / 4 = 0.75. The end tangents stay flat.
            if (i > 0 && i < points.Length - 1)
                tangent = (points[i + 1].Value - points[i - 1].Value) / (points[i + 1].Time - points[i - 1].Time);
            k[i] = new Keyframe(points[i].Time, points[i].Value, tangent, tangent);
        }
        return new Curve(k);
    }

    public float StartTime => keys[0].Time;
    public float EndTime => keys[^1].Time;

    public float Evaluate(float t)
    {
        if (keys.Length == 1) return keys[0].Value;
        float start = StartTime, end = EndTime, len = end - start;
        if (t < start) t = Wrap(t, start, len, Before);
        else if (t > end) t = Wrap(t, start, len, After);
        int i = 1;
        while (i < keys.Length - 1 && keys[i].Time < t) i++;
        var a = keys[i - 1];
        var b = keys[i];
        float dt = b.Time - a.Time;
        if (dt <= 0f) return b.Value;
        float u = (t - a.Time) / dt;
        // An infinite tangent on either side makes a step that holds a's value; the blend below
        // could not use it.
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        float u2 = u * u, u3 = u2 * u;
        float h00 = 2 * u3 - 3 * u2 + 1, h10 = u3 - 2 * u2 + u, h01 = -2 * u3 + 3 * u2, h11 = u3 - u2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }

    /// <summary>
    /// With keys from 2 to 5, time 6 loops to 3 and ping-pongs to 4. A zero span falls through to
    /// the clamp, since Repeat would divide by it.
    /// </summary>
    static float Wrap(float t, float start, float len, CurveWrap mode) => mode switch
    {
        CurveWrap.Loop when len > 0f => start + Mathx.Repeat(t - start, len),
        CurveWrap.PingPong when len > 0f => start + Mathx.PingPong(t - start, len),
        _ => Mathx.Clamp(t, start, start + len),
    };
}
