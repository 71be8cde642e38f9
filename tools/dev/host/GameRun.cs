using Parvaz.Content;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Storage;
using Parvaz.Platform.Ui;

namespace Parvaz.Dev.Host;

/// <summary>
/// The real game in a headless host: content installed on a fresh data folder, a fixed seed, a fixed local time.
/// </summary>
public sealed partial class GameRun : IDisposable
{
    static GameAssets? assets;

    readonly bool ownFolder;
    StringWriter logged = new();

    /// <summary>Everything the run has logged so far.</summary>
    public string LogText
    {
        get { lock (logged) return logged.ToString(); }
    }

    GameRun(HeadlessHost host, string folder, Preferences prefs, Log log, bool ownFolder)
    {
        this.ownFolder = ownFolder;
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

    public static GameRun Create(string lang = "fa", int seed = 7, int width = 1280, int height = 720, string? dataDir = null,
        string? server = null, bool steadyLoads = false, int debug = 1)
    {
        var host = new HeadlessHost(seed, width, height) { SteadyLoads = steadyLoads };
        var folder = dataDir ?? Path.Combine(Path.GetTempPath(), "parvaz-run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var logged = new StringWriter();
        var log = new Log(logged);
        var prefs = Preferences.Load(Path.Combine(folder, Preferences.FileName), log: log);
        ServerAddress? address = server == null ? null
            : new ServerAddress(server.Split(':')[0], server.Contains(':') ? int.Parse(server.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture) : 80);
        var options = new LaunchOptions(lang, folder, address, LaunchOptions.DefaultMatchServer(address), debug);
        var morning = new DateTime(2026, 12, 30, 9, 30, 0);
        GameSetup.Install(host.World, options, Assets, prefs, log, seed, () => morning.AddSeconds(host.World.Clock.RealTime),
            utc => utc.AddHours(3.5));
        host.World.Display.Width = width;
        host.World.Display.Height = height;
        return new GameRun(host, folder, prefs, log, ownFolder: dataDir == null) { logged = logged };
    }

    /// <summary>Starts the game on its first scene, as the program does.</summary>
    public GameRun Boot()
    {
        GameSetup.Start(Host.World);
        return this;
    }

    /// <summary>Boots and plays on until the home section is on screen; the fighters are built in real time meanwhile.</summary>
    public GameRun ToHome(double maxSeconds = 120)
    {
        Boot();
        if (!Host.RunUntil(() => Section == ZOQ_GUIManager.SECTION.Home && Screen("Home")?.ShowPercent >= 1f, maxSeconds))
            throw new TimeoutException($"The game did not reach Home; it is on {Section}.");
        return this;
    }

    public static ZOQ_GUIManager.SECTION? Section => ZOQ_GUIManager.CurrentSection?.Section;

    /// <summary>A screen of the interface by its object's name.</summary>
    public ZOQ_MenuWidget? Screen(string name) =>
        Host.World.FindAll<ZOQ_MenuWidget>().FirstOrDefault(s => s.Object.Name == name);

    /// <summary>Clicks the button whose object has this name, where it is on screen, as a player would.</summary>
    public void Click(string buttonName)
    {
        Host.Step();
        var button = Host.World.FindAll<Button>().FirstOrDefault(b => b.Object.Name == buttonName && b.TakesInput)
            ?? throw new InvalidOperationException($"No button \"{buttonName}\" takes a click now.");
        Host.ClickAt(button.ScreenRect.Center);
    }

    /// <summary>Ends the run as quitting would: every scene unloads and frees its meshes and textures.</summary>
    public void Dispose()
    {
        Host.World.UnloadAll();
        GameStatics.ResetAll();
        Prefs.Dispose();
        if (!ownFolder) return;
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
