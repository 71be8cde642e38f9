/*
 * Starts a node process and learns its port from what it prints. The constructor waits for the
 * install script, launches the server, then polls Port while the output callbacks pass each line
 * to Note, which stores it and fills in Port once a line matches ServingOn. Host is therefore
 * usable as soon as the constructor returns. Dispose kills the process before it deletes the
 * folder.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Parvaz.Dev.Host;

/// <summary>
/// The stand-in game server and match service of tools/server, run on loopback on a port of its own, with its
/// accounts in a fresh folder. Its one package is installed into out/npm on first use.
/// </summary>
public sealed partial class StandInServer : IDisposable
{
    readonly Process process;
    readonly List<string> lines = [];

    public StandInServer(string? folder = null)
    {
        string root = Program.RepoRoot();
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "parvaz-stand-in-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Run(Path.Combine(root, "tools", "server", "install.sh"));
        // Port 0 lets the system pick a free port, so several servers can run side by side; the
        // real number comes back through the output.
        var start = new ProcessStartInfo("node", [Path.Combine(root, "tools", "server", "server.js"), "--port", "0", "--data", DataFile])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Node looks here for the package, which is installed under out/npm and not beside
        // server.js.
        start.Environment["NODE_PATH"] = Path.Combine(root, "out", "npm", "node_modules");
        process = Process.Start(start) ?? throw new InvalidOperationException("node did not start");
        process.ErrorDataReceived += (_, e) => Note(e.Data);
        process.OutputDataReceived += (_, e) => Note(e.Data);
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        var ready = Stopwatch.StartNew();
        while (Port == 0)
        {
            if (process.HasExited || ready.Elapsed > TimeSpan.FromSeconds(20))
                throw new InvalidOperationException("The stand-in server did not start: " + Log);
            Thread.Sleep(20);
        }
    }

    public string Folder { get; }
    public string DataFile => Path.Combine(Folder, "accounts.json");
    public int Port { get; private set; }
    public string Host => "127.0.0.1:" + Port;

    /// <summary>Everything the server has printed.</summary>
    public string Log
    {
        get { lock (lines) return string.Join("\n", lines); }
    }

    void Note(string? line)
    {
        // A null line marks the end of a stream.
        if (line == null) return;
        // Both streams report on background threads while Log may be reading, so the list is
        // locked.
        lock (lines) lines.Add(line);
        if (ServingOn().Match(line) is { Success: true } m) Port = int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    static void Run(string script)
    {
        using var p = Process.Start(new ProcessStartInfo("bash", [script]) { RedirectStandardError = true })!;
        // Read before waiting: a script that filled the error pipe would otherwise block and never
        // exit.
        string error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException("Could not install the stand-in server's package: " + error);
    }

    /// <summary>Ends the server at once, as a crash or a pulled cable would.</summary>
    public void Kill()
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }

    [GeneratedRegex(@"serving on [^ ]+:(\d+),")]
    private static partial Regex ServingOn();
}
