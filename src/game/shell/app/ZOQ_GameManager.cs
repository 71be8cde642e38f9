using Parvaz.Game.Shell.Debug;
using Parvaz.Game.Shell.Profile;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Shell.App;

/// <summary>The game's state for the whole run: the profile, the mode, the debug level, the clock and the check budgets.</summary>
public sealed partial class ZOQ_GameManager : Component
{
    public enum GameMODE { Hangar = 0, Strike = 1 }

    public const int MaxAirEnemyCount = 5;
    public const int MaxGroundEnemyCount = 5;
    public const int MaxSupportCount = 3;
    public const int MaxSkinNo = 18;
    public const int AntiMissileID = 15;
    public const int SupportID = 16;

    public static ZOQ_GameManager? Me;
    public static bool IsOnSplashScreen = true;
    public static ZOQ_GameClient Client = null!;
    public static int ServerClientTimeDifference;
    public static GameMODE GameMode = GameMODE.Hangar;

    public ZOQ_VelkorDebug.DebugMODE DebugMode = ZOQ_VelkorDebug.DebugMODE.DefaultDebug;
    public int TurretCheckPerFixedUpdate = 2;
    public int MissileCheckPerFixedUpdate = 10;
    public int SupportWeaponCheckPerFixedUpdate = 20;
    public int EnemyWeaponCheckPerFixedUpdate = 10;

    /// <summary>Told once an account restored from the server has replaced the profile.</summary>
    public static event Action? AccountRestored;

    // The end of start-up runs once more, on this run's game manager only: a manager of an earlier run in the same
    // process must not load its hangar again.
    internal static void OnAccountRestored()
    {
        Me?.MainClientLoadFinished();
        AccountRestored?.Invoke();
    }

    internal static void ForgetAccountRestored() => AccountRestored = null;
}

// The clock of the run: whole seconds, from the server's answer to the ping or the device's own time.
public sealed partial class ZOQ_GameManager
{
    /// <summary>Seconds of real time since the game started; the host's world clock.</summary>
    public static Func<double> RunningSeconds { get; set; } = () => 0;

    /// <summary>Clock seconds: local seconds since 1970 once the ping has set the offset, the running seconds before.</summary>
    public static int CurrentTimeRough => (int)RunningSeconds() - ServerClientTimeDifference;
}
