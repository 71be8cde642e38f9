using System.Text;

namespace Parvaz.Platform.Text;

/// <summary>
/// Puts one line of mixed text into drawing order, left to right: the paragraph takes the direction of its first
/// strong letter, Latin words and numbers inside a right-to-left line stay left-to-right runs, the punctuation and
/// spaces between runs take the side of their neighbours, and brackets turn round inside right-to-left runs.
/// </summary>
static class LineBidi
{
    public static void Reorder(ReadOnlySpan<char> line, StringBuilder into)
    {
        int n = 0;
        Span<char> chars = line.Length <= 256 ? stackalloc char[line.Length] : new char[line.Length];
        foreach (char c in line)
            if (!BidiClasses.IsInvisible(c) || c is '\u200E' or '\u200F') chars[n++] = c;
        chars = chars[..n];

        Span<BidiClass> types = n <= 256 ? stackalloc BidiClass[n] : new BidiClass[n];
        for (int i = 0; i < n; i++) types[i] = BidiClasses.Of(chars[i]);
        bool rtl = ParagraphIsRightToLeft(types);
        var outer = rtl ? BidiClass.R : BidiClass.L;

        ResolveWeak(types, outer);
        PairedBrackets.Resolve(chars, types, outer);
        ResolveNeutrals(types, outer);

        Span<byte> levels = n <= 256 ? stackalloc byte[n] : new byte[n];
        for (int i = 0; i < n; i++) levels[i] = Level(types[i], rtl);
        // Spaces at the end of the line sit at the paragraph's own level, so that they stay at its end.
        for (int i = n - 1; i >= 0 && BidiClasses.Of(chars[i]) == BidiClass.WS; i--) levels[i] = (byte)(rtl ? 1 : 0);

        Span<int> order = n <= 256 ? stackalloc int[n] : new int[n];
        for (int i = 0; i < n; i++) order[i] = i;
        ReverseRuns(levels, order);
        KeepMarksAfterTheirLetter(types, order, chars);

        foreach (int i in order)
        {
            char c = chars[i];
            if (c is '\u200E' or '\u200F') continue;
            into.Append(levels[i] % 2 == 1 ? Mirrored(c) : c);
        }
    }

    static bool ParagraphIsRightToLeft(ReadOnlySpan<BidiClass> types)
    {
        foreach (var t in types)
        {
            if (t == BidiClass.L) return false;
            if (BidiClasses.IsRightToLeft(t)) return true;
        }
        return false;
    }

    /// <summary>Numbers, their separators and marks take their types from what surrounds them.</summary>
    static void ResolveWeak(Span<BidiClass> t, BidiClass outer)
    {
        int n = t.Length;
        // A mark takes the type of its letter.
        for (int i = 0; i < n; i++)
            if (t[i] == BidiClass.NSM) t[i] = i == 0 ? outer : t[i - 1];

        // Digits after Arabic letters count as Arabic numbers; Arabic letters then count as right-to-left.
        var strong = outer;
        for (int i = 0; i < n; i++)
        {
            if (t[i] is BidiClass.L or BidiClass.R or BidiClass.AL) strong = t[i];
            else if (t[i] == BidiClass.EN && strong == BidiClass.AL) t[i] = BidiClass.AN;
        }
        for (int i = 0; i < n; i++)
            if (t[i] == BidiClass.AL) t[i] = BidiClass.R;

        // One separator between two digits of a kind joins them: "1,500", "12.5", "4-6".
        for (int i = 1; i < n - 1; i++)
        {
            var before = t[i - 1];
            if (before != t[i + 1]) continue;
            if (t[i] == BidiClass.ES && before == BidiClass.EN) t[i] = BidiClass.EN;
            else if (t[i] == BidiClass.CS && before is BidiClass.EN or BidiClass.AN) t[i] = before;
        }

        // Currency and percent signs touching a number belong to it.
        for (int i = 0; i < n; i++)
        {
            if (t[i] != BidiClass.ET) continue;
            int end = i;
            while (end < n && t[end] == BidiClass.ET) end++;
            bool touches = (i > 0 && t[i - 1] == BidiClass.EN) || (end < n && t[end] == BidiClass.EN);
            for (int k = i; k < end; k++) t[k] = touches ? BidiClass.EN : BidiClass.ON;
            i = end - 1;
        }
        for (int i = 0; i < n; i++)
            if (t[i] is BidiClass.ES or BidiClass.CS) t[i] = BidiClass.ON;

        // Digits in a left-to-right context are simply left-to-right.
        strong = outer;
        for (int i = 0; i < n; i++)
        {
            if (t[i] is BidiClass.L or BidiClass.R) strong = t[i];
            else if (t[i] == BidiClass.EN && strong == BidiClass.L) t[i] = BidiClass.L;
        }
    }

    /// <summary>Spaces and punctuation take the direction of the runs on both sides when they agree, else the paragraph's.</summary>
    static void ResolveNeutrals(Span<BidiClass> t, BidiClass outer)
    {
        int n = t.Length;
        for (int i = 0; i < n; i++)
        {
            if (!IsNeutral(t[i])) continue;
            int end = i;
            while (end < n && IsNeutral(t[end])) end++;
            var before = i == 0 ? outer : StrongSide(t[i - 1]);
            var after = end == n ? outer : StrongSide(t[end]);
            var side = before == after ? before : outer;
            for (int k = i; k < end; k++) t[k] = side;
            i = end - 1;
        }
    }

    static bool IsNeutral(BidiClass t) => t is BidiClass.ON or BidiClass.WS;

    /// <summary>Numbers count as right-to-left when neutrals look for their side.</summary>
    public static BidiClass StrongSide(BidiClass t) => t == BidiClass.L ? BidiClass.L : BidiClass.R;

    static byte Level(BidiClass t, bool rtl) => (t, rtl) switch
    {
        (BidiClass.L, false) => 0,
        (BidiClass.R, false) => 1,
        (_, false) => 2,
        (BidiClass.R, true) => 1,
        _ => 2,
    };

    /// <summary>From the highest level down to the lowest odd one, reverses every run at that level or above.</summary>
    static void ReverseRuns(ReadOnlySpan<byte> levels, Span<int> order)
    {
        byte highest = 0, lowestOdd = byte.MaxValue;
        foreach (byte l in levels)
        {
            highest = Math.Max(highest, l);
            if (l % 2 == 1) lowestOdd = Math.Min(lowestOdd, l);
        }
        for (int level = highest; level >= lowestOdd; level--)
        {
            for (int i = 0; i < order.Length; i++)
            {
                if (levels[order[i]] < level) continue;
                int end = i;
                while (end < order.Length && levels[order[end]] >= level) end++;
                order[i..end].Reverse();
                i = end;
            }
        }
    }

    /// <summary>
    /// Reversal puts a diacritic before its letter. The layout sets a mark over the glyph drawn just before it, as
    /// in left-to-right text, so each mark goes back after its letter.
    /// </summary>
    static void KeepMarksAfterTheirLetter(ReadOnlySpan<BidiClass> types, Span<int> order, ReadOnlySpan<char> chars)
    {
        for (int i = 0; i < order.Length; i++)
        {
            if (!ArabicLetters.IsMark(chars[order[i]]) || types[order[i]] != BidiClass.R) continue;
            int end = i;
            while (end < order.Length && ArabicLetters.IsMark(chars[order[end]])) end++;
            if (end == order.Length) break;
            // The marks i..end-1 belong to the letter at end: move the letter in front of them, keeping their order.
            int letter = order[end];
            order[i..end].CopyTo(order[(i + 1)..(end + 1)]);
            order[i] = letter;
            order[(i + 1)..(end + 1)].Reverse();
            i = end;
        }
    }

    static char Mirrored(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '«' => '»',
        '»' => '«',
        '‹' => '›',
        '›' => '‹',
        _ => c,
    };
}
