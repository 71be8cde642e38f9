using System.Numerics;
using Parvaz.Dev.Host;
using Parvaz.Game.Menus.Screens;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Profile;
using Parvaz.Platform.Input;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Tests.Menus;

/// <summary>The game at home, in English, with the presses a player makes on the showcase and the shop.</summary>
public sealed class ShopBed : IDisposable
{
    public readonly GameRun Run;

    public ShopBed(string? dataDir = null, string language = "en") => Run = GameRun.Create(language, dataDir: dataDir).ToHome();

    public static ZOQ_GameClient Client => ZOQ_GameManager.Client;

    /// <summary>Clicks the button of this name inside an object, where it is on screen.</summary>
    public void ClickIn(SceneObject within, string name) => Run.Host.ClickAt(ButtonIn(within, name).ScreenRect.Center);

    public static Button ButtonIn(SceneObject within, string name) =>
        within.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Object.Name == name && b.TakesInput)
        ?? throw new InvalidOperationException($"No button \"{name}\" in {within.Name} takes a click now.");

    /// <summary>Two clicks on a button within one frame, as a quick double press arrives.</summary>
    public void DoubleClick(Button button)
    {
        var at = button.ScreenRect.Center;
        for (int i = 0; i < 2; i++)
        {
            Run.Host.Input.PushPointer(0, PointerPhase.Down, at);
            Run.Host.Input.PushPointer(0, PointerPhase.Up, at);
        }
        Run.Host.Step();
        Run.Host.ClickAt(at);
    }

    /// <summary>Presses a slider or bar at a fraction of its length.</summary>
    public void PressAlong(Widget widget, float fraction)
    {
        var r = widget.ScreenRect;
        Run.Host.ClickAt(new Vector2(r.X + r.Width * fraction, r.Y + r.Height * 0.5f));
    }

    /// <summary>Lets a popup or section finish its animation.</summary>
    public void Settle() => Run.Host.Run(0.6);

    public string? Toast => Run.Host.World.FindAll<ZOQ_WidgetToast>().First().lblMainText?.Text;

    public void Dispose() => Run.Dispose();
}
