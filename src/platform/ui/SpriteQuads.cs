using System.Numerics;
using Parvaz.Platform.Graphics;

namespace Parvaz.Platform.Ui;

/// <summary>The quads of a sprite drawn whole, nine-sliced, tiled or partly filled, in window pixels.</summary>
static class SpriteQuads
{
    public static void Simple(UiDrawList list, Texture? tex, RectF px, Vector2 uv0, Vector2 uv1, uint color) =>
        list.AddRect(tex, px.Min, px.Max, uv0, uv1, color, UiVertex.Plain);

    /// <summary>
    /// Corners keep their size in pixels (the borders shrink together only when the widget is smaller than they are),
    /// edges stretch one way and the centre both.
    /// </summary>
    /// <summary>A quad turned about its centre by degrees, clockwise on screen.</summary>
    public static void Turned(UiDrawList list, Texture? tex, RectF px, Vector2 uv0, Vector2 uv1, uint color, float degrees)
    {
        var c = px.Center;
        var half = new Vector2(px.Width, px.Height) * 0.5f;
        float a = degrees * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        Vector2 Corner(float x, float y) => c + new Vector2(x * cos - y * sin, x * sin + y * cos);
        list.AddQuad(tex,
            new UiVertex(Corner(-half.X, -half.Y), uv0, color, UiVertex.Plain),
            new UiVertex(Corner(half.X, -half.Y), new Vector2(uv1.X, uv0.Y), color, UiVertex.Plain),
            new UiVertex(Corner(half.X, half.Y), uv1, color, UiVertex.Plain),
            new UiVertex(Corner(-half.X, half.Y), new Vector2(uv0.X, uv1.Y), color, UiVertex.Plain));
    }

    public static void Sliced(UiDrawList list, Texture tex, RectF px, Vector2 uv0, Vector2 uv1, Vector4 borderPx,
        Vector4 borderUv, Vector2 halfTexel, uint color, bool fillCenter)
    {
        float l = borderPx.X, t = borderPx.Y, r = borderPx.Z, b = borderPx.W;
        float shrinkX = l + r > px.Width && l + r > 0 ? px.Width / (l + r) : 1f;
        float shrinkY = t + b > px.Height && t + b > 0 ? px.Height / (t + b) : 1f;
        l = MathF.Round(l * shrinkX); r = MathF.Round(r * shrinkX);
        t = MathF.Round(t * shrinkY); b = MathF.Round(b * shrinkY);
        Span<float> xs = [px.X, px.X + l, px.Right - r, px.Right];
        Span<float> ys = [px.Y, px.Y + t, px.Bottom - b, px.Bottom];
        // The stretched middle samples half a texel inside its own part, so that the border does not bleed into it.
        var half = halfTexel;
        Span<float> us = [uv0.X, uv0.X + borderUv.X, uv1.X - borderUv.Z, uv1.X];
        Span<float> vs = [uv0.Y, uv0.Y + borderUv.Y, uv1.Y - borderUv.W, uv1.Y];
        Span<float> midU = [us[1] + (borderUv.X > 0 ? half.X : 0), us[2] - (borderUv.Z > 0 ? half.X : 0)];
        Span<float> midV = [vs[1] + (borderUv.Y > 0 ? half.Y : 0), vs[2] - (borderUv.W > 0 ? half.Y : 0)];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !fillCenter) continue;
                if (xs[col + 1] <= xs[col] || ys[row + 1] <= ys[row]) continue;
                float u0 = col == 1 ? midU[0] : us[col], u1 = col == 1 ? midU[1] : us[col + 1];
                float v0 = row == 1 ? midV[0] : vs[row], v1 = row == 1 ? midV[1] : vs[row + 1];
                list.AddRect(tex, new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]),
                    new Vector2(u0, v0), new Vector2(u1, v1), color, UiVertex.Plain);
            }
    }

    /// <summary>The picture repeated at its own size from the top-left corner; the last row and column are cut short.</summary>
    public static void Tiled(UiDrawList list, Texture tex, RectF px, Vector2 uv0, Vector2 uv1, Vector2 tilePx, uint color)
    {
        const int MaxTiles = 4096;
        if (tilePx.X < 1f || tilePx.Y < 1f) return;
        int count = 0;
        for (float y = px.Y; y < px.Bottom; y += tilePx.Y)
        {
            float h = MathF.Min(tilePx.Y, px.Bottom - y);
            for (float x = px.X; x < px.Right; x += tilePx.X)
            {
                if (++count > MaxTiles) return;
                float w = MathF.Min(tilePx.X, px.Right - x);
                var cut = new Vector2(w / tilePx.X, h / tilePx.Y);
                list.AddRect(tex, new Vector2(x, y), new Vector2(x + w, y + h), uv0, uv0 + (uv1 - uv0) * cut, color, UiVertex.Plain);
            }
        }
    }

    public static void Linear(UiDrawList list, Texture? tex, RectF px, Vector2 uv0, Vector2 uv1, uint color,
        bool vertical, bool fromEnd, float amount)
    {
        if (amount <= 0f) return;
        var min = Vector2.Zero;
        var max = Vector2.One;
        int axis = vertical ? 1 : 0;
        if (fromEnd) min[axis] = 1f - amount;
        else max[axis] = amount;
        Emit(list, tex, px, uv0, uv1, color, min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y));
    }

    /// <summary>
    /// A sweep of <paramref name="amount"/> × 360° from the middle of one side, as up to four quads, one per quarter
    /// turn; a quarter that passes its corner is a quad, one that stops short of it a triangle.
    /// </summary>
    public static void Radial(UiDrawList list, Texture? tex, RectF px, Vector2 uv0, Vector2 uv1, uint color,
        float startDegrees, bool clockwise, float amount)
    {
        float total = Math.Clamp(amount, 0f, 1f) * 360f;
        float sign = clockwise ? 1f : -1f;
        var c = new Vector2(0.5f);
        for (int q = 0; q < 4; q++)
        {
            float a0 = q * 90f;
            if (total <= a0) break;
            float a1 = MathF.Min(total, a0 + 90f);
            var p0 = Boundary(startDegrees + sign * a0);
            var p1 = Boundary(startDegrees + sign * a1);
            var mid = a1 - a0 > 45f ? Boundary(startDegrees + sign * (a0 + 45f)) : p1;
            // Both turning senses keep one winding, so that a renderer culling back faces still draws them.
            if (clockwise) Emit(list, tex, px, uv0, uv1, color, c, p0, mid, p1);
            else Emit(list, tex, px, uv0, uv1, color, c, p1, mid, p0);
        }
    }

    /// <summary>Where a ray from the centre of the unit square, at an angle clockwise from straight up, leaves it.</summary>
    static Vector2 Boundary(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Sin(r), -MathF.Cos(r));
        float m = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f) + d * (0.5f / m);
    }

    /// <summary>A quad from four points of the unit square over the rectangle, the texture following the same way.</summary>
    static void Emit(UiDrawList list, Texture? tex, RectF px, Vector2 uv0, Vector2 uv1, uint color,
        Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var size = px.Size;
        var uvSize = uv1 - uv0;
        list.AddQuad(tex,
            new UiVertex(px.Min + a * size, uv0 + a * uvSize, color, UiVertex.Plain),
            new UiVertex(px.Min + b * size, uv0 + b * uvSize, color, UiVertex.Plain),
            new UiVertex(px.Min + c * size, uv0 + c * uvSize, color, UiVertex.Plain),
            new UiVertex(px.Min + d * size, uv0 + d * uvSize, color, UiVertex.Plain));
    }
}
