using Parvaz.Platform.Storage;

namespace Parvaz.Game.Shell.App;

/// <summary>What the game keeps on this device: the preferences, the data folder and the log, set up by the host.</summary>
public static class Device
{
    public static Preferences Prefs { get; set; } = null!;
    public static string DataFolder { get; set; } = ".";

    static readonly Func<DateTime> NoClock = () => new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Unspecified);
    static readonly Func<DateTime, DateTime> NoZone = utc => DateTime.SpecifyKind(utc, DateTimeKind.Unspecified);

    /// <summary>The device's local date and time, from the host: the game keeps no clock of its own.</summary>
    public static Func<DateTime> LocalNow { get; set; } = NoClock;
    /// <summary>Turns a UTC time into the device's local time, from the host.</summary>
    public static Func<DateTime, DateTime> ToLocal { get; set; } = NoZone;

    public static Log Log { get; set; } = Log.Shared;

    /// <summary>Lets go of what the last host handed in: its clock holds on to its whole world.</summary>
    public static void Forget()
    {
        LocalNow = NoClock;
        ToLocal = NoZone;
        Log = Log.Shared;
    }
}
