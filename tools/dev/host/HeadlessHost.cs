using System.Numerics;
using Parvaz.Platform.Input;
using Parvaz.Platform.Scenes;

namespace Parvaz.Dev.Host;

/// <summary>
/// Runs the real game with no window: a manual clock at 60 frames a second, a fixed seed, and input pushed
/// as the desktop would push it. Tests, screenshots, benchmarks and the autopilot all drive the game through it.
/// A step that throws fails the run.
/// </summary>
public sealed class HeadlessHost
{
    public const double FrameSeconds = 1.0 / 60.0;

    public HeadlessHost(int seed = 7, int width = 1280, int height = 720)
    {
        Seed = seed;
        World = new World { ThrowOnStepError = true };
        World.Input.ScreenSize = new Vector2(width, height);
    }

    public World World { get; }
    public int Seed { get; }
    public InputState Input => World.Input;

    /// <summary>
    /// Each frame waits for scene loads to finish their background work, so that a load takes the same frames
    /// every time and a run can be replayed exactly.
    /// </summary>
    public bool SteadyLoads { get; set; }

    /// <summary>Runs whole frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Frame();
    }

    void Frame()
    {
        if (SteadyLoads) World.WaitForLoads();
        World.Frame(FrameSeconds);
    }

    /// <summary>Runs frames for a span of real time.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>Runs frames until the condition holds; false if it did not within the time given.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        int frames = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
            // Scene loads and requests to a server run on other threads: give them a little real time each frame.
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>A press and release at a window pixel within one frame, as a quick click is.</summary>
    public void ClickAt(Vector2 pixel)
    {
        Input.PushPointer(0, PointerPhase.Move, pixel);
        Input.PushPointer(0, PointerPhase.Down, pixel);
        Input.PushPointer(0, PointerPhase.Up, pixel);
        Step();
    }

    /// <summary>A key pressed and released in one frame.</summary>
    public void Tap(Key key)
    {
        Input.PushKey(key, true);
        Input.PushKey(key, false);
        Step();
    }

    public void Hold(Key key) => Input.PushKey(key, true);

    public void Release(Key key) => Input.PushKey(key, false);
}
