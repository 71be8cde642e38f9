/*
 * Checks how sliders and progress bars turn values into widget geometry, and how a slider turns a
 * drag back into values. Both tests build the widgets in a UiBed, connect the child parts, run a
 * frame for layout and then compare screen rectangles.
 */
using System.Numerics;
using Parvaz.Platform.Ui;
using static Parvaz.Platform.Tests.Ui.TestArt;

namespace Parvaz.Platform.Tests.Ui;

public class ValueTests
{
    /// <summary>
    /// Steps is the number of evenly spaced stops from 0 to 1, and 0 leaves the slider continuous.
    /// With 3 steps, 0.3 and 0.45 both round to 0.5, which is reported once, and 0.1 rounds to 0.
    /// With 5, 0.9 rounds to 1, and 1.4 is held at 1 and adds no report.
    /// </summary>
    [Theory]
    [InlineData(0, false, new[] { 0.3f, 0.9f, 1.4f }, new[] { 0.3f, 0.9f, 1f })]
    [InlineData(5, false, new[] { 0.3f, 0.9f, 1.4f }, new[] { 0.25f, 1f })]
    [InlineData(3, false, new[] { 0.3f, 0.45f, 0.1f }, new[] { 0.5f, 0f })]
    [InlineData(5, true, new[] { 0.3f, 0.9f, 1.4f }, new[] { 0.25f, 1f })]
    public void SlidersFollowTheFingerInTheirStepsAndSayWhenTheyChange(int steps, bool fromRight, float[] path, float[] changes)
    {
        var bed = new UiBed(2560, 1080);
        var slider = bed.Add<Slider>("Sensitivity", rect: Rect(100, 100, 400, 20));
        var thumb = bed.Add<Widget>("Thumb", slider);
        thumb.Center(Vector2.Zero, new Vector2(20, 20));
        thumb.Top = Anchor.Start(); thumb.Bottom = Anchor.End();
        var fill = bed.Add<Sprite>("Fill", slider);
        slider.Thumb = thumb; slider.Fill = fill; slider.Steps = steps; slider.FromRight = fromRight;
        var seen = new List<float>();
        slider.Changed = seen.Add;
        bed.Frame();
        var r = slider.ScreenRect;
        // The path is measured from the slider's start: its left end, or its right end when it runs from the right.
        float X(float t) => fromRight ? r.Right - t * r.Width : r.X + t * r.Width;
        Vector2 At(float t) => new(X(t), r.Center.Y);

        bed.Down(At(path[0]));
        bed.Frame();
        foreach (float t in path[1..])
        {
            bed.Move(At(t));
            bed.Frame();
        }
        // Letting go where the finger already is must not report another change.
        bed.Up(At(path[^1]));
        bed.Frame();
        Assert.Equal(changes, seen.ToArray(), (a, b) => MathF.Abs(a - b) < 0.002f);
        Assert.Equal(X(slider.Value), thumb.ScreenRect.Center.X, 1f);
        // The fill runs from the start to the thumb.
        Assert.Equal((MathF.Min(X(0f), X(slider.Value)), slider.Value * r.Width), (fill.ScreenRect.X, fill.ScreenRect.Width));
    }

    [Fact]
    public void ProgressBarsFillTheirSpriteOrStretchIt()
    {
        var bed = new UiBed();
        var xp = bed.Add<ProgressBar>("XP", rect: Rect(100, 100, 300, 20));
        var fill = bed.Add<Sprite>("Fill", xp);
        xp.Bar = fill; xp.Value = 0.25f;
        var health = bed.Add<ProgressBar>("Health", rect: Rect(100, 200, 300, 20));
        var radial = bed.Add<Sprite>("Fill", health);
        radial.Mode = SpriteMode.Filled; radial.Fill = FillMethod.Radial;
        health.Bar = radial; health.Value = 1.5f;
        bed.Frame();
        Assert.Equal(Rect(100, 100, 75, 20), fill.ScreenRect);
        // The value of 1.5 is past full and must reach the sprite as 1.
        Assert.Equal(1f, radial.FillAmount);
        xp.Value = 1f;
        bed.Frame();
        Assert.Equal(300, fill.ScreenRect.Width);
    }
}
