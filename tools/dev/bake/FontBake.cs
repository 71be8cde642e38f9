using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using StbImageWriteSharp;
using StbTrueTypeSharp;

namespace Parvaz.Dev;

/// <summary>
/// Bakes the game's font, Vazirmatn, into distance-field atlases in assets/fonts: one PNG (white, alpha = distance
/// to the outline) and one JSON of metrics per weight. The font comes from its npm package, installed outside the
/// tree into the folder named by PARVAZ_NPM (npm install --prefix "$PARVAZ_NPM" vazirmatn).
/// </summary>
public static partial class FontBake
{
    /// <summary>Pixels per em in the atlas: big enough for crisp 64 px text, small enough for one 1024² page.</summary>
    const int BakeSize = 64;
    /// <summary>Atlas pixels from deep inside to far outside the outline; half of it is room for outlines and glow.</summary>
    const int DistanceRange = 10;
    const int AtlasSize = 1024;

    static readonly string[] Weights = ["Regular", "Bold"];

    public static int Run(string root, string[] args)
    {
        string? package = FindPackage();
        if (package == null)
        {
            Console.WriteLine("fonts: the vazirmatn npm package is not in $PARVAZ_NPM; keeping the baked fonts.");
            return 0;
        }
        string outDir = Path.Combine(root, "assets", "fonts");
        Directory.CreateDirectory(outDir);
        int failures = 0;
        foreach (string weight in Weights)
        {
            byte[] ttf = File.ReadAllBytes(Path.Combine(package, "fonts", "ttf", $"Vazirmatn-{weight}.ttf"));
            failures += BakeOne(ttf, Path.Combine(outDir, $"Vazirmatn-{weight}"), weight);
        }
        File.Copy(Path.Combine(package, "OFL.txt"), Path.Combine(outDir, "OFL.txt"), overwrite: true);
        return failures;
    }

    static string? FindPackage()
    {
        string? npm = Environment.GetEnvironmentVariable("PARVAZ_NPM");
        if (string.IsNullOrEmpty(npm)) return null;
        string dir = Path.Combine(npm, "node_modules", "vazirmatn");
        return Directory.Exists(dir) ? dir : null;
    }

    static unsafe int BakeOne(byte[] ttf, string outPath, string weight)
    {
        fixed (byte* data = ttf)
        {
            var info = new StbTrueType.stbtt_fontinfo();
            if (StbTrueType.stbtt_InitFont(info, data, 0) == 0)
            {
                Console.Error.WriteLine($"fonts: cannot read Vazirmatn {weight}");
                return 1;
            }
            float scale = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, BakeSize);
            int ascent, descent, gap;
            StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &gap);

            var glyphs = new List<BakedGlyph>();
            foreach (int codepoint in GlyphSet())
            {
                int source = GlyphOf(info, codepoint);
                if (source == 0)
                {
                    Console.Error.WriteLine($"fonts: Vazirmatn {weight} has no glyph for U+{codepoint:X4}");
                    return 1;
                }
                glyphs.Add(Rasterise(info, scale, codepoint, source));
            }

            var pixels = new byte[AtlasSize * AtlasSize * 2];
            if (!Pack(glyphs, pixels))
            {
                Console.Error.WriteLine($"fonts: Vazirmatn {weight} does not fit a {AtlasSize}² atlas");
                return 1;
            }
            using (var png = File.Create(outPath + ".png"))
                new ImageWriter().WritePng(pixels, AtlasSize, AtlasSize, ColorComponents.GreyAlpha, png);
            File.WriteAllText(outPath + ".json", Metrics(glyphs, scale * ascent, scale * (ascent - descent + gap)));
            Console.WriteLine($"fonts: Vazirmatn {weight}, {glyphs.Count} glyphs");
            return 0;
        }
    }

    /// <summary>A glyph's distance field and metrics at the bake size; its place in the atlas once packed.</summary>
    sealed record BakedGlyph(int Codepoint, int Width, int Height, byte[] Field, int OffsetX, int OffsetY, float Advance)
    {
        public int X { get; set; }
        public int Y { get; set; }
    }

    static unsafe BakedGlyph Rasterise(StbTrueType.stbtt_fontinfo info, float scale, int codepoint, int glyph)
    {
        int advance, bearing;
        StbTrueType.stbtt_GetGlyphHMetrics(info, glyph, &advance, &bearing);
        int w = 0, h = 0, xoff = 0, yoff = 0;
        // The edge sits at 128 and the field falls to 0 half a distance range outside it.
        const int Padding = DistanceRange / 2;
        byte* sdf = StbTrueType.stbtt_GetGlyphSDF(info, scale, glyph, Padding, 128, 128f / Padding, &w, &h, &xoff, &yoff);
        var field = new byte[w * h];
        if (sdf != null)
        {
            new ReadOnlySpan<byte>(sdf, w * h).CopyTo(field);
            StbTrueType.stbtt_FreeSDF(sdf, null);
        }
        return new BakedGlyph(codepoint, w, h, field, xoff, yoff, advance * scale);
    }

    static string Metrics(List<BakedGlyph> glyphs, float ascender, float lineHeight)
    {
        var table = new SortedDictionary<int, float[]>();
        foreach (var g in glyphs)
            table[g.Codepoint] = [g.X, g.Y, g.Width, g.Height, g.OffsetX, g.OffsetY, MathF.Round(g.Advance, 3)];
        var json = new
        {
            bakeSize = BakeSize,
            lineHeight = MathF.Round(lineHeight, 3),
            ascender = MathF.Round(ascender, 3),
            distanceRange = DistanceRange,
            atlasWidth = AtlasSize,
            atlasHeight = AtlasSize,
            glyphs = table.ToDictionary(kv => kv.Key.ToString(System.Globalization.CultureInfo.InvariantCulture), kv => kv.Value),
        };
        var options = new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        return JsonSerializer.Serialize(json, options) + "\n";
    }
}
