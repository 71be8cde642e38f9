using Parvaz.Content.Ui;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>What every screen's object is made of: a widget that fills the interface and the screen's component.</summary>
public static class ScreenParts
{
    public static T Screen<T>(string name, out SceneObject obj, params SceneObject[] children) where T : ZOQ_MenuWidget, new()
    {
        obj = Kit.Group(name, children);
        return obj.AddComponent<T>();
    }

    /// <summary>A quick fade: a screen shows and hides in a third of a second.</summary>
    public static void QuickFade(ZOQ_MenuWidget screen) => screen.AnimationTimeMultiplyer = 3f;

    /// <summary>A toast shows at once, holds, and fades at the end of its life.</summary>
    public static void ToastCurves(ZOQ_MenuWidget toast)
    {
        toast.ShowCurve = Curve.Linear(0f, 0f, 0.12f, 1.001f);
        toast.HideCurve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.8f, 0f), new Keyframe(1f, 1.001f, 5f, 5f));
        // A toast starts hidden, so that its first message fades in like every later one.
        toast.LastStateIsShow = false;
        toast.ShowPercent = 0f;
    }
}
