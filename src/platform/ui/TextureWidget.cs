using System.Numerics;
using Parvaz.Platform.Graphics;

namespace Parvaz.Platform.Ui;

/// <summary>A whole texture (a render of a level, a hit picture) stretched over the widget, or a part of it by texture coordinates.</summary>
public sealed class TextureWidget : Widget
{
    public Texture? Texture;
    public Vector2 UvMin = Vector2.Zero;
    public Vector2 UvMax = Vector2.One;

    protected internal override void Paint(UiDrawList list)
    {
        if (Texture == null || ScreenRect.Width <= 0f || ScreenRect.Height <= 0f) return;
        list.AddRect(Texture, ScreenRect.Min, ScreenRect.Max, UvMin, UvMax, VertexColor(Vector4.One), UiVertex.Plain);
    }
}
