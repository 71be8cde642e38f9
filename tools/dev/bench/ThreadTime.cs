using System.Globalization;
using System.Runtime.InteropServices;

namespace Parvaz.Dev.Bench;

/// <summary>
/// CPU time spent, rather than time passed: what the drawing thread and the software rasteriser's threads use up,
/// in milliseconds. On a busy machine a frame waits for the processor as often as it works, so its length says
/// little; the time its threads ran says how much work it was. Linux only; elsewhere both read 0.
/// </summary>
static partial class ThreadTime
{
    const int ThreadCpuClock = 3;

    /// <summary>This thread's CPU time so far.</summary>
    public static double ThisThreadMs() =>
        OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out var t) == 0 ? t.Seconds * 1e3 + t.Nanoseconds / 1e6 : 0;

    /// <summary>The CPU time so far of the driver's rasteriser threads ("llvmpipe-N"), summed.</summary>
    public static double RasteriserMs()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        double ms = 0;
        foreach (var task in Directory.GetDirectories("/proc/self/task"))
        {
            try
            {
                if (!File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe", StringComparison.Ordinal)) continue;
                // The first field is the nanoseconds the thread has run.
                string runtime = File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ')[0];
                ms += long.Parse(runtime, CultureInfo.InvariantCulture) / 1e6;
            }
            catch (IOException)
            {
                // The thread ended while it was read.
            }
        }
        return ms;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
