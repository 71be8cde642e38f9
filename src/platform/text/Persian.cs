using System.Text;

namespace Parvaz.Platform.Text;

/// <summary>
/// Prepares Persian (and any Arabic-script) text for a label that draws characters left to right as they stand:
/// letters become the presentation forms their neighbours call for, and each line is put into drawing order.
/// </summary>
public static class Persian
{
    /// <summary>
    /// Logical text in, drawing order out: joined letter forms, lam-alef ligatures, dotless final yeh, diacritics on
    /// their letters, Latin words and numbers as left-to-right runs, mirrored brackets, zero-width controls dropped.
    /// Each line of a multi-line text is ordered on its own. Text without right-to-left letters comes back as it is.
    /// </summary>
    public static string Shape(string logical)
    {
        ArgumentNullException.ThrowIfNull(logical);
        if (!NeedsShaping(logical)) return logical;

        var joined = new StringBuilder(logical.Length);
        ContextualForms.Apply(logical, joined);
        string forms = joined.ToString();

        var visual = new StringBuilder(forms.Length);
        int start = 0;
        while (true)
        {
            int end = forms.IndexOf('\n', start);
            LineBidi.Reorder(forms.AsSpan(start, (end < 0 ? forms.Length : end) - start), visual);
            if (end < 0) break;
            visual.Append('\n');
            start = end + 1;
        }
        return visual.ToString();
    }

    /// <summary>
    /// Whether a text is right-to-left: it holds a Persian, Arabic or Hebrew letter. Works on logical text and on
    /// text already shaped, whose first letter in drawing order may be a Latin word from the end of the sentence.
    /// </summary>
    public static bool IsRightToLeft(string text)
    {
        foreach (char c in text)
            if (BidiClasses.IsRightToLeft(BidiClasses.Of(c))) return true;
        return false;
    }

    /// <summary>
    /// Every character <see cref="Shape"/> can put out for a letter: the presentation forms and lam-alef ligatures.
    /// A font for Persian text must have them all.
    /// </summary>
    public static IEnumerable<char> LetterForms => ArabicLetters.AllForms().Distinct();

    static bool NeedsShaping(string text)
    {
        foreach (char c in text)
        {
            var t = BidiClasses.Of(c);
            if (BidiClasses.IsRightToLeft(t) || t == BidiClass.AN || BidiClasses.IsInvisible(c)) return true;
        }
        return false;
    }
}
