/*
 * Checks how keys, the flight pad and a barrel roll become the static roll and pitch commands. The
 * constructor builds a level with the pad under a UI root and hands that pad to the input
 * controls; each test then pushes keys or pointers and steps frames of 1/60 s. A negative roll
 * banks right and a positive pitch lowers the nose. Game mode, axes, buttons and the current
 * player are static, so the constructor sets what the tests start from and Dispose returns to the
 * hangar and releases the controls.
 */
using System.Numerics;
using Parvaz.Game.Combat.Input;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Input;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Tests.Combat.Input;

public sealed class InputTests : IDisposable
{
    readonly World world = new() { ThrowOnStepError = true };
    readonly ZOQ_InputControls input;
    readonly ZOQ_GUILookTouchPad pad;

    public InputTests()
    {
        // The pad gives no movement outside a fight, so every test starts in the strike mode.
        ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Strike;
        ZOQ_InputControls.RollAmount = ZOQ_InputControls.PitchAmount = 0f;
        // With no player there is no barrel roll to override the commands; the test of that roll
        // adds one itself.
        Game.Combat.Player.ZOQ_Player.Me = null;
        world.Input.ScreenSize = new Vector2(960, 540);
        var scene = world.NewScene("Level");
        var ui = scene.Add(new SceneObject("HUD"));
        ui.AddComponent<UiRoot>();
        var padObj = new SceneObject("Flight Pad");
        padObj.AddComponent<TouchArea>();
        pad = padObj.AddComponent<ZOQ_GUILookTouchPad>();
        ui.Add(padObj);
        input = scene.Add(new SceneObject("Input")).AddComponent<ZOQ_InputControls>();
        input.LookTouch = pad;
    }

    public void Dispose()
    {
        ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Hangar;
        ZOQ_InputControls.ReleaseAll();
    }

    void Frame() => world.Frame(1.0 / 60);

    [Fact]
    public void TheRightKeyBanksRightAtTheEasingRate()
    {
        world.Input.PushKey(Key.Right, true);
        Frame();
        // The key's target is −1, and one frame of 1/60 s covers a sixtieth of the way.
        Assert.Equal(-1f / 60f, ZOQ_InputControls.RollAmount, 4);
        for (int i = 0; i < 600; i++) Frame();
        Assert.Equal(-1f, ZOQ_InputControls.RollAmount, 2);
        world.Input.PushKey(Key.Up, true); // up lowers the nose
        // Ten seconds are enough to settle on the target to two decimals; the right key is still
        // held meanwhile.
        for (int i = 0; i < 600; i++) Frame();
        Assert.Equal(1f, ZOQ_InputControls.PitchAmount, 2);
    }

    /// <summary>
    /// A quarter pixel at sensitivity 2 is a movement of 0.5. Smoothing 1 takes it over whole in
    /// one frame, smoothing 2 half of it, 0.25.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)]
    public void ThePadFollowsTheFingerByItsSmoothing(float smoothing, float afterOneFrame)
    {
        pad.Smoothing = smoothing;
        // A straight line from 0 to 100 returns its input, so the axis shows the bare smoothed
        // movement.
        pad.curve = Platform.Maths.Curve.Linear(0f, 0f, 100f, 100f);
        Frame(); // the start scales the sensitivity to the screen: 2 × 960 / 960
        world.Input.PushPointer(3, PointerPhase.Down, new Vector2(500, 300));
        // Pressed after the pointer is down, so that the pad can pick up which finger holds it.
        pad.OnPress(true);
        Frame();
        world.Input.PushPointer(3, PointerPhase.Move, new Vector2(500.25f, 300));
        Frame();
        Assert.Equal(afterOneFrame, pad.AxisX, 3);
    }

    // Window pixels count down from the top; a drag up the pad is a pull on the stick.
    [Theory]
    [InlineData(0.25f, 0f, -0.5f, 0f)] // right banks right
    [InlineData(0f, -0.25f, 0f, -0.5f)] // up raises the nose
    [InlineData(0f, 0.25f, 0f, 0.5f)] // down lowers it
    public void ADragOnThePadBanksAndPitchesTheWayTheFingerMoves(float dx, float dy, float roll, float pitch)
    {
        input.CameraSpeed = 1000f; // the command takes its target within a frame
        pad.Smoothing = 1f;
        pad.curve = Platform.Maths.Curve.Linear(0f, 0f, 100f, 100f);
        Frame(); // sensitivity 2 × 960 / 960: a quarter pixel per frame is an axis of 0.5
        var at = new Vector2(500, 300);
        world.Input.PushPointer(5, PointerPhase.Down, at);
        pad.OnPress(true);
        Frame();
        // The axis follows movement per frame, not distance from the press: after four equal steps
        // the finger is a whole pixel away, yet the command still reads 0.5.
        for (int i = 0; i < 4; i++)
        {
            at += new Vector2(dx, dy);
            world.Input.PushPointer(5, PointerPhase.Move, at);
            Frame();
        }
        Assert.Equal(roll, ZOQ_InputControls.RollAmount, 4);
        Assert.Equal(pitch, ZOQ_InputControls.PitchAmount, 4);
    }

    [Fact]
    public void AFingerThatVanishesIsNoMovementAndTheOutsideOfAFightIsStill()
    {
        pad.Smoothing = 1f;
        Frame();
        world.Input.PushPointer(4, PointerPhase.Down, new Vector2(800, 400));
        pad.OnPress(true);
        Frame();
        // Cancelled without an up event or OnPress(false), so the pad has to cope with a finger
        // that is simply gone.
        world.Input.PushPointer(4, PointerPhase.Cancel, new Vector2(800, 400));
        Frame();
        Frame();
        Assert.Equal((0f, 0f), (pad.AxisX, pad.AxisY));

        ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Hangar;
        // Touch and axis are set by hand, so that the zero below must come from the game mode and
        // not from a missing finger.
        pad.IsTouched = true;
        pad.AxisX = 1f;
        Frame();
        Assert.Equal(0f, pad.AxisX);
    }

    [Fact]
    public void TheBankCommandClampsAndABarrelRollOverridesTheKeys()
    {
        input.CameraSpeed = 1000f; // the command takes its target within a frame
        pad.IsTouched = true;
        pad.Smoothing = 1f;
        // A constant curve gives a full axis of 1 with no pointer moving.
        pad.curve = Platform.Maths.Curve.Constant(1f);
        Frame();
        world.Input.PushKey(Key.Right, true);
        Frame();
        // Right on the keys and a finger moving right: −(1 + 1) clamps to −1.5.
        Assert.Equal(-1.5f, ZOQ_InputControls.RollAmount);

        // Takes the pad out, leaving the held right key against the barrel roll.
        pad.IsTouched = false;
        var holder = world.ActiveScene!.Add(new SceneObject("Aircraft")).AddComponent<Game.Combat.Player.ZOQ_PlayerFighters>();
        world.ActiveScene.Add(new SceneObject("Body")).AddComponent<Game.Combat.Player.ZOQ_Player>().Fighters = holder;
        holder.Rolling = -1; // a roll to the left banks left whatever the right key says
        Frame();
        Assert.Equal(1f, ZOQ_InputControls.RollAmount);
        holder.Rolling = 0;
        // Once the roll ends, the key, never released, takes over again at −1.
        Frame();
        Assert.Equal(-1f, ZOQ_InputControls.RollAmount);
    }

    [Fact]
    public void ReleasingEverythingLetsGoOfEveryHeldButton()
    {
        for (int slot = 1; slot <= 6; slot++) ZOQ_InputControls.SetSlot(slot, true);
        // Shows that the slots really did set something, or the checks after the release would
        // pass on buttons that were never down.
        Assert.True(ZOQ_InputControls.TurretButtonDown && ZOQ_InputControls.AntiMissile && ZOQ_InputControls.UserAccBrake == 1f);
        ZOQ_InputControls.ReleaseAll();
        Assert.False(ZOQ_InputControls.TurretButtonDown || ZOQ_InputControls.PrimMissleButtonDown ||
                     ZOQ_InputControls.SecMissleButtonDown || ZOQ_InputControls.CallSupport || ZOQ_InputControls.AntiMissile);
        Assert.Equal(0f, ZOQ_InputControls.UserAccBrake);
    }
}
