using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Tests.Shell.Screens;

/// <summary>A screen that notes what it was given.</summary>
public sealed class ProbeScreen : ZOQ_MenuWidget
{
    public int Refreshes;
    public readonly List<string> DataSeen = [];

    public override void SetData(string data)
    {
        base.SetData(data);
        DataSeen.Add(data);
    }

    public override void UpdateGUIInfo() => Refreshes++;
}

/// <summary>A world with an interface root and screens under it, stepped at 60 frames a second.</summary>
public sealed class ScreenBed
{
    public readonly World World = new() { ThrowOnStepError = true };
    public readonly SceneObject Root;

    public ScreenBed()
    {
        Root = World.NewScene("GUI").Add(new SceneObject("Interface"));
        Root.AddComponent<UiRoot>();
    }

    public ProbeScreen Screen(string name)
    {
        var o = new SceneObject(name);
        o.AddComponent<Widget>();
        var screen = o.AddComponent<ProbeScreen>();
        Root.Add(o);
        return screen;
    }

    public void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++) World.Frame(1.0 / 60);
    }

    public void Seconds(double s) => Frames((int)Math.Ceiling(s * 60));

    /// <summary>Hides a new screen fully and lets it switch itself off, as start-up does.</summary>
    public ProbeScreen Hidden(string name)
    {
        var s = Screen(name);
        s.Hide();
        Seconds(1);
        return s;
    }
}
