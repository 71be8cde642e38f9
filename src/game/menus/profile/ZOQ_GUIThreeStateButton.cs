using Parvaz.Game.Combat.Input;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Menus.Profile;

/// <summary>
/// A setting of three states, 1 low, 2 medium and 3 high, kept in the preferences under its own key. A press moves
/// it on, 1 → 2 → 3 → 1. A stored value outside 1 to 3 shows and applies nothing until the next press.
/// </summary>
public class ZOQ_GUIThreeStateButton : Component
{
    public string PrefName = "";
    public int InitialCond = 2;
    public SceneObject? L, M, H;
    public int _Condition;

    protected override void Start()
    {
        L = Object.Find("L");
        M = Object.Find("M");
        H = Object.Find("H");
        int cond = InitialCond;
        if (Device.Prefs.HasKey(PrefName)) InitialCond = cond = Device.Prefs.GetInt(PrefName);
        SetCondition(cond);
    }

    public void SetCondition(int cond)
    {
        _Condition = cond;
        if (cond is >= 1 and <= 3)
        {
            ShowState();
            if (cond == 1) SetLOW();
            else if (cond == 2) SetMED();
            else SetHIGH();
        }
        Device.Prefs.SetInt(PrefName, cond);
    }

    public void Clicked() => SetCondition(_Condition % 3 + 1);

    /// <summary>Shows the stored state again, as another screen may have changed it; nothing is applied.</summary>
    public void ShowStored()
    {
        int stored = Device.Prefs.GetInt(PrefName, InitialCond);
        if (stored is < 1 or > 3) return;
        _Condition = stored;
        ShowState();
    }

    void ShowState()
    {
        L?.SetActive(_Condition == 1);
        M?.SetActive(_Condition == 2);
        H?.SetActive(_Condition == 3);
    }

    public virtual void SetLOW() { }

    public virtual void SetMED() { }

    public virtual void SetHIGH() { }
}

/// <summary>The rendering quality level, 0 to 2, with its costly changes at once.</summary>
public sealed class ZOQ_GUIThreeStateGraphics : ZOQ_GUIThreeStateButton
{
    public override void SetLOW() => World.Display.Quality = 0;

    public override void SetMED() => World.Display.Quality = 1;

    public override void SetHIGH() => World.Display.Quality = 2;
}

/// <summary>The picture's resolution: read only when the game starts, so a change asks for a restart.</summary>
public sealed class ZOQ_GUIThreeStateResolution : ZOQ_GUIThreeStateButton
{
    public override void SetLOW() => AskForRestart();

    public override void SetMED() => AskForRestart();

    public override void SetHIGH() => AskForRestart();

    static void AskForRestart()
    {
        if (ZOQ_GameManager.IsOnSplashScreen) return;
        ZOQ_GUIManager.Me?.ShowToast(ZOQ_GameDic.tr("%restart_to_take_effect%"), 1f);
    }
}

/// <summary>How hard the flight pad answers a finger: at once, also while no mission runs.</summary>
public sealed class ZOQ_GUIThreeStateSensitivity : ZOQ_GUIThreeStateButton
{
    public ZOQ_GUILookTouchPad? lookTouch;
    public float LowSensFactor = 0.7f, MedSensFactor = 1f, HighSensFactor = 1.3f;

    public override void SetLOW() => Apply(LowSensFactor);

    public override void SetMED() => Apply(MedSensFactor);

    public override void SetHIGH() => Apply(HighSensFactor);

    void Apply(float factor)
    {
        if (lookTouch != null) lookTouch.SettingSensitivity = factor;
    }
}
