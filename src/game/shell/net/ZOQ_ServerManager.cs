using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Crypto;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Debug;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Storage;

namespace Parvaz.Game.Shell.Net;

/// <summary>
/// The start-up driver of the menu scene and the game's HTTP transport. It holds the application inactive,
/// pings the server, takes the server's game data or the device's copy, and only then wakes the application.
/// </summary>
public sealed partial class ZOQ_ServerManager : Component
{
    /// <summary>The name the server knows the game-data file by.</summary>
    public const string RemoteName = "commondb";

    public static ZOQ_ServerManager? Me;

    public ZOQ_GameManager? GM;
    /// <summary>The game-data text packed with the game.</summary>
    public string CommonDBInfo = "";
    /// <summary>The objects of the application: kept across scene loads, asleep until the game data is in.</summary>
    public SceneObject[] ApplicationObjects = [];

    /// <summary>What the player sees while the server is asked: the emblem and a turning ring. It goes when the application wakes.</summary>
    public SceneObject? StartUpView;

    /// <summary>True once game data has been parsed and the application woken.</summary>
    public bool Loaded { get; private set; }

    protected override void Awake()
    {
        Me = this;
        // Without a game manager this is the transport alone (as in tests): there is no start-up to run.
        if (GM == null) return;
        GM.Init();
        StartRoutine(RefreshIPAdress());
        var camera = Object.GetComponent<Camera>();
        if (camera != null) camera.Enabled = true;
        foreach (var o in ApplicationObjects) World.KeepAcrossLoads(o);
        foreach (var o in ApplicationObjects)
            if (o != Object) o.SetActive(false);
    }

    IEnumerator RefreshIPAdress()
    {
        yield return null;
        if (!File.Exists(ZOQ_CommonDB.LocalPath))
        {
            ZOQ_VelkorDebug.Log("Writing CommonDB for the first time");
            WriteCache(CommonDBInfo);
        }
        ZOQ_VelkorDebug.Log("CommonDB Remote file: " + RemoteName);
        ZOQ_PacketManager.Ping(answered =>
        {
            if (!answered) LoadCommonDB(null);
            else ZOQ_PacketManager.GetCommonDB(RemoteName, LoadCommonDB);
        });
    }

    /// <summary>
    /// Parses the game data and wakes the application. The server's copy is tried first, then the device's
    /// cache, then the packed text; each that fails is logged and the next is tried. Only data that parses and
    /// fits the game is cached.
    /// </summary>
    public void LoadCommonDB(string? strDatabase)
    {
        var candidates = new List<(string From, Func<string?> Text)>();
        if (strDatabase != null) candidates.Add(("the server's game data", () => strDatabase));
        candidates.Add(("the cached game data", ReadCache));
        candidates.Add(("the packed game data", () => CommonDBInfo));
        foreach (var (from, text) in candidates)
        {
            try
            {
                var data = text() ?? throw new InvalidDataException("there is none");
                ZOQ_CommonDB.LoadInfo(data);
                GameDataCheck.Fits();
                WriteCache(data);
                ZOQ_VelkorDebug.Log("DB Load Info Done");
                WakeApplication();
                return;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Device.Log.Error("Exception: Could not use " + from + ": " + e.Message + "\nStack Trace: " + e.StackTrace);
            }
        }
    }

    void WakeApplication()
    {
        Loaded = true;
        StartUpView?.SetActive(false);
        foreach (var o in ApplicationObjects) o.SetActive(true);
        GM?.StrikeTimeParent?.SetActive(false);
        Invoke(DisableCamera, 0.1f);
    }

    public void DisableCamera()
    {
        var camera = Object.GetComponent<Camera>();
        if (camera != null) camera.Enabled = false;
    }

    static string? ReadCache()
    {
        if (!File.Exists(ZOQ_CommonDB.LocalPath)) return null;
        try { return ZOQ_Cipher.Decrypt(File.ReadAllText(ZOQ_CommonDB.LocalPath, Encoding.UTF8)); }
        catch (CryptographicException e) { throw new InvalidDataException("the cache does not decipher", e); }
    }

    /// <summary>Writes the cache whole or not at all; a failed write keeps the old cache and is only logged.</summary>
    static void WriteCache(string text)
    {
        try
        {
            AtomicFile.Write(ZOQ_CommonDB.LocalPath, Encoding.UTF8.GetBytes(ZOQ_Cipher.Encrypt(text)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Device.Log.Warning("Could not write the game-data cache: " + e.Message);
        }
    }
}
