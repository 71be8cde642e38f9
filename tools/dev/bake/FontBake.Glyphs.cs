using Parvaz.Platform.Text;
using StbTrueTypeSharp;

namespace Parvaz.Dev;

public static partial class FontBake
{
    /// <summary>What the game writes: ASCII, the punctuation of both languages, both kinds of digits and every letter form the shaper puts out.</summary>
    static IEnumerable<int> GlyphSet()
    {
        var set = new SortedSet<int>();
        for (int c = 0x20; c <= 0x7E; c++) set.Add(c);
        foreach (char c in "\u00A0«»°±×÷©®·–—‘’“”•…€−") set.Add(c);
        foreach (char c in "،؛؟٪٫٬ـ\u0621") set.Add(c);
        for (int c = 0x0660; c <= 0x0669; c++) set.Add(c);
        for (int c = 0x06F0; c <= 0x06F9; c++) set.Add(c);
        // The diacritics Persian texts use: the short vowels, tanwin, shadda, sukun and the dagger alef.
        for (int c = 0x064B; c <= 0x0652; c++) set.Add(c);
        set.Add(0x0670);
        foreach (char c in Persian.LetterForms) set.Add(c);
        return set;
    }

    /// <summary>
    /// Isolated forms the font maps only through their letter. A letter's own glyph is its isolated shape, so it
    /// stands in for exactly these; the joined forms never borrow.
    /// </summary>
    static readonly Dictionary<int, int> IsolatedByLetter = new()
    {
        [0xFBA4] = 0x06C0, // heh with yeh above
    };

    static int GlyphOf(StbTrueType.stbtt_fontinfo info, int codepoint)
    {
        int glyph = StbTrueType.stbtt_FindGlyphIndex(info, codepoint);
        if (glyph == 0 && IsolatedByLetter.TryGetValue(codepoint, out int letter))
            glyph = StbTrueType.stbtt_FindGlyphIndex(info, letter);
        return glyph;
    }
}
