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

    /// <summary>The HUD's pass that last placed this marker.</summary>
    internal int ShownPass;

    /// <summary>
    /// Writes the distance, in world units, as the HUD reads it; the text is made only when it changes, as most
    /// frames a marker reads the same.
    /// </summary>
    public void SetDistance(float distance)
    {
        if (lblDistant == null) return;
        Span<char> text = stackalloc char[ZOQ_GUIFightingHUD.DistanceChars];
        var shown = text[..ZOQ_GUIFightingHUD.FormatDistance(distance, text)];
        if (!shown.SequenceEqual(lblDistant.Text)) lblDistant.Text = new string(shown);
    }

    public void SetName(string prepared)
    {
        if (lblName == null || ReferenceEquals(prepared, shownName)) return;
        shownName = prepared;
        lblName.Text = prepared;
        lblName.RightToLeft = Platform.Text.Persian.IsRightToLeft(prepared);
    }
}
