using Parvaz.Platform.Storage;

namespace Parvaz.Game.Shell.App;

/// <summary>What the game keeps on this device: the preferences, the data folder and the log, set up by the host.</summary>
public static class Device
{
    public static Preferences Prefs { get; set; } = null!;
    public static string DataFolder { get; set; } = ".";
    public static Log Log { get; set; } = Log.Shared;
}
