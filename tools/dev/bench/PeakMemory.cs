using System.Diagnostics;
using System.Globalization;

namespace Parvaz.Dev.Bench;

/// <summary>
/// The peak resident memory of one run. The benchmark plays several runs in one process, where the process's
/// own peak would be the worst of them all, leftovers of earlier runs included; Linux lets the peak be set back
/// to the present size, so each run starts from what the process holds once the last run is collected.
/// </summary>
static class PeakMemory
{
    const string Status = "/proc/self/status", ClearRefs = "/proc/self/clear_refs";

    /// <summary>Collects what earlier runs left and starts a new peak from here.</summary>
    public static void Restart()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        // "5" resets the peak resident size to the present one.
        if (File.Exists(ClearRefs)) File.WriteAllText(ClearRefs, "5");
    }

    /// <summary>The peak since <see cref="Restart"/>, in megabytes.</summary>
    public static double Megabytes()
    {
        if (File.Exists(Status))
            foreach (var line in File.ReadLines(Status))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line["VmHWM:".Length..].Replace("kB", "", StringComparison.Ordinal).Trim(), CultureInfo.InvariantCulture) / 1024.0;
        return Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
