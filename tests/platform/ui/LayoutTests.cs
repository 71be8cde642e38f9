/*
 * Checks where widgets land on screen: each test places widgets in design units on a UiBed, runs a
 * frame or a draw, then compares the resulting pixel rectangles. The expected numbers follow one
 * scale, the smaller of window width over 1280 and window height over 720, with results on whole
 * pixels. The frame or draw has to come after the anchors are set and before a rectangle is read.
 */
using System.Numerics;
using Parvaz.Platform.Ui;
using static Parvaz.Platform.Tests.Ui.TestArt;

namespace Parvaz.Platform.Tests.Ui;

public class LayoutTests
{
    public static TheoryData<int, int, RectF, RectF, RectF> Windows => new()
    {
        // window; a 100×50 box 16 from the top-left; one 16 from the bottom-right; a 200×100 box in the middle.
        { 1280, 720, Rect(16, 16, 100, 50), Rect(1164, 654, 100, 50), Rect(540, 310, 200, 100) },
        // 4:3 fits the design's width (scale 0.8), so the canvas is 1280×960 and the corners move apart.
        { 1024, 768, Rect(13, 13, 80, 40), Rect(931, 715, 80, 40), Rect(432, 344, 160, 80) },
        // 21:9 fits the design's height (scale 1.5), so the canvas is 1707 wide.
        { 2560, 1080, Rect(24, 24, 150, 75), Rect(2386, 981, 150, 75), Rect(1130, 465, 300, 150) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void AnchorsKeepEdgesFromFourThreeToTwentyOneNineOnWholePixels(int width, int height, RectF topLeft, RectF bottomRight, RectF middle)
    {
        var bed = new UiBed(width, height);
        var a = bed.Add<Widget>("TopLeft", rect: Rect(16, 16, 100, 50));
        var b = bed.Add<Widget>("BottomRight");
        // At 1024×768 the left edge is 1280 - 116 = 1164 units, times 0.8 is 931.2, hence 931; the
        // top is 960 - 66 = 894 units, hence 715.
        b.Left = Anchor.End(-116); b.Right = Anchor.End(-16);
        b.Top = Anchor.End(-66); b.Bottom = Anchor.End(-16);
        var c = bed.Add<Widget>("Middle");
        c.Center(new Vector2(0.5f), new Vector2(200, 100));
        bed.Frame();

        Assert.Equal(topLeft, a.ScreenRect);
        Assert.Equal(bottomRight, b.ScreenRect);
        Assert.Equal(middle, c.ScreenRect);
    }

    [Fact]
    public void ChildrenAnchorToTheirParentOrToAnyTargetEvenOneLaidOutLater()
    {
        var bed = new UiBed();
        var panel = bed.Add<Panel>("Panel", rect: Rect(100, 100, 400, 200));
        var label = bed.Add<Widget>("Caption", panel);
        var icon = bed.Add<Widget>("Icon", panel, Rect(10, 10, 48, 48));
        // The caption follows the icon, which comes after it in the tree.
        label.AnchorTarget = icon;
        // Both sides are measured from the icon's right edge at 158: 158 + 8 = 166 and 158 + 208 =
        // 366, a width of 200.
        label.Left = Anchor.End(8); label.Right = Anchor.End(208);
        label.Top = Anchor.Start(); label.Bottom = Anchor.End();
        var inset = bed.Add<Widget>("Inset", panel);
        inset.Stretch(20);
        bed.Frame();

        Assert.Equal(Rect(110, 110, 48, 48), icon.ScreenRect);
        Assert.Equal(Rect(166, 110, 200, 48), label.ScreenRect);
        Assert.Equal(Rect(120, 120, 360, 160), inset.ScreenRect);
    }

    [Fact]
    public void PinnedMarkersFollowARelativePointAndKeepTheirSize()
    {
        var bed = new UiBed(2560, 1080);
        var marker = bed.Add<Widget>("Marker");
        marker.Center(Vector2.Zero, new Vector2(40, 40));
        // The pin is a share of the window: 0.25 × 2560 = 640 and 0.75 × 1080 = 810 give the
        // centre. The 40 units become 60 pixels at scale 1.5, so the corner lies 30 before that
        // point each way.
        marker.Pin(new Vector2(0.25f, 0.75f));
        bed.Frame();
        Assert.Equal(Rect(610, 780, 60, 60), marker.ScreenRect);
    }

    [Theory]
    [InlineData(1280, 720, 8f)]
    [InlineData(2560, 1080, 12f)]
    [InlineData(1024, 768, 6f)]
    public void SlicedCornersKeepTheirSizeWhateverTheWidgetSize(int width, int height, float corner)
    {
        var bed = new UiBed(width, height);
        var atlas = Atlas();
        foreach (var size in new[] { new Vector2(200, 100), new Vector2(480, 40) })
        {
            var frame = bed.Add<Sprite>("Frame", rect: Rect(0, 0, size.X, size.Y));
            frame.Atlas = atlas; frame.SpriteName = "frame"; frame.Mode = SpriteMode.Sliced;
            bed.Draw();
            var quads = bed.QuadRects(atlas.Texture);
            Assert.Equal(9, quads.Count);
            // Corners are 8 units times the scale, so 1.5 gives 12, and 0.8 gives 6.4, which lands
            // on 6.
            Assert.Equal(new Vector2(corner), quads[0].Size);
            Assert.Equal(new Vector2(corner), quads[8].Size);
            Assert.Equal(frame.ScreenRect.Max, quads[8].Max);
            // Hidden so that the next size is counted alone; two visible frames would put 18 quads
            // on this texture.
            frame.Object.SetActive(false);
        }
    }

    [Fact]
    public void SpritesKnowTheirDesignSizeFromTheDoubleSizeBake()
    {
        var bed = new UiBed(2560, 1080);
        var disc = bed.Add<Sprite>("Disc", rect: Rect(10, 10, 1, 1));
        disc.Atlas = Atlas(); disc.SpriteName = "disc";
        // Replaces the 1×1 size but keeps the position: 32 units at scale 1.5 make 48 pixels, and
        // 10 units make 15.
        disc.SetNativeSize();
        bed.Frame();
        Assert.Equal(new Vector2(32, 32), disc.NativeSize);
        Assert.Equal(Rect(15, 15, 48, 48), disc.ScreenRect);
    }
}
