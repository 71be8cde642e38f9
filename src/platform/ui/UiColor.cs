using System.Numerics;

namespace Parvaz.Platform.Ui;

/// <summary>Colours as the interface stores them (RGBA, 0 to 1) and as vertices carry them (0xAABBGGRR).</summary>
public static class UiColor
{
    public static readonly Vector4 White = Vector4.One;

    /// <summary>A colour from 0xRRGGBB and an alpha, as the look-and-feel notes write them.</summary>
    public static Vector4 Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static uint Pack(Vector4 c)
    {
        static uint Byte(float v) => (uint)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
        return Byte(c.X) | (Byte(c.Y) << 8) | (Byte(c.Z) << 16) | (Byte(c.W) << 24);
    }

    public static Vector4 Unpack(uint rgba) =>
        new((rgba & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, (rgba >> 24) / 255f);
}
