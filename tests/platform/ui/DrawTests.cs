/*
 * Draws small widget trees and checks both the draw list and the picture that comes of it. Each
 * test builds a UiBed, adds widgets, and calls Draw for a list of quads, vertices and clipped
 * batches; where the covered pixels matter, a UiRaster paints that list over a plain background
 * and the test counts or samples pixels. Positions are given in interface units, which equal
 * pixels in the default bed but not in the larger one used for tiling.
 */
using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;
using static Parvaz.Platform.Tests.Ui.TestArt;

namespace Parvaz.Platform.Tests.Ui;

public class DrawTests
{
    static readonly Vector4 Black = new(0, 0, 0, 1);

    /// <summary>
    /// The eighth-turn row starts at the right and goes clockwise, that is downwards, so it covers
    /// 45° of the bottom right quarter, half its area.
    /// </summary>
    public static TheoryData<FillMethod, FillOrigin, bool, float, float[]> Fills => new()
    {
        // method, origin, clockwise, amount, then the covered part of each quarter: top-left, top-right, bottom-right, bottom-left.
        { FillMethod.Radial, FillOrigin.Top, true, 0.25f, [0, 1, 0, 0] },
        { FillMethod.Radial, FillOrigin.Top, false, 0.25f, [1, 0, 0, 0] },
        { FillMethod.Radial, FillOrigin.Left, true, 0.5f, [1, 1, 0, 0] },
        { FillMethod.Radial, FillOrigin.Bottom, true, 0.75f, [1, 1, 0, 1] },
        { FillMethod.Radial, FillOrigin.Right, true, 0.125f, [0, 0, 0.5f, 0] },
        { FillMethod.Radial, FillOrigin.Top, true, 1f, [1, 1, 1, 1] },
        { FillMethod.Radial, FillOrigin.Top, true, 0f, [0, 0, 0, 0] },
        { FillMethod.Horizontal, FillOrigin.Right, true, 0.5f, [0, 1, 1, 0] },
        { FillMethod.Vertical, FillOrigin.Bottom, true, 0.5f, [0, 0, 1, 1] },
        { FillMethod.Vertical, FillOrigin.Top, true, 0.25f, [0.5f, 0.5f, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void FilledSpritesCoverTheirShare(FillMethod method, FillOrigin origin, bool clockwise, float amount, float[] quarters)
    {
        var bed = new UiBed();
        var sweep = bed.Add<Sprite>("Reload", rect: Rect(100, 100, 200, 200));
        sweep.Atlas = Atlas(); sweep.SpriteName = "white";
        sweep.Mode = SpriteMode.Filled; sweep.Fill = method; sweep.Origin = origin; sweep.Clockwise = clockwise; sweep.FillAmount = amount;
        var image = new UiRaster(400, 400, Black).Draw(bed.Draw());

        // In the order of the expected shares. A quarter has 100 × 100 pixels, so dividing by
        // 10000 gives its covered part, and the tolerance of 0.02 allows 200 pixels for slanted
        // edges.
        RectI[] areas = [new(100, 100, 100, 100), new(200, 100, 100, 100), new(200, 200, 100, 100), new(100, 200, 100, 100)];
        for (int q = 0; q < 4; q++)
            Assert.InRange(image.CountDifferent(areas[q], Black) / 10000f, quarters[q] - 0.02f, quarters[q] + 0.02f);
        // The strip above the sprite must stay untouched, so a sweep that spills over its
        // rectangle fails.
        Assert.Equal(0, image.CountDifferent(new RectI(0, 0, 400, 100), Black));
    }

    [Fact]
    public void TiledSpritesRepeatAtTheirOwnSizeAndCutTheLastTileShort()
    {
        // At this size a unit is 1.5 pixels: the floor at (10, 10) of 20 × 8 becomes (15, 15) of
        // 30 × 12, and holds two tiles of 12 pixels and one of 6.
        var bed = new UiBed(2560, 1080);
        var atlas = Atlas();
        var floor = bed.Add<Sprite>("Floor", rect: Rect(10, 10, 20, 8));
        floor.Atlas = atlas; floor.SpriteName = "stripes"; floor.Mode = SpriteMode.Tiled;
        var list = bed.Draw();

        Assert.Equal([Rect(15, 15, 12, 12), Rect(27, 15, 12, 12), Rect(39, 15, 6, 12)], bed.QuadRects(atlas.Texture));
        // Four vertices to a quad, so 8 to 11 belong to the third, shortened tile. It shows half a
        // tile, so its right edge must read the picture 8 texels in; reading the full width would
        // squeeze the pattern rather than cut it.
        var last = list.Vertices[8..12];
        var stripes = atlas.Find("stripes")!;
        Assert.Equal((stripes.X + 8f) / atlas.Texture.Width, last[2].Uv.X, 0.0001f);
        var image = new UiRaster(50, 30, Black).Draw(list);
        Assert.Equal(new Vector4(1, 0, 0, 1), image[40, 20]);
    }

    [Fact]
    public void AlphaMultipliesDownTheTreeAndNothingIsDrawnAtZero()
    {
        var bed = new UiBed();
        var outer = bed.Add<Panel>("Outer");
        var inner = bed.Add<Panel>("Inner", outer);
        var sprite = bed.Add<Sprite>("Box", inner, Rect(0, 0, 10, 10));
        outer.Alpha = 0.5f; inner.Alpha = 0.5f; sprite.Alpha = 0.8f;
        sprite.Color = new Vector4(1, 1, 1, 0.5f);
        var list = bed.Draw();
        Assert.Equal(1, list.QuadCount);
        // 0.5 × 0.5 × 0.8 for the three widgets, times 0.5 from the colour's own alpha, is 0.1.
        // The tolerance covers rounding to the packed colour.
        Assert.Equal(0.1f, UiColor.Unpack(list.Vertices[0].Rgba).W, 0.01f);

        outer.Alpha = 0f;
        Assert.Equal(0, bed.Draw().QuadCount);
    }

    [Fact]
    public void ClippingPanelsCutTheirChildrenAndNestedClipsIntersect()
    {
        var bed = new UiBed();
        var clip = bed.Add<Panel>("List", rect: Rect(100, 100, 200, 100));
        clip.Clip = true;
        // Placed relative to its parent, the card runs from (50, 50) to (450, 350) and sticks out
        // of the clip on all four sides.
        var big = bed.Add<Sprite>("Card", clip, Rect(-50, -50, 400, 300));
        var inner = bed.Add<Panel>("Inner", clip, Rect(150, 50, 200, 200));
        inner.Clip = true;
        var corner = bed.Add<Sprite>("Corner", inner, Rect(0, 0, 200, 200));
        corner.Color = new Vector4(1, 0, 0, 1);
        var image = new UiRaster(400, 300, Black).Draw(bed.Draw());

        // Exactly the clip's 200 × 100 pixels change, neither more from the card nor fewer.
        Assert.Equal(200 * 100, image.CountDifferent(new RectI(0, 0, 400, 300), Black));
        Assert.Equal(new RectI(100, 100, 200, 100), bed.List.Batches[0].Clip);
        // The inner panel starts at 100 + 150, 100 + 50 and is 200 wide and high, but the outer
        // clip ends at (300, 200), which leaves 50 × 50.
        Assert.Equal(new RectI(250, 150, 50, 50), bed.List.Batches[1].Clip);
        Assert.Equal(new Vector4(1, 0, 0, 1), image[275, 175]);
        // Left of the inner clip, so the white card shows here and not the red corner.
        Assert.Equal(Vector4.One, image[240, 175]);
        _ = big;
    }

    [Fact]
    public void SiblingsDrawByDepthThenInChildOrder()
    {
        var bed = new UiBed();
        var atlas = Atlas();
        var names = new[] { "a", "b", "c" };
        var depths = new[] { 1, 0, 0 };
        for (int i = 0; i < 3; i++)
        {
            var s = bed.Add<Sprite>(names[i], rect: Rect(i * 10, 0, 10, 10));
            s.Depth = depths[i];
        }
        bed.Draw();
        // "a" was added first but has the greatest depth, so it comes last and on top; "b" and "c"
        // share a depth and keep the order in which they were added.
        Assert.Equal(["Interface", "b", "c", "a"], bed.Root.DrawOrder.Select(w => w.Object.Name));
        // The x positions tell the quads apart: 10 is "b", 20 is "c" and 0 is "a".
        Assert.Equal([10f, 20f, 0f], bed.QuadRects(null).Select(r => r.X));
        _ = atlas;
    }

    [Theory]
    [InlineData(16f)]
    [InlineData(32f)]
    [InlineData(64f)]
    public void TextIsCrispAtEverySizeWithTheEdgeWhereTheFontPutsIt(float size)
    {
        var bed = new UiBed();
        var label = bed.Add<Label>("Title", rect: Rect(20, 20, 600, 100));
        label.Font = Font(); label.FontSize = size; label.Text = "I"; label.VerticalAlign = VerticalAlign.Top;
        var image = new UiRaster(640, 140, Black).Draw(bed.Draw());

        // The test font's bars are 12 units wide at a bake size of 32, so 12 × size / 32 pixels on screen.
        var glyph = label.Glyphs[0];
        // A glyph's box is larger than its ink by a margin for the distance field, so the bar
        // begins that margin, scaled, below the top of the box.
        float barTop = label.TextRect.Y + glyph.Y + (FieldRange / 2 + 1) * glyph.Scale;
        // Three font units below the bar's top, so that the row crosses the bar itself and not its
        // soft upper edge.
        int row = (int)(barTop + 3 * glyph.Scale);
        int solid = 0, partial = 0;
        for (int x = 0; x < 640; x++)
        {
            float v = image[x, row].X;
            if (v > 0.9f) solid++;
            else if (v > 0.1f) partial++;
        }
        // Soft pixels count as half, which makes the measured width 6, 12 or 24 pixels for the
        // three sizes, give or take one.
        Assert.InRange(solid + partial * 0.5f, 12 * size / 32 - 1, 12 * size / 32 + 1);
        // One soft pixel for each side of the bar; more would mean that the edge blurs as the text
        // is scaled.
        Assert.InRange(partial, 0, 2);
    }

    [Fact]
    public void OutlinesGoUnderAllOfTheFillAndShadowsUnderBoth()
    {
        var bed = new UiBed();
        var label = bed.Add<Label>("Gold", rect: Rect(20, 20, 300, 60));
        label.Font = Font(); label.FontSize = 32; label.Text = "ab";
        label.Color = UiColor.Hex(0xFFC23D);
        label.OutlineWidth = 1.5f; label.OutlineColor = Black;
        label.ShadowOffset = new Vector2(2, 2);
        var list = bed.Draw();

        // Two letters in three passes: quads 0 and 1 are the shadow, 2 and 3 the outline, 4 and 5
        // the fill. Going pass by pass keeps one letter's outline from covering its neighbour's
        // fill.
        Assert.Equal(6, list.QuadCount);
        var v = list.Vertices;
        // The first vertex of each quad. A distance of 0.5 is the letter's true edge, so the fill
        // uses just that, while a lower value reaches further out; the shadow is widened along
        // with the outline.
        float[] edges = [v[0].Sdf.X, v[4].Sdf.X, v[8].Sdf.X, v[12].Sdf.X, v[16].Sdf.X, v[20].Sdf.X];
        Assert.All(edges[..4], e => Assert.True(e < 0.5f));
        Assert.Equal([0.5f, 0.5f], edges[4..]);
        Assert.Equal(v[8].Position, v[16].Position);
        // The outline lies exactly over the fill's quad, and the shadow is the same quad moved by
        // its offset.
        Assert.Equal(v[8].Position + new Vector2(2, 2), v[0].Position);

        var image = new UiRaster(340, 100, new Vector4(0.3f, 0.5f, 0.7f, 1)).Draw(list);
        var first = label.Glyphs[0];
        int row = (int)(label.TextRect.Y + first.Y + first.Glyph.Height * first.Scale - 8);
        // The left edge of the first letter's bar, again past the margin. One pixel to its left
        // must be outline: its red is near 0, where the background has 0.3 and the fill 1.
        int left = (int)(label.TextRect.X + first.X + (FieldRange / 2 + 1) * first.Scale);
        Assert.True(image[left - 1, row].X < 0.15f, "the outline sits just outside the fill");
        Assert.True(image[left + 2, row].X > 0.9f, "the fill is drawn over the outline");
    }
}
