/*
 * Builds the toast and the exit question as scene trees and returns each one's screen component,
 * with its scene object passed out through obj. Toast switches its object off before returning, so
 * a caller gets it hidden, while Exit does not touch the active state itself.
 */
using Parvaz.Content.Ui;
using Parvaz.Game.Menus.Screens;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>The toast and the question before leaving the game.</summary>
public static class PopupLayouts
{
    public static ZOQ_WidgetToast Toast(out SceneObject obj)
    {
        var plate = Kit.Sprite("plate toast", "Center Container", SpriteMode.Sliced).At(0.5f, 1f, 560f, 64f, 0f, -120f);
        var text = Kit.Text("", 24f, Palette.Text, align: TextAlign.Center, name: "Message").Fill(20f);
        plate.Add(text);
        var toast = ScreenParts.Screen<ZOQ_WidgetToast>("Toast", out obj, plate);
        toast.lblMainText = text.GetComponent<Label>();
        ScreenParts.ToastCurves(toast);
        obj.SetActive(false);
        return toast;
    }

    public static ZOQ_WidgetExit Exit(out SceneObject obj)
    {
        // The button handlers are made before the screen exists, so the exit button captures this
        // variable and reads it when clicked. Without the assignment after the popup is built,
        // that click would do nothing.
        ZOQ_WidgetExit? exit = null;
        var popup = Kit.Popup("Exit Popup", "%exit%", () => ZOQ_GUIManager.Me?.GoBack(), 560f, 300f,
            Kit.Text("%exit_question%", 26f, Palette.Text, align: TextAlign.Center).Top(64f, 0f, 8f),
            Kit.Row(24f,
                Kit.Button("%exit%", () => exit?.btnExit_Clicked(), ButtonStyle.Danger, 200f),
                Kit.MainButton("%stay%", () => ZOQ_GUIManager.Me?.GoBack(), 200f)).Bottom(56f, 0f, 8f));
        exit = ScreenParts.Screen<ZOQ_WidgetExit>("Exit", out obj, popup.Fill());
        return exit;
    }
}
