namespace Parvaz.Platform.Text;

/// <summary>
/// Walks a prepared text line by line: line feeds always break, and with a width the words that fit are taken from
/// the start of each paragraph, or from its right end when it reads right to left, where its first words are.
/// </summary>
struct LineBreaker(Font font, string text, float scale, float maxWidth, bool rtl)
{
    // Where the paragraph being broken starts and ends, and how much of it is still to be laid.
    int paragraphEnd = -1, low, high;

    public bool Next(out int start, out int end)
    {
        if (low >= high && !NextParagraph())
        {
            start = end = 0;
            return false;
        }
        if (maxWidth <= 0f)
        {
            (start, end) = (low, high);
            low = high;
            return true;
        }
        if (rtl) TakeFromRight(out start, out end);
        else TakeFromLeft(out start, out end);
        return true;
    }

    /// <summary>The advance of characters [start, end) at the layout's size.</summary>
    public readonly float Width(int start, int end)
    {
        float w = 0f;
        for (int i = start; i < end; i++)
            if (font.TryGetGlyph(text[i], out var g)) w += g.Advance;
        return w * scale;
    }

    bool NextParagraph()
    {
        // An empty paragraph (two line feeds in a row, or a text that ends in one) is still a line; no text is none.
        if (paragraphEnd >= text.Length || text.Length == 0) return false;
        int start = paragraphEnd + 1;
        int end = text.IndexOf('\n', start);
        paragraphEnd = end < 0 ? text.Length : end;
        low = start;
        high = paragraphEnd;
        if (high > low && text[high - 1] == '\r') high--;
        return true;
    }

    void TakeFromLeft(out int start, out int end)
    {
        start = low;
        end = low;
        for (int i = low; i < high;)
        {
            int wordEnd = i;
            while (wordEnd < high && text[wordEnd] != ' ') wordEnd++;
            if (end > start && Width(start, wordEnd) > maxWidth) break;
            end = wordEnd;
            i = wordEnd;
            while (i < high && text[i] == ' ') i++;
        }
        low = end;
        while (low < high && text[low] == ' ') low++;
    }

    void TakeFromRight(out int start, out int end)
    {
        start = high;
        end = high;
        for (int i = high; i > low;)
        {
            int wordStart = i;
            while (wordStart > low && text[wordStart - 1] != ' ') wordStart--;
            if (end > start && Width(wordStart, end) > maxWidth) break;
            start = wordStart;
            i = wordStart;
            while (i > low && text[i - 1] == ' ') i--;
        }
        high = start;
        while (high > low && text[high - 1] == ' ') high--;
    }
}
