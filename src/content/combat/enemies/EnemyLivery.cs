using System.Numerics;
using Parvaz.Content.Airframes;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;

namespace Parvaz.Content.Combat.Enemies;

/// <summary>
/// The enemy's paint, laid out in the same bands as our own skins so that it fits every airframe: warm grey with raked
/// rust and umber stripes over a pale belly, red fin caps and wing tips, and the enemy's mark, a black-rimmed
/// bone hexagon with a red field and a bone diamond. Nothing of it is ours, so an enemy never reads as a friend.
/// </summary>
public static class EnemyLivery
{
    /// <summary>Enemies are seen from a distance: half our own skins' resolution is plenty.</summary>
    const int Size = 512;

    static readonly Vector3 Grey = Hex(0x6E6A5C), Oxide = Hex(0x6A2E1E), Charcoal = Hex(0x2E2A26), Belly = Hex(0xB2AFA4),
        Cap = Hex(0x8E1E15), Rim = Hex(0x141517), Bone = Hex(0xE6DEC6), Field = Hex(0xA3261B), Glass = Hex(0x1E2226),
        Metal = Hex(0x9A9C9E), Radome = Hex(0x3A3C3F);

    /// <summary>The livery, painted when first drawn.</summary>
    public static Texture Paint(Airframe row)
    {
        var tex = Texture.Painted(row.Name + " enemy skin", Size, Size, pixels => Fill(pixels, row));
        tex.Filter = TextureFilter.Trilinear;
        return tex;
    }

    static void Fill(byte[] pixels, Airframe row)
    {
        var painter = new Painter(row);
        Parallel.For(0, Size, y =>
        {
            for (int x = 0; x < Size; x++)
            {
                var c = painter.At((x + 0.5f) / Size, (y + 0.5f) / Size);
                int i = (y * Size + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (Byte(c.X), Byte(c.Y), Byte(c.Z), 255);
            }
        });
    }

    static byte Byte(float v) => (byte)Math.Clamp(v * 255f + 0.5f, 0f, 255f);

    static Vector3 Hex(uint rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f);

    sealed class Painter(Airframe row)
    {
        readonly Noise noise = new(row.Name.Length * 131 + 7);
        readonly (float Top, float Bottom) side = Skin.Heights(row);
        readonly float span = row.HalfSpan, texel = row.Length / Size;
        readonly float[] panelLines = Skin.PanelLines(row);

        public Vector3 At(float u, float v)
        {
            if (u > Skin.SideWidth + 0.01f && v > Skin.SideBand) return v < 0.86f ? Glass : Metal;
            if (v >= Skin.SideBand)
            {
                bool left = v >= Skin.SideBand + Skin.HalfSide;
                float along = Skin.SideBand + (left ? Skin.HalfSide : 0f);
                float y = side.Top - (v - along) / Skin.HalfSide * (side.Top - side.Bottom);
                return Side(row.Z(u / Skin.SideWidth), y);
            }
            bool below = v >= Skin.TopBand;
            float x = (below ? v - Skin.TopBand : v) / Skin.TopBand * 2f * span - span;
            return Plan(x, row.Z(u), below);
        }

        // Raked stripes with a ragged edge, the same on both sides of the aircraft.
        Vector3 Stripes(float a, float b)
        {
            float wobble = 0.35f * noise.Fractal(a * 3f, b * 3f, new Octaves(2));
            float f = MathF.Sin((MathF.Abs(a) * 1.4f + b * 2.2f) * 3.4f + wobble * 3f);
            return f > 0.6f ? Oxide : f < -0.6f ? Charcoal : Grey;
        }

        Vector3 Plan(float x, float z, bool below)
        {
            float t = row.T(z);
            var c = below ? Belly : Stripes(x, z);
            if (t < row.Nose * 0.5f) c = Radome;
            float line = 0f;
            var (w, _, _) = row.Section(t);
            if (MathF.Abs(x) < w)
                foreach (float s in panelLines)
                    line = MathF.Max(line, Line((t - s) * row.Length));
            var wing = row.Wing;
            if (Inside(wing, x, z, out float sp, out float cc))
            {
                if (sp > 0.9f) c = Cap;
                line = MathF.Max(line, MathF.Max(Line((cc - 0.2f) * wing.Chord(sp)), Line((cc - 0.65f) * wing.Chord(sp))));
                float r = MathF.Min(0.3f * wing.Chord(0.7f), 0.1f);
                var centre = wing.LeadingEdge(0.7f, row.NoseZ, row.Length) - new Vector3(0f, 0f, 0.42f * wing.Chord(0.7f));
                if (Mark((MathF.Abs(x) - centre.X) / r, (z - centre.Z) / r) is Vector3 m) c = m;
            }
            c *= 0.95f + 0.06f * noise.Sample(x * 11f + 50f, z * 11f);
            return c * (1f - 0.4f * line);
        }

        Vector3 Side(float z, float y)
        {
            float t = row.T(z);
            var (_, top, bottom) = row.Section(t);
            float mid = (top + bottom) * 0.5f;
            var c = y < mid - row.Height * 0.3f ? Belly : Stripes(z * 0.7f, y * 2f + 3f);
            if (t < row.Nose * 0.5f) c = Radome;
            // The fin's upper third carries the red cap.
            if (y > row.Section(row.Fin.At).Top + row.Fin.Span * 0.62f) c = Cap;
            float line = 0f;
            foreach (float s in panelLines)
                line = MathF.Max(line, Line((t - s) * row.Length));
            float r = row.Height * 0.45f;
            var (_, st, sb) = row.Section(row.CanopyAt + 0.22f);
            if (t > 0.3f && Mark((y - (st + sb) * 0.5f) / r, (z - row.Z(row.CanopyAt + 0.22f)) / r) is Vector3 m) c = m;
            c *= 0.95f + 0.06f * noise.Sample(z * 11f, y * 11f + 90f);
            return c * (1f - 0.4f * line);
        }

        /// <summary>The enemy's mark: a hexagon pointing forward, black rim, bone ring, red field, bone diamond.</summary>
        static Vector3? Mark(float lateral, float forward)
        {
            float a = MathF.Abs(lateral), b = MathF.Abs(forward);
            float hex = MathF.Max(a, a * 0.5f + b * 0.866f);
            if (hex > 1f) return null;
            if (hex > 0.84f) return Rim;
            if (hex > 0.68f) return Bone;
            if (a + b * 0.7f < 0.3f) return Bone;
            return Field;
        }

        float Line(float distance) => Mathx.Clamp01(1.4f - MathF.Abs(distance) / texel);

        bool Inside(Surface s, float x, float z, out float sp, out float c)
        {
            float reach = s.Span * s.SpanDirection.X;
            sp = (MathF.Abs(x) - s.Offset) / reach;
            c = 0f;
            if (sp < 0f || sp > 1f) return false;
            c = (s.LeadingEdge(sp, row.NoseZ, row.Length).Z - z) / s.Chord(sp);
            return c >= 0f && c <= 1f && MathF.Abs(x) > row.Section(row.T(z)).HalfWidth;
        }
    }
}
