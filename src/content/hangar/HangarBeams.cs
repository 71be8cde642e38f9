using System.Numerics;
using Parvaz.Content.Airframes;
using Parvaz.Platform.Graphics;
using static Parvaz.Content.Hangar.HangarPlan;

namespace Parvaz.Content.Hangar;

/// <summary>
/// The faint shafts of light under the high-bay lamps, as dust in the air shows them: two soft sheets crossed on
/// each lamp's axis, widening to its pool on the floor, drawn added to what is behind them.
/// </summary>
static class HangarBeams
{
    const float TopHalf = 1.4f, FootHalf = 7f, Reach = 0.66f;
    /// <summary>Nearer the door than this the daylight drowns the shafts.</summary>
    const float DaylightFrom = 10f;

    public static Mesh Mesh()
    {
        var s = new Shape { Color = HangarLight.Pack(HangarLight.LampColour * 0.15f) };
        var uvs = new List<Vector2>();
        foreach (var lamp in Lamps.Where(l => l.Z < DaylightFrom))
            for (int k = 0; k < 2; k++)
            {
                float a = k * MathF.PI / 2f + MathF.PI / 4f;
                var across = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                var top = lamp - new Vector3(0f, 0.2f, 0f);
                // The shaft has all but faded a little above the floor; the sheet stops there.
                var foot = new Vector3(lamp.X, lamp.Y * (1f - Reach), lamp.Z);
                float half = TopHalf + (FootHalf - TopHalf) * Reach;
                s.Quad(top - across * TopHalf, top + across * TopHalf, foot + across * half, foot - across * half);
                uvs.AddRange([new(0f, 0f), new(1f, 0f), new(1f, Reach), new(0f, Reach)]);
            }
        var mesh = s.ToMesh("Lamp beams");
        mesh.Uvs = [.. uvs];
        return mesh.Commit();
    }

    /// <summary>Brightest near the lamp and along the sheet's middle, fading to nothing at its sides and before the floor.</summary>
    public static Texture Picture()
    {
        const int w = 32, h = 64;
        var tex = new Texture(w, h) { Name = "Lamp Beam" };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float u = (x + 0.5f) / w, v = (y + 0.5f) / h;
                float side = MathF.Pow(MathF.Sin(u * MathF.PI), 2f);
                float down = MathF.Min(v * 8f, 1f) * (1f - v) * (1f - v);
                tex.SetPixel(x, y, 255, 255, 255, (byte)(side * down * 255f));
            }
        return tex;
    }
}
