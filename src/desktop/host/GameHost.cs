using System.Diagnostics;
using System.Numerics;
using Parvaz.Desktop.Input;
using Parvaz.Desktop.Window;
using Parvaz.Platform.Scenes;

namespace Parvaz.Desktop.Host;

/// <summary>
/// The frame loop: wait for the frame's turn, hand the waiting events to the world's input, run the world's
/// frame on the real time that passed, draw, show. It runs until the window is closed or the game quits.
/// </summary>
public sealed class GameHost(World world, GameWindow window, IFrameRenderer renderer) : IDisposable
{
    readonly EventPump events = new(world.Input);
    readonly FramePacer pacer = new();
    volatile bool quit;

    public World World => world;

    /// <summary>Asked once a frame whether a text field wants typing, so that text input is on only then.</summary>
    public Func<bool>? WantsTextInput { get; set; }

    /// <summary>Where the key and pointer log goes at debug level 2; none by default.</summary>
    public Action<string>? InputTrace
    {
        get => events.Trace;
        set => events.Trace = value;
    }

    /// <summary>Ends the loop after the current frame; safe to call from any thread.</summary>
    public void RequestQuit() => quit = true;

    public void Run()
    {
        long last = Stopwatch.GetTimestamp();
        while (!quit)
        {
            pacer.Wait(world.Display.TargetFrameRate);
            window.KeepAwake(world.Display.NeverSleep);
            var (pixelW, pixelH) = window.PixelSize;
            var (pointW, pointH) = window.PointSize;
            events.PixelSize = new Vector2(pixelW, pixelH);
            events.PixelsPerPoint = new Vector2(pointW > 0 ? (float)pixelW / pointW : 1f, pointH > 0 ? (float)pixelH / pointH : 1f);
            world.Input.ScreenSize = events.PixelSize;
            events.Pump();
            if (events.QuitRequested || world.Display.QuitRequested) break;
            if (events.FullScreenRequested)
            {
                events.FullScreenRequested = false;
                window.ToggleFullScreen();
            }
            window.SetTextInput(WantsTextInput?.Invoke() ?? false);

            long now = Stopwatch.GetTimestamp();
            world.Frame((double)(now - last) / Stopwatch.Frequency);
            last = now;
            renderer.Draw(world, pixelW, pixelH);
            window.Swap();
        }
    }

    public void Dispose() => events.Dispose();
}
