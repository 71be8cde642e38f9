using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Combat.Hud;

/// <summary>One marker over a unit: its icon, distance and name, and for enemies the health bar and the lock mark.</summary>
public sealed class ZOQ_GUITarget : Component
{
    public Widget? wdgMe;
    public Sprite? icnMain;
    public Label? lblDistant;
    public Label? lblName;
    public Sprite? icnLocked;
    public ProgressBar? prgsHealth;

    string shownName = "";

    protected override void Awake() => wdgMe = Object.GetComponent<Widget>();

    /// <summary>Writes the distance text only when it changes: most frames a marker reads the same.</summary>
    public void SetDistance(string text)
    {
        if (lblDistant != null && lblDistant.Text != text) lblDistant.Text = text;
    }

    public void SetName(string prepared)
    {
        if (lblName == null || ReferenceEquals(prepared, shownName)) return;
        shownName = prepared;
        lblName.Text = prepared;
        lblName.RightToLeft = Platform.Text.Persian.IsRightToLeft(prepared);
    }
}
