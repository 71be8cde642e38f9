namespace Parvaz.Platform.Text;

/// <summary>How a letter connects to its neighbours in Arabic script.</summary>
enum Joining : byte
{
    /// <summary>Joins to neither side: hamza, digits, Latin, spaces.</summary>
    None,
    /// <summary>Joins only to the letter before it (alef, dal, reh, waw...).</summary>
    Right,
    /// <summary>Joins on both sides (beh, seen, lam...).</summary>
    Dual,
    /// <summary>Makes its neighbours join without being shaped itself: tatweel and the zero-width joiner.</summary>
    Causing,
    /// <summary>Skipped when looking for neighbours: the diacritics sit on a letter without breaking its join.</summary>
    Transparent,
}

/// <summary>
/// The presentation forms of every letter Persian and Arabic use. A right-joining letter has only its isolated and
/// final forms; a dual-joining one has all four.
/// </summary>
static class ArabicLetters
{
    readonly record struct Forms(char Isolated, char Final, char Initial, char Medial)
    {
        public Joining Joining => Initial == '\0' ? Joining.Right : Joining.Dual;
    }

    static readonly Dictionary<char, Forms> Letters = new()
    {
        ['\u0622'] = new('\uFE81', '\uFE82', '\0', '\0'), // alef with madda
        ['\u0623'] = new('\uFE83', '\uFE84', '\0', '\0'), // alef with hamza above
        ['\u0624'] = new('\uFE85', '\uFE86', '\0', '\0'), // waw with hamza
        ['\u0625'] = new('\uFE87', '\uFE88', '\0', '\0'), // alef with hamza below
        ['\u0626'] = new('\uFE89', '\uFE8A', '\uFE8B', '\uFE8C'), // yeh with hamza
        ['\u0627'] = new('\uFE8D', '\uFE8E', '\0', '\0'), // alef
        ['\u0628'] = new('\uFE8F', '\uFE90', '\uFE91', '\uFE92'), // beh
        ['\u0629'] = new('\uFE93', '\uFE94', '\0', '\0'), // teh marbuta
        ['\u062A'] = new('\uFE95', '\uFE96', '\uFE97', '\uFE98'), // teh
        ['\u062B'] = new('\uFE99', '\uFE9A', '\uFE9B', '\uFE9C'), // theh
        ['\u062C'] = new('\uFE9D', '\uFE9E', '\uFE9F', '\uFEA0'), // jeem
        ['\u062D'] = new('\uFEA1', '\uFEA2', '\uFEA3', '\uFEA4'), // hah
        ['\u062E'] = new('\uFEA5', '\uFEA6', '\uFEA7', '\uFEA8'), // khah
        ['\u062F'] = new('\uFEA9', '\uFEAA', '\0', '\0'), // dal
        ['\u0630'] = new('\uFEAB', '\uFEAC', '\0', '\0'), // thal
        ['\u0631'] = new('\uFEAD', '\uFEAE', '\0', '\0'), // reh
        ['\u0632'] = new('\uFEAF', '\uFEB0', '\0', '\0'), // zain
        ['\u0633'] = new('\uFEB1', '\uFEB2', '\uFEB3', '\uFEB4'), // seen
        ['\u0634'] = new('\uFEB5', '\uFEB6', '\uFEB7', '\uFEB8'), // sheen
        ['\u0635'] = new('\uFEB9', '\uFEBA', '\uFEBB', '\uFEBC'), // sad
        ['\u0636'] = new('\uFEBD', '\uFEBE', '\uFEBF', '\uFEC0'), // dad
        ['\u0637'] = new('\uFEC1', '\uFEC2', '\uFEC3', '\uFEC4'), // tah
        ['\u0638'] = new('\uFEC5', '\uFEC6', '\uFEC7', '\uFEC8'), // zah
        ['\u0639'] = new('\uFEC9', '\uFECA', '\uFECB', '\uFECC'), // ain
        ['\u063A'] = new('\uFECD', '\uFECE', '\uFECF', '\uFED0'), // ghain
        ['\u0641'] = new('\uFED1', '\uFED2', '\uFED3', '\uFED4'), // feh
        ['\u0642'] = new('\uFED5', '\uFED6', '\uFED7', '\uFED8'), // qaf
        ['\u0643'] = new('\uFED9', '\uFEDA', '\uFEDB', '\uFEDC'), // Arabic kaf
        ['\u0644'] = new('\uFEDD', '\uFEDE', '\uFEDF', '\uFEE0'), // lam
        ['\u0645'] = new('\uFEE1', '\uFEE2', '\uFEE3', '\uFEE4'), // meem
        ['\u0646'] = new('\uFEE5', '\uFEE6', '\uFEE7', '\uFEE8'), // noon
        ['\u0647'] = new('\uFEE9', '\uFEEA', '\uFEEB', '\uFEEC'), // heh
        ['\u0648'] = new('\uFEED', '\uFEEE', '\0', '\0'), // waw
        ['\u0671'] = new('\uFB50', '\uFB51', '\0', '\0'), // alef wasla
        ['\u067E'] = new('\uFB56', '\uFB57', '\uFB58', '\uFB59'), // peh
        ['\u0686'] = new('\uFB7A', '\uFB7B', '\uFB7C', '\uFB7D'), // tcheh
        ['\u0698'] = new('\uFB8A', '\uFB8B', '\0', '\0'), // jeh
        ['\u06A9'] = new('\uFB8E', '\uFB8F', '\uFB90', '\uFB91'), // keheh, the Persian kaf
        ['\u06AF'] = new('\uFB92', '\uFB93', '\uFB94', '\uFB95'), // gaf
        ['\u06C0'] = new('\uFBA4', '\uFBA5', '\0', '\0'), // heh with yeh above
        // Persian writes yeh without dots at the end of a word. Arabic yeh and alef maksura come from mistyped or
        // normalised Persian text here, so all three take the Persian forms.
        ['\u06CC'] = new('\uFBFC', '\uFBFD', '\uFBFE', '\uFBFF'), // Farsi yeh
        ['\u064A'] = new('\uFBFC', '\uFBFD', '\uFBFE', '\uFBFF'), // Arabic yeh
        ['\u0649'] = new('\uFBFC', '\uFBFD', '\uFBFE', '\uFBFF'), // alef maksura
    };

    /// <summary>Lam followed by one of these alefs becomes a single ligature: isolated and final forms.</summary>
    static readonly Dictionary<char, (char Isolated, char Final)> LamAlef = new()
    {
        ['\u0622'] = ('\uFEF5', '\uFEF6'),
        ['\u0623'] = ('\uFEF7', '\uFEF8'),
        ['\u0625'] = ('\uFEF9', '\uFEFA'),
        ['\u0627'] = ('\uFEFB', '\uFEFC'),
    };

    /// <summary>Presentation forms back to their letter, so that text shaped once (or half-shaped by hand) shapes again cleanly.</summary>
    static readonly Dictionary<char, char> BaseOfForm = BuildBaseOfForm();

    public const char Lam = '\u0644';
    const char Tatweel = '\u0640';
    const char ZeroWidthJoiner = '\u200D';

    public static Joining JoiningOf(char c)
    {
        if (Letters.TryGetValue(c, out var forms)) return forms.Joining;
        if (c == Tatweel || c == ZeroWidthJoiner) return Joining.Causing;
        // Direction marks and embeddings are invisible to joining; the zero-width non-joiner is what breaks a join.
        bool invisible = c is '\u200E' or '\u200F' or >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069';
        return IsMark(c) || invisible ? Joining.Transparent : Joining.None;
    }

    /// <summary>The form of a letter given whether it joins the letter before and the letter after it.</summary>
    public static char Form(char letter, bool joinsBefore, bool joinsAfter)
    {
        if (!Letters.TryGetValue(letter, out var f)) return letter;
        if (f.Joining == Joining.Right) return joinsBefore ? f.Final : f.Isolated;
        return (joinsBefore, joinsAfter) switch
        {
            (true, true) => f.Medial,
            (true, false) => f.Final,
            (false, true) => f.Initial,
            _ => f.Isolated,
        };
    }

    public static bool TryLamAlef(char alef, bool joinsBefore, out char ligature)
    {
        ligature = '\0';
        if (!LamAlef.TryGetValue(alef, out var l)) return false;
        ligature = joinsBefore ? l.Final : l.Isolated;
        return true;
    }

    public static char BaseLetter(char c) => BaseOfForm.TryGetValue(c, out var b) ? b : c;

    /// <summary>The alef inside a lam-alef ligature, for taking the ligature apart again.</summary>
    public static bool TryAlefOfLigature(char c, out char alef)
    {
        foreach (var (a, l) in LamAlef)
            if (c == l.Isolated || c == l.Final)
            {
                alef = a;
                return true;
            }
        alef = '\0';
        return false;
    }

    /// <summary>The diacritics and other marks that sit on a letter.</summary>
    public static bool IsMark(char c) =>
        c is >= '\u0610' and <= '\u061A' or >= '\u064B' and <= '\u065F' or '\u0670'
            or >= '\u06D6' and <= '\u06DC' or >= '\u06DF' and <= '\u06E4' or '\u06E7' or '\u06E8'
            or >= '\u06EA' and <= '\u06ED' or >= '\u0300' and <= '\u036F';

    /// <summary>Every presentation form the shaper can put out, for the font baker.</summary>
    public static IEnumerable<char> AllForms()
    {
        foreach (var f in Letters.Values)
            foreach (char c in new[] { f.Isolated, f.Final, f.Initial, f.Medial })
                if (c != '\0') yield return c;
        foreach (var (iso, fin) in LamAlef.Values)
        {
            yield return iso;
            yield return fin;
        }
    }

    static Dictionary<char, char> BuildBaseOfForm()
    {
        var map = new Dictionary<char, char>();
        // Yeh's forms go back to the Persian yeh, the first of the three letters that share them.
        foreach (var (letter, f) in Letters)
            foreach (char c in new[] { f.Isolated, f.Final, f.Initial, f.Medial })
                if (c != '\0') map.TryAdd(c, letter);
        // Arabic yeh's own forms, which typed text sometimes holds, shape as the Persian yeh too.
        foreach (char c in "\uFEF1\uFEF2\uFEF3\uFEF4\uFEEF\uFEF0") map[c] = '\u06CC';
        map['\uFE80'] = '\u0621';
        return map;
    }
}
