using System.Text;

namespace Parvaz.Platform.Text;

/// <summary>Turns Arabic-script letters into the forms their neighbours call for, still in logical order.</summary>
static class ContextualForms
{
    public static void Apply(ReadOnlySpan<char> text, StringBuilder into)
    {
        Span<char> letters = text.Length <= 256 ? stackalloc char[text.Length * 2] : new char[text.Length * 2];
        int n = Unshape(text, letters);
        letters = letters[..n];

        for (int i = 0; i < n; i++)
        {
            char c = letters[i];
            var joining = ArabicLetters.JoiningOf(c);
            if (joining is not (Joining.Right or Joining.Dual))
            {
                into.Append(c);
                continue;
            }

            int prev = Neighbour(letters, i, -1);
            int next = Neighbour(letters, i, +1);
            bool joinsBefore = prev >= 0 && ArabicLetters.JoiningOf(letters[prev]) is Joining.Dual or Joining.Causing;
            bool joinsAfter = joining == Joining.Dual && next >= 0
                && ArabicLetters.JoiningOf(letters[next]) is Joining.Dual or Joining.Right or Joining.Causing;

            if (c == ArabicLetters.Lam && next >= 0 && ArabicLetters.TryLamAlef(letters[next], joinsBefore, out char ligature))
            {
                // The marks between lam and alef belong to the lam; they follow the ligature.
                into.Append(ligature);
                into.Append(letters[(i + 1)..next]);
                i = next;
                continue;
            }
            into.Append(ArabicLetters.Form(c, joinsBefore, joinsAfter));
        }
    }

    /// <summary>Takes presentation forms back to letters so that they join by context like typed text.</summary>
    static int Unshape(ReadOnlySpan<char> text, Span<char> into)
    {
        int n = 0;
        foreach (char c in text)
        {
            if (ArabicLetters.TryAlefOfLigature(c, out char alef))
            {
                into[n++] = ArabicLetters.Lam;
                into[n++] = alef;
            }
            else into[n++] = ArabicLetters.BaseLetter(c);
        }
        return n;
    }

    /// <summary>The nearest character on one side that is not a mark, or -1.</summary>
    static int Neighbour(ReadOnlySpan<char> letters, int i, int step)
    {
        for (int j = i + step; j >= 0 && j < letters.Length; j += step)
            if (ArabicLetters.JoiningOf(letters[j]) != Joining.Transparent) return j;
        return -1;
    }
}
