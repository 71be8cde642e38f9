using System.Numerics;
using Parvaz.Platform.Graphics;

namespace Parvaz.Desktop.Tests.Showcase;

/// <summary>
/// A flight display drawn from distance fields: a navy glass panel with a steel edge and cut corners, bars in
/// the game's colours, a mint reticle and a weapon button with its amber ring.
/// </summary>
static class ShowcasePanel
{
    const uint Glass = 0xD9_22_16_0Bu;   // #0B1622 at 85 %
    const uint Steel = 0xE6_B8_A6_90u;
    const uint Cyan = 0xFF_FF_D6_4Fu;
    const uint Amber = 0xFF_3D_C2_FFu;
    const uint Mint = 0xFF_B2_FF_7Cu;
    const uint Track = 0x59_60_4A_33u;

    // Distance fields span 8 pixels either side of an outline: a pixel moves the field by 1/16.
    const float Range = 16f;
    static readonly Vector2 Crisp = new(0.5f, 0.035f);
    static readonly Vector2 Field = new(0.5f, 0.035f);

    static Texture MakeField(string name, int size, Func<float, float, float> distance)
    {
        var t = new Texture(size, size) { Name = name };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float a = Math.Clamp(0.5f - distance(x + 0.5f, y + 0.5f) / Range, 0f, 1f);
                t.SetPixel(x, y, 255, 255, 255, (byte)MathF.Round(a * 255));
            }
        return t;
    }

    // A square from 8 to 56 with its corners cut 14 pixels back; negative inside.
    static float Chamfer(float x, float y)
    {
        float d = MathF.Max(MathF.Max(8 - x, x - 56), MathF.Max(8 - y, y - 56));
        float cx = MathF.Min(x - 8, 56 - x), cy = MathF.Min(y - 8, 56 - y);
        return MathF.Max(d, (14 - cx - cy) / MathF.Sqrt(2));
    }

    public static UiDrawList Build(int width, int height)
    {
        var fill = MakeField("panel", 64, Chamfer);
        var edge = MakeField("panel edge", 64, (x, y) => MathF.Abs(Chamfer(x, y)) - 0.75f);
        var disc = MakeField("disc", 64, (x, y) => MathF.Sqrt((x - 32) * (x - 32) + (y - 32) * (y - 32)) - 24f);
        var ring = MakeField("ring", 64, (x, y) => MathF.Abs(MathF.Sqrt((x - 32) * (x - 32) + (y - 32) * (y - 32)) - 23f) - 1.2f);

        var ui = new UiDrawList();
        // Status panel, top right, where a right-to-left reader starts.
        var min = new Vector2(width - 344, 24);
        var max = new Vector2(width - 24, 136);
        NineSlice(ui, fill, min, max, Glass);
        NineSlice(ui, edge, min, max, Steel);
        Bar(ui, min + new Vector2(56, 28), 240, 0.72f, Mint);
        Bar(ui, min + new Vector2(56, 56), 240, 0.45f, Cyan);
        Bar(ui, min + new Vector2(56, 84), 240, 0.9f, Amber);

        // Gun reticle a little above the middle, where the nose points.
        var centre = new Vector2(width / 2f, height / 2f - 24);
        ui.AddRect(ring, centre - new Vector2(22), centre + new Vector2(22), Vector2.Zero, Vector2.One, 0xE6_B2_FF_7Cu, Field * new Vector2(1, 1.4f));
        foreach (var d in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
        {
            var a = centre + d * 28;
            var b = centre + d * 40;
            var thick = new Vector2(d.Y, d.X) * 1.5f;
            ui.AddRect(null, Vector2.Min(a, b) - thick, Vector2.Max(a, b) + thick, Vector2.Zero, Vector2.One, Mint, UiVertex.Plain);
        }

        // Missile button, bottom right: glass disc, amber ring, a reload sweep.
        var button = new Vector2(width - 112, height - 112);
        ui.AddRect(disc, button - new Vector2(64), button + new Vector2(64), Vector2.Zero, Vector2.One, Glass, Crisp * new Vector2(1, 0.5f));
        ui.AddRect(ring, button - new Vector2(64), button + new Vector2(64), Vector2.Zero, Vector2.One, Amber, Crisp * new Vector2(1, 0.5f));
        var pip = new Vector2(button.X, button.Y);
        ui.AddRect(disc, pip - new Vector2(18), pip + new Vector2(18), Vector2.Zero, Vector2.One, Amber, Crisp * new Vector2(1, 1.8f));
        return ui;
    }

    // Bars fill from the right, as the text beside them reads.
    static void Bar(UiDrawList ui, Vector2 at, float length, float full, uint color)
    {
        var end = at + new Vector2(length, 8);
        ui.AddRect(null, at, end, Vector2.Zero, Vector2.One, Track, UiVertex.Plain);
        ui.AddRect(null, new Vector2(end.X - length * full, at.Y), end, Vector2.Zero, Vector2.One, color, UiVertex.Plain);
    }

    // Corners at the texture's own scale, edges and middle stretched.
    static void NineSlice(UiDrawList ui, Texture t, Vector2 min, Vector2 max, uint color)
    {
        const float corner = 32f;
        float[] xs = [min.X, min.X + corner, max.X - corner, max.X];
        float[] ys = [min.Y, min.Y + corner, max.Y - corner, max.Y];
        float[] uv = [0f, 0.5f, 0.5f, 1f];
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
                ui.AddRect(t, new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]),
                    new Vector2(uv[i], uv[j]), new Vector2(uv[i + 1], uv[j + 1]), color, Crisp);
    }
}
