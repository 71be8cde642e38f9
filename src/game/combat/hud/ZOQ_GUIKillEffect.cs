using System.Globalization;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Combat.Hud;

/// <summary>The kill banner: the score of the kill, flaring up over a glow.</summary>
public sealed class ZOQ_GUIKillEffect : ZOQ_GUIBanner
{
    public readonly record struct KillEffect(int Money);

    public Label? lblMoney;

    UiScale? pop;

    protected override void Awake()
    {
        if (lblMoney != null) pop = UiScale.Of(lblMoney.Object);
    }

    public void Show(int money)
    {
        // The banner shows what the kill was worth.
        if (lblMoney != null) lblMoney.Text = string.Format(CultureInfo.InvariantCulture, "+{0:N0}", money);
        Begin();
    }

    protected override void ShowMain(float alpha, float scale)
    {
        if (lblMoney == null) return;
        lblMoney.Alpha = alpha;
        pop?.Apply(scale);
    }
}
