using System.Diagnostics;
using System.Globalization;

namespace Parvaz.Dev.Soak;

/// <summary>
/// Plays the real game headless for hours of game time with a random hand on every screen, and fails on the first
/// fault it sees. One seed runs in this process (the game keeps its managers in statics); several seeds run as
/// as many processes side by side.
/// </summary>
public static class Soak
{
    public static int Run(string root, string[] args)
    {
        int seed = 1, seeds = 0;
        double minutes = 120;
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--seed": seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--seeds": seeds = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--minutes": minutes = double.Parse(Next(), CultureInfo.InvariantCulture); break;
                default:
                    Console.Error.WriteLine("usage: dev.sh soak [--seed N | --seeds COUNT] [--minutes GAME_MINUTES]");
                    return 2;
            }
        }
        return seeds > 0 ? RunSeeds(seeds, minutes) : RunOne(seed, minutes);
    }

    static int RunOne(int seed, double minutes)
    {
        var watch = Stopwatch.StartNew();
        using var soak = new SoakRun(seed);
        string? fault = soak.Play(minutes);
        var figures = soak.Figures;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak seed {seed}: {(fault == null ? "passed" : "FAILED")} after {soak.GameMinutes:F1} game minutes in {watch.Elapsed.TotalSeconds:F0} s; {figures}"));
        if (fault == null) return 0;
        Console.WriteLine("  " + fault);
        foreach (var step in soak.Trail) Console.WriteLine("    " + step);
        return 1;
    }

    // Each seed in a process of its own, as many at once as there are cores.
    static int RunSeeds(int count, double minutes)
    {
        string self = Environment.ProcessPath ?? "dotnet";
        string dll = typeof(Soak).Assembly.Location;
        int failed = 0;
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        Parallel.For(1, count + 1, options, seed =>
        {
            var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
            if (!Path.GetFileNameWithoutExtension(self).Equals("parvaz-dev", StringComparison.Ordinal)) start.ArgumentList.Add(dll);
            foreach (var a in new[] { "soak", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--minutes",
                minutes.ToString(CultureInfo.InvariantCulture) }) start.ArgumentList.Add(a);
            using var child = Process.Start(start)!;
            string output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            lock (options) Console.Write(output);
            if (child.ExitCode != 0) Interlocked.Increment(ref failed);
        });
        Console.WriteLine($"soak: {count - failed} of {count} seeds passed");
        return failed == 0 ? 0 : 1;
    }
}
