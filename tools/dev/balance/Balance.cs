using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Parvaz.Dev.Balance;

/// <summary>
/// dev.sh balance [--seeds N] [--jobs N]: flies the autopilot headless over many seeds and prints one "name value"
/// line per figure of the game's balance. Each seed of each sortie flies in a process of its own, because the game
/// keeps its state in statics; as many fly at once as the machine has cores.
/// </summary>
public static class Balance
{
    const string Usage = "usage: dev.sh balance [--seeds N] [--jobs N]";

    public static int Run(string root, string[] args)
    {
        if (args.Length == 3 && args[0] == "--one") return Sorties.FlyOne(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
        int seeds = 20, jobs = Environment.ProcessorCount;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--seeds" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out seeds): i++; break;
                case "--jobs" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out jobs): i++; break;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        var clock = Stopwatch.StartNew();
        // The longest sorties first, so that the short ones fill the gaps at the end.
        var work = Sorties.Names.SelectMany(name => Enumerable.Range(1, seeds).Select(seed => (Name: name, Seed: seed))).ToList();
        var results = new List<Sorties.Result>();
        Parallel.ForEach(Partitioner.Create(work, EnumerablePartitionerOptions.NoBuffering), new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, job =>
        {
            var result = Launch(job.Name, job.Seed);
            lock (results) results.Add(result);
        });
        foreach (var (name, value) in Figures.From(results))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.#}"));
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"balance: {work.Count} sorties in {clock.Elapsed.TotalSeconds:0} s"));
        return results.Any(r => r.Failed) ? 1 : 0;
    }

    /// <summary>Flies one sortie in a fresh process of this tool and reads back what it measured.</summary>
    static Sorties.Result Launch(string name, int seed)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Environment.CurrentDirectory,
        };
        // Run as "dotnet tool.dll", the tool's own path comes first.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(Balance).Assembly.Location);
        foreach (var arg in new[] { "balance", "--one", name, seed.ToString(CultureInfo.InvariantCulture) }) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var result = Sorties.Result.Parse(name, seed, output);
        if (process.ExitCode != 0)
        {
            Console.Error.WriteLine($"balance: {name} seed {seed} failed:\n{error.Result}");
            return result with { Failed = true };
        }
        return result;
    }
}
