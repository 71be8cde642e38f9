using System.Numerics;

namespace Parvaz.Platform.Graphics;

/// <summary>
/// One corner of an interface quad. <see cref="Sdf"/>.X below 0 marks a plain textured quad; otherwise the texture's
/// alpha is a distance field and X is the edge (0..1) and Y the softness of the coverage ramp around it.
/// </summary>
public struct UiVertex(Vector2 position, Vector2 uv, uint rgba, Vector2 sdf)
{
    public Vector2 Position = position;
    public Vector2 Uv = uv;
    public uint Rgba = rgba;
    public Vector2 Sdf = sdf;

    public static readonly Vector2 Plain = new(-1f, 0f);
}

/// <summary>
/// A run of quads drawn with one texture inside one clip rectangle (window pixels, top-left origin); the texture is a
/// distance field when <see cref="Glyphs"/> is set.
/// </summary>
public readonly record struct UiBatch(Texture? Texture, RectI Clip, int FirstQuad, int QuadCount, bool Glyphs = false);

public readonly record struct RectI(int X, int Y, int Width, int Height)
{
    public static readonly RectI Everything = new(0, 0, int.MaxValue / 2, int.MaxValue / 2);

    public RectI Intersect(RectI o)
    {
        int x0 = Math.Max(X, o.X), y0 = Math.Max(Y, o.Y);
        int x1 = Math.Min(X + Width, o.X + o.Width), y1 = Math.Min(Y + Height, o.Y + o.Height);
        return new RectI(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}

/// <summary>
/// The interface of one frame as quads in drawing order, in window pixels. Widgets add quads; consecutive quads
/// that share texture, clip and kind (plain or distance field) fall into one batch; the renderer draws the batches in
/// order.
/// </summary>
public sealed class UiDrawList
{
    UiVertex[] vertices = new UiVertex[4096];
    readonly List<UiBatch> batches = [];
    RectI clip = RectI.Everything;

    public int QuadCount { get; private set; }
    public ReadOnlySpan<UiVertex> Vertices => vertices.AsSpan(0, QuadCount * 4);
    public IReadOnlyList<UiBatch> Batches => batches;
    public RectI Clip { get => clip; set => clip = value; }

    public void Clear()
    {
        QuadCount = 0;
        batches.Clear();
        clip = RectI.Everything;
    }

    /// <summary>Adds a quad from four corners: top-left, top-right, bottom-right, bottom-left.</summary>
    public void AddQuad(Texture? texture, in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d)
    {
        if (clip.Width <= 0 || clip.Height <= 0) return;
        if ((QuadCount + 1) * 4 > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        int i = QuadCount * 4;
        vertices[i] = a; vertices[i + 1] = b; vertices[i + 2] = c; vertices[i + 3] = d;
        bool glyphs = a.Sdf.X >= 0f;
        if (batches.Count > 0 && batches[^1].Texture == texture && batches[^1].Clip == clip && batches[^1].Glyphs == glyphs)
            batches[^1] = batches[^1] with { QuadCount = batches[^1].QuadCount + 1 };
        else
            batches.Add(new UiBatch(texture, clip, QuadCount, 1, glyphs));
        QuadCount++;
    }

    /// <summary>An axis-aligned quad: pixel rectangle, texture rectangle (0..1), colour, distance-field parameters.</summary>
    public void AddRect(Texture? texture, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, uint rgba, Vector2 sdf)
    {
        AddQuad(texture,
            new UiVertex(min, uvMin, rgba, sdf),
            new UiVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), rgba, sdf),
            new UiVertex(max, uvMax, rgba, sdf),
            new UiVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), rgba, sdf));
    }
}
