/*
 * Checks scrolling by drag, flick, wheel and scroll bar on a list of ten cards. List builds the
 * view and runs a first frame, then each test feeds input, runs frames and reads Position, which
 * counts in design units while pointers move in window pixels. A drag leaves the finger down, so
 * tests can look at the position before they send the release and let the view settle.
 */
using System.Numerics;
using Parvaz.Platform.Ui;
using static Parvaz.Platform.Tests.Ui.TestArt;

namespace Parvaz.Platform.Tests.Ui;

public class ScrollTests
{
    /// <summary>A 400×300 view at (100, 100) over ten 100-pixel rows or columns: 700 pixels of travel.</summary>
    static (UiBed, ScrollView, List<Sprite>) List(ScrollAxis axis, int width = 1280, int height = 720)
    {
        var bed = new UiBed(width, height);
        var view = bed.Add<ScrollView>("Missiles", rect: Rect(100, 100, axis == ScrollAxis.Vertical ? 400 : 300, axis == ScrollAxis.Vertical ? 300 : 400));
        view.Axis = axis;
        // The content's own size is only 10×10, yet the range comes to 700: the ten cards reach
        // 1000 along the axis and the view shows 300 of them.
        var content = bed.Add<Panel>("Content", view, Rect(0, 0, 10, 10));
        view.Content = content;
        var rows = new List<Sprite>();
        for (int i = 0; i < 10; i++)
            rows.Add(bed.Add<Sprite>("Card " + i, content,
                axis == ScrollAxis.Vertical ? Rect(0, i * 100, 400, 100) : Rect(i * 100, 0, 100, 400)));
        bed.Frame();
        return (bed, view, rows);
    }

    /// <summary>
    /// Turns a distance along the scrolling axis into a pointer offset, so one test body serves
    /// both directions.
    /// </summary>
    static Vector2 Along(ScrollAxis axis, float d) => axis == ScrollAxis.Vertical ? new Vector2(0, d) : new Vector2(d, 0);

    /// <summary>
    /// Runs a fixed 120 frames, within which glides and springs must have come to a full stop, as
    /// the exact comparisons after it require.
    /// </summary>
    static void Settle(UiBed bed) => bed.Frame(120);

    [Theory]
    [InlineData(ScrollAxis.Vertical, 1280, 720)]
    [InlineData(ScrollAxis.Horizontal, 1280, 720)]
    [InlineData(ScrollAxis.Vertical, 2560, 1080)]
    public void DraggingMovesTheContentWhichSpringsBackToTheEnds(ScrollAxis axis, int width, int height)
    {
        var (bed, view, rows) = List(axis, width, height);
        float scale = bed.Root.Scale;
        var middle = view.ScreenRect.Center;
        Assert.Equal(700f, view.Range);

        // Distances are multiplied by the scale because the pointer works in pixels: at 1.5 the
        // finger travels 300 pixels, which is 200 units of content.
        bed.Drag(middle + Along(axis, 100 * scale), middle + Along(axis, -100 * scale));
        Assert.Equal(200f, view.Position, 0.01f);
        bed.Draw();
        var first = rows[0].ScreenRect;
        // The first card began at 100 with the view, so after 200 units it stands at -100, or -150
        // pixels at scale 1.5.
        Assert.Equal(MathF.Round(-100 * scale), axis == ScrollAxis.Vertical ? first.Y : first.X);
        bed.Up(middle + Along(axis, -100 * scale));
        Settle(bed);
        // Letting go may send the list gliding on, so only the bounds are certain here.
        Assert.InRange(view.Position, 200f, 700f);

        // Pulled past the start it gives at half the finger's travel, then springs back once let go.
        view.Position = 0;
        bed.Drag(middle, middle + Along(axis, 200 * scale));
        Assert.Equal(-100f, view.Position, 0.01f);
        bed.Up(middle + Along(axis, 200 * scale));
        Settle(bed);
        Assert.Equal(0f, view.Position);

        view.Position = 700;
        bed.Drag(middle, middle + Along(axis, -300 * scale));
        Assert.True(view.Position > 700f);
        bed.Up(middle + Along(axis, -300 * scale));
        Settle(bed);
        Assert.Equal(700f, view.Position);
    }

    [Fact]
    public void AFlickGlidesOnAndComesToRest()
    {
        var (bed, view, _) = List(ScrollAxis.Vertical);
        // Covering 100 pixels in only two steps gives the list speed to carry on with at release.
        bed.Drag(P(300, 380), P(300, 280), steps: 2);
        bed.Up(P(300, 280));
        bed.Frame();
        // Taken after the frame that handles the release, so the 20 units asked for below come
        // from gliding and not from the finger.
        float released = view.Position;
        bed.Frame(10);
        Assert.True(view.Position > released + 20f, $"glided from {released} to {view.Position}");
        Settle(bed);
        Assert.Equal(0f, view.Velocity);
        float still = view.Position;
        bed.Frame(10);
        Assert.Equal(still, view.Position);
    }

    [Fact]
    public void TheWheelScrollsTheViewUnderThePointerAndStopsAtTheEnds()
    {
        var (bed, view, _) = List(ScrollAxis.Vertical);
        bed.Input.PushPointer(0, Input.PointerPhase.Move, P(300, 250));
        bed.Input.PushWheel(-3);
        bed.Frame();
        // Three notches give 180, so one notch is 60 units, and a negative wheel moves towards the
        // end.
        Assert.Equal(180f, view.Position);
        bed.Input.PushWheel(-100);
        bed.Frame();
        // A hundred notches would be 6000 units; the wheel stops dead at 700 and does not pull
        // past the end as a drag does.
        Assert.Equal(700f, view.Position);
        bed.Input.PushWheel(100);
        bed.Frame();
        Assert.Equal(0f, view.Position);

        // The view ends at x = 500, so the pointer is now outside it; had the view taken these
        // notches it would stand at 180.
        bed.Input.PushPointer(0, Input.PointerPhase.Move, P(900, 250));
        bed.Input.PushWheel(-3);
        bed.Frame();
        Assert.Equal(0f, view.Position);
    }

    [Fact]
    public void ACardsButtonClicksOnATapButLetsTheListTakeADrag()
    {
        var (bed, view, rows) = List(ScrollAxis.Horizontal);
        var equip = bed.Add<Button>("Equip", rows[1], Rect(10, 300, 80, 60));
        var log = new List<string>();
        equip.Clicked = () => log.Add("click");
        equip.Pressed = down => log.Add(down ? "down" : "up");
        bed.Frame();
        var at = equip.ScreenRect.Center;

        bed.Click(at);
        Assert.Equal(["down", "up", "click"], log);

        // The drag starts on the button, but the list follows all 60 pixels. The button still gets
        // its release, without a click.
        bed.Drag(at, at + new Vector2(-60, 0), steps: 3);
        Assert.Equal(60f, view.Position, 0.01f);
        bed.Up(at + new Vector2(-60, 0));
        bed.Frame();
        Assert.Equal(["down", "up", "click", "down", "up"], log);
    }

    [Fact]
    public void TheScrollBarShowsTheViewAndMovesIt()
    {
        var (bed, view, _) = List(ScrollAxis.Horizontal);
        var bar = bed.Add<ScrollBar>("Bar", rect: Rect(100, 520, 300, 10));
        var thumb = bed.Add<Sprite>("Thumb", bar);
        bar.Thumb = thumb; bar.View = view;
        bed.Frame();
        // The view shows 300 of 1000 units, so the thumb takes 0.3 of the 300-wide bar, which is
        // 90.
        Assert.Equal(Rect(100, 520, 90, 10), thumb.ScreenRect);

        bar.Value = 1f;
        bed.Frame();
        Assert.Equal(700f, view.Position);
        // The thumb can travel 300 - 90 = 210, so at the end it starts at 100 + 210 = 310.
        Assert.Equal(Rect(310, 520, 90, 10), thumb.ScreenRect);

        // Pressing the track centres the thumb on the pointer: (250 - 100 - 45) / 210 = 0.5, which
        // puts the view at half of 700.
        bed.Down(P(250, 525));
        bed.Frame();
        Assert.Equal(0.5f, bar.Value, 0.01f);
        Assert.Equal(350f, view.Position, 1f);
    }
}
