using System.Text.Json;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Debug;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Profile;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Tests.Shell.Screens;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Game.Tests.Shell.Net;

/// <summary>A toast that notes every message it is asked to show and never covers the next one.</summary>
public sealed class ToastNotes : ZOQ_MenuWidget
{
    public readonly List<string> Seen = [];

    public override void Show(float delay, string data) => Seen.Add(data);
}

/// <summary>
/// The hangar with the game server on loopback: the request queue, the screen manager with a popup open and a
/// toast, and a fresh profile. The clock stands at <see cref="Now"/>.
/// </summary>
public sealed class RequestBed : IDisposable
{
    public const int Now = 1_000_000;

    public readonly GameFixture Game = new();
    public readonly LoopbackServer Server = new();
    readonly ScreenBed screens = new();
    readonly ToastNotes toast;
    readonly ProbeScreen popup;

    public RequestBed()
    {
        var obj = new SceneObject("Server");
        obj.AddComponent<ZOQ_ServerManager>();
        obj.AddComponent<ZOQ_PacketManager>();
        screens.Root.Add(obj);
        ZOQ_PacketManager.PacketQueue.Clear();
        ZOQ_ServerManager.ServerHost = Server.Host;
        ZOQ_GameManager.RunningSeconds = () => Now;
        ZOQ_GameManager.ServerClientTimeDifference = 0;
        ZOQ_VelkorAnalytics.Initialize();
        ZOQ_GameManager.Client = new ZOQ_GameClient(false);
        ZOQ_GameManager.Client.LoadFromPrefs();

        var toastObject = new SceneObject("Toast");
        toast = toastObject.AddComponent<ToastNotes>();
        toastObject.SetActive(false);
        screens.Root.Add(toastObject);
        popup = screens.Screen("Code");
        var manager = new SceneObject("Manager");
        var gui = Gui = manager.AddComponent<ZOQ_GUIManager>();
        gui.PopupStructs = [new(POPUP.GiftCode, popup)];
        gui.ToastScreen = toast;
        screens.Root.Add(manager);
        screens.Seconds(1);
        gui.ShowPopupMessage(POPUP.GiftCode, "");
        screens.Seconds(0.5);
    }

    public void Dispose()
    {
        ZOQ_ServerManager.ServerHost = null;
        ZOQ_PacketManager.PacketQueue.Clear();
        ZOQ_PacketManager.Mission = null;
        ZOQ_GUIManager.Me = null;
        CurrentPopup = null;
        CurrentSection = null;
        Server.Dispose();
        Game.Dispose();
    }

    public static ZOQ_GameClient Client => ZOQ_GameManager.Client;

    public ZOQ_GUIManager Gui { get; }

    public IReadOnlyList<string> Toasts => toast.Seen;

    /// <summary>Whether the popup that was open has gone, as the back action leaves it.</summary>
    public bool PopupClosed
    {
        get
        {
            screens.Seconds(1);
            return !popup.Object.ActiveSelf;
        }
    }

    /// <summary>Steps frames until every queued request has its answer.</summary>
    public void RunUntilIdle()
    {
        var end = DateTime.UtcNow.AddSeconds(10);
        do
        {
            screens.Frames();
            Thread.Sleep(1);
        } while (ZOQ_PacketManager.PacketQueue.Count > 0 && DateTime.UtcNow < end);
        Assert.Empty(ZOQ_PacketManager.PacketQueue);
        screens.Frames();
    }

    /// <summary>The requests the server has seen, path below the API root and body read as JSON.</summary>
    public List<(string Method, string Path, JsonElement Body)> Requests() =>
        Server.Seen.Select(s => (s.Method, s.Path.Replace("/api//", "").Split('?')[0],
            JsonDocument.Parse(s.Body.Length == 0 ? "null" : s.Body).RootElement.Clone())).ToList();

    /// <summary>The keys of every update the server has seen, in their order.</summary>
    public List<string[]> Updates() =>
        Requests().Where(r => r.Path.StartsWith("client_id/", StringComparison.Ordinal))
            .Select(r => r.Body.EnumerateObject().Select(p => p.Name).ToArray()).ToList();

    /// <summary>The profile as the next start reads it from the device.</summary>
    public ZOQ_GameClient Stored()
    {
        Game.Restart();
        var stored = new ZOQ_GameClient(false);
        stored.LoadFromPrefs();
        return stored;
    }
}
