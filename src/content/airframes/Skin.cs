/*
 * Paints a fighter's texture in code and gives the texture coordinates that match it. Mapping
 * turns a point and its facing into a place in the bands, and Painter.At turns a texel back into a
 * point on the airframe, so the two must stay inverses of each other: both rest on the band
 * constants, Heights and HalfSpan. Paint hands over a callback that builds one Painter and asks it
 * for the colour of each texel. At passes the texel to Plan or Side, where later steps paint over
 * earlier ones and the panel lines darken the result last.
 */
using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;

namespace Parvaz.Content.Airframes;

/// <summary>
/// The painted skin of a fighter, one texture in three bands: the view from above, the view from below and the
/// view from the side, each laid over the airframe by projection. Camouflage, panel lines, the anti-glare panel,
/// the radome, our roundel, the fin flash and the fighter's number are all painted here from its row.
/// </summary>
public static class Skin
{
    const int Size = 1024;
    /// <summary>The bands of the texture: top view, underside, then the two sides, and the swatches past the sides.</summary>
    internal const float TopBand = 0.375f, SideBand = 0.75f, HalfSide = 0.125f, SideWidth = 0.94f;
    /// <summary>
    /// Both points must stay inside the corner that At fills with flat colour: u above 0.95, with v
    /// below 0.86 for the first and above it for the second.
    /// </summary>
    public static readonly Vector2 GlassSwatch = new(0.97f, 0.8f), MetalSwatch = new(0.97f, 0.92f);

    static readonly Vector3 Navy = Hex(0x1B2A4A), White = Hex(0xF2F2EE), Amber = Hex(0xFFC23D);

    /// <summary>Which band a corner samples, from the way its triangle faces, and where in it.</summary>
    public static Func<Vector3, Vector3, Vector2> Mapping(Airframe row)
    {
        var (top, bottom) = Heights(row);
        float span = row.HalfSpan;
        return (p, n) =>
        {
            float u = Math.Clamp(row.T(p.Z), 0f, 1f);
            // Each side has its own strip, so that numbers read forward on both.
            if (MathF.Abs(n.X) > 0.75f)
                return new Vector2(u * SideWidth, SideBand + (n.X > 0f ? 0f : HalfSide) + HalfSide * Math.Clamp((top - p.Y) / (top - bottom), 0f, 0.999f));
            // Runs from one wingtip to the other: x = -span gives 0, the centreline 0.1875 and x =
            // +span 0.375.
            float v = Math.Clamp((p.X + span) / (2f * span), 0f, 1f) * TopBand;
            return new Vector2(u, n.Y >= 0f ? v : TopBand + v);
        };
    }

    /// <summary>The heights the side bands span, from the fin's tip to below the belly.</summary>
    internal static (float Top, float Bottom) Heights(Airframe row)
    {
        // Adds the fin's full span even when the fin is canted and stands lower, so its tip still
        // falls within the band.
        float top = row.Section(row.Fin.At).Top + row.Fin.Span + 0.05f;
        float bottom = -row.Height * 1.2f;
        return (top, bottom);
    }

    /// <summary>The skin, painted when first drawn: the hangar holds every fighter, and most are never shown.</summary>
    public static Texture Paint(Airframe row, int number)
    {
        var tex = Texture.Painted(row.Name + " skin", Size, Size, pixels => Fill(pixels, row, number));
        tex.Filter = TextureFilter.Trilinear;
        return tex;
    }

    static void Fill(byte[] pixels, Airframe row, int number)
    {
        var paint = new Painter(row, number);
        // Rows are painted in parallel without a lock because each writes only its own bytes and
        // Painter's fields are fixed once it is built. A cache filled from At would break that.
        Parallel.For(0, Size, y =>
        {
            for (int x = 0; x < Size; x++)
            {
                // Samples at the texel's centre, hence the half.
                var c = paint.At((x + 0.5f) / Size, (y + 0.5f) / Size);
                int i = (y * Size + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (Byte(c.X), Byte(c.Y), Byte(c.Z), 255);
            }
        });
    }

    /// <summary>Where the fuselage's panel lines run, as shares of its length from the nose.</summary>
    internal static float[] PanelLines(Airframe row) => [row.Nose * 0.5f, 0.34f, 0.5f, 0.64f, 0.8f];

    /// <summary>
    /// The half rounds to nearest, so 0.5 becomes 128, and the clamp comes before the cast so that
    /// a tint above 1 stays at 255.
    /// </summary>
    static byte Byte(float v) => (byte)Math.Clamp(v * 255f + 0.5f, 0f, 255f);

    static Vector3 Hex(uint rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>
    /// Red sits in the lowest byte here, the reverse of Hex, and the top byte is dropped. Swapping
    /// the two helpers would exchange red and blue.
    /// </summary>
    static Vector3 Unpack(uint abgr) => new((abgr & 255) / 255f, ((abgr >> 8) & 255) / 255f, ((abgr >> 16) & 255) / 255f);

    sealed class Painter
    {
        readonly Airframe row;
        readonly int number;
        readonly Noise noise;
        /// <summary>
        /// Three colours for the upper surfaces. Camo picks among them by index, and over[0] also
        /// serves as the pale tone of the low-visibility markings.
        /// </summary>
        readonly Vector3[] over;
        readonly Vector3 under, accent;
        readonly float top, bottom, span, texel;
        // Asked of every texel, so worked out once: where the panel lines cross the fuselage, and the flying surfaces.
        readonly float[] panelLines;
        readonly Surface[] surfaces;

        public Painter(Airframe row, int number)
        {
            this.row = row;
            this.number = number;
            // The seed depends only on the number, so a given number repeats its pattern on each
            // painting while another number shifts the patches. Number 7 gives 55450.
            noise = new Noise(number * 7919 + 17);
            (top, bottom) = Heights(row);
            span = row.HalfSpan;
            accent = Unpack(row.Accent);
            // Length covered by one texel along the top and underside bands. Line uses it to keep
            // panel lines about as wide in texels whatever the aircraft's size.
            texel = row.Length / Size;
            panelLines = PanelLines(row);
            var flying = new List<Surface> { row.Wing };
            if (row.Tail is { } tail) flying.Add(tail);
            if (row.Canard is { } canard) flying.Add(canard);
            surfaces = [.. flying];
            (over, under) = row.Scheme switch
            {
                Scheme.Trainer => (new[] { Hex(0xEDEDE8), Hex(0xEDEDE8), Hex(0xEDEDE8) }, Hex(0xE4E6E8)),
                Scheme.TwoTone => ([Hex(0x5E6B4A), Hex(0x8C7B5A), Hex(0x3F4A36)], Hex(0xA9B4BC)),
                Scheme.Splinter => ([Hex(0x6F7A66), Hex(0xA59A7C), Hex(0x3E4640)], Hex(0x9FB0BE)),
                Scheme.Desert => ([Hex(0xC9A46E), Hex(0x9C7448), Hex(0xE0C899)], Hex(0xB9C7CF)),
                Scheme.NavalBlue => ([Hex(0x2C4A6E), Hex(0x3D5F86), Hex(0x22384F)], Hex(0x9AAEC4)),
                Scheme.LowVis => ([Hex(0x8A949C), Hex(0xA8B0B6), Hex(0x7A848C)], Hex(0xB8BFC4)),
                _ => ([Hex(0x3A3F45), Hex(0x44494F), Hex(0x33373C)], Hex(0x3A3F45)),
            };
        }

        public Vector3 At(float u, float v)
        {
            // Tested before the sides, which share this range of v. The 0.01 margin carries side
            // paint about ten texels past the tail, so that filtering there does not pick up a
            // swatch.
            if (u > SideWidth + 0.01f && v > SideBand) return v < 0.86f ? Hex(0x202830) : Hex(0xB4B6B8);
            if (v >= SideBand)
            {
                // The second strip starts at 0.875 and holds the side facing -X. For example, v =
                // 0.9375 lies halfway down it, and so gives the height midway between top and
                // bottom.
                bool left = v >= SideBand + HalfSide;
                float z = row.Z(u / SideWidth), y = top - (v - SideBand - (left ? HalfSide : 0f)) / HalfSide * (top - bottom);
                return Side(z, y, left);
            }
            bool below = v >= TopBand;
            // Undoes the spanwise step of Mapping: a quarter of the way across the band gives x =
            // -span / 2.
            float x = ((below ? v - TopBand : v) / TopBand) * 2f * span - span;
            return Plan(x, row.Z(u), below);
        }

        Vector3 Camo(float a, float b)
        {
            float f;
            switch (row.Scheme)
            {
                case Scheme.Trainer: return over[0];
                case Scheme.Splinter:
                    {
                        // Hard-edged shards: two tilted grids whose cells pick a colour each.
                        int i = Cell(a * 0.8f + b * 0.45f, b * 0.9f - a * 0.35f, 2.6f);
                        int j = Cell(a * 0.3f - b * 0.7f, a * 0.9f + b * 0.2f, 3.4f);
                        // Adding the two cell colours and wrapping keeps the index within over:
                        // cells 2 and 2 give 4 % 3 = 1.
                        return over[(i + j) % 3];
                    }
                case Scheme.Stealth:
                    f = noise.Fractal(a * 1.5f, b * 1.5f, new Octaves(2));
                    return f > 0.25f ? over[1] : over[0];
                default:
                    f = noise.Fractal(a * 2.2f, b * 2.2f, new Octaves(3));
                    // The offset reads a distant part of the same noise, so that the third
                    // colour's patches do not follow the second's.
                    float g = noise.Fractal(a * 2.2f + 31f, b * 2.2f + 17f, new Octaves(3));
                    // The second colour wins where both pass: f = 0.2 with g = 0.3 gives over[1],
                    // while f = 0.05 with g = 0.3 gives over[2].
                    return f > 0.12f ? over[1] : g > 0.18f ? over[2] : over[0];
            }
        }

        static int Cell(float a, float b, float k)
        {
            // Floor rather than a plain cast, which would round towards zero and make the cells
            // around the axes double width.
            int x = (int)MathF.Floor(a * k), y = (int)MathF.Floor(b * k);
            uint h = (uint)(x * 73856093 ^ y * 19349663);
            h ^= h >> 13; h *= 0x5bd1e995; h ^= h >> 15;
            // The remainder is taken while h is unsigned, so the result is 0, 1 or 2 and never
            // negative.
            return (int)(h % 3);
        }

        Vector3 Plan(float x, float z, bool below)
        {
            float t = row.T(z);
            var c = below ? under : Camo(x, z);
            if (row.Scheme == Scheme.Trainer && !below) c = TrainerTrim(c, x, z, t);
            var (w, _, _) = row.Section(t);
            // The anti-glare panel lies ahead of the canopy, over the middle 55% of the fuselage's
            // width. With CanopyAt at 0.3 and a canopy a tenth of the length long, t runs from
            // 0.16 to 0.255.
            if (!below && row.Scheme != Scheme.Stealth && MathF.Abs(x) < w * 0.55f && t > row.CanopyAt - 0.14f &&
                t < row.CanopyAt - row.CanopyLength / row.Length * 0.45f)
                c = Hex(0x2A2E33);
            // The same share of the length as the first entry of PanelLines, so that a line marks
            // the joint. Change both together.
            if (t < row.Nose * 0.5f) c = Radome(c);
            c *= Grime(x, z);
            // Lines are gathered with Max rather than added, so crossings come out no darker than
            // a single line.
            float line = 0f;
            if (MathF.Abs(x) < w)
            {
                foreach (float s in panelLines)
                    line = MathF.Max(line, Line((t - s) * row.Length));
                if (t > 0.2f && t < 0.86f) line = MathF.Max(line, Line(MathF.Abs(x) - w * 0.5f));
            }
            foreach (var surf in surfaces)
            {
                if (!Inside(surf, x, z, out float sp, out float cc)) continue;
                float chord = surf.Chord(sp);
                // Shares of the chord are multiplied back into lengths, since Line measures
                // distance. Without that the lines would widen as the chord grows.
                line = MathF.Max(line, MathF.Max(Line((cc - 0.18f) * chord), Line((cc - 0.62f) * chord)));
                line = MathF.Max(line, Line((sp - 0.5f) * surf.Span));
                if (surf != row.Wing) continue;
                float r = MathF.Min(0.3f * surf.Chord(0.72f), 0.1f);
                var centre = PointAt(surf, 0.72f, 0.42f);
                // Taking the absolute x paints the mark on both wings from one centre. Z grows
                // towards the nose, so the arrowhead points forward.
                var mark = Roundel((MathF.Abs(x) - centre.X) / r, (z - centre.Z) / r);
                if (mark is Vector3 m) c = m;
            }
            return c * (1f - 0.35f * line);
        }

        Vector3 Side(float z, float y, bool left)
        {
            float t = row.T(z);
            // The underside colour wraps up the flank to 0.35 of the height below the section's
            // middle.
            var c = y < (row.Section(t).Top + row.Section(t).Bottom) * 0.5f - row.Height * 0.35f ? under : Camo(z, y + 5f);
            if (row.Scheme == Scheme.Trainer)
            {
                if (t < 0.12f || t > 0.86f) c = accent;
                float mid = (row.Section(t).Top + row.Section(t).Bottom) * 0.5f;
                // A thin stripe from 0.022 below the section's middle to 0.002 above it.
                if (MathF.Abs(y - mid + 0.01f) < 0.012f && t > 0.1f && t < 0.8f) c = accent;
            }
            if (t < row.Nose * 0.5f) c = Radome(c);
            c *= Grime(z, y);
            float line = 0f;
            foreach (float s in panelLines)
                line = MathF.Max(line, Line((t - s) * row.Length));
            var fin = row.Fin;
            var (_, ftop, fbottom) = row.Section(fin.At + fin.RootChord / row.Length * 0.5f);
            // A single fin starts slightly sunk into the spine, while paired fins start lower, at
            // 55% of the section's top.
            float root = row.Fins == 1 ? ftop - 0.02f : ftop * 0.55f;
            // Share of the fin's upright height, 0 at the root and 1 at the tip. The sine shortens
            // a canted fin: at 70 degrees it stands 0.94 of its span.
            float h = (y - root) / (fin.Span * MathF.Sin(fin.Dihedral * MathF.PI / 180f));
            if (h > 0f && h < 1f)
            {
                var le = fin with { Height = root };
                var start = le.LeadingEdge(h, row.NoseZ, row.Length);
                // Share of the chord behind the leading edge. Texels outside 0 to 1 miss the fin
                // and keep the paint they have.
                float cc = (start.Z - z) / fin.Chord(h);
                if (cc > 0f && cc < 1f)
                {
                    if (row.Scheme == Scheme.Trainer && h > 0.7f) c = accent;
                    var flash = FinFlash(cc, h);
                    if (flash is Vector3 f) c = f;
                    float across = (cc - 0.12f) * fin.Chord(h) / 0.022f;
                    // The nose is at u = 0 in both strips, so the side facing +X counts its cells
                    // from the far end, or its number would read backwards. The digits start at
                    // 40% of the fin's height and run down.
                    if (Digits(number, left ? across : 7f - across, (0.4f - h) * fin.Span / 0.022f) && row.Scheme != Scheme.Stealth)
                        c = row.Scheme is Scheme.NavalBlue or Scheme.Splinter ? White : Navy;
                    line = MathF.Max(line, Line((cc - 0.3f) * fin.Chord(h)));
                }
            }
            float mark = row.Height * 0.42f;
            var (_, st, sb) = row.Section(row.CanopyAt + 0.2f);
            // Height stands in for the lateral axis here, so the arrowhead points at the nose on
            // the flank too.
            var ring = Roundel((y - (st + sb) * 0.5f) / mark, (z - row.Z(row.CanopyAt + 0.2f)) / mark);
            if (ring is Vector3 r && t > 0.3f) c = r;
            float along = (row.Z(row.Nose * 0.62f) - z) / 0.018f;
            // Painted after the roundel and so wins where they overlap. It spans 0.126 along the
            // nose, from 0.03 above the section's middle to 0.06 below.
            if (Digits(number, left ? along : 7f - along, ((st + sb) * 0.5f + 0.03f - y) / 0.018f) && row.Scheme != Scheme.Stealth)
                c = row.Scheme is Scheme.NavalBlue or Scheme.Splinter ? White : Navy;
            return c * (1f - 0.35f * line);
        }

        Vector3 TrainerTrim(Vector3 c, float x, float z, float t)
        {
            var wing = row.Wing;
            if (MathF.Abs(x) > wing.Span * 0.78f) return accent;
            // The same limits as in Side, so that the coloured nose and tail meet around the
            // fuselage.
            if (t < 0.12f || t > 0.86f) return accent;
            return c;
        }

        Vector3 Radome(Vector3 c) => row.Scheme switch
        {
            Scheme.Stealth => c * 0.9f,
            Scheme.Trainer => Hex(0x2E3238),
            _ => Vector3.Lerp(c, Hex(0x6C7278), 0.6f),
        };

        float Grime(float a, float b) => 0.96f + 0.05f * noise.Sample(a * 9f + 100f, b * 9f);

        // Darkness of a panel line at this distance from it, anti-aliased over a texel and a half.
        float Line(float distance) => Math.Clamp(1.4f - MathF.Abs(distance) / texel, 0f, 1f);

        bool Inside(Surface s, float x, float z, out float sp, out float c)
        {
            float reach = s.Span * s.SpanDirection.X;
            // Share of the span from the root, using only the sideways part of the span, as the
            // plan view sees it. Points inboard of the root come out negative and are refused
            // before the chord is asked for.
            sp = (MathF.Abs(x) - s.Offset) / reach;
            c = 0f;
            if (sp < 0f || sp > 1f) return false;
            var le = s.LeadingEdge(sp, row.NoseZ, row.Length);
            c = (le.Z - z) / s.Chord(sp);
            // Points within the fuselage's width are refused, so that wing lines and roundels stop
            // at its side.
            return c >= 0f && c <= 1f && MathF.Abs(x) > row.Section(row.T(z)).HalfWidth;
        }

        Vector3 PointAt(Surface s, float sp, float c) => s.LeadingEdge(sp, row.NoseZ, row.Length) - new Vector3(0f, 0f, c * s.Chord(sp));

        /// <summary>
        /// Our roundel: a navy rim, a white ring and an amber field crossed by a navy arrowhead of swept wings,
        /// pointing the way the aircraft flies. Low-visibility schemes paint it in two greys.
        /// </summary>
        Vector3? Roundel(float lateral, float forward)
        {
            float d = MathF.Sqrt(lateral * lateral + forward * forward);
            // Null means the point is outside the mark, and the caller keeps its paint.
            if (d > 1f) return null;
            Vector3 rim = Navy, ring = White, field = Amber, arrow = Navy;
            if (row.Scheme is Scheme.LowVis or Scheme.Stealth)
            {
                var dark = row.Scheme == Scheme.Stealth ? Hex(0x575D63) : Hex(0x5D666E);
                (rim, ring, field, arrow) = (dark, over[0], over[0], dark);
            }
            if (d > 0.84f) return rim;
            if (d > 0.7f) return ring;
            float a = MathF.Abs(lateral);
            // A band 0.28 deep that falls back as it goes outward: centred at 0.38 forward on the
            // axis, and at -0.045 when a is 0.5.
            if (a < 0.55f && MathF.Abs(0.38f - forward - 0.85f * a) < 0.14f) return arrow;
            return field;
        }

        // Three bands raked back across the upper fin: accent, white, navy.
        Vector3? FinFlash(float c, float h)
        {
            if (h < 0.45f || h > 0.85f || row.Scheme == Scheme.Trainer) return null;
            // Shears the bands aft with height: the first starts at 0.22 of the chord at the
            // bottom and at 0.46 at the top.
            float k = c - (h - 0.45f) * 0.6f;
            if (k < 0.22f || k > 0.52f) return null;
            if (row.Scheme is Scheme.LowVis or Scheme.Stealth) return k < 0.32f ? Hex(0x5D666E) : k < 0.42f ? over[0] * 1.08f : Hex(0x5D666E);
            return k < 0.32f ? accent : k < 0.42f ? White : Navy;
        }

        /// <summary>
        /// Indexed by digit. Each bit switches on one Bar in Digits, so the table and those tests
        /// must change together.
        /// </summary>
        static readonly int[] Segments = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];

        // Seven-segment digits two wide, painted in a cell grid: x runs 0..7 across two digits, y 0..5 down.
        static bool Digits(int value, float x, float y)
        {
            if (x < 0f || x >= 7f || y < 0f || y >= 5f) return false;
            // Shows the last two digits with a leading zero: 7 reads 07 and 123 reads 23. The
            // value must not be negative, or the remainder would index outside Segments.
            int digit = x < 3.5f ? value / 10 % 10 : value % 10;
            float dx = x < 3.5f ? x : x - 3.5f, dy = y;
            // Leaves half a cell empty after each digit, which keeps the two apart.
            if (dx >= 3f) return false;
            const float Thick = 0.6f;
            bool Bar(float x0, float y0, float x1, float y1) => dx >= x0 && dx <= x1 && dy >= y0 && dy <= y1;
            int s = Segments[digit];
            return ((s & 1) != 0 && Bar(0, 0, 3, Thick)) || ((s & 2) != 0 && Bar(3 - Thick, 0, 3, 2.5f)) ||
                   ((s & 4) != 0 && Bar(3 - Thick, 2.5f, 3, 5)) || ((s & 8) != 0 && Bar(0, 5 - Thick, 3, 5)) ||
                   ((s & 16) != 0 && Bar(0, 2.5f, Thick, 5)) || ((s & 32) != 0 && Bar(0, 0, Thick, 2.5f)) ||
                   ((s & 64) != 0 && Bar(0, 2.5f - Thick / 2, 3, 2.5f + Thick / 2));
        }
    }
}
