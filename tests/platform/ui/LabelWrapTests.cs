/*
 * Checks that a wrapped label applies its alignment once: the outer edges of its glyphs are
 * measured on screen, and their centre is compared with the one that alignment should give.
 */
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;
using static Parvaz.Platform.Tests.Ui.TestArt;

namespace Parvaz.Platform.Tests.Ui;

public class LabelWrapTests
{
    [Theory]
    [InlineData(TextAlign.Left)]
    [InlineData(TextAlign.Center)]
    [InlineData(TextAlign.Right)]
    public void AWrappedLabelAlignsEachLineOnceWithinItsWidth(TextAlign align)
    {
        var bed = new UiBed();
        var label = bed.Add<Label>("Tip");
        label.SetRect(100, 100, 600, 100);
        label.Font = Font();
        label.Text = "12";
        label.Wrap = true;
        label.Align = align;
        bed.Frame();
        float left = label.Glyphs.Min(g => g.X) + label.TextRect.X;
        float right = label.Glyphs.Max(g => g.X + g.Glyph.Width * g.Scale) + label.TextRect.X;
        // The rect runs from 100 to 700, so left-aligned text centres half its own width past 100,
        // and centred text at 400.
        float expectedCentre = align switch { TextAlign.Left => 100 + (right - left) / 2, TextAlign.Right => 700 - (right - left) / 2, _ => 400 };
        Assert.InRange((left + right) / 2, expectedCentre - 12, expectedCentre + 12);
    }
}
