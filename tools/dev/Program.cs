/*
 * Picks a developer job by the first command-line argument and returns the job's result as the
 * exit code. The other arguments are passed on unchanged, together with the repository root for
 * the jobs that take it.
 */
namespace Parvaz.Dev;

/// <summary>The developer's tool: each verb is one job of making or checking the game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string verb = args.Length > 0 ? args[0] : "";
        string[] rest = args.Length > 0 ? args[1..] : [];
        // Found before the verb is looked at, so even the usage text needs a working directory
        // inside the source tree.
        string root = RepoRoot();
        return verb switch
        {
            "bake" => Bake.Run(root, rest),
            "shots" => Shots.Shots.Run(root, rest),
            "bench" => Bench.Bench.Run(root, rest),
            "soak" => Soak.Soak.Run(root, rest),
            "duel" => Duel.Duel.Run(rest),
            "balance" => Balance.Balance.Run(root, rest),
            "text-preview" => TextPreview.Run(root, rest),
            "preview-terrain" => PreviewTerrain.Run(root, rest),
            "profile" => Profile.ProfileTool.Run(rest),
            "feel-pilot" => Feel.FeelPilot.Run(rest),
            _ => Usage(),
        };
    }

    /// <summary>
    /// Also reached with no arguments, through the empty verb.
    /// </summary>
    static int Usage()
    {
        Console.Error.WriteLine("usage: dev.sh bake | shots DIR [--lang L] [--size WxH] [NAME...] | bench [--runs N] [--frames N] [--level N] | balance [--seeds N] [--jobs N] | soak [--seed N | --seeds COUNT] [--minutes M] | duel --server H:P --data DIR --name N --opponent N --side 0|1 | text-preview DIR | preview-terrain [DIR] | profile DATA_DIR [--set KEY=NUMBER]... | feel-pilot --data-dir DIR [--seconds S]");
        return 2;
    }

    /// <summary>The folder that holds the solution, found from the working directory upwards.</summary>
    public static string RepoRoot()
    {
        // The nearest folder with the solution wins; Parent is null at the top of the file system,
        // which ends the search.
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Parvaz.slnx"))) return dir.FullName;
        throw new InvalidOperationException("Run this from inside the game's source tree.");
    }
}
