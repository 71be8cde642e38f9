/*
 * Drives the free touch area with scripted fingers and records the taps and moves that the GUI
 * manager raises. Each test pushes pointer events into the world's input, calls OnPress as the UI
 * would, and steps frames of 1/60 s, since press length and gliding depend on time. The current
 * section is static, so the constructor sets it and Dispose clears it.
 */
using System.Numerics;
using Parvaz.Game.Combat.Input;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Input;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Tests.Combat.Input;

public sealed class FreeTouchTests : IDisposable
{
    readonly World world = new() { ThrowOnStepError = true };
    readonly ZOQ_GUIFreeTouch area;
    readonly List<Vector3> taps = [];
    readonly List<(Vector2 Smooth, Vector2 Exact)> moves = [];

    public FreeTouchTests()
    {
        // Must be set before the first frame, because the start reads the width to scale the
        // sensitivity; 960 leaves it at 0.5.
        world.Input.ScreenSize = new Vector2(960, 540);
        var scene = world.NewScene("GUI");
        var gui = scene.Add(new SceneObject("Interface")).AddComponent<ZOQ_GUIManager>();
        gui.FreeTouchTapped += taps.Add;
        // The third argument of the event is dropped; the tests compare the smoothed and the exact
        // movement.
        gui.FreeTouchMoved += (smooth, exact, _) => moves.Add((smooth, exact));
        area = scene.Add(new SceneObject("Free Touch")).AddComponent(new ZOQ_GUIFreeTouch { Sensitivity = 0.5f, Smoothing = 10f });
        Frame(); // the start scales the sensitivity to the screen: × 960 / 960
        ZOQ_GUIManager.CurrentSection = new ZOQ_SectionStruct(ZOQ_GUIManager.SECTION.Home, new ZOQ_MenuWidget(), ZOQ_GUIManager.SECTION.None);
    }

    public void Dispose() => ZOQ_GUIManager.CurrentSection = null;

    void Frame() => world.Frame(1.0 / 60);

    void Press(int finger, Vector2 at)
    {
        // The pointer goes in before OnPress, so that the area can find the finger that is
        // pressing it.
        world.Input.PushPointer(finger, PointerPhase.Down, at);
        area.OnPress(true);
    }

    void Release(int finger, Vector2 at)
    {
        world.Input.PushPointer(finger, PointerPhase.Up, at);
        area.OnPress(false);
    }

    /// <summary>
    /// The limit between tap and hold lies somewhere after 6 frames and no later than 12.
    /// </summary>
    [Theory]
    [InlineData(6, true)]   // 0.1 s
    [InlineData(12, false)] // 0.2 s is a hold
    public void AShortPressStillIsATap(int frames, bool tapped)
    {
        Press(0, new Vector2(300, 200));
        for (int i = 0; i < frames; i++) Frame();
        Release(0, new Vector2(300, 200));
        Assert.Equal(tapped, taps.Count == 1);
    }

    /// <summary>
    /// The release comes straight after the move, so that movement is still the last one known.
    /// Sensitivity 0.5 turns 1 pixel into 0.5, whose squared length of 0.25 stays under the flick
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(4f, false)] // a flick: its last scaled movement, 2, has a squared length of 4
    [InlineData(1f, true)]  // a slow slide, 0.5, is still a tap
    public void AQuickFlickDoesNotTap(float lastMove, bool tapped)
    {
        Press(0, new Vector2(300, 200));
        Frame();
        world.Input.PushPointer(0, PointerPhase.Move, new Vector2(300 + lastMove, 200));
        Frame();
        Release(0, new Vector2(300 + lastMove, 200));
        Assert.Equal(tapped, taps.Count == 1);
    }

    [Fact]
    public void ADragMovesWithTheFingerGlidesOutAndTwoFingersMoveNothing()
    {
        Press(0, new Vector2(300, 200));
        Frame();
        world.Input.PushPointer(0, PointerPhase.Move, new Vector2(340, 200));
        Frame();
        // The finger moved 40 pixels: the smoothed value is 40 × 0.5 = 20, while the exact one
        // stays unscaled.
        Assert.Equal((new Vector2(20, 0), new Vector2(40, 0)), moves[^1]);
        Release(0, new Vector2(340, 200));
        Frame();
        // Smoothing 10 at 60 frames a second takes a tenth of what is left each frame, and the last move is spent.
        Assert.Equal((18f, 0f), (moves[^1].Smooth.X, moves[^1].Exact.X), new TupleComparer(1e-3f));
        // Losing a tenth each frame, 20 would shrink to less than 0.0001 in 120 frames, which must
        // count as standing still.
        for (int i = 0; i < 120; i++) Frame();
        Assert.False(area.IsMoving);

        // Drops the moves of the drag and its glide, so that the empty list below speaks for the
        // two fingers alone.
        moves.Clear();
        Press(1, new Vector2(100, 100));
        Press(2, new Vector2(400, 100));
        Frame();
        world.Input.PushPointer(1, PointerPhase.Move, new Vector2(150, 100));
        Frame();
        Assert.Empty(moves);
        // The fingers began 300 apart; the first moved to 150, which leaves 400 − 150 = 250.
        Assert.Equal(250f * 250f, area.initTouchSqrDist); // refreshed as the fingers spread or pinch
    }

    /// <summary>
    /// Compares pairs within a tolerance, as the glide is computed in floats and rarely lands on
    /// exact decimals.
    /// </summary>
    sealed class TupleComparer(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < tolerance && MathF.Abs(a.Item2 - b.Item2) < tolerance;
        /// <summary>
        /// A constant hash, because pairs that differ slightly may count as equal and equal values
        /// must share a hash.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
