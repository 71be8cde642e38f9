using Parvaz.Platform.Ui;

namespace Parvaz.Game.Combat.Hud;

/// <summary>The banner that announces the next wave: the wave's star and its name.</summary>
public sealed class ZOQ_GUINextWaveEffect : ZOQ_GUIBanner
{
    public enum NextWaveID { Endless = 0 }

    public readonly record struct NextWaveEffect(NextWaveID ID, string Text);

    public Sprite? icnMain;
    public Label? lblText;

    UiScale? pop;

    protected override void Awake()
    {
        if (icnMain != null) pop = UiScale.Of(icnMain.Object);
    }

    public void Show(NextWaveID id, string text)
    {
        Begin();
        if (icnMain != null) icnMain.SpriteName = id == NextWaveID.Endless ? "icon Star 2" : "";
        if (lblText != null)
        {
            lblText.Text = text;
            lblText.RightToLeft = Platform.Text.Persian.IsRightToLeft(text);
        }
    }

    protected override void ShowMain(float alpha, float scale)
    {
        if (icnMain == null) return;
        icnMain.Alpha = alpha;
        pop?.Apply(scale);
        // The wave's name comes and goes with its star.
        if (lblText != null) lblText.Alpha = alpha;
    }
}
