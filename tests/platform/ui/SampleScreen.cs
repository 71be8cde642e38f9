/*
 * Builds one crowded screen of buttons, bars, a slider, a scroll view and a text field, and checks
 * that all of it can be drawn at three window shapes. Build makes the widgets and returns the bed
 * without running a frame, so callers drive the frames and input themselves; the frame cost test
 * uses the same screen. The test here finds widgets by the names Build gives them, which makes
 * those names part of the contract between the two.
 */
using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;
using static Parvaz.Platform.Tests.Ui.TestArt;

namespace Parvaz.Platform.Tests.Ui;

/// <summary>One screen with every kind of widget, in the game's colours, to look at and to check as a whole.</summary>
public class SampleScreen
{
    static readonly Vector4 Navy = UiColor.Hex(0x0B1622, 0.85f);
    static readonly Vector4 Amber = UiColor.Hex(0xFFC23D);
    static readonly Vector4 Cyan = UiColor.Hex(0x4FD6FF);
    static readonly Vector4 Red = UiColor.Hex(0xFF4D3D);

    internal static UiBed Build(int width, int height)
    {
        var bed = new UiBed(width, height);
        var atlas = Atlas();
        var font = Font();
        // Labels on this screen come from here, so they share the font, a one-unit outline and a
        // shadow two units down.
        Label Text(string name, Widget parent, RectF at, string text, float size, Vector4 color, TextAlign align = TextAlign.Left)
        {
            var l = bed.Add<Label>(name, parent, at);
            l.Font = font; l.Text = text; l.FontSize = size; l.Color = color; l.Align = align;
            l.OutlineWidth = 1f; l.ShadowOffset = new Vector2(0, 2);
            return l;
        }
        Sprite Frame(string name, Widget parent, RectF at)
        {
            var s = bed.Add<Sprite>(name, parent, at);
            s.Atlas = atlas; s.SpriteName = "frame"; s.Mode = SpriteMode.Sliced;
            return s;
        }

        var center = bed.Add<Panel>("Center Container");
        var glass = Frame("Glass", center, Rect(0, 0, 800, 560));
        // Replaces the rect given above. On a 1280×720 canvas the panel starts at (240, 80), and
        // the rects of its children count from that corner.
        glass.Center(new Vector2(0.5f), new Vector2(800, 560));
        Text("Title", glass, Rect(32, 24, 736, 48), "HANGAR", 40, Amber, TextAlign.Center);

        // These names are also used for lookup. Build makes only "Disabled" true; the test brings
        // about the hover and the press through input.
        string[] states = ["Normal", "Hover", "Pressed", "Disabled"];
        for (int i = 0; i < 4; i++)
        {
            // Buttons are 168 wide with a gap of 16, hence the step of 184; the last one ends at
            // 752, inside the 800 of the panel.
            var b = bed.Add<Button>(states[i], glass, Rect(32 + i * 184, 96, 168, 56));
            b.Atlas = atlas; b.SpriteName = "frame"; b.Mode = SpriteMode.Sliced; b.Color = Amber;
            Text("Caption", b, Rect(0, 0, 168, 56), states[i], 20, Vector4.One, TextAlign.Center);
        }
        ((Button)glass.Object.Find("Disabled")!.GetComponent<Widget>()!).Interactable = false;

        var bar = bed.Add<ProgressBar>("XP", glass, Rect(32, 176, 360, 24));
        // Added before the fill so that the fill is drawn over it; at equal depth, later widgets
        // in the tree go on top.
        var back = bed.Add<Sprite>("Back", bar);
        back.Color = UiColor.Hex(0x1E3346);
        var fill = bed.Add<Sprite>("Fill", bar);
        fill.Color = Cyan; bar.Bar = fill; bar.Value = 0.62f;

        var sweep = bed.Add<Sprite>("Reload", glass, Rect(424, 168, 40, 40));
        sweep.Atlas = atlas; sweep.SpriteName = "disc"; sweep.Mode = SpriteMode.Filled; sweep.Fill = FillMethod.Radial;
        // Filling starts at the top, and 0.3 of the circle is 108 degrees.
        sweep.Origin = FillOrigin.Top; sweep.FillAmount = 0.3f; sweep.Color = Red;

        var slider = bed.Add<Slider>("Volume", glass, Rect(496, 180, 272, 16));
        var track = bed.Add<Sprite>("Track", slider);
        track.Color = UiColor.Hex(0x1E3346);
        var sliderFill = bed.Add<Sprite>("Fill", slider);
        sliderFill.Color = Amber; slider.Fill = sliderFill;
        var thumb = bed.Add<Sprite>("Thumb", slider);
        thumb.Atlas = atlas; thumb.SpriteName = "disc";
        // Center alone would put the thumb around the slider's top edge. The new top and bottom
        // are counted from half its height, so on a slider 16 high the thumb runs from -6 to 22.
        thumb.Center(Vector2.Zero, new Vector2(28, 28)); thumb.Top = new Anchor(0.5f, -14); thumb.Bottom = new Anchor(0.5f, 14);
        slider.Thumb = thumb; slider.Value = 0.4f;

        var view = bed.Add<ScrollView>("Weapons", glass, Rect(32, 232, 736, 200));
        view.Axis = ScrollAxis.Horizontal;
        var content = bed.Add<Panel>("Content", view, Rect(0, 0, 10, 200));
        view.Content = content;
        for (int i = 0; i < 6; i++)
        {
            var card = Frame("Card " + i, content, Rect(i * 184, 8, 168, 184));
            var icon = bed.Add<Sprite>("Icon", card, Rect(52, 24, 64, 64));
            icon.Atlas = atlas; icon.SpriteName = "disc"; icon.Color = Cyan;
            Text("Name", card, Rect(12, 112, 144, 32), "Missile " + i, 18, Vector4.One, TextAlign.Center);
        }
        // Six cards end at 5 × 184 + 168 = 1088, which is 352 more than the view shows, so 100 is
        // within its travel. It also leaves the first card cut by the view's left edge.
        view.Position = 100;
        var scrollBar = bed.Add<ScrollBar>("Bar", glass, Rect(32, 440, 736, 8));
        var barBack = bed.Add<Sprite>("Back", scrollBar);
        barBack.Color = UiColor.Hex(0x1E3346);
        var barThumb = bed.Add<Sprite>("Thumb", scrollBar);
        barThumb.Color = Cyan; scrollBar.Thumb = barThumb; scrollBar.View = view;

        var field = bed.Add<TextField>("Name Field", glass, Rect(32, 472, 736, 56));
        Frame("Frame", field, Rect(0, 0, 736, 56));
        var shown = Text("Text", field, Rect(16, 0, 704, 56), "", 24, Vector4.One, TextAlign.Right);
        shown.RightToLeft = true;
        // The label starts empty; the text is given to the field, which shows it through this
        // label.
        field.Display = shown;
        field.Value = "\u0633\u0644\u0627\u0645";
        return bed;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void EveryWidgetDrawsInsideTheWindow(int width, int height)
    {
        var bed = Build(width, height);
        bed.Input.PushPointer(0, Input.PointerPhase.Move, bed.Root.Object.Find("Center Container/Glass/Hover")!.GetComponent<Widget>()!.ScreenRect.Center);
        bed.Frame();
        var pressed = bed.Root.Object.Find("Center Container/Glass/Pressed")!.GetComponent<Widget>()!;
        // A finger other than 0 does the pressing, so the mouse stays where it is over the "Hover"
        // button and both states are drawn together.
        bed.Down(pressed.ScreenRect.Center, finger: 3);
        bed.Frame();
        bed.Root.Object.FindDeep("Name Field")!.GetComponent<TextField>()!.Focus();
        var list = bed.Draw();

        var window = new RectI(0, 0, width, height);
        // A quad passes if any part of it overlaps the window, so one hanging over an edge is
        // accepted, while one that ends exactly at 0 fails.
        foreach (var batch in list.Batches)
            foreach (var quad in bed.QuadRects(batch.Texture))
                Assert.True(quad.Right > 0 && quad.Bottom > 0 && quad.X < width && quad.Y < height, $"{quad} is off the window");
        Assert.All(list.Batches, b => Assert.True(b.Clip.Intersect(window).Width > 0));
        var image = new UiRaster(width, height, UiColor.Hex(0x2B4A66)).Draw(list);
        // The picture is drawn in software on each run, but saved only when this variable names a
        // folder; the file name carries the window size so the three cases do not overwrite each
        // other.
        var shots = Environment.GetEnvironmentVariable("PARVAZ_UI_SHOTS");
        if (!string.IsNullOrEmpty(shots)) image.SavePng(Path.Combine(shots, $"sample-{width}x{height}.png"));
    }
}
