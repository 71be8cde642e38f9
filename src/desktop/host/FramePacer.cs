using System.Diagnostics;

namespace Parvaz.Desktop.Host;

/// <summary>
/// Holds the frame rate the game asks for, 60 unless it says otherwise. Where the display's vertical sync already
/// waits, the frames arrive on time and the pacer never waits; where it does not (or the display is faster), it waits
/// out the rest of each frame.
/// </summary>
sealed class FramePacer
{
    public const int FramesPerSecond = 60;
    long deadline = Stopwatch.GetTimestamp();

    /// <summary>Waits until the next frame is due. A frame that came late starts a new schedule rather than a rush.</summary>
    public void Wait(int framesPerSecond)
    {
        long period = Stopwatch.Frequency / (framesPerSecond > 0 ? framesPerSecond : FramesPerSecond);
        deadline += period;
        long now = Stopwatch.GetTimestamp();
        if (now >= deadline)
        {
            if (now - deadline > period) deadline = now;
            return;
        }
        long left = deadline - now;
        // Sleep through most of the wait, then spin the last millisecond, since sleeps overshoot.
        long sleepTicks = left - Stopwatch.Frequency / 1000;
        if (sleepTicks > 0) Thread.Sleep(TimeSpan.FromSeconds((double)sleepTicks / Stopwatch.Frequency));
        while (Stopwatch.GetTimestamp() < deadline) Thread.SpinWait(20);
    }
}
