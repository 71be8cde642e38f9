/*
 * Builds the static state that the game's tests start from: a uniquely named temporary folder,
 * preferences loaded from it, a seeded random generator, English texts and the data table read
 * from the repository. The statics belong to the whole process, so one fixture can be live at a
 * time and a new one takes over from the last. Restart reloads the preferences and drops the
 * default client but keeps the folder, and Dispose closes the preferences before it deletes that
 * folder.
 */
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Profile;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Storage;

namespace Parvaz.Game.Tests;

/// <summary>A fresh data folder with the packed game data loaded, as a first start sees it.</summary>
public sealed class GameFixture : IDisposable
{
    public GameFixture(int seed = 7)
    {
        Folder = Path.Combine(Path.GetTempPath(), "parvaz-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Device.DataFolder = Folder;
        Device.Log = new Log(null);
        Device.Prefs = Preferences.Load(Path.Combine(Folder, Preferences.FileName), log: Device.Log);
        ZOQ_StaticClass.rng = new Platform.Maths.Rng(seed);
        ZOQ_GameDic.Lang = new ZOQ_GameLang();
        ZOQ_GameDic.CurEnumLang = ZOQ_GameDic.EnumLangs.En;
        ZOQ_CommonDB.Log = Device.Log;
        ZOQ_CommonDB.LoadInfo(File.ReadAllText(Path.Combine(RepoRoot, "assets", "data", "commondb.txt")));
        ZOQ_GameClient.DefaultClient = null;
        ZOQ_GameManager.Me = null;
    }

    public string Folder { get; }

    public static string RepoRoot
    {
        get
        {
            // Climbs from the folder of the test binaries to the first parent that holds
            // Parvaz.slnx, so the tests have to run from inside the repository.
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(dir!.FullName, "Parvaz.slnx"))) dir = dir.Parent;
            return dir.FullName;
        }
    }

    /// <summary>Closes the preferences and opens them again from disk, as a restart would.</summary>
    public void Restart()
    {
        Device.Prefs.Dispose();
        Device.Prefs = Preferences.Load(Path.Combine(Folder, Preferences.FileName), log: Device.Log);
        ZOQ_GameClient.DefaultClient = null;
    }

    public void Dispose()
    {
        Device.Prefs.Dispose();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
