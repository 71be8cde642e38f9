/*
 * Drives a text field with pushed text and key events and checks its value, caret, callbacks and
 * drawing in both writing directions. Field builds a focused field with a label to show its text;
 * Type and Press queue input and then run one frame, so the asserts see the handled result. A
 * control shortcut needs the control key pushed down before Press and released after it. The caret
 * counts characters in typing order, whichever way the line is drawn.
 */
using Parvaz.Platform.Input;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;
using static Parvaz.Platform.Tests.Ui.TestArt;

namespace Parvaz.Platform.Tests.Ui;

public class TextFieldTests
{
    const string Salam = "\u0633\u0644\u0627\u0645";   // سلام
    const string Donya = "\u062F\u0646\u06CC\u0627 ";  // "دنیا "

    /// <summary>Stands in for the game's shaper: a right-to-left line drawn from its end.</summary>
    static string Reverse(string s)
    {
        var a = s.ToCharArray();
        Array.Reverse(a);
        return new string(a);
    }

    /// <summary>
    /// The frame before the click lays the field out, so that ScreenRect can be aimed at, and the
    /// click gives it the focus. A maxLength of 0 sets no limit: the Persian test holds nine
    /// characters with it.
    /// </summary>
    static (UiBed, TextField) Field(bool rtl, int maxLength = 0)
    {
        var bed = new UiBed();
        var field = bed.Add<TextField>("Name", rect: Rect(100, 100, 600, 60));
        var label = bed.Add<Label>("Text", field);
        label.Font = Font(); label.FontSize = 32; label.RightToLeft = rtl;
        label.Align = rtl ? TextAlign.Right : TextAlign.Left;
        field.Display = label;
        field.MaxLength = maxLength;
        if (rtl) field.Prepare = Reverse;
        bed.Frame();
        bed.Click(field.ScreenRect.Center);
        return (bed, field);
    }

    static void Type(UiBed bed, string text)
    {
        bed.Input.PushText(text);
        bed.Frame();
    }

    static void Press(UiBed bed, params Key[] keys)
    {
        foreach (var k in keys)
        {
            bed.Input.PushKey(k, true);
            bed.Input.PushKey(k, false);
        }
        bed.Frame();
    }

    [Fact]
    public void TypedAndPastedPersianGoesInAtTheCaretAndIsShownPrepared()
    {
        var (bed, field) = Field(rtl: true);
        var changes = new List<string>();
        field.Changed = changes.Add;
        Assert.True(field.IsFocused);

        Type(bed, Salam);
        Assert.Equal(Salam, field.Value);
        Assert.Equal(4, field.Caret);
        Assert.Equal(Reverse(Salam), field.Display!.Text);

        bed.Input.Clipboard = () => Donya;
        Press(bed, Key.Home);
        bed.Input.PushKey(Key.LeftControl, true);
        Press(bed, Key.V);
        // Only queued here: the frame inside the next Press handles it, ahead of that call's own
        // keys.
        bed.Input.PushKey(Key.LeftControl, false);
        Assert.Equal(Donya + Salam, field.Value);
        Assert.Equal(5, field.Caret);

        Press(bed, Key.Backspace);
        Assert.Equal("\u062F\u0646\u06CC\u0627" + Salam, field.Value);
        Assert.Equal(4, field.Caret);
        // On a right-to-left line the left arrow walks on towards the end of the text.
        Press(bed, Key.Left, Key.Left, Key.Delete);
        // Two steps left took the caret from 4 to 6, and Delete removed the letter at index 6,
        // leaving seven of the eight.
        Assert.Equal("\u062F\u0646\u06CC\u0627\u0633\u0644\u0645", field.Value);
        Assert.Equal(6, field.Caret);
        Press(bed, Key.Right, Key.End);
        Assert.Equal(7, field.Caret);
        // Typing, pasting, Backspace and Delete report one change each; moving the caret reports
        // none.
        Assert.Equal(4, changes.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCaretIsDrawnAfterTheTextBeforeIt(bool rtl)
    {
        var (bed, field) = Field(rtl);
        Type(bed, rtl ? Salam : "abcd");
        bed.Draw();
        var text = field.Display!.TextRect;
        Assert.True(text.Width > 0);
        // Typing leaves the caret at the end of the text, which is the left edge of a
        // right-to-left line.
        Assert.Equal(rtl ? text.X : text.Right, field.CaretX, 0.5f);

        field.Caret = 0;
        var list = bed.Draw();
        Assert.Equal(rtl ? text.Right : text.X, field.CaretX, 0.5f);
        // Single also demands that the caret is the one quad drawn without a texture.
        var caret = bed.QuadRects(null).Single();
        Assert.Equal(MathF.Round(field.CaretX), caret.Center.X, 1f);
        Assert.InRange(caret.Height, 30, 34);
        _ = list;
    }

    [Fact]
    public void TheFieldKeepsToItsLengthSubmitsOnEnterAndTypesOnlyWhileFocused()
    {
        var (bed, field) = Field(rtl: false, maxLength: 5);
        var fire = bed.Add<Button>("Fire", rect: Rect(900, 500, 100, 100));
        fire.Key = Key.X;
        int shots = 0;
        fire.Clicked = () => shots++;
        var submitted = new List<string>();
        field.Submitted = submitted.Add;
        // This point is outside both the field and the button, so it takes away the focus that
        // Field gave and lets X reach the button.
        bed.Click(P(50, 50));
        bed.Key(Key.X, true);
        Assert.Equal(1, shots);
        // The field takes the keyboard while X is down: its release still lets the missile go.
        bed.Click(field.ScreenRect.Center);
        bed.Key(Key.X, false);
        Assert.False(fire.IsHeld);

        Type(bed, "ab\ncdefg");
        // The newline is dropped and the rest cut at five characters: "ab" and then "cde".
        Assert.Equal("abcde", field.Value);
        bed.Input.Clipboard = () => "zz";
        bed.Input.PushKey(Key.RightControl, true);
        Press(bed, Key.V);
        bed.Input.PushKey(Key.RightControl, false);
        Assert.Equal("abcde", field.Value);
        // Typing an x is not the missile key while the field has the keyboard.
        Press(bed, Key.X, Key.Enter);
        Assert.Equal(["abcde"], submitted);
        Assert.Equal(1, shots);

        bed.Click(P(50, 50));
        Assert.False(field.IsFocused);
        Type(bed, "q");
        Press(bed, Key.X);
        Assert.Equal("abcde", field.Value);
        Assert.Equal(2, shots);
        bed.Draw();
        // The caret is a narrow quad without a texture, so finding none shows that an unfocused
        // field draws no caret.
        Assert.DoesNotContain(bed.QuadRects(null), r => r.Width <= 4);
    }
}
