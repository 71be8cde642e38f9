using System.Numerics;
using Parvaz.Platform.Maths;

namespace Parvaz.Platform.Graphics.Particles;

/// <summary>Colour and alpha over a time of 0 to 1, straight between keys and held past the ends.</summary>
public sealed class ColorGradient
{
    readonly (float Time, Vector4 Color)[] keys;

    public ColorGradient(params (float Time, Vector4 Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>From one colour to another.</summary>
    public static ColorGradient Between(Vector4 from, Vector4 to) => new((0f, from), (1f, to));

    /// <summary>A colour that fades in over the first tenth of life and out over the last half, for smoke and sparks.</summary>
    public static ColorGradient FadeInOut(Vector4 color) =>
        new((0f, color with { W = 0f }), (0.1f, color), (0.5f, color), (1f, color with { W = 0f }));

    public Vector4 Evaluate(float t)
    {
        if (t <= keys[0].Time) return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
            if (t < keys[i].Time)
                return Vector4.Lerp(keys[i - 1].Color, keys[i].Color, Mathx.InverseLerp(keys[i - 1].Time, keys[i].Time, t));
        return keys[^1].Color;
    }

    /// <summary>A 0..1 colour as vertex bytes, 0xAABBGGRR.</summary>
    public static uint Pack(Vector4 c) =>
        (uint)(Byte(c.W) << 24 | Byte(c.Z) << 16 | Byte(c.Y) << 8 | Byte(c.X));

    static int Byte(float v) => (int)(Mathx.Clamp01(v) * 255f + 0.5f);
}
