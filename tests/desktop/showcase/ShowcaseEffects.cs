/*
 * Paints three soft textures pixel by pixel and lays out lists of puffs that Billboards turns into
 * one mesh per list. Vapour, Clouds and Afterburner only choose centre, size, turn and tint;
 * Billboards packs these into vertex data for a material that spreads the corners itself. Noise
 * supplies both the lumps in the textures and the scatter of the clouds, so every run gives the
 * same picture.
 */
using System.Numerics;
using Parvaz.Platform.Graphics;

namespace Parvaz.Desktop.Tests.Showcase;

/// <summary>Soft puffs for vapour and smoke, and hot glows for the engines, laid out by hand as billboards.</summary>
static class ShowcaseEffects
{
    /// <summary>A round puff, soft at the rim and a little lumpy.</summary>
    public static Texture Puff()
    {
        const int size = 64;
        var t = new Texture(size, size) { Name = "puff", Filter = TextureFilter.Trilinear };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Pixel centres are mapped to -1..1, so r is 0 in the middle and 1 at the rim, and
                // the corners beyond it clamp to clear.
                float dx = (x + 0.5f) / size * 2 - 1, dy = (y + 0.5f) / size * 2 - 1;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp(1 - r, 0, 1);
                a = a * a * (3 - 2 * a) * (0.75f + 0.5f * Noise.Fbm(x / 10f, y / 10f, 3));
                byte shade = (byte)(235 + 20 * (1 - (y + 0.5f) / size));
                // The lumps scale alpha by 0.75 to 1.25, so it can pass 1 and must be clamped
                // before the cast to a byte.
                t.SetPixel(x, y, shade, shade, shade, (byte)(Math.Clamp(a, 0, 1) * 255));
            }
        return t;
    }

    /// <summary>A billow of cloud: a firm, lumpy rim, sunlit above and grey beneath (so it is never turned).</summary>
    public static Texture Billow()
    {
        const int size = 128;
        var t = new Texture(size, size) { Name = "billow", Filter = TextureFilter.Trilinear };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2 - 1, dy = (y + 0.5f) / size * 2 - 1;
                float lumps = Noise.Fbm(x / 14f, y / 14f, 4);
                // Noise moves the rim in or out by up to 0.225, and alpha then climbs to full
                // within 0.3 of it, which makes the edge firm.
                float edge = 1 - MathF.Sqrt(dx * dx + dy * dy) + (lumps - 0.5f) * 0.45f;
                float a = Math.Clamp(edge / 0.3f, 0, 1);
                // Rows run downward, so a larger dy is lower and darker. The clamp holds light to
                // 0.55..1, a shade of 140 to 255.
                float light = 1 - Math.Clamp((dy + 0.2f) * 0.35f + (0.5f - lumps) * 0.25f, 0, 0.45f);
                byte shade = (byte)(light * 255);
                // Blue is capped because 255 + 6 would wrap to 5 in a byte.
                t.SetPixel(x, y, shade, shade, (byte)Math.Min(255, shade + 6), (byte)(a * a * (3 - 2 * a) * 255));
            }
        return t;
    }

    /// <summary>A glow that is white in the middle and fades out.</summary>
    public static Texture Glow()
    {
        const int size = 64;
        var t = new Texture(size, size) { Name = "glow", Filter = TextureFilter.Trilinear };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2 - 1, dy = (y + 0.5f) / size * 2 - 1;
                // Without the floor at 0 the corners would raise a negative number to a fractional
                // power and get NaN.
                float a = MathF.Max(0, 1 - MathF.Sqrt(dx * dx + dy * dy));
                t.SetPixel(x, y, 255, 255, 255, (byte)(MathF.Pow(a, 2.2f) * 255));
            }
        return t;
    }

    /// <summary>
    /// One billboard. Size is half the edge, since the corners run from -1 to 1, and the parts of
    /// Tint must stay in 0..1 to fit their bytes.
    /// </summary>
    public readonly record struct Puff3(Vector3 Centre, float Size, float Turn, Vector4 Tint);

    public static Mesh Billboards(IReadOnlyList<Puff3> puffs)
    {
        var positions = new Vector3[puffs.Count * 4];
        var normals = new Vector3[puffs.Count * 4];
        var uvs = new Vector2[puffs.Count * 4];
        var colors = new uint[puffs.Count * 4];
        var indices = new int[puffs.Count * 6];
        Vector2[] corners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        for (int p = 0; p < puffs.Count; p++)
        {
            var puff = puffs[p];
            // Red goes in the lowest byte and alpha in the highest: (1, 0.75, 0.45, 1) packs to
            // 0xFF72BFFF.
            uint tint = (uint)(puff.Tint.W * 255) << 24 | (uint)(puff.Tint.Z * 255) << 16 | (uint)(puff.Tint.Y * 255) << 8 | (uint)(puff.Tint.X * 255);
            for (int k = 0; k < 4; k++)
            {
                int v = p * 4 + k;
                // All four corners sit on the centre; the normal carries the offset in x and y and
                // the turn in z. The quad has no area until the material spreads it.
                positions[v] = puff.Centre;
                normals[v] = new Vector3(corners[k] * puff.Size, puff.Turn);
                // Picture rows run from the top, corners from the bottom.
                uvs[v] = new Vector2(corners[k].X + 1, 1 - corners[k].Y) * 0.5f;
                colors[v] = tint;
            }
            int[] quad = [0, 1, 2, 0, 2, 3];
            for (int k = 0; k < 6; k++) indices[p * 6 + k] = p * 4 + quad[k];
        }
        return new Mesh { Name = "puffs", Dynamic = true, Positions = positions, Normals = normals, Uvs = uvs, Colors = colors, Indices = indices }.Commit();
    }

    /// <summary>Vapour streaming back from both wingtips and a smoke trail far behind, in the fighter's space.</summary>
    public static List<Puff3> Vapour()
    {
        var puffs = new List<Puff3>();
        const int count = 110;
        for (int i = 0; i < count; i++)
        {
            // The gap between puffs widens with i: the trail starts 0.85 back, at the wing's rear
            // tip corner in ShowcaseFighter, and ends about 19.5 back.
            float back = 0.85f + i * (0.04f + i * 0.0012f);
            float grow = 0.05f + i * 0.0035f;
            // Alpha rises over the first puffs, from 0.105 at i = 0 to its peak of about 0.34 at i
            // = 3, then thins almost to nothing.
            float fade = 0.35f * (1 - i / (float)count) * MathF.Min(1f, i / 4f + 0.3f);
            foreach (int side in new[] { -1, 1 })
                puffs.Add(new Puff3(new Vector3(1.25f * side + i * 0.004f * side, -0.03f + i * 0.003f, -back), grow, i * 0.7f, new Vector4(1, 1, 1, fade)));
        }
        return puffs;
    }

    /// <summary>Heaps of puffs, lit from above and grey underneath, drifting at one height.</summary>
    public static List<Puff3> Clouds()
    {
        var puffs = new List<Puff3>();
        Vector3[] centres = [new(-900, 520, 400), new(-300, 560, 1200), new(700, 500, 800), new(1500, 540, 1700), new(-1600, 580, 1900), new(250, 470, -100), new(-1500, 470, -300)];
        int seed = 1;
        foreach (var c in centres)
        {
            for (int i = 0; i < 40; i++)
            {
                // Each call moves the seed on, so the order of the calls below decides the shape
                // of the clouds; another draw in between would reshape all that follow.
                float Rand() => Noise.Value(seed++ * 1.37f, c.X * 0.01f) * 2 - 1;
                // The height takes the absolute value, so puffs pile 0 to 70 units above the
                // centre and the heap keeps a level base.
                var offset = new Vector3(Rand() * 260, MathF.Abs(Rand()) * 70, Rand() * 90);
                float size = 45 + 45 * (Rand() * 0.5f + 0.5f);
                float top = Math.Clamp(offset.Y / 70f, 0, 1);
                var lit = Vector4.Lerp(new Vector4(0.78f, 0.80f, 0.86f, 0.85f), new Vector4(1f, 0.98f, 0.95f, 0.9f), top);
                // The turn stays 0 because Billow has its light and shade painted in.
                puffs.Add(new Puff3(c + offset, size, 0f, lit));
            }
        }
        return puffs;
    }

    /// <summary>
    /// One large glow at each nozzle, just behind the fuselage's end at z = -1.2, and six smaller
    /// ones trailing back. Alpha drops by 0.11 a step to 0.25; a longer flame needs smaller steps,
    /// as it would turn negative at i = 8 and could not be packed.
    /// </summary>
    public static List<Puff3> Afterburner()
    {
        var puffs = new List<Puff3>();
        foreach (int side in new[] { -1, 1 })
        {
            var nozzle = new Vector3(0.12f * side, 0.04f, -1.24f);
            puffs.Add(new Puff3(nozzle, 0.16f, 0, new Vector4(1.0f, 0.75f, 0.45f, 1)));
            for (int i = 0; i < 6; i++)
                puffs.Add(new Puff3(nozzle - new Vector3(0, 0, 0.1f + i * 0.12f), 0.12f - i * 0.012f, i, new Vector4(1.0f, 0.45f - i * 0.05f, 0.25f, 0.8f - i * 0.11f)));
        }
        return puffs;
    }
}
