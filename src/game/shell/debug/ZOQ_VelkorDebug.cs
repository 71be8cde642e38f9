/*
 * Each call compares its level with the game manager's DebugMode and, if it passes, turns the
 * message into text for the device log. The overloads without a level use DefaultDebug.
 */
using Parvaz.Game.Shell.App;

namespace Parvaz.Game.Shell.Debug;

/// <summary>The game's leveled log: a message is written only when the game manager's debug level reaches it.</summary>
public static class ZOQ_VelkorDebug
{
    public enum DebugMODE { NoBebug = 0, DefaultDebug = 1, ExtendedDebug = 2 }

    public static void Log(object message) => Log(message, DebugMODE.DefaultDebug);

    public static void Log(object message, DebugMODE debugMode)
    {
        if (Passes(debugMode)) Device.Log.Info(Text(message));
    }

    public static void LogWarning(object message, DebugMODE debugMode)
    {
        if (Passes(debugMode)) Device.Log.Warning(Text(message));
    }

    public static void LogError(object message) => LogError(message, DebugMODE.DefaultDebug);

    public static void LogError(object message, DebugMODE debugMode)
    {
        if (Passes(debugMode)) Device.Log.Error(Text(message));
    }

    /// <summary>
    /// Without a game manager nothing is written, errors included. With DebugMode at 1, a
    /// DefaultDebug message passes (1 &gt;= 1) and an ExtendedDebug one is dropped (1 &lt; 2).
    /// </summary>
    static bool Passes(DebugMODE level) => ZOQ_GameManager.Me != null && ZOQ_GameManager.Me.DebugMode >= level;

    static string Text(object message) => Convert.ToString(message, System.Globalization.CultureInfo.InvariantCulture) ?? "";
}
