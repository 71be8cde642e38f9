using System.Text.Json;
using Parvaz.Platform.Graphics;
using StbImageSharp;

namespace Parvaz.Platform.Text;

/// <summary>
/// Reads a baked font: the atlas PNG (white, alpha = distance to the outline) and its JSON metrics, with each glyph
/// as [x, y, width, height, offsetX, offsetY, advance] under its codepoint.
/// </summary>
public static class FontLoader
{
    public static Font Load(byte[] atlasPng, string metricsJson, string name = "")
    {
        var image = ImageResult.FromMemory(atlasPng, ColorComponents.RedGreenBlueAlpha);
        using var doc = JsonDocument.Parse(metricsJson);
        var root = doc.RootElement;
        int width = root.GetProperty("atlasWidth").GetInt32(), height = root.GetProperty("atlasHeight").GetInt32();
        if (image.Width != width || image.Height != height)
            throw new InvalidDataException($"Font {name}: the atlas is {image.Width}×{image.Height}, its metrics say {width}×{height}.");

        var glyphs = new List<Glyph>();
        foreach (var entry in root.GetProperty("glyphs").EnumerateObject())
        {
            if (!int.TryParse(entry.Name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int codepoint))
                throw new InvalidDataException($"Font {name}: \"{entry.Name}\" is not a codepoint.");
            var v = entry.Value;
            if (v.GetArrayLength() != 7) throw new InvalidDataException($"Font {name}: glyph {codepoint} needs seven numbers.");
            var g = new Glyph(codepoint, v[0].GetInt32(), v[1].GetInt32(), v[2].GetInt32(), v[3].GetInt32(),
                v[4].GetSingle(), v[5].GetSingle(), v[6].GetSingle());
            if (g.X < 0 || g.Y < 0 || g.Width < 0 || g.Height < 0 || g.X + g.Width > width || g.Y + g.Height > height)
                throw new InvalidDataException($"Font {name}: glyph {codepoint} lies outside the atlas.");
            glyphs.Add(g);
        }

        // The page is read again from its small PNG should a second screen want it, rather than kept unpacked.
        byte[] Again() => ImageResult.FromMemory(atlasPng, ColorComponents.RedGreenBlueAlpha).Data;
        var atlas = Texture.Later(name, width, height, Again, image.Data);
        atlas.Filter = TextureFilter.Linear;
        atlas.Channels = TextureChannels.Alpha;
        return new Font(atlas, root.GetProperty("bakeSize").GetSingle(), root.GetProperty("lineHeight").GetSingle(),
            root.GetProperty("ascender").GetSingle(), root.GetProperty("distanceRange").GetSingle(), glyphs);
    }
}
