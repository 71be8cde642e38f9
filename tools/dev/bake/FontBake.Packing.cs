namespace Parvaz.Dev;

public static partial class FontBake
{
    const int Gap = 1;

    /// <summary>Packs the glyphs in shelves, tallest first, and copies their fields into the grey+alpha atlas.</summary>
    static bool Pack(List<BakedGlyph> glyphs, byte[] greyAlpha)
    {
        int x = Gap, y = Gap, shelf = 0;
        foreach (var g in glyphs.OrderByDescending(g => g.Height).ThenBy(g => g.Codepoint))
        {
            if (x + g.Width + Gap > AtlasSize)
            {
                x = Gap;
                y += shelf + Gap;
                shelf = 0;
            }
            if (y + g.Height + Gap > AtlasSize) return false;
            g.X = x;
            g.Y = y;
            for (int row = 0; row < g.Height; row++)
                for (int col = 0; col < g.Width; col++)
                {
                    int i = ((y + row) * AtlasSize + x + col) * 2;
                    greyAlpha[i] = 255;
                    greyAlpha[i + 1] = g.Field[row * g.Width + col];
                }
            x += g.Width + Gap;
            shelf = Math.Max(shelf, g.Height);
        }
        // Empty atlas pixels are white too, so that filtering at glyph edges never darkens the colour.
        for (int i = 0; i < greyAlpha.Length; i += 2) greyAlpha[i] = 255;
        return true;
    }
}
