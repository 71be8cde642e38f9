using System.Numerics;
using Parvaz.Platform.Graphics;

namespace Parvaz.Platform.Ui;

public enum SpriteMode { Simple, Sliced, Tiled, Filled }
public enum FillMethod { Horizontal, Vertical, Radial }
/// <summary>Where a fill starts: a horizontal fill from Left or Right, a vertical one from Bottom or Top, a radial one from the middle of that side.</summary>
public enum FillOrigin { Left, Top, Right, Bottom }

/// <summary>
/// A named picture of a <see cref="SpriteAtlas"/> filling the widget's rectangle: whole, nine-sliced (corners keep
/// their size), tiled at its own size, or filled part of the way (a bar, or a sweep for reload timers). Pictures are
/// drawn at their design size, half their atlas size, times the root's scale. With no sprite name it is a plain
/// rectangle of its colour, which is what a dimmer or a divider wants.
/// </summary>
public class Sprite : Widget
{
    public SpriteAtlas? Atlas;
    public string? SpriteName;
    public SpriteMode Mode = SpriteMode.Simple;
    public FillMethod Fill = FillMethod.Horizontal;
    public FillOrigin Origin = FillOrigin.Left;
    public bool Clockwise = true;
    /// <summary>How much of the picture shows in <see cref="SpriteMode.Filled"/>, 0 to 1.</summary>
    public float FillAmount = 1f;
    /// <summary>Turns a simple sprite about its centre, in degrees clockwise on screen.</summary>
    public float Rotation;
    /// <summary>Draws a simple sprite mirrored left to right, as arrows are on right-to-left screens.</summary>
    public bool FlipX;
    /// <summary>A nine-slice frame may leave its middle empty.</summary>
    public bool FillCenter = true;

    string? resolvedName;
    SpriteAtlas? resolvedAtlas;
    AtlasSprite? resolved;

    /// <summary>The atlas entry for <see cref="SpriteName"/>, or none when the name is missing from the atlas.</summary>
    public AtlasSprite? Current
    {
        get
        {
            var name = DrawnSpriteName;
            if (!ReferenceEquals(name, resolvedName) || resolvedAtlas != Atlas)
            {
                resolvedName = name;
                resolvedAtlas = Atlas;
                resolved = Atlas?.Find(name);
            }
            return resolved;
        }
    }

    /// <summary>The picture's size in design pixels.</summary>
    public Vector2 NativeSize => Current is { } s ? new Vector2(s.Width, s.Height) / SpriteAtlas.BakeScale : Vector2.Zero;

    /// <summary>Gives the widget its picture's design size, keeping its top-left anchors.</summary>
    public void SetNativeSize()
    {
        var size = NativeSize;
        Right = new Anchor(Left.Relative, Left.Offset + size.X);
        Bottom = new Anchor(Top.Relative, Top.Offset + size.Y);
    }

    /// <summary>The sprite name drawn now; a button swaps it by state.</summary>
    protected virtual string? DrawnSpriteName => SpriteName;

    /// <summary>The colour drawn now, before the widget's own; a button tints it by state.</summary>
    protected virtual Vector4 Tint => Vector4.One;

    protected internal override void Paint(UiDrawList list)
    {
        var px = ScreenRect;
        if (px.Width <= 0f || px.Height <= 0f) return;
        uint color = VertexColor(Tint);
        if (string.IsNullOrEmpty(DrawnSpriteName))
        {
            PaintShape(list, null, px, Vector2.Zero, Vector2.One, color);
            return;
        }
        var s = Current;
        if (s == null || Atlas == null) return;
        var tex = Atlas.Texture;
        var texel = new Vector2(1f / tex.Width, 1f / tex.Height);
        var uv0 = new Vector2(s.X, s.Y) * texel;
        var uv1 = new Vector2(s.X + s.Width, s.Y + s.Height) * texel;
        float scale = (Root?.Scale ?? 1f) / SpriteAtlas.BakeScale;
        switch (Mode)
        {
            case SpriteMode.Sliced:
                var borderUv = new Vector4(s.BorderLeft * texel.X, s.BorderTop * texel.Y, s.BorderRight * texel.X, s.BorderBottom * texel.Y);
                SpriteQuads.Sliced(list, tex, px, uv0, uv1, s.Border * scale, borderUv, texel * 0.5f, color, FillCenter);
                break;
            case SpriteMode.Tiled:
                SpriteQuads.Tiled(list, tex, px, uv0, uv1, new Vector2(s.Width, s.Height) * scale, color);
                break;
            default:
                PaintShape(list, tex, px, uv0, uv1, color);
                break;
        }
    }

    void PaintShape(UiDrawList list, Texture? tex, RectF px, Vector2 uv0, Vector2 uv1, uint color)
    {
        if (Mode != SpriteMode.Filled)
        {
            if (FlipX) (uv0.X, uv1.X) = (uv1.X, uv0.X);
            if (Rotation != 0f) SpriteQuads.Turned(list, tex, px, uv0, uv1, color, Rotation);
            else SpriteQuads.Simple(list, tex, px, uv0, uv1, color);
            return;
        }
        float amount = Math.Clamp(FillAmount, 0f, 1f);
        switch (Fill)
        {
            case FillMethod.Horizontal:
                SpriteQuads.Linear(list, tex, px, uv0, uv1, color, vertical: false, fromEnd: Origin == FillOrigin.Right, amount);
                break;
            case FillMethod.Vertical:
                SpriteQuads.Linear(list, tex, px, uv0, uv1, color, vertical: true, fromEnd: Origin != FillOrigin.Top, amount);
                break;
            default:
                float start = Origin switch { FillOrigin.Top => 0f, FillOrigin.Right => 90f, FillOrigin.Bottom => 180f, _ => 270f };
                SpriteQuads.Radial(list, tex, px, uv0, uv1, color, start, Clockwise, amount);
                break;
        }
    }
}
