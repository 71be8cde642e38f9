using System.Globalization;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Text;

namespace Parvaz.Platform.Tests.Text;

public class TextLayoutTests
{
    // Letters are 10 wide at the bake size of 10, a space advances 5, fatha is a 4-wide mark with no advance.
    static readonly Font Font = new(new Texture(64, 64), bakeSize: 10, lineHeight: 12, ascender: 9, distanceRange: 2,
    [
        Letter('a'), Letter('b'), Letter('c'), Letter('d'),
        new Glyph(' ', 0, 0, 0, 0, 0, 0, 5),
        new Glyph('\u064E', 0, 0, 4, 2, 0, -8, 0),
    ]);

    static Glyph Letter(char c) => new(c, 0, 0, 10, 10, 0, -9, 10);

    [Theory]
    // Left-to-right text wraps at its end; the space at the break is not drawn.
    [InlineData("aa bb cc", 50f, TextAlign.Left, false, "aabb@0|cc@0")]
    // Right-to-left text, already in drawing order, wraps from its right end: its first words stay on top.
    [InlineData("cc bb aa", 50f, TextAlign.Right, true, "bbaa@5|cc@30")]
    [InlineData("cc bb aa", 50f, TextAlign.Center, true, "bbaa@2.5|cc@15")]
    // A word wider than the box keeps a line of its own rather than vanishing.
    [InlineData("aaaaaa b", 30f, TextAlign.Left, false, "aaaaaa@0|b@0")]
    // Line feeds always break; an empty line between them still takes its height.
    [InlineData("ab\n\nc", 0f, TextAlign.Right, false, "ab@0||c@10")]
    // Without a width, only line feeds break, and lines align within the widest.
    [InlineData("a b c d", 0f, TextAlign.Left, false, "abcd@0")]
    public void Breaks_and_aligns_lines(string text, float maxWidth, TextAlign align, bool rtl, string expected)
    {
        var placed = new List<PlacedGlyph>();
        var size = TextLayout.Lay(Font, text, 10, maxWidth, align, rtl, 1f, placed);
        Assert.Equal(expected, Lines(placed, size.Y));
        Assert.Equal(size, TextLayout.Measure(Font, text, 10, maxWidth, rtl, 1f));
    }

    [Fact]
    public void Scales_by_size_and_spaces_lines_by_the_line_spacing()
    {
        var placed = new List<PlacedGlyph>();
        var size = TextLayout.Lay(Font, "ab\nc", 20, 0f, TextAlign.Left, false, 1.5f, placed);
        Assert.Equal(new(40f, 2 * 12 * 2 * 1.5f), size);
        Assert.Equal([(0f, 0f), (20f, 0f), (0f, 36f)], placed.Select(p => (p.X, p.Y)));
        Assert.All(placed, p => Assert.Equal(2f, p.Scale));
    }

    [Fact]
    public void Skips_glyphs_the_font_lacks()
    {
        var placed = new List<PlacedGlyph>();
        var size = TextLayout.Lay(Font, "a\u4E00\rb", 10, 0f, TextAlign.Left, false, 1f, placed);
        Assert.Equal(20f, size.X);
        Assert.Equal("ab", new string(placed.Select(p => (char)p.Glyph.Codepoint).ToArray()));
    }

    [Fact]
    public void Sets_a_mark_over_the_letter_before_it_and_clear_of_its_ink()
    {
        var placed = new List<PlacedGlyph>();
        TextLayout.Lay(Font, "ba\u064E", 10, 0f, TextAlign.Left, false, 1f, placed);
        var mark = placed[2];
        Assert.Equal(10f + 5f - 2f, mark.X);
        // The fatha would touch the top of the letter's ink (1 below its box, half the distance range in): it is
        // lifted to end 0.04 em above it.
        Assert.Equal(-0.4f, mark.Y, 3);
    }

    [Fact]
    public void Empty_text_has_no_size()
    {
        var placed = new List<PlacedGlyph>();
        Assert.Equal(default, TextLayout.Lay(Font, "", 10, 100f, TextAlign.Right, true, 1f, placed));
        Assert.Empty(placed);
    }

    [Fact]
    public void Laying_out_allocates_nothing_beyond_the_list()
    {
        var placed = new List<PlacedGlyph>(64);
        const string text = "cc bb aa\nab\u064E cd";
        TextLayout.Lay(Font, text, 10, 30f, TextAlign.Right, true, 1f, placed);
        placed.Clear();
        long before = GC.GetAllocatedBytesForCurrentThread();
        TextLayout.Lay(Font, text, 10, 30f, TextAlign.Right, true, 1f, placed);
        TextLayout.Measure(Font, text, 10, 30f, true, 1f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>Each line as the characters it draws (spaces draw nothing) and the x of its first box, joined by '|'.</summary>
    static string Lines(List<PlacedGlyph> placed, float height)
    {
        var lines = new string[(int)MathF.Round(height / 12f)];
        foreach (var line in placed.GroupBy(p => (int)(p.Y / 12f)))
            lines[line.Key] = string.Concat(line.Select(p => (char)p.Glyph.Codepoint)) + "@" + line.Min(p => p.X).ToString(CultureInfo.InvariantCulture);
        return string.Join('|', lines.Select(l => l ?? ""));
    }
}
