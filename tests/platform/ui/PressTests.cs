/*
 * Checks how mouse, fingers, keys and gamepad buttons turn into presses, releases and clicks on
 * buttons and touch areas. Tests queue input on a UiBed and then run a frame, which hands it to
 * the widgets; handlers write what they hear into a log, and the order of that log is what gets
 * compared. The thread through the tests is that a press is paired with one release, while a click
 * is extra and depends on where and how the press ended. Pointer 0 acts as the mouse and can
 * hover; other numbers are fingers.
 */
using System.Numerics;
using Parvaz.Platform.Input;
using Parvaz.Platform.Ui;
using static Parvaz.Platform.Tests.Ui.TestArt;

namespace Parvaz.Platform.Tests.Ui;

public class PressTests
{
    /// <summary>A button that writes down what it is told.</summary>
    sealed class Probe
    {
        /// <summary>
        /// Shared by both handlers, so it holds the order between press, release and click as well
        /// as their number.
        /// </summary>
        public readonly List<string> Log = [];
        public readonly Button Button;

        public Probe(UiBed bed, string name, RectF rect, Widget? parent = null)
        {
            Button = bed.Add<Button>(name, parent, rect);
            // Tests that set Clicked again afterwards replace this handler, so their log no longer
            // gets "click" while "down" and "up" still arrive.
            Button.Clicked = () => Log.Add("click");
            Button.Pressed = down => Log.Add(down ? "down" : "up");
        }

        /// <summary>
        /// Worked out from the button's screen rectangle at each read, in window pixels; the tests
        /// run a frame after adding the button before they use it.
        /// </summary>
        public Vector2 Middle => Button.ScreenRect.Center;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void APressAndReleaseWithinOneFrameIsStillAClickForTheMouseAndFingers(int finger)
    {
        var bed = new UiBed(2560, 1080);
        var fire = new Probe(bed, "Fire", Rect(100, 100, 80, 80));
        bed.Frame();
        // Down and up arrive in the same frame here, so a router that only compared the state at
        // the end of each frame would miss the press.
        bed.Click(fire.Middle, finger);
        // With a pointer the release is reported before the click; bound keys give the click
        // before the release.
        Assert.Equal(["down", "up", "click"], fire.Log);
        Assert.Equal(["click"], bed.Sounds);
    }

    [Fact]
    public void TheMouseComingOverAButtonThatWouldAnswerSoundsOnceThenTheClickSoundsItsOwn()
    {
        var bed = new UiBed();
        var live = new Probe(bed, "Live", Rect(0, 0, 100, 100));
        var off = new Probe(bed, "Off", Rect(200, 0, 100, 100));
        var quiet = new Probe(bed, "Quiet", Rect(400, 0, 100, 100));
        off.Button.Interactable = false;
        quiet.Button.Sound = "";
        bed.Frame();

        // Five moves, two sounds: entering the live button sounds, moving 5 pixels within it does
        // not, the disabled and the quiet button add nothing, and coming back to the live one
        // sounds again.
        foreach (var at in new[] { live.Middle, live.Middle + new Vector2(5, 0), off.Middle, quiet.Middle, live.Middle })
        {
            bed.Move(at);
            bed.Frame();
        }
        Assert.Equal(["hover", "hover"], bed.Sounds);
        // The pointer is already over the button, so the click adds its own sound and no third
        // hover.
        bed.Click(live.Middle);
        Assert.Equal(["hover", "hover", "click"], bed.Sounds);
    }

    [Fact]
    public void AClickCountsOnlyWhenReleasedOverTheButtonThatWasPressed()
    {
        var bed = new UiBed();
        var a = new Probe(bed, "A", Rect(0, 0, 100, 100));
        var b = new Probe(bed, "B", Rect(200, 0, 100, 100));
        bed.Frame();

        // Both events fall in one frame. The release goes to A, which was pressed, though the
        // pointer is over B by then; B hears nothing and A gets no click.
        bed.Down(a.Middle); bed.Up(b.Middle); bed.Frame();
        Assert.Equal(["down", "up"], a.Log);
        Assert.Empty(b.Log);

        // Sliding off and back on before letting go still clicks.
        bed.Down(a.Middle); bed.Frame();
        bed.Move(b.Middle); bed.Frame();
        bed.Move(a.Middle + new Vector2(10, 0)); bed.Up(a.Middle); bed.Frame();
        Assert.Equal(["down", "up", "down", "up", "click"], a.Log);
        Assert.Empty(b.Log);
    }

    /// <summary>
    /// Each name must match a case in the switch of the test below. The switch has no default, so a
    /// misspelt name would do nothing and the test would fail for want of a release.
    /// </summary>
    public static TheoryData<string> WaysToLoseAPress => new()
    {
        "object hidden", "parent hidden", "component disabled", "destroyed", "screen stops taking input", "window loses focus",
        "interface switched off",
    };

    [Theory]
    [MemberData(nameof(WaysToLoseAPress))]
    public void EveryPressGetsItsReleaseWhateverHappensToTheWidget(string what)
    {
        var bed = new UiBed();
        var screen = bed.Add<Panel>("Screen");
        var gun = new Probe(bed, "Gun", Rect(100, 100, 80, 80), screen);
        var pad = bed.Add<TouchArea>("Pad", screen, Rect(400, 100, 300, 300));
        var padLog = new List<bool>();
        pad.Pressed = padLog.Add;
        bed.Frame();
        // Two fingers hold two kinds of widget at once, so each way of losing a press is tried on
        // a button and on a touch area together.
        bed.Down(gun.Middle, finger: 1);
        bed.Down(pad.ScreenRect.Center, finger: 2);
        bed.Frame();
        Assert.Equal(["down"], gun.Log);
        Assert.Equal([true], padLog);

        switch (what)
        {
            case "object hidden": gun.Button.Object.SetActive(false); pad.Object.SetActive(false); break;
            case "parent hidden": screen.Object.SetActive(false); break;
            case "component disabled": gun.Button.Enabled = false; pad.Enabled = false; break;
            case "destroyed": bed.World.Destroy(screen.Object); break;
            case "screen stops taking input": screen.InputEnabled = false; break;
            case "window loses focus": bed.Input.LoseFocus(); break;
            case "interface switched off": bed.Root.Object.SetActive(false); break;
        }
        // The release has to be in the log by the end of this one frame, with both fingers still
        // down.
        bed.Frame();
        Assert.Equal(["down", "up"], gun.Log);
        Assert.Equal([true, false], padLog);

        // The finger lifting later changes nothing; a cancelled press is never a click.
        bed.Up(gun.Middle, finger: 1);
        bed.Up(pad.ScreenRect.Center, finger: 2);
        bed.Frame();
        Assert.Equal(["down", "up"], gun.Log);
        Assert.Equal([true, false], padLog);
    }

    [Fact]
    public void AThrowingHandlerIsReportedAndTheOtherPressesStillArrive()
    {
        var bed = new UiBed();
        // Lets the world report the handler's exception through ErrorLog and carry on; the test
        // needs this to see what happens to the other button in the same frame.
        bed.World.ThrowOnStepError = false;
        var errors = new List<string>();
        bed.World.ErrorLog = errors.Add;
        var broken = new Probe(bed, "Broken", Rect(0, 0, 100, 100));
        broken.Button.Clicked = () => throw new InvalidOperationException("no gold table");
        var fine = new Probe(bed, "Fine", Rect(200, 0, 100, 100));
        bed.Frame();
        // Both presses and both releases are queued before the one frame, with the broken button
        // first, so its exception is thrown while the other button's events are part of the same
        // batch.
        bed.Down(broken.Middle, 1); bed.Down(fine.Middle, 2);
        bed.Up(broken.Middle, 1); bed.Up(fine.Middle, 2);
        bed.Frame();
        Assert.Equal(["down", "up", "click"], fine.Log);
        Assert.Contains("no gold table", Assert.Single(errors));
        // The press must be over even though the click handler threw, or the button would stay
        // stuck down.
        Assert.False(broken.Button.IsPressed);
    }

    [Fact]
    public void ADisabledButtonTakesNoClickAndKeepsItFromWhatIsBehind()
    {
        var bed = new UiBed();
        // Covers the whole of the Buy button and comes earlier in the tree, so it lies underneath
        // and would take the click if the disabled button let it through.
        var behind = new Probe(bed, "Behind", Rect(0, 0, 300, 300));
        var buy = new Probe(bed, "Buy", Rect(100, 100, 100, 50));
        buy.Button.Interactable = false;
        buy.Button.Key = Key.Enter;
        bed.Frame();
        bed.Click(buy.Middle);
        bed.Key(Key.Enter, true);
        Assert.Empty(buy.Log);
        Assert.Empty(behind.Log);
        Assert.Equal(ButtonState.Disabled, buy.Button.State);
        // Calling Click from code obeys Interactable too, just like the pointer and the key before
        // it.
        buy.Button.Click();
        Assert.Empty(buy.Log);
    }

    [Fact]
    public void TheTopmostWidgetTakesThePressAndAPopupsDimmerTakesEverythingBehindIt()
    {
        var bed = new UiBed();
        var low = new Probe(bed, "Low", Rect(0, 0, 200, 200));
        var high = new Probe(bed, "High", Rect(100, 100, 200, 200));
        low.Button.Depth = 1; // drawn last, so touched first, though earlier in the tree
        bed.Frame();
        // The point (150, 150) lies in both buttons, which overlap from 100 to 200 on each axis,
        // so only the order of depth decides who gets it.
        bed.Click(new Vector2(150, 150));
        Assert.Equal(["down", "up", "click"], low.Log);
        Assert.Empty(high.Log);

        var popup = bed.Add<Panel>("Popup");
        popup.Depth = 10;
        var dimmer = bed.Add<Sprite>("Dimmer", popup);
        dimmer.Color = new Vector4(0, 0, 0, 0.6f);
        // Makes a plain sprite stop presses. Popup and dimmer are given no rect, and the two
        // blocked clicks below show that they still cover points far from the OK button.
        dimmer.CatchesPointer = true;
        var ok = new Probe(bed, "OK", Rect(600, 300, 100, 50), popup);
        bed.Frame();
        bed.Click(new Vector2(150, 150));
        bed.Click(new Vector2(250, 250));
        bed.Click(ok.Middle);
        // Three entries are the earlier down, up and click; a fourth would mean a press got
        // through the dimmer.
        Assert.Equal(3, low.Log.Count);
        Assert.Empty(high.Log);
        Assert.Equal(["down", "up", "click"], ok.Log);

        // A popup that is closing lets the screen behind be used again at once.
        popup.InputEnabled = false;
        // The popup is still active and shown; only its input is off. The point (250, 250) is
        // outside the low button, which ends at 200, so the high one answers.
        bed.Frame();
        bed.Click(new Vector2(250, 250));
        Assert.Equal(["down", "up", "click"], high.Log);
    }

    [Fact]
    public void BoundKeysAndGamepadButtonsPressOncePerPressAndHoldUntilReleased()
    {
        var bed = new UiBed();
        var missile = new Probe(bed, "Missile", Rect(1100, 560, 120, 120));
        missile.Button.Key = Key.X;
        missile.Button.Pad = GamepadButton.South;
        bed.Frame();

        bed.Input.PushKey(Key.X, true);
        bed.Frame();
        // Repeats sent while the key is held must not press again; the log later shows a single
        // down for all of them.
        for (int i = 0; i < 3; i++)
        {
            bed.Input.PushKey(Key.X, true, repeat: true);
            bed.Frame();
        }
        Assert.True(missile.Button.IsHeld);
        bed.Key(Key.X, false);
        // A key clicks as it goes down, so "click" stands before "up", and holding the key does
        // not delay it.
        Assert.Equal(["down", "click", "up"], missile.Log);

        bed.Input.PushGamepadButton(GamepadButton.South, true);
        bed.Frame(3);
        bed.Input.PushGamepadButton(GamepadButton.South, false);
        bed.Frame();
        Assert.Equal(["down", "click", "up", "down", "click", "up"], missile.Log);

        // Held by its key while the screen goes: it lets go.
        bed.Key(Key.X, true);
        missile.Button.Object.SetActive(false);
        // No frame runs between hiding the button and this check, so the release has to come from
        // the hiding itself. Before it the last entry was "click".
        Assert.Equal("up", missile.Log[^1]);
    }

    [Fact]
    public void AKeyPressesTheTopmostButtonBoundToItAndNothingBehindAPopup()
    {
        var bed = new UiBed();
        var screen = bed.Add<Panel>("Screen");
        var back = new Probe(bed, "Back", Rect(16, 16, 64, 64), screen);
        back.Button.Key = Key.Escape;
        var missile = new Probe(bed, "Missile", Rect(1100, 560, 120, 120), screen);
        missile.Button.Key = Key.X;
        missile.Button.Pad = GamepadButton.South;
        var popup = bed.Add<Panel>("Popup");
        var dimmer = bed.Add<Sprite>("Dimmer", popup);
        // This is what shields the screen from keys as well: nothing in the popup is bound to X or
        // to the gamepad button, yet the missile button behind gets neither.
        dimmer.CatchesPointer = true;
        var close = new Probe(bed, "Close", Rect(900, 200, 64, 64), popup);
        close.Button.Key = Key.Escape;
        bed.Frame();

        bed.Key(Key.Escape, true); bed.Key(Key.Escape, false);
        bed.Key(Key.X, true); bed.Key(Key.X, false);
        bed.Input.PushGamepadButton(GamepadButton.South, true);
        bed.Frame();
        Assert.Equal(["down", "click", "up"], close.Log);
        Assert.Empty(back.Log);
        Assert.Empty(missile.Log);

        popup.Object.SetActive(false);
        // The gamepad button went down while the popup was open and is let go here, so it is no
        // longer held when Escape is tried.
        bed.Input.PushGamepadButton(GamepadButton.South, false);
        bed.Frame();
        bed.Key(Key.Escape, true); bed.Key(Key.Escape, false);
        // One round of entries shows that the Escape pressed while the popup was open never
        // reached this button.
        Assert.Equal(["down", "click", "up"], back.Log);
    }

    [Fact]
    public void ButtonsAnswerToTheMouseHoveringAndToPressesWithTheirOwnSprites()
    {
        var bed = new UiBed();
        var atlas = Atlas();
        var b = new Probe(bed, "Start", Rect(100, 100, 200, 60)).Button;
        b.Atlas = atlas; b.SpriteName = "frame"; b.PressedSprite = "disc"; b.Mode = SpriteMode.Sliced;
        bed.Frame();
        Assert.Equal(ButtonState.Normal, b.State);
        bed.Click(b.ScreenRect.Center, finger: 4);
        // A finger leaves no hover behind once it lifts, unlike the mouse further down.
        Assert.Equal(ButtonState.Normal, b.State);
        uint resting = bed.Draw().Vertices[0].Rgba;
        bed.Move(b.ScreenRect.Center); bed.Frame();
        Assert.Equal(ButtonState.Hover, b.State);
        Assert.True(UiColor.Unpack(bed.Draw().Vertices[0].Rgba).X > UiColor.Unpack(resting).X + 0.1f, "white art still lights up");
        bed.Down(b.ScreenRect.Center); bed.Frame();
        Assert.Equal(ButtonState.Pressed, b.State);
        Assert.Equal(atlas.Find("disc"), b.Current);
        // The mode is still Sliced, but the disc comes out as one quad where the frame sprite
        // takes nine, so the count shows which sprite was drawn.
        Assert.Equal(1, bed.Draw().QuadCount);
        bed.Up(b.ScreenRect.Center); bed.Move(Vector2.Zero); bed.Frame();
        Assert.Equal(ButtonState.Normal, b.State);
        Assert.Equal(9, bed.Draw().QuadCount);
    }

    [Fact]
    public void TouchAreasFollowEachFingerUntilTheLastOneLifts()
    {
        var bed = new UiBed();
        var pad = bed.Add<TouchArea>("Flight Pad", rect: Rect(0, 0, 640, 720));
        var log = new List<string>();
        pad.Pressed = down => log.Add(down ? "pressed" : "released");
        // Writes the phase, finger, position and movement since that finger's last event. Touched
        // comes before Pressed for the same event, which the expected log relies on.
        pad.Touched = e => log.Add($"{e.Phase} {e.Finger} {e.Position.X},{e.Position.Y} {e.Delta.X},{e.Delta.Y}");
        bed.Frame();

        bed.Down(P(100, 100), finger: 1); bed.Frame();
        // The second finger gives no second "pressed", and events keep the order they were queued
        // in. Finger 1 moved from (100, 100) to (120, 90), hence 20,-10.
        bed.Down(P(300, 300), finger: 2); bed.Move(P(120, 90), finger: 1); bed.Frame();
        // A finger that slides off the pad still belongs to it.
        bed.Move(P(900, 90), finger: 1); bed.Up(P(900, 90), finger: 1); bed.Frame();
        // Only this lift empties the pad, so "released" follows it and not the lift of finger 1.
        bed.Up(P(300, 300), finger: 2); bed.Frame();
        Assert.Equal([
            "Down 1 100,100 0,0", "pressed",
            "Down 2 300,300 0,0", "Move 1 120,90 20,-10",
            "Move 1 900,90 780,0", "Up 1 900,90 0,0",
            "Up 2 300,300 0,0", "released"], log);
    }
}
