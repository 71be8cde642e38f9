using Parvaz.Content;
using Parvaz.Platform.Storage;

namespace Parvaz.Dev.Host;

/// <summary>
/// The real game in a headless host: content installed on a fresh data folder, a fixed seed, a fixed local time.
/// </summary>
public sealed class GameRun : IDisposable
{
    static GameAssets? assets;

    GameRun(HeadlessHost host, string folder, Preferences prefs, Log log)
    {
        Host = host;
        Folder = folder;
        Prefs = prefs;
        Log = log;
    }

    public HeadlessHost Host { get; }
    public string Folder { get; }
    public Preferences Prefs { get; }
    public Log Log { get; }

    /// <summary>Loaded once per process: every run shares the same atlas and fonts.</summary>
    public static GameAssets Assets => assets ??= GameAssets.Load();

    public static GameRun Create(string lang = "fa", int seed = 7, int width = 1280, int height = 720, string? dataDir = null)
    {
        var host = new HeadlessHost(seed, width, height);
        var folder = dataDir ?? Path.Combine(Path.GetTempPath(), "parvaz-run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var log = new Log(null);
        var prefs = Preferences.Load(Path.Combine(folder, Preferences.FileName), log: log);
        var options = new LaunchOptions(lang, folder, null, null, 1);
        var morning = new DateTime(2026, 12, 30, 9, 30, 0);
        GameSetup.Install(host.World, options, Assets, prefs, log, seed, () => morning.AddSeconds(host.World.Clock.RealTime),
            utc => utc.AddHours(3.5));
        host.World.Display.Width = width;
        host.World.Display.Height = height;
        return new GameRun(host, folder, prefs, log);
    }

    public void Dispose()
    {
        Prefs.Dispose();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
