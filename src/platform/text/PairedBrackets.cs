namespace Parvaz.Platform.Text;

/// <summary>
/// Gives both halves of a bracket pair one direction, so that a Latin name in brackets after a Latin word at the end
/// of a right-to-left line ("F-4 (A)") keeps both brackets around it instead of losing one to the far end.
/// </summary>
static class PairedBrackets
{
    const int MaxDepth = 16;

    public static void Resolve(ReadOnlySpan<char> chars, Span<BidiClass> types, BidiClass outer)
    {
        Span<int> open = stackalloc int[MaxDepth];
        int depth = 0;
        for (int i = 0; i < chars.Length; i++)
        {
            if (types[i] != BidiClass.ON) continue;
            if (Closer(chars[i]) != '\0')
            {
                if (depth == MaxDepth) return;
                open[depth++] = i;
                continue;
            }
            for (int d = depth - 1; d >= 0; d--)
            {
                if (Closer(chars[open[d]]) != chars[i]) continue;
                SetPair(types, open[d], i, outer);
                depth = d;
                break;
            }
        }
    }

    static void SetPair(Span<BidiClass> types, int open, int close, BidiClass outer)
    {
        bool hasOuter = false, hasOther = false;
        for (int k = open + 1; k < close; k++)
        {
            if (!IsStrong(types[k])) continue;
            if (LineBidi.StrongSide(types[k]) == outer) hasOuter = true;
            else hasOther = true;
        }
        if (!hasOuter && !hasOther) return;

        var side = outer;
        if (!hasOuter)
        {
            // Only the other direction inside: the pair follows it when the text before the pair runs that way too.
            var before = outer;
            for (int k = open - 1; k >= 0; k--)
                if (IsStrong(types[k])) { before = LineBidi.StrongSide(types[k]); break; }
            if (before != outer) side = before;
        }
        types[open] = side;
        types[close] = side;
    }

    static bool IsStrong(BidiClass t) => t is BidiClass.L or BidiClass.R or BidiClass.EN or BidiClass.AN;

    static char Closer(char c) => c switch { '(' => ')', '[' => ']', '{' => '}', _ => '\0' };
}
