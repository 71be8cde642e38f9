using System.Numerics;
using Parvaz.Platform.Graphics;

namespace Parvaz.Platform.Ui;

/// <summary>A rectangle from its top-left corner, y down; in design pixels or window pixels as the name says.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Bottom);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public static RectF FromEdges(float left, float top, float right, float bottom) => new(left, top, right - left, bottom - top);

    public bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;

    public RectF Offset(Vector2 by) => new(X + by.X, Y + by.Y, Width, Height);

    public RectF Union(RectF o) =>
        FromEdges(MathF.Min(X, o.X), MathF.Min(Y, o.Y), MathF.Max(Right, o.Right), MathF.Max(Bottom, o.Bottom));

    /// <summary>Scaled into window pixels with every edge on a whole pixel, so that borders and text stay sharp.</summary>
    public RectF ToPixels(float scale) =>
        FromEdges(MathF.Round(X * scale), MathF.Round(Y * scale), MathF.Round(Right * scale), MathF.Round(Bottom * scale));

    public RectI ToRectI() => new((int)X, (int)Y, (int)MathF.Max(0f, Width), (int)MathF.Max(0f, Height));
}
