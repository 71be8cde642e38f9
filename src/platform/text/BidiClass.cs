/*
 * Sorts UTF-16 characters into direction types by fixed ranges, from which LineBidi.Reorder works
 * out a line's drawing order. Reorder first drops what IsInvisible names, except the two direction
 * marks, then classifies the rest with Of and finds the paragraph's direction with IsRightToLeft.
 */
namespace Parvaz.Platform.Text;

/// <summary>The bidirectional character types a single line of game text needs.</summary>
enum BidiClass : byte
{
    L, R, AL, EN, ES, ET, AN, CS, NSM, WS, ON,
}

static class BidiClasses
{
    public static BidiClass Of(char c)
    {
        if (c is >= '0' and <= '9') return BidiClass.EN;
        if (c is >= 'A' and <= 'Z' or >= 'a' and <= 'z') return BidiClass.L;
        switch (c)
        {
            case ' ' or '\t' or '\u3000' or (>= '\u2000' and <= '\u200A'): return BidiClass.WS;
            case '+' or '-' or '\u2212': return BidiClass.ES;
            case '#' or '$' or '%' or '\u00B0' or '\u00B1' or '\u066A' or (>= '\u00A2' and <= '\u00A5')
                or '\u2030' or (>= '\u2032' and <= '\u2034') or (>= '\u20A0' and <= '\u20CF'):
                return BidiClass.ET;
            case ',' or '.' or '/' or ':' or '\u00A0' or '\u060C' or '\u202F': return BidiClass.CS;
            case '\u200E': return BidiClass.L;
            case '\u200F': return BidiClass.R;
            case (>= '\u0660' and <= '\u0669') or '\u066B' or '\u066C' or (>= '\u0600' and <= '\u0605'): return BidiClass.AN;
            case >= '\u06F0' and <= '\u06F9': return BidiClass.EN; // Persian digits read like ours
        }
        // Has to come before the Arabic range below: U+064B lies within U+0600 to U+08FF and would
        // otherwise become AL, a strong letter, instead of taking the type of the character before
        // it.
        if (ArabicLetters.IsMark(c)) return BidiClass.NSM;
        if (c is >= '\u0590' and <= '\u05FF' or >= '\uFB1D' and <= '\uFB4F') return BidiClass.R;
        if (c is >= '\u0600' and <= '\u08FF' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFE') return BidiClass.AL;
        // Surrogate halves are not letters to char.IsLetter, so a character beyond U+FFFF counts
        // as two neutrals.
        return char.IsLetter(c) ? BidiClass.L : BidiClass.ON;
    }

    /// <summary>Controls that steer direction or joining but draw nothing; the shaped line leaves them out.</summary>
    public static bool IsInvisible(char c) =>
        c is >= '\u200B' and <= '\u200F' or >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069' or '\uFEFF' or '\u00AD';

    /// <summary>
    /// AL matters here because the paragraph's direction is read before ResolveWeak turns AL into
    /// R.
    /// </summary>
    public static bool IsRightToLeft(BidiClass t) => t is BidiClass.R or BidiClass.AL;
}
