/*
 * Drives one screen at a time through show and hide requests and checks what it ends up as. A
 * request waits in ShowQueue and takes effect only as ScreenBed steps frames, moving ShowPercent
 * between 0 and 1, so the tests step the bed between asking and asserting. ProbeScreen records the
 * data delivered, which reveals which requests were carried out and which were dropped.
 */
namespace Parvaz.Game.Tests.Shell.Screens;

public sealed class MenuWidgetTests
{
    readonly ScreenBed bed = new();

    [Fact]
    public void AShowOnAHiddenScreenAppliesItsDataAndEndsFullyShown()
    {
        var s = bed.Hidden("S");
        Assert.False(s.Object.ActiveSelf);
        s.Show(0f, "1#0#4");
        bed.Frames();
        Assert.Equal(["1", "0", "4"], s.widgetData);
        Assert.Equal(1, s.Refreshes);
        Assert.InRange(s.ShowPercent, 0f, 0.99f);
        var seen = new List<float>();
        for (int i = 0; i < 40 && s.ShowPercent < 1f; i++) { bed.Frames(); seen.Add(s.ShowPercent); }
        Assert.Equal(1f, s.ShowPercent);
        Assert.True(s.LastStateIsShow);
        Assert.Equal(seen.Order(), seen); // it only rises
    }

    [Fact]
    public void ARepeatedRequestIsDroppedButShowAfterHideIsKept()
    {
        var s = bed.Hidden("S");
        s.Show(0f, "first");
        // Dropped along with its data, because a show is already waiting: DataSeen never gets
        // "second".
        s.Show(0f, "second");
        bed.Seconds(1);
        Assert.Equal(["first"], s.DataSeen);

        // Resume, pause, resume in quick succession: the screen must end shown.
        s.Hide();
        s.Show(0f, "again");
        s.Hide();
        s.Show(0f, "last");
        bed.Seconds(3);
        Assert.True(s.Object.ActiveSelf);
        Assert.Equal(1f, s.ShowPercent);
        Assert.Equal("last", s.DataSeen[^1]);
    }

    [Fact]
    public void ShowingAShownScreenChangesNothing()
    {
        // Screen, unlike Hidden, leaves the screen shown at 1, so this show has nothing to do and
        // delivers no data.
        var s = bed.Screen("S");
        s.Show(0f, "new");
        bed.Frames();
        Assert.Empty(s.DataSeen);
        Assert.Empty(s.ShowQueue);
        Assert.Equal(1f, s.ShowPercent);
    }

    [Fact]
    public void HideThenShowInOneFrameHidesFullyAndComesBackWithoutSwitchingOff()
    {
        var s = bed.Screen("S");
        s.Hide();
        s.Show(0f, "back");
        float lowest = 1f;
        // 120 frames are two seconds, room for the whole way down and up; sampling every frame
        // catches both the exact 0 and any moment switched off.
        for (int i = 0; i < 120; i++)
        {
            bed.Frames();
            Assert.True(s.Object.ActiveSelf);
            lowest = MathF.Min(lowest, s.ShowPercent);
        }
        Assert.Equal(0f, lowest);
        Assert.Equal(1f, s.ShowPercent);
        Assert.Equal(["back"], s.DataSeen);
    }

    [Fact]
    public void AStaleHideOnAnOffScreenIsDroppedWhenItShows()
    {
        var s = bed.Hidden("S");
        s.Hide();
        Assert.Single(s.ShowQueue);
        s.Show(0f, "x");
        bed.Frames();
        Assert.Single(s.ShowQueue); // the stale hide went first, without effect
        bed.Seconds(1);
        Assert.Equal(1f, s.ShowPercent);
    }

    [Fact]
    public void AHidingScreenTakesNoInputAndTheSecondTickWaitsForData()
    {
        var s = bed.Screen("S");
        var widget = s.Object.GetComponent<Platform.Ui.Widget>()!;
        s.Hide();
        // No frame has run yet: input follows the call itself, not the queue or the fade.
        Assert.False(widget.InputEnabled);
        s.Show(0f, "");
        Assert.True(widget.InputEnabled);

        var fresh = bed.Screen("Fresh");
        int ticks = 0;
        for (int i = 0; i < 150; i++) { bed.Frames(); if (fresh.UpdateOnSecond) ticks++; }
        Assert.Equal(0, ticks);
        // Even empty data starts the ticks. 130 frames are about 2.17 seconds, so two ticks fit
        // and a third does not.
        fresh.SetData("");
        for (int i = 0; i < 130; i++) { bed.Frames(); if (fresh.UpdateOnSecond) ticks++; }
        Assert.Equal(2, ticks);
    }
}
