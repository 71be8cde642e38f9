using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Dev.Host;

// The menus' popups and sections, opened as their buttons would, and text typed as a player types it.
public sealed partial class GameRun
{
    /// <summary>Opens a popup and plays on until it has shown.</summary>
    public T Open<T>(POPUP popup, string data = "") where T : ZOQ_MenuWidget
    {
        ZOQ_GUIManager.Me!.ShowPopupMessage(popup, data);
        Host.Run(0.6);
        return Host.World.FindAll<T>().Single();
    }

    /// <summary>Goes to a section and plays on until it has shown.</summary>
    public T Open<T>(SECTION section, string data = "") where T : ZOQ_MenuWidget
    {
        ZOQ_GUIManager.Me!.GoToSection(section, data);
        Host.Run(0.8);
        return Host.World.FindAll<T>().Single();
    }

    /// <summary>Clicks a text field, clears it with the keys, and types or pastes a text into it.</summary>
    public void Type(string fieldName, string text)
    {
        Host.Step();
        var field = Host.World.FindAll<TextField>().FirstOrDefault(f => f.Object.Name == fieldName && f.TakesInput)
            ?? throw new InvalidOperationException($"No field \"{fieldName}\" takes typing now.");
        Host.ClickAt(field.ScreenRect.Center);
        Host.Tap(Platform.Input.Key.End);
        for (int i = field.Value.Length; i > 0; i--)
            Host.Input.PushKey(Platform.Input.Key.Backspace, true);
        Host.Input.PushKey(Platform.Input.Key.Backspace, false);
        Host.Step();
        Host.Input.PushText(text);
        Host.Step();
    }

    /// <summary>Whether the named button can be pressed now.</summary>
    public bool Enabled(string buttonName) =>
        Host.World.FindAll<Button>().First(b => b.Object.Name == buttonName).Interactable;
}
