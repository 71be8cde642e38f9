using Parvaz.Platform.Storage;

namespace Parvaz.Game.Shell.App;

/// <summary>What the game keeps on this device: the preferences, the data folder and the log, set up by the host.</summary>
public static class Device
{
    public static Preferences Prefs { get; set; } = null!;
    public static string DataFolder { get; set; } = ".";

    /// <summary>The device's local date and time, from the host: the game keeps no clock of its own.</summary>
    public static Func<DateTime> LocalNow { get; set; } = () => new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Unspecified);
    /// <summary>Turns a UTC time into the device's local time, from the host.</summary>
    public static Func<DateTime, DateTime> ToLocal { get; set; } = utc => DateTime.SpecifyKind(utc, DateTimeKind.Unspecified);

    public static Log Log { get; set; } = Log.Shared;
}
